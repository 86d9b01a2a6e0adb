namespace Ashblade.Engine;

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
public sealed class Animator : SwitchableComponent
{
    /// <summary>Transitions one frame may chain (A to B to C...) before the rest waits for the next frame.</summary>
    private const int MaxTransitionsPerFrame = 8;

    private AnimatorController? _controller;
    private ClipBinding[]? _bindings;
    private AnimatorProblems _problems;
    private AnimatorParameters _parameters;
    private AnimatorPlayback _playback = new();
    private AnimatorState? _pendingState;
    private float _pendingNormalizedTime;
    private AnimationSystem? _system;
    private float _speed = 1f;

    public Animator()
    {
        _problems = new AnimatorProblems(this);
        _parameters = new AnimatorParameters(_problems);
    }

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
            _parameters.ResetTo(value);
            _pendingState = null;
            _playback.Leave();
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
    public string? CurrentStateName => _playback.State?.Name;

    /// <summary>Playback position in the current state: 0 at the start, 1 at the end; looping clips count loops (2.5 = halfway through the third).</summary>
    public float NormalizedTime => _playback.NormalizedTime;

    public bool IsInState(string name) =>
        _playback.State is not null && string.Equals(_playback.State.Name, name, StringComparison.Ordinal);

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
            if (_problems.IsFirst("no-controller"))
            {
                AnimatorProblems.Report($"animator on \"{_problems.ObjectName}\" has no controller; Play(\"{stateName}\") ignored");
            }
            return;
        }
        if (!_controller.TryGetState(stateName, out AnimatorState state))
        {
            if (_problems.IsFirst(stateName ?? string.Empty))
            {
                AnimatorProblems.Report($"animator controller \"{_controller.Name}\" on \"{_problems.ObjectName}\" has no state \"{stateName}\"");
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

    public void SetBool(string name, bool value) => _parameters.SetFlag(_controller, name, AnimatorParameterType.Bool, value);

    public bool GetBool(string name) => _parameters.GetFlag(_controller, name, AnimatorParameterType.Bool);

    public void SetInteger(string name, int value) => _parameters.SetInteger(_controller, name, value);

    public int GetInteger(string name) => _parameters.GetInteger(_controller, name);

    public void SetFloat(string name, float value) => _parameters.SetFloat(_controller, name, value);

    public float GetFloat(string name) => _parameters.GetFloat(_controller, name);

    /// <summary>Sets the trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => _parameters.SetFlag(_controller, name, AnimatorParameterType.Trigger, true);

    public void ResetTrigger(string name) => _parameters.SetFlag(_controller, name, AnimatorParameterType.Trigger, false);

    /// <summary>Whether the trigger is still waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => _parameters.GetFlag(_controller, name, AnimatorParameterType.Trigger);

    /// <summary>
    /// Resolves track paths and event receivers again, for children or components added after the animator
    /// bound. Setup work: it allocates, so call it when the object's make-up changed, not every frame.
    /// </summary>
    public void Rebind()
    {
        if (_controller is not null && IsAttached)
        {
            Bind();
        }
    }

    /// <summary>
    /// Adds a line to <paramref name="problems"/> for every event of the controller's clips that no component of
    /// this object receives. Works on templates and animators that never ran, so content tests can fail on typos.
    /// </summary>
    public void CollectUnboundEvents(List<string> problems) => Collect(problems, unbound: true);

    /// <summary>Adds a line for every track whose child path (or sprite renderer) does not exist under this object.</summary>
    public void CollectMissingTargets(List<string> problems) => Collect(problems, unbound: false);

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!Enabled || _playback.State is null || _bindings is null)
        {
            return;
        }
        float delta = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta) * _speed;
        if (delta > 0f)
        {
            Advance(delta);
            if (_playback.State is null || _bindings is null)
            {
                return;
            }
        }
        _playback.ApplyKeys(_bindings[_playback.State.Index]);
    }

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
            _playback.Leave();
        }
    }

    internal override void ResetForCopy()
    {
        // The copy shares the controller and clips but none of the runtime state.
        _bindings = null;
        _problems = new AnimatorProblems(this);
        _parameters = new AnimatorParameters(_problems);
        _playback = new AnimatorPlayback();
        _system = null;
        SystemSlot = -1;
        _pendingState = null;
    }

    protected internal override void OnCopied(Component source)
    {
        var original = (Animator)source;
        _parameters.CopyFrom(original._parameters, _controller);
        // A copy of a playing animator starts over in the state its original is in.
        AnimatorState? playing = original._playback.State;
        _pendingState = playing ?? original._pendingState;
        _pendingNormalizedTime = playing is null ? original._pendingNormalizedTime : 0f;
    }

    private void Bind()
    {
        _bindings = AnimatorBinder.Bind(_controller!, GameObject);
        _parameters.EnsureFor(_controller!);
    }

    private void Collect(List<string> problems, bool unbound)
    {
        if (_controller is not null && IsAttached)
        {
            AnimatorBinder.Collect(_controller, GameObject, problems, unbound);
        }
    }

    private void EnterStartState()
    {
        AnimatorState? state = _pendingState ?? _controller?.DefaultState;
        float start = _pendingState is null ? 0f : _pendingNormalizedTime;
        _pendingState = null;
        if (state is null || _bindings is null)
        {
            _playback.Leave();
            return;
        }
        Enter(state, start);
    }

    private void Enter(AnimatorState state, float normalizedTime) =>
        _playback.Enter(state, normalizedTime, _bindings![state.Index]);

    private void Advance(double delta)
    {
        for (int hop = 0; ; hop++)
        {
            AnimatorState state = _playback.State!;
            double from = _playback.Time;
            _playback.Advance(delta * state.Speed);
            if (!_playback.FireEvents(_bindings![state.Index]))
            {
                return; // an event changed the state (or took the animator down); the new state runs next frame
            }
            if (hop >= MaxTransitionsPerFrame)
            {
                return;
            }
            AnimatorTransition? transition = TransitionChoice.Find(_controller!, state, from, _playback.Time, _parameters.Values, out double leftover);
            if (transition is null)
            {
                return;
            }
            TransitionChoice.ConsumeTriggers(transition, _parameters.Values);
            // The time past the exit point carries into the next state, so chained clips keep their beat.
            delta = state.Speed > 0f ? leftover / state.Speed : 0.0;
            Enter(_controller!.States[transition.ToIndex], 0f);
        }
    }
}
