using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Audio;

/// <summary>The building blocks the game's effects share: thumps, bursts, struck metal, crackle and bubbles.</summary>
internal static class SoundLayers
{
    private const float SampleRate = Synth.SampleRate;

    /// <summary>A sine that sags in pitch and dies away: the body of anything hitting something.</summary>
    public static Signal Thump(float fromHz, float toHz, float sweepSeconds, float seconds) =>
        Synth.Tone(Waveform.Sine, Sweep.Exponential(fromHz, toHz, sweepSeconds), seconds).Decay(seconds);

    /// <summary>Noise that dies away over its length: cracks, hisses and puffs.</summary>
    public static Signal Burst(NoiseColour colour, float seconds, ulong seed) =>
        Synth.Noise(colour, seconds, seed).Decay(seconds);

    /// <summary>Struck metal: partials at non-harmonic ratios, the higher ones dying sooner.</summary>
    public static Signal Metal(float baseHz, float seconds, ReadOnlySpan<float> ratios)
    {
        Signal sum = Synth.Silence(seconds);
        for (int i = 0; i < ratios.Length; i++)
        {
            float ring = seconds / (1f + (0.6f * i));
            sum.Mix(Synth.Tone(Waveform.Sine, baseHz * ratios[i], ring).Decay(ring), 0f, 1f / (1f + (0.5f * i)));
        }
        return sum;
    }

    /// <summary>Short random pops of filtered noise, <paramref name="popsPerSecond"/> of them on average: flames and sparks.</summary>
    public static Signal Crackle(float seconds, float popsPerSecond, float popSeconds, ulong seed)
    {
        SeededRandom random = new(seed);
        Signal sum = Synth.Silence(seconds);
        int pops = Math.Max(1, (int)(seconds * popsPerSecond));
        for (int i = 0; i < pops; i++)
        {
            float at = random.Range(0f, Math.Max(0f, seconds - popSeconds));
            float length = popSeconds * random.Range(0.4f, 1f);
            Signal pop = Burst(NoiseColour.White, length, random.NextUInt());
            sum.Mix(pop, at, random.Range(0.3f, 1f));
        }
        return sum;
    }

    /// <summary>Rising sine blips: bubbles in a splash. Each one chirps up as it bursts.</summary>
    public static Signal Bubbles(float seconds, int count, float lowHz, float highHz, ulong seed)
    {
        SeededRandom random = new(seed);
        Signal sum = Synth.Silence(seconds);
        for (int i = 0; i < count; i++)
        {
            float at = random.Range(0f, seconds * 0.8f);
            float hz = random.Range(lowHz, highHz);
            float length = random.Range(0.02f, 0.05f);
            Signal blip = Synth.Tone(Waveform.Sine, Sweep.Exponential(hz, hz * 1.8f, length), length)
                .Envelope(new Adsr(0.002f, length * 0.5f, 0.4f, length * 0.4f));
            sum.Mix(blip, at, random.Range(0.3f, 1f) * (1f - (at / seconds)));
        }
        return sum;
    }

    /// <summary>Multiplies every sample by a function of time: tremolo, flutter and gates.</summary>
    public static Signal Shape(this Signal signal, Func<float, float> gainAt)
    {
        float[] samples = signal.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gainAt(i / SampleRate);
        }
        return signal;
    }

    /// <summary>A quick swell from silence, short enough that the clip still starts on its attack.</summary>
    public static Signal Attack(this Signal signal, float seconds = 0.006f) => signal.FadeIn(seconds);
}
