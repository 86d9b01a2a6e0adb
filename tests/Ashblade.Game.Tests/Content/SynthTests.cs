/*
 * Tests the synth's building blocks and the step that turns a Signal into a finished AudioClip,
 * then the WAV bytes made from it. Tones, noise, filters and envelopes are checked by measuring
 * samples rather than against stored audio: RisingCrossings gives pitch and Rms gives loudness.
 * Filter tests compare two tones through the same filter, so they depend on ratios and not on
 * absolute level. Both measuring helpers are internal, and SequencerTests uses Rms as well.
 */
using System.Buffers.Binary;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Tests.Content;

public class SynthTests
{
    private const int Rate = Synth.SampleRate;

    public static TheoryData<string> SoundNames => ["zap", "thud", "wind", "blip"];

    /// <summary>
    /// The sounds stress different parts of Finish: "thud" opens with 0.05 s of silence that has to
    /// be cut, and "wind" rises slowly over 0.2 s. Unlisted names fall through to the blip.
    /// </summary>
    private static Signal SoundNamed(string name) => name switch
    {
        "zap" => Synth.Tone(Waveform.Saw, Sweep.Exponential(1800f, 200f, 0.2f), 0.25f).ResonantLowPass(Sweep.Linear(6000f, 800f, 0.25f), 4f).Decay(0.3f),
        "thud" => Synth.Silence(0.05f).Mix(Synth.Tone(Waveform.Sine, Sweep.Exponential(120f, 40f, 0.1f), 0.5f).Decay(0.5f), 0.05f),
        "wind" => Synth.Noise(NoiseColour.Pink, 0.8f, 3).BandPass(Sweep.Linear(400f, 1200f, 0.8f), 2f).Envelope(new Adsr(0.2f, 0.1f, 0.7f, 0.3f)),
        _ => Synth.Tone(Waveform.Square, 880f, 0.08f, 0.25f).Bitcrush(6, 3).Drive(2f).Echo(0.03f, 0.4f),
    };

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Finished_sound_starts_on_its_transient_ends_silent_and_peaks_at_the_level(string name)
    {
        const float level = 0.7f;
        AudioClip clip = SoundNamed(name).Finish(name, level);

        float[] s = clip.Samples;
        Assert.Equal(0f, s[^1]);
        Assert.Equal(level, s.Max(MathF.Abs), 4);
        int oneMs = Rate / 1000;
        // Some sample in the first millisecond must already be audible, which fails if leading
        // silence is left in.
        Assert.Contains(s.Take(oneMs), v => MathF.Abs(v) > 0.005f);
        // The last few milliseconds ramp down rather than stop dead.
        Assert.True(MathF.Abs(s[^2]) < 0.05f, $"{name}: sample before the end is {s[^2]}");
    }

    [Fact]
    public void Finish_drops_leading_silence()
    {
        // The mix lasts 0.4 s, of which the first 0.3 s is silent, so about 0.1 s should remain.
        Signal late = Synth.Silence(0.3f).Mix(Synth.Tone(Waveform.Sine, 440f, 0.1f), 0.3f);

        AudioClip clip = late.Finish("late");

        Assert.InRange(clip.Length, 0.09f, 0.105f);
    }

