using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

using static Ashblade.Game.Content.Audio.SoundLayers;

namespace Ashblade.Game.Content.Audio;

/// <summary>Menus, pick-ups and rewards: short, tuned and clean so they read over the fight.</summary>
internal static class InterfaceSounds
{
    /// <summary>A crisp button click: a tiny tick on top of a very short high blip.</summary>
    public static AudioClip Click(string name)
    {
        Signal blip = Synth.Tone(Waveform.Square, 1900f, 0.07f, 0.3f).LowPass(5000f).Decay(0.07f);
        Signal tick = Burst(NoiseColour.White, 0.004f, 0xC11C).HighPass(6000f);
        return blip.Gain(0.4f).Mix(tick, 0f, 1f).Finish(name, 0.7f);
    }

    /// <summary>A bright two-note chime, B then E a fourth above.</summary>
    public static AudioClip Coin(string name)
    {
        Signal first = Chime(987.8f, 0.12f);
        Signal second = Chime(1318.5f, 0.45f);
        return first.Mix(second, 0.075f).Finish(name, 0.75f);
    }

    /// <summary>A soft healing shimmer: a quick rising pentatonic run of bell tones over a sparkle of air.</summary>
    public static AudioClip Health(string name)
    {
        Scale scale = Scale.MajorPentatonic(72);
        Signal shimmer = Synth.Silence(0.9f);
        for (int i = 0; i < 6; i++)
        {
            float hz = Synth.NoteToHz(scale.Note(i));
            Signal bell = Synth.Tone(Waveform.Sine, hz, 0.6f, vibrato: new Vibrato(6f, 0.15f))
                .Mix(Synth.Tone(Waveform.Sine, hz * 2.01f, 0.3f).Decay(0.3f), 0f, 0.2f)
                .Attack(0.004f).Decay(0.6f);
            shimmer.Mix(bell, i * 0.055f, 0.7f - (0.05f * i));
        }
        Signal air = Synth.Noise(NoiseColour.White, 0.8f, 0x4EA1).BandPass(7000f, 2f)
            .Envelope(new Adsr(0.004f, 0.25f, 0.4f, 0.5f));
        return shimmer.Mix(air, 0f, 0.25f).LowPass(9000f).Finish(name, 0.65f);
    }

    /// <summary>A character unlocked: a short brass fanfare climbing to a held high note over a drum hit.</summary>
    public static AudioClip Reward(string name)
    {
        Scale key = Scale.MajorPentatonic(60);
        Sequence fanfare = new(150f, 14, 4, seed: 0x4E7A);
        Track lead = fanfare.AddTrack(Brass(), 0.6f);
        lead.Degree(0, key, 3, 1).Degree(1, key, 3, 1).Degree(2, key, 3, 1)
            .Degree(3, key, 5, 2).Degree(5, key, 6, 1).Degree(6, key, 7, 1)
            .Degree(7, key, 10, 6, 1f);
        Track harmony = fanfare.AddTrack(Brass(), 0.35f);
        harmony.Degree(3, key, 2, 2).Degree(7, key, 7, 6, 0.9f);
        Track low = fanfare.AddTrack(Instrument.Bass(), 0.5f);
        low.Degree(0, key, -5, 3).Degree(3, key, -3, 4).Degree(7, key, -5, 6);
        Track drum = fanfare.AddTrack(Drums.Taiko(), 0.8f);
        drum.Hit(0, 0.8f).Hit(3, 0.6f).Hit(7, 1f);
        Track cymbal = fanfare.AddTrack(Cymbal(), 0.3f);
        cymbal.Hit(7, 1f);
        return fanfare.RenderOnce(name, 0.85f);
    }

    private static Signal Chime(float hz, float ring) =>
        Synth.Tone(Waveform.Sine, hz, ring).Mix(Synth.Tone(Waveform.Sine, hz * 3f, ring * 0.5f).Decay(ring * 0.5f), 0f, 0.25f)
            .Mix(Synth.Tone(Waveform.Square, hz, 0.03f).LowPass(4000f).Decay(0.03f), 0f, 0.3f)
            .Decay(ring);

    /// <summary>A bright brass voice: saw and pulse through a filter that opens on each attack.</summary>
    private static Instrument Brass() => new("brass", static note =>
    {
        float length = note.Seconds + 0.1f;
        float hz = note.Frequency;
        Signal sound = Synth.Tone(Waveform.Saw, hz, length, vibrato: new Vibrato(5.5f, 0.1f, 0.15f))
            .Mix(Synth.Tone(Waveform.Square, hz * 1.003f, length, 0.35f), 0f, 0.5f);
        return sound.ResonantLowPass(Sweep.Exponential(hz * 9f, hz * 3.5f, 0.12f), 1.3f)
            .Envelope(new Adsr(0.006f, 0.08f, 0.75f, 0.1f), note.Seconds)
            .Gain(note.Velocity);
    });

    private static Instrument Cymbal() => new("cymbal", static note =>
        Synth.Noise(NoiseColour.White, 1.1f, note.Random.NextUInt()).ResonantHighPass(5500f, 0.8f).Decay(1.1f).Gain(note.Velocity));
}
