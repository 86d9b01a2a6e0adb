/*
 * Judges the generated main theme by its raw samples: length, level, seam, repeatability and
 * movement in loudness. The tests read one lazily made clip and must not write to it; the
 * repeatability test makes a second one to compare.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Audio;

namespace Ashblade.Game.Tests.Content;

public class MusicBankTests
{
    private static readonly Lazy<AudioClip> Theme = new(MusicBank.MakeMainTheme);

    [Fact]
    public void Theme_is_a_loop_of_the_right_length_under_the_effects()
    {
        AudioClip music = Theme.Value;

        Assert.Equal("music", music.Name);
        Assert.InRange(music.Length, 20f, 40f);
        Assert.All(music.Samples, x => Assert.True(float.IsFinite(x)));
        // The ceiling stays well under full scale to leave room for effects, and the floor catches
        // a nearly silent mix.
        Assert.InRange(Peak(music.Samples), 0.3f, 0.55f);
    }

    [Fact]
    public void Theme_joins_without_a_click()
    {
        float[] s = Theme.Value.Samples;
        float seamStep = MathF.Abs(s[0] - s[^1]);
        float[] steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        }
        Array.Sort(steps);
        // The 99.9th percentile serves as a steep but ordinary step. Of 1,000,000 steps, 999 lie
        // above the chosen one, so a few clicks inside the loop cannot raise the limit.
        float usualLargeStep = steps[(int)(steps.Length * 0.999)];

        Assert.True(seamStep < 0.05f * Peak(s), $"seam jumps by {seamStep}");
        Assert.True(seamStep <= 2f * usualLargeStep, $"seam step {seamStep} against a usual large step of {usualLargeStep}");
        // The slope carries on across the join as it does inside the loop.
        float slopeChange = MathF.Abs((s[0] - s[^1]) - (s[^1] - s[^2])) + MathF.Abs((s[1] - s[0]) - (s[0] - s[^1]));
        Assert.True(slopeChange <= 4f * usualLargeStep, $"slope breaks by {slopeChange} at the seam");
    }

    [Fact]
    public void Theme_is_the_same_every_time() => Assert.Equal(Theme.Value.Samples, MusicBank.MakeMainTheme().Samples);

    [Fact]
    public void Theme_moves_rather_than_drones()
    {
        float[] s = Theme.Value.Samples;
        int window = AudioClip.DefaultSampleRate / 4;
        float quietest = float.MaxValue;
        float loudest = 0f;
        // Windows do not overlap, and a remainder shorter than one window is left out.
        for (int start = 0; start + window <= s.Length; start += window)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++)
            {
                sum += s[i] * s[i];
            }
            float rms = (float)Math.Sqrt(sum / window);
            quietest = MathF.Min(quietest, rms);
            loudest = MathF.Max(loudest, rms);
        }

        Assert.True(quietest > 0.01f, "the loop drops out somewhere");
        // A quietest window of 0.1 would need a loudest above 0.13.
        Assert.True(loudest > 1.3f * quietest, "the loop has no pulse");
    }

    private static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float x in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }
        return peak;
    }
}
