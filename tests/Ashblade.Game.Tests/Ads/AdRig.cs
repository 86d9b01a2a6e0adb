using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Ads;

/// <summary>
/// A run with the ad manager on a hand-driven wall clock: a menu at build index 0 holding the run-long data and
/// ads as every scene does, and a game scene with the play controller.
/// </summary>
internal sealed class AdRig
{
    public const int MENU = PlayControllerRig.MENU_SCENE;
    public const int GAME = PlayControllerRig.GAME_SCENE;

    private AdRig(World world, ManualDeviceClock clock)
    {
        World = world;
        Clock = clock;
    }

    public World World { get; }

    public ManualDeviceClock Clock { get; }

    public static AdmobManager Ads => AdmobManager.Instance!;

    public static GameManagerTest Play => GameManagerTest.instance!;

    public static HouseAdService Service => HouseAdService.Instance!;

    public static int Scene => SceneManager.ActiveScene.BuildIndex;

    public static AdRig Start(int scene = GAME, ServiceSettings? settings = null, int seed = 0)
    {
        World world = GameFixture.NewWorld(seed);
        ServiceSettings.Current = settings ?? ServiceSettings.Defaults;
        var clock = new ManualDeviceClock(new DateTime(2030, 1, 1, 12, 0, 0));
        Device.Clock = clock;
        SceneManager.Register(MENU, "menu", static () =>
        {
            PersistentDataPrefab.Create(withItemCounts: false);
            new GameObject("Menu");
        });
        SceneManager.Register(GAME, "game", static () => PlayControllerRig.Build());
        world.LoadSceneNow(scene);
        world.Step(GameFixture.Frame);
        return new AdRig(world, clock);
    }

    /// <summary>Real seconds of frames (ads run on real time).</summary>
    public void Seconds(float seconds) => GameFixture.Run(World, (int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Long enough for every ad the manager asked for to have loaded or failed.</summary>
    public void LetAdsLoad() => Seconds(MathF.Max(ServiceSettings.Current.AdLoadSeconds, ServiceSettings.Current.BannerLoadSeconds) + 0.1f);

    public void Wall(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Presses and releases the named button where a player would, if it can be pressed there.</summary>
    public bool Click(string name, out string? problem)
    {
        if (!World.Ui.TryGetClickPoint(name, out Vector2 at, out problem))
        {
            return false;
        }
        Input.QueuePointerDown(at);
        World.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        World.Step(GameFixture.Frame);
        return true;
    }

    public void Click(string name) => Assert.True(Click(name, out string? problem), problem);
}
