namespace Ashblade.Engine;

/// <summary>The live renderers and cameras of a world: what the host draws, in draw order.</summary>
public sealed class RenderSystem
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Behaviour> _behaviourScratch = [];

    /// <summary>Objects whose hierarchy some camera saw at the end of the last frame.</summary>
    private readonly List<GameObject> _seenObjects = [];
    private readonly List<GameObject> _becameVisible = [];
    private readonly List<GameObject> _becameInvisible = [];
    private long _visibilityPass;
    private readonly DrawOrder _drawOrder = new();
    private long _sequence;

    public IReadOnlyList<Renderer> Renderers => _renderers;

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
        foreach (Renderer r in _renderers)
        {
            if (r.IsDrawable)
            {
                drawList.Add(r);
            }
        }
        drawList.Sort(_drawOrder);
    }

    internal void Add(Renderer r)
    {
        r.Sequence = ++_sequence;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void AddCamera(Camera c) => _cameras.Add(c);

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    internal void SimulateParticles(float scaledDelta, float unscaledDelta)
    {
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is ParticleSystem ps)
            {
                ps.Simulate(scaledDelta, unscaledDelta);
            }
        }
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
        for (int i = 0; i < _renderers.Count; i++)
        {
            Renderer r = _renderers[i];
            bool seen = r.Enabled && IsSeenByACamera(r.Bounds);
            r.IsVisible = seen;
            if (seen)
            {
                MarkSeenUpwards(r.GameObject, pass);
            }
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
        foreach (Camera c in _cameras)
        {
            if (c.Enabled && c.ViewBounds.Intersects(bounds))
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
