/*
 * Covers the rules around Quorl's skill buttons and the effects of the skills themselves, on the
 * scene that QuorlScene.Load prepares with its spawner stopped. The button tests set coolTime by
 * hand or step frames, click, and then compare the cooldown, the cover's fill, the isActive flag
 * and the shared lock. The effect tests place enemies at chosen positions and look at who died.
 * State, Locked, Button and Frames come from QuorlScene through the static using.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

using static Ashblade.Game.Tests.Skills.QuorlScene;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class QuorlSkillTests
{
    /// <summary>
    /// Each value selects a situation that Block sets up; Throw is handled by its default branch,
    /// so a new value needs its own case there.
    /// </summary>
    public enum Blocker
    {
        Dash,
        Death,
        OtherSkill,
        Throw,
    }

    [Theory]
    [InlineData(Blocker.Dash, SkillButtons.SKILL1_LEFT_BUTTON)]
    [InlineData(Blocker.Dash, SkillButtons.SKILL2_RIGHT_BUTTON)]
    [InlineData(Blocker.Death, SkillButtons.SKILL1_RIGHT_BUTTON)]
    [InlineData(Blocker.Death, SkillButtons.SKILL_TWO_SIDE_BUTTON)]
    [InlineData(Blocker.OtherSkill, SkillButtons.SKILL1_LEFT_BUTTON)]
    [InlineData(Blocker.OtherSkill, SkillButtons.SKILL2_LEFT_BUTTON)]
    [InlineData(Blocker.Throw, SkillButtons.SKILL1_RIGHT_BUTTON)]
    [InlineData(Blocker.Throw, SkillButtons.SKILL_TWO_SIDE_BUTTON)]
    public void A_skill_is_refused_while_the_player_dashes_is_dead_or_another_action_holds_the_lock(Blocker blocker, string pressed)
    {
        // One setup serves all the blockers: the throw needs a kunai, and with a single life one
        // Dying call is enough to kill him.
        GameSceneDriver game = Load(kunai: 3, lives: 1);
        string? blockingState = Block(game, blocker);
        SideSkillButton button = Button(pressed);
        float before = button.coolTime;
        // The cooldown must have run out already, so that a refusal can only come from the
        // blocker. An accepted press would set coolTime to coolTimeMax, which the equality check
        // below would catch.
        Assert.True(before <= 0f);

        game.Click(pressed);

        Assert.Equal(before, button.coolTime);
        Assert.True(button.isActive);
        Assert.NotEqual(QuorlKit.STATE_FIRE, State);
        Assert.NotEqual(QuorlKit.STATE_WATER_DRAGON, State);
        if (blockingState is not null)
        {
            Assert.Equal(blockingState, State);
        }
    }

    /// <summary>Puts the player in the blocking situation; returns the state it keeps playing, where it keeps one.</summary>
    private static string? Block(GameSceneDriver game, Blocker blocker)
    {
        switch (blocker)
        {
            case Blocker.Dash:
                AttackScript.Instance!.AttackRight();
                game.Run(1);
                Assert.Equal(AttackScript.STATE_MOVE, State);
                return null;
            case Blocker.Death:
                Health.Instance!.Dying(PlayerTags.LEFT);
                Assert.True(Health.Instance.isDie);
                return AbstractEnemy.STATE_DYING;
            case Blocker.OtherSkill:
                game.Click(SkillButtons.SKILL_TWO_SIDE_BUTTON);
                Assert.True(Locked);
                return QuorlKit.STATE_SUMON;
            default:
                game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
                Assert.True(Locked);
                return ThrowScript.STATE_THROW;
        }
    }

    /// <summary>
    /// The other side's cooldown restarts only when it is strictly below zero. At -0.01 the right
    /// button jumps to its full coolTimeMax; at exactly 0 it is left alone and may read from -0.05
    /// to 0; at 0.5 it keeps counting and may read from 0.45 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, true)]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    public void Starting_skill_1_left_restarts_the_right_cooldown_only_when_it_had_run_out_and_both_stay_covered_to_the_end(float rightCoolTime, bool restarted)
    {
        GameSceneDriver game = Load();
        SideSkillButton left = Button(SkillButtons.SKILL1_LEFT_BUTTON);
        SideSkillButton right = Button(SkillButtons.SKILL1_RIGHT_BUTTON);
        right.coolTime = rightCoolTime;

        game.Click(SkillButtons.SKILL1_LEFT_BUTTON);

        Assert.Equal(QuorlKit.STATE_FIRE, State);
        Assert.Equal(PlayerTags.LEFT, game.Player.GetComponent<DirectionControl>()!.currentDirection);
        Assert.Equal(left.coolTimeMax, left.coolTime);
        if (restarted)
        {
            Assert.Equal(right.coolTimeMax, right.coolTime);
        }
        else
        {
            // Still counting down from where it stood until the press froze it.
            Assert.InRange(right.coolTime, rightCoolTime - 0.05f, rightCoolTime);
        }
        // Ends at the unlock or after the skill's full length, whichever comes first; the Locked
        // check after it fails if the skill overruns.
        for (int i = 0; Locked && i < Frames(QuorlKit.FIRE_LENGTH); i++)
        {
            Assert.False(left.isActive || right.isActive);
            Assert.Equal(1f, left.foreGround!.FillAmount);
            Assert.Equal(1f, right.foreGround!.FillAmount);
            game.Run(1);
        }
        Assert.False(Locked);
        Assert.True(left.isActive && right.isActive);
        game.Run(2);
        // Once released, the cover shows the remaining share of the cooldown again: on a 2 s
        // cooldown, two frames leave about 0.98, just below full.
        Assert.InRange(left.foreGround!.FillAmount, 0.5f, 0.999f);
        Assert.True(left.coolTime < left.coolTimeMax);
    }

    /// <summary>
    /// Cooldowns count scaled time. Two seconds at 60 frames a second take 120 frames at scale 1,
    /// and the 400 frames expected in slow motion match a scale of about 0.3, since 120 / 0.3 =
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(1f, 120)]
    [InlineData(ControllerUseSkill.SLOW_TIME_SCALE, 400)]
    public void A_two_second_cooldown_lasts_its_time_divided_by_the_time_scale_in_real_frames(float timeScale, int expectedFrames)
    {
        GameSceneDriver game = Load(ready: false);
        SideSkillButton button = Button(SkillButtons.SKILL2_LEFT_BUTTON);
        Assert.Equal(AbstractButtonSkill.DEFAULT_COOL_TIME, button.coolTimeMax);
        // Loading has already run one frame, so the cooldown is set back to full before counting.
        button.coolTime = button.coolTimeMax;
        Time.TimeScale = timeScale;

        int frames = 0;
        // The cap keeps a button that never gets ready from hanging the test; 1000 frames then
        // fail the range check.
        while (!button.CanUseSkill() && frames < 1000)
        {
            game.Run(1);
            frames++;
        }

        Assert.InRange(frames, expectedFrames - 2, expectedFrames + 2);
    }

    [Fact]
    public void A_mana_refill_uncovers_every_button_at_once_while_the_running_skill_keeps_the_lock()
    {
        // Stops about 1.2 s into the 2 s starting cooldown, so the refill still has time to clear.
        // The right button is then made ready by hand to get a skill running.
        GameSceneDriver game = Load(mana: 1, ready: false);
        game.Run(Frames(1.2f));
        SideSkillButton right = Button(SkillButtons.SKILL1_RIGHT_BUTTON);
        right.coolTime = -0.01f;
        game.Click(SkillButtons.SKILL1_RIGHT_BUTTON);
        Assert.True(Locked);

        game.Click(GameInterface.MANA_ITEM_BUTTON);

        foreach (string name in AllButtons)
        {
            SideSkillButton button = Button(name);
            Assert.Equal(-1f, button.coolTime);
            Assert.Equal(0f, button.foreGround!.FillAmount);
        }
        Assert.True(Locked);
        Assert.Equal(QuorlKit.STATE_FIRE, State);
        // The refill clears the cooldown but does not unfreeze the button; that waits for the
        // skill to end.
        Assert.False(right.isActive);
        // Ready for the next press as soon as the skill ends.
        Assert.True(game.RunUntil(static () => !Locked, Frames(QuorlKit.FIRE_LENGTH)));
        game.Click(SkillButtons.SKILL2_RIGHT_BUTTON);
        Assert.Equal(QuorlKit.STATE_WATER_DRAGON, State);
        Assert.True(Locked);
    }

    [Theory]
    [InlineData(SkillButtons.SKILL1_RIGHT_BUTTON, 30)]
    [InlineData(SkillButtons.SKILL2_RIGHT_BUTTON, 30)]
    [InlineData(SkillButtons.SKILL_TWO_SIDE_BUTTON, 30)]
    public void Cancelling_a_running_skill_frees_the_lock_stops_its_effect_and_gives_strikes_back(string pressed, int framesIn)
    {
        GameSceneDriver game = Load();
        game.Click(pressed);
        game.Run(framesIn);
        Assert.True(Locked);

        ControllerUseSkill.Instance!.CancelSkill();

        Assert.False(Locked);
        Assert.Equal(1f, Time.TimeScale);
        // Fireball and snakes are checked whichever skill was pressed, so every case also shows
        // that the other skills' effects are off.
        Assert.False(((FireSkill)Skill1.Instance!).fireBall!.ActiveSelf);
        var sumon = (SumonSkill)SkillTwoSide.Instance!;
        Assert.False(sumon.snakeLeft!.ActiveSelf || sumon.snakeRight!.ActiveSelf);
        Assert.False(sumon.isActive);
        Assert.True(AttackScript.Instance!.canAttack);
        Assert.True(ThrowScript.Instance!.canThrow);
        Assert.True(Button(pressed).isActive);
        // The animator gets one frame to arrive in the idle state.
        game.Run(1);
        Assert.Equal(AttackScript.STATE_IDLE, State);
    }

    [Fact]
    public void The_fire_skill_burns_the_enemies_in_front_and_leaves_those_behind()
    {
        GameSceneDriver game = Load();
        AbstractEnemy front = GameSceneDriver.Place(1, 1.4f, 0f).GetComponent<AbstractEnemy>()!;
        AbstractEnemy behind = GameSceneDriver.Place(1, -1.4f, 180f).GetComponent<AbstractEnemy>()!;
        // Standing still, both enemies are where they were placed when the fire is released.
        front.GetComponent<Enemy>()!.moveSpeed = 0f;
        behind.GetComponent<Enemy>()!.moveSpeed = 0f;

        game.Click(SkillButtons.SKILL1_RIGHT_BUTTON);
        game.Run(Frames(QuorlKit.FIRE_RELEASE) + 2);

        Assert.True(front.isDie);
        Assert.False(behind.isDie);
    }

    /// <summary>
    /// A side of -1 means the skill must kill the enemies at negative x, and 0 means it must kill
    /// all four.
    /// </summary>
    [Theory]
    [InlineData(SkillButtons.SKILL2_LEFT_BUTTON, -1)]
    [InlineData(SkillButtons.SKILL_TWO_SIDE_BUTTON, 0)]
    public void The_water_dragon_kills_the_row_it_faces_and_the_snakes_both_sides(string pressed, int side)
    {
        GameSceneDriver game = Load();
        var near = new List<AbstractEnemy>();
        foreach (float x in (float[])[-3f, -2f, 2f, 3f])
        {
            // Yaw 180 on the left and 0 on the right turn each enemy toward the player in the
            // middle.
            GameObject go = GameSceneDriver.Place(1, x, x < 0f ? 180f : 0f);
            go.GetComponent<Enemy>()!.moveSpeed = 0f;
            near.Add(go.GetComponent<AbstractEnemy>()!);
        }

        game.Click(pressed);
        Assert.True(game.RunUntil(static () => !Locked, 300));
        game.Run(30);

        foreach (AbstractEnemy enemy in near)
        {
            bool reached = side == 0 || MathF.Sign(enemy.Transform.Position.X) == side || enemy.isDie;
            Assert.Equal(reached, enemy.isDie);
        }
        Assert.Equal(1f, Time.TimeScale);
    }
}
