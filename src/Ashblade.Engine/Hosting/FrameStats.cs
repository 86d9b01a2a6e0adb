using System.Diagnostics;

namespace Ashblade.Engine;

/// <summary>Engine update cost of a run. Timing and allocation leave out the warm-up frames.</summary>
public readonly record struct FrameStats(int Frames, int MeasuredFrames, double MeanUpdateMs, double MaxUpdateMs, double AllocatedBytesPerFrame);

/// <summary>
/// Measures each world step: wall time and managed bytes allocated on the calling thread. The first
/// <see cref="WarmUpFrames"/> carry start-up and first-time compilation and are not counted.
/// </summary>
public sealed class FrameMeter : IFrameTimer
{
    public const int WarmUpFrames = 60;

    private int _frames;
    private int _measured;
    private double _totalMs;
    private double _maxMs;
    private long _totalBytes;
    private long _startTicks;
    private long _startBytes;

    public void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        long ticks = Stopwatch.GetTimestamp() - _startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        _frames++;
        if (_frames <= WarmUpFrames)
        {
            return;
        }
        double ms = ticks * 1000.0 / Stopwatch.Frequency;
        _measured++;
        _totalMs += ms;
        _maxMs = Math.Max(_maxMs, ms);
        _totalBytes += bytes;
    }

    public FrameStats Stats => new(
        _frames,
        _measured,
        _measured == 0 ? 0 : _totalMs / _measured,
        _maxMs,
        _measured == 0 ? 0 : _totalBytes / (double)_measured);
}
