namespace Ashblade.Engine;

/// <summary>
/// A scene object: a name, a tag, a physics layer, an active flag, a transform and components.
/// An object made with <see cref="CreateTemplate"/> is a prototype outside every scene: it never wakes and
/// only serves as the source of <see cref="SceneObjects.Instantiate(GameObject)"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components;
    private bool _activeSelf = true;
    private bool _live;

    /// <summary>Creates an object in the running world (or a detached one if no world runs).</summary>
    public GameObject(string name = "GameObject")
        : this(name, World.Current, isTemplate: false)
    {
        RefreshLive();
    }

    private GameObject(string name, World? world, bool isTemplate, int componentCapacity = 4)
    {
        _components = new List<Component>(componentCapacity);
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (!isTemplate && world is not null)
        {
            World = world;
            world.Register(this);
        }
    }

    /// <summary>A prototype object outside every scene, to be copied with <see cref="SceneObjects.Instantiate(GameObject)"/>.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, isTemplate: true);

    /// <summary>An object that starts inactive, so it can be configured before it wakes.</summary>
    public static GameObject CreateInactive(string name)
    {
        var go = new GameObject(name, World.Current, isTemplate: false) { _activeSelf = false };
        go.RefreshLive();
        return go;
    }

    public string Name { get; set; }

    private int _layer;

    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>Physics layer index (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                CollidersMoved();
            }
        }
    }

    /// <summary>Tells this object's colliders that their box or layer may have changed.</summary>
    internal void CollidersMoved()
    {
        List<Component> components = _components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D c)
            {
                c.Moved();
            }
        }
    }

    public Transform Transform { get; }

    public bool IsTemplate { get; }

    /// <summary>The world the object lives in; null for templates.</summary>
    public World? World { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>In a world, not destroyed and active in the hierarchy: it receives callbacks.</summary>
    public bool IsLive => _live;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked for destruction at the end of this frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Survives scene loads (set on the root of a run-long object).</summary>
    public bool IsPersistent { get; internal set; }

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    internal List<Component> Components => _components;

    /// <summary>Whether some renderer of this object or of its descendants was seen at the end of the last frame.</summary>
    internal bool HierarchySeen { get; set; }

    /// <summary>The last visibility pass in which a seen renderer of this hierarchy marked this object.</summary>
    internal long SeenPass { get; set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        World?.Lifecycle.RefreshTree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to an object");
        }
        if (component is Transform)
        {
            throw new InvalidOperationException("an object has exactly one transform");
        }
        component.Attach(this);
        _components.Add(component);
        if (_live)
        {
            World!.Lifecycle.ComponentAdded(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object first, then its children depth first; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (Transform child in Transform.ChildList)
        {
            GameObject go = child.GameObject;
            if (!includeInactive && !go._activeSelf)
            {
                continue;
            }
            T? found = go.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends matching components of this object and all its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }
        GetComponents(results);
        foreach (Transform child in Transform.ChildList)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>This object first, then its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Calls the public method <paramref name="methodName"/> (no parameters) on every component that has one.</summary>
    public void SendMessage(string methodName) => Messages.Send(this, methodName);

    /// <summary>
    /// Calls the public method <paramref name="methodName"/> on every component that has one taking an argument of
    /// this type (or taking none). A message nobody receives does nothing.
    /// </summary>
    public void SendMessage<TArg>(string methodName, TArg argument) => Messages.Send(this, methodName, argument);

    internal void RemoveComponentNow(Component component) => _components.Remove(component);

    /// <summary>An object for a copy, its component list made at the size the copy will fill.</summary>
    internal static GameObject CreateForCopy(string name, World world, int componentCount) =>
        new(name, world, isTemplate: false, Math.Max(1, componentCount));

    internal void SetActiveSelfForCopy(bool active) => _activeSelf = active;

    internal void SetLive(bool live) => _live = live;

    internal void MarkDetached() => World = null;

    /// <summary>Place in its world's object list while listed; -1 once taken off.</summary>
    internal int ListSlot = -1;

    internal void RefreshLive() => World?.Lifecycle.RefreshTree(this);

    public override string ToString() => Name;
}
