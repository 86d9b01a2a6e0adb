using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Tests.Content;

/// <summary>Compiling the code ahead only compiles: it runs nothing of the game and leaves its state as it was.</summary>
[Collection(WorldCollection.Name)]
public sealed class CodeWarmupTests
{
    [Fact]
    public async Task Compiling_every_method_ahead_on_a_worker_reports_nothing_and_leaves_the_game_s_random_draws_alone()
    {
        int seed = Random.Shared.Next();
        GameFixture.NewWorld(seed);
        int[] plain = Draws();

        GameFixture.NewWorld(seed);
        using var log = new LogCapture();
        int compiled = await Task.Factory.StartNew(CodeWarmup.CompileAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        int[] afterWarmup = Draws();

        Assert.True(compiled > 5000, $"{compiled} methods compiled");
        Assert.Equal(plain, afterWarmup);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning && e.Message.Contains("warm-up", StringComparison.Ordinal));
        Assert.False(CodeWarmup.IsRunning, "a walk called directly is not the background one a load waits for");
    }

    private static int[] Draws()
    {
        var draws = new int[16];
        for (int i = 0; i < draws.Length; i++)
        {
            draws[i] = GameRandom.Range(0, 1_000_000);
        }
        return draws;
    }
}
