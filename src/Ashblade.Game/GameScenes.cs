using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    /// <summary>The main menu, where every run starts.</summary>
    public const int MENU = 0;

    /// <summary>The early title scene, kept for a look at the puppet and the stage ("--scene showcase").</summary>
    public const int SHOWCASE = 101;

    /// <summary>The tutorial's build index; the menu loads it as its tutorial scene number plus one.</summary>
    public const int TUTORIAL = 36;

    /// <summary>Character ids with a game scene; character k plays at build index k + 1.</summary>
    public const int FIRST_CHARACTER = 0;

    public const int LAST_CHARACTER = 34;

    /// <summary>The whole cast on one stage, reached by name ("--scene gallery").</summary>
    public const int GALLERY = 100;

    /// <summary>A game scene run by the level-script spawner ("--scene stage").</summary>
    public const int STAGE = 102;

    /// <summary>The comfort settings rows on their own ("--scene comfort-settings").</summary>
    public const int COMFORT_SETTINGS = 103;

    /// <summary>A quiet fight that shows the reach marker ("--scene reach-marker").</summary>
    public const int REACH_MARKER = 104;

    /// <summary>The Duel, a mode of its own reached from the main menu ("--scene duel").</summary>
    public const int DUEL = 105;

    /// <summary>Every scene starts at full speed, whatever slow motion or freeze the last one left.</summary>
    private static void Register(int buildIndex, string name, Action build) =>
        SceneManager.Register(buildIndex, name, () =>
        {
            SkillTime.SceneLoading();
            build();
        });

    private static void Register(int buildIndex, string name, Action build, Func<IReadOnlyList<Action>> prepare) =>
        SceneManager.Register(buildIndex, name, () =>
        {
            SkillTime.SceneLoading();
            build();
        }, prepare);

    public static void RegisterAll()
    {
        Register(MENU, MenuScene.Name, MenuScene.Build);
        Register(SHOWCASE, "showcase", ShowcaseScene.Build);
        Register(GALLERY, GalleryScene.Name, GalleryScene.Build);
        Register(STAGE, StageScene.Name, StageScene.Build);
        Register(TUTORIAL, TutorialScene.Name, TutorialScene.Build);

        Register(COMFORT_SETTINGS, ComfortSettingsScene.Name, ComfortSettingsScene.Build);
        Register(REACH_MARKER, ReachMarkerScene.Name, ReachMarkerScene.Build);
        Register(DUEL, Content.Scenes.Duel.DuelScene.Name, Content.Scenes.Duel.DuelScene.Build);
        for (int id = FIRST_CHARACTER; id <= LAST_CHARACTER; id++)
        {
            int characterId = id;
            Register(GameScene.BuildIndex(characterId), "game" + characterId.ToString(System.Globalization.CultureInfo.InvariantCulture), () => GameScene.Build(characterId), () => GameScenePreparation.Steps(characterId));
        }
    }
}
