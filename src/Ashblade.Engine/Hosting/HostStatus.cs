namespace Ashblade.Engine;

/// <summary>What the host tells the game about the window it runs in.</summary>
public static class HostStatus
{
    /// <summary>False while the window is in the background; the game may pause on it.</summary>
    public static bool IsFocused
    {
        get => Application.IsFocused;
        set => Application.IsFocused = value;
    }

    /// <summary>True when no window is shown (tests, replays, benchmarks).</summary>
    public static bool IsHeadless { get; set; }

    public static void Reset()
    {
        IsFocused = true;
        IsHeadless = false;
    }
}
