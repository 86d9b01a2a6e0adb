using System.Collections;

namespace Ashblade.Engine;

/// <summary>
/// Base of every game behaviour. The engine calls the lifecycle methods in the order written at the top of
/// <see cref="World"/>; override only the ones you need.
/// </summary>
public abstract class Behaviour : SwitchableComponent
{
    internal bool Awoken;
    internal bool Started;
    internal bool Registered;
    internal int UpdateSlot = -1;
    internal bool StartQueued;
    /// <summary>This behaviour's running routines; made with its first routine, as most behaviours never run one.</summary>
    internal List<Routine>? Routines;

    /// <summary>A disabled behaviour gets no updates but can still be called; on a live object the switch calls <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    protected sealed override void OnEnabledChanged()
    {
        if (IsAttached && GameObject.IsLive && !IsDestroyed)
        {
            GameObject.World!.Lifecycle.EnabledChanged(this);
        }
    }

    internal override void ResetForCopy()
    {
        Awoken = false;
        Started = false;
        Registered = false;
        UpdateSlot = -1;
        StartQueued = false;
        Routines = null;
    }

    /// <summary>Enabled and on a live object.</summary>
    public bool IsActiveAndEnabled => Enabled && IsAttached && GameObject.IsLive && !IsDestroyed;

    /// <summary>Once, when the object first becomes live (inside its creation when it is created active).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the behaviour becomes enabled on a live object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, just before the first update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every frame, with <see cref="Time.DeltaTime"/> of game time.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every physics step (<see cref="Time.FixedDeltaTime"/> of game time), before bodies move.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>After every other per-frame work: updates, routines, animation.</summary>
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The last renderer of this object that any camera saw has left every camera view.</summary>
    protected internal virtual void OnBecameInvisible() { }

    protected internal virtual void OnBecameVisible() { }

    protected internal virtual void OnTriggerEnter(Collider2D other) { }

    protected internal virtual void OnTriggerStay(Collider2D other) { }

    protected internal virtual void OnTriggerExit(Collider2D other) { }

    protected internal virtual void OnCollisionEnter(Collision2D collision) { }

    protected internal virtual void OnCollisionExit(Collision2D collision) { }

    /// <summary>Starts a routine; it runs to its first yield at once. Its name is the iterator method's name.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => RequireWorld().Routines.Start(this, routine, null);

    /// <summary>Starts the routine method <paramref name="methodName"/> of this behaviour (no parameters).</summary>
    public RoutineHandle StartRoutine(string methodName)
    {
        IEnumerator? routine = RoutineMethods.Create(this, methodName);
        return routine is null ? default : RequireWorld().Routines.Start(this, routine, methodName);
    }

    /// <summary>Starts the routine method <paramref name="methodName"/> of this behaviour with one argument.</summary>
    public RoutineHandle StartRoutine<TArg>(string methodName, TArg argument)
    {
        IEnumerator? routine = RoutineMethods.Create(this, methodName, argument);
        return routine is null ? default : RequireWorld().Routines.Start(this, routine, methodName);
    }

    /// <summary>Stops every routine of this behaviour with that name, however it was started.</summary>
    public void StopRoutine(string methodName) => GameObject.World?.Routines.StopByName(this, methodName);

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    public void StopAllRoutines() => GameObject.World?.Routines.StopAll(this);

    public bool IsRunningRoutine(string methodName)
    {
        if (Routines is null)
        {
            return false;
        }
        foreach (Routine r in Routines)
        {
            if (r.IsRunning && r.Name == methodName)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Calls the method after <paramref name="delaySeconds"/> of game time (never on a frame where time stands still).</summary>
    public void Invoke(string methodName, float delaySeconds) => RequireWorld().Calls.Schedule(this, methodName, delaySeconds, 0f);

    /// <summary>Calls the method after the delay, then every <paramref name="periodSeconds"/> of game time.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float periodSeconds) =>
        RequireWorld().Calls.Schedule(this, methodName, delaySeconds, Math.Max(periodSeconds, 1e-6f));

    public void CancelInvoke(string methodName) => GameObject.World?.Calls.Cancel(this, methodName);

    public void CancelInvoke() => GameObject.World?.Calls.Cancel(this, null);

    public bool IsInvoking(string methodName) => GameObject.World?.Calls.IsScheduled(this, methodName) ?? false;

    public static GameObject Instantiate(GameObject original) => SceneObjects.Instantiate(original);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        SceneObjects.Instantiate(original, position, rotation, parent);

    public static void Destroy(GameObject? target, float delaySeconds = 0f) => SceneObjects.Destroy(target, delaySeconds);

    public static void Destroy(Component? target) => SceneObjects.Destroy(target);

    private World RequireWorld() =>
        GameObject.World ?? throw new InvalidOperationException($"{this} is not in a running world");
}