    [Fact]
    public void Silent_sound_finishes_as_short_silence_instead_of_throwing()
    {
        // Silence has no peak to scale to the level and no first loud sample to trim to, so Finish
        // must handle it separately.
        AudioClip clip = Synth.Silence(0.2f).Finish("nothing");

        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
        Assert.NotEmpty(clip.Samples);
    }

    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Sine, 1000f)]
    [InlineData(Waveform.Square, 330f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Triangle, 523.25f)]
    public void Oscillator_pitch_matches_by_zero_crossings(Waveform wave, float hz)
    {
        float[] s = Synth.Tone(wave, hz, 1f).Samples;

        // The tone lasts 1 s, so the crossings equal the frequency; the margin of 2 allows for
        // cycles cut off at the ends.
        Assert.InRange(RisingCrossings(s), hz - 2f, hz + 2f);
    }

    [Fact]
    public void Exponential_slide_is_halfway_in_pitch_at_half_time()
    {
        Sweep slide = Sweep.Exponential(800f, 200f, 1f);

        // The exponential midpoint is the geometric mean, √(800 × 200) = 400, while the linear one
        // is the average, 500. Past its duration the sweep holds the target, so At(3) is still
        // 200.
        Assert.Equal(400f, slide.At(0.5f), 1);
        Assert.Equal(200f, slide.At(3f));
        Assert.Equal(500f, Sweep.Linear(800f, 200f, 1f).At(0.5f), 1);
    }

    [Fact]
    public void Sliding_tone_ends_at_its_target_pitch()
    {
        float[] s = Synth.Tone(Waveform.Sine, Sweep.Exponential(2000f, 300f, 0.2f), 1.2f).Samples;

        // Skips the 0.2 s slide and measures the remaining second, where the pitch should be
        // steady.
        Assert.InRange(RisingCrossings(s[(Rate / 5)..]), 300f - 3f, 300f + 3f);
    }

    [Theory]
    [InlineData("lowpass")]
    [InlineData("resonant")]
    [InlineData("bandpass")]
    public void Low_and_band_filters_attenuate_a_high_tone(string filter)
    {
        Signal Apply(Signal s) => filter switch
        {
            "lowpass" => s.LowPass(300f),
            "resonant" => s.ResonantLowPass(300f, 0.707f),
            _ => s.BandPass(300f, 2f),
        };
        // The first 0.1 s is left out so that the filter's start-up does not count.
        float high = Rms(Apply(Synth.Tone(Waveform.Sine, 6000f, 0.5f)).Samples[(Rate / 10)..]);
        float near = Rms(Apply(Synth.Tone(Waveform.Sine, 300f, 0.5f)).Samples[(Rate / 10)..]);

        // 6 kHz is 20 times the cutoff. Even an ideal one-pole low-pass keeps about 0.05 there
        // against 0.71 at the cutoff, a ratio of 0.07, which is under the limit.
        Assert.True(high < near * 0.1f, $"{filter}: 6 kHz kept {high}, 300 Hz kept {near}");
    }

    [Theory]
    [InlineData("onepole")]
    [InlineData("resonant")]
    public void High_pass_attenuates_a_low_tone(string filter)
    {
        Signal Apply(Signal s) => filter == "onepole" ? s.HighPass(3000f) : s.ResonantHighPass(3000f);
        float low = Rms(Apply(Synth.Tone(Waveform.Sine, 100f, 0.5f)).Samples[(Rate / 10)..]);
        float high = Rms(Apply(Synth.Tone(Waveform.Sine, 8000f, 0.5f)).Samples[(Rate / 10)..]);

        Assert.True(low < high * 0.1f, $"{filter}: 100 Hz kept {low}, 8 kHz kept {high}");
    }

    [Theory]
    [InlineData(NoiseColour.White)]
    [InlineData(NoiseColour.Pink)]
    [InlineData(NoiseColour.Brown)]
    public void Noise_is_repeatable_by_seed_and_differs_across_seeds(NoiseColour colour)
    {
        float[] a = Synth.Noise(colour, 0.2f, 7).Samples;
        float[] b = Synth.Noise(colour, 0.2f, 7).Samples;
        float[] c = Synth.Noise(colour, 0.2f, 8).Samples;

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.True(Rms(a) > 0.02f, $"{colour} noise is nearly silent");
    }

    [Fact]
    public void Pink_and_brown_noise_are_darker_than_white()
    {
        static float Brightness(NoiseColour colour)
        {
            float[] s = Synth.Noise(colour, 1f, 5).Samples;
            // The same seed gives the same noise, so the ratio is the share left above 4 kHz and
            // the colour's overall loudness cancels out.
            float[] hf = Synth.Noise(colour, 1f, 5).HighPass(4000f).Samples;
            return Rms(hf) / Rms(s);
        }

        float white = Brightness(NoiseColour.White);
        float pink = Brightness(NoiseColour.Pink);
        float brown = Brightness(NoiseColour.Brown);

        Assert.True(white > pink && pink > brown, $"white {white}, pink {pink}, brown {brown}");
    }

    [Fact]
    public void Adsr_rises_holds_sustain_and_releases_to_zero()
    {
        Adsr envelope = new(0.1f, 0.1f, 0.5f, 0.2f);

        // Arguments are the time and how long the note is held. Held for 1 s, 1.1 is halfway
        // through the 0.2 s release, so the sustain of 0.5 has fallen to 0.25; by 1.3 the release
        // is over.
        Assert.Equal(0.5f, envelope.At(0.05f, 1f), 3);
        Assert.Equal(1f, envelope.At(0.1f, 1f), 3);
        Assert.Equal(0.5f, envelope.At(0.6f, 1f), 3);
        Assert.Equal(0.25f, envelope.At(1.1f, 1f), 3);
        Assert.Equal(0f, envelope.At(1.3f, 1f));
        // Let go during the attack, the release starts from where the level got to.
        Assert.Equal(0.5f * 0.75f, envelope.At(0.1f, 0.05f), 3);
    }

    [Fact]
    public void Mix_grows_the_signal_and_adds_at_the_offset()
    {
        Signal a = new([1f, 1f]);
        // Mix changes the signal it is called on. One sample of offset and a gain of 2 add 1 to
        // positions 1 to 3, so 1, 1 becomes 1, 2, 1, 1.
        a.Mix(new Signal([0.5f, 0.5f, 0.5f]), 1f / Rate, 2f);

        Assert.Equal(new[] { 1f, 2f, 1f, 1f }, a.Samples);
    }

    [Fact]
    public void Rendering_twice_is_bit_identical()
    {
        // Compares encoded bytes, so a difference from noise, filtering, Finish or the encoder
        // would show.
        static byte[] Render() => WavEncoder.Encode(Synth.Noise(NoiseColour.Pink, 0.3f, 11)
            .Mix(Synth.Tone(Waveform.Square, Sweep.Exponential(600f, 90f, 0.3f), 0.3f, 0.3f), 0f, 0.5f)
            .ResonantLowPass(Sweep.Exponential(5000f, 300f, 0.3f), 3f).Drive(3f).Finish("hit"));

        Assert.Equal(Render(), Render());
    }

    [Fact]
    public void Wav_header_describes_sixteen_bit_mono_pcm()
    {
        // Four samples at two bytes each make the 8 data bytes expected at offset 40.
        AudioClip clip = new("tone", [0f, 0.5f, -1f, 1f]);

        byte[] wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples start at byte 44, so 46 is the second one: 0.5 × 32767 = 16383.5, rounded to
        // 16384. Full scale is 32767 in both directions, which makes -1 come out as -32767 and not
        // -32768.
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }

    internal static float RisingCrossings(float[] s)
    {
        int count = 0;
        for (int i = 1; i < s.Length; i++)
        {
            // Zero counts as non-negative, so a wave passing exactly through 0 is counted once per
            // cycle.
            if (s[i - 1] < 0f && s[i] >= 0f)
            {
                count++;
            }
        }
        // Scales the count to one second, so the input may have any length above zero.
        return count * Rate / (float)s.Length;
    }

    internal static float Rms(float[] s)
    {
        double sum = 0;
        foreach (float v in s)
        {
            sum += v * v;
        }
        return (float)Math.Sqrt(sum / s.Length);
    }
}
