using System.Numerics;

namespace Ashblade.Engine;

public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale of an object in a parent chain. Rotations are Euler angles in degrees,
/// applied z first, then x, then y (y is the vertical axis). A yaw of 180° mirrors the object: its own x axis
/// then points along world −x, so movement "along its own x axis" follows the facing. Euler angles read back
/// normalised to [0, 360).
/// </summary>
public sealed class Transform : Component
{
    // Most objects (a puppet's parts, an effect's flash) have no children: their list is made with the first.
    private static readonly List<Transform> NoChildren = [];
    private List<Transform>? _children;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The rotation was made from the Euler angles (not set as a quaternion), so the same angles make it again.
    private bool _rotationFromEuler = true;

    // World placement is read far more often than it changes (culling, drawing, rays all read it, each read
    // walking the whole parent chain). It is cached per transform and trusted while no transform anywhere has
    // changed since: any change bumps one counter, so no cache can outlive a change of an ancestor.
    private static long s_changes;
    private long _cachedAt = -1;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;

    public Transform? Parent => _parent;

    public int ChildCount => _children?.Count ?? 0;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>Index among the parent's children (draw order for UI); 0 for a root.</summary>
    public int SiblingIndex => _parent is null ? 0 : _parent.ChildList.IndexOf(this);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (Unchanged(value, _localPosition))
            {
                return;
            }
            _localPosition = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (Unchanged(value, _localScale))
            {
                return;
            }
            _localScale = value;
            Changed();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set => SetLocalEuler(Angles.Normalize(value));
    }

    /// <summary>
    /// Turns about the local z axis alone, the x and y angles kept as they are: the keyed swing of a part. The
    /// same as writing the three angles, without normalising again the two that were normalised when set.
    /// </summary>
    internal void SetLocalAngleZ(float degrees) => SetLocalEuler(new Vector3(_localEuler.X, _localEuler.Y, Angles.Normalize(degrees)));

    /// <summary>Angles already normalised; writing the ones it holds again changes nothing.</summary>
    private void SetLocalEuler(Vector3 euler)
    {
        if (_rotationFromEuler && Unchanged(euler, _localEuler))
        {
            return;
        }
        _localEuler = euler;
        _localRotation = Angles.ToQuaternion(euler);
        _rotationFromEuler = true;
        Changed();
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEuler = Angles.FromQuaternion(_localRotation);
            _rotationFromEuler = false;
            Changed();
        }
    }

    /// <summary>
    /// A pose held still writes the same values every frame: such a write changes nothing, so it is dropped
    /// (bit for bit the same, and only where no collider listens, so the physics hears every write it heard).
    /// </summary>
    private bool Unchanged(Vector3 value, Vector3 current) =>
        ColliderWatch == 0
        && BitConverter.SingleToInt32Bits(value.X) == BitConverter.SingleToInt32Bits(current.X)
        && BitConverter.SingleToInt32Bits(value.Y) == BitConverter.SingleToInt32Bits(current.Y)
        && BitConverter.SingleToInt32Bits(value.Z) == BitConverter.SingleToInt32Bits(current.Z);

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Placement().Position;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Placement().Rotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => _parent is null ? _localEuler : Angles.FromQuaternion(Rotation);
        set
        {
            if (_parent is null)
            {
                LocalEulerAngles = value;
            }
            else
            {
                Rotation = Angles.ToQuaternion(Angles.Normalize(value));
            }
        }
    }

    /// <summary>Scale in world space, ignoring any skew that rotated parents would add.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : Placement().Scale;

    /// <summary>World position, rotation and scale in one read (a renderer's box needs all three).</summary>
    internal void GetPlacement(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (_parent is null)
        {
            position = _localPosition;
            rotation = _localRotation;
            scale = _localScale;
            return;
        }
        (position, rotation, scale) = Placement();
    }

    /// <summary>World position, rotation and scale, from the cache or worked out once from the parent's.</summary>
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) Placement()
    {
        if (_cachedAt != s_changes)
        {
            if (_parent is null)
            {
                _worldPosition = _localPosition;
                _worldRotation = _localRotation;
                _worldScale = _localScale;
            }
            else
            {
                (Vector3 position, Quaternion rotation, Vector3 scale) = _parent.Placement();
                _worldPosition = position + Vector3.Transform(_localPosition * scale, rotation);
                _worldRotation = Quaternion.Normalize(rotation * _localRotation);
                _worldScale = scale * _localScale;
            }
            _cachedAt = s_changes;
        }
        return (_worldPosition, _worldRotation, _worldScale);
    }

    /// <summary>The object's own x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 scale = LossyScale;
        Vector3 unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(SafeDivide(unrotated.X, scale.X), SafeDivide(unrotated.Y, scale.Y), SafeDivide(unrotated.Z, scale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes by default.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        // Turning a flat actor about the vertical axis is the common case: keep it exact so facing tests
        // such as "yaw is exactly 180" hold after any number of turns.
        if (relativeTo == Space.Self && eulerDegrees.X == 0f && eulerDegrees.Z == 0f && _localEuler.X == 0f && _localEuler.Z == 0f)
        {
            LocalEulerAngles = _localEuler + new Vector3(0f, eulerDegrees.Y, 0f);
            return;
        }
        Quaternion delta = Angles.ToQuaternion(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Moves along the object's own axes (default) or the world axes.</summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self)
    {
        Position += relativeTo == Space.Self ? TransformDirection(offset) : offset;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the object keeps its world placement.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }
        for (Transform? p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
            }
        }
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        _parent?._children?.Remove(this);
        AddWatch(_parent, -ColliderWatch);
        _parent = parent;
        if (parent is not null)
        {
            (parent._children ??= []).Add(this);
        }
        AddWatch(parent, ColliderWatch);
        Changed();
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        GameObject.RefreshLive();
    }

    /// <summary>Moves this object to position <paramref name="index"/> among its siblings (UI draw order).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            return;
        }
        List<Transform> siblings = _parent._children ??= [];
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct or deeper child by name, or a slash path such as "Body/Arm".</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> segment = path.AsSpan()[part];
            Transform? next = null;
            foreach (Transform child in current.ChildList)
            {
                if (segment.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    public Transform Root()
    {
        Transform t = this;
        while (t._parent is not null)
        {
            t = t._parent;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? p = this; p is not null; p = p._parent)
        {
            if (p == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The children, to read: an object without any shares one empty list.</summary>
    internal List<Transform> ChildList => _children ?? NoChildren;

    internal void DetachFromParentForDestroy()
    {
        _parent?._children?.Remove(this);
        AddWatch(_parent, -ColliderWatch);
        _parent = null;
        Changed();
    }

    /// <summary>
    /// Colliders in a world on this transform or below it. Only a change of a transform with watchers can move a
    /// collider's box, so only those changes tell the colliders (their cached boxes and the physics index).
    /// </summary>
    internal int ColliderWatch;

    /// <summary>A collider on this object joined (+1) or left (−1) a world: this transform and its parents count it.</summary>
    internal void CountCollider(int delta)
    {
        ColliderWatch += delta;
        AddWatch(_parent, delta);
    }

    private static void AddWatch(Transform? from, int delta)
    {
        if (delta == 0)
        {
            return;
        }
        for (Transform? t = from; t is not null; t = t._parent)
        {
            t.ColliderWatch += delta;
        }
    }

    private void Changed()
    {
        s_changes++;
        if (ColliderWatch > 0)
        {
            TellColliders();
        }
    }

    private void TellColliders()
    {
        GameObject.CollidersMoved();
        List<Transform> children = ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Transform child = children[i];
            if (child.ColliderWatch > 0)
            {
                child.TellColliders();
            }
        }
    }

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localEuler = source._localEuler;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _rotationFromEuler = source._rotationFromEuler;
        s_changes++;
    }

    /// <summary>A copy knows how many children it will get: its list is made at that size.</summary>
    internal void ReserveChildrenForCopy(int count) => _children ??= new List<Transform>(count);

    internal void AddChildForCopy(Transform child)
    {
        child._parent = this;
        (_children ??= []).Add(child);
        s_changes++;
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
