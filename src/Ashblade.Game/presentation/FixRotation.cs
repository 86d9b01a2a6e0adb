using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Holds its object's rotation relative to its parent: whatever turned it during the frame is undone at the end.</summary>
public sealed class FixRotation : Behaviour
{
    public Quaternion rotation = Quaternion.Identity;

    protected override void Awake() => rotation = Transform.LocalRotation;

    protected override void LateUpdate() => Transform.LocalRotation = rotation;
}
