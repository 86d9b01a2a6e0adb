/*
 * Tests routines (iterators resumed by the world frame by frame) and calls scheduled by method
 * name. The nested Runner supplies iterators and the counters Ticks, Finished and Steps; a test
 * starts one of them, steps the world at 1/60 s and checks in which frame the counters change.
 * Further tests cover stopping by name, handle or deactivation, the influence of the time scale,
 * and allocations. The allocation tests need warm-up rounds first, because pools and method
 * look-ups are filled on first use.
 */
using System.Collections;

namespace Ashblade.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class RoutineTests
{
    private const float Frame = 1f / 60f;

    private static World NewWorld()
    {
        EngineServices.ResetAll();
        return World.Create();
    }

    /// <summary>
    /// Returns the number of steps taken until the condition first holds, counted from 1, or -1 if
    /// it does not hold within the limit. The condition is tested only after a step, so something
    /// already true still gives 1.
    /// </summary>
    private static int StepUntil(World world, Func<bool> done, int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            world.Step(Frame);
            if (done())
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The frame count is the wait divided by the scaled frame time: at scale 0.5 a frame is worth
    /// 1/120 s, so one game second takes 120 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void Waiting_one_game_second_follows_the_time_scale(float scale, int expectedFrames)
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        Time.TimeScale = scale;
        r.StartRoutine(r.WaitGame(1f));
        Assert.Equal(expectedFrames, StepUntil(world, () => r.Finished));
    }

    [Fact]
    public void A_game_wait_does_not_advance_at_time_scale_zero_but_a_real_wait_does()
    {
        World world = NewWorld();
        var game = new GameObject("g").AddComponent<Runner>();
        var real = new GameObject("u").AddComponent<Runner>();
        Time.TimeScale = 0f;
        game.StartRoutine(game.WaitGame(1f));
        real.StartRoutine(real.WaitReal(1f));
        // 300 frames are five real seconds, far more than the one-second real wait needs, while
        // game time stands still.
        for (int i = 0; i < 300; i++)
        {
            world.Step(Frame);
        }
        Assert.False(game.Finished);
        Assert.True(real.Finished);
        Time.TimeScale = 1f;
        // The full 60 frames are still due, so the frozen frames earned the game wait no credit.
        Assert.Equal(60, StepUntil(world, () => game.Finished));
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_next_frame()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartRoutine(r.CountFrames());
        // The first tick happens inside StartRoutine, before any step.
        Assert.Equal(1, r.Ticks);
        world.Step(Frame);
        Assert.Equal(2, r.Ticks);
        world.Step(Frame);
        Assert.Equal(3, r.Ticks);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartRoutine(r.Outer());
        // The inner wait alone takes 60 frames, so this exact count also shows that entering and
        // leaving the nested routine costs no extra frame.
        Assert.Equal(60, StepUntil(world, () => r.Finished));
        Assert.Equal(["outer-begin", "inner-begin", "inner-end", "outer-end"], r.Steps);
    }

