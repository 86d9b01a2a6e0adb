namespace Ashblade.Engine;

/// <summary>
/// The running game: every live object, the systems and the frame. One world runs at a time (<see cref="Current"/>).
///
/// Order of one frame (<see cref="Step"/>):
///  1. input: events the host queued since the last frame become this frame's input;
///  2. time: the real step is clamped to <see cref="Time.MaximumDeltaTime"/> and scaled by the time scale;
///  3. UI input: a press on an interactable button is taken by it; a release over the same button clicks it;
///  4. start: every behaviour enabled since the last start pass starts (objects those starts create start too);
///  5. physics: as many fixed steps of 0.02 game seconds as the frame's game time holds (at most
///     <see cref="MaxPhysicsStepsPerFrame"/>, the rest dropped): fixed updates, then bodies move and contacts fire;
///  6. updates;
///  7. delayed and repeated calls that fell due (only when game time moved);
///  8. routines that are due;
///  9. animation (events fire here) and particles;
/// 10. end-of-frame updates (late updates);
/// 11. camera visibility: objects whose renderers left every camera view hear of it;
/// 12. destruction: delayed destroys that fell due, then everything destroyed during the frame
///     (disable, then destroy callbacks);
/// 13. scene load, if one was asked for (the new scene's objects wake at once, start next frame);
/// 14. audio bookkeeping; the frame counter advances.
/// Objects created during a frame wake and enable inside their creation, and start at the next start pass.
/// </summary>
public sealed class World
{
    public const int MaxPhysicsStepsPerFrame = 4;

    // Objects in creation order. One that leaves empties its slot; the holes are closed before the list is
    // handed out, and otherwise once they are many, so a crowd's deaths never cost a walk of the whole list each.
    private readonly List<GameObject?> _objects = [];
    private int _objectsLeaving;

    /// <summary>The end of a frame closes the holes once they are more than one slot in this many.</summary>
    private const int CompactionShare = 8;
    private double _physicsAccumulator;
    private int _pendingLoad = -1;
    private SceneLoadOperation? _pendingOperation;
    private IReadOnlyList<Action> _preparation = [];
    private int _preparingFrames;

