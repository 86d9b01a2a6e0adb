using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Audio;

/// <summary>
/// Wraps an instrument so a note it has already played (same pitch, length and velocity) is copied rather
/// than synthesised again. A loop repeats its bass line, chords and drum hits many times over, so this
/// makes the music several times quicker to build; each repeat of a drum hit becomes the same sample.
/// </summary>
internal static class ReusedVoices
{
    public static Instrument Reuse(Instrument instrument)
    {
        Dictionary<(float Hz, float Seconds, float Velocity), Signal> played = [];
        return new Instrument(instrument.Name, note =>
        {
            (float, float, float) key = (note.Frequency, note.Seconds, note.Velocity);
            if (!played.TryGetValue(key, out Signal? voice))
            {
                voice = instrument.Play(note);
                played.Add(key, voice);
            }
            // The sequencer scales the voice in place, so it gets its own copy.
            return voice.Copy();
        });
    }
}
