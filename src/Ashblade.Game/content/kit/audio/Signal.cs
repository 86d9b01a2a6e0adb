using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A mono sound being built at <see cref="Synth.SampleRate"/>. Every method changes the signal in place and
/// returns it, so steps chain; <see cref="Finish"/> turns it into an engine clip.
/// </summary>
public sealed class Signal
{
    private const float SampleRate = Synth.SampleRate;

    public Signal(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Samples = samples;
    }

    public float[] Samples { get; private set; }

    public float Duration => Samples.Length / SampleRate;

    public Signal Copy() => new((float[])Samples.Clone());

    public Signal Gain(float gain)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Shapes the loudness by an ADSR, released at <paramref name="gate"/> seconds (default: so the release ends with the signal).</summary>
    public Signal Envelope(Adsr envelope, float gate = float.NaN)
    {
        if (float.IsNaN(gate))
        {
            gate = Math.Max(0f, Duration - envelope.Release);
        }
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= envelope.At(i / SampleRate, gate);
        }
        return this;
    }

    /// <summary>Exponential fade reaching -60 dB after <paramref name="seconds"/>: the natural die-away of struck things.</summary>
    public Signal Decay(float seconds)
    {
        if (!(seconds > 0f))
        {
            return this;
        }
        float perSample = MathF.Exp(-6.9078f / (seconds * SampleRate));
        float gain = 1f;
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
            gain *= perSample;
        }
        return this;
    }

    public Signal FadeIn(float seconds)
    {
        int count = Math.Min(Samples.Length, (int)(Math.Max(0f, seconds) * SampleRate));
        for (int i = 0; i < count; i++)
        {
            Samples[i] *= i / (float)count;
        }
        return this;
    }

    /// <summary>Fades the end to exact silence along a half cosine.</summary>
    public Signal FadeOut(float seconds)
    {
        int count = Math.Min(Samples.Length, (int)(Math.Max(0f, seconds) * SampleRate));
        int start = Samples.Length - count;
        for (int k = 0; k < count; k++)
        {
            float t = count > 1 ? k / (float)(count - 1) : 1f;
            Samples[start + k] *= 0.5f * (1f + MathF.Cos(MathF.PI * t));
        }
        if (count > 0)
        {
            Samples[^1] = 0f;
        }
        return this;
    }

    /// <summary>Gentle one-pole low-pass (6 dB an octave); the cutoff may sweep.</summary>
    public Signal LowPass(Sweep cutoff)
    {
        float y = 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            y += OnePole(cutoff.At(i / SampleRate)) * (Samples[i] - y);
            Samples[i] = y;
        }
        return this;
    }

    /// <summary>Gentle one-pole high-pass (6 dB an octave); the cutoff may sweep.</summary>
    public Signal HighPass(Sweep cutoff)
    {
        float low = 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            low += OnePole(cutoff.At(i / SampleRate)) * (Samples[i] - low);
            Samples[i] -= low;
        }
        return this;
    }

    /// <summary>Steep (12 dB an octave) low-pass with a resonant peak at the cutoff; q 0.707 is flat, higher rings.</summary>
    public Signal ResonantLowPass(Sweep cutoff, float q = 0.707f) => Biquad(BiquadKind.LowPass, cutoff, q);

    /// <summary>Keeps a band around <paramref name="center"/>; higher q is narrower.</summary>
    public Signal BandPass(Sweep center, float q = 1f) => Biquad(BiquadKind.BandPass, center, q);

    /// <summary>Steep (12 dB an octave) high-pass.</summary>
    public Signal ResonantHighPass(Sweep cutoff, float q = 0.707f) => Biquad(BiquadKind.HighPass, cutoff, q);

    /// <summary>Soft clipping; 1 is mild warmth, 10 is fuzz. Keeps the peak level where it was.</summary>
    public Signal Drive(float amount)
    {
        if (!(amount > 0f))
        {
            return this;
        }
        float scale = 1f / MathF.Tanh(amount);
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * amount) * scale;
        }
        return this;
    }

    /// <summary>Retro grit: rounds to <paramref name="bits"/> bits and holds every value for <paramref name="hold"/> samples.</summary>
    public Signal Bitcrush(int bits, int hold = 1)
    {
        float levels = MathF.Pow(2f, Math.Clamp(bits, 1, 24) - 1);
        hold = Math.Max(1, hold);
        float value = 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % hold == 0)
            {
                value = MathF.Round(Samples[i] * levels) / levels;
            }
            Samples[i] = value;
        }
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting <paramref name="atSeconds"/> in, growing this signal if it runs past the end.</summary>
    public Signal Mix(Signal other, float atSeconds = 0f, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(other);
        int offset = (int)MathF.Round(Math.Clamp(float.IsFinite(atSeconds) ? atSeconds : 0f, 0f, 600f) * SampleRate);
        float[] source = other.Samples;
        int needed = offset + source.Length;
        if (needed > Samples.Length)
        {
            float[] grown = new float[needed];
            Samples.CopyTo(grown, 0);
            Samples = grown;
        }
        for (int i = 0; i < source.Length; i++)
        {
            Samples[offset + i] += source[i] * gain;
        }
        return this;
    }

    /// <summary>Repeats that fall away by <paramref name="feedback"/> each time: caves, big halls.</summary>
    public Signal Echo(float delaySeconds, float feedback, int repeats = 4)
    {
        Signal dry = Copy();
        float gain = 1f;
        for (int r = 1; r <= Math.Clamp(repeats, 0, 32); r++)
        {
            gain *= feedback;
            Mix(dry, delaySeconds * r, gain);
        }
        return this;
    }

    /// <summary>Scales so the loudest sample is exactly <paramref name="peak"/> (silence stays silent).</summary>
    public Signal Normalise(float peak = 0.89f)
    {
        float loudest = Peak();
        if (loudest > 1e-9f)
        {
            float gain = peak / loudest;
            for (int i = 0; i < Samples.Length; i++)
            {
                Samples[i] = Math.Clamp(Samples[i] * gain, -peak, peak);
            }
        }
        return this;
    }

    public float Peak()
    {
        float loudest = 0f;
        foreach (float s in Samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }
        return loudest;
    }

    /// <summary>
    /// Makes a sound effect ready to play: drops the quiet lead-in so it starts on its transient, drops the
    /// inaudible tail, fades the last <paramref name="fadeSeconds"/> to exact silence and sets the peak to
    /// <paramref name="peak"/>, a little below full scale so mixing has headroom.
    /// </summary>
    public AudioClip Finish(string name, float peak = 0.89f, float fadeSeconds = 0.006f)
    {
        if (!(peak > 0f) || peak > 1f)
        {
            Log.Warning($"content kit: sound \"{name}\" asked for peak {peak}, using 0.89");
            peak = 0.89f;
        }
        Sanitise();
        float loudest = Peak();
        if (loudest <= 1e-6f)
        {
            Log.Warning($"content kit: sound \"{name}\" is silent");
            return new AudioClip(name, new float[(int)(0.01f * SampleRate)]);
        }
        int start = 0;
        while (MathF.Abs(Samples[start]) < loudest * 0.01f)
        {
            start++;
        }
        int end = Samples.Length;
        while (end > start + 1 && MathF.Abs(Samples[end - 1]) < loudest * 0.001f)
        {
            end--;
        }
        Samples = Samples[start..end];
        float fade = Math.Min(Math.Max(0f, fadeSeconds), Duration * 0.5f);
        FadeOut(fade);
        Samples[^1] = 0f;
        Normalise(peak);
        return new AudioClip(name, Samples);
    }

    /// <summary>The samples as they are, as an engine clip (for loops that must keep their exact length).</summary>
    public AudioClip ToClip(string name)
    {
        Sanitise();
        return new AudioClip(name, Samples);
    }

    private void Sanitise()
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            if (!float.IsFinite(Samples[i]))
            {
                Samples[i] = 0f;
            }
        }
    }

    private static float OnePole(float cutoff)
    {
        float hz = Math.Clamp(float.IsFinite(cutoff) ? cutoff : 1000f, 1f, SampleRate * 0.49f);
        return 1f - MathF.Exp(-MathF.Tau * hz / SampleRate);
    }

    private enum BiquadKind
    {
        LowPass,
        BandPass,
        HighPass,
    }

    /// <summary>A two-pole filter (transposed direct form II) whose coefficients follow the sweep every 16 samples.</summary>
    private Signal Biquad(BiquadKind kind, Sweep frequency, float q)
    {
        q = Math.Clamp(float.IsFinite(q) ? q : 0.707f, 0.1f, 40f);
        float b0 = 0f, b1 = 0f, b2 = 0f, a1 = 0f, a2 = 0f;
        float z1 = 0f, z2 = 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            if ((i & 15) == 0)
            {
                float hz = Math.Clamp(frequency.At(i / SampleRate), 10f, SampleRate * 0.45f);
                float w0 = MathF.Tau * (float.IsFinite(hz) ? hz : 1000f) / SampleRate;
                float cos = MathF.Cos(w0);
                float alpha = MathF.Sin(w0) / (2f * q);
                float a0 = 1f + alpha;
                (b0, b1, b2) = kind switch
                {
                    BiquadKind.LowPass => ((1f - cos) * 0.5f, 1f - cos, (1f - cos) * 0.5f),
                    BiquadKind.HighPass => ((1f + cos) * 0.5f, -(1f + cos), (1f + cos) * 0.5f),
                    _ => (alpha, 0f, -alpha),
                };
                b0 /= a0;
                b1 /= a0;
                b2 /= a0;
                a1 = -2f * cos / a0;
                a2 = (1f - alpha) / a0;
            }
            float x = Samples[i];
            float y = (b0 * x) + z1;
            z1 = (b1 * x) - (a1 * y) + z2;
            z2 = (b2 * x) - (a2 * y);
            Samples[i] = y;
        }
        return this;
    }
}
