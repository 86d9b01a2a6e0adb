using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

using static Ashblade.Game.Content.Audio.SoundLayers;

namespace Ashblade.Game.Content.Audio;

/// <summary>Fire, lightning, water and blasts: the elemental arts.</summary>
internal static class ElementSounds
{
    /// <summary>A flame whoosh: a roar of noise whose filter flares open then settles, with crackle on top.</summary>
    public static AudioClip Fire(string name)
    {
        Signal roar = Synth.Noise(NoiseColour.Pink, 0.7f, 0xF1E0)
            .ResonantLowPass(Sweep.Exponential(4500f, 700f, 0.5f), 1.4f)
            .Envelope(new Adsr(0.005f, 0.2f, 0.55f, 0.4f));
        Signal crackle = Crackle(0.6f, 40f, 0.012f, 0xF1E1).HighPass(2500f);
        return roar.Mix(crackle, 0f, 0.35f).Drive(1.4f).Finish(name);
    }

    /// <summary>Lightning: a bright crack, then crackle that comes in bursts over a low rumble.</summary>
    public static AudioClip Lightning(string name)
    {
        Signal crack = Burst(NoiseColour.White, 0.05f, 0x7017).HighPass(1200f);
        Signal crackle = Crackle(0.65f, 90f, 0.008f, 0x7018).HighPass(1800f)
            .Shape(static t => MathF.Max(0f, MathF.Sin(t * 47f)) * MathF.Exp(-3f * t));
        Signal buzz = Synth.Tone(Waveform.Square, Sweep.Exponential(120f, 90f, 0.5f), 0.6f, 0.2f)
            .Bitcrush(4, 3).LowPass(2500f).Decay(0.6f);
        Signal rumble = Burst(NoiseColour.Brown, 0.7f, 0x7019).LowPass(250f);
        return crack.Mix(crackle, 0f, 0.8f).Mix(buzz, 0f, 0.25f).Mix(rumble, 0f, 0.7f).Drive(2f).Finish(name);
    }

    /// <summary>A fireball thrown: a burst of flame that rushes away, falling in brightness and pitch.</summary>
    public static AudioClip Fireball(string name)
    {
        Signal launch = Burst(NoiseColour.White, 0.5f, 0x1A01).ResonantLowPass(Sweep.Exponential(6000f, 500f, 0.45f), 2.2f);
        Signal body = Thump(230f, 70f, 0.25f, 0.35f);
        Signal crackle = Crackle(0.45f, 50f, 0.01f, 0x1A02).BandPass(3000f, 0.8f);
        return launch.Mix(body, 0f, 0.7f).Mix(crackle, 0.02f, 0.4f).Drive(1.6f).Finish(name);
    }

    /// <summary>A splash and rush of water: a churn of low-passed noise with bubbles rising through it.</summary>
    public static AudioClip Water(string name)
    {
        Signal rush = Synth.Noise(NoiseColour.Pink, 0.85f, 0x3A7E)
            .BandPass(Sweep.Exponential(2200f, 700f, 0.7f), 0.8f)
            .Shape(static t => 0.75f + (0.25f * MathF.Sin(t * 37f) * MathF.Sin(t * 11f)))
            .Envelope(new Adsr(0.005f, 0.25f, 0.5f, 0.5f));
        Signal splash = Burst(NoiseColour.White, 0.12f, 0x3A7F).BandPass(4000f, 1f);
        Signal bubbles = Bubbles(0.8f, 26, 500f, 1400f, 0x3A80);
        return rush.Mix(splash, 0f, 0.6f).Mix(bubbles, 0.02f, 0.5f).Finish(name);
    }

    /// <summary>An explosion: a crack, a deep boom that sags and a long rumbling tail of debris.</summary>
    public static AudioClip Bomb(string name)
    {
        Signal crack = Burst(NoiseColour.White, 0.03f, 0xB0B1).Gain(1.2f);
        Signal boom = Thump(85f, 28f, 0.4f, 1.1f);
        Signal tail = Burst(NoiseColour.Brown, 1.4f, 0xB0B2).LowPass(Sweep.Exponential(2000f, 160f, 0.9f));
        Signal debris = Crackle(1f, 30f, 0.02f, 0xB0B3).LowPass(1800f).Decay(1f);
        return boom.Mix(tail, 0f, 1.4f).Mix(crack, 0f, 0.8f).Mix(debris, 0.05f, 0.3f).Drive(2.5f).Finish(name);
    }

    /// <summary>A burst of water: a soft boom under a wide splash, then bubbles fizzing out.</summary>
    public static AudioClip WaterBurst(string name)
    {
        Signal boom = Thump(130f, 45f, 0.2f, 0.6f);
        Signal splash = Burst(NoiseColour.Pink, 0.9f, 0x3B01).BandPass(Sweep.Exponential(1500f, 500f, 0.6f), 0.9f);
        Signal spray = Burst(NoiseColour.White, 0.3f, 0x3B02).ResonantHighPass(3000f);
        Signal bubbles = Bubbles(0.9f, 40, 350f, 1100f, 0x3B03);
        return boom.Mix(splash, 0f, 1.2f).Mix(spray, 0f, 0.3f).Mix(bubbles, 0.05f, 0.6f).Drive(1.5f).Finish(name);
    }

    /// <summary>Black flame: a low, distorted, wavering roar with a growl of detuned saws under it.</summary>
    public static AudioClip BlackFlame(string name)
    {
        Signal roar = Synth.Noise(NoiseColour.Brown, 1.2f, 0x0BB1).Mix(Synth.Noise(NoiseColour.Pink, 1.2f, 0x0BB2), 0f, 0.3f)
            .ResonantLowPass(Sweep.Exponential(1400f, 350f, 1f), 2f)
            .Shape(static t => 0.7f + (0.3f * MathF.Sin(t * 40f)));
        Signal growl = Synth.Tone(Waveform.Saw, Sweep.Exponential(62f, 48f, 1f), 1.2f)
            .Mix(Synth.Tone(Waveform.Saw, Sweep.Exponential(63.5f, 47f, 1f), 1.2f), 0f, 0.8f)
            .ResonantLowPass(500f, 1.5f);
        return roar.Mix(growl, 0f, 0.5f).Drive(4f).Envelope(new Adsr(0.006f, 0.3f, 0.7f, 0.7f)).Finish(name);
    }
}
