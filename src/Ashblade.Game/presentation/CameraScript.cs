using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Pins the camera's height, depth and rotation: it follows its carrier sideways only. A heavy hit may shake it
/// up and down for a moment, unless the player turned screen shake off.
/// </summary>
public sealed class CameraScript : Behaviour
{
    /// <summary>Height of the shake at its start, in world units: felt, not disorienting.</summary>
    public const float SHAKE_AMPLITUDE = 0.06f;

    /// <summary>Game seconds a shake lasts.</summary>
    public const float SHAKE_SECONDS = 0.2f;

    /// <summary>Shakes a second: quick enough to read as an impact.</summary>
    public const float SHAKE_FREQUENCY = 30f;

    public static CameraScript? instance;

    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    private float shakeLeft;

    protected override void Awake()
    {
        instance = this;
        position = Transform.Position;
        rotation = Transform.LocalRotation;
    }

    /// <summary>Starts a shake of the live camera, when screen shake is on.</summary>
    public static void ShakeOnHeavyHit()
    {
        if (ComfortSettings.Current.ScreenShake && instance is { IsDestroyed: false } camera)
        {
            camera.shakeLeft = SHAKE_SECONDS;
        }
    }

    /// <summary>The height the shake adds this frame.</summary>
    public float ShakeOffset => shakeLeft <= 0f
        ? 0f
        : SHAKE_AMPLITUDE * (shakeLeft / SHAKE_SECONDS) * MathF.Sin((SHAKE_SECONDS - shakeLeft) * SHAKE_FREQUENCY * MathF.Tau);

    protected override void LateUpdate()
    {
        if (shakeLeft > 0f)
        {
            shakeLeft = ComfortSettings.Current.ScreenShake ? shakeLeft - Time.DeltaTime : 0f;
        }
        Transform.Position = new Vector3(Transform.Position.X, position.Y + ShakeOffset, position.Z);
        Transform.Rotation = rotation;
    }
}
