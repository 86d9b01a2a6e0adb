using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    public const int SHOWCASE = 0;

    /// <summary>The whole cast on one stage, reached by name ("--scene gallery").</summary>
    public const int GALLERY = 100;

    public static void RegisterAll()
    {
        SceneManager.Register(SHOWCASE, "showcase", ShowcaseScene.Build);
        SceneManager.Register(GALLERY, GalleryScene.Name, GalleryScene.Build);
    }
}
