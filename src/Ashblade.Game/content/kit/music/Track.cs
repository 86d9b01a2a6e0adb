using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>One instrument's notes in a <see cref="Sequence"/>. Adding methods return the track so they chain.</summary>
public sealed class Track
{
    private readonly List<NoteEvent> _notes = [];

    internal Track(Instrument instrument, float gain)
    {
        Instrument = instrument;
        Gain = gain;
    }

    public Instrument Instrument { get; }
    public float Gain { get; }
    public IReadOnlyList<NoteEvent> Notes => _notes;

    public Track Note(int step, int midiNote, int length = 1, float velocity = 0.8f)
    {
        if (step < 0 || length <= 0 || !float.IsFinite(velocity))
        {
            Log.Warning($"content kit: {Instrument} note at step {step}, length {length}, velocity {velocity} is not usable, skipping it");
            return this;
        }
        _notes.Add(new NoteEvent(step, midiNote, length, Math.Clamp(velocity, 0f, 1f)));
        return this;
    }

    /// <summary>A note picked by scale degree.</summary>
    public Track Degree(int step, Scale scale, int degree, int length = 1, float velocity = 0.8f) =>
        Note(step, scale.Note(degree), length, velocity);

    /// <summary>A drum hit at its natural tuning.</summary>
    public Track Hit(int step, float velocity = 0.8f) => Note(step, 60, 1, velocity);

    /// <summary>
    /// Hits written as text, one character a step from <paramref name="startStep"/>: 'X' loud, 'x' normal,
    /// 'o' soft, anything else a rest. E.g. "X...x...X..xx..." for a bar of kick.
    /// </summary>
    public Track Pattern(string steps, int startStep = 0, int midiNote = 60)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            float velocity = steps[i] switch
            {
                'X' => 1f,
                'x' => 0.75f,
                'o' => 0.45f,
                _ => 0f,
            };
            if (velocity > 0f)
            {
                Note(startStep + i, midiNote, 1, velocity);
            }
        }
        return this;
    }
}
