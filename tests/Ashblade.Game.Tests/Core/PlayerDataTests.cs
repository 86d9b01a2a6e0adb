/*
 * Runs the stored player data, its facade, the item counts and the roster tables through first
 * starts, later days, purchases and resets. Tests that need stored data call FreshRun, which
 * resets the engine services, pins the clock and initializes the game, and most then use StartData
 * to add the components and step one frame. Preferences, the device clock and the two singletons
 * are static state, so the class joins the world collection, whose tests do not run in parallel.
 * Replacing only the clock and the world simulates a later run of the program on the same data.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class PlayerDataTests
{
    private const float Frame = 1f / 60f;

    private static readonly DateTime Today = new(2026, 12, 23, 9, 30, 0);

    private static World FreshRun(DateTime now)
    {
        EngineServices.ResetAll();
        // The clock is set before the game starts because the first start stores its date, which a
        // test reads back as 23, 12, 2026.
        Device.Clock = new ManualDeviceClock(now);
        World world = World.Create();
        AshbladeGame.Initialize();
        return world;
    }

    /// <summary>A scene holding the persistent data the way the menu does: item counts first, the facade second.</summary>
    private static DataScript StartData(World world, bool withItems)
    {
        // The order decides the defaults: with ItemData added first the three counts start at 0
        // and the facade leaves them so, while without it the facade stores 10 kunai, 1 health and
        // 1 mana.
        if (withItems)
        {
            new GameObject("ItemData").AddComponent<ItemData>();
        }
        DataScript data = new GameObject("DataScript").AddComponent<DataScript>();
        world.Step(Frame);
        return data;
    }

    [Fact]
    public void A_first_start_writes_every_default_and_grants_the_day_reward()
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);

        Assert.Equal(3000, data.GetCoin());
        Assert.Equal(3, data.GetMaxHealth());
        Assert.Equal(10, data.GetKunai());
        Assert.Equal(1, data.GetHealth());
        Assert.Equal(1, data.GetNumItemMana());
        Assert.True(data.IsUnlocked(0));
        Assert.True(data.IsUnlocked(1));
        // Range takes a start and a count, so this covers ids 2 to 39.
        Assert.All(Enumerable.Range(2, 38), id => Assert.False(data.IsUnlocked(id)));
        Assert.Equal("Lock", Preferences.GetString("39"));
        Assert.True(data.CanGetReward());
        Assert.Equal(1, data.GetCurrentDayReward());
        Assert.Equal((23, 12, 2026), (data.GetDay(), data.GetMonth(), data.GetYear()));
        Assert.True(data.IsSoundEnable());
        Assert.True(data.IsMusicEnable());
        // playerHealth follows the number of health items, 1 here and 0 in the next test, not the
        // maximum of 3.
        Assert.Equal(1, data.playerHealth);
    }

    [Fact]
    public void Item_counts_woken_before_the_facade_keep_their_zero_defaults()
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: true);
        Assert.Equal(0, data.GetKunai());
        Assert.Equal(0, data.GetHealth());
        Assert.Equal(0, data.GetNumItemMana());
        Assert.Equal(3000, data.GetCoin());
        Assert.Equal(0, data.playerHealth);
    }

    [Theory]
    [InlineData("2026-12-23T23:59", "2026-12-23T00:00", false)] // same day, earlier hour
    [InlineData("2026-12-23T23:59", "2026-12-24T00:01", true)]  // next day, just after midnight
    [InlineData("2026-12-31T12:00", "2027-01-01T08:00", true)]  // across a year end
    [InlineData("2026-01-31T12:00", "2026-02-01T08:00", true)]  // across a month end
    [InlineData("2026-12-23T12:00", "2026-12-22T12:00", false)] // clock set back
    public void The_reward_waits_once_per_calendar_day(string firstStart, string secondStart, bool granted)
    {
        World world = FreshRun(DateTime.Parse(firstStart, System.Globalization.CultureInfo.InvariantCulture));
        DataScript data = StartData(world, withItems: false);
        // The claim moves the ladder from day 1 to day 2. The second start must not move it again,
        // so day 2 is expected in each row, whether or not a reward is waiting.
        data.GetDailyReward(); // claimed on the first day
        Assert.False(data.CanGetReward());

        // A new run of the program on the second date, with the same stored data.
        Device.Clock = new ManualDeviceClock(DateTime.Parse(secondStart, System.Globalization.CultureInfo.InvariantCulture));
        // World.Create and Initialize are called directly because FreshRun begins with ResetAll,
        // which would drop the stored date and claim and make this a first start again.
        World next = World.Create();
        AshbladeGame.Initialize();
        DataScript again = StartData(next, withItems: false);
        Assert.Equal(granted, again.CanGetReward());
        Assert.Equal(2, again.GetCurrentDayReward());
    }

    [Fact]
    public void The_weekly_ladder_wraps_from_day_seven_to_day_one()
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);
        var days = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            // The day is read before its claim, so the list begins at 1. The date never changes in
            // this loop, which shows that GetDailyReward advances the ladder without itself
            // waiting for a new day.
            days.Add(data.GetCurrentDayReward());
            data.GetDailyReward();
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1], days);
        // Day 8 lies beyond the ladder and pays 0.
        Assert.Equal([100, 300, 500, 1000, 1500, 2000, 3000, 0], Enumerable.Range(1, 8).Select(data.GetDailyRewardCoin));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Unlock_needs_the_whole_price(int coinsShort)
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);
        int price = data.GetCoinToUnlock(6);
        // The balance is derived from the price, so the two rows hold exactly enough and one coin
        // too few.
        data.SetCoin(price - coinsShort);
        int coinEvents = 0;
        // Subscribed after the balance is set, so only a change made by Unlock can be counted: one
        // for a purchase, none for a refusal.
        data.OnCoinChangeEvent += () => coinEvents++;

        bool ok = data.Unlock(6);

        Assert.Equal(coinsShort == 0, ok);
        Assert.Equal(coinsShort == 0, data.IsUnlocked(6));
        Assert.Equal(coinsShort == 0 ? 0 : price - 1, data.GetCoin());
        Assert.Equal(coinsShort == 0 ? 1 : 0, coinEvents);
    }

    [Fact]
    public void The_high_score_only_rises()
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);
        data.SetHighScore(40);
        data.SetHighScore(12);
        Assert.Equal(40, data.GetHighScore());
        // Deleting the key tells a strict comparison from a greater-or-equal one: a missing score
        // reads as 0, and only the latter would write the key for a new score of 0.
        Preferences.DeleteKey("highScore");
        data.SetHighScore(0);
        Assert.False(Preferences.HasKey("highScore")); // equal to the stored (missing) value: nothing written
    }

    /// <summary>
    /// Ids 0 and 35 have no name of their own and give the text "Unlocked"; the other rows include
    /// 1 and 34, their named neighbours.
    /// </summary>
    [Theory]
    [InlineData(0, "Unlocked")]
    [InlineData(1, "Tavren")]
    [InlineData(14, "Cs2 Morrik")]
    [InlineData(27, "Pelmar")]
    [InlineData(34, "Gorvath")]
    [InlineData(35, "Unlocked")]
    public void Character_names(int id, string name) => Assert.Equal(name, Roster.NameOf(id));

    /// <summary>
    /// The price does not simply rise with the id: 1 is free, 33 costs 50000, 35 costs 10000 and 38
    /// only 50. Id 0 gives the same 30000 as id 39.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 1500)]
    [InlineData(6, 3000)]
    [InlineData(21, 10000)]
    [InlineData(33, 50000)]
    [InlineData(35, 10000)]
    [InlineData(38, 50)]
    [InlineData(39, 30000)]
    [InlineData(0, 30000)]
    public void Unlock_prices(int id, int price) => Assert.Equal(price, Roster.PriceOf(id));

    /// <summary>
    /// The answer -1 marks a number of lives that has no price. The rows 1 and 6 lie just outside
    /// the priced 2 and 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1000)]
    [InlineData(5, 10000)]
    [InlineData(6, -1)]
    [InlineData(1, -1)]
    public void Life_prices(int lives, int price) => Assert.Equal(price, Roster.LifePrice(lives));

    /// <summary>
    /// Only a stored 0 switches the mode on. A 1 or an unexpected value such as 7 becomes 0, so one
    /// call brings a strange setting back into range.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(7, 0)]
    public void Random_mode_toggles_and_anything_odd_turns_it_off(int stored, int after)
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);
        Preferences.SetInt("randomMode", stored);
        data.OnOffRandomMode();
        Assert.Equal(after, Preferences.GetInt("randomMode"));
    }

    [Fact]
    public void Sound_reads_on_only_when_missing_or_exactly_one()
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);
        // Deleted so that the read meets a missing key, whatever the start has stored.
        Preferences.DeleteKey("soundOn");
        Assert.True(data.IsSoundEnable());
        Preferences.SetInt("soundOn", 2);
        Assert.False(data.IsSoundEnable());
        data.SaveSoundInfo(sound: true, music: false);
        Assert.True(data.IsSoundEnable());
        Assert.False(data.IsMusicEnable());
    }

    [Fact]
    public void A_second_copy_in_a_later_scene_removes_itself_and_the_first_survives_loads()
    {
        World world = FreshRun(Today);
        // Both components are built by the scene itself, so loading it twice creates the second
        // copies that the singletons have to turn away.
        SceneManager.Register(5, "with-data", static () =>
        {
            new GameObject("ItemData").AddComponent<ItemData>();
            new GameObject("DataScript").AddComponent<DataScript>();
        });
        world.LoadSceneNow(5);
        DataScript first = DataScript.Instance!;
        ItemData firstItems = ItemData.instance!;
        SceneManager.LoadScene(5);
        // Two steps give the requested load and the removal of the duplicates time to finish
        // before the objects are counted.
        world.Step(Frame);
        world.Step(Frame);
        Assert.Same(first, DataScript.Instance);
        Assert.Same(firstItems, ItemData.instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(world.Objects, o => o.Name == "DataScript");
        Assert.Single(world.Objects, o => o.Name == "ItemData");
    }

    [Fact]
    public void Item_counts_are_stored_at_once_and_raise_their_event()
    {
        World world = FreshRun(Today);
        StartData(world, withItems: true);
        ItemData items = ItemData.instance!;
        var heard = new List<string>();
        items.OnKunaiChangeEvent += () => heard.Add("kunai");
        items.OnManaChangeEvent += () => heard.Add("mana");
        items.OnHealthChangeEvent += () => heard.Add("health");
        items.NumKunai = 7;
        items.NumMana = 2;
        items.NumHealth = 4;
        Assert.Equal(["kunai", "mana", "health"], heard);
        // Read from Preferences instead of ItemData, which proves that the setters write through
        // without a separate save call.
        Assert.Equal((7, 2, 4), (Preferences.GetInt("kunai"), Preferences.GetInt("mana"), Preferences.GetInt("health")));
    }

    [Fact]
    public void Developer_helpers_add_coins_and_unlock_the_roster()
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);
        new GameObject("coins").AddComponent<AddTestCoin>().Click();
        // The first start's 3000 plus 50000 from a single click.
        Assert.Equal(53000, data.GetCoin());
        new GameObject("unlock").AddComponent<UnlockAll>();
        world.Step(Frame);
        Assert.All(Enumerable.Range(1, Roster.LastCharacterId), id => Assert.True(data.IsUnlocked(id)));
        // GetHealth counts health items, so the helper also took these from the first start's 1 to
        // 6.
        Assert.Equal(6, data.GetHealth());
    }

    [Fact]
    public void The_developer_reset_forgets_everything()
    {
        World world = FreshRun(Today);
        DataScript data = StartData(world, withItems: false);
        using var capture = new LogCapture();
        // In spite of its name, this call wipes stored data, the coin balance from the first start
        // included, and logs "clear".
        data.TestDailyReward();
        Assert.False(Preferences.HasKey("coin"));
        Assert.Contains("clear", capture.Messages);
    }

    [Fact]
    public void A_run_that_starts_at_the_first_scene_gets_the_facades_item_counts()
    {
        World world = FreshRun(Today);
        world.LoadSceneNow(GameScenes.MENU);
        world.Step(Frame);
        Assert.Equal((10, 1, 1), (Preferences.GetInt(Config.KEY_KUNAI), Preferences.GetInt(Config.KEY_HEALTH), Preferences.GetInt(Config.KEY_MANA)));
        // The menu scene brings no ItemData, so the three counts above were stored by the facade
        // alone.
        Assert.Null(ItemData.instance);

        // A game scene later brings the item counts: they keep what the facade stored.
        new GameObject("ItemData").AddComponent<ItemData>();
        // ItemData loads a count that is already stored; its zero defaults apply only when it
        // comes first. The value is there as soon as the component is added, with no frame
        // stepped.
        Assert.Equal(10, ItemData.instance!.NumKunai);
    }
}
