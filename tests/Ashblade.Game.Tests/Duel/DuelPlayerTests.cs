/*
 * Tests the duel hero's lives, defence, death, tap input, timed states, throw and heal item. Each
 * test loads a quiet duel and often sets the hero's fields by hand, because the outcome of a blow
 * depends on several: canGetHit lets it count, isUsingSkill rules out a defence, and canDefend
 * with percentDefend decides whether one comes. Die is the entry for a blow, not only for the last
 * one; it takes a life, and the hero is dead once none is left.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Tests.Duel;

[Collection(WorldCollection.Name)]
public sealed class DuelPlayerTests
{
    [Fact]
    public void A_heal_at_full_lives_leaves_them_and_redraws_the_bar()
    {
        DuelDriver.Load(lives: 3);
        PlayerController hero = DuelDriver.Hero;
        GameObject bar = hero.healthBar!;
        // Squeezed by hand so that a redraw can be seen; a full bar already has scale 1, and the
        // check would pass without one.
        bar.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 1f, 1f);

        hero.IncreaseHealth();

        Assert.Equal(3, hero.currentHealth);
        Assert.Equal(1f, bar.Transform.LocalScale.X);
    }

    /// <summary>A fresh blow on a hero that is neither busy nor immune; true when it was defended.</summary>
    private static bool Blow(PlayerController hero)
    {
        hero.canGetHit = true;
        hero.isUsingSkill = false;
        // Refilled for each blow so that a long series cannot kill the hero. An undefended blow
        // takes one life, so an unchanged number means a defence.
        hero.currentHealth = hero.maxHealth;
        int before = hero.currentHealth;
        hero.Die(PlayerTags.RIGHT);
        return hero.currentHealth == before;
    }

    [Fact]
    public void About_three_blows_in_ten_are_defended_and_only_the_first_defence_ever_comes()
    {
        DuelDriver.Load(seed: 11);
        PlayerController hero = DuelDriver.Hero;
        hero.percentDefend = 0.3f;
        int defended = 0;
        const int trials = 400;
        for (int i = 0; i < trials; i++)
        {
            // A defence clears this flag, so without setting it again at most one of the 400 blows
            // could be defended.
            hero.canDefend = true;
            if (Blow(hero))
            {
                defended++;
            }
        }
        // The expected number is 400 * 0.3 = 120, and the range allows 32 either way, about three
        // and a half standard deviations. The fixed seed keeps the run repeatable.
        Assert.InRange(defended, 88, 152);

        hero.canDefend = true;
        // Strikes until the first defence comes, which at a chance of 0.3 takes three or four
        // blows on average.
        while (!Blow(hero))
        {
        }
        Assert.False(hero.canDefend);
        for (int i = 0; i < 40; i++)
        {
            Assert.False(Blow(hero), $"blow {i} after the first defence was defended");
        }
    }

    [Fact]
    public void A_blow_while_the_hero_is_busy_is_never_defended()
    {
        DuelDriver.Load();
        PlayerController hero = DuelDriver.Hero;
        // A chance of 1 would defend an idle hero, so the life lost each time comes from
        // isUsingSkill alone.
        hero.percentDefend = 1f;
        for (int i = 0; i < 20; i++)
        {
            hero.canGetHit = true;
            hero.currentHealth = hero.maxHealth;
            hero.isUsingSkill = true;
            hero.Die(PlayerTags.LEFT);
            Assert.Equal(hero.maxHealth - 1, hero.currentHealth);
        }
        // Blows that were not defended leave the single defence unused.
        Assert.True(hero.canDefend);
    }

    [Fact]
    public void A_defence_hides_the_score_and_its_end_shows_it_again()
    {
        DuelDriver duel = DuelDriver.Load();
        PlayerController hero = DuelDriver.Hero;
        hero.percentDefend = 1f;
        hero.Die(PlayerTags.RIGHT);
        Assert.False(hero.scoreTxt!.ActiveSelf);
        // The hero is immune while the defence plays; its end restores this flag together with the
        // score.
        Assert.False(hero.canGetHit);

        Assert.True(duel.RunUntil(() => !hero.isUsingSkill, 120), "the defence never ended");
        Assert.True(hero.scoreTxt.ActiveSelf);
        Assert.True(hero.canGetHit);
        Assert.Equal(hero.maxHealth, hero.currentHealth);
    }

    [Theory]
    [InlineData("right", -1)]
    [InlineData("left", 1)]
    public void The_fatal_blow_turns_the_hero_toward_it_and_pushes_it_away(string from, int push)
    {
        DuelDriver duel = DuelDriver.Load(lives: 1);
        PlayerController hero = DuelDriver.Hero;
        hero.percentDefend = 0f;
        // Turned away from the blow first, so facing it afterwards must be the work of Die.
        hero.ChangeDirection(from == PlayerTags.RIGHT ? PlayerTags.LEFT : PlayerTags.RIGHT);
        float x = hero.Transform.Position.X;

        hero.Die(from);
        duel.Run(20);

        Assert.True(hero.isDie);
        Assert.Equal(from, hero.currentDirection);
        Assert.Equal(push, MathF.Sign(hero.Transform.Position.X - x));
    }

    [Fact]
    public void A_tap_during_a_miss_is_ignored_and_a_tap_right_after_a_hit_dashes_at_once()
    {
        DuelDriver duel = DuelDriver.Load();
        PlayerController hero = DuelDriver.Hero;

        duel.Tap(right: true);
        // Attacking without using a skill is the state after a strike that hit nothing. It locks
        // out input, so the left tap below leaves the hero facing right.
        Assert.True(duel.RunUntil(() => hero.isAttacking && !hero.isUsingSkill, 60), "the strike never missed");
        duel.Tap(right: false);
        duel.Run(1);
        Assert.Equal(PlayerTags.RIGHT, hero.currentDirection);
        Assert.True(duel.RunUntil(() => !hero.isAttacking, 60));

        DuelAttacker attacker = DuelDriver.Place(hero.Transform.Position.X - 1.2f);
        duel.Tap(right: false);
        Assert.True(duel.RunUntil(() => attacker.health < 2, 60), "the strike never landed");
        // A hit releases the hero at once, unlike a miss.
        Assert.False(hero.isAttacking);
        // Tap steps a single frame, so the turn and the new dash must both begin within it.
        duel.Tap(right: true);
        Assert.Equal(PlayerTags.RIGHT, hero.currentDirection);
        Assert.True(hero.isAttacking);
    }

    [Fact]
    public void The_super_state_keeps_its_reach_through_a_dash_and_ends_on_its_timer()
    {
        DuelDriver duel = DuelDriver.Load();
        PlayerController hero = DuelDriver.Hero;
        float normal = hero.attackLength;
        hero.TransformToSuperState();
        duel.Tap(right: true);
        duel.Run(10);
        Assert.Equal(hero.superAtkLength, hero.attackLength);

        // The state lasts six seconds; the five spare frames and the ten already run leave room
        // for rounding.
        duel.Run((int)(6f * 60f) + 5);
        Assert.False(hero.isInSuperState);
        Assert.Equal(normal, hero.attackLength);
    }

    [Fact]
    public void Death_ends_the_buff_and_the_invisibility_whatever_animation_was_cut_short()
    {
        DuelDriver.Load(lives: 1);
        PlayerController hero = DuelDriver.Hero;
        hero.percentDefend = 0f;
        hero.BuffAttack();
        hero.PelmarTangHinh();
        hero.TransformToSuperState();
        Assert.Equal(2f, hero.percentDefend);
        Assert.Equal(PlayerTags.DISSAPEAR, hero.GameObject.Tag);

        hero.canGetHit = true;
        // percentDefend stands at 2, above certainty, so without this the blow would be defended
        // and the hero would live.
        hero.canDefend = false;
        hero.Die(PlayerTags.LEFT);

        Assert.True(hero.isDie);
        Assert.Equal(0f, hero.percentDefend);
        Assert.Equal(1, hero.atkDamage);
        Assert.False(hero.isInvisible);
        Assert.False(hero.isInSuperState);
        Assert.Equal(PlayerTags.PLAYER, hero.GameObject.Tag);
    }

    [Fact]
    public void The_invisibility_ends_when_its_animation_is_left()
    {
        DuelDriver duel = DuelDriver.Load();
        PlayerController hero = DuelDriver.Hero;
        // The throw animation is entered first because the invisibility is tied to the animation
        // it began in. Switching to idle leaves that animation, and one frame must then restore
        // the tag.
        hero.GetComponent<Animator>()!.Play(PlayerController.STATE_THROW);
        hero.PelmarTangHinh();
        hero.GetComponent<Animator>()!.Play(PlayerController.STATE_IDLE);
        duel.Run(1);
        Assert.False(hero.isInvisible);
        Assert.Equal(PlayerTags.PLAYER, hero.GameObject.Tag);
    }

    [Fact]
    public void A_throw_is_refused_while_dead_busy_or_cooling_down()
    {
        DuelDriver duel = DuelDriver.Load(lives: 1);
        PlayerController hero = DuelDriver.Hero;
        Assert.True(hero.Throw());
        duel.Run(1);
        Assert.False(hero.Throw()); // busy with the first
        Assert.True(duel.RunUntil(() => !hero.isUsingSkill, 60));
        Assert.False(hero.Throw()); // cooling down
        duel.Run((int)(PlayerController.THROW_COOLDOWN * 60f) + 2);
        // Checked just before the death, so the last refusal cannot come from the cooldown.
        Assert.True(hero.CanThrow);

        // With no chance of defence, both flags reset and one life, the blow below is certain to
        // kill.
        hero.percentDefend = 0f;
        hero.canGetHit = true;
        hero.isUsingSkill = false;
        hero.Die(PlayerTags.RIGHT);
        Assert.False(hero.Throw());
    }

    [Fact]
    public void A_thrown_blade_strikes_an_attacker_once()
    {
        DuelDriver duel = DuelDriver.Load();
        PlayerController hero = DuelDriver.Hero;
        DuelAttacker attacker = DuelDriver.Place(hero.Transform.Position.X + 3f);
        attacker.Enabled = false;
        Assert.True(hero.Throw());
        Assert.True(duel.RunUntil(() => attacker.health < 2, 90), "the blade never reached the attacker");
        // The wait ends in the first frame with health lost, so 1 shows that the blade did not
        // take both points in that frame.
        Assert.Equal(1, attacker.health);
    }

    [Fact]
    public void The_heal_item_gives_a_life_back_only_when_one_is_missing()
    {
        DuelDriver duel = DuelDriver.Load(lives: 3);
        PlayerController hero = DuelDriver.Hero;
        HealthItem item = hero.GetComponent<HealthItem>()!;
        while (item.CurrentNum < 2)
        {
            item.AddItem();
        }
        int held = item.CurrentNum;
        // At full lives the item is kept, so the stock must not change.
        item.UseItem();
        Assert.Equal(held, item.CurrentNum);

        // Two lives are now missing, yet one click gives back just one, from 1 to 2, and spends
        // one item.
        hero.currentHealth = 1;
        duel.Game.Click(GameInterface.HEALTH_ITEM_BUTTON);
        Assert.Equal(2, hero.currentHealth);
        Assert.Equal(held - 1, item.CurrentNum);
    }
}
