namespace Ashblade.Engine;

/// <summary>
/// A small PCG32 generator (64-bit state, 32-bit output). A value type so procedural
/// generators can own their own stream; the same seed gives the same numbers on every machine.
/// </summary>
public struct Pcg32
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong DefaultStream = 1442695040888963407UL;

    private ulong _state;
    private readonly ulong _increment;

    public Pcg32(ulong seed, ulong stream = DefaultStream)
    {
        _state = 0;
        _increment = (stream << 1) | 1UL;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        ulong old = _state;
        // The | 1 keeps a default-constructed generator from getting stuck on zero.
        _state = (old * Multiplier) + (_increment | 1UL);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << ((-rotation) & 31));
    }

    /// <summary>An integer in [minInclusive, maxExclusive), without modulo bias. An empty or reversed range gives <paramref name="minInclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        uint span = (uint)((long)maxExclusive - minInclusive);
        uint threshold = (uint)(-span) % span;
        uint r;
        do
        {
            r = NextUInt();
        }
        while (r < threshold);
        return (int)(minInclusive + (long)(r % span));
    }

    /// <summary>A float between the two bounds, both included. The bounds may come in either order.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (float.IsNaN(minInclusive) || float.IsNaN(maxInclusive) || minInclusive == maxInclusive)
        {
            return minInclusive;
        }
        float t = Value();
        // Weighted sum rather than min + (max - min) * t, so huge opposite bounds cannot overflow.
        float result = (minInclusive * (1f - t)) + (maxInclusive * t);
        float low = MathF.Min(minInclusive, maxInclusive);
        float high = MathF.Max(minInclusive, maxInclusive);
        return Math.Clamp(result, low, high);
    }

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public float Value()
    {
        // Dividing (not multiplying by a rounded reciprocal) makes the top value exactly 1.
        return (NextUInt() >> 8) / 16777215f;
    }

    /// <summary>True with probability <paramref name="probability"/>: never at 0 or below, always at 1 or above.</summary>
    public bool Chance(float probability)
    {
        // [0, 1) here, so a probability of exactly 1 always passes and 0 never does.
        return ((NextUInt() >> 8) * (1f / 16777216f)) < probability;
    }
}