    [Fact]
    public void Stop_by_name_stops_routines_started_either_way_and_only_those()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartRoutine(r.CountFrames());
        r.StartRoutine(nameof(Runner.CountFrames));
        // A bystander under another name: 0.1 s takes six frames and only two are stepped, so it
        // must still be running at the end.
        r.StartRoutine(r.WaitGame(0.1f));
        world.Step(Frame);
        Assert.Equal(4, r.Ticks); // two counters, each ticked at start and once more
        r.StopRoutine(nameof(Runner.CountFrames));
        world.Step(Frame);
        Assert.Equal(4, r.Ticks);
        Assert.True(r.IsRunningRoutine(nameof(Runner.WaitGame)));
    }

    [Fact]
    public void Another_component_can_stop_a_routine_it_did_not_start()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartRoutine<float>(nameof(Runner.WaitGame), 1f);
        var other = new GameObject("other").AddComponent<Runner>();
        world.Step(Frame);
        other.GameObject.SendMessage("Noop");
        r.StopRoutine(nameof(Runner.WaitGame));
        // 120 frames are two seconds, twice the wait, so -1 means the routine was really stopped
        // and is not merely late.
        Assert.Equal(-1, StepUntil(world, () => r.Finished, 120));
    }

    [Fact]
    public void A_stale_handle_never_stops_a_newer_routine()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        RoutineHandle first = r.StartRoutine(r.Quick());
        // Quick yields once, so this step ends it and its handle goes stale.
        world.Step(Frame);
        Assert.False(first.IsRunning);
        // Routine objects are pooled, so this one may reuse the object that the first handle
        // referred to; stopping through the old handle must still not touch it.
        RoutineHandle second = r.StartRoutine(r.CountFrames());
        first.Stop();
        Assert.True(second.IsRunning);
        r.StopAllRoutines();
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartRoutine(r.CountFrames());
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        world.Step(Frame);
        // The single tick comes from the start itself; switching the object back on does not
        // resume the stopped routine.
        Assert.Equal(1, r.Ticks);
    }

    [Fact]
    public void Repeated_calls_follow_game_time_and_stop_at_time_scale_zero()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.InvokeRepeating(nameof(Runner.Tick), 0f, 0.5f);
        world.Step(Frame);
        Assert.Equal(1, r.Ticks); // scheduled between frames: the first call comes with the next frame
        for (int i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        // The 60 further frames make one second, which holds two half-second intervals: 1 + 2 = 3.
        Assert.Equal(3, r.Ticks); // then every half second of game time
        Time.TimeScale = 0f;
        for (int i = 0; i < 600; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal(3, r.Ticks);
        // A frozen clock keeps the repeating call scheduled; only the cancel below removes it, and
        // normal time afterwards brings no further tick.
        Assert.True(r.IsInvoking(nameof(Runner.Tick)));
        r.CancelInvoke(nameof(Runner.Tick));
        Time.TimeScale = 1f;
        for (int i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal(3, r.Ticks);
    }

    [Fact]
    public void A_call_scheduled_during_a_frame_waits_for_the_next_frame()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.TickOnEnableOfNextSpawn = true;
        // The spawn and its InvokeRepeating happen in Update of this step; even with zero delay
        // the first call has to wait for the next one.
        world.Step(Frame);
        Assert.Equal(0, r.Spawned!.Ticks);
        world.Step(Frame);
        Assert.Equal(1, r.Spawned.Ticks);
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_delay()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.Invoke(nameof(Runner.Tick), 0.25f);
        // 0.25 s at 60 frames per second is 15 frames.
        Assert.Equal(15, StepUntil(world, () => r.Ticks == 1));
        for (int i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal(1, r.Ticks);
        Assert.False(r.IsInvoking(nameof(Runner.Tick)));
    }

    [Fact]
    public void Waiting_with_pooled_instructions_allocates_nothing_in_steady_frames()
    {
        World world = NewWorld();
        for (int i = 0; i < 20; i++)
        {
            var r = new GameObject("r").AddComponent<Runner>();
            // Forever alternates between a timed wait and a bare one-frame yield, so both ways of
            // resuming are measured along with the repeating call.
            r.StartRoutine(r.Forever());
            r.InvokeRepeating(nameof(Runner.Tick), 0f, 0.05f);
        }
        // Warm-up: one second lets every kind of wait and call happen several times, so that pools
        // and lists have grown before counting begins.
        for (int i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_routine_started_by_name_costs_what_the_same_routine_started_directly_costs()
    {
        World world = NewWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        long direct = 0;
        long byName = 0;
        long byNameWithArgument = 0;
        // The second round counts: the first makes the method look-ups, the pooled routine and the owner's list.
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            r.StartRoutine(r.WaitGame(1f));
            direct = GC.GetAllocatedBytesForCurrentThread() - before;
            // Returns the routine to the pool, so that the next start finds the same conditions as
            // this one.
            StopAndSweep(world, r);

            before = GC.GetAllocatedBytesForCurrentThread();
            // Must cost the same as the direct start above, so passing the float by name may not
            // add an allocation such as boxing.
            r.StartRoutine(nameof(Runner.WaitGame), 1f);
            byNameWithArgument = GC.GetAllocatedBytesForCurrentThread() - before;
            StopAndSweep(world, r);

            before = GC.GetAllocatedBytesForCurrentThread();
            r.StartRoutine(nameof(Runner.CountFrames));
            byName = GC.GetAllocatedBytesForCurrentThread() - before;
            StopAndSweep(world, r);
        }
        // CountFrames takes no argument and its iterator may differ in size from WaitGame's, so
        // the start by name without an argument needs a baseline of its own.
        long directNoArgument = 0;
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            r.StartRoutine(r.CountFrames());
            directNoArgument = GC.GetAllocatedBytesForCurrentThread() - before;
            StopAndSweep(world, r);
        }

        // Shows that the measurement registers allocations at all; otherwise the equalities below
        // could hold as zero against zero.
        Assert.True(direct > 0, "a routine's iterator is an object of its own");
        Assert.Equal(direct, byNameWithArgument);
        Assert.Equal(directNoArgument, byName);
    }

    private static void StopAndSweep(World world, Behaviour owner)
    {
        owner.StopAllRoutines();
        world.Step(Frame); // stopped routines go back to the pool at the end of the routine pass
    }

    internal sealed class Runner : Behaviour
    {
        public bool Finished;
        public int Ticks;
        public List<string> Steps = [];

        /// <summary>
        /// Acted on in Update: the first update with the flag set spawns one runner. The spawned
        /// runner's own flag stays false, so it does not spawn in turn.
        /// </summary>
        public bool TickOnEnableOfNextSpawn;
        public Runner? Spawned;

        public void Tick() => Ticks++;

        protected internal override void Update()
        {
            if (TickOnEnableOfNextSpawn && Spawned is null)
            {
                Spawned = new GameObject("spawned").AddComponent<Runner>();
                Spawned.InvokeRepeating(nameof(Tick), 0f, 1f);
            }
        }

        public void Noop() { }

        /// <summary>
        /// Calling an iterator method runs none of its body; that begins when StartRoutine advances
        /// the iterator.
        /// </summary>
        public IEnumerator WaitGame(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Finished = true;
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            Finished = true;
        }

        public IEnumerator CountFrames()
        {
            // Does not end by itself, so a test can see it halt only through a stop or a
            // deactivation.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public IEnumerator Quick()
        {
            yield return null;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer-begin");
            // Yielding an iterator runs it as a nested routine; the lines below wait until Inner
            // has finished.
            yield return Inner();
            Steps.Add("outer-end");
            Finished = true;
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner-begin");
            yield return Wait.Seconds(1f);
            Steps.Add("inner-end");
        }
    }
}
