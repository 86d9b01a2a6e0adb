using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    public const int SHOWCASE = 0;

    public static void RegisterAll()
    {
        SceneManager.Register(SHOWCASE, "showcase", ShowcaseScene.Build);
    }
}