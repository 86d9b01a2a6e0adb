using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// Base of 2D colliders. A collider takes part in contacts and ray casts while it is enabled and its object is
/// live. Disabling it (or deactivating its object) drops its open contacts silently: neither side hears an exit,
/// the same as when the collider's object is destroyed.
/// </summary>
public abstract class Collider2D : SwitchableComponent
{
    private static int s_nextId;
    private bool _warnedAboutLayer;
    private Vector2 _offset;

    internal int Id;
    internal bool InWorld;
    internal bool Listed;
    internal int ContactCount;

    // Filled once per physics step.
    internal Bounds StepBounds;
    internal Rigidbody2D? StepBody;
    internal int StepLayer;
    internal bool StepActive;
    internal int SweepSlot;

    // The box is worked out again only after a change of this object's or a parent's transform, of the layer,
    // offset, size or enabled state (each of which also queues the collider for the physics index).
    private Bounds _cachedBounds;
    private bool _boundsCached;

    // Place in the physics index: the layer's list it sits in, its slot there and the box it is sorted by.
    internal int IndexLayer = -1;
    internal int IndexSlot = -1;
    internal Bounds IndexBounds;
    internal bool IndexDirty;

    /// <summary>Order of joining the world's collider list: equal query results come back in this order.</summary>
    internal long JoinOrder;

    /// <summary>Overlaps are reported as triggers and never push bodies.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Switched off, the collider leaves its contacts at once; either way the broad phase sees it anew.</summary>
    protected override void OnEnabledChanged()
    {
        if (!Enabled && InWorld)
        {
            GameObject.World?.Physics.DropContacts(this);
        }
        Moved();
    }

    /// <summary>Centre offset in the object's own space: mirrored with its facing, scaled by its lossy scale.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Moved();
        }
    }

    /// <summary>The box in world space, axis aligned.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsCached)
            {
                return _cachedBounds;
            }
            Bounds box = ComputeBounds();
            // Only a collider in a world hears of its transforms' changes, so only it may keep the box.
            if (InWorld)
            {
                _cachedBounds = box;
                _boundsCached = true;
            }
            return box;
        }
    }

    /// <summary>The box in world space worked out from the transform.</summary>
    protected abstract Bounds ComputeBounds();

    /// <summary>The box worked out anew, never from the cache (for checking the cache).</summary>
    internal Bounds FreshBounds => ComputeBounds();

    /// <summary>The box, layer or taking part may have changed: the cached box goes and the physics index looks again.</summary>
    internal void Moved()
    {
        _boundsCached = false;
        if (InWorld && !IndexDirty && IsAttached)
        {
            GameObject.World?.Physics.NoteMoved(this);
        }
    }

    /// <summary>The body on this object or its nearest parent that has one.</summary>
    public Rigidbody2D? AttachedBody => IsAttached ? GameObject.GetComponentInParent<Rigidbody2D>() : null;

    /// <summary>Enabled, in a running world and on a live object.</summary>
    internal bool IsParticipating => Enabled && InWorld && !IsDestroyed && GameObject.IsLive;

    /// <summary>True when <paramref name="point"/> lies inside or on the edge of the collider.</summary>
    public bool OverlapPoint(Vector2 point) => Bounds.Contains(point);

    /// <summary>The world position of <see cref="Offset"/>: mirrored when the object faces world −x.</summary>
    protected Vector2 WorldCenter(out Vector2 scale)
    {
        Transform t = Transform;
        Vector3 s = t.LossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        Vector3 p = t.Position;
        // The object's own z axis turns away from the viewer when it is yawed round to face −x; a spin about z
        // leaves it alone, so a tumbling body keeps its offset on the same side.
        float facing = t.TransformDirection(Vector3.UnitZ).Z < 0f ? -1f : 1f;
        Vector2 offset = _offset;
        return new Vector2(p.X + (offset.X * s.X * facing), p.Y + (offset.Y * s.Y));
    }

    internal override void OnLiveChanged(bool live)
    {
        World? world = GameObject.World;
        if (world is null)
        {
            return;
        }
        if (live)
        {
            if (Id == 0)
            {
                Id = Interlocked.Increment(ref s_nextId);
            }
            world.Physics.AddCollider(this);
        }
        else
        {
            world.Physics.RemoveCollider(this);
        }
    }

    internal override void ResetForCopy()
    {
        Id = 0;
        InWorld = false;
        Listed = false;
        ContactCount = 0;
        StepBody = null;
        _boundsCached = false;
        IndexLayer = -1;
        IndexSlot = -1;
        IndexDirty = false;
        JoinOrder = 0;
    }

    /// <summary>The layer of this collider's object; an out-of-range layer reads as the default layer.</summary>
    internal int LayerIndex()
    {
        int layer = GameObject.Layer;
        if (layer is >= 0 and < Layers.Count)
        {
            return layer;
        }
        if (!_warnedAboutLayer)
        {
            _warnedAboutLayer = true;
            Log.Warning($"{this} is on layer {layer}, outside 0..31; treated as the default layer");
        }
        return Layers.Default;
    }

    internal int LayerBit() => 1 << LayerIndex();
}
