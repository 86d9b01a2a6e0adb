using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Audio;

/// <summary>Luteva the wandering musician fights with tunes: a bamboo-flute call and a plucked lute answer.</summary>
internal static class MusicianSounds
{
    /// <summary>A rising flute call in the "yo" mode, ending on a held note with vibrato.</summary>
    public static AudioClip FlutePhrase(string name)
    {
        Scale yo = Scale.Yo(74);
        Sequence phrase = new(132f, 11, 4, seed: 0x1E7A);
        phrase.AddTrack(BambooFlute(), 0.8f)
            .Degree(0, yo, 0, 1).Degree(1, yo, 1, 1).Degree(2, yo, 2, 2)
            .Degree(4, yo, 4, 1).Degree(5, yo, 3, 1).Degree(6, yo, 5, 5, 0.9f);
        return phrase.RenderOnce(name, 0.8f);
    }

    /// <summary>A falling lute figure in the "in" mode: quick plucks settling on the root.</summary>
    public static AudioClip LutePhrase(string name)
    {
        Scale @in = Scale.In(57);
        Sequence phrase = new(150f, 12, 4, seed: 0x1E7B);
        phrase.AddTrack(Instrument.Pluck(brightness: 0.75f, ring: 1.4f), 0.9f)
            .Degree(0, @in, 7, 1, 1f).Degree(1, @in, 6, 1).Degree(2, @in, 5, 1)
            .Degree(3, @in, 4, 2).Degree(5, @in, 2, 1).Degree(6, @in, 1, 1).Degree(7, @in, 0, 5, 0.9f);
        phrase.AddTrack(Instrument.Pluck(brightness: 0.4f, ring: 1.6f), 0.5f)
            .Degree(0, @in, -5, 4).Degree(7, @in, -3, 5);
        return phrase.RenderOnce(name, 0.8f);
    }

    /// <summary>A bamboo flute with a breathy chiff on each note, so it speaks at once.</summary>
    private static Instrument BambooFlute() => new("bamboo flute", static note =>
    {
        float length = note.Seconds + 0.1f;
        float hz = note.Frequency;
        Vibrato vibrato = new(5.5f, 0.22f, 0.15f);
        Signal tone = Synth.Tone(Waveform.Sine, hz, length, vibrato: vibrato)
            .Mix(Synth.Tone(Waveform.Triangle, hz * 2f, length, vibrato: vibrato), 0f, 0.12f)
            .Mix(Synth.Noise(NoiseColour.Pink, length, note.Random.NextUInt()).BandPass(hz * 2f, 3f), 0f, 0.2f)
            .Envelope(new Adsr(0.012f, 0.08f, 0.8f, 0.1f), note.Seconds);
        Signal chiff = Synth.Noise(NoiseColour.White, 0.04f, note.Random.NextUInt()).BandPass(hz * 3f, 1.5f).Decay(0.04f);
        return tone.Mix(chiff, 0f, 0.5f).Gain(note.Velocity);
    });
}
