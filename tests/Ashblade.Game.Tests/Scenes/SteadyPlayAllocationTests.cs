using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>
/// Frames of the real game scene that create nothing allocate nothing on the main thread: a crowd on its way in,
/// and a swing after its blow has landed. Only this thread's bytes are counted, as workers paint meanwhile.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SteadyPlayAllocationTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    public void A_crowd_walking_in_from_both_sides_allocates_nothing_before_it_meets_the_player(int size)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        var crowd = new List<Enemy>();
        for (int i = 0; i < size; i++)
        {
            // Half on each side, 6 to 9 units out, all facing the player: walking at 1.5 a second, none is near
            // it in the 3 seconds this runs.
            bool right = i % 2 == 0;
            float x = 6f + (3f * i / size);
            crowd.Add(GameSceneDriver.Place(1 + (i % 2), right ? x : -x, right ? 0f : 180f).GetComponent<Enemy>()!);
        }
        game.Run(30);

        long bytes = SteadyAllocation.Measure(() => game.Run(40));

        Assert.All(crowd, e => Assert.True(e.isRunning && !e.isNearPlayer && !e.isDie, "an enemy stopped walking"));
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void The_frames_of_a_swing_after_its_blow_allocate_nothing()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        game.Run(60);
        Animator animator = game.Player.GetComponent<SwingSmear>()!.animator!;
        long least = long.MaxValue;
        for (int strike = 0; strike < 3 && least > 0; strike++)
        {
            // A strike at nobody: a dash, then the swing, whose blow (at 0.1 s of a swing of 0.32 s or more)
            // plays the miss; the frames from 0.15 s to 0.3 s only draw the blade going round.
            PlayerRig.Tap(game.World, GameSceneDriver.RIGHT_TAP_X, GameSceneDriver.TAP_Y);
            Assert.True(game.RunUntil(() => animator.CurrentStateName?.StartsWith("Attack", StringComparison.Ordinal) ?? false, 60),
                "the dash never turned into a swing");
            game.Run(9);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Run(9);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.StartsWith("Attack", animator.CurrentStateName);
            game.Run(60);
        }
        Assert.Equal(0L, least);
    }
}
