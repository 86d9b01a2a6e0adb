using System.Numerics;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A small PCG32 generator. Generated art and sound must come out bit-identical on every run and machine,
/// so the kit never touches System.Random or the clock.
/// </summary>
public sealed class SeededRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private readonly ulong _increment;
    private ulong _state;

    public SeededRandom(ulong seed, ulong stream = 0x5DEECE66DUL)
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

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>Uniform integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        uint span = (uint)(maxExclusive - min);
        return min + (int)(((ulong)NextUInt() * span) >> 32);
    }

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
}
