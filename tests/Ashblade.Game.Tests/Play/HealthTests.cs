/*
 * Checks what a blow does to the player: lives, immunity, flicker, sound, knockback and the
 * delayed end of the play, along with healing and the drawing of the life bar. StartPlay builds
 * the world and the rigs, and the tests then call Health.Dying or the bar directly and step the
 * world to let timers and physics run. Lives are read from the static HealthBarScript.instance,
 * and SoundProbe counts the sounds played. A blow that lands starts an immunity period, so tests
 * that need several blows wait it out or take lives from the bar itself.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class HealthTests
{
    private static (World World, PlayControllerRig Play, PlayerRig Player, SoundProbe Sound) StartPlay(int lives = 3, string facing = PlayerTags.RIGHT)
    {
        World world = GameFixture.NewWorld();
        // Stored before the rigs are built, because the bar takes its maximum from this setting.
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        SoundProbe sound = SoundProbe.Build();
        PlayControllerRig play = PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build(facing: facing);
        world.Step(GameFixture.Frame);
        return (world, play, player, sound);
    }

    /// <summary>
    /// Rounds up, so a wait never falls short of the seconds asked for.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameFixture.Frame);

    private static HealthBarScript Bar => HealthBarScript.instance!;

    /// <summary>A body that flies when knocked: dynamic, with no gravity to blur the push.</summary>
    private static Rigidbody2D LooseBody(PlayerRig player)
    {
        Rigidbody2D body = player.Player.GetComponent<Rigidbody2D>()!;
        body.BodyType = BodyType2D.Dynamic;
        body.GravityScale = 0f;
        return body;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(1)]
    public void Every_landed_blow_costs_a_life_and_the_last_one_ends_the_play_a_second_later(int lives)
    {
        (World world, PlayControllerRig play, PlayerRig player, SoundProbe sound) = StartPlay(lives);
        Assert.Equal(lives, Bar.max_Health);
        // Covers the blows that are survived. With one life the loop is skipped and the first blow
        // is already fatal.
        for (int blow = 1; blow < lives; blow++)
        {
            player.Health.Dying(PlayerTags.LEFT);
            Assert.Equal(lives - blow, Bar.current_Health);
            Assert.False(player.Health.canGetHit);
            Assert.Equal(blow, sound.HitPlays);

            // Both forms of the call come during the immunity and must cost neither a life nor a
            // sound.
            player.Health.Dying(PlayerTags.LEFT);
            player.Health.Dying();
            Assert.Equal(lives - blow, Bar.current_Health);
            Assert.Equal(blow, sound.HitPlays);

            GameFixture.Run(world, Frames(player.Health.INVISiBLE_COOLDOWN) + 1);
            Assert.True(player.Health.canGetHit);
            Assert.False(player.Health.isDie);
        }

        player.Health.Dying(PlayerTags.LEFT);
        Assert.True(player.Health.isDie);
        Assert.Equal(0f, Bar.current_Health);
        Assert.Equal(lives, sound.HitPlays);
        Assert.False(player.Attack.canAttack);
        world.Step(GameFixture.Frame);
        Assert.Equal("Die", player.Animator.CurrentStateName);

        // One frame has already passed since the fatal blow, so this reaches three frames before
        // the full delay. The four frames after it go one past the delay, which pins the game over
        // to that short window.
        GameFixture.Run(world, Frames(Health.GAME_OVER_DELAY) - 4);
        Assert.False(play.GameOverGroup.ActiveSelf);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
        GameFixture.Run(world, 4);
        Assert.True(play.GameOverGroup.ActiveSelf);
        Assert.Equal(GameState.GameOver, GameManager.Instance().gameState);

        // A dead player takes no more blows, so the sound count stays at one for each life.
        player.Health.Dying(PlayerTags.LEFT);
        Assert.Equal(lives, sound.HitPlays);
    }

    [Fact]
    public void The_game_over_waits_on_game_time_and_so_does_not_come_while_paused()
    {
        (World world, PlayControllerRig play, PlayerRig player, _) = StartPlay(lives: 1);
        player.Health.Dying(PlayerTags.RIGHT);
        play.Controller.Pause();
        // Three seconds of frames pass while paused, yet the delay must not run out because it
        // counts game time only.
        GameFixture.Run(world, Frames(3f));
        Assert.False(play.GameOverGroup.ActiveSelf);
        play.Controller.Resume();
        GameFixture.Run(world, Frames(Health.GAME_OVER_DELAY) + 2);
        Assert.True(play.GameOverGroup.ActiveSelf);
    }

    /// <summary>
    /// The push depends on the attacker's side alone: one on the right sends the body left,
    /// whichever way the player faced before.
    /// </summary>
    [Theory]
    [InlineData(PlayerTags.RIGHT, PlayerTags.RIGHT, -1f)]
    [InlineData(PlayerTags.RIGHT, PlayerTags.LEFT, 1f)]
    [InlineData(PlayerTags.LEFT, PlayerTags.RIGHT, -1f)]
    [InlineData(PlayerTags.LEFT, PlayerTags.LEFT, 1f)]
    public void The_fatal_blow_turns_the_player_to_the_attacker_and_knocks_the_body_away_from_it(string facing, string attacker, float side)
    {
        (World world, _, PlayerRig player, _) = StartPlay(lives: 1, facing);
        Rigidbody2D body = LooseBody(player);

        player.Health.Dying(attacker, 300f, 50f);
        world.Step(GameFixture.Frame);

        Assert.Equal(attacker, player.Direction.currentDirection);
        // A force acting for one fixed step changes speed by force times step time over mass. With
        // no gravity and a body at rest, that is the whole velocity.
        float perStep = Time.FixedDeltaTime / body.Mass;
        Assert.Equal(side * 300f * perStep, body.Velocity.X, 3);
        Assert.Equal(50f * perStep, body.Velocity.Y, 3);
    }

    /// <summary>
    /// With no attacker side given, the blow is taken to come from the front: a player facing right
    /// is pushed left with the default forces.
    /// </summary>
    [Theory]
    [InlineData(PlayerTags.RIGHT, -1f)]
    [InlineData(PlayerTags.LEFT, 1f)]
    public void A_blow_without_a_side_leaves_the_facing_and_pushes_the_body_back_from_it(string facing, float side)
    {
        (World world, _, PlayerRig player, _) = StartPlay(lives: 1, facing);
        Rigidbody2D body = LooseBody(player);

        player.Health.Dying();
        world.Step(GameFixture.Frame);

        Assert.True(player.Health.isDie);
        Assert.Equal(facing, player.Direction.currentDirection);
        float perStep = Time.FixedDeltaTime / body.Mass;
        Assert.Equal(side * Health.DEFAULT_X_FORCE * perStep, body.Velocity.X, 3);
        Assert.Equal(Health.DEFAULT_Y_FORCE * perStep, body.Velocity.Y, 3);
    }

    /// <summary>
    /// Each row sets just one of the two guards, so either one alone must be enough to block a
    /// blow.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_skill_that_makes_the_player_untouchable_lets_no_blow_land_not_even_its_sound(bool isDie, bool canGetHit)
    {
        (World world, _, PlayerRig player, SoundProbe sound) = StartPlay();
        player.Health.isDie = isDie;
        player.Health.canGetHit = canGetHit;

        player.Health.Dying(PlayerTags.LEFT);
        player.Health.Dying();
        world.Step(GameFixture.Frame);

        Assert.Equal(3f, Bar.current_Health);
        Assert.Equal(0, sound.AllPlays);
        Assert.True(player.Body.Enabled);
    }

    [Fact]
    public void Only_a_running_immunity_timer_gives_back_what_a_skill_took()
    {
        (World world, _, PlayerRig player, _) = StartPlay();
        // No blow has landed, so no timer is running and the flag stays down however long the
        // world runs.
        player.Health.canGetHit = false;
        GameFixture.Run(world, Frames(2f));
        Assert.False(player.Health.canGetHit);

        player.Health.canGetHit = true;
        player.Health.Dying(PlayerTags.RIGHT);
        GameFixture.Run(world, Frames(0.5f));
        // The flag is taken away half a second into a running immunity. When that timer ends it
        // sets the flag again, even though something else had cleared it.
        player.Health.canGetHit = false;
        GameFixture.Run(world, Frames(1f) + 2);
        Assert.True(player.Health.canGetHit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flicker_dims_and_restores_twelve_times_a_tenth_apart_and_ends_whole(bool byKey)
    {
        (World world, _, PlayerRig player, _) = StartPlay();
        bool shown = Whole(player.Body);
        int toggles = 0;
        // The key starts the flicker without a blow and takes effect on the next step, so the loop
        // sees each toggle. A blow toggles the body at once, before the loop, and that one has to
        // be counted by hand.
        if (byKey)
        {
            Input.QueueKeyDown(Key.S);
        }
        else
        {
            player.Health.Dying(PlayerTags.RIGHT);
            toggles = Whole(player.Body) != shown ? 1 : 0; // the first toggle comes with the blow
            shown = Whole(player.Body);
        }
        bool hiddenMidway = false; // see-through, not gone
        // Twelve toggles a tenth apart take about 1.2 s. Watching for 1.5 s would also catch a
        // thirteenth, and an even count is what leaves the body whole.
        for (int frame = 0; frame < Frames(1.5f); frame++)
        {
            world.Step(GameFixture.Frame);
            Input.QueueKeyUp(Key.S);
            if (Whole(player.Body) != shown)
            {
                toggles++;
                shown = Whole(player.Body);
            }
            // Half of the first tenth has passed here, so the body should be in its first dimmed
            // stretch.
            if (frame == Frames(0.05f))
            {
                hiddenMidway = !shown;
            }
        }
        Assert.Equal(12, toggles);
        Assert.True(hiddenMidway);
        Assert.True(Whole(player.Body));
        Assert.True(player.Body.Enabled); // dimmed, never gone
    }

    /// <summary>Drawn at its full strength: not dimmed by the flicker.</summary>
    private static bool Whole(SpriteRenderer body) => body.Enabled && body.Color.A > 0.99f;

    [Theory]
    [InlineData(3, 0, 1, 3)]
    [InlineData(3, 1, 1, 3)]
    [InlineData(3, 1, 2, 3)]
    [InlineData(3, 2, 1, 2)]
    [InlineData(5, 3, 2, 4)]
    public void Healing_adds_lives_up_to_the_maximum_and_never_past_it(int lives, int lost, int healed, int expected)
    {
        (_, _, PlayerRig player, _) = StartPlay(lives);
        // Taken from the bar directly, as repeated blows would be stopped by the immunity.
        Bar.DecreaseHealth(lost);
        // A single life goes through the call without an argument, so both forms are tested.
        // Losing 3 of 5 and healing 2 gives 4, while losing 1 of 3 and healing 2 stops at 3.
        if (healed == 1)
        {
            player.Health.IncreaseHealth();
        }
        else
        {
            player.Health.IncreaseHealth(healed);
        }
        Assert.Equal(expected, Bar.current_Health);
    }

    /// <summary>
    /// The share is lives left over the maximum, so 1 lost of 3 draws 2/3. Losing 4 of 2 must stop
    /// at 0 and not draw a negative width.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1f)]
    [InlineData(3, 1, 2f / 3f)]
    [InlineData(3, 3, 0f)]
    [InlineData(2, 4, 0f)]
    public void A_blow_shows_the_bar_and_draws_it_as_the_share_of_lives_left(int lives, int lost, float share)
    {
        (World world, _, _, _) = StartPlay(lives);
        var graphic = new GameObject("BarGraphic");
        Bar.healthBar = graphic;
        // Hidden beforehand, so that the bar can only be visible later if the blow itself showed
        // it.
        Bar.GameObject.SetActive(false);

        Bar.DecreaseHealth(lost);
        world.Step(GameFixture.Frame);

        Assert.True(Bar.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(share, 1f, 1f), graphic.Transform.LocalScale);
    }
}
