namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Drum voices. A drum ignores the held time; its pitch follows the note relative to middle C (MIDI 60),
/// so <c>Hit</c> plays it at its natural tuning and other notes retune it.
/// </summary>
public static class Drums
{
    private const float MiddleC = 261.6256f;

    public static Instrument Kick() => new("kick", note =>
    {
        float tune = note.Frequency / MiddleC;
        Signal body = Synth.Tone(Waveform.Sine, Sweep.Exponential(160f * tune, 45f * tune, 0.09f), 0.4f).Decay(0.4f);
        Signal click = Synth.Noise(NoiseColour.White, 0.006f, note.Random.NextUInt()).HighPass(2000f).Decay(0.006f);
        return body.Mix(click, 0f, 0.3f).Gain(note.Velocity);
    });

    public static Instrument Snare() => new("snare", note =>
    {
        float tune = note.Frequency / MiddleC;
        Signal rattle = Synth.Noise(NoiseColour.White, 0.22f, note.Random.NextUInt()).ResonantHighPass(1400f * tune).Decay(0.2f);
        Signal tone = Synth.Tone(Waveform.Triangle, Sweep.Exponential(250f * tune, 180f * tune, 0.03f), 0.12f).Decay(0.12f);
        return rattle.Gain(0.7f).Mix(tone, 0f, 0.6f).Gain(note.Velocity);
    });

    public static Instrument Hat() => new("hat", note =>
    {
        float tune = note.Frequency / MiddleC;
        return Synth.Noise(NoiseColour.White, 0.07f, note.Random.NextUInt())
            .ResonantHighPass(7000f * tune, 0.9f).HighPass(5000f * tune).Decay(0.06f).Gain(note.Velocity);
    });

    /// <summary>A big barrel drum: a low boom that sags in pitch, the skin's overtone and a soft thump of air.</summary>
    public static Instrument Taiko() => new("taiko", note =>
    {
        float tune = note.Frequency / MiddleC;
        Signal boom = Synth.Tone(Waveform.Sine, Sweep.Exponential(115f * tune, 62f * tune, 0.15f), 1f).Decay(0.9f);
        Signal skin = Synth.Tone(Waveform.Sine, Sweep.Exponential(260f * tune, 150f * tune, 0.1f), 0.3f).Decay(0.25f);
        Signal thump = Synth.Noise(NoiseColour.Brown, 0.2f, note.Random.NextUInt()).LowPass(400f * tune).Decay(0.15f);
        return boom.Mix(skin, 0f, 0.3f).Mix(thump, 0f, 0.8f).Gain(note.Velocity);
    });
}
