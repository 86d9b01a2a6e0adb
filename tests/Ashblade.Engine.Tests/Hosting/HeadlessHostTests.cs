/*
 * Runs HeadlessHost with and without input scripts and checks what a behaviour sees on each frame.
 * Start gives a fresh world with a probe that logs pointer and space key events along with the
 * frame number; a test passes that world to a host and compares the log or the host's counters.
 * Frame numbers start at 0 and belong to the whole session, not to a single Run.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests;

[Collection(WorldCollection.Name)]
public sealed class HeadlessHostTests
{
    private sealed class InputProbe : Behaviour
    {
        public readonly List<string> Seen = [];

        /// <summary>
        /// The order of these checks fixes the order of entries within a frame: on the press frame
        /// "space down" comes before "space held".
        /// </summary>
        protected internal override void Update()
        {
            int f = Time.FrameCount;
            if (Input.GetPointerDown())
            {
                Seen.Add($"{f} down {Input.PointerPosition.X} {Input.PointerPosition.Y}");
            }
            if (Input.GetPointerUp())
            {
                Seen.Add($"{f} up {Input.PointerPosition.X} {Input.PointerPosition.Y}");
            }
            if (Input.GetKeyDown(Key.Space))
            {
                Seen.Add($"{f} space down");
            }
            if (Input.GetKeyUp(Key.Space))
            {
                Seen.Add($"{f} space up");
            }
            if (Input.GetKey(Key.Space))
            {
                Seen.Add($"{f} space held");
            }
        }
    }

    private static (World World, InputProbe Probe) Start()
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        World world = World.Create();
        InputProbe probe = new GameObject("Probe").AddComponent<InputProbe>();
        return (world, probe);
    }

    [Fact]
    public void A_scripted_tap_is_seen_on_its_frame_with_the_y_flipped_and_released_on_the_next()
    {
        (World world, InputProbe probe) = Start();
        var host = new HeadlessHost(world);

        host.Run(8, InputScript.Parse("3 tap 100 575\n6 key Space"));

        // Script y counts from the top and pointer y from the bottom: 719 - 575 = 144. On frame 7
        // the key counts as released and is no longer held.
        Assert.Equal(["3 down 100 144", "4 up 100 144", "6 space down", "6 space held", "7 space up"], probe.Seen);
    }

    [Fact]
    public void Frames_keep_counting_across_runs_and_each_frame_is_one_sixtieth_of_a_second()
    {
        (World world, InputProbe probe) = Start();
        var host = new HeadlessHost(world);
        var frames = new List<int>();

        host.Run(3, null, frames.Add);
        // The script's frame 4 is the second frame of this run, because the first run used frames
        // 0 to 2.
        host.Run(3, InputScript.Parse("4 tap 0 719"), frames.Add);

        Assert.Equal([0, 1, 2, 3, 4, 5], frames);
        Assert.Equal(["4 down 0 0", "5 up 0 0"], probe.Seen);
        Assert.Equal(6 / 60f, Time.GameTime, 4);
    }

    [Fact]
    public void Stats_leave_out_the_warm_up_frames()
    {
        (World world, _) = Start();

        // Running five frames more than the warm-up leaves exactly five to measure, whatever the
        // warm-up length is.
        FrameStats stats = new HeadlessHost(world).Run(FrameMeter.WarmUpFrames + 5);

        Assert.Equal(FrameMeter.WarmUpFrames + 5, stats.Frames);
        Assert.Equal(5, stats.MeasuredFrames);
        Assert.InRange(stats.MeanUpdateMs, 0, stats.MaxUpdateMs);
    }

    [Fact]
    public void A_quit_request_ends_the_run_after_that_frame()
    {
        (World world, _) = Start();
        var host = new HeadlessHost(world);

        // The callback runs after its frame, so quitting in frame 9 lets that frame count. Frames
        // 0 to 9 make ten, far short of the hundred requested.
        host.Run(100, null, f =>
        {
            if (f == 9)
            {
                Application.Quit();
            }
        });

        Assert.Equal(10, host.FramesRun);
    }

    [Fact]
    public void A_click_on_a_name_the_UI_cannot_press_is_an_error_and_presses_nothing()
    {
        (World world, InputProbe probe) = Start();
        using var capture = new LogCapture();

        // No object of this name exists in the world. The click is logged as an error, the run
        // goes on, and the pointer is neither pressed nor moved.
        new HeadlessHost(world).Run(4, InputScript.Parse("1 click PlayButton"));

        Assert.Empty(probe.Seen);
        Assert.Equal(1, capture.Count(LogLevel.Error));
        Assert.Contains("PlayButton", capture.Messages[0]);
        Assert.False(Input.PointerHeld);
        Assert.Equal(Vector2.Zero, Input.PointerPosition);
    }
}
