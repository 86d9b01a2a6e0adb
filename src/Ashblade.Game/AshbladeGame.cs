using Ashblade.Engine;
using Ashblade.Game.Content.Audio;

namespace Ashblade.Game;

/// <summary>Start-up of the game for any host: statics, layers, content hooks and scenes.</summary>
public static class AshbladeGame
{
    /// <summary>The build index a plain start opens.</summary>
    public const int StartScene = 0;

    /// <summary>
    /// Prepares a fresh run: puts the game's statics back as at launch, takes the launch options, defines
    /// layers, sorting layers and the controls, and registers every scene. Call after <see cref="World.Create"/> and before
    /// loading the first scene.
    /// </summary>
    /// <param name="startLevel">The wave spawner's start level from the command line, if one was given.</param>
    /// <param name="warmAudio">
    /// Starts making the sounds and the music on workers now; a window passes false and starts them once its first
    /// frame is drawn, so they do not hold up the pictures that frame waits for.
    /// </param>
    public static void Initialize(int? startLevel = null, bool warmAudio = true)
    {
        GameStatics.ResetAll();
        LaunchOptions.StartLevel = startLevel;
        GameLayers.Define();
        PlayControls.Define();
        if (warmAudio)
        {
            GameAudio.WarmUp();
        }
        SceneManager.Reset();
        GameScenes.RegisterAll();
    }
}
