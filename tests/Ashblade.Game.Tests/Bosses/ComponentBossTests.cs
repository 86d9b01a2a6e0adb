/*
 * Builds a BossController boss by hand in an empty world and checks its walk, strikes, death and
 * changes of speed; the last test instead plays the staged fight with the single-class Boss. The
 * rig tests make the world first, then the player, panel and boss they need, and call the boss's
 * methods directly between steps. BossController and BossHealth each keep their own health count
 * and isDie flag, and a kill through BossHealth must mark the controller dead too.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Bosses;

[Collection(WorldCollection.Name)]
public sealed class ComponentBossTests
{
    private static readonly string[] States = ["Running", "Idle", "GetHit", "Dying", "Attack", "Skill", "Dissappear"];

    /// <summary>A component-style boss on the player's right, its own +x turned toward the player.</summary>
    private static BossController Boss(float x, int health)
    {
        // Stays inactive until the components and their fields are set, so that SetActive below
        // starts a fully built boss.
        GameObject go = GameObject.CreateInactive("ComponentBoss");
        go.Tag = PlayerTags.ENEMY;
        go.Transform.Position = new Vector3(x, 0f, 0f);
        // The half turn points local +x toward world -x. That faces a player at 0 only when x is
        // positive, as it is for every caller here.
        go.Transform.Rotate(0f, 180f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 2.4f);
        // Without gravity the boss keeps its height, since this helper builds no ground under it.
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var controller = new AnimatorController("Boss");
        foreach (string state in States)
        {
            // Only Running and Idle loop; the other states play their half second once.
            controller.State(state, new AnimationClip(state, 0.5f, loop: state is "Running" or "Idle"));
        }
        go.AddComponent<Animator>().Controller = controller;
        go.AddComponent<BossDetectorCollision>();
        BossController boss = go.AddComponent<BossController>();
        boss.health = health;
        boss.moveSpeed = 2f;
        boss.attackLength = 1.5f;
        go.AddComponent<BossHealth>().nameState = "Dying";
        go.SetActive(true);
        boss.SetSide(PlayerTags.RIGHT);
        return boss;
    }

    [Fact]
    public void It_walks_to_the_player_stops_turns_the_player_and_shows_the_arrows()
    {
        World world = GameFixture.NewWorld();
        // The player starts out turned left, away from the boss, so RIGHT below shows that the
        // boss's arrival turned it.
        PlayerRig player = PlayerRig.Build(0f, PlayerTags.LEFT);
        ArrowPanelRig panel = ArrowPanelRig.Build();
        BossController boss = Boss(4f, 1);
        GameFixture.Run(world, 120);

        Assert.True(boss.hasStop);
        // The player stands at 0 and attackLength is 1.5, so the boss must halt near that reach
        // after coming in from 4.
        Assert.InRange(boss.Transform.Position.X, 1f, 2.5f);
        Assert.Equal(PlayerTags.RIGHT, player.Direction.currentDirection);
        Assert.True(panel.Panel.GameObject.ActiveSelf);
        Assert.Equal("Idle", boss.animator!.CurrentStateName);
        // An unchanged x over 30 more frames shows a real halt, not a boss caught in mid-walk.
        float x = boss.Transform.Position.X;
        GameFixture.Run(world, 30);
        Assert.Equal(x, boss.Transform.Position.X);
    }

    [Fact]
    public void A_tough_boss_struck_once_takes_the_hit_stays_alive_and_boss_mode_is_left_anyway()
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build(0f);
        ArrowPanelRig panel = ArrowPanelRig.Build();
        BossController boss = Boss(6f, 2);
        world.Step(GameFixture.Frame);
        panel.Show();
        // Set by hand, because a boss at 6 has not reached the player after one step and the fight
        // has not opened by itself.
        player.Attack.isFightingWithBoss = true;

        // One strike takes health from 2 to 1, so the boss is stunned instead of killed, yet boss
        // mode must still end.
        boss.Die();
        world.Step(GameFixture.Frame);

        Assert.False(boss.isDie);
        Assert.True(boss.isStun);
        Assert.Equal(1, boss.health);
        Assert.Equal("GetHit", boss.animator!.CurrentStateName);
        Assert.False(player.Attack.isFightingWithBoss);

        // Finishes the boss from its last health point. No step follows, so the flag and the tag
        // must change within the call itself.
        boss.DieBySkill();
        Assert.True(boss.isDie);
        Assert.Equal(BossTags.ENEMY_DIE, boss.GameObject.Tag);
        Assert.Equal(PlayerTags.LEFT, boss.currentDirection);
    }

    [Fact]
    public void The_spawner_speed_factor_does_not_reach_it_but_a_slow_down_does()
    {
        World world = GameFixture.NewWorld();
        BossController boss = Boss(6f, 1);
        world.Step(GameFixture.Frame);

        // Sent by name, as a message. Had the factor applied, the speed would be 2 × 1.65 = 3.3
        // instead of 2.
        boss.GameObject.SendMessage("IncreaseSpeed", 1.65f);
        Assert.Equal(2f, boss.moveSpeed);
        boss.MulSpeed(0.5f);
        Assert.Equal(1f, boss.moveSpeed);
    }

    [Fact]
    public void Its_health_counts_strikes_and_a_kill_scores_and_leaves_boss_mode()
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build(0f);
        ArrowPanelRig panel = ArrowPanelRig.Build();
        BossController boss = Boss(6f, 1);
        BossHealth health = boss.GetComponent<BossHealth>()!;
        // This count is separate from the controller's health of 1: the first Dying leaves one
        // strike to go, and the second kills.
        health.health = 2;
        world.Step(GameFixture.Frame);
        panel.Show();
        player.Attack.isFightingWithBoss = true;

        health.Dying(PlayerTags.RIGHT);
        Assert.False(health.isDie);
        health.Dying(PlayerTags.RIGHT);
        world.Step(GameFixture.Frame);

        Assert.True(health.isDie);
        Assert.True(boss.isDie);
        // A death through BossHealth ends with this tag, whereas DieBySkill on the controller
        // leaves ENEMY_DIE.
        Assert.Equal(PlayerTags.DISSAPEAR, boss.GameObject.Tag);
        Assert.Equal("Dying", boss.animator!.CurrentStateName);
        Assert.False(player.Attack.isFightingWithBoss);
        // Its recorded facing is "left", so the body flies toward +x, away from the player.
        Assert.True(boss.GetComponent<Rigidbody2D>()!.Velocity.X > 0f);
    }

    [Fact]
    public void A_hold_does_nothing_to_the_single_class_boss_and_the_fight_goes_on()
    {
        BossSceneDriver game = BossSceneDriver.Load();
        Boss boss = game.WaitForArrows();

        // A frame after the call, the level, the boss-mode flag, the panel and the game state must
        // all still be those of a running fight.
        boss.Stun();
        game.Run(1);

        Assert.False(boss.isDie);
        Assert.Equal(BossSceneDriver.BOSS_LEVEL, GameSceneDriver.Level);
        Assert.True(AttackScript.Instance!.isFightingWithBoss);
        Assert.True(BossSceneDriver.Panel.GameObject.ActiveSelf);
        Assert.Equal(GameState.Boss, GameSceneDriver.State);
    }
}
