/*
 * Follows a speed buff from the button press through its countdown to its end, comparing the
 * player's move distance, speed and reach before, during and after. The test changes those values
 * before the press, so the buff has to remember what it found. Casting and buffing are separate
 * phases: the skill lock is released first, and the buff then runs on until its countdown ends or
 * a boss arrives. The last two tests cover a very short reach and a second press during a running
 * buff.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The speed buffs: while the countdown runs a tap is a five-unit dash; afterwards the player is exactly himself again.</summary>
[Collection(WorldCollection.Name)]
public sealed class SpeedBuffTests
{
    /// <summary>
    /// The two ways a buff can end. Both must leave the same state behind, so the test shares its
    /// closing assertions between them.
    /// </summary>
    public enum BuffEnd
    {
        Countdown,
        BossWalksIn,
    }

    /// <summary>Values of the player's own that differ from the defaults, so a restore to fixed numbers shows.</summary>
    private const float OWN_DISTANCE = 1.7f;
    private const float OWN_SPEED = 8.5f;
    private const float OWN_REACH = 1.25f;

    /// <summary>
    /// Each of the two characters is paired with each ending, which gives four runs.
    /// </summary>
    public static TheoryData<int, BuffEnd> Buffs() => new()
    {
        { DunmarKit.CHARACTER_ID, BuffEnd.Countdown },
        { DunmarKit.CHARACTER_ID, BuffEnd.BossWalksIn },
        { MoltreKit.CHARACTER_ID, BuffEnd.Countdown },
        { MoltreKit.CHARACTER_ID, BuffEnd.BossWalksIn },
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void While_the_buff_counts_a_tap_dashes_five_units_and_afterwards_speed_dash_and_reach_are_the_players_own(int character, BuffEnd end)
    {
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: character);
        // The spawner is switched off so that no enemy or boss turns up on its own; the boss
        // ending calls it by hand.
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        var scene = KitScene.On(game.Game);
        MoveScript move = game.Game.Player.GetComponent<MoveScript>()!;
        AttackScript attack = AttackScript.Instance!;
        // Written before the button is pressed, since the buff must save whatever values are
        // current when it begins.
        move.distanceMove = OWN_DISTANCE;
        move.moveSpeed = OWN_SPEED;
        attack.attackLength = OWN_REACH;
        var buff = (SpeedBuff)SkillTwoSide.Instance!;

        scene.Press(SkillSlot.TwoSide);
        // The lock opens when the cast is over, while the buff itself goes on; this is the moment
        // to read the buffed values.
        Assert.True(game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES));
        Assert.True(buff.IsBuffing);
        Assert.True(buff.counter!.ActiveSelf, "the countdown shows");
        Assert.Equal(5f, move.distanceMove);
        Assert.Equal(20f, move.moveSpeed);
        // A reach of 1.25 is left alone during the buff, whereas the next test shows 0.2 being
        // raised to 0.4. The buff sets a lower bound on reach and does not replace it.
        Assert.Equal(OWN_REACH, attack.attackLength);
        Assert.False(ButtonSkill2Side.Instance!.isActive, "the button stays frozen while the buff lasts");

        // The start position is taken after the cast, so movement during the skill does not enter
        // the measured distance.
        float x = game.Game.Player.Transform.Position.X;
        scene.Tap(1f);
        // Five units at 20 a second: a quarter of a second, with a frame to spare.
        game.Run(15);
        Assert.Equal(x + 5f, game.Game.Player.Transform.Position.X, 3);

        if (end == BuffEnd.Countdown)
        {
            // The limit of 480 frames is eight seconds, an upper bound for the wait and not the
            // buff's exact length.
            Assert.True(game.RunUntil(() => !buff.IsBuffing, 60 * 8), "the countdown ends the buff");
        }
        else
        {
            Spawner.instance.GenEnemy(Spawner.BOSS);
            // No frame runs in between, so the boss's arrival must end the buff within the call
            // itself.
            Assert.False(buff.IsBuffing, "a boss walking in ends the buff");
        }

        Assert.Equal(OWN_DISTANCE, move.distanceMove);
        Assert.Equal(OWN_SPEED, move.moveSpeed);
        Assert.Equal(OWN_REACH, attack.attackLength);
        Assert.False(((DunmarAttackControl)attack).isOnFastState);
        // The frozen button becomes active again with the end of the buff, so its cooldown cannot
        // run out while the buff lasts.
        Assert.True(ButtonSkill2Side.Instance.isActive, "the button counts its cooldown down");
        Assert.False(buff.counter!.ActiveSelf, "the countdown is hidden");
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_buff_with_a_short_reach_of_its_own_strikes_at_least_its_buffed_reach_and_gives_the_short_one_back()
    {
        KitScene scene = KitScene.Load(DunmarKit.CHARACTER_ID);
        AttackScript attack = AttackScript.Instance!;
        // Shorter than the buffed reach of 0.4, so the buff has to raise it and later hand back
        // 0.2, not 0.4.
        attack.attackLength = 0.2f;
        var buff = (SpeedBuff)SkillTwoSide.Instance!;

        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(() => buff.IsBuffing, 120));
        Assert.Equal(0.4f, attack.attackLength);
        Assert.True(scene.Game.RunUntil(() => !buff.IsBuffing, 60 * 10));
        Assert.Equal(0.2f, attack.attackLength);
    }

    [Fact]
    public void A_second_buff_cannot_start_on_top_of_a_running_one_even_with_the_button_refilled()
    {
        KitScene scene = KitScene.Load(DunmarKit.CHARACTER_ID);
        var buff = (SpeedBuff)SkillTwoSide.Instance!;
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES));
        Assert.True(buff.IsBuffing);
        // Taken after the first use, so a difference at the end can come only from the second
        // press.
        int used = RunStats.SkillsUsed;

        scene.Press(SkillSlot.TwoSide);

        Assert.Equal(used, RunStats.SkillsUsed);
        Assert.False(KitScene.Locked);
        // A refused press must not start a cooldown, so the button keeps its ready value of -1.
        Assert.Equal(-1f, ButtonSkill2Side.Instance!.coolTime);
        // The distance stays 5. A second start would have saved the buffed values as the player's
        // own and lost the real ones.
        Assert.Equal(5f, scene.Game.Player.GetComponent<MoveScript>()!.distanceMove);
    }
}
