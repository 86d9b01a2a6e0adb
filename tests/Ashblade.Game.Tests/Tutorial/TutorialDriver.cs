using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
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

    public static TutorialDriver Load(int seed = 0)
    {
        World world = GameFixture.NewWorld(seed);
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
}
