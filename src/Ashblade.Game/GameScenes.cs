using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    public const int SHOWCASE = 0;

    /// <summary>Character ids with a game scene; character k plays at build index k + 1.</summary>
    public const int FIRST_CHARACTER = 0;

    public const int LAST_CHARACTER = 34;

    /// <summary>The whole cast on one stage, reached by name ("--scene gallery").</summary>
    public const int GALLERY = 100;

    /// <summary>The tutorial, started from the main menu.</summary>
    public const int TUTORIAL = 36;

    /// <summary>A game scene run by the level-script spawner ("--scene stage").</summary>
    public const int STAGE = 102;

    public static void RegisterAll()
    {
        SceneManager.Register(SHOWCASE, "showcase", ShowcaseScene.Build);
        SceneManager.Register(GALLERY, GalleryScene.Name, GalleryScene.Build);
        SceneManager.Register(STAGE, StageScene.Name, StageScene.Build);
        SceneManager.Register(TUTORIAL, TutorialScene.Name, TutorialScene.Build);
        for (int id = FIRST_CHARACTER; id <= LAST_CHARACTER; id++)
        {
            int characterId = id;
            SceneManager.Register(GameScene.BuildIndex(characterId), "game" + characterId.ToString(System.Globalization.CultureInfo.InvariantCulture), () => GameScene.Build(characterId));
        }
    }
}
