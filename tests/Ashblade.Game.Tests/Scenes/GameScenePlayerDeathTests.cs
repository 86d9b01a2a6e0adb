/*
 * Places one soldier beside the player in the game scene and checks what its blow does to the
 * player's body. With one life the blow must kill, lift the body and push it away until it lies
 * still on the ground. With three lives it must cost a life and leave the body kinematic on its
 * ground line. Both tests wait for the blow for at most BlowFrames, then step fixed numbers of
 * frames to sample the motion.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>The fatal blow throws the player's body away from the attacker onto the game scene's ground.</summary>
[Collection(WorldCollection.Name)]
public sealed class GameScenePlayerDeathTests
{
    private const int SOLDIER = 1;

    /// <summary>A soldier 2 units away walks up and strikes in well under four seconds.</summary>
    private static readonly int BlowFrames = EnemyRig.Frames(4f);

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(-2f, 180f)]
    public void The_fatal_blow_throws_the_body_away_from_the_attacker_and_it_comes_to_rest_on_the_ground(float x, float yaw)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 1);
        Health health = game.Player.GetComponent<Health>()!;
        Rigidbody2D body = game.Player.GetComponent<Rigidbody2D>()!;
        Assert.Equal(BodyType2D.Kinematic, body.BodyType);
        GameSceneDriver.Place(SOLDIER, x, yaw);

        Assert.True(game.RunUntil(() => health.isDie, BlowFrames));
        float diedAt = game.Player.Transform.Position.X;
        game.Run(6);
        Assert.True(game.Player.Transform.Position.Y > GameScene.GROUND_Y + 0.05f, "the push lifts the body");
        game.Run(EnemyRig.Frames(0.8f));

        // Minus the sign of x points away from the soldier: with x = 2 the factor is -1, so a body
        // moved by -1.5 gives 1.5, and the mirrored case gives the same positive value.
        float away = (game.Player.Transform.Position.X - diedAt) * -MathF.Sign(x);
        Assert.True(away > 1f, $"pushed {away} away from the attacker");
        Assert.Equal(GameScene.GROUND_Y, game.Player.Transform.Position.Y, 2);
        float restX = game.Player.Transform.Position.X;
        // Touching the ground is not enough: a body still sliding would pass the checks above, so
        // X must hold for 20 more frames.
        game.Run(20);
        Assert.Equal(restX, game.Player.Transform.Position.X, 3);
        Assert.Equal(GameScene.GROUND_Y, game.Player.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_blow_that_leaves_a_life_does_not_move_the_player_off_its_ground_line()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 3);
        Health health = game.Player.GetComponent<Health>()!;
        GameSceneDriver.Place(SOLDIER, 2f, 0f);

        Assert.True(game.RunUntil(() => GameSceneDriver.Lives < 3, BlowFrames));
        game.Run(30);
        Assert.False(health.isDie);
        Assert.Equal(GameScene.GROUND_Y, game.Player.Transform.Position.Y, 4);
        Assert.Equal(BodyType2D.Kinematic, game.Player.GetComponent<Rigidbody2D>()!.BodyType);
    }
}
