using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// The game's one random generator, a small PCG32 (64-bit state, 32-bit output): the same seed and stream give
/// the same numbers on every run and machine. Play draws through <see cref="GameRandom"/> and the house ads own
/// streams of their own; painted art and sound each seed one from their name, so they come out bit-identical and
/// never touch System.Random or the clock.
/// </summary>
/// <remarks>
/// Two families of draws read the same stream. The play's (<see cref="UnbiasedRange(int, int)"/>,
/// <see cref="Between"/>, <see cref="Value"/>) are free of bias and reach both bounds; the painters' (<see cref="Range(int, int)"/>,
/// <see cref="Range(float, float)"/>, <see cref="NextFloat"/>) are the quicker half-open ones every picture and
/// sound of the game was painted with, so they stay as they are.
/// </remarks>
public sealed class SeededRandom
{
    /// <summary>The stream painters get unless they name one.</summary>
    public const ulong PaintStream = 0x5DEECE66DUL;

    /// <summary>The stream of the play's generator (the reference generator's default).</summary>
    public const ulong PlayStream = 1442695040888963407UL;

    private const ulong Multiplier = 6364136223846793005UL;
    private readonly ulong _increment;
    private ulong _state;

    public SeededRandom(ulong seed, ulong stream = PaintStream)
    {
        _increment = (stream << 1) | 1UL;
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>A generator seeded from a name, so "slime-blob" always scatters its speckles the same way.</summary>
    public static SeededRandom FromName(string name, ulong salt = 0) => new(HashName(name) ^ salt);

    /// <summary>FNV-1a over the UTF-16 code units; stable between runs, unlike string.GetHashCode.</summary>
    public static ulong HashName(string name)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return hash;
    }

    public uint NextUInt()
    {
        ulong old = _state;
        _state = (old * Multiplier) + _increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return BitOperations.RotateRight(xorShifted, rotation);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (NextFloat() * 2f) - 1f;

    /// <summary>Uniform in [min, max), for painters.</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>Uniform integer in [min, maxExclusive), for painters (a multiply, not a rejection).</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        uint span = (uint)(maxExclusive - min);
        return min + (int)(((ulong)NextUInt() * span) >> 32);
    }

    /// <summary>True with probability <paramref name="probability"/>: never at 0 or below, always at 1 or above.</summary>
    public bool Chance(float probability) => NextFloat() < probability;

    /// <summary>A point uniformly inside a disc.</summary>
    public Vector2 InsideCircle(float radius)
    {
        float angle = NextFloat() * MathF.Tau;
        float r = radius * MathF.Sqrt(NextFloat());
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    /// <summary>An independent generator derived from this one, for sub-parts that must not shift each other's streams.</summary>
    public SeededRandom Fork(ulong salt) => new(((ulong)NextUInt() << 32) ^ NextUInt() ^ salt);

    /// <summary>An integer in [minInclusive, maxExclusive), without modulo bias. An empty or reversed range gives <paramref name="minInclusive"/>.</summary>
    public int UnbiasedRange(int minInclusive, int maxExclusive)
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
        return (int)(minInclusive + r % span);
    }

    /// <summary>A float between the two bounds, both included. The bounds may come in either order.</summary>
    public float Between(float minInclusive, float maxInclusive)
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
}
