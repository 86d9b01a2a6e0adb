/*
 * Drives the character grid through MenuDriver clicks and checks the panel, the icons, the coins
 * and the stored data after each one. OpenGrid starts a menu with a chosen purse and opens the
 * grid, and Panel and Icon then read the live panel. The tests follow a player's path: the first
 * view, locked portraits, a purchase at the edge of its price, a selection, and at last the load
 * of the chosen scene. Menu state is static, so the tests share the world collection, whose
 * classes xUnit does not run in parallel.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class CharacterSelectTests
{
    /// <summary>
    /// Evaluated on each use, so after a Restart it gives the panel of the new menu and not one
    /// kept from before.
    /// </summary>
    private static CharacterSelectPanel Panel => CharacterSelectPanel.instance!;

    /// <summary>
    /// The array is indexed by character id; the first test checks that each icon's charId equals
    /// its index.
    /// </summary>
    private static CharIcon Icon(int id) => Panel.character[id]!;

    /// <summary>
    /// Coins are set before the grid opens, and one frame runs afterwards so that the panel is up
    /// to date when a test reads it.
    /// </summary>
    private static MenuDriver OpenGrid(int coins = 3000)
    {
        MenuDriver menu = MenuDriver.Start();
        MenuDriver.Data.SetCoin(coins);
        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Run(1);
        return menu;
    }

    /// <summary>
    /// Icon 1 stands for the icons that aren't selected: it must keep the normal colour while icon
    /// 0 has the highlight.
    /// </summary>
    [Fact]
    public void With_no_stored_selection_id_0_is_highlighted_and_previewed_and_every_portrait_is_in_place()
    {
        OpenGrid();
        Assert.Equal(0, Panel.currentId);
        Assert.True(Icon(0).isSelected);
        Assert.Equal(Icon(0).highlightColor, Icon(0).GetComponent<UiImage>()!.Color);
        Assert.Equal(Icon(1).normalColor, Icon(1).GetComponent<UiImage>()!.Color);
        Assert.Same(Panel.previewSprites[0], Panel.currentCharacter!.Sprite);
        Assert.Equal(Roster.LastCharacterId + 1, Panel.character.Length);
        for (int id = 0; id <= Roster.LastCharacterId; id++)
        {
            Assert.Same(Panel.characterSprites[id], Icon(id).charIcon!.Sprite);
            Assert.Equal(id, Icon(id).charId);
            Assert.Equal(MenuNames.CharacterIcon(id), Icon(id).Name);
        }
    }

    /// <summary>
    /// An empty price means the character is open from the start, so the expected lock is derived
    /// from the price text: ids 0 and 1 have neither lock nor price.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "1500")]
    [InlineData(34, "10000")]
    public void Locked_icons_show_their_price_and_the_lock(int id, string price)
    {
        OpenGrid();
        Assert.Equal(price.Length > 0, Icon(id).lockBtn!.ActiveSelf);
        Assert.Equal(price, Icon(id).priceTxt!.Text);
    }

    /// <summary>
    /// Character 2 costs 1500, so the rows start with 1500 and 1499 coins. The first ends unlocked,
    /// selected and with 0 coins; the second keeps its 1499 and the selection stays on 0.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_locked_character_unlocks_with_exactly_its_price_and_not_one_coin_less(int spare, bool unlocks)
    {
        const int id = 2;
        int price = Roster.PriceOf(id);
        MenuDriver menu = OpenGrid(price + spare);
        using var capture = new LogCapture();
        // Taken once the grid is open, so the earlier click on Play isn't counted. Only one more
        // is expected in either row: answering Yes adds a congratulation sound but no click sound.
        int clicks = MenuDriver.ClickSounds;

        menu.Click(MenuNames.CharacterIcon(id));
        Assert.Equal(unlocks, MenuDriver.Question(MenuNames.BUY_CONFIRMATION).ActiveSelf);
        Assert.Equal(price + spare, MenuDriver.Coins); // asking spends nothing
        if (unlocks)
        {
            menu.Click(MenuNames.BUY_YES_BUTTON);
        }

        Assert.Equal(unlocks, MenuDriver.Data.IsUnlocked(id));
        Assert.Equal(unlocks ? 0 : price + spare, MenuDriver.Coins);
        Assert.Equal(unlocks, Icon(id).isSelected);
        Assert.Equal(!unlocks, Icon(0).isSelected);
        Assert.Equal(!unlocks, Icon(id).lockBtn!.ActiveSelf);
        Assert.Equal(unlocks ? id : 0, Panel.currentId);
        Assert.Equal(unlocks ? 1 : 0, MenuDriver.CongratulationSounds);
        Assert.Equal(clicks + 1, MenuDriver.ClickSounds); // the question's, or the refusal's
        Assert.Equal(unlocks ? 0 : 1, capture.Messages.Count(m => m == "Don't have enough coin"));
        // The coin label is compared only after another frame, while the stored amount above is
        // already right straight after the click.
        menu.Run(1);
        Assert.Equal((unlocks ? 0 : price + spare).ToString(System.Globalization.CultureInfo.InvariantCulture), MenuDriver.Text("CoinCount").Text);
    }

    [Fact]
    public void Selecting_an_unlocked_character_moves_the_highlight_and_the_preview_but_is_not_stored()
    {
        MenuDriver menu = OpenGrid();
        menu.Click(MenuNames.CharacterIcon(1));
        Assert.Equal(1, Panel.currentId);
        Assert.True(Icon(1).isSelected);
        Assert.False(Icon(0).isSelected);
        Assert.Equal(Icon(0).normalColor, Icon(0).GetComponent<UiImage>()!.Color);
        Assert.Same(Panel.previewSprites[1], Panel.currentCharacter!.Sprite);
        Assert.Equal(0, MenuDriver.Data.GetCurrentId());

        // The restart shows what was really kept: the grid opens on 0 again although 1 was
        // selected before.
        menu.Restart();
        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Run(1);
        Assert.Equal(0, Panel.currentId);
    }

    /// <summary>
    /// The expected build index is the character id plus one, as index 0 can't be a fight while
    /// these rows begin at 1. The 5000 coins cover character 2, the only one here that has to be
    /// bought first.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void Play_loads_the_selected_characters_scene_behind_the_loading_panel_after_half_a_second(int id, int buildIndex)
    {
        MenuDriver menu = OpenGrid(coins: 5000);
        menu.Click(MenuNames.CharacterIcon(id));
        if (!MenuDriver.Data.IsUnlocked(id))
        {
            menu.Click(MenuNames.BUY_YES_BUTTON);
        }
        menu.Click(MenuNames.SELECT_PLAY_BUTTON);

        // Both references are taken while the menu is still up, because the bar is read once more
        // after the active scene has changed.
        GameObject loading = MenuDriver.Menu.loadingPanel!;
        UiImage bar = MenuDriver.Menu.loading!.loader!.LoadingBar!;
        // The panel's own controller and loader carry the load.
        Assert.Same(loading, MenuDriver.Menu.loading.GameObject);
        Assert.Same(loading, MenuDriver.Menu.loading.loader.GameObject);
        Assert.True(loading.ActiveSelf);
        Assert.All(MenuDriver.Menu.panels, p => Assert.False(p!.ActiveSelf));
        int frames = 0;
        float lastFill = 0f;
        bool barRose = false;
        // The switch waits for the scene's art, painted on workers in real time: the bound is a clock, not frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (SceneManager.ActiveScene.BuildIndex == GameScenes.MENU && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            Assert.True(loading.ActiveSelf);
            // Remembers whether the fill grew between any two frames, so a bar that jumps about
            // still has to show progress at least once.
            barRose |= bar.FillAmount > lastFill;
            lastFill = bar.FillAmount;
            menu.Run(1);
            frames++;
        }
        Assert.Equal(buildIndex, SceneManager.ActiveScene.BuildIndex);
        // A lower bound only: the art may take longer, but the switch must not come early. Half a
        // second is 30 frames, and the two subtracted allow for frames at the edges, giving 28.
        Assert.True(frames >= (int)(MenuController.MIN_LOADING_SECONDS * 60) - 2, $"loaded after {frames} frames");
        Assert.True(barRose);
        Assert.Equal(1f, bar.FillAmount);
    }
}
