namespace Ashblade.Engine;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: named states (a clip and a speed each), parameters with
/// defaults, and transitions between states. Built once with the fluent methods:
/// <code>
/// new AnimatorController("Hero")
///     .State("Idle", idle).State("Attack1", attack1)
///     .Trigger("Attack")
///     .Transition("Idle", "Attack1", AnimatorCondition.Trigger("Attack"))
///     .TransitionAtEnd("Attack1", "Idle");
/// </code>
/// The first state added is the default unless <see cref="Default"/> names another. The controller and its
/// clips are shared by every animator that uses them and are fixed once the first animator binds them.
/// Any-state transitions are tested before the current state's own ones and never re-enter the current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private AnimatorTransition[] _anyState = [];
    private string? _defaultName;
    private readonly Lock _lockGate = new();
    private volatile bool _locked;

    public AnimatorController(string name = "Animator") => Name = string.IsNullOrEmpty(name) ? "Animator" : name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state an animator enters when it comes to life; null while there are no states.</summary>
    public string? DefaultStateName => DefaultState?.Name;

    /// <summary>True once an animator bound it; from then on it is shared and fixed.</summary>
    public bool IsLocked => _locked;

    internal AnimatorState? DefaultState =>
        _defaultName is not null && _stateIndex.TryGetValue(_defaultName, out int i) ? _states[i]
        : _states.Count > 0 ? _states[0] : null;

    internal AnimatorTransition[] AnyStateTransitions => _anyState;

    public AnimatorController State(string name, AnimationClip clip, float speed = 1f)
    {
        if (!CanEdit($"state \"{name}\""))
        {
            return this;
        }
        if (string.IsNullOrEmpty(name) || _stateIndex.ContainsKey(name))
        {
            Log.Warning($"animator controller \"{Name}\": state \"{name}\" is unnamed or already exists; dropped");
            return this;
        }
        if (clip is null)
        {
            Log.Warning($"animator controller \"{Name}\": state \"{name}\" has no clip; it plays an empty one");
            clip = new AnimationClip(name, 0f);
        }
        if (!float.IsFinite(speed) || speed < 0f)
        {
            Log.Warning($"animator controller \"{Name}\": state \"{name}\" has speed {speed}; using 1");
            speed = 1f;
        }
        _stateIndex[name] = _states.Count;
        _states.Add(new AnimatorState(name, clip, speed, _states.Count));
        return this;
    }

    /// <summary>Makes <paramref name="stateName"/> the state animators start in.</summary>
    public AnimatorController Default(string stateName)
    {
        if (CanEdit("the default state"))
        {
            _defaultName = stateName;
        }
        return this;
    }

    public AnimatorController Bool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, new ParameterValue { Bool = defaultValue });

    public AnimatorController Int(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Int, new ParameterValue { Int = defaultValue });

    public AnimatorController Float(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorParameterType.Float, new ParameterValue { Float = defaultValue });

    public AnimatorController Trigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, default);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> as soon as every condition holds.</summary>
    public AnimatorController Transition(string from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(from, to, float.NaN, conditions);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when the clip ends (and every condition holds).</summary>
    public AnimatorController TransitionAtEnd(string from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(from, to, 1f, conditions);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once playback passed <paramref name="exitTime"/> (normalised) and every condition holds.</summary>
    public AnimatorController TransitionAfter(string from, string to, float exitTime, params AnimatorCondition[] conditions)
    {
        if (!float.IsFinite(exitTime) || exitTime < 0f)
        {
            Log.Warning($"animator controller \"{Name}\": transition {from} -> {to} has exit time {exitTime}; using 1");
            exitTime = 1f;
        }
        return AddTransition(from, to, exitTime, conditions);
    }

    /// <summary>From whatever state is playing (other than <paramref name="to"/>) as soon as every condition holds.</summary>
    public AnimatorController TransitionFromAny(string to, params AnimatorCondition[] conditions) =>
        AddTransition(null, to, float.NaN, conditions);

    public bool HasState(string name) => name is not null && _stateIndex.ContainsKey(name);

    public bool HasParameter(string name) => name is not null && _parameterIndex.ContainsKey(name);

    internal bool TryGetState(string name, out AnimatorState state)
    {
        if (name is not null && _stateIndex.TryGetValue(name, out int i))
        {
            state = _states[i];
            return true;
        }
        state = null!;
        return false;
    }

    internal bool TryGetParameter(string name, out int index) =>
        _parameterIndex.TryGetValue(name ?? string.Empty, out index);

    internal AnimatorParameter ParameterAt(int index) => _parameters[index];

    internal ParameterValue[] NewValues()
    {
        var values = new ParameterValue[_parameters.Count];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = _parameters[i].Default;
        }
        return values;
    }

    /// <summary>Fixes the controller and its clips and resolves transitions to state and parameter indices.</summary>
    /// <remarks>
    /// Animators may bind one shared controller on several threads (templates are checked on workers), so the
    /// first compiles it under a lock and the others see it locked only once it is whole.
    /// </remarks>
    internal void Lock()
    {
        if (_locked)
        {
            return;
        }
        lock (_lockGate)
        {
            if (!_locked)
            {
                Compile();
                _locked = true;
            }
        }
    }

    private void Compile()
    {
        if (_defaultName is not null && !_stateIndex.ContainsKey(_defaultName))
        {
            Log.Warning($"animator controller \"{Name}\": default state \"{_defaultName}\" does not exist; using the first state");
        }
        var perState = new List<AnimatorTransition>[_states.Count];
        for (int i = 0; i < perState.Length; i++)
        {
            perState[i] = [];
        }
        var any = new List<AnimatorTransition>();
        foreach (AnimatorTransition t in _transitions)
        {
            if (!Resolve(t))
            {
                continue;
            }
            if (t.From is null)
            {
                any.Add(t);
            }
            else
            {
                perState[_stateIndex[t.From]].Add(t);
            }
        }
        for (int i = 0; i < _states.Count; i++)
        {
            _states[i].Transitions = [.. perState[i]];
            _states[i].Clip.Lock();
        }
        _anyState = [.. any];
    }

    private bool Resolve(AnimatorTransition t)
    {
        if ((t.From is not null && !_stateIndex.ContainsKey(t.From)) || !_stateIndex.TryGetValue(t.To, out int to))
        {
            Log.Warning($"animator controller \"{Name}\": transition {t} names a state that does not exist; dropped");
            return false;
        }
        AnimatorCondition[] conditions = t.ConditionArray;
        if (conditions.Length == 0 && !t.HasExitTime)
        {
            Log.Warning($"animator controller \"{Name}\": transition {t} has neither conditions nor an exit time; dropped");
            return false;
        }
        var indices = new int[conditions.Length];
        for (int i = 0; i < conditions.Length; i++)
        {
            AnimatorCondition c = conditions[i];
            if (!_parameterIndex.TryGetValue(c.Parameter ?? string.Empty, out int p) || _parameters[p].Type != c.ParameterType)
            {
                Log.Warning($"animator controller \"{Name}\": transition {t} tests \"{c.Parameter}\" as a {c.ParameterType} parameter, which it is not; dropped");
                return false;
            }
            indices[i] = p;
        }
        t.ToIndex = to;
        t.ConditionParameters = indices;
        return true;
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, ParameterValue value)
    {
        if (!CanEdit($"parameter \"{name}\""))
        {
            return this;
        }
        if (string.IsNullOrEmpty(name) || _parameterIndex.ContainsKey(name))
        {
            Log.Warning($"animator controller \"{Name}\": parameter \"{name}\" is unnamed or already exists; dropped");
            return this;
        }
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }

    private AnimatorController AddTransition(string? from, string to, float exitTime, AnimatorCondition[]? conditions)
    {
        if (CanEdit($"transition to \"{to}\""))
        {
            _transitions.Add(new AnimatorTransition(from, to ?? string.Empty, exitTime, conditions ?? []));
        }
        return this;
    }

    private bool CanEdit(string what)
    {
        if (!IsLocked)
        {
            return true;
        }
        Log.Error($"animator controller \"{Name}\" is in use and fixed; adding {what} was refused");
        return false;
    }

    public override string ToString() => Name;
}
