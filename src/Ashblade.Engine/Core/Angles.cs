using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Conversions between Euler angles in degrees (z, then x, then y) and quaternions.</summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f)
        {
            r += 360f;
        }
        // Snap float noise so that a half turn reads as exactly 180 and a full turn as exactly 0.
        r = MathF.Round(r * 10000f) / 10000f;
        return r >= 360f || r == 0f ? 0f : r;
    }

    public static Vector3 Normalize(Vector3 degrees) => new(Normalize(degrees.X), Normalize(degrees.Y), Normalize(degrees.Z));

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    public static Vector3 FromQuaternion(Quaternion q)
    {
        Vector3 xAxis = Vector3.Transform(Vector3.UnitX, q);
        Vector3 yAxis = Vector3.Transform(Vector3.UnitY, q);
        Vector3 zAxis = Vector3.Transform(Vector3.UnitZ, q);
        float sinPitch = Math.Clamp(-zAxis.Y, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            yaw = MathF.Atan2(zAxis.X, zAxis.Z);
            roll = MathF.Atan2(xAxis.Y, yAxis.Y);
        }
        else
        {
            yaw = MathF.Atan2(-xAxis.Z, xAxis.X);
            roll = 0f;
        }
        return Normalize(new Vector3(pitch * Rad2Deg, yaw * Rad2Deg, roll * Rad2Deg));
    }

    /// <summary>The yaw of a rotation about the vertical axis, as whole degrees in [0, 360).</summary>
    public static int WholeYaw(Transform t) => (int)MathF.Round(t.EulerAngles.Y) % 360;
}
