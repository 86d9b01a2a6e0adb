/*
 * Checks what using, collecting and refreshing items does to each place that holds a count: the
 * item, Preferences, ItemData and the label on the button. Start stores the counts, builds the
 * player, two skill buttons and the ItemRig, and steps one frame. The tests then press a button
 * through Use or add a pick-up, and compare the counts with the lives, effect and sound.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class ItemTests
{
    private sealed record Play(World World, PlayerRig Player, ItemRig Items, SoundProbe Sound, TestSkillButton Cooling, TestSkillButton Ready);

    /// <summary>
    /// The preferences come first because the components built after them take their starting
    /// values from there. Passing false for withItemData leaves out the ItemData component, for
    /// pick-ups that must be stored without it.
    /// </summary>
    private static Play Start(int healthItems = 2, int manaItems = 2, int lives = 3, bool withItemData = true)
    {
        World world = GameFixture.NewWorld();
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        Preferences.SetInt(Config.KEY_HEALTH, healthItems);
        Preferences.SetInt(Config.KEY_MANA, manaItems);
        if (withItemData)
        {
            new GameObject("ItemData").AddComponent<ItemData>();
        }
        SoundProbe sound = SoundProbe.Build();
        PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build();
        TestSkillButton cooling = new GameObject("Skill1").AddComponent<TestSkillButton>();
        // Only this button gets a running cooldown. The other keeps its default, so a refresh can
        // be seen on both kinds.
        cooling.coolTime = 1.5f;
        TestSkillButton ready = new GameObject("Skill2").AddComponent<TestSkillButton>();
        // A listed object without a skill button is passed over.
        var stray = new GameObject("Stray");
        ItemRig items = ItemRig.Build(player, cooling.GameObject, stray, ready.GameObject);
        world.Step(GameFixture.Frame);
        return new Play(world, player, items, sound, cooling, ready);
    }

    /// <summary>
    /// Looks the bar up at each use, so it is valid only after Start has built the world.
    /// </summary>
    private static HealthBarScript Bar => HealthBarScript.instance!;

    [Fact]
    public void A_health_item_with_a_life_missing_restores_it_and_the_count_is_stored_at_once()
    {
        Play play = Start(healthItems: 2);
        Assert.Equal("2", play.Items.HealthCount.Text);
        int heard = 0;
        ItemData.instance!.OnHealthChangeEvent += () => heard++;
        // The hit takes the lives from 3 to 2, which gives the item something to restore; the use
        // below brings them back to 3 and the items from 2 to 1.
        play.Player.Health.Dying(PlayerTags.LEFT);

        play.Items.HealthButton.Use();

        Assert.Equal(3f, Bar.current_Health);
        Assert.Equal(1, play.Items.Health.CurrentNum);
        Assert.Equal(1, Preferences.GetInt(Config.KEY_HEALTH));
        Assert.Equal(1, ItemData.instance.NumHealth);
        // Exactly one event for one use, so a listener does not refresh twice.
        Assert.Equal(1, heard);
        Assert.Equal("1", play.Items.HealthCount.Text);
        Assert.True(play.Items.HealEffect.ActiveSelf);
        Assert.Equal(1, play.Sound.Plays(play.Sound.Manager.health));
    }

    /// <summary>
    /// The rows are: items owned but lives full, a life missing but no item, and neither. Each must
    /// end in a click with nothing changed.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    public void A_health_item_is_not_spent_with_lives_full_or_none_owned_and_only_clicks(int owned, int lost)
    {
        Play play = Start(healthItems: owned);
        Bar.DecreaseHealth(lost);

        play.Items.HealthButton.Use();

        Assert.Equal(3f - lost, Bar.current_Health);
        Assert.Equal(owned, Preferences.GetInt(Config.KEY_HEALTH));
        Assert.Equal(1, play.Sound.Plays(play.Sound.Manager.click));
        Assert.Equal(0, play.Sound.Plays(play.Sound.Manager.health));
        Assert.False(play.Items.HealEffect.ActiveSelf);
    }

    /// <summary>
    /// The expected count is the smaller of owned + 1 and 5: 4 becomes 5, and 5 stays 5. The last
    /// two rows repeat this without ItemData.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, true)]
    [InlineData(true, 4, 5, true)]
    [InlineData(true, 5, 5, true)]
    [InlineData(false, 0, 1, true)]
    [InlineData(false, 5, 5, true)]
    [InlineData(true, 3, 4, false)]
    [InlineData(false, 5, 5, false)]
    public void A_pick_up_adds_one_item_up_to_five_and_stores_the_count(bool health, int owned, int expected, bool withItemData)
    {
        Play play = Start(healthItems: owned, manaItems: owned, withItemData: withItemData);
        // With full lives a pick-up that healed by mistake would go unnoticed, so one is taken
        // first, leaving 2.
        Bar.DecreaseHealth(1);

        if (health)
        {
            play.Player.Health.CollectHealthItem();
        }
        else
        {
            ManaItem.Instance!.AddItem();
        }

        Item item = health ? play.Items.Health : play.Items.Mana;
        Assert.Equal(expected, item.CurrentNum);
        Assert.Equal(expected, Preferences.GetInt(health ? Config.KEY_HEALTH : Config.KEY_MANA));
        // Both counts began at the same number, so the other kind must still hold it.
        Assert.Equal(owned, Preferences.GetInt(health ? Config.KEY_MANA : Config.KEY_HEALTH));
        UiText count = health ? play.Items.HealthCount : play.Items.ManaCount;
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
        // A health drop is an item to use later, not a heal.
        Assert.Equal(2f, Bar.current_Health);
    }

    [Fact]
    public void A_mana_item_makes_every_listed_skill_button_ready_even_one_that_was_not_cooling()
    {
        Play play = Start(manaItems: 2);
        Assert.Equal("2", play.Items.ManaCount.Text);
        int heard = 0;
        ItemData.instance!.OnManaChangeEvent += () => heard++;

        play.Items.ManaButton.Use();

        Assert.Equal(-1f, play.Cooling.coolTime);
        Assert.Equal(-1f, play.Ready.coolTime);
        // The stray object is listed between the two buttons, so a refresh of the second shows
        // that the loop carries on past it.
        Assert.Equal(1, play.Cooling.Refreshes);
        Assert.Equal(1, play.Ready.Refreshes);
        Assert.Equal(1, Preferences.GetInt(Config.KEY_MANA));
        Assert.Equal(1, heard);
        Assert.Equal("1", play.Items.ManaCount.Text);
        Assert.True(play.Items.ManaEffect.ActiveSelf);
        // A mana item plays the same clip as a health item.
        Assert.Equal(1, play.Sound.Plays(play.Sound.Manager.health));
        Assert.Same(play.Items.ManaButton, Btn_ManaItem.instance);
    }

    [Fact]
    public void With_no_mana_item_the_mana_button_only_clicks()
    {
        Play play = Start(manaItems: 0);

        play.Items.ManaButton.Use();

        // The cooldown keeps the 1.5 that Start gave it, so the refusal came before any button was
        // refreshed.
        Assert.Equal(1.5f, play.Cooling.coolTime);
        Assert.Equal(0, play.Cooling.Refreshes);
        Assert.Equal(0, Preferences.GetInt(Config.KEY_MANA));
        Assert.Equal(1, play.Sound.Plays(play.Sound.Manager.click));
        Assert.Equal(0, play.Sound.Plays(play.Sound.Manager.health));
        Assert.False(play.Items.ManaEffect.ActiveSelf);
    }

    [Fact]
    public void Meeting_a_boss_ends_the_cooldowns_without_spending_a_mana_item()
    {
        Play play = Start(manaItems: 0);

        // Starting with no items proves that this path does not depend on the count. It refreshes
        // the buttons as Use does, but leaves the count at 0 and plays no sound.
        play.Items.ManaButton.UseWhenMeetBoss();

        Assert.Equal(-1f, play.Cooling.coolTime);
        Assert.Equal(1, play.Cooling.Refreshes);
        Assert.Equal(0, Preferences.GetInt(Config.KEY_MANA));
        Assert.Equal(0, play.Sound.AllPlays);
    }
}
