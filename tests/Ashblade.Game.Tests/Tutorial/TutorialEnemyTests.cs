/*
 * Checks the tutorial's enemies one at a time on hand-built rigs: the walker that freezes the game
 * in front of the player, the teleporter that needs two blows, and the simple detector that merely
 * stops. Enemies come from TutorialRig and are stepped frame by frame or run until a state is
 * reached. Where a test needs the freeze and the tap, a player and a controller are built as well,
 * and the controller's ClickRight or ClickLeft stands for the tap. The time scale is the signal
 * between them: 0 while an enemy waits, 1 once it is released.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Tutorial;

[Collection(WorldCollection.Name)]
public sealed class TutorialEnemyTests
{
    [Fact]
    public void An_enemy_stops_the_game_once_in_front_of_the_player_and_walks_on_after_the_tap()
    {
        World world = GameFixture.NewWorld();
        PlayerRig.Build();
        TutorialControler controller = TutorialRig.Controller();
        EnemyInTutorial enemy = TutorialRig.Enemy<EnemyInTutorial>(4f, walkingRight: false);

        Assert.True(new Scenes.GameSceneDriver(world).RunUntil(() => Time.TimeScale == 0f, 200));
        Assert.True(enemy.hasStop);
        Assert.False(enemy.isRunning);
        Assert.True(controller.canClick);
        // The stop distance is measured to the player's near edge, not its centre, hence the half
        // body width. With the rig's stopRange of 1.5 the gap must lie between 1.4 and 1.5, which
        // leaves room for the last step's overshoot.
        float gap = enemy.Transform.Position.X - (PlayerRig.BODY_WIDTH / 2f);
        Assert.InRange(gap, enemy.stopRange - 0.1f, enemy.stopRange);

        controller.ClickRight();
        GameFixture.Run(world, 60);
        Assert.Equal(1f, Time.TimeScale);
        // The released player strikes while the enemy walks on, so after 60 frames the enemy may
        // be either walking or dead.
        Assert.True(enemy.isRunning || enemy.isDie);
        // The gap is half a body width less than the x where the enemy stopped, so a living enemy
        // must have walked more than that distance.
        Assert.True(enemy.Transform.Position.X < gap || enemy.isDie);
    }

    /// <summary>
    /// The soldier dies from any of the three calls. The teleporter answers a first Dying or Stun
    /// by teleporting, but DyingBySkill kills it outright.
    /// </summary>
    [Theory]
    [InlineData(false, nameof(AbstractEnemy.Stun), true)]
    [InlineData(false, nameof(AbstractEnemy.DyingBySkill), true)]
    [InlineData(false, nameof(AbstractEnemy.Dying), true)]
    [InlineData(true, nameof(AbstractEnemy.Dying), false)]
    [InlineData(true, nameof(AbstractEnemy.Stun), false)]
    [InlineData(true, nameof(AbstractEnemy.DyingBySkill), true)]
    public void Blows_stuns_and_skills_kill_a_tutorial_enemy_while_the_teleporter_survives_its_first_blow(bool teleporter, string call, bool dies)
    {
        World world = GameFixture.NewWorld();
        EnemyInTutorial enemy = teleporter
            ? TutorialRig.Enemy<TeleportEnemyInTutorial>(3f, walkingRight: false)
            : TutorialRig.Enemy<EnemyInTutorial>(3f, walkingRight: false);
        world.Step(GameFixture.Frame);

        enemy.GameObject.SendMessage(call);

        Assert.Equal(dies, enemy.isDie);
        // The ENEMY tag is lost in both cases, so a teleporting enemy is no target even though it
        // lives.
        Assert.Equal(PlayerTags.DISSAPEAR, enemy.GameObject.Tag);
        Assert.Equal(dies ? AbstractEnemy.STATE_DYING : TeleportEnemyInTutorial.STATE_TELEPORT, enemy.animator!.CurrentStateName);
        if (enemy is TeleportEnemyInTutorial t)
        {
            Assert.Equal(!dies, t.isTeleporting);
        }
    }

    [Theory]
    [InlineData(false, 220f)]
    [InlineData(true, -220f)]
    public void A_dying_tutorial_enemy_is_pushed_away_from_the_player_and_a_second_death_does_nothing(bool walkingRight, float expectedX)
    {
        World world = GameFixture.NewWorld();
        EnemyInTutorial enemy = TutorialRig.Enemy<EnemyInTutorial>(walkingRight ? -3f : 3f, walkingRight);
        world.Step(GameFixture.Frame);

        enemy.Dying();
        world.Step(GameFixture.Frame);
        Vector2 velocity = enemy.rig2D!.Velocity;
        // The second push is far stronger than the first. Had it been applied, the upward speed
        // would have risen; gravity alone can only lower it, which the last check relies on.
        enemy.DyingBySkill(5000f, 5000f);
        world.Step(GameFixture.Frame);

        // Only the sign of the expected value matters: an enemy on the right walking left is
        // thrown to the right, and the mirrored one to the left.
        Assert.Equal(MathF.Sign(expectedX), MathF.Sign(velocity.X));
        Assert.True(velocity.Y > 0f);
        Assert.True(enemy.rig2D.Velocity.Y <= velocity.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_teleporter_reappears_beyond_the_player_facing_it_and_becomes_a_target_after_the_tap(bool walkingRight)
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build();
        TutorialControler controller = TutorialRig.Controller();
        var enemy = TutorialRig.Enemy<TeleportEnemyInTutorial>(walkingRight ? -3f : 3f, walkingRight);
        // As in the tutorial: it has already stopped once before it is struck.
        enemy.isRunning = false;
        enemy.hasStop = true;
        world.Step(GameFixture.Frame);

        enemy.Dying();
        var game = new Scenes.GameSceneDriver(world);
        Assert.True(game.RunUntil(() => Time.TimeScale == 0f, 60));

        // An enemy that came from the left (x -3) lands teleportDistance to the right of the
        // player and turns left to face it; the other case mirrors this.
        float expectedX = player.X + (walkingRight ? enemy.teleportDistance : -enemy.teleportDistance);
        Assert.Equal(expectedX, enemy.Transform.Position.X, 4);
        Assert.Equal(walkingRight ? PlayerTags.LEFT : PlayerTags.RIGHT, enemy.GetDirection());
        Assert.Equal(TeleportEnemyInTutorial.STATE_APPEAR, enemy.animator!.CurrentStateName);
        Assert.True(controller.canClick);
        Assert.True(controller.touchHandObject!.ActiveSelf);
        Assert.Equal(PlayerTags.DISSAPEAR, enemy.GameObject.Tag);

        // The first hand placement is on the right, which suits the enemy that reappears there.
        // For the mirrored case one more placement moves the hand left, otherwise ClickLeft would
        // be on the wrong side.
        if (walkingRight)
        {
            controller.ClickRight();
        }
        else
        {
            controller.ShowTouchHand();
            controller.ClickLeft();
        }
        Assert.True(game.RunUntil(() => !enemy.isTeleporting, 60));
        Assert.Equal(PlayerTags.ENEMY, enemy.GameObject.Tag);
        Assert.True(enemy.isRunning);
    }

    [Fact]
    public void The_end_of_the_death_animation_moves_the_tutorial_on_and_removes_the_body_after_its_delay()
    {
        World world = GameFixture.NewWorld();
        GameObject next = GameObject.CreateInactive("next");
        EnemyInTutorial enemy = TutorialRig.Enemy<EnemyInTutorial>(3f, walkingRight: false);
        TutorialControler controller = TutorialRig.Controller(3, enemy.GameObject, next, null);
        world.Step(GameFixture.Frame);

        enemy.RemoveAfterTime(0.5f);
        // The tutorial moves on in the same call, without waiting for the body to go.
        Assert.Equal(1, controller.index);
        Assert.True(next.ActiveSelf);
        GameFixture.Run(world, 20);
        // At 60 frames a second, 20 frames are about 0.33 s, short of the 0.5 s delay, and 40 are
        // about 0.67 s, past it.
        Assert.False(enemy.IsDestroyed);
        GameFixture.Run(world, 20);
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void The_simple_detector_walks_until_its_ray_meets_the_player_and_then_stands()
    {
        World world = GameFixture.NewWorld();
        PlayerRig.Build();
        // Built inactive so that the animator's controller and the ray length are set before the
        // detector first runs.
        GameObject go = GameObject.CreateInactive("Walker");
        go.Transform.Position = new Vector3(4f, 0f, 0f);
        go.AddComponent<Animator>().Controller = EnemyRig.SoldierController();
        TutorialEnemyDetector detector = go.AddComponent<TutorialEnemyDetector>();
        detector.rayLength = 1f;
        go.SetActive(true);

        world.Step(GameFixture.Frame);
        Assert.Equal(TutorialEnemyDetector.STATE.RUNNING, detector.currentState);
        // The value is RIGHT although the walker moves left, from x 4 towards the player at 0.
        Assert.Equal(PlayerTags.RIGHT, detector.currentDirection);
        Assert.Equal(TutorialEnemyDetector.STATE_RUNNING, go.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(new Scenes.GameSceneDriver(world).RunUntil(() => detector.currentState == TutorialEnemyDetector.STATE.PAUSE, 200));
        float stoppedAt = go.Transform.Position.X;
        GameFixture.Run(world, 30);

        // The two positions must match exactly: a paused detector may not creep.
        Assert.Equal(stoppedAt, go.Transform.Position.X);
        Assert.InRange(stoppedAt - (PlayerRig.BODY_WIDTH / 2f), 0.9f, 1f);
    }
}
