namespace Ashblade.Engine;

/// <summary>Anything attached to a <see cref="Engine.GameObject"/>. Behaviours, renderers, bodies and colliders are components.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    /// <summary>True once the component or its object was destroyed; such a component should no longer be used.</summary>
    public bool IsDestroyed { get; internal set; }

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    internal bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal Component ShallowCopyFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = owner;
        copy.IsDestroyed = false;
        copy.ResetForCopy();
        return copy;
    }

    /// <summary>Clears the engine's bookkeeping that a shallow copy took over from its source.</summary>
    internal virtual void ResetForCopy() { }

    public bool CompareTag(string otherTag) => GameObject.CompareTag(otherTag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName) => GameObject.SendMessage(methodName);

    public void SendMessage<TArg>(string methodName, TArg argument) => GameObject.SendMessage(methodName, argument);

    /// <summary>
    /// Called on a copy right after its fields were copied from <paramref name="source"/> and the references
    /// that point inside the copied hierarchy were remapped. Engine components reset their runtime state here.
    /// </summary>
    protected internal virtual void OnCopied(Component source) { }

    /// <summary>The object's active-in-hierarchy state changed, or the object joined or left a world.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
