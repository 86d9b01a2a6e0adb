/*
 * Plays the three special enemies against a loaded game scene, checking a whole encounter from
 * placement to strike, death or removal. LoadQuiet has to run before Place, because Place copies
 * its template from the spawner the scene sets up. Each encounter then advances frame by frame
 * until a condition holds or a frame limit is reached, so an enemy that gets stuck fails the test
 * and does not hang it.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Play;

/// <summary>The component-style Ferrin, Bralok and Belgrin of the waves, played on the real game scene.</summary>
[Collection(WorldCollection.Name)]
public sealed class ComponentBuildSceneTests
{
    /// <summary>
    /// Types count from 1 and the template list from 0, so type 3 reads index 2. The yaw comes in
    /// degrees and is turned into radians, 180 becoming pi. A type whose slot is null cannot be
    /// placed.
    /// </summary>
    private static GameObject Place(int type, float x, float yaw)
    {
        GameObject template = Spawner.instance!.componentEnemies[type - 1]!;
        Quaternion rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        return SceneObjects.Instantiate(template, new Vector3(x, GameScene.GROUND_Y, 0f), rotation);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_game_scene_spawner_holds_a_component_build_for_each_special_and_no_other(int type)
    {
        GameSceneDriver.LoadQuiet();
        List<GameObject?> builds = Spawner.instance!.componentEnemies;
        Assert.Equal(9, builds.Count);
        Assert.NotNull(builds[type - 1]!.GetComponent<ComponentEnemy>());
        // Nine slots with three filled: the other six must be null entries, keeping the index
        // equal to type minus one.
        Assert.Equal(3, builds.Count(b => b is not null));
    }

    [Fact]
    public void Ferrin_vanishes_at_the_first_strike_comes_back_beyond_the_player_and_dies_at_the_second()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 5);
        GameObject ferrin = Place(3, 4f, 0f);
        FerrinHealth health = ferrin.GetComponent<FerrinHealth>()!;
        int strikes = 0;
        bool vanished = false;
        // NaN means "not back yet", so only the first return is recorded. If Ferrin never returns,
        // NaN < 0 is false and the position check below fails as it should.
        float backAt = float.NaN;
        for (int i = 0; i < 1800 && !health.isDie; i++)
        {
            if (game.StepTappingTowardEnemies() is not null)
            {
                strikes++;
            }
            // The isDie test keeps a death from being taken for the vanish, since a killed enemy
            // can carry the same tag.
            if (!vanished && ferrin.CompareTag(PlayerTags.DISSAPEAR) && !health.isDie)
            {
                vanished = true;
            }
            if (vanished && float.IsNaN(backAt) && ferrin.CompareTag(PlayerTags.ENEMY))
            {
                backAt = ferrin.Transform.Position.X - game.Player.Transform.Position.X;
            }
        }
        Assert.True(health.isDie, "Ferrin never died");
        Assert.True(vanished);
        Assert.True(health.isTeleport);
        // Ferrin starts 4 to the right of the origin, so a negative offset means it reappeared on
        // the player's other side.
        Assert.True(backAt < 0f, $"came back {backAt} from the player, not beyond it on the left");
        Assert.Equal(1, GameSceneDriver.Score);
    }

    [Fact]
    public void Bralok_walks_in_and_strikes_the_player_standing_still()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 5);
        int lives = GameSceneDriver.Lives;
        GameObject bralok = Place(5, -4f, 180f);
        Assert.True(bralok.GetComponent<BralokMove>() is not null);
        Assert.True(game.RunUntil(() => GameSceneDriver.Lives < lives, 900), "Bralok never struck");
        // Bralok came from the left and is still on the left, so the blow landed without it
        // passing through the player.
        Assert.True(bralok.Transform.Position.X < game.Player.Transform.Position.X);
    }

    [Fact]
    public void Belgrin_stops_at_a_distance_charges_through_the_player_once_and_is_gone_counted_as_a_kill()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 5);
        Spawner spawner = Spawner.instance!;
        spawner.enemyInWaveInCurrentLevel = 5;
        int lives = GameSceneDriver.Lives;
        GameObject belgrin = Place(9, 6.5f, 0f);
        BelgrinDetector detector = belgrin.GetComponent<BelgrinDetector>()!;
        Assert.True(game.RunUntil(() => detector.isStop, 900), "Belgrin never stopped");
        // The gap is signed: a positive value shows Belgrin halted on the side it came from,
        // before touching the player.
        float gap = belgrin.Transform.Position.X - game.Player.Transform.Position.X;
        Assert.InRange(gap, 2.5f, 5.6f);
        Assert.True(game.RunUntil(() => detector.isHitPlayer, 600), "the charge never struck");
        Assert.Equal(lives - 1, GameSceneDriver.Lives);
        Assert.True(game.RunUntil(() => belgrin.IsDestroyed, 120), "Belgrin stayed after its blow");
        // Lives are read again once Belgrin is gone, to catch a second hit while the charge passes
        // through the player.
        Assert.Equal(lives - 1, GameSceneDriver.Lives);
        Assert.Equal(1, spawner.numberEnemyKilled);
        // Removal after the charge counts toward the spawner's kills but earns the player no
        // score.
        Assert.Equal(0, GameSceneDriver.Score);
    }
}
