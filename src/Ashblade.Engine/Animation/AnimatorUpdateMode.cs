namespace Ashblade.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows and stops with <see cref="Time.TimeScale"/>.</summary>
    Normal,

    /// <summary>Real time: keeps playing while the game is paused (menus, UI).</summary>
    UnscaledTime,
}
