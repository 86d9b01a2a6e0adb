/*
 * Turns changes of activity, enabled state and destruction into behaviour callbacks. RefreshTree
 * recomputes liveness down a tree and hands the components of each changed object to BringLive or
 * TakeDown. A newly enabled behaviour waits in the start queue until RunStarts has called Start,
 * and only then joins the list that the three update walks share. Destroy only queues its target,
 * and FlushDestroys later runs the final callbacks. Flags on the behaviour (Awoken, Registered,
 * Started, StartQueued, UpdateSlot) keep these steps from repeating when callbacks re-enter this
 * class.
 */
namespace Ashblade.Engine;

/// <summary>
/// Wakes, enables, starts, disables and destroys behaviours, and keeps the update list.
/// Lists are walked by index over the length they had when the walk began; removals leave a hole, closed
/// after a frame once the holes are many, so callbacks may add or remove components at any time.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    /// <summary>
    /// A behaviour's UpdateSlot is its index here and null marks a hole, so entries may only move
    /// together with their UpdateSlot, as Compact does.
    /// </summary>
    private readonly List<Behaviour?> _updateList = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = [];
    private readonly List<GameObject> _deferredRefresh = [];
    private int _wakeSuspended;
    private int _updateListHoles;

    /// <summary>The holes are closed once they are more than one slot in this many.</summary>
    private const int CompactionShare = 8;

    public Lifecycle(World world) => _world = world;

    public int UpdateCount => _updateList.Count - _updateListHoles;

    /// <summary>While suspended (scene building), objects do not wake; they all wake in creation order on resume.</summary>
    public void SuspendWake() => _wakeSuspended++;

    public void ResumeWake()
    {
        // Suspensions nest, and only the outermost resume replays the list. The counter is already
        // zero by then, so RefreshTree does the work instead of deferring it again.
        if (--_wakeSuspended > 0)
        {
            return;
        }
        for (int i = 0; i < _deferredRefresh.Count; i++)
        {
            RefreshTree(_deferredRefresh[i]);
        }
        _deferredRefresh.Clear();
    }

    /// <summary>Recomputes liveness of an object and its descendants and runs the callbacks of every change.</summary>
    public void RefreshTree(GameObject go)
    {
        if (_wakeSuspended > 0)
        {
            _deferredRefresh.Add(go);
            return;
        }
        // Reads the parent's stored flag instead of recomputing it, so a parent has to be
        // refreshed before its child. A root counts as having a live parent.
        bool parentLive = go.Transform.Parent is null || go.Transform.Parent.GameObject.IsLive;
        Refresh(go, parentLive);
    }

    private void Refresh(GameObject go, bool parentLive)
    {
        // A template has no world, so this test keeps it from ever going live.
        bool live = parentLive && go.ActiveSelf && !go.IsDestroyed && go.World == _world;
        if (live != go.IsLive)
        {
            // The flag changes before the callbacks run, so they see the new state. A component
            // that a callback adds is then brought live by AddComponent and met again by this
            // loop, where Awoken and Registered prevent a second Awake or OnEnable.
            go.SetLive(live);
            List<Component> components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.IsDestroyed)
                {
                    continue;
                }
                if (live)
                {
                    BringLive(c);
                }
                else
                {
                    TakeDown(c);
                }
                if (go.IsLive != live)
                {
                    return; // a callback flipped the object again; that refresh handled the rest
                }
            }
        }
        // The walk goes down even when this object kept its state, so a descendant whose flag is
        // out of date is still corrected.
        List<Transform> children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Refresh(children[i].GameObject, go.IsLive);
        }
    }

    public void ComponentAdded(Component c) => BringLive(c);

    private void BringLive(Component c)
    {
        c.OnLiveChanged(true);
        if (c is not Behaviour b)
        {
            return;
        }
        if (!b.Awoken)
        {
            // Set before the call so that Awake runs once even if it re-enters. If Awake switches
            // its own object off and on, the nested refresh skips Awake and enables the behaviour,
            // and the Enable below then returns early.
            b.Awoken = true;
            Guard.Run(b, "Awake", static x => x.Awake());
            if (!b.GameObject.IsLive || b.IsDestroyed)
            {
                return;
            }
        }
        if (b.Enabled)
        {
            Enable(b);
        }
    }

    /// <summary>
    /// Mirrors BringLive in reverse: OnDisable comes first and OnLiveChanged last. Routines stop
    /// here even for a behaviour that was already disabled, because Disable leaves them running.
    /// </summary>
    private void TakeDown(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.Registered)
            {
                Disable(b);
            }
            _world.Routines.StopAll(b);
        }
        c.OnLiveChanged(false);
    }

    /// <summary>
    /// Liveness is not tested here, so the caller has to know that the behaviour's object is live.
    /// </summary>
    public void EnabledChanged(Behaviour b)
    {
        if (b.Enabled)
        {
            if (!b.Awoken)
            {
                BringLive(b);
            }
            else
            {
                Enable(b);
            }
        }
        else if (b.Registered)
        {
            Disable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        if (b.Registered)
        {
            return;
        }
        b.Registered = true;
        // A behaviour that has started before rejoins the updates at once, at the end of the list,
        // so disabling and enabling it changes its place in the order. A new one is queued so that
        // Start comes before its first update.
        if (b.Started)
        {
            AddToUpdates(b);
        }
        else if (!b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
        Guard.Run(b, "OnEnable", static x => x.OnEnable());
    }

    private void Disable(Behaviour b)
    {
        // Cleared before OnDisable runs, so a callback that clears Enabled again does not disable
        // twice.
        b.Registered = false;
        RemoveFromUpdates(b);
        Guard.Run(b, "OnDisable", static x => x.OnDisable());
    }

    private void AddToUpdates(Behaviour b)
    {
        if (b.UpdateSlot >= 0)
        {
            return;
        }
        b.UpdateSlot = _updateList.Count;
        _updateList.Add(b);
    }

    private void RemoveFromUpdates(Behaviour b)
    {
        if (b.UpdateSlot < 0)
        {
            return;
        }
        // Leaving null keeps the other slots valid: emptying slot 1 of four leaves the behaviours
        // in slots 2 and 3 where their UpdateSlot says.
        _updateList[b.UpdateSlot] = null;
        b.UpdateSlot = -1;
        _updateListHoles++;
    }

    /// <summary>Starts every queued behaviour, including ones created by other starts, before the updates run.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            Behaviour b = _startQueue[i];
            // Cleared even when the entry is skipped below, so a behaviour disabled before its
            // Start is queued again by the next Enable.
            b.StartQueued = false;
            if (b.Started || !b.Registered || b.IsDestroyed)
            {
                continue;
            }
            b.Started = true;
            Guard.Run(b, "Start", static x => x.Start());
            // Start may have disabled or destroyed its own behaviour. If it is enabled later,
            // Enable sees Started and adds it directly.
            if (b.Registered && !b.IsDestroyed)
            {
                AddToUpdates(b);
            }
        }
        _startQueue.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed, so a behaviour added during the walk waits for the next one, while
        // one removed ahead of the index is read as null and skipped.
        int count = _updateList.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour? b = _updateList[i];
            if (b is not null)
            {
                Guard.Run(b, "Update", static x => x.Update());
            }
        }
    }

    public void RunFixedUpdates()
    {
        int count = _updateList.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour? b = _updateList[i];
            if (b is not null)
            {
                Guard.Run(b, "FixedUpdate", static x => x.FixedUpdate());
            }
        }
    }

    public void RunLateUpdates()
    {
        int count = _updateList.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour? b = _updateList[i];
            if (b is not null)
            {
                Guard.Run(b, "LateUpdate", static x => x.LateUpdate());
            }
        }
    }

    public void Destroy(GameObject go, float delaySeconds)
    {
        // With a delay of 2 at game time 10 the object falls due at 12. Zero or less goes straight
        // to the queue, where IsDestroyPending keeps an object from being entered twice.
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((go, Time.GameTimeAsDouble + delaySeconds));
            return;
        }
        if (!go.IsDestroyPending)
        {
            go.IsDestroyPending = true;
            _destroyQueue.Add(go);
        }
    }

    public void DestroyComponent(Component c) => _componentDestroyQueue.Add(c);

    /// <summary>Moves delayed destructions that fell due into this frame's queue.</summary>
    public void CollectDueDestroys()
    {
        double now = Time.GameTimeAsDouble;
        // Runs backwards so that RemoveAt shifts only entries already visited. Objects falling due
        // together are therefore queued in reverse order of their requests.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            (GameObject target, double due) = _delayedDestroys[i];
            if (target.IsDestroyed)
            {
                _delayedDestroys.RemoveAt(i);
            }
            else if (now >= due - Time.Epsilon)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target, 0f);
            }
        }
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    public void FlushDestroys()
    {
        // The count is read anew at each step, so component destructions requested by these
        // callbacks join this pass. One requested while the objects below are destroyed stays
        // queued for the next flush.
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            Component c = _componentDestroyQueue[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            if (c.GameObject.IsLive)
            {
                TakeDown(c);
            }
            FinishComponent(c);
            c.GameObject.Components.Remove(c);
        }
        _componentDestroyQueue.Clear();

        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }
        _destroyQueue.Clear();
    }

    /// <summary>Destroys at once: disable callbacks, then destroy callbacks, children included.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        go.IsDestroyed = true; // not live from here on; a refresh takes the whole tree down
        if (go.IsLive)
        {
            Refresh(go, parentLive: false);
        }
        // The refresh has already taken the live tree down, so its OnDisable calls come before the
        // first OnDestroy.
        FinishTree(go);
        go.Transform.DetachFromParentForDestroy();
    }

    private void FinishTree(GameObject go)
    {
        go.IsDestroyed = true;
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            FinishComponent(components[i]);
        }
        List<Transform> children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].GameObject;
            // A child can still be live here if a callback attached it after the refresh, and it
            // needs its disable callbacks before it is finished.
            if (child.IsLive)
            {
                Refresh(child, parentLive: false);
            }
            FinishTree(child);
        }
        // Comes after the callbacks of the object and its children, so OnDestroy can still reach
        // the World.
        _world.Unregister(go);
        go.MarkDetached();
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (c is Behaviour b)
        {
            _world.Routines.StopAll(b);
            _world.Calls.Cancel(b, null);
            // A behaviour that never woke gets no OnDestroy.
            if (b.Awoken)
            {
                Guard.Run(b, "OnDestroy", static x => x.OnDestroy());
            }
        }
        // Set after OnDestroy, so GetComponent still finds the component during that callback.
        c.IsDestroyed = true;
    }

    /// <summary>
    /// Closes the holes that removals left in the update list, keeping order, once they are many: closing them
    /// renumbers every behaviour behind the first hole, and the walks skip holes anyway.
    /// </summary>
    public void Compact()
    {
        // With 40 slots, 5 holes give 40 and are left alone, while 6 give 48 and are closed.
        if (_updateListHoles * CompactionShare <= _updateList.Count)
        {
            return;
        }
        // The write index never passes the read index, so the list is packed in place. This must
        // not run during an update walk, whose index would then point at other behaviours.
        int write = 0;
        for (int read = 0; read < _updateList.Count; read++)
        {
            Behaviour? b = _updateList[read];
            if (b is null)
            {
                continue;
            }
            b.UpdateSlot = write;
            _updateList[write++] = b;
        }
        _updateList.RemoveRange(write, _updateList.Count - write);
        _updateListHoles = 0;
    }
}
