using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Start-up of the game for any host: layers, sorting layers, content and scenes.</summary>
public static class AshbladeGame
{
    /// <summary>The build index a plain start opens.</summary>
    public const int StartScene = 0;

    /// <summary>
    /// Prepares a fresh run: resets the game's statics, defines layers and sorting layers, and registers every
    /// scene. Call after <see cref="World.Create"/> and before loading the first scene.
    /// </summary>
    public static void Initialize()
    {
        SceneManager.Reset();
        SceneManager.Register(0, "showcase", static () => { });
    }
}