namespace Ashblade.Engine;

/// <summary>
/// The running world's objects as a whole: destroying, keeping across scene loads, copying templates in and finding
/// objects by name or tag. What belongs to one object stays on <see cref="GameObject"/>.
/// </summary>
public static class SceneObjects
{
    /// <summary>Destroys the object (with its children) at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        if (target.World is null)
        {
            target.IsDestroyed = true;
            return;
        }
        target.World.Lifecycle.Destroy(target, delaySeconds);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed || target is Transform)
        {
            return;
        }
        World? world = target.GameObject.World;
        if (world is null)
        {
            target.IsDestroyed = true;
            target.GameObject.RemoveComponentNow(target);
            return;
        }
        world.Lifecycle.DestroyComponent(target);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        GameObject root = target.Transform.Root().GameObject;
        root.IsPersistent = true;
    }

    /// <summary>Copies a template or a live object (deep copy of its hierarchy) into the running world.</summary>
    public static GameObject Instantiate(GameObject original) => Instantiate(original, null);

    public static GameObject Instantiate(GameObject original, Transform? parent)
    {
        World world = World.Current ?? throw new InvalidOperationException("no world is running");
        GameObject copy = ObjectCopier.Copy(original, world);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }
        world.Lifecycle.RefreshTree(copy);
        return copy;
    }

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        World world = World.Current ?? throw new InvalidOperationException("no world is running");
        GameObject copy = ObjectCopier.Copy(original, world);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        world.Lifecycle.RefreshTree(copy);
        return copy;
    }

    /// <summary>First live object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current?.FindWithTag(tag);

    /// <summary>Appends every live object with this tag.</summary>
    public static void FindAllWithTag(string tag, List<GameObject> results) => World.Current?.FindAllWithTag(tag, results);

    /// <summary>First live object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.Current?.FindByName(name);
}
