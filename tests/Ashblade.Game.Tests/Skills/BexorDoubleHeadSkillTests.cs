/*
 * Drives the charge skill on a hand-built player instead of a loaded character scene. Rig builds
 * the world, the player and a small animator whose clip events call the skill's own methods, and
 * the tests then step fixed numbers of frames and look at position, blows and immunity. One test
 * lets the charge run, turn and end by itself; the other cancels it midway.
 */
using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The charge on a bare player rig with its own clips (no character carries it yet).</summary>
[Collection(WorldCollection.Name)]
public sealed class BexorDoubleHeadSkillTests
{
    /// <summary>
    /// Used both as the skill's nameState and as the controller's state name; the two must match
    /// for the cast to play the clip that carries the events.
    /// </summary>
    private const string STATE = "Charge";

    /// <summary>
    /// The start clip fires StartSkill at 0.05 s and ChangeToLoop at 0.2 s. ChargeLoop gets no
    /// event and no end transition here, so the animator does not leave it by itself, while
    /// ChargeEnd fires SetNormal, then the finish, and returns to idle.
    /// </summary>
    private static (World World, PlayerRig Rig, BexorDoubleHeadSkill Charge) Rig()
    {
        World world = GameFixture.NewWorld();
        GameManager.Instance().SetGameState(GameState.Game);
        PlayerRig rig = PlayerRig.Build();
        rig.Player.AddComponent<SkillLedger>();
        BexorDoubleHeadSkill charge = rig.Player.AddComponent<BexorDoubleHeadSkill>();
        charge.nameState = STATE;
        // Set after the skill is on the player, so its events find it.
        rig.Animator.Controller = PlayerRig.Controller()
            .State(STATE, new AnimationClip(STATE, 0.2f)
                .Event(0.05f, nameof(BexorDoubleHeadSkill.StartSkill))
                .Event(0.2f, nameof(BexorDoubleHeadSkill.ChangeToLoop)))
            .State("ChargeLoop", new AnimationClip("ChargeLoop", 0.3f, loop: true))
            .State("ChargeEnd", new AnimationClip("ChargeEnd", 0.3f)
                .Event(0.1f, nameof(BexorDoubleHeadSkill.SetNormal))
                .Event(0.25f, nameof(Skill2.FinishSkillAttack2)))
            .TransitionAtEnd("ChargeEnd", AttackScript.STATE_IDLE);
        world.Step(GameFixture.Frame);
        return (world, rig, charge);
    }

    /// <summary>
    /// Steps exactly this many frames with no early exit, so the counts in the tests must leave
    /// room for the clip events.
    /// </summary>
    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(GameFixture.Frame);
        }
    }

    [Fact]
    public void The_charge_runs_untouchable_cuts_down_what_it_meets_and_a_tap_reverses_it()
    {
        (World world, PlayerRig rig, BexorDoubleHeadSkill charge) = Rig();
        // One enemy stands on each side of the start: the first is met on the way right, the
        // second only if the charge comes back past its starting point.
        List<SkillEnemy> ahead = SkillEnemy.Row(2.5f);
        List<SkillEnemy> behind = SkillEnemy.Row(-1.5f);

        Assert.True(charge.UseSkillRight());
        Run(world, 20);
        Assert.True(charge.isMoving);
        Assert.True(Health.IsSkillImmune);
        Run(world, 30);
        Assert.True(rig.X > 1.5f, $"he charged right to {rig.X}");
        // Exactly one blow: passing through an enemy for several frames must not hit it again.
        Assert.Equal(1, ahead[0].SkillBlows);

        PlayerRig.Tap(world, 300f);
        Run(world, 30);
        Assert.Equal(PlayerTags.LEFT, rig.Direction.currentDirection);
        // Read 30 frames after the tap, so only the next 40 frames count: from 2, say, he must get
        // below 1.
        float turnedAt = rig.X;
        Run(world, 40);
        Assert.True(rig.X < turnedAt - 1f, "the turn reversed the charge");
        Run(world, 60);
        Assert.False(charge.isMoving);
        Assert.Equal(1, behind[0].SkillBlows);
        Assert.False(Health.IsSkillImmune);
        Assert.False(ControllerUseSkill.Instance!.isUsingOneSkill);
    }

    [Fact]
    public void An_abandon_stops_the_charge_where_it_is()
    {
        (World world, PlayerRig rig, BexorDoubleHeadSkill charge) = Rig();
        Assert.True(charge.UseSkillRight());
        Run(world, 30);
        Assert.True(charge.isMoving);

        // What the player's death and a boss's arrival both do to the skills.
        ControllerUseSkill.Instance!.CancelSkill();
        // Read after the cancel and compared exactly 60 frames later, so any further drift fails
        // the test.
        float x = rig.X;
        Run(world, 60);

        Assert.False(charge.isMoving);
        Assert.Equal(x, rig.X);
        Assert.False(Health.IsSkillImmune);
    }
}
