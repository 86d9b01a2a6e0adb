using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Play;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Tutorial;

/// <summary>Plays the tutorial scene with scripted taps.</summary>
internal sealed class TutorialDriver
{
    public const float TAP_Y = 400f;

    /// <summary>Inside the bottom fifth of the 720-pixel-high screen, where the play field takes no taps.</summary>
    public const float LOW_TAP_Y = 100f;

    public const float LEFT_X = 300f;
    public const float RIGHT_X = 980f;

    /// <summary>Ample for an enemy to walk in from beyond the view's edge.</summary>
    public const int WALK_IN_FRAMES = 600;

    private TutorialDriver(GameSceneDriver game) => Game = game;

    public GameSceneDriver Game { get; }

    public World World => Game.World;

    public static TutorialControler Controller => TutorialControler.instance!;

    public static bool Frozen => Time.TimeScale == 0f;

    public static GameObject Hand => Controller.touchHandObject!;

    public static string Text => Controller.tutorialText!.Text;

    /// <summary>Time for the boss to come on and walk in from beyond the view's edge, with room to spare.</summary>
    public const int BOSS_WALK_IN_FRAMES = BossSceneDriver.ARRIVAL_FRAMES;

    /// <summary>The tutorial scene; <paramref name="settings"/> (the defaults when null) say how its ads load.</summary>
    public static TutorialDriver Load(int seed = 0, ServiceSettings? settings = null)
    {
        World world = GameFixture.NewWorld(seed);
        ServiceSettings.Current = settings ?? ServiceSettings.Defaults;
        world.LoadSceneNow(GameScenes.TUTORIAL);
        return new TutorialDriver(new GameSceneDriver(world));
    }

    public static T Enemy<T>(int position) where T : EnemyInTutorial => Controller.enemies[position]!.GetComponent<T>()!;

    public void Tap(float x, float y = TAP_Y) => PlayerRig.Tap(World, x, y);

    public void Run(int frames) => Game.Run(frames);

    public bool RunUntil(Func<bool> condition, int maxFrames = WALK_IN_FRAMES) => Game.RunUntil(condition, maxFrames);

    /// <summary>Where the hand stands now, in design pixels from the middle of the screen.</summary>
    public static System.Numerics.Vector2 HandPoint => Hand.GetComponent<UiRect>()!.AnchoredPosition;

    public static bool HandOnRight => HandPoint == TutorialScene.RightHandPoint;

    public static BossInTutorial Boss => Controller.enemies[^1]!.GetComponent<BossInTutorial>()!;

    public static MoveListController Arrows => BossSceneDriver.Panel;

    /// <summary>Answers each enemy's stop with a tap on the side the hand shows, until the boss is on.</summary>
    public void PlayTheEnemies()
    {
        while (Controller.index < Controller.maxIndex - 1)
        {
            Assert.True(RunUntil(static () => (Frozen && Controller.canClick) || Controller.index >= Controller.maxIndex - 1), "no enemy stopped in front of the player");
            if (Controller.canClick)
            {
                Tap(HandOnRight ? RIGHT_X : LEFT_X);
            }
        }
    }

    /// <summary>Runs until the boss has stopped at the player and shows its arrows.</summary>
    public BossInTutorial WaitForArrows()
    {
        Assert.True(RunUntil(static () => Boss.hasStop && Arrows.GameObject.ActiveInHierarchy, BOSS_WALK_IN_FRAMES), "the boss never stopped at the player");
        return Boss;
    }

    /// <summary>Taps the shown arrows in order, or fails the sequence with one tap on the wrong side of the first.</summary>
    public void TapArrows(bool correct)
    {
        MoveListController arrows = Arrows;
        if (!correct)
        {
            TapSide(BossSceneDriver.Opposite(arrows.DirectionAt(0)));
            return;
        }
        for (int i = 0; i < arrows.Length; i++)
        {
            TapSide(arrows.DirectionAt(i));
        }
    }

    /// <summary>Plays the whole tutorial, beating the boss or failing it; returns once the boss is removed.</summary>
    public static TutorialDriver PlayToTheEnd(bool beatTheBoss = true, ServiceSettings? settings = null)
    {
        TutorialDriver t = Load(settings: settings);
        t.PlayTheEnemies();
        t.WaitForArrows();
        t.TapArrows(beatTheBoss);
        return t;
    }

    private void TapSide(string side)
    {
        Tap(side == PlayerTags.RIGHT ? RIGHT_X : LEFT_X);
        Run(1);
    }
}
