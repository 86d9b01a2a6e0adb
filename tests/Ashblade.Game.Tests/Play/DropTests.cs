/*
 * Checks how a dropped reward is chosen, credited and shown. GenItem makes a draw and takes the
 * first of four running totals it falls under, in the order life, kunai, coin, mana, or gives
 * nothing. StartPlay builds what receives the reward (item store, play controller and pictures)
 * and Dropper makes the body that drops it. The tests then compare counts and visible pictures
 * with those from before the roll.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class DropTests
{
    public enum Reward
    {
        Life,
        Kunai,
        Coin,
        Mana,
        Nothing,
    }

    private sealed record Play(World World, PlayControllerRig Controller, ItemData Items, SpecialEffectsHelper Effects);

    /// <summary>A play with the player's two item counts (health drops add to them, they do not heal).</summary>
    private static Play StartPlay(int seed = 0, int healthItems = 0, int manaItems = 0)
    {
        World world = GameFixture.NewWorld(seed);
        PlayControllerRig play = PlayControllerRig.Build();
        ItemData items = new GameObject("ItemData").AddComponent<ItemData>();
        items.NumHealth = healthItems;
        items.NumMana = manaItems;
        // The player stays inactive until all three components are attached, so none of them
        // starts while another is still missing.
        GameObject player = GameObject.CreateInactive("PlayerItems");
        player.AddComponent<HealthItem>();
        player.AddComponent<ManaItem>();
        player.AddComponent<Health>();
        player.SetActive(true);
        SpecialEffectsHelper effects = new GameObject("Effects").AddComponent<SpecialEffectsHelper>();
        // Each picture template has its own name, and those names are how the tests tell which
        // reward was shown.
        effects.life = GameObject.CreateTemplate("LifePicture");
        effects.kunai = GameObject.CreateTemplate("KunaiPicture");
        effects.coin = GameObject.CreateTemplate("CoinPicture");
        effects.mana = GameObject.CreateTemplate("ManaPicture");
        world.Step(GameFixture.Frame);
        return new Play(world, play, items, effects);
    }

    /// <summary>
    /// Useful as a before-and-after comparison: a matching template among the world's objects would
    /// add the same amount to both counts.
    /// </summary>
    private static int Shown(string picture) => World.Current!.Objects.Count(o => o.Name == picture);

    private static DropItem Dropper(float life, float kunai, float coin, float mana)
    {
        var go = new GameObject("Dropper") { Tag = PlayerTags.ENEMY, Layer = GameLayers.Enemy };
        go.Transform.Position = new Vector3(1.5f, 0.2f, 0f);
        return EnemyRig.AddDrop(go, life, kunai, coin, mana, coinValue: 5);
    }

    private static string? Picture(Reward reward) => reward switch
    {
        Reward.Life => "LifePicture",
        Reward.Kunai => "KunaiPicture",
        Reward.Coin => "CoinPicture",
        Reward.Mana => "ManaPicture",
        _ => null,
    };

    /// <summary>
    /// A share of 2 is above any draw and -1 is below any, which removes chance. With -1, -1, 2, 2
    /// the coin wins although mana would also match, because it is tested first.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f, 2f, Reward.Life)]
    [InlineData(-1f, 2f, 2f, 2f, Reward.Kunai)]
    [InlineData(-1f, -1f, 2f, 2f, Reward.Coin)]
    [InlineData(-1f, -1f, -1f, 2f, Reward.Mana)]
    [InlineData(-1f, -1f, -1f, -1f, Reward.Nothing)]
    public void The_drop_roll_takes_the_first_share_its_draw_falls_in(float life, float kunai, float coin, float mana, Reward expected)
    {
        Play play = StartPlay();
        DropItem drop = Dropper(life, kunai, coin, mana);
        play.World.Step(GameFixture.Frame);
        int coins = play.Controller.Controller.currentCoin;
        // Kunai are kept in the preferences, which may already hold some, so the expected gain of
        // 2 is added to this reading.
        int storedKunai = Preferences.GetInt(Config.KEY_KUNAI);

        drop.GenItem();

        Assert.Equal(expected == Reward.Life ? 1 : 0, play.Items.NumHealth);
        Assert.Equal(expected == Reward.Mana ? 1 : 0, play.Items.NumMana);
        Assert.Equal(storedKunai + (expected == Reward.Kunai ? 2 : 0), Preferences.GetInt(Config.KEY_KUNAI));
        Assert.Equal(coins + (expected == Reward.Coin ? 10 : 0), play.Controller.Controller.currentCoin);
        foreach (Reward r in Enum.GetValues<Reward>())
        {
            string? name = Picture(r);
            if (name is null)
            {
                continue;
            }
            GameObject? shown = SceneObjects.Find(name);
            // Find may return the template itself, which does not count as a picture shown.
            Assert.Equal(r == expected, shown is not null && !shown.IsTemplate);
            if (r == expected)
            {
                // The picture takes its x from the dropper, but its height is fixed and ignores
                // the dropper's 0.2.
                Assert.Equal(new Vector3(1.5f, SpecialEffectsHelper.PICKUP_HEIGHT, 0f), shown!.Transform.Position);
            }
        }
        Assert.Equal(GameLayers.Dissapear, drop.GameObject.Layer);
    }

    [Fact]
    public void With_the_usual_shares_the_rewards_come_in_their_proportions()
    {
        Play play = StartPlay(seed: 11);
        // The shares are running totals, so the chances are the differences: life 0.05, kunai
        // 0.05, coin 0.4, mana 0.05, and the remaining 0.45 for nothing.
        DropItem drop = Dropper(0.05f, 0.1f, 0.5f, 0.55f);
        play.World.Step(GameFixture.Frame);
        const int rolls = 2000;
        var counts = new int[5];
        for (int i = 0; i < rolls; i++)
        {
            int lives = Shown("LifePicture");
            int manas = Shown("ManaPicture");
            int coins = play.Controller.Controller.currentCoin;
            int kunai = play.Controller.Controller.currentKunai;
            drop.GenItem();
            // Life and mana are recognised by a new picture because their held counts stop at five
            // and would soon cease to change. Kunai and coins have running counts that show each
            // gain.
            Reward got = Shown("LifePicture") != lives ? Reward.Life
                : play.Controller.Controller.currentKunai != kunai ? Reward.Kunai
                : play.Controller.Controller.currentCoin != coins ? Reward.Coin
                : Shown("ManaPicture") != manas ? Reward.Mana
                : Reward.Nothing;
            counts[(int)got]++;
        }

        Assert.InRange(counts[(int)Reward.Life] / (float)rolls, 0.03f, 0.07f);
        Assert.InRange(counts[(int)Reward.Kunai] / (float)rolls, 0.03f, 0.07f);
        Assert.InRange(counts[(int)Reward.Coin] / (float)rolls, 0.36f, 0.44f);
        Assert.InRange(counts[(int)Reward.Mana] / (float)rolls, 0.03f, 0.07f);
        Assert.InRange(counts[(int)Reward.Nothing] / (float)rolls, 0.41f, 0.49f);
    }

    [Fact]
    public void Health_and_mana_pick_ups_stop_at_five_held()
    {
        Play play = StartPlay(healthItems: 4, manaItems: 5);
        DropItem life = Dropper(2f, 2f, 2f, 2f);
        DropItem mana = Dropper(-1f, -1f, -1f, 2f);

        // The first roll takes health from 4 to 5 and the second leaves it there. Mana starts at
        // the limit and stays.
        life.GenItem();
        life.GenItem();
        mana.GenItem();

        Assert.Equal(5, play.Items.NumHealth);
        Assert.Equal(5, play.Items.NumMana);
    }

    [Fact]
    public void Shares_that_go_down_are_logged_and_raised_to_the_one_before()
    {
        Play play = StartPlay();
        using var log = new LogCapture();
        // Kunai at 0.1 is below life and is raised to 0.2; mana at 0.3 is below coin and is raised
        // to 0.5. One warning covers both. The log capture is opened first so that it hears the
        // warning.
        DropItem drop = Dropper(0.2f, 0.1f, 0.5f, 0.3f);
        play.World.Step(GameFixture.Frame);

        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Equal(0.2f, drop.percentKunai);
        Assert.Equal(0.5f, drop.percentMana);
    }

    [Fact]
    public void A_roll_without_a_play_controller_effects_or_item_store_still_marks_the_body()
    {
        // Only a bare world is made, without StartPlay, so the coin roll has nobody to pay and no
        // picture to show, yet must run to its end.
        GameFixture.NewWorld();
        DropItem drop = Dropper(-1f, -1f, 2f, 2f);

        drop.GenItem();

        Assert.Equal(GameLayers.Dissapear, drop.GameObject.Layer);
    }
}
