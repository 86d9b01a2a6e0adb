namespace Ashblade.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows and stops with <see cref="Time.TimeScale"/>.</summary>
    Normal,

    /// <summary>Real time: keeps playing while the game is paused (menus, UI).</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the object's children. Each frame (in the
/// animation pass, after routines) time advances, events that playback crossed fire, transitions are taken,
/// and then the current clip's keyed values are written.
///
/// Coming to life: each time its object becomes live the animator (re)starts from 0 in the default state, or in
/// the state a <see cref="Play"/> asked for while it was not live. Parameters keep their values.
/// Binding: track paths and event receivers are resolved once, when the animator first becomes live with a
/// controller (or a controller is given to a live animator). Children or components added later need
/// <see cref="Rebind"/>. Parts a clip does not key keep whatever values they had. Disabled, it holds its pose: no
/// time, no events, no transitions.
/// </summary>
public sealed partial class Animator : SwitchableComponent
{
    private AnimatorController? _controller;
    private ClipBinding[]? _bindings;
    private ParameterValue[]? _values;
    private HashSet<string>? _reported;
    private AnimationSystem? _system;
    private float _speed = 1f;

    /// <summary>Slot in the animation system's list while live; -1 otherwise.</summary>
    internal int SystemSlot = -1;

    /// <summary>Drawn-from state machine; giving a new one resets parameters to its defaults and restarts.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller))
            {
                return;
            }
            _controller = value;
            _bindings = null;
            _values = value?.NewValues();
            _pendingState = null;
            LeaveState();
            if (value is not null && IsAttached && GameObject.IsLive)
            {
                Bind();
                EnterStartState();
            }
        }
    }

    /// <summary>Playback multiplier; 0 freezes the animator. Negative values read as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Name of the playing state, or null before the animator entered one.</summary>
    public string? CurrentStateName => _state?.Name;

    /// <summary>Playback position in the current state: 0 at the start, 1 at the end; looping clips count loops (2.5 = halfway through the third).</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state is null)
            {
                return 0f;
            }
            float length = _state.Clip.Length;
            return length <= 0f ? 1f : (float)(_time / length);
        }
    }

    public bool IsInState(string name) => _state is not null && string.Equals(_state.Name, name, StringComparison.Ordinal);

    public bool HasState(string name) => _controller?.HasState(name) ?? false;

    /// <summary>
    /// Enters <paramref name="stateName"/> at <paramref name="normalizedTime"/>, from there even if it is already
    /// playing. Events at the starting point fire in the next animation pass. On an animator that is not live
    /// the state is remembered and entered when it comes to life.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (_controller is null)
        {
            if (FirstReport("no-controller"))
            {
                Report($"animator on \"{ObjectName}\" has no controller; Play(\"{stateName}\") ignored");
            }
            return;
        }
        if (!_controller.TryGetState(stateName, out AnimatorState state))
        {
            if (FirstReport(stateName ?? string.Empty))
            {
                Report($"animator controller \"{_controller.Name}\" on \"{ObjectName}\" has no state \"{stateName}\"");
            }
            return;
        }
        float start = float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f;
        if (_bindings is null || !GameObject.IsLive)
        {
            _pendingState = state;
            _pendingNormalizedTime = start;
            return;
        }
        Enter(state, start);
    }

    public void SetBool(string name, bool value)
    {
        if (TryParameter(name, AnimatorParameterType.Bool, out int i))
        {
            _values![i].Bool = value;
        }
    }

    public bool GetBool(string name) => TryParameter(name, AnimatorParameterType.Bool, out int i) && _values![i].Bool;

    public void SetInteger(string name, int value)
    {
        if (TryParameter(name, AnimatorParameterType.Int, out int i))
        {
            _values![i].Int = value;
        }
    }

    public int GetInteger(string name) => TryParameter(name, AnimatorParameterType.Int, out int i) ? _values![i].Int : 0;

    public void SetFloat(string name, float value)
    {
        if (TryParameter(name, AnimatorParameterType.Float, out int i))
        {
            _values![i].Float = value;
        }
    }

    public float GetFloat(string name) => TryParameter(name, AnimatorParameterType.Float, out int i) ? _values![i].Float : 0f;

    /// <summary>Sets the trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        if (TryParameter(name, AnimatorParameterType.Trigger, out int i))
        {
            _values![i].Bool = true;
        }
    }

    public void ResetTrigger(string name)
    {
        if (TryParameter(name, AnimatorParameterType.Trigger, out int i))
        {
            _values![i].Bool = false;
        }
    }

    /// <summary>Whether the trigger is still waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => TryParameter(name, AnimatorParameterType.Trigger, out int i) && _values![i].Bool;

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            World? world = GameObject.World;
            if (world is null)
            {
                return;
            }
            if (_system is null)
            {
                _system = world.Animation;
                _system.Add(this);
            }
            if (_controller is not null && _bindings is null)
            {
                Bind();
            }
            EnterStartState();
        }
        else
        {
            _system?.Remove(this);
            _system = null;
            LeaveState();
        }
    }

    internal override void ResetForCopy()
    {
        // The copy shares the controller and clips but none of the runtime state.
        _bindings = null;
        _values = null;
        _reported = null;
        _system = null;
        SystemSlot = -1;
        _state = null;
        _pendingState = null;
        _time = 0;
        _loopStart = 0;
        _eventCursor = 0;
        _epoch = 0;
    }

    protected internal override void OnCopied(Component source)
    {
        var original = (Animator)source;
        _values = original._values is null ? _controller?.NewValues() : (ParameterValue[])original._values.Clone();
        // A copy of a playing animator starts over in the state its original is in.
        _pendingState = original._state ?? original._pendingState;
        _pendingNormalizedTime = original._state is null ? original._pendingNormalizedTime : 0f;
    }

    private string ObjectName => IsAttached ? GameObject.Name : "(detached)";

    private bool TryParameter(string name, AnimatorParameterType type, out int index)
    {
        index = -1;
        if (_controller is null || _values is null)
        {
            if (FirstReport("no-controller"))
            {
                Report($"animator on \"{ObjectName}\" has no controller; parameter \"{name}\" ignored");
            }
            return false;
        }
        if (!_controller.TryGetParameter(name, out index))
        {
            if (FirstReport(name ?? string.Empty))
            {
                Report($"animator controller \"{_controller.Name}\" on \"{ObjectName}\" has no parameter \"{name}\"");
            }
            return false;
        }
        AnimatorParameterType actual = _controller.ParameterAt(index).Type;
        if (actual != type)
        {
            if (FirstReport(name))
            {
                Report($"animator parameter \"{name}\" of \"{_controller.Name}\" is a {actual}, not a {type}");
            }
            return false;
        }
        return true;
    }

    /// <summary>True the first time a bad name turns up on this animator, so a typo repeated every frame costs a set look-up only.</summary>
    private bool FirstReport(string key)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        return _reported.Add(key);
    }

    private static void Report(string message) => Log.Once(message, message);
}
