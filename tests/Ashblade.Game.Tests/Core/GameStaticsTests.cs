/*
 * Checks that creating a world and initializing the game clears state left by an earlier run,
 * while a start level passed to the start is kept.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class GameStaticsTests
{
    [Fact]
    public void A_host_start_puts_every_run_wide_static_back_as_at_launch()
    {
        GameFixture.NewWorld();
        new GameObject("menu").AddComponent<MenuController>();
        LaunchOptions.StartLevel = 9;
        // Kept before the lambda replaces it, because Assert.Same below compares references, not
        // results.
        Func<int?> provider = RunStats.ScoreProvider;
        RunStats.ScoreProvider = static () => 42;

        World.Create();
        AshbladeGame.Initialize();

        Assert.Null(MenuController.instance);
        Assert.Null(LaunchOptions.StartLevel);
        Assert.Same(provider, RunStats.ScoreProvider);
        Assert.Null(RunStats.Score);
    }

    [Fact]
    public void Launch_options_given_to_the_start_survive_it()
    {
        GameFixture.NewWorld();
        AshbladeGame.Initialize(startLevel: 12);
        Assert.Equal(12, LaunchOptions.StartLevel);
    }
}
