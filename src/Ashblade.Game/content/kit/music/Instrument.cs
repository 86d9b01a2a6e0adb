namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Turns a note into sound. The voice may ring past the held time (its release), but must end at
/// silence so loops join cleanly. Make your own with a function, or use the ready ones here and in <see cref="Drums"/>.
/// </summary>
public sealed class Instrument(string name, Func<NoteRequest, Signal> voice)
{
    public string Name { get; } = name;

    public Signal Play(NoteRequest note)
    {
        Signal sound = voice(note);
        return sound.FadeOut(0.004f);
    }

    public override string ToString() => Name;

    /// <summary>A plucked string (Karplus-Strong): a burst of noise circulating in a delay one period long.</summary>
    public static Instrument Pluck(float brightness = 0.5f, float ring = 1.2f) => new("pluck", note =>
    {
        // Averaging each sample with the next one shortens the loop by half a sample; an all-pass adds
        // back a fraction, which tunes the string between whole-sample lengths.
        float exactPeriod = Synth.SampleRate / Math.Clamp(note.Frequency, 20f, 5000f);
        int period = Math.Max(2, (int)MathF.Floor(exactPeriod + 0.4f));
        float fraction = exactPeriod + 0.5f - period;
        float allPass = (1f - fraction) / (1f + fraction);
        float allPassIn = 0f;
        float allPassOut = 0f;
        float[] line = new float[period];
        float smooth = Math.Clamp(brightness, 0.05f, 1f);
        float mean = 0f;
        float previous = 0f;
        for (int i = 0; i < period; i++)
        {
            previous += smooth * (note.Random.NextSigned() - previous);
            line[i] = previous;
            mean += previous;
        }
        mean /= period;
        for (int i = 0; i < period; i++)
        {
            line[i] -= mean;
        }
        float[] samples = new float[Synth.SampleCount(Math.Max(note.Seconds, 0.05f) + 0.08f)];
        // Loss per pass so the string takes about `ring` seconds to fade by 60 dB.
        float loss = MathF.Exp(-6.9078f * period / (Math.Max(0.05f, ring) * Synth.SampleRate));
        int at = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            int next = at + 1 == period ? 0 : at + 1;
            float value = line[at];
            samples[i] = value;
            float averaged = loss * 0.5f * (line[at] + line[next]);
            allPassOut = (allPass * averaged) + allPassIn - (allPass * allPassOut);
            allPassIn = averaged;
            line[at] = allPassOut;
            at = next;
        }
        return new Signal(samples).FadeIn(0.001f).Envelope(new Adsr(0f, 0f, 1f, 0.08f), note.Seconds).Gain(note.Velocity);
    });

    /// <summary>A slow, warm pad of detuned saws under a soft low-pass.</summary>
    public static Instrument SoftPad(float attack = 0.35f, float release = 0.6f) => new("pad", note =>
    {
        float length = note.Seconds + release;
        float hz = note.Frequency;
        Signal sound = Synth.Tone(Waveform.Saw, hz * 1.004f, length).Gain(0.3f)
            .Mix(Synth.Tone(Waveform.Saw, hz / 1.004f, length), 0f, 0.3f)
            .Mix(Synth.Tone(Waveform.Triangle, hz * 0.5f, length), 0f, 0.4f);
        return sound.ResonantLowPass(Math.Min(hz * 3f, 8000f) + 300f, 0.6f)
            .Envelope(new Adsr(attack, 0.3f, 0.8f, release), note.Seconds)
            .Gain(note.Velocity);
    });

    /// <summary>A round bass: a narrow pulse over a sine, its filter closing quickly after each attack.</summary>
    public static Instrument Bass() => new("bass", note =>
    {
        float length = note.Seconds + 0.06f;
        float hz = note.Frequency;
        Signal sound = Synth.Tone(Waveform.Square, hz, length, 0.3f).Gain(0.5f)
            .Mix(Synth.Tone(Waveform.Sine, hz, length), 0f, 0.6f);
        return sound.ResonantLowPass(Sweep.Exponential(hz * 10f, hz * 2.5f, 0.15f), 1.1f)
            .Envelope(new Adsr(0.004f, 0.12f, 0.65f, 0.06f), note.Seconds)
            .Gain(note.Velocity);
    });

    /// <summary>A breathy flute: a near-sine with a delayed vibrato and a little band of breath noise.</summary>
    public static Instrument Flute() => new("flute", note =>
    {
        float length = note.Seconds + 0.12f;
        float hz = note.Frequency;
        Vibrato vibrato = new(5.2f, 0.18f, 0.18f);
        Signal sound = Synth.Tone(Waveform.Sine, hz, length, vibrato: vibrato)
            .Mix(Synth.Tone(Waveform.Sine, hz * 2f, length, vibrato: vibrato), 0f, 0.12f)
            .Mix(Synth.Noise(NoiseColour.Pink, length, note.Random.NextUInt()).BandPass(hz * 2f, 2f), 0f, 0.15f);
        return sound.Envelope(new Adsr(0.07f, 0.1f, 0.85f, 0.12f), note.Seconds).Gain(note.Velocity);
    });
}
