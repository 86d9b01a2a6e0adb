namespace Ashblade.Engine;

/// <summary>Keys of one value type, sorted by time (keys at equal times keep the order they were given in).</summary>
public abstract class KeyedTrack<T> : AnimationTrack
{
    private readonly float[] _times;
    private readonly T[] _values;

    private protected KeyedTrack(string path, (float Time, T Value)[]? keys)
        : base(path)
    {
        var kept = new List<(float Time, T Value)>();
        foreach ((float time, T value) in keys ?? [])
        {
            if (float.IsFinite(time))
            {
                kept.Add((time, value));
            }
            else
            {
                Log.Warning($"animation key at time {time} on \"{Path}\" dropped: the time is not a number");
            }
        }
        // A stable insertion sort: content may give two keys at one time for an instant jump.
        _times = new float[kept.Count];
        _values = new T[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            (float time, T value) = kept[i];
            int at = i;
            while (at > 0 && _times[at - 1] > time)
            {
                _times[at] = _times[at - 1];
                _values[at] = _values[at - 1];
                at--;
            }
            _times[at] = time;
            _values[at] = value;
        }
    }

    public override int KeyCount => _times.Length;

    public float KeyTime(int index) => _times[index];

    public T KeyValue(int index) => _values[index];

    /// <summary>The value of the last key at or before <paramref name="time"/> (the first key before it starts).</summary>
    protected T StepValue(float time) => _values[LastKeyAtOrBefore(time)];

    /// <summary>The two keys around <paramref name="time"/> and how far between them it lies (0..1).</summary>
    protected void Segment(float time, out T from, out T to, out float amount)
    {
        int i = LastKeyAtOrBefore(time);
        from = _values[i];
        if (i + 1 >= _times.Length || time <= _times[i])
        {
            to = from;
            amount = 0f;
            return;
        }
        to = _values[i + 1];
        float span = _times[i + 1] - _times[i];
        amount = span <= 0f ? 1f : Math.Clamp((time - _times[i]) / span, 0f, 1f);
    }

    private int LastKeyAtOrBefore(float time)
    {
        int lo = 0;
        int hi = _times.Length - 1;
        int found = 0;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return found;
    }
}
