namespace Ashblade.Engine;

/// <summary>
/// The clock of the state an animator plays: where in its clip playback is, which of its events have fired,
/// and the keyed values it writes at that point.
/// </summary>
internal sealed class AnimatorPlayback
{
    /// <summary>Loops of a very short clip one frame may fire events for; beyond it whole loops are skipped.</summary>
    private const int MaxLoopsPerFrame = 16;

    /// <summary>Clip time at which the current loop began (0 for clips that do not loop).</summary>
    private double _loopStart;

    /// <summary>Next event of the current loop that has not fired.</summary>
    private int _eventCursor;

    /// <summary>Bumped whenever the state changes, so an event that switches state stops the rest of the old one.</summary>
    private int _epoch;

    internal AnimatorState? State { get; private set; }

    /// <summary>Seconds of clip time since the state was entered (loops included).</summary>
    internal double Time { get; private set; }

    /// <summary>Playback position: 0 at the start, 1 at the end, loops counted.</summary>
    internal float NormalizedTime
    {
        get
        {
            if (State is null)
            {
                return 0f;
            }
            float length = State.Clip.Length;
            return length <= 0f ? 1f : (float)(Time / length);
        }
    }

    internal void Enter(AnimatorState state, float normalizedTime, ClipBinding binding)
    {
        State = state;
        _epoch++;
        AnimationClip clip = state.Clip;
        float length = clip.Length;
        Time = length > 0f ? normalizedTime * (double)length : 0.0;
        _loopStart = ClipTiming.Loops(clip) ? Math.Floor(normalizedTime) * length : 0.0;
        double local = Time - _loopStart;
        AnimationEvent[] events = binding.Events;
        int cursor = 0;
        while (cursor < events.Length && events[cursor].Time < local - ClipTiming.Epsilon)
        {
            cursor++;
        }
        _eventCursor = cursor;
    }

    internal void Leave()
    {
        State = null;
        _epoch++;
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> of clip time, without firing anything yet.</summary>
    internal void Advance(double seconds) => Time += seconds;

    /// <summary>
    /// Fires, in order, the events of <paramref name="binding"/> the clock has passed. False when one of them
    /// changed the state (or took the animator down): the rest of the old state's events are dropped.
    /// </summary>
    internal bool FireEvents(ClipBinding binding)
    {
        AnimatorState state = State!;
        AnimationEvent[] events = binding.Events;
        EventReceiver[][] receivers = binding.Receivers;
        float length = state.Clip.Length;
        bool loops = ClipTiming.Loops(state.Clip);
        int epoch = _epoch;
        for (int wraps = 0; ; wraps++)
        {
            double local = Time - _loopStart;
            double limit = (loops ? Math.Min(local, length) : local) + ClipTiming.Epsilon;
            while (_eventCursor < events.Length && events[_eventCursor].Time <= limit)
            {
                int index = _eventCursor++;
                EventReceiver[] targets = receivers[index];
                for (int r = 0; r < targets.Length; r++)
                {
                    targets[r].Invoke(events[index]);
                    if (_epoch != epoch)
                    {
                        return false;
                    }
                }
            }
            if (!loops || local + ClipTiming.Epsilon < length)
            {
                return true;
            }
            _loopStart += length;
            _eventCursor = 0;
            if (wraps >= MaxLoopsPerFrame)
            {
                _loopStart += Math.Floor((Time - _loopStart) / length) * length;
            }
        }
    }

    /// <summary>Writes the current clip's keyed values at the clock's point into the targets of <paramref name="binding"/>.</summary>
    internal void ApplyKeys(ClipBinding binding)
    {
        AnimationTrack[] tracks = binding.Tracks;
        object?[] targets = binding.Targets;
        float time = SampleTime(State!.Clip);
        for (int i = 0; i < tracks.Length; i++)
        {
            object? target = targets[i];
            if (target is not null)
            {
                tracks[i].Apply(target, time);
            }
        }
    }

    private float SampleTime(AnimationClip clip)
    {
        float length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }
        double local = ClipTiming.Loops(clip) ? Time - _loopStart : Time;
        return (float)Math.Clamp(local, 0, length);
    }
}
