/*
 * Stores two collider ids smaller first, so (7, 3) and (3, 7) both become Low 3 and High 7 and
 * count as one key.
 */
namespace Ashblade.Engine;

/// <summary>Identifies a pair of colliders regardless of order.</summary>
internal readonly struct ContactKey : IEquatable<ContactKey>
{
    public readonly int Low;
    public readonly int High;

    public ContactKey(int a, int b)
    {
        Low = Math.Min(a, b);
        High = Math.Max(a, b);
    }

    public bool Equals(ContactKey other) => Low == other.Low && High == other.High;

    public override bool Equals(object? obj) => obj is ContactKey other && Equals(other);

    /// <summary>
    /// Low and High are mixed differently, so equal hashes for swapped ids rest on the
    /// constructor's ordering.
    /// </summary>
    public override int GetHashCode() => (Low * 486187739) ^ High;

    public static bool operator ==(ContactKey left, ContactKey right) => left.Equals(right);

    public static bool operator !=(ContactKey left, ContactKey right) => !left.Equals(right);
}
