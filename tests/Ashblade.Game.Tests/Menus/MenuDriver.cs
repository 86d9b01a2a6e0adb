using Ashblade.Engine;
using Ashblade.Game.Tests.Play;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Menus;

/// <summary>
/// Runs the real main menu: loads it on a clock the test sets, clicks its buttons by name through the queued
/// pointer input, and starts the program again on the same stored data (a restart, maybe on another day).
/// </summary>
internal sealed class MenuDriver
{
    public static readonly DateTime Today = new(2026, 3, 14, 10, 0, 0);

    /// <summary>Longer than any test looks, so each one-shot sound can still be counted when the test checks.</summary>
    private const int PROBE_SECONDS = 30;

    private MenuDriver(World world, ManualDeviceClock clock, RecordingUrlOpener pages)
    {
        World = world;
        Clock = clock;
        Pages = pages;
        Buttons = new GameSceneDriver(world);
    }

    public World World { get; private set; }

    public ManualDeviceClock Clock { get; }

    public RecordingUrlOpener Pages { get; }

    /// <summary>Presses buttons and keys the way the game scene's tests do.</summary>
    public GameSceneDriver Buttons { get; private set; }

    public static MenuController Menu => MenuController.instance!;

    public static DataScript Data => DataScript.Instance!;

    public static int Coins => Data.GetCoin();

    /// <summary>A first run on an empty store; <paramref name="prepare"/> may write stored data before the menu loads.</summary>
    public static MenuDriver Start(Action? prepare = null, int seed = 0)
    {
        World.Current?.Shutdown(); // a menu left running stores its settings as it goes, before the store is reset
        World world = GameFixture.NewWorld(seed);
        var clock = new ManualDeviceClock(Today);
        Device.Clock = clock;
        var pages = new RecordingUrlOpener();
        Application.UrlOpener = pages;
        prepare?.Invoke();
        var menu = new MenuDriver(world, clock, pages);
        menu.LoadMenu();
        return menu;
    }

    /// <summary>The program starts again on the stored data, the clock moved on by <paramref name="later"/>.</summary>
    public void Restart(TimeSpan later = default)
    {
        World.Shutdown();
        Clock.Advance(later);
        World = World.Create();
        AshbladeGame.Initialize();
        Buttons = new GameSceneDriver(World);
        LoadMenu();
    }

    public void Click(string name) => Buttons.Click(name);

    public void Key(Key key) => Buttons.Key(key);

    public void Run(int frames) => GameFixture.Run(World, frames);

    /// <summary>
    /// Steps until <paramref name="buildIndex"/> is the active scene. A switch from the menu waits for the scene's
    /// art, which workers paint in real time, so the bound is a clock rather than a count of frames.
    /// </summary>
    public bool RunUntilScene(int buildIndex)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (SceneManager.ActiveScene.BuildIndex != buildIndex && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            Run(1);
        }
        return SceneManager.ActiveScene.BuildIndex == buildIndex;
    }

    public static GameObject Panel(int index) => Menu.panels[index]!;

    public static T PanelPart<T>(int index) where T : class => Panel(index).GetComponent<T>()!;

    /// <summary>The one panel showing, by its index; −1 when none or several show.</summary>
    public static int VisiblePanel()
    {
        int visible = -1;
        for (int i = 0; i < Menu.panels.Length; i++)
        {
            if (Menu.IsVisiblePanel(i))
            {
                if (visible >= 0)
                {
                    return -1;
                }
                visible = i;
            }
        }
        return visible;
    }

    public bool CanClick(string name) => World.Ui.TryGetClickPoint(name, out _, out _);

    /// <summary>Live one-shot plays of the click and the congratulation sound.</summary>
    public static int ClickSounds => Plays(SoundManager.Instance!.click);

    public static int CongratulationSounds => Plays(SoundManager.Instance!.reward);

    /// <summary>The object of the question named <paramref name="name"/>, shown or not.</summary>
    public static GameObject Question(string name) => Menu.confirmations.Single(c => c!.Name == name)!.GameObject;

    public static UiText Text(string objectName) => SceneObjects.Find(objectName)!.GetComponent<UiText>()!;

    private void LoadMenu()
    {
        World.LoadSceneNow(GameScenes.MENU);
        SoundManager sound = SoundManager.Instance!;
        sound.click = new AudioClip("click", new float[100 * PROBE_SECONDS], 100);
        sound.reward = new AudioClip("reward", new float[100 * PROBE_SECONDS], 100);
        Run(2);
    }

    private static int Plays(AudioClip? clip) => new SoundProbe { Manager = SoundManager.Instance! }.Plays(clip);
}

/// <summary>Remembers every address handed to the browser instead of opening it.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string absoluteUrl)
    {
        Opened.Add(absoluteUrl);
        return true;
    }
}
