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

    /// <summary>The comfort settings rows on their own ("--scene comfort-settings").</summary>
    public const int COMFORT_SETTINGS = 103;

    /// <summary>A quiet fight that shows the reach marker ("--scene reach-marker").</summary>
    public const int REACH_MARKER = 104;

    public static void RegisterAll()
    {
        SceneManager.Register(SHOWCASE, "showcase", ShowcaseScene.Build);
        SceneManager.Register(GALLERY, GalleryScene.Name, GalleryScene.Build);
        SceneManager.Register(COMFORT_SETTINGS, ComfortSettingsScene.Name, ComfortSettingsScene.Build);
        SceneManager.Register(REACH_MARKER, ReachMarkerScene.Name, ReachMarkerScene.Build);
        for (int id = FIRST_CHARACTER; id <= LAST_CHARACTER; id++)
        {
            int characterId = id;
            SceneManager.Register(GameScene.BuildIndex(characterId), "game" + characterId.ToString(System.Globalization.CultureInfo.InvariantCulture), () => GameScene.Build(characterId));
        }
    }
}
