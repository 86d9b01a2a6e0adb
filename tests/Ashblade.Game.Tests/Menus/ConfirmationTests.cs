/*
 * Walks both confirmation questions from the button that opens them to the answer, then checks
 * coins, unlocks and the panel left showing. Escape is tested as another way of saying no. The
 * last two tests read the kit lines, first in the buy question and then in the grid's preview,
 * where ShownPlays reduces a view to its visible texts. Each test starts its own menu, and Dispose
 * shuts down the world it leaves behind.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Menus;

/// <summary>Erasing the progress and buying a character both ask first; only Yes goes ahead.</summary>
[Collection(WorldCollection.Name)]
public sealed class ConfirmationTests : IDisposable
{
    /// <summary>
    /// The null check covers a test that failed before a world existed.
    /// </summary>
    public void Dispose() => World.Current?.Shutdown();

    /// <summary>
    /// Looks the question up by name on each call, so the same helper serves before and after an
    /// answer.
    /// </summary>
    private static bool Showing(string name) => MenuDriver.Question(name).ActiveSelf;

    /// <summary>
    /// The null row stands for Escape, which has no button name to click; the body branches on it.
    /// </summary>
    [Theory]
    [InlineData(MenuNames.ERASE_NO_BUTTON)]
    [InlineData(null)] // the back key
    public void An_erase_answered_no_keeps_everything_and_stays_on_the_settings(string? answer)
    {
        MenuDriver menu = MenuDriver.Start();
        MenuDriver.Data.SetCoin(2000);
        // Unlocking through the data also pays: character 2 costs 1500, which leaves 500 of the
        // 2000 coins. That is the amount the refused erase must preserve below.
        MenuDriver.Data.Unlock(2);
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Click(MenuNames.ERASE_DATA_BUTTON);
        Assert.True(Showing(MenuNames.ERASE_CONFIRMATION));
        Assert.False(menu.CanClick(MenuNames.MORE_SETTINGS_BUTTON)); // the question covers the panel

        if (answer is null)
        {
            menu.Key(Key.Escape);
        }
        else
        {
            menu.Click(answer);
        }

        Assert.False(Showing(MenuNames.ERASE_CONFIRMATION));
        // Escape must close only the question. If it also reached the panel beneath, the settings
        // would no longer be the visible panel.
        Assert.Equal(MenuDriver.Menu.settingPanelIndex, MenuDriver.VisiblePanel());
        Assert.Equal(500, MenuDriver.Coins);
        Assert.True(MenuDriver.Data.IsUnlocked(2));
    }

    /// <summary>
    /// The same portrait is clicked three times and answered with No, Escape and Yes. The purse
    /// stays at 5000 through the first two and drops by Quorl's 3000 to 2000 on the third, which
    /// also shows that a refusal doesn't block a later purchase.
    /// </summary>
    [Fact]
    public void A_character_bought_only_after_yes_and_no_spends_nothing()
    {
        MenuDriver menu = MenuDriver.Start();
        MenuDriver.Data.SetCoin(5000);
        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Click(MenuNames.CharacterIcon(QuorlKit.CHARACTER_ID));
        Assert.True(Showing(MenuNames.BUY_CONFIRMATION));
        menu.Click(MenuNames.BUY_NO_BUTTON);
        Assert.Equal(5000, MenuDriver.Coins);
        Assert.False(MenuDriver.Data.IsUnlocked(QuorlKit.CHARACTER_ID));

        menu.Click(MenuNames.CharacterIcon(QuorlKit.CHARACTER_ID));
        menu.Key(Key.Escape);
        Assert.Equal(MenuDriver.Menu.characterPanelIndex, MenuDriver.VisiblePanel());
        Assert.Equal(5000, MenuDriver.Coins);

        menu.Click(MenuNames.CharacterIcon(QuorlKit.CHARACTER_ID));
        menu.Click(MenuNames.BUY_YES_BUTTON);
        Assert.Equal(2000, MenuDriver.Coins);
        Assert.True(MenuDriver.Data.IsUnlocked(QuorlKit.CHARACTER_ID));
        Assert.Equal(QuorlKit.CHARACTER_ID, CharacterSelectPanel.instance!.currentId);
    }

    /// <summary>
    /// The question and the plays are compared as literal texts, so a change to a price, a name or
    /// a kit's wording has to be repeated in these rows.
    /// </summary>
    [Theory]
    [InlineData(7, "Quorl for 3000 coins", new[] { "a fireball that burns the row ahead", "a water dragon that also finishes bosses", "two snakes, one on each side" })]
    [InlineData(5, "Aunwen for 1500 coins", new[] { "wind blades cut both ways", "a dome of ice mirrors that fire shards in turn" })]
    [InlineData(32, "Tavren for 30000 coins", new[] { "a charge to the first enemy, ending in a cutting spin", "a decoy that draws three blows, then blasts", "a guard that parries the first blow whenever it is charged" })]
    public void The_buy_question_names_the_price_and_the_kit(int id, string question, string[] plays)
    {
        MenuDriver menu = MenuDriver.Start();
        // Has to cover the dearest row, 30000 coins, since the question isn't shown to a player
        // who can't pay.
        MenuDriver.Data.SetCoin(40000);
        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Click(MenuNames.CharacterIcon(id));

        Transform box = MenuDriver.Question(MenuNames.BUY_CONFIRMATION).Transform;
        Assert.Equal(question, box.GameObject.GetComponent<ConfirmationPanel>()!.message!.Text);
        KitLinesView kit = box.GameObject.GetComponentInChildren<KitLinesView>()!;
        Assert.Equal(plays, ShownPlays(kit));
        // One enabled icon is expected per play, so Aunwen's two lines need two. A kit whose only
        // line is the general "strike, kunai and items" would need none, as that line stands for
        // no skill.
        Assert.Equal(plays.Length == 1 && plays[0] == "strike, kunai and items" ? 0 : plays.Length, kit.icons.Count(i => i!.Enabled));
    }

    /// <summary>
    /// Slots is the number of skill lines with an icon. Zero is the special case: the preview then
    /// shows one general line and no icon.
    /// </summary>
    [Theory]
    [InlineData(0, "Ninja", 0)]
    [InlineData(1, "Tavren", 3)]
    [InlineData(5, "Aunwen", 2)]
    [InlineData(7, "Quorl", 3)]
    public void The_preview_shows_the_selections_name_and_a_line_per_filled_slot(int id, string name, int slots)
    {
        // Characters 5 and 7 are stored as unlocked so that clicking them selects them and updates
        // the preview; 0 and 1 are open without an entry.
        MenuDriver menu = MenuDriver.Start(static () =>
        {
            Preferences.SetString("7", "Unlocked");
            Preferences.SetString("5", "Unlocked");
        });
        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Click(MenuNames.CharacterIcon(id));
        menu.Run(1);

        Assert.Equal(name, MenuDriver.Text(MenuNames.PREVIEW_NAME).Text);
        KitLinesView kit = SceneObjects.Find(MenuNames.PREVIEW_KIT)!.GetComponent<KitLinesView>()!;
        string[] plays = ShownPlays(kit);
        Assert.Equal(slots == 0 ? ["strike, kunai and items"] : KitSummary.For(id).Select(l => l.Play).ToArray(), plays);
        Assert.Equal(slots, kit.icons.Count(i => i!.Enabled));
        // Icons must follow the order of KitSummary's lines, so that each picture stands beside
        // its own text.
        for (int i = 0; i < slots; i++)
        {
            Assert.Same(KitSummary.For(id)[i].Icon, kit.icons[i]!.Sprite);
        }
    }

    /// <summary>
    /// Unused rows of the view hold empty text and are dropped; the remaining lines keep their
    /// order, which the comparisons rely on.
    /// </summary>
    private static string[] ShownPlays(KitLinesView kit) =>
        kit.lines.Select(l => l!.Text).Where(t => t.Length > 0).ToArray();
}
