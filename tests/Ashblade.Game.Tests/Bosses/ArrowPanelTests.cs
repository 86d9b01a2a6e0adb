/*
 * Plays the arrow panel in isolation and checks how a sequence is won, lost or timed out, how fast
 * the bar drains and how the rows are drawn. Each test makes a world, builds an ArrowPanelRig,
 * steps one frame and opens the panel with Show; input then goes in as queued pointer events that
 * take effect when the world steps. The outcome is read from the panel's state, the slot sprites,
 * the player's animation state and the boss's strike count.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Bosses;

[Collection(WorldCollection.Name)]
public sealed class ArrowPanelTests
{
    private const string R = PlayerTags.RIGHT;
    private const string L = PlayerTags.LEFT;

    /// <summary>
    /// Press and release fall on separate frames, so one tap advances the world, and the bar, by
    /// two frames.
    /// </summary>
    private static void Tap(World world, string side)
    {
        var at = new Vector2(side == R ? 1000f : 200f, 500f);
        Input.QueuePointerDown(at);
        world.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        world.Step(GameFixture.Frame);
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frames, and the
    /// final call covers the state after the last step.
    /// </summary>
    private static bool RunUntil(World world, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            world.Step(GameFixture.Frame);
        }
        return condition();
    }

    [Fact]
    public void Taps_on_the_shown_sides_in_order_play_the_finishing_move_under_the_lock()
    {
        World world = GameFixture.NewWorld();
        ArrowPanelRig rig = ArrowPanelRig.Build();
        world.Step(GameFixture.Frame);
        rig.Show(R, L, L, R);
        Assert.Equal(GameState.Boss, GameManager.Instance().gameState);

        foreach (string side in new[] { R, L, L })
        {
            Tap(world, side);
        }
        Assert.True(rig.Panel.canPress);
        Assert.True(rig.Bar.GameObject.ActiveSelf);
        // Slot 1 showed left and takes the plain matched sprite, while slot 0 showed right and
        // takes the one shifted by RIGHT_PRESSED_OFFSET.
        Assert.Same(ArrowPanelRig.Looks[ArrowScript.MATCHED], rig.LookOf(1));
        Assert.Same(ArrowPanelRig.Looks[ArrowScript.MATCHED + ArrowScript.RIGHT_PRESSED_OFFSET], rig.LookOf(0));
        Tap(world, R);

        Assert.False(rig.Panel.canPress);
        Assert.False(rig.Bar.GameObject.ActiveSelf);
        Assert.True(ControllerUseSkill.Instance!.isUsingOneSkill);
        Assert.Equal(MoveListController.DEFAULT_SKILL_NAME, rig.Player.CurrentStateName);
        Assert.Equal(0, rig.Boss.strikes);
    }

    [Fact]
    public void The_first_wrong_tap_fails_at_once_without_judging_the_rest_and_the_bar_adds_no_second_strike()
    {
        World world = GameFixture.NewWorld();
        ArrowPanelRig rig = ArrowPanelRig.Build();
        world.Step(GameFixture.Frame);
        rig.Show(R, L, L, R);

        Tap(world, R);
        Tap(world, R);

        Assert.Equal(1, rig.Boss.strikes);
        Assert.False(rig.Panel.canPress);
        // Slot 1 showed left but was tapped right, and it still gets the sprite without the
        // offset: the shown arrow picks the variant, not the tapped side.
        Assert.Same(ArrowPanelRig.Looks[ArrowScript.MISSED], rig.LookOf(1));
        Assert.Same(ArrowPanelRig.Looks[ArrowScript.LEFT], rig.LookOf(2));
        Assert.Same(ArrowPanelRig.Looks[ArrowScript.RIGHT], rig.LookOf(3));
        Assert.False(rig.Bar.GameObject.ActiveSelf);
        Tap(world, L);
        // The first bar lasts about 200 frames, so 300 go past the moment when it would have run
        // out and caused a second strike.
        GameFixture.Run(world, 300);
        Assert.Equal(1, rig.Boss.strikes);
        Assert.Equal(1, rig.Panel.currentStep);
        Assert.False(ControllerUseSkill.Instance!.isUsingOneSkill);
    }

    [Fact]
    public void The_bar_running_out_makes_the_boss_strike_once_and_refuses_later_taps()
    {
        World world = GameFixture.NewWorld();
        ArrowPanelRig rig = ArrowPanelRig.Build();
        world.Step(GameFixture.Frame);
        rig.Show(R, R, R, R);

        Assert.True(RunUntil(world, () => !rig.Bar.GameObject.ActiveSelf, 400));
        Assert.Equal(1, rig.Boss.strikes);
        Assert.False(rig.Panel.canPress);
        // This tap would match slot 0, so a step count still at 0 shows that it was refused and
        // not misjudged.
        Tap(world, R);
        Assert.Equal(0, rig.Panel.currentStep);
        Assert.Equal(1, rig.Boss.strikes);
    }

    /// <summary>
    /// The divisors are the share of the bar lost per second: 0.3 in the first two fights, 0.4 in
    /// the third and 0.45 from the fourth on, with the fifth keeping the fourth's rate.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 0.3f)]
    [InlineData(2, 1f / 0.3f)]
    [InlineData(3, 1f / 0.4f)]
    [InlineData(4, 1f / 0.45f)]
    [InlineData(5, 1f / 0.45f)]
    public void Each_fight_of_a_scene_gets_its_own_time_on_the_bar(int fight, float seconds)
    {
        World world = GameFixture.NewWorld();
        ArrowPanelRig rig = ArrowPanelRig.Build();
        world.Step(GameFixture.Frame);
        int frames = 0;
        // The rate depends on how many fights the scene has had, so the earlier ones are played
        // out too. The frame count restarts each time, leaving only the last fight measured.
        for (int f = 1; f <= fight; f++)
        {
            rig.Show();
            frames = 0;
            while (rig.Bar.GameObject.ActiveSelf && frames < 1000)
            {
                world.Step(GameFixture.Frame);
                frames++;
            }
            rig.Panel.ChangeToNormal();
            world.Step(GameFixture.Frame);
        }

        // One frame of slack either way: the fourth fight lasts 1 / 0.45 = 2.22 seconds, or 133
        // whole frames, so 132 to 134 pass.
        Assert.InRange(frames, (int)(seconds * 60f) - 1, (int)(seconds * 60f) + 1);
        Assert.Equal(fight, rig.Boss.strikes);
    }

    [Fact]
    public void The_bar_shrinks_from_full_and_stops_while_paused()
    {
        World world = GameFixture.NewWorld();
        ArrowPanelRig rig = ArrowPanelRig.Build();
        world.Step(GameFixture.Frame);
        rig.Show();
        Assert.Equal(1f, rig.Bar.foreGround!.Transform.LocalScale.X);
        GameFixture.Run(world, 60);
        // Sixty frames are one second, and the first fight drains 0.3 per second, so 1 becomes
        // 0.7.
        Assert.Equal(0.7f, rig.Bar.foreGround.Transform.LocalScale.X, 2);

        Time.TimeScale = 0f;
        // Two unpaused seconds would take off another 0.6.
        GameFixture.Run(world, 120);
        Assert.Equal(0.7f, rig.Bar.progress, 2);
        Assert.Equal(0, rig.Boss.strikes);
        // The time scale is static and is set back so it does not stay at zero.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Each_showing_draws_a_new_sequence_and_about_half_the_arrows_point_right()
    {
        World world = GameFixture.NewWorld(11);
        ArrowPanelRig rig = ArrowPanelRig.Build();
        world.Step(GameFixture.Frame);
        int rights = 0;
        int total = 0;
        int changed = 0;
        string previous = "";
        const int Showings = 200;
        for (int s = 0; s < Showings; s++)
        {
            rig.Show();
            string row = "";
            for (int i = 0; i < rig.Panel.Length; i++)
            {
                string side = rig.Panel.DirectionAt(i);
                Assert.Same(ArrowPanelRig.Looks[side == R ? ArrowScript.RIGHT : ArrowScript.LEFT], rig.LookOf(i));
                rights += side == R ? 1 : 0;
                total++;
                row += side[0];
            }
            // The first row counts as changed because it is compared with an empty string.
            changed += row != previous ? 1 : 0;
            previous = row;
            rig.Panel.ChangeToNormal();
            world.Step(GameFixture.Frame);
        }

        // 200 showings of four arrows give 800 draws, so between 360 and 440 of them must point
        // right. The fixed seed makes the result repeatable.
        Assert.InRange(rights / (float)total, 0.45f, 0.55f);
        // Four arrows repeat the row before one time in sixteen.
        Assert.True(changed > Showings * 3 / 4, $"only {changed} of {Showings} showings drew a new row");
    }

    [Fact]
    public void A_shorter_sequence_shows_only_its_own_slots()
    {
        World world = GameFixture.NewWorld();
        ArrowPanelRig rig = ArrowPanelRig.Build(numArrow: 2);
        world.Step(GameFixture.Frame);
        rig.Show(L, R);
        Assert.Equal([true, true, false, false], rig.Panel.arrows.Select(static a => a.GameObject.ActiveSelf));
        Tap(world, L);
        Tap(world, R);
        Assert.Equal(MoveListController.DEFAULT_SKILL_NAME, rig.Player.CurrentStateName);
    }
}
