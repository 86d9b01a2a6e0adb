/*
 * Plays the game scene as a user would, from building it for each character to tapping enemies,
 * throwing kunai, pausing, dying, replaying and quitting. Tests of the scene's make-up load it
 * into a world from GameFixture, while tests of play use GameSceneDriver to load, step frames and
 * click buttons. Results are read from the game's static state, the scene objects and the stored
 * data, so each test loads its own scene first. Input is queued and takes effect only when a later
 * frame is stepped.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Scenes;

[Collection(WorldCollection.Name)]
public sealed class GameSceneTests
{
    /// <summary>
    /// Shared by the test that these buttons can be clicked and the test of where they sit, so a
    /// name added here is covered by both.
    /// </summary>
    private static readonly string[] ControlButtons =
    [
        GameInterface.KUNAI_LEFT_BUTTON, GameInterface.KUNAI_RIGHT_BUTTON, GameInterface.HEALTH_ITEM_BUTTON, GameInterface.MANA_ITEM_BUTTON,
    ];

    public static TheoryData<int> CharacterIds()
    {
        var ids = new TheoryData<int>();
        // Both ends are included, so the last character is tested too.
        for (int id = GameScenes.FIRST_CHARACTER; id <= GameScenes.LAST_CHARACTER; id++)
        {
            ids.Add(id);
        }
        return ids;
    }

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void Every_character_scene_builds_and_starts_its_play_cleanly(int id)
    {
        World world = GameFixture.NewWorld(id);
        // Capturing starts before the load, so warnings and errors logged while the scene is built
        // count as well as those of its first three frames.
        using var capture = new LogCapture();
        // The build index is written as id + 1 rather than taken from GameScene.BuildIndex, so a
        // change of numbering must be made here too.
        world.LoadSceneNow(id + 1);
        GameFixture.Run(world, 3);

        Assert.Equal(0, capture.Count(LogLevel.Error));
        Assert.Equal(0, capture.Count(LogLevel.Warning));
        GameObject player = PlayerLookup.Find()!;
        Assert.Equal(GameLayers.Player, player.Layer);
        Assert.Equal(0f, player.Transform.Position.X);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
        Assert.NotNull(Spawner.instance);
        Assert.NotNull(HealthBarScript.instance);
        Assert.Equal(GameScene.CAMERA_Y, Camera.Main!.Transform.Position.Y, 4);
        Assert.Equal(GameScene.CAMERA_SIZE, Camera.Main.OrthographicSize);
        Assert.All(ControlButtons, name => Assert.True(world.Ui.TryGetClickPoint(name, out _, out string? problem), problem));
        Assert.True(world.Ui.TryGetClickPoint(GameInterface.PAUSE_BUTTON, out _, out string? pauseProblem), pauseProblem);
    }

    [Fact]
    public void The_spawner_holds_a_template_for_each_enemy_type_but_the_unused_one()
    {
        World world = GameFixture.NewWorld();
        world.LoadSceneNow(GameScene.BuildIndex(0));
        List<GameObject?> templates = Spawner.instance!.enemies;

        // The boss templates follow the wave's types.
        Assert.True(templates.Count >= EnemyTemplates.LAST_TYPE);
        for (int type = 1; type <= EnemyTemplates.LAST_TYPE; type++)
        {
            // Types count from 1 and the list from 0, so type 1 is at index 0.
            GameObject? template = templates[type - 1];
            if (type is EnemyTemplates.UNUSED)
            {
                // The unused type keeps an empty slot. Dropping it would shift each later type
                // down by one and make the lookup by type - 1 return the wrong enemy.
                Assert.Null(template);
                continue;
            }
            Assert.NotNull(template);
            Assert.Equal(PlayerTags.ENEMY, template.Tag);
            Assert.Equal(GameLayers.Enemy, template.Layer);
            Assert.True(template.GetComponent<BoxCollider2D>()!.IsTrigger);
            Assert.Equal(BodyType2D.Dynamic, template.GetComponent<Rigidbody2D>()!.BodyType);
            // Without gravity a dynamic body can still be moved by its velocity but does not fall.
            Assert.Equal(0f, template.GetComponent<Rigidbody2D>()!.GravityScale);
            Assert.NotNull(template.GetComponent<DropItem>());
            Assert.NotNull(template.GetComponent<AbstractEnemy>());
        }
    }

    [Fact]
    public void The_on_screen_controls_sit_in_the_bottom_fifth_and_the_counters_along_the_top()
    {
        World world = GameFixture.NewWorld();
        world.LoadSceneNow(GameScene.BuildIndex(0));
        world.Step(GameFixture.Frame);

        foreach (string name in ControlButtons)
        {
            Rect rect = UiRect.Of(SceneObjects.Find(name)!).ScreenRect;
            // Screen Y grows upward. With a design height of 720, say, a control must end below
            // 144, and a counter in the next loop must start above 540.
            Assert.True(rect.YMax < Input.DesignHeight / 5f, $"{name} reaches {rect.YMax}");
            Assert.True(rect.XMin >= 0f && rect.XMax <= Input.DesignWidth, $"{name} leaves the screen");
        }
        foreach (string name in new[] { "Score", "Coin", "HealthBar", GameInterface.PAUSE_BUTTON })
        {
            Rect rect = UiRect.Of(SceneObjects.Find(name)!).ScreenRect;
            Assert.True(rect.YMin > Input.DesignHeight * 0.75f && rect.YMax <= Input.DesignHeight, $"{name} at {rect.YMin}..{rect.YMax}");
        }
    }

    [Fact]
    public void A_tap_toward_an_arriving_enemy_kills_it_and_scores()
    {
        GameSceneDriver game = GameSceneDriver.Load();
        AbstractEnemy? enemy = null;
        // The condition also stores the enemy it looked at, so when the wait succeeds the variable
        // holds the very enemy that came into range.
        Assert.True(game.RunUntil(() => (enemy = game.NearestEnemy(out float dx)) is not null && MathF.Abs(dx) < GameSceneDriver.TAP_RANGE, 600));
        int before = GameSceneDriver.Score;

        // The distance inside the wait is local to its lambda, so it is asked for again to get the
        // side. No frame has run in between, so the answer belongs to the same enemy.
        game.NearestEnemy(out float side);
        PlayerTap(game.World, side > 0f ? GameSceneDriver.RIGHT_TAP_X : GameSceneDriver.LEFT_TAP_X);
        game.Run(30);

        Assert.True(enemy!.isDie);
        Assert.Equal(PlayerTags.DISSAPEAR, enemy.GameObject.Tag);
        Assert.Equal(before + 1, GameSceneDriver.Score);
        // The label is compared as well as the counter, since a score that rises without its text
        // being refreshed would pass the check above.
        Assert.Equal(before + 1, int.Parse(SceneObjects.Find("Score")!.GetComponent<UiText>()!.Text, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Without_input_the_enemies_take_every_life_and_the_game_over_panel_shows_a_second_after_the_last_blow()
    {
        GameSceneDriver game = GameSceneDriver.Load(lives: 3);
        game.Run(2);
        GameObject over = GameSceneDriver.Play.gameOverGroup!;
        Assert.Equal(3, GameSceneDriver.Lives);
        Assert.True(game.RunUntil(() => Health.Instance!.isDie, 60 * 60));

        Assert.Equal(0, GameSceneDriver.Lives);
        // The two runs bracket the one-second delay at 60 frames a second: after 55 frames the
        // panel must still be hidden, and after 65 it must show.
        game.Run(55);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.False(over.ActiveSelf);
        game.Run(10);
        Assert.Equal(GameState.GameOver, GameSceneDriver.State);
        Assert.True(over.ActiveSelf);
        Assert.False(GameSceneDriver.Play.controllGroup!.ActiveSelf);
        Assert.True(game.World.Ui.TryGetClickPoint(GameInterface.REPLAY_BUTTON, out _, out string? problem), problem);
        Assert.True(game.World.Ui.TryGetClickPoint(GameInterface.GAME_OVER_QUIT_BUTTON, out _, out problem), problem);
    }

    [Fact]
    public void Replay_at_game_over_stores_the_coins_and_plays_the_scene_again()
    {
        GameSceneDriver game = GameSceneDriver.Load(lives: 1);
        // Waits for the game-over state rather than for death, because the replay button belongs
        // to the panel that appears about a second later.
        Assert.True(game.RunUntil(() => GameSceneDriver.State == GameState.GameOver, 60 * 60));
        GameManagerTest ended = GameSceneDriver.Play;
        ended.IncreaseCoin(25);
        int coins = ended.currentCoin;

        game.Click(GameInterface.REPLAY_BUTTON);
        game.Run(2);

        Assert.Equal(coins, DataScript.Instance!.GetCoin());
        // A different play object shows that the scene was built anew and not just reset in place.
        Assert.NotSame(ended, GameSceneDriver.Play);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.Equal(GameScene.BuildIndex(GameSceneDriver.PLAIN_CHARACTER), SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(1, GameSceneDriver.Lives);
    }

    [Fact]
    public void Escape_and_the_buttons_pause_and_resume_the_play()
    {
        GameSceneDriver game = GameSceneDriver.Load();
        game.Run(5);
        GameObject panel = GameSceneDriver.Play.pausePanel!;

        game.Key(Engine.Key.Escape);
        Assert.Equal(GameState.Paused, GameSceneDriver.State);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(panel.ActiveSelf);
        // Escape only pauses. A second press must leave the play paused, and the resume button is
        // what ends it.
        game.Key(Engine.Key.Escape);
        Assert.Equal(GameState.Paused, GameSceneDriver.State);

        game.Click(GameInterface.RESUME_BUTTON);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(panel.ActiveSelf);

        game.Click(GameInterface.PAUSE_BUTTON);
        Assert.Equal(GameState.Paused, GameSceneDriver.State);
        Assert.True(panel.ActiveSelf);
        float x = game.Player.Transform.Position.X;
        game.Run(60);
        // Compared without tolerance: at time scale 0 the player must not move at all in 60
        // frames.
        Assert.Equal(x, game.Player.Transform.Position.X);
        game.Click(GameInterface.RESUME_BUTTON);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
    }

    [Fact]
    public void Quitting_from_the_pause_panel_stores_the_coins_and_goes_to_the_menu()
    {
        GameSceneDriver game = GameSceneDriver.Load();
        game.Run(5);
        GameSceneDriver.Play.IncreaseCoin(40);
        int coins = GameSceneDriver.Play.currentCoin;
        game.Click(GameInterface.PAUSE_BUTTON);
        game.Click(GameInterface.PAUSE_QUIT_BUTTON);
        game.Run(2);

        Assert.Equal(coins, DataScript.Instance!.GetCoin());
        Assert.Equal(PlayControllerRig.MENU_SCENE, SceneManager.ActiveScene.BuildIndex);
        // The pause set the time scale to 0, and it must be restored on the way out or the menu
        // would open frozen.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(GameInterface.KUNAI_RIGHT_BUTTON, 0f)]
    [InlineData(GameInterface.KUNAI_LEFT_BUTTON, 180f)]
    public void A_kunai_button_throws_one_kunai_that_way_and_spends_it(string button, float yaw)
    {
        GameSceneDriver game = GameSceneDriver.Load(kunai: 3);
        // The buttons open on their cooldown.
        game.Run(EnemyRig.Frames(2.1f));
        game.Click(button);
        game.Run(12);

        Assert.Equal(2, Preferences.GetInt(Config.KEY_KUNAI));
        Assert.Equal("2", SceneObjects.Find("KunaiCount")!.GetComponent<UiText>()!.Text);
        Assert.Equal(yaw, MathF.Round(game.Player.Transform.EulerAngles.Y));
        GameObject kunai = SceneObjects.FindWithTag(PlayerKit.KUNAI_TAG)!;
        float heading = kunai.Transform.Right.X;
        // The right axis has X = 1 at yaw 0 and X = -1 at yaw 180, so its sign tells which way the
        // kunai flies. Rounding absorbs the float error of the rotation.
        Assert.Equal(yaw == 0f ? 1f : -1f, MathF.Round(heading));
        // The opening cooldown has already run out, so a cover more than half full 12 frames after
        // the click means that the throw started a new one.
        Assert.True(SceneObjects.Find(button)!.GetComponent<KunaiButton>()!.foreGround!.FillAmount > 0.5f);
    }

    [Fact]
    public void A_kunai_button_with_no_kunai_left_throws_nothing()
    {
        GameSceneDriver game = GameSceneDriver.Load(kunai: 0);
        // Waits out the opening cooldown first. Otherwise the click could be refused for that
        // reason, and the test would pass without trying the empty stock.
        game.Run(EnemyRig.Frames(2.1f));
        game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
        game.Run(12);

        Assert.Equal(0, Preferences.GetInt(Config.KEY_KUNAI));
        Assert.Null(SceneObjects.FindWithTag(PlayerKit.KUNAI_TAG));
    }

    [Fact]
    public void Tapping_toward_each_arriving_enemy_scores_and_reaches_later_levels()
    {
        // The fixed seed makes the run repeatable, so the score and level limits below do not
        // depend on a lucky series of enemies.
        GameSceneDriver game = GameSceneDriver.Load(seed: 1, lives: 3);
        for (int frame = 0; frame < 3600 && GameSceneDriver.State != GameState.GameOver; frame++)
        {
            game.StepTappingTowardEnemies();
        }

        Assert.True(GameSceneDriver.Score >= 10, $"score {GameSceneDriver.Score}");
        Assert.True(GameSceneDriver.Level > 1, $"level {GameSceneDriver.Level}");
        Assert.Equal(GameSceneDriver.Score, RunStats.Kills);
    }

    /// <summary>
    /// Only the press is stepped here. The release stays queued until the caller runs the next
    /// frame, so a caller must keep stepping to complete the tap.
    /// </summary>
    private static void PlayerTap(World world, float x)
    {
        Input.QueuePointerDown(new Vector2(x, GameSceneDriver.TAP_Y));
        world.Step(GameFixture.Frame);
        Input.QueuePointerUp(new Vector2(x, GameSceneDriver.TAP_Y));
    }
}
