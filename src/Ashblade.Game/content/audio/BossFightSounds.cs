using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

using static Ashblade.Game.Content.Audio.SoundLayers;

namespace Ashblade.Game.Content.Audio;

/// <summary>The two ends of a boss fight, each its own: a bright struck finish for a win, a falling groan for a loss.</summary>
internal static class BossFightSounds
{
    /// <summary>A boss finished: a deep drum and a struck bell under three horn notes climbing to a held fifth.</summary>
    public static AudioClip Win(string name)
    {
        Signal drum = Thump(150f, 55f, 0.12f, 0.5f).Mix(Burst(NoiseColour.Pink, 0.05f, 0xB0A1).LowPass(1800f), 0f, 0.5f);
        Signal bell = Metal(523.3f, 1.1f, [1f, 2.76f, 5.4f, 8.93f]).Attack(0.002f);
        Signal climb = Synth.Silence(1.3f);
        float[] notes = [67f, 71f, 74f];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            climb.Mix(Horn(Synth.NoteToHz(notes[i]), last ? 0.85f : 0.11f), i * 0.09f, last ? 0.8f : 0.6f);
        }
        Signal air = Burst(NoiseColour.White, 0.9f, 0xB0A2).ResonantHighPass(6000f, 0.8f);
        return drum.Mix(bell, 0f, 0.35f).Mix(climb, 0.02f, 0.7f).Mix(air, 0.18f, 0.18f).Finish(name, 0.85f);
    }

    /// <summary>A boss's blow gets through: a dull drum, then a low horn that sags a tone and a half as it dies.</summary>
    public static AudioClip Loss(string name)
    {
        Signal drum = Thump(110f, 38f, 0.2f, 0.7f).Mix(Burst(NoiseColour.Brown, 0.12f, 0xB1A1).LowPass(700f), 0f, 0.6f);
        float from = Synth.NoteToHz(50f);
        Signal groan = Synth.Tone(Waveform.Saw, Sweep.Exponential(from, from * 0.84f, 0.9f), 1.1f, vibrato: new Vibrato(4.5f, 0.25f, 0.2f))
            .Mix(Synth.Tone(Waveform.Square, Sweep.Exponential(from * 0.5f, from * 0.42f, 0.9f), 1.1f), 0f, 0.35f)
            .ResonantLowPass(Sweep.Exponential(1400f, 300f, 1f), 1.2f)
            .Envelope(new Adsr(0.03f, 0.2f, 0.7f, 0.35f), 0.75f);
        return drum.Mix(groan, 0.04f, 0.8f).Finish(name, 0.8f);
    }

    private static Signal Horn(float hz, float seconds) =>
        Synth.Tone(Waveform.Saw, hz, seconds + 0.1f, vibrato: new Vibrato(5.5f, 0.12f, 0.2f))
            .Mix(Synth.Tone(Waveform.Square, hz * 1.004f, seconds + 0.1f, 0.35f), 0f, 0.45f)
            .ResonantLowPass(Sweep.Exponential(hz * 10f, hz * 3.5f, 0.15f), 1.2f)
            .Envelope(new Adsr(0.005f, 0.06f, 0.8f, 0.12f), seconds);
}
