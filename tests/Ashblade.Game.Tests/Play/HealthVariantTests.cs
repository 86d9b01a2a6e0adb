/*
 * Drives NormalHealth, BlinkScript and MissAnimationScript in a test world that moves only when a
 * test steps it. StartHero and StartBlink build a fresh world with the component under test, step
 * one frame and hand back the parts to inspect; the miss indicator test builds its own. The tests
 * then act, run a counted number of frames and check the state on both sides of a deadline.
 * Preferences and the static instances outlive a single object, so the class joins the world
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class HealthVariantTests
{
    private sealed record Hero(NormalHealth Health, BoxCollider2D AliveBox, BoxCollider2D DeadBox, GameObject BarGroup, Animator Animator, DirectionControl Direction);

    /// <summary>
    /// Uses the conversion in ThrowTests, so both classes count frames alike. Callers add or take
    /// off a frame or so, which keeps rounding from deciding a result.
    /// </summary>
    private static int Frames(float seconds) => ThrowTests.Frames(seconds);

    /// <summary>
    /// Stores the life count before it builds the rig and the bar, so start-up code that reads it
    /// finds this test's value and not one left by an earlier test.
    /// </summary>
    private static (World World, PlayControllerRig Play, Hero Hero) StartHero(int lives = 2)
    {
        World world = GameFixture.NewWorld();
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        PlayControllerRig play = PlayControllerRig.Build();
        GameObject barGroup = new("BarGroup");
        HealthBarScript bar = new GameObject("Bar").AddComponent<HealthBarScript>();
        bar.Transform.SetParent(barGroup.Transform);

        // The hero stays inactive until its components and fields are in place, so nothing on it
        // starts with the bar, the bar group or the state name still unset.
        GameObject hero = GameObject.CreateInactive("Hero");
        hero.Tag = PlayerTags.PLAYER;
        BoxCollider2D alive = hero.AddComponent<BoxCollider2D>();
        BoxCollider2D dead = hero.AddComponent<BoxCollider2D>();
        // Only the alive box starts enabled, which lets the death test observe the swap.
        dead.Enabled = false;
        hero.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        Animator animator = hero.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Hero")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Die", new AnimationClip("Die", 0.5f))
            .State(NormalHealth.STATE_WATER_EXPLOSION, new AnimationClip("WaterExplosion", 0.5f));
        DirectionControl direction = hero.AddComponent<DirectionControl>();
        hero.AddComponent<ControllerUseSkill>();
        NormalHealth health = hero.AddComponent<NormalHealth>();
        // Must match a state of the controller above, because the death test expects the animator
        // to be in "Die".
        health.nameState = "Die";
        health.healthbar = bar;
        health.healthBarGroup = barGroup;
        hero.SetActive(true);
        // This frame already counts towards delays that begin at the start of the scene.
        world.Step(GameFixture.Frame);
        return (world, play, new Hero(health, alive, dead, barGroup, animator, direction));
    }

    [Fact]
    public void The_staged_health_shows_its_bar_half_a_second_into_the_scene()
    {
        (World world, _, Hero hero) = StartHero();
        Assert.False(hero.BarGroup.ActiveSelf);
        // If the delay is N frames, the step in StartHero plus N - 2 here makes N - 1, just short
        // of it. The three frames that follow reach N + 2, just past it.
        GameFixture.Run(world, Frames(NormalHealth.BAR_SHOW_DELAY) - 2);
        Assert.False(hero.BarGroup.ActiveSelf);
        GameFixture.Run(world, 3);
        Assert.True(hero.BarGroup.ActiveSelf);
    }

    [Fact]
    public void The_staged_death_swaps_the_body_box_turns_to_the_attacker_and_leaves_the_game_over_to_the_scene()
    {
        (World world, PlayControllerRig play, Hero hero) = StartHero(lives: 2);
        // Dying is a hit that costs a life, and it kills only when none is left: with two lives
        // the first call leaves one.
        hero.Health.Dying(PlayerTags.LEFT);
        Assert.False(hero.Health.isDie);
        Assert.True(hero.AliveBox.Enabled);
        // The second hit lands within the immunity that the first one started, so the bar stays at
        // 1.
        hero.Health.Dying(PlayerTags.LEFT);
        Assert.Equal(1f, HealthBarScript.instance!.current_Health);
        // One frame beyond the immunity lets the next hit count; it takes the last life.
        GameFixture.Run(world, Frames(hero.Health.INVISiBLE_COOLDOWN) + 1);

        hero.Health.Dying(PlayerTags.LEFT);
        world.Step(GameFixture.Frame);

        Assert.True(hero.Health.isDie);
        Assert.False(hero.AliveBox.Enabled);
        Assert.True(hero.DeadBox.Enabled);
        Assert.Equal(PlayerTags.LEFT, hero.Direction.currentDirection);
        Assert.Equal("Die", hero.Animator.CurrentStateName);
        // Death alone does not open the game over group, even after three seconds. The GameOver
        // routine does that, and the next test starts it by name.
        GameFixture.Run(world, Frames(3f));
        Assert.False(play.GameOverGroup.ActiveSelf);
    }

    [Fact]
    public void The_staged_game_over_comes_after_its_own_delay_and_then_asks_for_the_interstitial()
    {
        (World world, PlayControllerRig play, Hero hero) = StartHero();
        PlayControllerRig.RegisterScenes();
        // With no interstitial loaded the action that follows it runs at once: here, back to the menu.
        AdmobManager.Instance!.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.QUIT;
        // Starting the routine directly, with the hero alive, makes the delay run from this call
        // and not from a death.
        hero.Health.StartRoutine(nameof(NormalHealth.GameOver));

        GameFixture.Run(world, Frames(NormalHealth.GAME_OVER_DELAY) - 2);
        Assert.False(play.GameOverGroup.ActiveSelf);
        GameFixture.Run(world, 3);
        Assert.True(play.GameOverGroup.ActiveSelf);
        // The group is already showing while the menu is still absent, so the interstitial step
        // waits for a second delay of its own.
        Assert.Null(SceneObjects.Find("Menu"));
        GameFixture.Run(world, Frames(NormalHealth.FULL_AD_DELAY) + 1);
        Assert.NotNull(SceneObjects.Find("Menu"));
    }

    [Fact]
    public void The_developer_key_z_plays_the_water_death_under_the_one_action_lock()
    {
        (World world, _, Hero hero) = StartHero();
        PlayerRig.Key(world, Key.Z);
        Assert.True(hero.Health.isDie);
        Assert.True(ControllerUseSkill.Instance!.isUsingOneSkill);
        Assert.Equal(NormalHealth.STATE_WATER_EXPLOSION, hero.Animator.CurrentStateName);
        // A hit on a hero already dead changes nothing. The bar still holds both lives, which also
        // shows that the water death does not drain it.
        hero.Health.Dying(PlayerTags.RIGHT);
        Assert.Equal(2f, HealthBarScript.instance!.current_Health);
    }

    /// <summary>
    /// The renderer sits on a child, so the blink has to look below its own object. Without a
    /// target there is nobody to make immune, and the blink must still run.
    /// </summary>
    private static (World World, BlinkScript Blink, SpriteRenderer Sprite, TestBlinkTarget? Target) StartBlink(bool withTarget = true)
    {
        World world = GameFixture.NewWorld();
        GameObject player = GameObject.CreateInactive("Player");
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(player.Transform);
        SpriteRenderer sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameFixture.BlankSprite(60, 120);
        TestBlinkTarget? target = withTarget ? player.AddComponent<TestBlinkTarget>() : null;
        BlinkScript blink = player.AddComponent<BlinkScript>();
        player.SetActive(true);
        world.Step(GameFixture.Frame);
        return (world, blink, sprite, target);
    }

    [Fact]
    public void The_blink_keeps_the_player_immune_through_the_blinking_and_a_moment_after()
    {
        (World world, BlinkScript blink, SpriteRenderer sprite, TestBlinkTarget? target) = StartBlink();
        Assert.Same(blink, BlinkScript.instance);
        blink.BlinkWhenGetHit();
        Assert.False(target!.CanGetHit);
        Assert.Equal(BlinkScript.INVISiBLE_COOLDOWN, blink.invisibleTime);

        // The times add up from the hit: hidden at 0.05 s, visible but still immune at 1.30 s,
        // open to hits at 1.45 s. The blinking therefore ends before the immunity does.
        GameFixture.Run(world, Frames(0.05f));
        Assert.False(sprite.Enabled);
        GameFixture.Run(world, Frames(1.25f));
        Assert.True(sprite.Enabled);
        Assert.False(target.CanGetHit);
        GameFixture.Run(world, Frames(0.15f));
        Assert.True(target.CanGetHit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_the_blink_shows_the_player_and_ends_it_there(bool withTarget)
    {
        (World world, BlinkScript blink, SpriteRenderer sprite, TestBlinkTarget? target) = StartBlink(withTarget);
        blink.BlinkWhenGetHit();
        GameFixture.Run(world, Frames(0.05f));
        Assert.False(sprite.Enabled);

        blink.StopBlinkThread();
        // Two seconds is longer than a whole blink with its immunity, so a routine that had
        // survived the stop would have given the hits back by now.
        GameFixture.Run(world, Frames(2f));

        Assert.True(sprite.Enabled);
        Assert.Equal(0, world.RunningRoutineCount);
        if (target is not null)
        {
            Assert.False(target.CanGetHit); // a skill that stops the blink gives the hits back itself
        }
    }

    [Fact]
    public void The_miss_indicator_hides_itself_at_the_end_of_its_animation()
    {
        World world = GameFixture.NewWorld();
        GameObject miss = GameObject.CreateInactive("Miss");
        // The event sits at 0.3 s, the very end of the clip, and calls Disable by name. The checks
        // at 0.2 s and 0.35 s fall on either side of it.
        miss.AddComponent<Animator>().Controller = new AnimatorController("Miss")
            .State("Miss", new AnimationClip("Miss", 0.3f).Event(0.3f, nameof(MissAnimationScript.Disable)));
        miss.AddComponent<MissAnimationScript>();

        miss.SetActive(true);
        GameFixture.Run(world, Frames(0.2f));
        Assert.True(miss.ActiveSelf);
        GameFixture.Run(world, Frames(0.15f));
        Assert.False(miss.ActiveSelf);
    }
}
