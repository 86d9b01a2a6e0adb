using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>A note on a track: when (in steps), which MIDI note, for how many steps and how hard (0..1).</summary>
public readonly record struct NoteEvent(int Step, int Note, int Length = 1, float Velocity = 0.8f);

/// <summary>What an instrument is asked to play: the note's pitch, held time and velocity, plus its own random stream.</summary>
public readonly record struct NoteRequest(float Frequency, float Seconds, float Velocity, SeededRandom Random);
