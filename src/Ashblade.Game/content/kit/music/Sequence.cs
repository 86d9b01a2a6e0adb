using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A step sequencer: tracks of notes on a grid of <see cref="StepsPerBeat"/> steps a beat, rendered
/// into one clip. Loops keep an exact length, with ringing notes wrapped round to the start so the
/// join is seamless.
/// </summary>
public sealed class Sequence
{
    private readonly List<Track> _tracks = [];
    private readonly ulong _seed;

    public Sequence(float bpm, int steps, int stepsPerBeat = 4, ulong seed = 1)
    {
        if (!(bpm is > 1f and < 1000f) || steps <= 0 || stepsPerBeat <= 0)
        {
            Log.Warning($"content kit: sequence of {steps} steps at {bpm} bpm, {stepsPerBeat} a beat, is not usable; using 16 steps at 120 bpm");
            (bpm, steps, stepsPerBeat) = (120f, 16, 4);
        }
        Bpm = bpm;
        Steps = steps;
        StepsPerBeat = stepsPerBeat;
        _seed = seed;
    }

    public float Bpm { get; }
    public int Steps { get; }
    public int StepsPerBeat { get; }
    public IReadOnlyList<Track> Tracks => _tracks;

    public float StepSeconds => 60f / (Bpm * StepsPerBeat);

    public float LoopSeconds => LoopSamples / (float)Synth.SampleRate;

    private double SamplesPerStep => Synth.SampleRate * 60.0 / (Bpm * (double)StepsPerBeat);

    private int LoopSamples => (int)Math.Round(Steps * SamplesPerStep);

    public Track AddTrack(Instrument instrument, float gain = 1f)
    {
        Track track = new(instrument, gain);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Exactly <see cref="LoopSeconds"/> long, tails wrapped to the start, peak set to <paramref name="peak"/>.</summary>
    public Engine.AudioClip RenderLoop(string name, float peak = 0.89f)
    {
        int length = LoopSamples;
        float[] mix = new float[length];
        ForEachVoice((start, samples) =>
        {
            for (int i = 0; i < samples.Length; i++)
            {
                mix[(start + i) % length] += samples[i];
            }
        });
        return new Signal(mix).Normalise(peak).ToClip(name);
    }

    /// <summary>Played once through with every tail left to ring out: stingers and jingles.</summary>
    public Engine.AudioClip RenderOnce(string name, float peak = 0.89f)
    {
        Signal mix = new(new float[LoopSamples]);
        ForEachVoice((start, samples) => mix.Mix(new Signal(samples), start / (float)Synth.SampleRate));
        return mix.Finish(name, peak);
    }

    private void ForEachVoice(Action<int, float[]> add)
    {
        double samplesPerStep = SamplesPerStep;
        for (int t = 0; t < _tracks.Count; t++)
        {
            Track track = _tracks[t];
            for (int n = 0; n < track.Notes.Count; n++)
            {
                NoteEvent note = track.Notes[n];
                // Each note draws from its own stream so editing one note never changes another.
                SeededRandom random = new(_seed, ((ulong)t << 32) | (uint)n);
                NoteRequest request = new(Synth.NoteToHz(note.Note), note.Length * StepSeconds, note.Velocity, random);
                Signal voice = track.Instrument.Play(request).Gain(track.Gain);
                add((int)Math.Round(note.Step * samplesPerStep), voice.Samples);
            }
        }
    }
}
