using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>Keeps an object at a fixed sideways offset from a target, without taking its turns.</summary>
public sealed class FollowX : Behaviour
{
    public Transform? target;
    public float offsetX;

    protected override void Update()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(target.Position.X + offsetX, p.Y, p.Z);
    }
}
