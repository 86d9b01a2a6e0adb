using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

using static Ashblade.Game.Content.Audio.SoundLayers;

namespace Ashblade.Game.Content.Audio;

/// <summary>Blades, fists and thrown steel: the sounds of the fight itself.</summary>
internal static class StrikeSounds
{
    /// <summary>The everyday blade hit: a mid crack over a body thump.</summary>
    public static AudioClip Hit1(string name)
    {
        Signal crack = Burst(NoiseColour.White, 0.09f, 0x4A11).BandPass(2600f, 0.9f);
        Signal body = Thump(170f, 65f, 0.07f, 0.16f);
        return body.Gain(0.9f).Mix(crack, 0f, 1.4f).Drive(1.2f).Finish(name);
    }

    /// <summary>Darker and fuller than the first hit; the game plays it quieter, so it leans on the low end.</summary>
    public static AudioClip Hit2(string name)
    {
        Signal slap = Burst(NoiseColour.Pink, 0.12f, 0x4A12).ResonantLowPass(Sweep.Exponential(3500f, 900f, 0.08f), 1.2f);
        Signal body = Thump(120f, 48f, 0.09f, 0.22f);
        return body.Mix(slap, 0f, 1.1f).Drive(1.5f).Finish(name);
    }

    /// <summary>The finisher: a bright, sharp slice with a higher, tighter knock under it.</summary>
    public static AudioClip Hit3(string name)
    {
        Signal slice = Burst(NoiseColour.White, 0.07f, 0x4A13).ResonantHighPass(3800f, 1.4f);
        Signal knock = Thump(260f, 95f, 0.05f, 0.13f);
        Signal ring = Synth.Tone(Waveform.Triangle, Sweep.Exponential(1250f, 900f, 0.06f), 0.08f).Decay(0.08f);
        return knock.Mix(slice, 0f, 1.3f).Mix(ring, 0f, 0.25f).Finish(name);
    }

    /// <summary>A heavy magical impact: a deep boom, a growl that drops away and a ringing shimmer above.</summary>
    public static AudioClip Skill(string name)
    {
        Signal boom = Thump(95f, 34f, 0.3f, 0.8f);
        Signal growl = Synth.Tone(Waveform.Saw, Sweep.Exponential(220f, 55f, 0.5f), 0.7f)
            .ResonantLowPass(Sweep.Exponential(3000f, 250f, 0.5f), 2.5f).Decay(0.7f);
        Signal blast = Burst(NoiseColour.Brown, 0.6f, 0x5C11).LowPass(1200f);
        Signal crack = Burst(NoiseColour.White, 0.05f, 0x5C12).HighPass(2500f);
        Signal shimmer = Synth.Tone(Waveform.Sine, 1318.5f, 0.7f, vibrato: new Vibrato(9f, 0.4f)).Decay(0.7f)
            .Mix(Synth.Tone(Waveform.Sine, 1975.5f, 0.5f).Decay(0.5f), 0f, 0.6f);
        return boom.Mix(growl, 0f, 0.45f).Mix(blast, 0f, 0.9f).Mix(crack, 0f, 0.5f).Mix(shimmer, 0.01f, 0.12f)
            .Drive(1.8f).Finish(name);
    }

    /// <summary>A blade cutting only air: a band of noise sweeping up then down, with no body under it.</summary>
    public static AudioClip Miss(string name)
    {
        Signal swish = Synth.Noise(NoiseColour.White, 0.24f, 0x3155)
            .BandPass(Sweep.Exponential(700f, 3200f, 0.14f), 1.6f)
            .Envelope(new Adsr(0.004f, 0.09f, 0.5f, 0.14f));
        return swish.LowPass(6000f).Finish(name, 0.8f);
    }

    /// <summary>A thrown kunai biting into wood: a dull thunk and a short clink of steel.</summary>
    public static AudioClip Kunai(string name)
    {
        Signal thunk = Thump(210f, 105f, 0.04f, 0.1f);
        Signal wood = Burst(NoiseColour.Pink, 0.05f, 0x6B01).BandPass(900f, 1.5f);
        Signal clink = Metal(2150f, 0.3f, [1f, 1.47f, 2.13f, 2.76f]);
        return thunk.Mix(wood, 0f, 0.9f).Mix(clink, 0.004f, 0.35f).Finish(name);
    }

    /// <summary>A flurry of six cuts in a third of a second, each one a little higher than the last.</summary>
    public static AudioClip TalviSkill(string name)
    {
        Signal flurry = Synth.Silence(0.05f);
        SeededRandom random = new(0x7A1F);
        for (int i = 0; i < 6; i++)
        {
            float lift = 1f + (0.09f * i);
            Signal cut = Burst(NoiseColour.White, 0.06f, random.NextUInt()).BandPass(2000f * lift * random.Range(0.9f, 1.1f), 1.3f);
            Signal knock = Thump(180f * lift, 80f * lift, 0.04f, 0.08f);
            float velocity = i == 5 ? 1f : random.Range(0.6f, 0.85f);
            flurry.Mix(cut.Mix(knock, 0f, 0.7f), i * 0.055f, velocity);
        }
        return flurry.Drive(1.3f).Finish(name);
    }

    /// <summary>Picking a kunai back up: a small high ting of steel, all ring and no thunk.</summary>
    public static AudioClip KunaiDrop(string name)
    {
        Signal ting = Metal(3520f, 0.45f, [1f, 1.52f, 2.31f]);
        Signal tick = Burst(NoiseColour.White, 0.008f, 0x6B02).HighPass(5000f);
        return ting.Mix(tick, 0f, 0.6f).Finish(name, 0.7f);
    }

    /// <summary>A dashing kick: air rushing past, falling in pitch, then the kick landing.</summary>
    public static AudioClip DunmarSkill2(string name)
    {
        Signal rush = Synth.Noise(NoiseColour.Pink, 0.3f, 0xD502)
            .BandPass(Sweep.Exponential(2600f, 450f, 0.28f), 2f)
            .Envelope(new Adsr(0.003f, 0.1f, 0.7f, 0.15f));
        Signal impact = Thump(140f, 50f, 0.08f, 0.2f)
            .Mix(Burst(NoiseColour.White, 0.04f, 0xD503).LowPass(3000f), 0f, 0.6f);
        return rush.Mix(impact, 0.2f, 0.9f).Drive(1.2f).Finish(name);
    }

    /// <summary>Hands forming seals: three quick claps, each a little brighter.</summary>
    public static AudioClip HandSeal(string name)
    {
        Signal claps = Synth.Silence(0.05f);
        for (int i = 0; i < 3; i++)
        {
            Signal clap = Burst(NoiseColour.White, 0.045f, 0x5EA0u + (ulong)i).BandPass(1300f * (1f + (0.25f * i)), 1.2f);
            Signal snap = Burst(NoiseColour.White, 0.006f, 0x5EB0u + (ulong)i).HighPass(4000f);
            claps.Mix(clap.Mix(snap, 0f, 0.5f), i * 0.075f, 1f - (0.1f * i));
        }
        return claps.Finish(name, 0.8f);
    }
}
