namespace Ashblade.Engine;

/// <summary>
/// The one random source for game randomness, so a seeded run replays exactly.
/// Seeded from the clock until <see cref="Seed"/> is called. Main thread only.
/// </summary>
public static class GameRandom
{
    private static SeededRandom s_generator = new(0, SeededRandom.PlayStream);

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
        s_generator = new SeededRandom((uint)seed, SeededRandom.PlayStream);
    }

    /// <summary>Starts a fresh sequence from a clock-derived seed.</summary>
    public static void Reset()
    {
        long ticks = DateTime.UtcNow.Ticks ^ Environment.TickCount64;
        Seed((int)(ticks ^ (ticks >> 32)));
    }

    /// <inheritdoc cref="SeededRandom.UnbiasedRange(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => s_generator.UnbiasedRange(minInclusive, maxExclusive);

    /// <inheritdoc cref="SeededRandom.Between(float, float)"/>
    public static float Range(float minInclusive, float maxInclusive) => s_generator.Between(minInclusive, maxInclusive);

    /// <inheritdoc cref="SeededRandom.Chance(float)"/>
    public static bool Chance(float probability) => s_generator.Chance(probability);
}
