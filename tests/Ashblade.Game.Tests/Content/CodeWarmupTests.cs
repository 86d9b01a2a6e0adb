/*
 * Checks ahead-of-use compilation from two sides: a full walk must leave the game's random draws
 * unchanged and log no warm-up warning, and methods compiled ahead must cost the calling thread no
 * compilation when they first run. The second is measured with the runtime's per-thread count of
 * compiled methods, read before and after the calls. Order matters there: the measuring helpers
 * run once, then the fixtures are compiled, then the count is read, and then the fixture code
 * runs. The fixture types at the end hold the code whose first run belongs inside that span.
 */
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
        // One seed builds both worlds, so the two sets of draws can differ if anything draws
        // between the second world and the second call to Draws.
        int seed = Random.Shared.Next();
        GameFixture.NewWorld(seed);
        int[] plain = Draws();

        GameFixture.NewWorld(seed);
        using var log = new LogCapture();
        // LongRunning asks the default scheduler for a thread outside the pool, so the walk runs
        // away from the thread that takes the draws.
        int compiled = await Task.Factory.StartNew(() => CodeWarmup.CompileAll(), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        int[] afterWarmup = Draws();

        // Without a lower bound, a walk that found nothing to compile would pass the checks below.
        Assert.True(compiled > 5000, $"{compiled} methods compiled");
        Assert.Equal(plain, afterWarmup);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning && e.Message.Contains("warm-up", StringComparison.Ordinal));
        Assert.False(CodeWarmup.IsRunning, "a walk called directly is not the background one a load waits for");
    }

    [Fact]
    public void A_type_compiled_ahead_runs_its_coroutine_its_interface_methods_and_its_static_set_up_without_compiling_them_on_the_calling_thread()
    {
        // The measuring helpers compile on their first call, so they are called once before the count starts.
        _ = RunToEnd(Array.Empty<int>().GetEnumerator());
        // Touched lets DisposeOf be compiled without running Held.Dispose, which has to stay unrun
        // until the count starts.
        DisposeOf(new Touched());
        _ = CodeWarmupFixture.Origin;

        CodeWarmup.Compile(typeof(CodeWarmupFixture));
        // NonPublic is needed because Later and the class behind the Steps iterator are private
        // nested types.
        foreach (Type nested in typeof(CodeWarmupFixture).GetNestedTypes(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public))
        {
            CodeWarmup.Compile(nested);
        }
        Assert.False(CodeWarmupFixture.SetUp.Ran, "compiling a static constructor does not run it");

        // Counting the current thread alone keeps compilation on other threads out of the result.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int steps = RunToEnd(CodeWarmupFixture.Steps(3));
        DisposeOf(new CodeWarmupFixture.Held());
        // Reading Start touches Later for the first time, so its static constructor runs here,
        // inside the measured span.
        int origin = CodeWarmupFixture.Start;
        long compiledHere = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(3, steps);
        Assert.Equal(7, origin);
        Assert.True(CodeWarmupFixture.SetUp.Ran);
        Assert.Equal(0, compiledHere);
    }

    [Fact]
    public void Generic_code_a_type_calls_with_its_own_type_arguments_is_compiled_ahead_down_to_what_that_code_calls()
    {
        // Mark is a value type, so List<Mark> and Larger<Mark> need machine code of their own
        // rather than code shared with reference types.
        Type[] types = [typeof(GenericCalleeFixture), typeof(GenericCalleeFixture.Mark)];
        foreach (Type type in types)
        {
            CodeWarmup.Compile(type);
        }
        int generic = CodeWarmup.CompileGenericCallees(types);

        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int total = GenericCalleeFixture.Fill(40);
        long compiledHere = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Larger compares marks 0 to 39 with Mark(0) and keeps the greater, so the total is 0 + 1
        // + ... + 39 = 780.
        Assert.Equal(40 * 39 / 2, total);
        Assert.True(generic >= 4, $"{generic} generic methods compiled");
        Assert.Equal(0, compiledHere);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int RunToEnd(System.Collections.IEnumerator steps)
    {
        int count = 0;
        while (steps.MoveNext())
        {
            count++;
        }
        return count;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void DisposeOf(IDisposable held) => held.Dispose();

    private sealed class Touched : IDisposable
    {
        public void Dispose()
        {
        }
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

/// <summary>A coroutine, an interface method and a static set-up with a trace, each first run after the warm-up compiled it.</summary>
internal static class CodeWarmupFixture
{
    public static readonly int Origin = 1;

    public static int Start => Later.Value;

    public static System.Collections.IEnumerator Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return i * Origin;
        }
    }

    /// <summary>
    /// Ran sits outside Later so that a test can read it without triggering the static constructor
    /// that sets it.
    /// </summary>
    public static class SetUp
    {
        public static bool Ran;
    }

    public sealed class Held : IDisposable
    {
        public int Released;

        public void Dispose() => Released += Origin;
    }

    private static class Later
    {
        public static readonly int Value;

        /// <summary>
        /// An explicit static constructor runs at the first access to Value and once per process,
        /// so reading Start earlier would break the check that Ran is still false.
        /// </summary>
        static Later()
        {
            SetUp.Ran = true;
            Value = 7 * Origin;
        }
    }
}

/// <summary>A list of a value type of its own, grown past its first capacity, and a generic method over that type: code no other test compiles.</summary>
internal static class GenericCalleeFixture
{
    public static int Fill(int count)
    {
        var marks = new List<Mark>();
        for (int i = 0; i < count; i++)
        {
            marks.Add(new Mark(i));
        }
        int total = 0;
        foreach (Mark mark in marks)
        {
            total += Larger(mark, new Mark(0)).Value;
        }
        return total;
    }

    private static T Larger<T>(T a, T b) where T : IComparable<T> => a.CompareTo(b) >= 0 ? a : b;

    public readonly record struct Mark(int Value) : IComparable<Mark>
    {
        public int CompareTo(Mark other) => Value.CompareTo(other.Value);
    }
}