    private World()
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler();
        Calls = new ScheduledCalls();
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem();
        Rendering = new RenderSystem();
        Ui = new UiSystem();
        Audio = new AudioSystem();
    }

    public static World? Current { get; private set; }

    /// <summary>True while <see cref="Step"/> runs; work scheduled between frames belongs to the next frame.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>The frame work scheduled now belongs to: this frame inside a step, else none (−1).</summary>
    internal static int SchedulingFrame => InFrame ? Time.FrameCount : -1;

    /// <summary>Starts a fresh world and makes it current; the engine's clocks and input start from zero.</summary>
    public static World Create()
    {
        Current?.Shutdown();
        Time.Reset();
        Input.Reset();
        Physics2D.ResetSettings();
        SceneManager.ActiveScene = Scene.None;
        var world = new World();
        Current = world;
        return world;
    }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal ScheduledCalls Calls { get; }

    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public RenderSystem Rendering { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }

    /// <summary>Every object in the world, live or not (templates are not in any world).</summary>
    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            CompactObjects();
            return _objects!;
        }
    }

    public int BehaviourUpdateCount => Lifecycle.UpdateCount;

    public int RunningRoutineCount => Routines.Count;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (Current != this)
        {
            throw new InvalidOperationException("only the current world can run");
        }
        InFrame = true;
        try
        {
            RunFrame(realDeltaSeconds);
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunFrame(float realDeltaSeconds)
    {
        Input.BeginFrame();
        Time.BeginFrame(realDeltaSeconds);
        DebugDraw.BeginFrame();

        Ui.ProcessInput();
        Lifecycle.RunStarts();
        RunPhysics();
        Lifecycle.RunUpdates();
        Calls.RunFrame();
        Routines.RunFrame();
        Animation.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        Rendering.SimulateParticles(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        Lifecycle.RunLateUpdates();
        Rendering.UpdateVisibility();
        Lifecycle.CollectDueDestroys();
        Lifecycle.FlushDestroys();
        Lifecycle.Compact();
        if (_objectsLeaving * CompactionShare > _objects.Count)
        {
            CompactObjects();
        }
        RunPendingLoad();
        Audio.Update(Time.UnscaledDeltaTime);
        Time.EndFrame();
    }

    private void RunPhysics()
    {
        _physicsAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= Time.FixedDeltaTime - Time.Epsilon)
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                _physicsAccumulator = 0; // cap the catch-up so a stall cannot snowball
                break;
            }
            _physicsAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.EnterFixedStep();
            try
            {
                Lifecycle.RunFixedUpdates();
                Routines.RunPhysicsStep();
                Physics.Step(Time.FixedDeltaTime);
            }
            finally
            {
                Time.LeaveFixedStep();
            }
        }
    }

    internal void RequestLoad(int buildIndex, SceneLoadOperation? operation)
    {
        _pendingLoad = buildIndex;
        _pendingOperation = operation;
        _preparation = operation is null ? [] : SceneManager.PreparationOf(buildIndex);
        _preparingFrames = 0;
    }

    /// <summary>Loads a scene at once (hosts use it for the first scene).</summary>
    public void LoadSceneNow(int buildIndex)
    {
        if (!SceneManager.TryGet(buildIndex, out string name, out Action build))
        {
            Log.Error($"no scene at build index {buildIndex}");
            return;
        }
        CompactObjects();
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            if (i >= _objects.Count)
            {
                continue;
            }
            GameObject go = _objects[i]!;
            if (go.Transform.Parent is null && !go.IsPersistent)
            {
                Lifecycle.DestroyNow(go);
                CompactObjects(); // the walk goes on over the list as the removals left it
            }
        }
        Lifecycle.Compact();
        SceneManager.ActiveScene = new Scene(buildIndex, name);
        Lifecycle.SuspendWake();
        try
        {
            build();
        }
        catch (Exception e)
        {
            Log.Error($"building scene {name} failed: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Lifecycle.ResumeWake();
        }
    }

    private void RunPendingLoad()
    {
        if (_pendingLoad < 0)
        {
            return;
        }
        SceneLoadOperation? op = _pendingOperation;
        int frames = Math.Max(MinPreparingFrames, _preparation.Count);
        if (op is not null && (_preparingFrames < frames || !op.AllowSceneActivation))
        {
            // Preparing: progress climbs over a few frames (one per preparation step, at least three) so a
            // loading screen can show it, and each of those frames readies a part of the coming scene's build.
            if (_preparingFrames < frames)
            {
                _preparingFrames++;
                op.Progress = _preparingFrames == frames ? 0.9f : 0.9f * _preparingFrames / frames;
                RunPreparationStep();
            }
            return;
        }
        int index = _pendingLoad;
        _pendingLoad = -1;
        _pendingOperation = null;
        _preparation = [];
        LoadSceneNow(index);
        if (op is not null)
        {
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>A background load climbs to its switch over at least this many frames.</summary>
    private const int MinPreparingFrames = 3;

    private void RunPreparationStep()
    {
        if (_preparingFrames > _preparation.Count)
        {
            return;
        }
        Action step = _preparation[_preparingFrames - 1];
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error($"preparing scene {SceneManager.NameOf(_pendingLoad)} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Destroys every object, persistent ones too (the host is closing or starting over).</summary>
    public void Shutdown()
    {
        CompactObjects();
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            if (i < _objects.Count && _objects[i]!.Transform.Parent is null)
            {
                Lifecycle.DestroyNow(_objects[i]!);
                CompactObjects();
            }
        }
        // What the objects saved as they went (settings, coins) is on disk before the world is gone.
        Preferences.Flush();
        if (Current == this)
        {
            Current = null;
        }
    }

    internal void Register(GameObject go)
    {
        go.ListSlot = _objects.Count;
        _objects.Add(go);
    }

    internal void Unregister(GameObject go)
    {
        int slot = go.ListSlot;
        if (slot >= 0 && slot < _objects.Count && ReferenceEquals(_objects[slot], go))
        {
            _objects[slot] = null;
            go.ListSlot = -1;
            _objectsLeaving++;
        }
    }

    private void CompactObjects()
    {
        if (_objectsLeaving == 0)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < _objects.Count; read++)
        {
            GameObject? go = _objects[read];
            if (go is not null)
            {
                go.ListSlot = write;
                _objects[write++] = go;
            }
        }
        _objects.RemoveRange(write, _objects.Count - write);
        _objectsLeaving = 0;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (GameObject? go in _objects)
        {
            if (go is not null && go.IsLive && go.CompareTag(tag))
            {
                return go;
            }
        }
        return null;
    }

    internal void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (GameObject? go in _objects)
        {
            if (go is not null && go.IsLive && go.CompareTag(tag))
            {
                results.Add(go);
            }
        }
    }

    /// <summary>Live objects with this tag.</summary>
    public int CountWithTag(string tag)
    {
        int n = 0;
        foreach (GameObject? go in _objects)
        {
            if (go is not null && go.IsLive && go.CompareTag(tag))
            {
                n++;
            }
        }
        return n;
    }

    internal GameObject? FindByName(string name)
    {
        foreach (GameObject? go in _objects)
        {
            if (go is not null && go.IsLive && go.Name == name)
            {
                return go;
            }
        }
        return null;
    }
}
