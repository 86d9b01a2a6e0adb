namespace Ashblade.Engine;

/// <summary>
/// The one random source for game randomness, so a seeded run replays exactly.
/// Seeded from the clock until <see cref="Seed"/> is called. Main thread only.
/// </summary>
public static class GameRandom
{
    private static Pcg32 s_generator;

    static GameRandom()
    {
        Reset();
    }

    /// <summary>The seed the current sequence started from; print it to replay a run.</summary>
    public static int CurrentSeed { get; private set; }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => s_generator.Value();

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        s_generator = new Pcg32((ulong)(uint)seed);
    }

    /// <summary>Starts a fresh sequence from a clock-derived seed.</summary>
    public static void Reset()
    {
        long ticks = DateTime.UtcNow.Ticks ^ Environment.TickCount64;
        Seed((int)(ticks ^ (ticks >> 32)));
    }

    /// <inheritdoc cref="Pcg32.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => s_generator.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="Pcg32.Range(float, float)"/>
    public static float Range(float minInclusive, float maxInclusive) => s_generator.Range(minInclusive, maxInclusive);

    /// <inheritdoc cref="Pcg32.Chance(float)"/>
    public static bool Chance(float probability) => s_generator.Chance(probability);
}
