namespace Ashblade.Engine;

/// <summary>What a track of an <see cref="AnimationClip"/> drives on its target object.</summary>
public enum AnimatedProperty
{
    Sprite,
    LocalPosition,
    LocalRotationZ,
    LocalScale,
    Color,
    Active,
}

/// <summary>
/// One keyed value of a clip on one object of the animated hierarchy, addressed by a child path relative to
/// the animator's object ("" for the object itself, "Body/ArmL" for a nested child).
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path) => Path = path ?? string.Empty;

    public string Path { get; }

    public abstract AnimatedProperty Property { get; }

    public abstract int KeyCount { get; }

    /// <summary>The object the track writes to (a transform, a sprite renderer or an object), or null if it is missing.</summary>
    internal abstract object? ResolveTarget(GameObject owner);

    /// <summary>Writes the value at <paramref name="time"/> seconds of the clip into a target from <see cref="ResolveTarget"/>.</summary>
    internal abstract void Apply(object target, float time);

    internal static Transform? FindPath(GameObject owner, string path) =>
        path.Length == 0 ? owner.Transform : owner.Transform.Find(path);
}
