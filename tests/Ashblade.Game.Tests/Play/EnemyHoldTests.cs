/*
 * Drives EnemyHolds against enemies in the running game scene and against a boss. After a short
 * walk in, a test calls Hold before each frame, because a hold lapses unless renewed, and Hold
 * returns whether the enemy is held. ReleaseAll ends a hold from the holder's side; a strike, a
 * death or the time limit ends it from the enemy's. The tests follow this through the enemy's
 * flags, its animation state and its x position.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Play;

/// <summary>
/// Holds with an end: a held enemy of any kind stands dazed while its holder renews the hold, and walks on when
/// the holder lets go, when the renewals stop, or after three seconds whatever the holder does.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class EnemyHoldTests
{
    /// <summary>Far enough out that every kind is still walking in when the hold comes.</summary>
    private const float START_X = 6f;

    /// <summary>Time for entrances to be under way.</summary>
    private const int WALK_IN_FRAMES = 40;

    public static TheoryData<int> Kinds() => [1, 2, 3, 4, 5, EnemyTemplates.BOMB_THROWER, 8, 9];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_held_enemy_of_every_kind_stands_dazed_and_walks_on_once_the_holder_lets_go(int type)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 5);
        GameObject go = GameSceneDriver.Place(type, START_X, 0f);
        AbstractEnemy enemy = go.GetComponent<AbstractEnemy>()!;
        game.Run(WALK_IN_FRAMES);
        var holds = new EnemyHolds();

        Assert.True(holds.Hold(go));
        float heldAt = go.Transform.Position.X;
        // Ninety frames are 1.5 seconds, well below the three-second limit, so each renewal has to
        // succeed.
        for (int i = 0; i < 90; i++)
        {
            Assert.True(holds.Hold(go), $"still held at frame {i}");
            game.Run(1);
        }

        Assert.True(enemy.isStun);
        Assert.Equal(AbstractEnemy.STATE_STUN, go.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(heldAt, go.Transform.Position.X, 4);

        holds.ReleaseAll();

        // No frame runs between the release and these checks, so letting go must take effect at
        // once.
        Assert.False(enemy.IsHeld);
        Assert.False(enemy.isStun);
        Assert.True(game.RunUntil(() => go.Transform.Position.X < heldAt - 0.3f, 60 * 5), "it walks on toward the player");
        Assert.False(enemy.isDie);
    }

    [Fact]
    public void A_hold_renewed_every_frame_does_not_restart_the_dazed_clip()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        GameObject go = GameSceneDriver.Place(1, START_X, 0f);
        game.Run(WALK_IN_FRAMES);
        var holds = new EnemyHolds();
        Animator animator = go.GetComponent<Animator>()!;
        // One held frame comes first so that the dazed clip is already playing when its time is
        // read.
        holds.Hold(go);
        game.Run(1);

        float last = animator.NormalizedTime;
        for (int i = 0; i < 30; i++)
        {
            holds.Hold(go);
            game.Run(1);
            Assert.Equal(AbstractEnemy.STATE_STUN, animator.CurrentStateName);
            // The time must grow strictly. A renewal that restarted the clip would throw it back
            // to the beginning.
            Assert.True(animator.NormalizedTime > last, $"the clip runs on at frame {i}");
            last = animator.NormalizedTime;
        }
    }

    [Fact]
    public void A_holder_that_never_lets_go_loses_the_enemy_after_three_seconds_and_cannot_take_it_again()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        GameObject go = GameSceneDriver.Place(1, START_X, 0f);
        AbstractEnemy enemy = go.GetComponent<AbstractEnemy>()!;
        game.Run(WALK_IN_FRAMES);
        var holds = new EnemyHolds();
        holds.Hold(go);
        float heldAt = go.Transform.Position.X;
        // Stays at -1 while the enemy is held; only the first free frame is stored.
        int releasedAt = -1;

        for (int frame = 0; frame < 60 * 5; frame++)
        {
            // Hold goes on being called after the limit has passed, so the remaining two seconds
            // show that it is refused and that the enemy keeps walking.
            holds.Hold(go);
            game.Run(1);
            if (releasedAt < 0 && !enemy.isStun)
            {
                releasedAt = frame;
            }
        }

        // Three seconds of game time, give or take the frame the cap is read in.
        Assert.InRange(releasedAt, 178, 182);
        Assert.False(enemy.isStun);
        Assert.Equal(0, holds.Count);
        Assert.True(go.Transform.Position.X < heldAt - 1f, "it walked on for the last two seconds");
    }

    [Fact]
    public void A_hold_nobody_renews_lets_go_a_moment_later()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        GameObject go = GameSceneDriver.Place(1, START_X, 0f);
        AbstractEnemy enemy = go.GetComponent<AbstractEnemy>()!;
        game.Run(WALK_IN_FRAMES);

        // Stun is called once on the enemy itself, with no holder to renew it. It must still be in
        // force after 6 frames and be over by 16, roughly a quarter of a second.
        enemy.Stun();
        game.Run(6);
        Assert.True(enemy.isStun);
        game.Run(10);

        Assert.False(enemy.isStun);
        Assert.Equal(Enemy.STATE_RUNNING, go.GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void A_held_heavy_soldier_struck_is_knocked_out_of_the_hold_and_recovers_from_the_knock_back()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        GameObject go = GameSceneDriver.Place(9, START_X, 0f);
        var enemy = go.GetComponent<Enemy>()!;
        game.Run(WALK_IN_FRAMES);
        var holds = new EnemyHolds();
        holds.Hold(go);
        game.Run(1);

        // This first strike is met with the defend state, not death, and it ends the hold
        // immediately.
        enemy.Dying();
        Assert.False(enemy.IsHeld);
        Assert.Equal(Enemy.STATE_DEFEND, go.GetComponent<Animator>()!.CurrentStateName);
        // The holder keeps casting over it: the knock-back is not cut short and the enemy stays free after it.
        for (int i = 0; i < 150; i++)
        {
            Assert.False(holds.Hold(go));
            game.Run(1);
        }
        Assert.False(enemy.isStun);
        Assert.False(enemy.IsHeld);
    }

    [Fact]
    public void A_held_enemy_killed_dies_as_any_other()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        GameObject go = GameSceneDriver.Place(EnemyTemplates.BOMB_THROWER, START_X, 0f);
        AbstractEnemy enemy = go.GetComponent<AbstractEnemy>()!;
        game.Run(WALK_IN_FRAMES);
        var holds = new EnemyHolds();
        holds.Hold(go);
        int score = GameSceneDriver.Score;

        enemy.DyingBySkill();

        Assert.True(enemy.isDie);
        Assert.False(enemy.IsHeld);
        Assert.Equal(score + 1, GameSceneDriver.Score);
        Assert.False(holds.Hold(go));
        // Releasing after the death must not put the enemy back to running, which is why the dying
        // state is checked last.
        holds.ReleaseAll();
        Assert.Equal(AbstractEnemy.STATE_DYING, go.GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void A_boss_held_on_its_way_in_and_under_the_arrows_neither_dies_nor_stops()
    {
        BossSceneDriver game = BossSceneDriver.Load();
        Boss? walking = null;
        // Boss.instance is null until the boss arrives, so the condition stores it on every frame
        // and stops once it is set.
        Assert.True(game.RunUntil(() => (walking = Boss.instance) is not null, BossSceneDriver.ARRIVAL_FRAMES));
        game.Run(30);
        var holds = new EnemyHolds();
        float x = walking!.Transform.Position.X;
        for (int i = 0; i < 30; i++)
        {
            // A boss refuses the hold from the first call. Its changed x afterwards shows that the
            // attempts did not stop it either.
            Assert.False(holds.Hold(walking.GameObject));
            game.Run(1);
        }
        Assert.NotEqual(x, walking.Transform.Position.X);

        Boss boss = game.WaitForArrows();
        for (int i = 0; i < 30; i++)
        {
            // Stun is called directly here, going past the holder, so the boss's own handling of
            // it is what is tested.
            boss.Stun();
            game.Run(1);
        }

        Assert.False(boss.isDie);
        Assert.False(boss.isStun);
        Assert.Equal(GameState.Boss, GameSceneDriver.State);
        // Entering the shown arrows must still kill the boss, which proves the stun calls left
        // that phase working.
        game.TapShownSequence();
        Assert.True(game.RunUntil(() => boss.isDie, BossSceneDriver.ENDING_FRAMES), "the arrows still finish it");
    }
}
