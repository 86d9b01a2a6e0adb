using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Pins the camera's height, depth and rotation: it follows its carrier sideways only.</summary>
public sealed class CameraScript : Behaviour
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    protected override void Awake()
    {
        position = Transform.Position;
        rotation = Transform.LocalRotation;
    }

    protected override void LateUpdate()
    {
        Transform.Position = new Vector3(Transform.Position.X, position.Y, position.Z);
        Transform.Rotation = rotation;
    }
}
