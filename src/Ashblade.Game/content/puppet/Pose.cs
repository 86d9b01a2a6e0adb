using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Puppets;

/// <summary>
/// A still of a puppet: the local z rotation of some parts, how far some parts move off their joints, and
/// sprite swaps. A part the pose does not mention is at rest (its rig rotation, on its joint, its rig sprite).
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, float> _rotations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> _offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    /// <summary>The part's local z rotation in degrees (in place of its rest rotation).</summary>
    public Pose Rotate(string part, float degrees)
    {
        _rotations[part] = degrees;
        return this;
    }

    /// <summary>Moves the part by <paramref name="offset"/> from its joint, in its parent's space.</summary>
    public Pose Offset(string part, Vector2 offset)
    {
        _offsets[part] = offset;
        return this;
    }

    /// <summary>Shows another sprite on the part (a clenched hand, a blinking head).</summary>
    public Pose Show(string part, Sprite? sprite)
    {
        _sprites[part] = sprite;
        return this;
    }

    public bool TryGetRotation(string part, out float degrees) => _rotations.TryGetValue(part, out degrees);

    public bool TryGetOffset(string part, out Vector2 offset) => _offsets.TryGetValue(part, out offset);

    public bool TryGetSprite(string part, out Sprite? sprite) => _sprites.TryGetValue(part, out sprite);

    internal IEnumerable<string> MentionedParts => _rotations.Keys.Concat(_offsets.Keys).Concat(_sprites.Keys);

    internal bool RotatesAny(string part) => _rotations.ContainsKey(part);

    internal bool OffsetsAny(string part) => _offsets.ContainsKey(part);

    internal bool ShowsAny(string part) => _sprites.ContainsKey(part);
}
