using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

using static Ashblade.Game.Content.Audio.SoundLayers;

namespace Ashblade.Game.Content.Audio;

/// <summary>The ninja arts: vanishing, seals, clones, power-ups and the heroes' signature moves.</summary>
internal static class JutsuSounds
{
    /// <summary>A quick airy "fwip": a whistle shooting up while a puff of hiss falls away.</summary>
    public static AudioClip Teleport(string name)
    {
        Signal whistle = Synth.Tone(Waveform.Sine, Sweep.Exponential(350f, 2800f, 0.13f), 0.16f)
            .Envelope(new Adsr(0.003f, 0.05f, 0.6f, 0.09f));
        Signal air = Synth.Noise(NoiseColour.White, 0.18f, 0x7E1E)
            .BandPass(Sweep.Exponential(1500f, 7000f, 0.12f), 1.2f).Decay(0.18f);
        return whistle.Mix(air, 0f, 0.7f).Finish(name, 0.8f);
    }

    /// <summary>Powering up: a buzzing tone climbing two octaves as its filter opens, the wobble speeding up.</summary>
    public static AudioClip PowerUp(string name)
    {
        const float length = 0.85f;
        Signal tone = Synth.Tone(Waveform.Saw, Sweep.Exponential(110f, 440f, 0.7f), length, vibrato: new Vibrato(7f, 0.3f))
            .Mix(Synth.Tone(Waveform.Square, Sweep.Exponential(220f, 880f, 0.7f), length, 0.4f), 0f, 0.4f)
            .ResonantLowPass(Sweep.Exponential(400f, 5000f, 0.7f), 3f)
            .Shape(static t => 0.75f + (0.25f * MathF.Sin(MathF.Tau * (6f + (14f * t)) * t)));
        Signal start = Burst(NoiseColour.White, 0.03f, 0xD501).BandPass(1500f);
        return tone.Envelope(new Adsr(0.005f, 0.1f, 0.85f, 0.15f)).Mix(start, 0f, 0.4f).Finish(name, 0.8f);
    }

    /// <summary>Time slowing down: a deep whoom whose pitch falls through the floor, with a long hollow echo.</summary>
    public static AudioClip SlowMotion(string name)
    {
        Signal whoom = Synth.Tone(Waveform.Sine, Sweep.Exponential(200f, 38f, 1.1f), 1.3f)
            .Mix(Synth.Tone(Waveform.Triangle, Sweep.Exponential(100f, 19f, 1.1f), 1.3f), 0f, 0.5f)
            .Envelope(new Adsr(0.008f, 0.4f, 0.6f, 0.8f));
        Signal breath = Synth.Noise(NoiseColour.Brown, 1.2f, 0xC5E1).LowPass(Sweep.Exponential(1200f, 150f, 1f)).Decay(1.2f);
        return whoom.Mix(breath, 0f, 0.6f).Echo(0.16f, 0.35f, 3).Drive(1.3f).Finish(name);
    }

    /// <summary>A jutsu seal: a clean rising tone with a band of rushing noise following it up.</summary>
    public static AudioClip Seal(string name)
    {
        Sweep rise = Sweep.Exponential(320f, 1280f, 0.5f);
        Signal tone = Synth.Tone(Waveform.Triangle, rise, 0.65f)
            .Mix(Synth.Tone(Waveform.Sine, Sweep.Exponential(480f, 1920f, 0.5f), 0.65f), 0f, 0.35f);
        Signal rush = Synth.Noise(NoiseColour.White, 0.65f, 0x5EA1).BandPass(Sweep.Exponential(640f, 2560f, 0.5f), 1.5f);
        return tone.Mix(rush, 0f, 0.8f).Envelope(new Adsr(0.004f, 0.15f, 0.8f, 0.2f)).Finish(name, 0.8f);
    }

    /// <summary>A shadow clone appearing: a soft "poof" of smoke that closes from bright to dull.</summary>
    public static AudioClip SmokePuff(string name)
    {
        Signal puff = Burst(NoiseColour.Pink, 0.4f, 0x7A5C).ResonantLowPass(Sweep.Exponential(3200f, 260f, 0.3f), 1.1f);
        Signal pop = Thump(320f, 110f, 0.06f, 0.12f);
        return puff.Mix(pop, 0f, 0.5f).Finish(name, 0.8f);
    }

    /// <summary>A flock taking off: wings fluttering fast, then birds screeching in sliding cries.</summary>
    public static AudioClip Birds(string name)
    {
        Signal wings = Synth.Noise(NoiseColour.Pink, 0.8f, 0xB12D).BandPass(800f, 1.2f)
            .Shape(static t => MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * 17f * t)), 3f) * (1f - (0.7f * t)));
        Signal flutter = Burst(NoiseColour.White, 0.02f, 0xB12E).BandPass(1200f);
        Signal cries = Synth.Silence(0.05f);
        SeededRandom random = new(0xB12F);
        for (int i = 0; i < 3; i++)
        {
            float hz = random.Range(1900f, 2600f);
            float length = random.Range(0.18f, 0.28f);
            Signal cry = Synth.Tone(Waveform.Saw, Sweep.Exponential(hz, hz * 1.35f, length * 0.3f), length, vibrato: new Vibrato(32f, 0.9f))
                .BandPass(hz * 1.6f, 2.5f)
                .Envelope(new Adsr(0.01f, length * 0.3f, 0.6f, length * 0.5f));
            cries.Mix(cry, 0.2f + (i * random.Range(0.2f, 0.3f)), random.Range(0.6f, 1f));
        }
        return flutter.Mix(wings, 0f, 1f).Mix(cries, 0f, 0.8f).Finish(name);
    }

    /// <summary>Power held then let go: a humming charge that swells and quickens, then a blast.</summary>
    public static AudioClip ChargedBlast(string name)
    {
        const float hold = 0.75f;
        Signal spark = Burst(NoiseColour.White, 0.02f, 0xCE10).HighPass(3000f);
        Signal hum = Synth.Tone(Waveform.Saw, Sweep.Exponential(70f, 150f, hold), hold, vibrato: new Vibrato(5f, 0.25f))
            .Mix(Synth.Tone(Waveform.Sine, Sweep.Exponential(280f, 600f, hold), hold), 0f, 0.4f)
            .ResonantLowPass(Sweep.Exponential(300f, 2500f, hold), 3f)
            .Shape(static t => (0.35f + (0.65f * t / hold)) * (0.7f + (0.3f * MathF.Sin(MathF.Tau * (8f + (30f * t)) * t))));
        Signal hiss = Synth.Noise(NoiseColour.White, hold, 0xCE11).BandPass(Sweep.Exponential(800f, 5000f, hold), 2f)
            .Shape(static t => t / hold);
        Signal blast = Thump(110f, 32f, 0.35f, 0.8f)
            .Mix(Burst(NoiseColour.Brown, 0.8f, 0xCE12).LowPass(Sweep.Exponential(4000f, 200f, 0.6f)), 0f, 1.3f)
            .Mix(Burst(NoiseColour.White, 0.06f, 0xCE13), 0f, 0.6f);
        return spark.Mix(hum.Attack(0.004f), 0f, 0.45f).Mix(hiss, 0f, 0.15f).Mix(blast, hold, 1f).Drive(2f).Finish(name);
    }
}
