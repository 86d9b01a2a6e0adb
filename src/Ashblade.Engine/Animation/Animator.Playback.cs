namespace Ashblade.Engine;

public sealed partial class Animator
{
    /// <summary>Slack of time comparisons, so an event at 0.1 s fires on the frame that sums 1/60 six times.</summary>
    private const double Epsilon = 1e-5;

    /// <summary>Transitions one frame may chain (A to B to C...) before the rest waits for the next frame.</summary>
    private const int MaxTransitionsPerFrame = 8;

    /// <summary>Loops of a very short clip one frame may fire events for; beyond it whole loops are skipped.</summary>
    private const int MaxLoopsPerFrame = 16;

    private AnimatorState? _state;
    private AnimatorState? _pendingState;
    private float _pendingNormalizedTime;

    /// <summary>Seconds of clip time since the state was entered (loops included).</summary>
    private double _time;

    /// <summary>Clip time at which the current loop began (0 for clips that do not loop).</summary>
    private double _loopStart;

    /// <summary>Next event of the current loop that has not fired.</summary>
    private int _eventCursor;

    /// <summary>Bumped whenever the state changes, so an event that switches state stops the rest of the old one.</summary>
    private int _epoch;

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!Enabled || _state is null || _bindings is null)
        {
            return;
        }
        float delta = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta) * _speed;
        if (delta > 0f)
        {
            Advance(delta);
            if (_state is null || _bindings is null)
            {
                return;
            }
        }
        ApplyKeys();
    }

    private void EnterStartState()
    {
        AnimatorState? state = _pendingState ?? _controller?.DefaultState;
        float start = _pendingState is null ? 0f : _pendingNormalizedTime;
        _pendingState = null;
        if (state is null || _bindings is null)
        {
            LeaveState();
            return;
        }
        Enter(state, start);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        _epoch++;
        AnimationClip clip = state.Clip;
        float length = clip.Length;
        _time = length > 0f ? normalizedTime * (double)length : 0.0;
        _loopStart = Loops(clip) ? Math.Floor(normalizedTime) * length : 0.0;
        double local = _time - _loopStart;
        AnimationEvent[] events = _bindings![state.Index].Events;
        int cursor = 0;
        while (cursor < events.Length && events[cursor].Time < local - Epsilon)
        {
            cursor++;
        }
        _eventCursor = cursor;
    }

    private void LeaveState()
    {
        _state = null;
        _epoch++;
    }

    private static bool Loops(AnimationClip clip) => clip.Loop && clip.Length > Epsilon * 10;

    private void Advance(double delta)
    {
        for (int hop = 0; ; hop++)
        {
            AnimatorState state = _state!;
            double from = _time;
            _time = from + delta * state.Speed;
            if (!FireEvents(state))
            {
                return; // an event changed the state (or took the animator down); the new state runs next frame
            }
            if (hop >= MaxTransitionsPerFrame)
            {
                return;
            }
            AnimatorTransition? transition = FindTransition(state, from, _time, out double leftover);
            if (transition is null)
            {
                return;
            }
            ConsumeTriggers(transition);
            // The time past the exit point carries into the next state, so chained clips keep their beat.
            delta = state.Speed > 0f ? leftover / state.Speed : 0.0;
            Enter(_controller!.States[transition.ToIndex], 0f);
        }
    }

    private bool FireEvents(AnimatorState state)
    {
        ClipBinding binding = _bindings![state.Index];
        AnimationEvent[] events = binding.Events;
        EventReceiver[][] receivers = binding.Receivers;
        float length = state.Clip.Length;
        bool loops = Loops(state.Clip);
        int epoch = _epoch;
        for (int wraps = 0; ; wraps++)
        {
            double local = _time - _loopStart;
            double limit = (loops ? Math.Min(local, length) : local) + Epsilon;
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
            if (!loops || local + Epsilon < length)
            {
                return true;
            }
            _loopStart += length;
            _eventCursor = 0;
            if (wraps >= MaxLoopsPerFrame)
            {
                _loopStart += Math.Floor((_time - _loopStart) / length) * length;
            }
        }
    }

    private AnimatorTransition? FindTransition(AnimatorState state, double from, double to, out double leftover)
    {
        AnimatorTransition[] any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            if (any[i].ToIndex != state.Index && Passes(any[i], state.Clip, from, to, out leftover))
            {
                return any[i];
            }
        }
        AnimatorTransition[] own = state.Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (Passes(own[i], state.Clip, from, to, out leftover))
            {
                return own[i];
            }
        }
        leftover = 0;
        return null;
    }

    private bool Passes(AnimatorTransition transition, AnimationClip clip, double from, double to, out double leftover)
    {
        leftover = 0;
        AnimatorCondition[] conditions = transition.ConditionArray;
        int[] parameters = transition.ConditionParameters;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(in _values![parameters[i]]))
            {
                return false;
            }
        }
        return !transition.HasExitTime || ExitReached(transition.ExitTime, clip, from, to, out leftover);
    }

    /// <summary>
    /// A clip that plays once has reached its exit point from then on; a looping clip passes it once per loop,
    /// on the frame that crosses it.
    /// </summary>
    private static bool ExitReached(float exitTime, AnimationClip clip, double from, double to, out double leftover)
    {
        double length = clip.Length;
        if (length <= 0)
        {
            leftover = to - from;
            return true;
        }
        double point = exitTime * length;
        if (!Loops(clip))
        {
            leftover = Math.Max(0, to - Math.Max(from, point));
            return to + Epsilon >= point;
        }
        double loops = Math.Max(0, Math.Floor((from - point) / length) + 1);
        double next = point + loops * length;
        leftover = Math.Max(0, to - next);
        return next <= to + Epsilon;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        AnimatorCondition[] conditions = transition.ConditionArray;
        int[] parameters = transition.ConditionParameters;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].Mode == AnimatorConditionMode.TriggerSet)
            {
                _values![parameters[i]].Bool = false;
            }
        }
    }

    private void ApplyKeys()
    {
        AnimatorState state = _state!;
        ClipBinding binding = _bindings![state.Index];
        AnimationTrack[] tracks = binding.Tracks;
        object?[] targets = binding.Targets;
        float time = SampleTime(state.Clip);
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
        double local = Loops(clip) ? _time - _loopStart : _time;
        return (float)Math.Clamp(local, 0, length);
    }
}
