using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Sound sources. Combine and shape them with <see cref="Signal"/>'s methods, then call
/// <see cref="Signal.Finish"/> for an engine clip, e.g.
/// <c>Synth.Tone(Waveform.Square, Sweep.Exponential(880, 220, 0.2f), 0.25f).Decay(0.25f).LowPass(3000).Finish("coin")</c>.
/// </summary>
public static class Synth
{
    public const int SampleRate = Engine.AudioClip.DefaultSampleRate;

    public static Signal Silence(float seconds) => new(new float[SampleCount(seconds)]);

    /// <summary>An oscillator; square and saw are band-limited at their jumps so high notes do not fizz.</summary>
    public static Signal Tone(Waveform wave, Sweep frequency, float seconds, float pulseWidth = 0.5f, Vibrato vibrato = default)
    {
        float[] samples = new float[SampleCount(seconds)];
        double phase = 0;
        float width = Math.Clamp(float.IsFinite(pulseWidth) ? pulseWidth : 0.5f, 0.01f, 0.99f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float hz = frequency.At(t);
            if (vibrato.DepthSemitones != 0f && t > vibrato.Delay)
            {
                float fadeIn = MathF.Min(1f, (t - vibrato.Delay) * 4f);
                hz *= MathF.Pow(2f, vibrato.DepthSemitones * fadeIn * MathF.Sin(MathF.Tau * vibrato.RateHz * (t - vibrato.Delay)) / 12f);
            }
            float step = Math.Clamp(float.IsFinite(hz) ? hz : 0f, 0f, SampleRate * 0.45f) / SampleRate;
            float p = (float)phase;
            samples[i] = wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * p),
                Waveform.Square => (p < width ? 1f : -1f) + PolyBlep(p, step) - PolyBlep(Wrap(p - width + 1f), step),
                Waveform.Saw => (2f * p) - 1f - PolyBlep(p, step),
                _ => 1f - (4f * MathF.Abs(Wrap(p + 0.25f) - 0.5f)),
            };
            phase += step;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }
        }
        return new Signal(samples);
    }

    /// <summary>Noise from the kit's own generator: the same seed always gives the same samples.</summary>
    public static Signal Noise(NoiseColour colour, float seconds, ulong seed)
    {
        SeededRandom random = new(seed);
        float[] samples = new float[SampleCount(seconds)];
        switch (colour)
        {
            case NoiseColour.Pink:
                // Octave-spaced held random values summed: row k changes every 2^k samples.
                const int rows = 10;
                float[] held = new float[rows];
                float sum = 0f;
                for (int k = 0; k < rows; k++)
                {
                    held[k] = random.NextSigned();
                    sum += held[k];
                }
                for (int i = 0; i < samples.Length; i++)
                {
                    int row = System.Numerics.BitOperations.TrailingZeroCount(i + 1);
                    if (row < rows)
                    {
                        sum -= held[row];
                        held[row] = random.NextSigned();
                        sum += held[row];
                    }
                    samples[i] = (sum + random.NextSigned()) / (rows + 1) * 3f;
                }
                break;
            case NoiseColour.Brown:
                float level = 0f;
                for (int i = 0; i < samples.Length; i++)
                {
                    // A leaky running sum, so the walk never drifts off to one side.
                    level = (level * 0.997f) + (random.NextSigned() * 0.04f);
                    samples[i] = level * 2.5f;
                }
                break;
            default:
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = random.NextSigned();
                }
                break;
        }
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }
        return new Signal(samples);
    }

    /// <summary>Frequency in Hz of a MIDI note number (69 is A4 = 440 Hz).</summary>
    public static float NoteToHz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    internal static int SampleCount(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            Log.Warning($"content kit: sound length {seconds} s is not usable, using silence");
            return 1;
        }
        return Math.Max(1, (int)MathF.Round(Math.Min(seconds, 600f) * SampleRate));
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>Smooths a waveform jump over one sample either side of it.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }
}
