/*
 * Opens one named screen per theory row, then steps the same world through the listed interface
 * sizes and hands each layout to ScreenLayout. Open is the dispatcher: fight screens go to
 * OpenGame, the tutorial runs until it waits for a click, and the remaining names go to OpenMenu,
 * which also drives the ads. A size is set through the shared ComfortSettings and needs a world
 * step before anything is measured, so Dispose puts the defaults back for the tests that follow. A
 * second test walks the fight controls alone, with tighter bounds than the general rule.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Scenes.Menu;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Menus;
using Ashblade.Game.Tests.Scenes;
using Ashblade.Game.Tests.Tutorial;

namespace Ashblade.Game.Tests.Layout;

/// <summary>
/// Every screen, at every interface size the settings offer (75 % to 150 % in steps of 12.5 %), keeps each of its
/// buttons and texts inside the screen and clear of the others. The walk reads whatever the screen shows, so
/// buttons added later are held to the same rule.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class InterfaceSizeLayoutTests : IDisposable
{
    /// <summary>
    /// Each name is both the theory's argument and the key that Open, OpenMenu and OpenGame switch
    /// on, so a new entry needs a matching case there. An ad screen's name must also satisfy IsAd,
    /// or its pictures are left out of the check.
    /// </summary>
    public static readonly TheoryData<string> Screens =
    [
        "main", "main, reward taken", "shop", "daily reward", "settings", "more settings", "erase question", "free coins", "character grid",
        "buy question", "come back", "exit", "game", "pause", "game over", "double coins question", "tutorial",
        "rewarded video", "rewarded video, earned", "interstitial",
    ];

    /// <summary>
    /// Each size is a multiple of 0.125, which a float holds exactly, so the list can be compared
    /// with computed steps without a tolerance.
    /// </summary>
    public static readonly float[] Sizes = [0.75f, 0.875f, 1f, 1.125f, 1.25f, 1.375f, 1.5f];

    /// <summary>
    /// xUnit builds a new instance for each theory row and disposes it afterwards, so this runs
    /// between screens as well as at the end.
    /// </summary>
    public void Dispose()
    {
        // The settings are static and outlive the world. Without this, the next test would start
        // at the last size walked, 150 %.
        ComfortSettings.Apply(ComfortSettings.Defaults, save: false);
        World.Current?.Shutdown();
    }

    /// <summary>
    /// Ties the fixed list to the settings' own limits: if either limit moves, this fails until
    /// Sizes is brought into line, so the walks can't silently miss a size.
    /// </summary>
    [Fact]
    public void The_sizes_walked_are_the_ones_the_settings_offer()
    {
        var offered = new List<float>();
        // The 0.001 added to the limit keeps the last step in the loop even if the sum lands a
        // hair above it; it is far smaller than a step, so no extra size gets in.
        for (float s = ComfortSettings.MIN_UI_SCALE; s <= ComfortSettings.MAX_UI_SCALE + 0.001f; s += 0.125f)
        {
            offered.Add(s);
        }
        Assert.Equal(Sizes, offered);
    }

    /// <summary>
    /// Problems are gathered over the whole range of sizes and asserted once at the end, so one
    /// failing run lists each size that breaks rather than only the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_and_text_stays_on_screen_and_clear_of_the_others_at_every_size(string screen)
    {
        World world = Open(screen);
        var failures = new List<string>();
        foreach (float size in Sizes)
        {
            // Starting from the defaults and changing only UiScale keeps the other comfort
            // settings from influencing the layout.
            ComfortSettings.Apply(ComfortSettings.Defaults with { UiScale = size }, save: false);
            // The new scale has to pass through a frame before the draw list is read; otherwise
            // the check could measure the previous size's layout.
            world.Step(GameFixture.Frame);
            // An empty screen has no overlaps and would pass unnoticed. Asking for at least two
            // buttons or texts shows that the screen really opened.
            Assert.True(ScreenLayout.VisibleParts(world) >= 2, $"{screen} shows nothing to check at {size:P1}");
            foreach (string problem in ScreenLayout.Problems(world, pictures: IsAd(screen)))
            {
                failures.Add($"{size:P1}: {problem}");
            }
        }
        Assert.True(failures.Count == 0, $"{screen}:\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// The general walk only asks that controls stay on screen and apart; this one also fixes their
    /// number, their common bottom edge and the height they may reach.
    /// </summary>
    [Fact]
    public void The_game_screens_controls_stay_one_row_inside_the_bottom_fifth_at_every_size()
    {
        World world = OpenGame("game");
        foreach (float size in Sizes)
        {
            ComfortSettings.Apply(ComfortSettings.Defaults with { UiScale = size }, save: false);
            world.Step(GameFixture.Frame);
            // The row is looked up again after each step, and its children are gathered anew, so
            // the rectangles belong to the size just applied.
            Transform row = SceneObjects.Find(GameInterface.CONTROL_GROUP)!.Transform;
            var buttons = new List<Rect>();
            for (int i = 0; i < row.ChildCount; i++)
            {
                GameObject control = row.GetChild(i).GameObject;
                // Hidden controls and children without a button, such as decoration, are left out,
                // so the count below covers only what a player can press.
                if (control.ActiveSelf && control.GetComponent<UiButton>() is not null)
                {
                    buttons.Add(UiRect.Of(control).ScreenRect);
                }
            }
            Assert.Equal(9, buttons.Count); // two kunai, two items and Quorl's five skill buttons
            float bottom = buttons[0].Y;
            foreach (Rect b in buttons)
            {
                // The engine's y runs upwards, so YMax is a button's top edge. The screen is 1280
                // by 720 pixels, and a fifth of 720 is 144.
                Assert.True(b.YMax <= 144f + 0.01f, $"at {size:P1} a control reaches {b.YMax:0.#} px, above the bottom fifth");
                Assert.Equal(bottom, b.Y, 2);
                Assert.True(b.X >= -0.01f && b.XMax <= 1280.01f, $"at {size:P1} a control leaves the screen: {b}");
            }
            // The design's size is kept wherever it fits: at 100 % a skill button is its full 96 pixels.
            if (size == 1f)
            {
                Assert.All(buttons, b => Assert.Equal(96f, b.Height, 2));
            }
        }
    }

    /// <summary>The ad screens are made of pictures: theirs are held to the rule as well.</summary>
    private static bool IsAd(string screen) => screen.StartsWith("rewarded video", StringComparison.Ordinal) || screen == "interstitial";

    /// <summary>
    /// Returns a world that is already showing the screen, so the caller only has to change the
    /// size and step. Names without a case here fall through to the menu.
    /// </summary>
    private static World Open(string screen)
    {
        switch (screen)
        {
            case "game":
            case "pause":
            case "game over":
            case "double coins question":
                return OpenGame(screen);
            case "tutorial":
                TutorialDriver tutorial = TutorialDriver.Load();
                // The tutorial is measured at a moment when it is frozen and accepts a click.
                // RunUntil's result is asserted, so a tutorial that never gets there fails here
                // instead of being measured half way.
                Assert.True(tutorial.RunUntil(static () => TutorialDriver.Frozen && TutorialDriver.Controller.canClick));
                return tutorial.World;
            default:
                return OpenMenu(screen);
        }
    }

    /// <summary>
    /// "main" has no case because the menu already shows it after starting. Any other unmatched
    /// name would also be walked as the main menu.
    /// </summary>
    private static World OpenMenu(string screen)
    {
        MenuDriver menu = MenuDriver.Start();
        // Enough for Quorl's price of 3000; with too few coins the click on the locked portrait is
        // refused and the buy question doesn't open.
        MenuDriver.Data.SetCoin(9000);
        MenuController m = MenuDriver.Menu;
        switch (screen)
        {
            case "main, reward taken": m.DeActiveDailyRewardButton(); break;
            case "shop": m.ShowPanel(m.shopPanelIndex); break;
            case "daily reward": m.ShowPanel(m.dailyRewardPanelIndex); break;
            case "settings": m.ShowPanel(m.settingPanelIndex); break;
            case "more settings":
                menu.Click(MenuNames.SETTINGS_BUTTON);
                menu.Click(MenuNames.MORE_SETTINGS_BUTTON);
                break;
            case "erase question":
                menu.Click(MenuNames.SETTINGS_BUTTON);
                menu.Click(MenuNames.ERASE_DATA_BUTTON);
                break;
            case "free coins": m.ShowPanel(m.freeCoinPanelIndex); break;
            case "character grid":
                // Storing the character as unlocked makes the click on its portrait select it.
                // Without the entry the same click opens the buy question, which is the next case.
                Preferences.SetString(QuorlKit.CHARACTER_ID.ToString(System.Globalization.CultureInfo.InvariantCulture), "Unlocked");
                menu.Click(MenuNames.PLAY_BUTTON);
                menu.Click(MenuNames.CharacterIcon(QuorlKit.CHARACTER_ID));
                break;
            case "buy question":
                menu.Click(MenuNames.PLAY_BUTTON);
                menu.Click(MenuNames.CharacterIcon(QuorlKit.CHARACTER_ID));
                break;
            case "come back": m.ShowPanel(m.combackPanelIndex); break;
            case "exit": m.ShowPanel(m.exitPanelIndex); break;
            case "rewarded video":
            case "rewarded video, earned":
            case "interstitial":
                LetAdsLoad(menu);
                if (screen == "interstitial")
                {
                    // The interstitial is requested explicitly and given its own loading time
                    // before it is shown, hence the second wait.
                    AdmobManager.Instance!.RequestInterstitial();
                    LetAdsLoad(menu);
                    AdmobManager.Instance.ShowFullBanner();
                    menu.Run(2);
                    Assert.True(HouseAdService.Instance!.Interstitial!.GameObject.ActiveSelf, "no interstitial up");
                }
                else
                {
                    Assert.True(AdmobManager.Instance!.HasLoadVideo(), "no video loaded");
                    AdmobManager.Instance.ShowRewardVideo();
                    // The hero slides in over the first moments: walk the screen once it stands still.
                    menu.Run(60);
                    if (screen == "rewarded video, earned")
                    {
                        // These frames come on top of the 60 already run, so playback has its full
                        // length behind it before IsFinished is asserted.
                        menu.Run((int)(RewardedVideoView.VIDEO_SECONDS * 60f));
                        Assert.True(HouseAdService.Instance!.Video!.IsFinished);
                    }
                }
                break;
        }
        menu.Run(2);
        return menu.World;
    }

    /// <summary>
    /// Waits for the slower of the ad and banner loads, turned into frames at 60 a second, plus 6
    /// spare. Loads of 1.5 and 1 seconds would give 90 + 6 = 96 frames.
    /// </summary>
    private static void LetAdsLoad(MenuDriver menu) =>
        menu.Run((int)(MathF.Max(ServiceSettings.Current.AdLoadSeconds, ServiceSettings.Current.BannerLoadSeconds) * 60f) + 6);

    /// <summary>Quorl's scene: it has every button the game screen offers today.</summary>
    private static World OpenGame(string screen)
    {
        GameSceneDriver game = GameSceneDriver.Load(QuorlKit.CHARACTER_ID, kunai: 5);
        game.Run(2);
        switch (screen)
        {
            case "pause":
                game.Click(GameInterface.PAUSE_BUTTON);
                break;
            case "game over":
            case "double coins question":
                // Ends the run directly instead of playing to a defeat. The two frames that follow
                // come before the reward button is pressed, as the question is opened from the
                // game over panel.
                GameSceneDriver.Play.GameOver();
                game.Run(2);
                if (screen == "double coins question")
                {
                    GameOverPanelScript.instance!.ClickRewardBtn();
                }
                break;
        }
        game.Run(2);
        return game.World;
    }
}
