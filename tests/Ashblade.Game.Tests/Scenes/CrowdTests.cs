using Ashblade.Engine;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>A crowd in the real game scene: each enemy still sees the player through the others.</summary>
[Collection(WorldCollection.Name)]
public sealed class CrowdTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_crowd_stacked_in_reach_of_the_player_stops_and_makes_no_contacts_among_itself(int size)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 9);
        int contactsAlone = game.World.Physics.ContactCount;
        var crowd = new List<Enemy>();
        for (int i = 0; i < size; i++)
        {
            // One spot, 0.5 from the player's edge and within the 0.8 reach: every sight ray starts inside every body
            // of the crowd, so the crowd is nearer on the ray than the player.
            crowd.Add(GameSceneDriver.Place(1, 0.8f, 0f).GetComponent<Enemy>()!);
        }

        game.Run(10);

        foreach (Enemy enemy in crowd)
        {
            Assert.True(enemy.isNearPlayer, "an enemy in the crowd lost sight of the player");
            Assert.False(enemy.isRunning);
            Assert.Equal(0.8f, enemy.Transform.Position.X, 1e-4f);
        }
        // The crowd touches the player and the stage, never itself.
        Assert.InRange(game.World.Physics.ContactCount, 0, contactsAlone + (size * 2));
    }

    [Fact]
    public void One_strike_into_a_crowd_of_sixty_kills_every_one_on_the_ray()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 9);
        var crowd = new List<Enemy>();
        for (int i = 0; i < 60; i++)
        {
            // Two units to the right, facing the player, walking into the strike's reach: more than one ray's old
            // 32 hits hold.
            crowd.Add(GameSceneDriver.Place(1, 2f, 0f).GetComponent<Enemy>()!);
        }
        game.Run(30);

        // One strike toward the crowd, then nothing more.
        game.Key(Key.Right);
        game.Run(40);

        int dead = 0;
        foreach (Enemy enemy in crowd)
        {
            dead += enemy.isDie ? 1 : 0;
        }
        Assert.Equal(60, dead);
        Assert.Equal(60, GameSceneDriver.Score);
    }
}
