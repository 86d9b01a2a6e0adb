/*
 * Checks the seeded generator and the static GameRandom built for game code: repeatable sequences,
 * ranges that hold at their extremes, and certain outcomes for chances of zero and one. Tests seed
 * first and then draw, since the static generator carries its state from call to call. Dispose
 * resets that state so that no seed leaks into the next test.
 */
namespace Ashblade.Engine.Tests;

[Collection(EngineServicesCollection.Name)]
public sealed class GameRandomTests : IDisposable
{
    public void Dispose()
    {
        GameRandom.Reset();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void The_same_seed_gives_the_same_sequence(int seed)
    {
        GameRandom.Seed(seed);
        float[] first = Draw();
        GameRandom.Seed(seed);
        float[] second = Draw();

        Assert.Equal(first, second);
        // The seed reads back as given, negative values included, even after numbers were drawn.
        Assert.Equal(seed, GameRandom.CurrentSeed);
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        GameRandom.Seed(1);
        float[] one = Draw();
        GameRandom.Seed(2);
        float[] two = Draw();

        Assert.NotEqual(one, two);
    }

    [Fact]
    public void The_sequence_is_fixed_for_every_machine()
    {
        // Pinned from the PCG32 reference: state seeded 42, stream 54.
        var generator = new SeededRandom(42, 54);

        uint[] drawn = [generator.NextUInt(), generator.NextUInt(), generator.NextUInt()];

        // Exact values are compared because a changed algorithm would still pass the same-seed
        // test while altering every seeded sequence.
        Assert.Equal([0xa15c02b7u, 0x7b47f409u, 0xba1d3330u], drawn);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 4)]
    [InlineData(5, 5)]
    [InlineData(9, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Integer_ranges_stay_inside_and_empty_ranges_give_the_minimum(int min, int maxExclusive)
    {
        GameRandom.Seed(123);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int value = GameRandom.Range(min, maxExclusive);
            // A range with no values, such as 5 to 5 or 9 to 2, returns its minimum instead of
            // throwing.
            if (maxExclusive <= min)
            {
                Assert.Equal(min, value);
            }
            else
            {
                // InRange includes both ends, hence the minus one for the exclusive maximum.
                Assert.InRange(value, min, maxExclusive - 1);
            }
            seen.Add(value);
        }
        // The width is taken as a long, since int.MinValue to int.MaxValue is 4294967295 wide and
        // would wrap to -1 as an int. Only small ranges can be checked for completeness: -3 to 4
        // has 7 values, and 2000 draws must show all of them.
        if (maxExclusive - (long)min is > 0 and <= 8)
        {
            Assert.Equal((int)(maxExclusive - (long)min), seen.Count);
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, 3f)]
    [InlineData(10f, -10f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    [InlineData(1e-8f, 1f)]
    public void Float_ranges_stay_inside_both_bounds(float a, float b)
    {
        GameRandom.Seed(99);
        // The bounds may come in either order, so 10 and -10 are sorted before the check.
        float low = MathF.Min(a, b);
        float high = MathF.Max(a, b);
        for (int i = 0; i < 2000; i++)
        {
            float value = GameRandom.Range(a, b);
            // Both bounds are allowed results. For the widest case, high minus low overflows to
            // infinity in a float, and an infinite or NaN result would fail here.
            Assert.True(value >= low && value <= high, $"{value} outside [{low}, {high}]");
        }
    }

    [Fact]
    public void Value_stays_in_zero_to_one_and_Chance_keeps_its_edges()
    {
        GameRandom.Seed(5);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.False(GameRandom.Chance(0f));
            Assert.True(GameRandom.Chance(1f));
        }
    }

    [Fact]
    public void A_generator_seeded_zero_on_stream_zero_still_produces_varied_numbers()
    {
        var generator = new SeededRandom(0, 0);

        uint a = generator.NextUInt();
        uint b = generator.NextUInt();
        uint c = generator.NextUInt();

        // Only three equal numbers in a row fail, which is what a generator stuck in an all-zero
        // state would give.
        Assert.False(a == b && b == c);
    }

    /// <summary>
    /// Alternates floats and integers, eight of each, so that comparing two arrays covers both
    /// kinds of draw and their order. Integers from -100 to 99 fit a float exactly.
    /// </summary>
    private static float[] Draw()
    {
        var values = new float[16];
        for (int i = 0; i < values.Length; i += 2)
        {
            values[i] = GameRandom.Value;
            values[i + 1] = GameRandom.Range(-100, 100);
        }
        return values;
    }
}
