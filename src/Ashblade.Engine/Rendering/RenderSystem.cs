namespace Ashblade.Engine;

/// <summary>The live renderers and cameras of a world: what the host draws, in draw order.</summary>
public sealed class RenderSystem
{
    // Renderers in the order they came to life. One that leaves empties its slot; the holes are closed in one
    // pass once they are many, so a crowd's deaths never cost a walk of the whole list each.
    private readonly List<Renderer?> _renderers = [];
    private int _holes;

    /// <summary>The holes are closed once they are more than one slot in this many.</summary>
    private const int CompactionShare = 8;

    // The particle systems among them, in the same order: only these are simulated each frame.
    private readonly List<ParticleSystem?> _particleSystems = [];

    private readonly List<Camera> _cameras = [];
    private readonly List<Bounds> _views = [];
    private readonly List<Behaviour> _behaviourScratch = [];

    /// <summary>Objects whose hierarchy some camera saw at the end of the last frame.</summary>
    private readonly List<GameObject> _seenObjects = [];
    private readonly List<GameObject> _becameVisible = [];
    private readonly List<GameObject> _becameInvisible = [];
    private long _visibilityPass;
    private readonly DrawOrder _drawOrder = new();
    private long _sequence;

    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            Compact();
            return _renderers!;
        }
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (Camera c in _cameras)
            {
                if (c.Enabled && (best is null || c.Depth < best.Depth))
                {
                    best = c;
                }
            }
            return best;
        }
    }

    /// <summary>Fills <paramref name="drawList"/> with drawable renderers back to front: sorting layer, order, then creation.</summary>
    public void CollectDrawList(List<Renderer> drawList)
    {
        drawList.Clear();
        foreach (Renderer? r in _renderers)
        {
            if (r is not null && r.IsDrawable)
            {
                drawList.Add(r);
            }
        }
        drawList.Sort(_drawOrder);
    }

    internal void Add(Renderer r)
    {
        if (r.Slot >= 0)
        {
            return;
        }
        r.Sequence = ++_sequence;
        r.Slot = _renderers.Count;
        _renderers.Add(r);
        if (r is ParticleSystem ps)
        {
            ps.ParticleSlot = _particleSystems.Count;
            _particleSystems.Add(ps);
        }
    }

    internal void Remove(Renderer r)
    {
        if (r.Slot >= 0)
        {
            _renderers[r.Slot] = null;
            r.Slot = -1;
            _holes++;
        }
        if (r is ParticleSystem { ParticleSlot: >= 0 } ps)
        {
            _particleSystems[ps.ParticleSlot] = null;
            ps.ParticleSlot = -1;
        }
    }

    /// <summary>Closes the holes left by renderers that left, keeping the order of the rest.</summary>
    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < _renderers.Count; read++)
        {
            Renderer? r = _renderers[read];
            if (r is not null)
            {
                r.Slot = write;
                _renderers[write++] = r;
            }
        }
        _renderers.RemoveRange(write, _renderers.Count - write);
        _holes = 0;
    }

    internal void AddCamera(Camera c) => _cameras.Add(c);

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    internal void SimulateParticles(float scaledDelta, float unscaledDelta)
    {
        // Simulation runs no game code, so nothing joins or leaves the list during the walk.
        int write = 0;
        for (int read = 0; read < _particleSystems.Count; read++)
        {
            ParticleSystem? ps = _particleSystems[read];
            if (ps is null)
            {
                continue;
            }
            if (write != read)
            {
                ps.ParticleSlot = write;
                _particleSystems[write] = ps;
            }
            write++;
            ps.Simulate(scaledDelta, unscaledDelta);
        }
        _particleSystems.RemoveRange(write, _particleSystems.Count - write);
    }

    /// <summary>
    /// Tells objects when their hierarchy comes into or leaves every camera's view: an object hears
    /// "became visible" when the first renderer of itself or its descendants is seen, and "became invisible"
    /// when the last one seen has left every view, so the root of a jointed puppet hears it as a whole. A
    /// hidden renderer counts as unseen; an object that stops being live is dropped without a notice.
    /// Called once per frame after the late updates.
    /// </summary>
    internal void UpdateVisibility()
    {
        long pass = ++_visibilityPass;
        _becameVisible.Clear();
        _becameInvisible.Clear();
        // No game code runs in the walk, so the cameras' views hold still for all of it.
        _views.Clear();
        foreach (Camera c in _cameras)
        {
            if (c.Enabled)
            {
                _views.Add(c.ViewBounds);
            }
        }
        for (int i = 0; i < _renderers.Count; i++)
        {
            Renderer? r = _renderers[i];
            if (r is null)
            {
                continue;
            }
            bool seen = r.Enabled && IsSeenByACamera(r.Bounds);
            if (r.IsVisible != seen)
            {
                r.IsVisible = seen; // written only on a change, so a still crowd leaves its renderers clean
            }
            if (seen)
            {
                MarkSeenUpwards(r.GameObject, pass);
            }
        }
        // Closing the holes moves every renderer behind the first one, so it waits until they are many.
        if (_holes * CompactionShare > _renderers.Count)
        {
            Compact();
        }
        for (int i = _seenObjects.Count - 1; i >= 0; i--)
        {
            GameObject go = _seenObjects[i];
            if (go.SeenPass == pass && go.IsLive)
            {
                continue;
            }
            go.HierarchySeen = false;
            _seenObjects[i] = _seenObjects[^1];
            _seenObjects.RemoveAt(_seenObjects.Count - 1);
            if (go.IsLive)
            {
                _becameInvisible.Add(go);
            }
        }
        foreach (GameObject go in _becameVisible)
        {
            go.HierarchySeen = true;
            _seenObjects.Add(go);
        }
        // Listeners may destroy or create objects, so they run only once the pass has settled.
        foreach (GameObject go in _becameInvisible)
        {
            Notify(go, seen: false);
        }
        foreach (GameObject go in _becameVisible)
        {
            Notify(go, seen: true);
        }
        _becameVisible.Clear();
        _becameInvisible.Clear();
    }

    private bool IsSeenByACamera(Bounds bounds)
    {
        for (int i = 0; i < _views.Count; i++)
        {
            if (_views[i].Intersects(bounds))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Marks the object and its ancestors as seen in this pass; stops at the first already marked.</summary>
    private void MarkSeenUpwards(GameObject go, long pass)
    {
        for (GameObject? o = go; o is not null && o.SeenPass != pass; o = o.Transform.Parent?.GameObject)
        {
            o.SeenPass = pass;
            if (!o.HierarchySeen)
            {
                _becameVisible.Add(o);
            }
        }
    }

    private void Notify(GameObject go, bool seen)
    {
        if (!go.IsLive)
        {
            return;
        }
        _behaviourScratch.Clear();
        go.GetComponents(_behaviourScratch);
        foreach (Behaviour b in _behaviourScratch)
        {
            if (seen)
            {
                Guard.Run(b, "OnBecameVisible", static x => x.OnBecameVisible());
            }
            else
            {
                Guard.Run(b, "OnBecameInvisible", static x => x.OnBecameInvisible());
            }
        }
        _behaviourScratch.Clear();
    }

    private sealed class DrawOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            int c = a!.SortingRank.CompareTo(b!.SortingRank);
            if (c != 0)
            {
                return c;
            }
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
