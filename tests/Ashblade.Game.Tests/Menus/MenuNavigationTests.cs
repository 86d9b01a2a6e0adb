/*
 * Checks how the main menu moves between its panels and out to the exit, web pages and the
 * tutorial scene. Each test starts a menu with MenuDriver, sends clicks or keys, and reads the
 * result from the visible panel, the click sounds still playing, the recorded pages or the
 * captured log. VisiblePanel gives −1 when none or several panels show, so one equality check
 * proves both that the right panel shows and that it shows alone.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class MenuNavigationTests
{
    /// <summary>
    /// Positions in MenuController.panels; they must follow that array's order, since ShowPanel and
    /// VisiblePanel work on the bare index.
    /// </summary>
    private const int MAIN = 0, SHOP = 1, DAILY = 2, SETTINGS = 3, FREE = 4, CHARACTER = 5, COMEBACK = 6, EXIT = 7;

    [Fact]
    public void The_menu_opens_on_the_main_panel_alone_with_the_loading_panel_hidden()
    {
        // Opened before the menu starts so that it also catches what loading logs.
        using var capture = new LogCapture();
        MenuDriver.Start();
        Assert.Equal(MAIN, MenuDriver.VisiblePanel());
        Assert.False(MenuDriver.Menu.loadingPanel!.ActiveSelf);
        Assert.Equal(0, capture.Count(LogLevel.Error));
        Assert.Equal(0, capture.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(MenuNames.PLAY_BUTTON, CHARACTER)]
    [InlineData(MenuNames.SHOP_BUTTON, SHOP)]
    [InlineData(MenuNames.DAILY_REWARD_BUTTON, DAILY)]
    [InlineData(MenuNames.SETTINGS_BUTTON, SETTINGS)]
    [InlineData(MenuNames.FREE_COIN_BUTTON, FREE)]
    [InlineData(MenuNames.QUIT_BUTTON, EXIT)]
    public void Each_main_button_shows_its_panel_alone_with_a_click(string button, int panel)
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(button);
        Assert.Equal(panel, MenuDriver.VisiblePanel());
        Assert.Equal(1, MenuDriver.ClickSounds);
    }

    public enum BackBy
    {
        Escape,
        BKey,
        BackButton,
    }

    /// <summary>
    /// Back on the main panel asks to exit, and back on the exit panel returns to main. The free
    /// coin panel goes to the shop rather than to main, and the daily reward panel ignores Escape.
    /// </summary>
    [Theory]
    [InlineData(MAIN, BackBy.Escape, EXIT)]
    [InlineData(MAIN, BackBy.BKey, EXIT)]
    [InlineData(EXIT, BackBy.Escape, MAIN)]
    [InlineData(EXIT, BackBy.BackButton, MAIN)]
    [InlineData(SHOP, BackBy.BKey, MAIN)]
    [InlineData(SETTINGS, BackBy.BackButton, MAIN)]
    [InlineData(CHARACTER, BackBy.Escape, MAIN)]
    [InlineData(COMEBACK, BackBy.BackButton, MAIN)]
    [InlineData(FREE, BackBy.Escape, SHOP)]
    [InlineData(FREE, BackBy.BackButton, SHOP)]
    [InlineData(DAILY, BackBy.Escape, DAILY)]
    public void Back_follows_the_panel_rules_from_every_source(int from, BackBy by, int expected)
    {
        MenuDriver menu = MenuDriver.Start();
        // Shown directly instead of through a button, which also reaches the comeback panel that
        // none of the main buttons above opens.
        MenuDriver.Menu.ShowPanel(from);
        menu.Run(1);
        // Earlier clicks are still counted while their long test clip plays, so the check needs a
        // baseline.
        int clicks = MenuDriver.ClickSounds;
        switch (by)
        {
            case BackBy.Escape:
                menu.Key(Key.Escape);
                break;
            case BackBy.BKey:
                menu.Key(Key.B);
                break;
            default:
                menu.Click(MenuNames.BACK_BUTTON);
                break;
        }
        Assert.Equal(expected, MenuDriver.VisiblePanel());
        // A back that changes nothing makes no sound: the daily panel keeps the old count, while
        // shop to main adds one.
        Assert.Equal(from == expected ? clicks : clicks + 1, MenuDriver.ClickSounds);
    }

    [Fact]
    public void The_daily_reward_panel_is_left_by_its_close_button()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.DAILY_REWARD_BUTTON);
        menu.Click(MenuNames.CLOSE_BUTTON);
        Assert.Equal(MAIN, MenuDriver.VisiblePanel());
    }

    [Fact]
    public void Yes_on_the_exit_panel_hides_the_banner_and_quits_no_goes_back()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.QUIT_BUTTON);
        menu.Click(MenuNames.EXIT_NO_BUTTON);
        Assert.Equal(MAIN, MenuDriver.VisiblePanel());
        Assert.False(Application.QuitRequested);
        Assert.True(AdmobManager.Instance!.IsBannerShown); // the menu screen asks for it when it starts

        menu.Click(MenuNames.QUIT_BUTTON);
        menu.Click(MenuNames.EXIT_YES_BUTTON);
        Assert.True(Application.QuitRequested);
        Assert.False(AdmobManager.Instance.IsBannerShown);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_this_game_and_like_the_social_page()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.RATE_BUTTON);
        menu.Click(MenuNames.LIKE_BUTTON);
        // The list is compared in order, so rate must open its page before like does.
        Assert.Equal([ServiceSettings.DEFAULT_STORE_PAGE + Device.ApplicationIdentifier, ServiceSettings.DEFAULT_FANPAGE], menu.Pages.Opened);
        Assert.Equal(1, MenuDriver.ClickSounds); // like plays no click
    }

    [Theory]
    [InlineData("https://example.com/page", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? url, bool opened)
    {
        // Starting the menu installs the recorder as Application.UrlOpener, so no browser opens. A
        // refused address, such as one with no scheme or null, returns false, reaches no opener
        // and logs one warning.
        MenuDriver menu = MenuDriver.Start();
        using var capture = new LogCapture();
        Assert.Equal(opened, UrlOpener.Open(url));
        Assert.Equal(opened ? 1 : 0, menu.Pages.Opened.Count);
        Assert.Equal(opened ? 0 : 1, capture.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_tutorial_loads_its_scene_and_its_hint_stays_hidden_on_later_visits()
    {
        MenuDriver menu = MenuDriver.Start();
        // Registers a scene of one object at the tutorial's index, so the switch can finish
        // without the tutorial's real content.
        SceneManager.Register(GameScenes.TUTORIAL, "tutorial", static () => new GameObject("TutorialStage"));
        Assert.True(SceneObjects.Find(MenuNames.TUTORIAL_HINT) is not null);

        menu.Click(MenuNames.TUTORIAL_BUTTON);
        Assert.True(menu.RunUntilScene(GameScenes.TUTORIAL));
        Assert.Equal(1, Preferences.GetInt(Config.KEY_TUTORIAL));

        // The hint is gone after a restart because the visit was saved under Config.KEY_TUTORIAL.
        menu.Restart();
        Assert.Null(SceneObjects.Find(MenuNames.TUTORIAL_HINT));
    }

    [Fact]
    public void A_load_of_a_missing_scene_gives_the_menu_back()
    {
        MenuDriver menu = MenuDriver.Start();
        using var capture = new LogCapture();
        // No scene is registered at 500, so the load fails. The frames run below leave time for
        // the failure to log its one error, hide the loading panel and bring the main panel back.
        MenuDriver.Menu.tutorialSceneIndex = 500;
        menu.Click(MenuNames.TUTORIAL_BUTTON);
        menu.Run(40);
        Assert.Equal(GameScenes.MENU, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(MAIN, MenuDriver.VisiblePanel());
        Assert.False(MenuDriver.Menu.loadingPanel!.ActiveSelf);
        Assert.Equal(1, capture.Count(LogLevel.Error));
    }
}
