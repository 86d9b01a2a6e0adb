using System.Numerics;

using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// A full-body humanoid pose: a rotation for every part (unmentioned parts at 0) and how far the Body pivot
/// moves off its joint. Every clip keys every part from stances, so no state leaves a limb where the last one put it.
/// </summary>
internal sealed class Stance
{
    private readonly Dictionary<string, float> _rotations = new(StringComparer.Ordinal);

    public Vector2 Offset { get; private set; }

    public IReadOnlyDictionary<string, float> Rotations => _rotations;

    public Stance R(string part, float degrees)
    {
        _rotations[part] = degrees;
        return this;
    }

    public Stance At(float x, float y)
    {
        Offset = new Vector2(x, y);
        return this;
    }

    public Stance Copy()
    {
        var copy = new Stance { Offset = Offset };
        foreach ((string part, float degrees) in _rotations)
        {
            copy._rotations[part] = degrees;
        }
        return copy;
    }

    /// <summary>The pose for a rig drawn <paramref name="scale"/> times a soldier's size (offsets grow with it).</summary>
    public Pose ToPose(float scale)
    {
        var pose = new Pose();
        foreach (HumanoidParts.Slot slot in HumanoidParts.Slots)
        {
            pose.Rotate(slot.Name, _rotations.TryGetValue(slot.Name, out float r) ? r : 0f);
        }
        pose.Offset(HumanoidParts.Body, Offset * scale);
        return pose;
    }
}
