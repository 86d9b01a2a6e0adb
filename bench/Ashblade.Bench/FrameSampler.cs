using System.Diagnostics;

using Ashblade.Engine;

namespace Ashblade.Bench;

/// <summary>Per-frame wall time and managed bytes of world steps, kept whole so percentiles can be read.</summary>
internal sealed class FrameSampler : IFrameTimer
{
    private readonly double[] _ms;
    private readonly long[] _bytes;
    private long _startBytes;
    private long _startTicks;

    public FrameSampler(int capacity)
    {
        _ms = new double[capacity];
        _bytes = new long[capacity];
    }

    public int Count { get; private set; }

    /// <summary>The world step alone is counted: input queued before it is not.</summary>
    public void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        long ticks = Stopwatch.GetTimestamp() - _startTicks;
        long after = GC.GetAllocatedBytesForCurrentThread();
        if (Count < _ms.Length)
        {
            _ms[Count] = ticks * 1000.0 / Stopwatch.Frequency;
            _bytes[Count] = after - _startBytes;
            Count++;
        }
    }

    /// <summary>Bytes of the last frame measured (0 before the first).</summary>
    public long LastBytes => Count == 0 ? 0 : _bytes[Count - 1];

    /// <summary>Forgets the last frame measured (one that a re-placement or reload spoilt).</summary>
    public void DropLast() => Count = Math.Max(0, Count - 1);

    public double MeanMs => Mean(_ms);

    public double PercentileMs(double p)
    {
        if (Count == 0)
        {
            return double.NaN;
        }
        double[] sorted = _ms[..Count];
        Array.Sort(sorted);
        return sorted[Math.Min(Count - 1, (int)Math.Ceiling(p * Count) - 1)];
    }

    public double MeanBytes
    {
        get
        {
            double total = 0;
            for (int i = 0; i < Count; i++)
            {
                total += _bytes[i];
            }
            return Count == 0 ? double.NaN : total / Count;
        }
    }

    /// <summary>Frames that allocated anything at all.</summary>
    public int AllocatingFrames
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Count; i++)
            {
                if (_bytes[i] > 0)
                {
                    n++;
                }
            }
            return n;
        }
    }

    private double Mean(double[] values)
    {
        double total = 0;
        for (int i = 0; i < Count; i++)
        {
            total += values[i];
        }
        return Count == 0 ? double.NaN : total / Count;
    }
}
