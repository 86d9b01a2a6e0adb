/*
 * Checks the player's strike from input to result: a tap or arrow key turns the player and starts
 * a dash, the attack clip follows, and its strike event hits or misses. StartPlay builds the
 * world, controller and player, and the tests then add enemies, send input and step a fixed number
 * of frames. Facing, ray, health bar and game state are partly read through static members, so a
 * new world and new rigs are needed for each test. Later tests cover what blocks input: a miss,
 * the opening moment, a boss fight, a pause, a skill lock and death.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class StrikeTests
{
    /// <summary>
    /// Screen x positions on either side of the player: a tap at 1000 turns him right, one at 200
    /// left.
    /// </summary>
    private const float RIGHT_TAP = 1000f;
    private const float LEFT_TAP = 200f;

    /// <summary>Dash (at most 12 frames) plus the strike six frames into the attack clip, with room to spare.</summary>
    private const int STRIKE_FRAMES = 24;

    /// <summary>
    /// Maximum health is stored before the rigs are built, so they start with 3 lives. The closing
    /// run passes the opening moment in which taps are ignored.
    /// </summary>
    private static (World World, PlayControllerRig Play, PlayerRig Player) StartPlay()
    {
        World world = GameFixture.NewWorld();
        Preferences.SetInt(Config.KEY_MAX_HEALTH, 3);
        PlayControllerRig play = PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build();
        GameFixture.Run(world, PlayerRig.CLICK_DELAY_FRAMES);
        return (world, play, player);
    }

    /// <summary>
    /// Rounds up, so a run covers at least the time asked for: a time worth 5.2 frames gives 6.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameFixture.Frame);

    /// <summary>
    /// The cases range from an enemy so near that hardly any dash is needed, at 0.8, to one at 3.1
    /// that takes dash and reach together.
    /// </summary>
    [Theory]
    [InlineData(RIGHT_TAP, 2.5f, PlayerTags.RIGHT)]
    [InlineData(LEFT_TAP, -2.5f, PlayerTags.LEFT)]
    [InlineData(RIGHT_TAP, 0.8f, PlayerTags.RIGHT)]
    [InlineData(LEFT_TAP, -3.1f, PlayerTags.LEFT)]
    public void A_tap_toward_an_enemy_in_reach_kills_it_and_scores(float tapX, float enemyX, string facing)
    {
        (World world, PlayControllerRig play, PlayerRig player) = StartPlay();
        TestEnemy enemy = PlayerRig.Enemy(enemyX);

        PlayerRig.Tap(world, tapX);
        GameFixture.Run(world, STRIKE_FRAMES);

        Assert.True(enemy.isDie);
        Assert.Equal(1, play.Controller.Score);
        Assert.Equal(facing, player.Direction.currentDirection);
        Assert.True(player.Attack.canAttack);
        Assert.False(player.Miss.ActiveSelf);
        // The dash stops at the first enemy in reach instead of running through it.
        Assert.True(MathF.Abs(player.X) <= PlayerTuning.DASH_DISTANCE + 0.01f);
        // The largest gap between centres at which a blow can land: half the player's body, the
        // attack length and half the enemy's body.
        Assert.True(MathF.Abs(enemyX - player.X) <= (PlayerRig.BODY_WIDTH / 2f) + PlayerTuning.ATTACK_LENGTH + (PlayerRig.BODY_WIDTH / 2f));
    }

    [Fact]
    public void An_enemy_beyond_dash_and_reach_survives_and_the_strike_misses()
    {
        (World world, PlayControllerRig play, PlayerRig player) = StartPlay();
        // A full dash and reach end at the first three terms. The last one puts the enemy's near
        // edge half a body width beyond that.
        float far = PlayerTuning.DASH_DISTANCE + (PlayerRig.BODY_WIDTH / 2f) + PlayerTuning.ATTACK_LENGTH + PlayerRig.BODY_WIDTH;
        TestEnemy enemy = PlayerRig.Enemy(far);

        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);

        Assert.False(enemy.isDie);
        Assert.Equal(0, play.Controller.Score);
        Assert.True(player.Miss.ActiveSelf);
        // With nobody in reach to stop it, the dash runs its full length.
        Assert.Equal(PlayerTuning.DASH_DISTANCE, player.X, 2);
    }

    [Fact]
    public void A_miss_locks_taps_until_the_miss_delay_has_passed()
    {
        (World world, _, PlayerRig player) = StartPlay();
        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);
        Assert.False(player.Attack.canAttack);
        float afterMiss = player.X;

        // A tap during the lock must neither move nor turn the player, and it is not kept for
        // later: after the delay a new tap is needed.
        PlayerRig.Tap(world, LEFT_TAP);
        GameFixture.Run(world, 5);
        Assert.Equal(afterMiss, player.X);
        Assert.Equal(PlayerTags.RIGHT, player.Direction.currentDirection);

        GameFixture.Run(world, Frames(PlayerTuning.MISS_DELAY));
        Assert.True(player.Attack.canAttack);
        Assert.Equal(AttackScript.STATE_IDLE, player.Animator.CurrentStateName);
        PlayerRig.Tap(world, LEFT_TAP);
        GameFixture.Run(world, 3);
        Assert.True(player.X < afterMiss);
    }

    [Fact]
    public void After_a_hit_the_next_tap_is_taken_at_once()
    {
        (World world, PlayControllerRig play, PlayerRig player) = StartPlay();
        PlayerRig.Enemy(1.5f, "first");
        PlayerRig.Enemy(-1.5f, "second");
        PlayerRig.Tap(world, RIGHT_TAP);
        // The enemy is in reach from the first dash frame; the strike lands six frames on, well inside the hit delay.
        GameFixture.Run(world, Frames(PlayerTuning.STRIKE_TIME) + 2);
        Assert.Equal(1, play.Controller.Score);
        // Guards the test's own timing: the second tap has to come before the hit delay would run
        // out, otherwise it would prove nothing about the early release.
        Assert.True(Frames(PlayerTuning.STRIKE_TIME) + 3 < Frames(PlayerTuning.HIT_DELAY));
        PlayerRig.Tap(world, LEFT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);
        Assert.Equal(2, play.Controller.Score);
        Assert.Equal(PlayerTags.LEFT, player.Direction.currentDirection);
    }

    [Fact]
    public void One_strike_gives_every_enemy_on_the_ray_one_blow_and_counts_as_one_hit()
    {
        (World world, PlayControllerRig play, PlayerRig player) = StartPlay();
        // Both bodies lie on the ray of one strike. The score rises by one for each enemy killed,
        // while the attack stays free as after a single hit.
        TestEnemy near = PlayerRig.Enemy(0.9f, "near");
        TestEnemy behind = PlayerRig.Enemy(1.4f, "behind");

        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);

        Assert.Equal(1, near.Blows);
        Assert.Equal(1, behind.Blows);
        Assert.Equal(2, play.Controller.Score);
        Assert.True(player.Attack.canAttack);
    }

    [Fact]
    public void A_body_left_on_the_ray_is_not_struck_again_and_scores_nothing_more()
    {
        (World world, PlayControllerRig play, PlayerRig player) = StartPlay();
        TestEnemy enemy = PlayerRig.Enemy(1f);
        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);
        // Struck directly on a body already dead, this raises Blows from 1 to 2 but must leave the
        // score at 1.
        enemy.Dying();
        PlayerRig.Key(world, Key.Right);
        GameFixture.Run(world, STRIKE_FRAMES);

        Assert.Equal(1, play.Controller.Score);
        Assert.Equal(2, enemy.Blows); // only the direct call; the second strike passed the body by
        // A strike that finds only a dead body counts as a miss.
        Assert.True(player.Miss.ActiveSelf);
    }

    [Fact]
    public void Attack_animations_cycle_one_to_three_advancing_at_each_strike()
    {
        (World world, _, PlayerRig player) = StartPlay();
        // The fourth entry checks the wrap from the third animation back to the first.
        string[] expected = ["Attack1", "Attack2", "Attack3", "Attack1"];
        foreach (string state in expected)
        {
            PlayerRig.Key(world, Key.Right);
            GameFixture.Run(world, 12); // the dash ends and the attack starts, before the strike event
            Assert.Equal(state, player.Animator.CurrentStateName);
            // There is no enemy, so each strike misses; waiting out the miss delay frees the lock
            // before the next key press.
            GameFixture.Run(world, STRIKE_FRAMES + Frames(PlayerTuning.MISS_DELAY));
        }
    }

    [Fact]
    public void Taps_in_the_opening_moment_are_ignored_but_keys_are_not()
    {
        World world = GameFixture.NewWorld();
        PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build();
        // One frame only, where StartPlay would run out the click delay, so the tap below falls in
        // the opening moment.
        world.Step(GameFixture.Frame);

        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, 3);
        Assert.Equal(0f, player.X);

        PlayerRig.Key(world, Key.Left);
        GameFixture.Run(world, 3);
        Assert.True(player.X < 0f);
    }

    [Fact]
    public void During_a_boss_fight_taps_are_ignored_while_arrow_keys_still_strike()
    {
        (World world, _, PlayerRig player) = StartPlay();
        // The flag shuts out taps only; the arrow key takes a path that does not depend on it.
        player.Attack.isFightingWithBoss = true;
        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, 3);
        Assert.Equal(0f, player.X);
        PlayerRig.Key(world, Key.Right);
        GameFixture.Run(world, 3);
        Assert.True(player.X > 0f);
    }

    [Fact]
    public void A_paused_game_takes_no_tap_and_resumes_where_it_was()
    {
        (World world, PlayControllerRig play, PlayerRig player) = StartPlay();
        PlayerRig.Key(world, Key.Escape);
        Assert.Equal(GameState.Paused, GameManager.Instance().gameState);

        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, 10);
        Assert.Equal(0f, player.X);
        // The tap was dropped without using up the attack, so after Resume a new tap works at
        // once.
        Assert.True(player.Attack.canAttack);

        play.Controller.Resume();
        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, 3);
        Assert.True(player.X > 0f);
    }

    [Fact]
    public void The_one_action_lock_keeps_the_player_from_settling_to_idle()
    {
        (World world, _, PlayerRig player) = StartPlay();
        ControllerUseSkill lockHolder = player.Player.GetComponent<ControllerUseSkill>()!;
        PlayerRig.Key(world, Key.Right);
        GameFixture.Run(world, STRIKE_FRAMES);
        // Taken after the miss and held past its delay, so the return to idle that would normally
        // come then is held back and the attack stays locked.
        lockHolder.SetUsingOneSkill();
        GameFixture.Run(world, Frames(PlayerTuning.MISS_DELAY) + 2);
        Assert.NotEqual(AttackScript.STATE_IDLE, player.Animator.CurrentStateName);
        Assert.False(player.Attack.canAttack);

        // Releases the skill lock at once, while idle and the free attack follow only after the
        // 0.1 s given.
        player.Attack.AutoReturn(0.1f);
        Assert.False(lockHolder.IsUsingOneSkill());
        GameFixture.Run(world, Frames(0.1f) + 1);
        Assert.Equal(AttackScript.STATE_IDLE, player.Animator.CurrentStateName);
        Assert.True(player.Attack.canAttack);
    }

    [Fact]
    public void The_fatal_blow_shows_the_game_over_panel_one_second_later_and_stops_strikes()
    {
        (World world, PlayControllerRig play, PlayerRig player) = StartPlay();
        float immunity = player.Health.INVISiBLE_COOLDOWN;
        int lives = (int)HealthBarScript.instance!.max_Health;
        Assert.Equal(3, lives);
        // Two passes take the lives from 3 to 1. If the second call in a pass counted as well, the
        // player would be dead before the loop ended.
        for (int i = 1; i < lives; i++)
        {
            player.Health.Dying(PlayerTags.RIGHT);
            player.Health.Dying(PlayerTags.RIGHT); // immune: changes nothing
            // The wait outlasts the immunity, so the next pass's first blow counts again.
            GameFixture.Run(world, Frames(immunity) + 1);
        }
        Assert.False(player.Health.isDie);
        Assert.Equal(1f, HealthBarScript.instance.current_Health);

        // Turns the player left first, so that facing RIGHT afterwards can only come from the side
        // passed with the fatal blow.
        PlayerRig.Key(world, Key.Left);
        player.Health.Dying(PlayerTags.RIGHT);
        Assert.True(player.Health.isDie);
        Assert.False(player.Attack.canAttack);
        Assert.Equal(PlayerTags.RIGHT, player.Direction.currentDirection);

        // Stops three frames short of the second, with the game state still Game; the four frames
        // below cross it, and panel and state change together.
        GameFixture.Run(world, Frames(1f) - 3);
        Assert.False(play.GameOverGroup.ActiveSelf);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
        GameFixture.Run(world, 4);
        Assert.True(play.GameOverGroup.ActiveSelf);
        Assert.Equal(GameState.GameOver, GameManager.Instance().gameState);
        // Death also holds back the return to idle.
        Assert.NotEqual(AttackScript.STATE_IDLE, player.Animator.CurrentStateName);
    }

    [Fact]
    public void The_ray_follows_the_facing_and_starts_at_the_body_centre()
    {
        (World world, _, PlayerRig player) = StartPlay();
        // The ray is static and shared, so its starting direction is checked before the key press
        // turns it.
        Assert.Equal(Vector2.UnitX, DetectorCollision.rayDirection);
        Assert.Equal(PlayerRig.BODY_WIDTH / 2f, DetectorCollision.widthBound, 4);
        PlayerRig.Key(world, Key.Left);
        GameFixture.Run(world, 3);
        Assert.Equal(-Vector2.UnitX, DetectorCollision.rayDirection);
        Assert.Equal(player.X, DetectorCollision.rayOrigion.X, 4);
        // The ray starts at the centre, so half the body width is added to give the full attack
        // length beyond the body's edge.
        Assert.Equal(DetectorCollision.widthBound + PlayerTuning.ATTACK_LENGTH, DetectorCollision.rayLength, 4);
    }
}
