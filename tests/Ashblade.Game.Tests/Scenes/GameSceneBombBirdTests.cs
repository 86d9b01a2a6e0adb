/*
 * Plays bomb throwers, mid ninjas and their birds in the loaded game scene and checks flight,
 * damage, removal and the kill and score counts. Each test loads the scene with the spawner
 * disabled, then places an enemy, copies a bird template or calls the spawner directly. It steps
 * frames until a state is reached and compares counters with values read beforehand. The spawner
 * and the score are reached through statics, so the scene must be loaded before either is read.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>The bomb thrower and the bomb birds as the real game scene builds them, with its waves held back.</summary>
[Collection(WorldCollection.Name)]
public sealed class GameSceneBombBirdTests
{
    /// <summary>
    /// Enemy types count from 1, so this type's template sits at index 3 of the spawner's array.
    /// </summary>
    private const int MID_NINJA = 4;

    /// <summary>Entrance, throw and flight of a bird released 4.5 units away take well under two seconds.</summary>
    private static readonly int FlightFrames = EnemyRig.Frames(2f);

    /// <summary>
    /// The two rows mirror each other: an enemy on the right stands at yaw 0, one on the left at
    /// yaw 180.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0f)]
    [InlineData(-3.5f, 180f)]
    public void The_bomb_thrower_throws_a_bird_that_flies_toward_the_player(float x, float yaw)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        GameObject thrower = GameSceneDriver.Place(EnemyTemplates.BOMB_THROWER, x, yaw);

        Assert.True(game.RunUntil(() => Live<BombirdPyrenThrow>(game.World) is not null, FlightFrames));
        BombirdPyrenThrow bird = Live<BombirdPyrenThrow>(game.World)!;
        Assert.NotEqual(PlayerTags.ENEMY, bird.GameObject.Tag);
        // The direction names the side the bird comes from, not the way it flies: a bird from the
        // right carries RIGHT and moves left.
        Assert.Equal(x > 0f ? PlayerTags.RIGHT : PlayerTags.LEFT, bird.direction);
        float start = bird.Transform.Position.X;
        game.Run(10);

        // Distances are absolute values from x = 0, so one check serves both sides. A bird first
        // seen at 3 must be inside 2.5 ten frames later, and one at -3 likewise.
        Assert.True(MathF.Abs(bird.Transform.Position.X) < MathF.Abs(start) - 0.5f, $"bird from {start} at {bird.Transform.Position.X}");
        Assert.Equal(x, thrower.Transform.Position.X, 3);
    }

    [Fact]
    public void The_spawners_bomb_thrower_walks_in_after_its_throw_and_its_bird_costs_the_player_one_life()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 3);
        // Disabling the spawner holds back its own waves only; a direct call still brings in an
        // enemy, with the entrance component checked below.
        Spawner.instance!.GenEnemy(EnemyTemplates.BOMB_THROWER);
        // Looked up before any bird is thrown, while the thrower is the only enemy in the quiet
        // scene.
        GameObject thrower = SceneObjects.FindWithTag(PlayerTags.ENEMY)!;
        Assert.NotNull(thrower.GetComponent<PyrenAppear>());
        float startDistance = MathF.Abs(thrower.Transform.Position.X);

        // Waits for the bird's death rather than for a lost life, so the life count below is
        // checked separately, two frames later.
        Assert.True(game.RunUntil(() => Live<BombirdPyrenThrow>(game.World) is { } b && b.GetComponent<EnemyHealth>()!.isDie, FlightFrames));
        game.Run(2);

        Assert.Equal(2, GameSceneDriver.Lives);
        game.Run(EnemyRig.Frames(1f));
        Assert.Null(Live<BombirdPyrenThrow>(game.World));
        Assert.True(thrower.GetComponent<EnemyMove>()!.Enabled);
        Assert.True(MathF.Abs(thrower.Transform.Position.X) < startDistance, "the thrower walks toward the player");
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-3f, 180f)]
    public void The_mid_ninjas_small_bird_flies_toward_the_player_and_explodes_on_it(float x, float yaw)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 3);
        AppearEnemy ninja = GameSceneDriver.Place(MID_NINJA, x, yaw).GetComponent<AppearEnemy>()!;
        // These two values settle the ninja's choice of attack. With no skill attack and
        // percent_big_bird at 1 it throws the small BomBird; the last test sets 0 and gets the big
        // one.
        ninja.percent_skill_attack = 0f;
        ninja.percent_big_bird = 1f;

        Assert.True(game.RunUntil(() => Live<BomBird>(game.World) is not null, FlightFrames));
        BomBird bird = Live<BomBird>(game.World)!;
        float start = bird.Transform.Position.X;
        game.Run(5);
        Assert.True(MathF.Abs(bird.Transform.Position.X) < MathF.Abs(start), $"bird from {start} at {bird.Transform.Position.X}");

        Assert.True(game.RunUntil(() => GameSceneDriver.Lives < 3, FlightFrames));
    }

    [Fact]
    public void A_kunai_kills_a_small_bird_and_goes_with_it()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(kunai: 3, lives: 3);
        // The kunai buttons open on their cooldown.
        game.Run(EnemyRig.Frames(2.1f));
        // Takes the small bird straight from the ninja's template, so no ninja stands in the scene
        // to throw more birds or stop the kunai.
        GameObject template = Spawner.instance!.enemies[MID_NINJA - 1]!.GetComponent<AppearEnemy>()!.skillObjects[AppearEnemy.SMALL_BIRD]!;
        GameObject birdObject = SceneObjects.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        // Sent before the first step, so the bird already has its side when it begins to move;
        // RIGHT sends it left, toward the player.
        birdObject.SendMessage("SetSide", PlayerTags.RIGHT);
        int score = GameSceneDriver.Score;

        game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
        Assert.True(game.RunUntil(() => birdObject.GetComponent<EnemyHealth>()!.isDie, 60));
        game.Run(2);

        Assert.Null(SceneObjects.FindWithTag(PlayerKit.KUNAI_TAG));
        // Beyond x = 2 the bird is still clear of the player, so the kunai ended it in the air and
        // not a collision with the hero.
        Assert.True(birdObject.Transform.Position.X > 2f, $"met at {birdObject.Transform.Position.X}");
        Assert.Equal(score + 1, GameSceneDriver.Score);
        game.Run(EnemyRig.Frames(1.2f));
        Assert.True(birdObject.IsDestroyed);
        Assert.Equal(3, GameSceneDriver.Lives);
    }

    /// <summary>
    /// The small bird leaving the view adds one kill and one point, while the thrown bird adds
    /// neither. Both must explode, be destroyed and leave the three lives untouched.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    public void A_ground_bird_that_flies_off_screen_explodes_is_removed_and_counts_only_when_small(bool thrown, int kills, int points)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 3);
        Spawner spawner = Spawner.instance!;
        GameObject template = thrown
            ? spawner.enemies[EnemyTemplates.BOMB_THROWER - 1]!.GetComponent<PyrenAppear>()!.bombBird!
            : spawner.enemies[MID_NINJA - 1]!.GetComponent<AppearEnemy>()!.skillObjects[AppearEnemy.SMALL_BIRD]!;
        // Thrown from the left, it flies right, away from the player and out of the view.
        GameObject bird = SceneObjects.Instantiate(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        bird.SendMessage("SetSide", PlayerTags.LEFT);
        int killed = spawner.numberEnemyKilled;
        int score = GameSceneDriver.Score;
        game.Run(2);
        // Still alive after two frames, so the death awaited next comes from the flight and not
        // from the spawn itself.
        Assert.False(bird.GetComponent<EnemyHealth>()!.isDie);

        Assert.True(game.RunUntil(() => bird.GetComponent<EnemyHealth>()!.isDie, EnemyRig.Frames(3f)));
        // It started at 3, so a death beyond 6 shows that it travelled outward first.
        Assert.True(bird.Transform.Position.X > 6f, $"exploded at {bird.Transform.Position.X}");
        game.Run(EnemyRig.Frames(1.2f));

        Assert.True(bird.IsDestroyed);
        Assert.Equal(killed + kills, spawner.numberEnemyKilled);
        Assert.Equal(score + points, GameSceneDriver.Score);
        Assert.Equal(3, GameSceneDriver.Lives);
    }

    /// <summary>
    /// Unlike a small bird that flies off, a thrower that leaves raises the kill count by one but
    /// gives no point.
    /// </summary>
    [Fact]
    public void The_bomb_thrower_leaving_the_view_alive_is_taken_away_and_counted_once()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        Spawner spawner = Spawner.instance!;
        GameObject thrower = GameSceneDriver.Place(EnemyTemplates.BOMB_THROWER, 3.5f, 0f);
        // The thrower spends a few frames at 3.5, within the view, before it is moved out; the
        // counters are read only after that.
        game.Run(3);
        int killed = spawner.numberEnemyKilled;
        int score = GameSceneDriver.Score;

        thrower.Transform.Position = new Vector3(30f, GameScene.GROUND_Y, 0f);
        game.Run(EnemyRig.Frames(1f));

        Assert.True(thrower.IsDestroyed);
        Assert.Equal(killed + 1, spawner.numberEnemyKilled);
        Assert.Equal(score, GameSceneDriver.Score);
    }

    /// <summary>
    /// Throwing the bird lowers the kill count by one and raises bigBirdsToReport by one; its end
    /// reverses both. Starting from 0 kills, the pair goes from (0, 0) to (-1, 1) and back to (0,
    /// 0).
    /// </summary>
    [Fact]
    public void A_big_bird_from_a_thrower_is_owed_to_the_kill_count_until_its_explosion_reports_it()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 3);
        Spawner spawner = Spawner.instance!;
        AppearEnemy ninja = GameSceneDriver.Place(MID_NINJA, 5f, 0f).GetComponent<AppearEnemy>()!;
        ninja.percent_big_bird = 0f;
        int killed = spawner.numberEnemyKilled;

        ninja.Shoot();
        // No frame is stepped in between, so Shoot must create the bird within the call itself.
        BombirdEnemy bird = Live<BombirdEnemy>(game.World)!;
        Assert.Equal((killed - 1, 1), (spawner.numberEnemyKilled, spawner.bigBirdsToReport));

        // Ends the bird by skill, so the count is settled without it having to reach the player.
        bird.DyingBySkill();
        Assert.True(game.RunUntil(() => bird.GameObject.IsDestroyed, EnemyRig.Frames(2f)));
        Assert.Equal((killed, 0), (spawner.numberEnemyKilled, spawner.bigBirdsToReport));
    }

    /// <summary>
    /// Returns the first match in the world's object order, or null if there is none, so tests can
    /// use it both to wait for a bird and to prove that it is gone.
    /// </summary>
    private static T? Live<T>(World world) where T : Component
    {
        foreach (GameObject go in world.Objects)
        {
            // An object already marked for destruction is passed over, so a bird on its way out
            // does not count as live.
            if (go.IsLive && !go.IsDestroyPending && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
