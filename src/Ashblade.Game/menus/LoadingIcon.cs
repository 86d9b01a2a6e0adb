using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The loading spinner starts every showing upright; the spin itself is its animation.</summary>
public sealed class LoadingIcon : Behaviour
{
    protected override void OnEnable() => Transform.LocalRotation = Quaternion.Identity;

    protected override void OnDisable() => Transform.LocalRotation = Quaternion.Identity;
}
