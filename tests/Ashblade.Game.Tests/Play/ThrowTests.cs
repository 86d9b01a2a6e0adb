/*
 * Checks the kunai throw from the button call to the hit, by stepping a small hand-built world
 * frame by frame. Tests begin with StartPlay, which stores the health and kunai counts, builds the
 * play, player and sound rigs and runs past the click delay. They then throw, step past the
 * release time and read back the stored count, the flying kunai, the facing and the one-action
 * lock. The release comes some frames after the call, so a check on the kunai itself is valid only
 * once those frames have run.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>
/// The tests use process-wide state such as World.Current, Preferences and
/// ControllerUseSkill.Instance. Sharing one xUnit collection keeps them from running in parallel
/// with the other world tests and overwriting it.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ThrowTests
{
    /// <summary>The release plus the flight to an enemy two units away, with room to spare.</summary>
    private const int FLIGHT_FRAMES = 30;

    /// <summary>
    /// Internal, so other tests can start from the same state. The default of five kunai lets a
    /// throw succeed; pass 0 to get a player with nothing to throw.
    /// </summary>
    internal static (World World, PlayControllerRig Play, PlayerRig Player, SoundProbe Sound) StartPlay(int kunai = 5)
    {
        // The world comes first because the rigs are built into it, and the preferences are stored
        // before the rigs so that they are already there when the player is built.
        World world = GameFixture.NewWorld();
        Preferences.SetInt(Config.KEY_MAX_HEALTH, 3);
        Preferences.SetInt(Config.KEY_KUNAI, kunai);
        SoundProbe sound = SoundProbe.Build();
        PlayControllerRig play = PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build(kunai: KunaiRig.Template());
        GameFixture.Run(world, PlayerRig.CLICK_DELAY_FRAMES);
        return (world, play, player, sound);
    }

    /// <summary>
    /// Rounds up, so running this many frames covers at least the given time. With a frame of 1/60
    /// s, 0.51 s is 30.6 frames and gives 31.
    /// </summary>
    internal static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameFixture.Frame);

    private static bool Throw(PlayerRig player, bool left) => left ? player.Throw.ThrowLeft() : player.Throw.ThrowRight();

    /// <summary>
    /// A gap of 1 puts the enemies at 2 and 3 units, so the order of contact is known. A gap of 0
    /// puts both on one spot, where the kunai touches them together and must still kill just one.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    public void A_throw_spends_one_stored_kunai_and_kills_only_the_first_enemy_it_meets(bool left, float gap)
    {
        (World world, PlayControllerRig play, PlayerRig player, _) = StartPlay(kunai: 5);
        float side = left ? -1f : 1f;
        TestEnemy near = PlayerRig.Enemy(side * 2f, "near");
        TestEnemy far = PlayerRig.Enemy(side * (2f + gap), "far");

        Assert.True(Throw(player, left));
        Assert.Equal(left ? PlayerTags.LEFT : PlayerTags.RIGHT, player.Direction.currentDirection);
        // The extra frame carries the run past the release, so the count has dropped from 5 to 4
        // and the kunai is in the air but has not yet reached an enemy 2 units away.
        GameFixture.Run(world, Frames(PlayerRig.THROW_RELEASE_TIME) + 1);
        Assert.Equal(4, Preferences.GetInt(Config.KEY_KUNAI));
        Assert.Equal(1, KunaiRig.Flying(world));

        GameFixture.Run(world, FLIGHT_FRAMES);

        Assert.Equal(0, KunaiRig.Flying(world));
        // With both enemies on one spot either may be struck, so the blows are summed; only a real
        // gap decides which one it must be.
        Assert.Equal(1, near.Blows + far.Blows);
        if (gap > 0f)
        {
            Assert.True(near.isDie);
        }
        Assert.Equal(1, play.Controller.Score);
        // Read again after the hit, to show that the kill neither gives the kunai back nor spends
        // another.
        Assert.Equal(4, Preferences.GetInt(Config.KEY_KUNAI));
    }

    [Fact]
    public void The_kunai_appears_at_the_throw_point_and_heads_the_way_the_player_now_faces()
    {
        (World world, _, PlayerRig player, _) = StartPlay();
        Assert.True(player.Throw.ThrowLeft());
        GameFixture.Run(world, Frames(PlayerRig.THROW_RELEASE_TIME) + 1);
        GameObject kunai = World.Current!.Objects.First(o => o.CompareTag(KunaiRig.KUNAI_TAG));
        float x = kunai.Transform.Position.X;
        // Mirrored to the left of the body, and at most a frame's flight from the point.
        Assert.InRange(x, -PlayerRig.ThrowPointOffset.X - 0.3f, -PlayerRig.ThrowPointOffset.X);
        Assert.Equal(PlayerRig.ThrowPointOffset.Y, kunai.Transform.Position.Y, 3);
        // One more step separates movement from placement: x must fall, which is flight to the
        // left.
        world.Step(GameFixture.Frame);
        Assert.True(kunai.Transform.Position.X < x);
    }

    [Fact]
    public void A_throw_holds_the_one_action_lock_until_its_release_and_settles_to_idle_after()
    {
        (World world, _, PlayerRig player, _) = StartPlay();
        ControllerUseSkill oneAction = ControllerUseSkill.Instance!;

        Assert.True(player.Throw.ThrowRight());
        // The lock is taken inside the ThrowRight call, before any frame is stepped, and attacks
        // are blocked with it.
        Assert.True(oneAction.isUsingOneSkill);
        Assert.False(player.Attack.canAttack);
        world.Step(GameFixture.Frame);
        Assert.Equal(ThrowScript.STATE_THROW, player.Animator.CurrentStateName);

        // A left key press during the throw must not turn the player, so the facing is still the
        // one the throw set.
        PlayerRig.Key(world, Key.Left);
        Assert.Equal(PlayerTags.RIGHT, player.Direction.currentDirection);

        // Lock and animation end at different times. At the release the lock opens and attacks are
        // allowed, while the animator stays in the throw state until timeToReturnAfterThrow has
        // also passed.
        GameFixture.Run(world, Frames(PlayerRig.THROW_RELEASE_TIME));
        Assert.False(oneAction.isUsingOneSkill);
        Assert.True(player.Attack.canAttack);
        Assert.Equal(ThrowScript.STATE_THROW, player.Animator.CurrentStateName);
        GameFixture.Run(world, Frames(player.Throw.timeToReturnAfterThrow) + 1);
        Assert.Equal(AttackScript.STATE_IDLE, player.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData("dashing")]
    [InlineData("throwing")]
    [InlineData("fast move")]
    [InlineData("dead")]
    [InlineData("one-action lock")]
    [InlineData("striking")]
    [InlineData("no kunai")]
    public void A_throw_is_refused_while_the_player_cannot_throw(string situation)
    {
        (World world, _, PlayerRig player, SoundProbe sound) = StartPlay(kunai: situation == "no kunai" ? 0 : 5);
        int stored = Preferences.GetInt(Config.KEY_KUNAI);
        bool lockHeld = false;
        // Puts the player into the named situation. "no kunai" has no case here because its setup
        // is the zero passed to StartPlay.
        switch (situation)
        {
            case "dashing":
                player.Animator.Play(AttackScript.STATE_MOVE);
                break;
            case "throwing":
                // This first throw is accepted and goes right; the refused one below goes left, so
                // a wrongly accepted second throw would show in the facing.
                Assert.True(player.Throw.ThrowRight());
                break;
            case "fast move":
                player.Animator.Play(ThrowScript.STATE_FAST_MOVE);
                break;
            case "dead":
                player.Health.isDie = true;
                break;
            case "one-action lock":
                ControllerUseSkill.Instance!.SetUsingOneSkill();
                lockHeld = true;
                break;
            case "striking":
                PlayerRig.Key(world, Key.Right);
                break;
        }

        Assert.False(player.Throw.ThrowLeft());
        // A refusal is judged by its effects too: these frames give a wrongly accepted throw time
        // to release, spend a kunai and fly.
        GameFixture.Run(world, FLIGHT_FRAMES);

        // Only the throw already under way, if any, lets a kunai go.
        int spent = situation == "throwing" ? 1 : 0;
        Assert.Equal(PlayerTags.RIGHT, player.Direction.currentDirection);
        Assert.Equal(stored - spent, Preferences.GetInt(Config.KEY_KUNAI));
        Assert.Equal(spent, KunaiRig.Flying(world));
        // Just the case that took the lock by hand may still hold it; a throw or strike must have
        // let go by now.
        Assert.Equal(lockHeld, ControllerUseSkill.Instance!.isUsingOneSkill);
        // The kunaiDrop sound answers an empty store and no other refusal.
        Assert.Equal(situation == "no kunai" ? 1 : 0, sound.Plays(sound.Manager.kunaiDrop));
    }

    [Fact]
    public void A_strike_frees_the_throw_again_at_its_strike_event()
    {
        (World world, _, PlayerRig player, _) = StartPlay();
        // An enemy within reach makes the key press a strike that lands rather than a miss.
        PlayerRig.Enemy(1.5f);
        PlayerRig.Key(world, Key.Right);
        Assert.False(player.Throw.canThrow);
        GameFixture.Run(world, 24);
        Assert.True(player.Throw.canThrow);
        // canThrow is already true here, but the throw itself is tried only after the hit delay
        // has run out as well.
        GameFixture.Run(world, Frames(PlayerTuning.HIT_DELAY));
        Assert.True(player.Throw.ThrowLeft());
    }

    [Fact]
    public void A_kunai_that_leaves_the_camera_view_is_gone()
    {
        (World world, _, PlayerRig player, _) = StartPlay();
        // The rigs from StartPlay are used without a camera elsewhere; this test adds one at the
        // origin so that there is a view to leave.
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        Assert.True(player.Throw.ThrowRight());
        GameFixture.Run(world, Frames(PlayerRig.THROW_RELEASE_TIME) + 2);
        Assert.Equal(1, KunaiRig.Flying(world));
        // Half the view is 6.4 units wide: at 12 units a second the kunai is out within a second.
        GameFixture.Run(world, Frames(1f));
        Assert.Equal(0, KunaiRig.Flying(world));
    }

    [Theory]
    [InlineData(PlayerTags.RIGHT)]
    [InlineData(PlayerTags.LEFT)]
    public void Another_thrown_object_takes_the_thrower_rotation_and_is_told_its_facing(string facing)
    {
        (World world, _, PlayerRig player, SoundProbe sound) = StartPlay();
        player.Direction.changeDirection(facing);
        ThrowOtherItem thrower = player.Player.AddComponent<ThrowOtherItem>();
        // Zero speed keeps the thrown object where it was created, so its position can be compared
        // with the throw point exactly. The new tag tells it apart from kunai in the search below.
        GameObject fireBall = KunaiRig.Template(speed: 0f);
        fireBall.Tag = "FireBall";
        fireBall.GetComponent<ItemScript>()!.direction = "";
        thrower.item = fireBall;
        thrower.throwPoint = player.Throw.throwPoint;
        world.Step(GameFixture.Frame);

        thrower.ThrowFireBall();

        GameObject thrown = World.Current!.Objects.First(o => o.CompareTag("FireBall"));
        Assert.Equal(facing, thrown.GetComponent<ItemScript>()!.direction);
        Assert.Equal(player.Player.Transform.Rotation, thrown.Transform.Rotation);
        Assert.Equal(player.Throw.throwPoint!.Position, thrown.Transform.Position);
        Assert.Equal(1, sound.Plays(sound.Manager.miss));
    }
}
