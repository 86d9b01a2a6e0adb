using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Swaps the sprite of the target's <see cref="SpriteRenderer"/> (each key holds until the next).</summary>
public sealed class SpriteTrack : KeyedTrack<Sprite?>
{
    internal SpriteTrack(string path, (float Time, Sprite? Value)[] keys)
        : base(path, keys)
    {
    }

    public override AnimatedProperty Property => AnimatedProperty.Sprite;

    internal override object? ResolveTarget(GameObject owner) => FindPath(owner, Path)?.GameObject.GetComponent<SpriteRenderer>();

    internal override void Apply(object target, float time)
    {
        var renderer = (SpriteRenderer)target;
        Sprite? sprite = StepValue(time);
        if (!ReferenceEquals(renderer.Sprite, sprite))
        {
            renderer.Sprite = sprite; // a held frame leaves the renderer untouched
        }
    }
}

/// <summary>Moves the target's local position, linearly between keys.</summary>
public sealed class PositionTrack : KeyedTrack<Vector3>
{
    internal PositionTrack(string path, (float Time, Vector3 Value)[] keys)
        : base(path, keys)
    {
    }

    public override AnimatedProperty Property => AnimatedProperty.LocalPosition;

    internal override object? ResolveTarget(GameObject owner) => FindPath(owner, Path);

    internal override void Apply(object target, float time)
    {
        Segment(time, out Vector3 a, out Vector3 b, out float t);
        ((Transform)target).LocalPosition = Vector3.Lerp(a, b, t);
    }
}

/// <summary>
/// Turns the target about its local z axis (degrees, linear between keys, no wrapping: -20 to 80 swings through 0).
/// The local x and y angles stay as they are, so a mirrored (yawed) part keeps its facing.
/// </summary>
public sealed class RotationTrack : KeyedTrack<float>
{
    internal RotationTrack(string path, (float Time, float Value)[] keys)
        : base(path, keys)
    {
    }

    public override AnimatedProperty Property => AnimatedProperty.LocalRotationZ;

    internal override object? ResolveTarget(GameObject owner) => FindPath(owner, Path);

    internal override void Apply(object target, float time)
    {
        Segment(time, out float a, out float b, out float t);
        ((Transform)target).SetLocalAngleZ(a + (b - a) * t);
    }
}

/// <summary>Scales the target locally, linearly between keys.</summary>
public sealed class ScaleTrack : KeyedTrack<Vector3>
{
    internal ScaleTrack(string path, (float Time, Vector3 Value)[] keys)
        : base(path, keys)
    {
    }

    public override AnimatedProperty Property => AnimatedProperty.LocalScale;

    internal override object? ResolveTarget(GameObject owner) => FindPath(owner, Path);

    internal override void Apply(object target, float time)
    {
        Segment(time, out Vector3 a, out Vector3 b, out float t);
        ((Transform)target).LocalScale = Vector3.Lerp(a, b, t);
    }
}

/// <summary>Tints the target's <see cref="SpriteRenderer"/>, linearly between keys.</summary>
public sealed class ColorTrack : KeyedTrack<Color>
{
    internal ColorTrack(string path, (float Time, Color Value)[] keys)
        : base(path, keys)
    {
    }

    public override AnimatedProperty Property => AnimatedProperty.Color;

    internal override object? ResolveTarget(GameObject owner) => FindPath(owner, Path)?.GameObject.GetComponent<SpriteRenderer>();

    internal override void Apply(object target, float time)
    {
        Segment(time, out Color a, out Color b, out float t);
        ((SpriteRenderer)target).Color = Color.Lerp(a, b, t);
    }
}

/// <summary>Shows or hides the target object (each key holds until the next).</summary>
public sealed class ActiveTrack : KeyedTrack<bool>
{
    internal ActiveTrack(string path, (float Time, bool Value)[] keys)
        : base(path, keys)
    {
    }

    public override AnimatedProperty Property => AnimatedProperty.Active;

    internal override object? ResolveTarget(GameObject owner) => FindPath(owner, Path)?.GameObject;

    internal override void Apply(object target, float time)
    {
        var go = (GameObject)target;
        bool active = StepValue(time);
        if (go.ActiveSelf != active && !go.IsDestroyed)
        {
            go.SetActive(active);
        }
    }
}
