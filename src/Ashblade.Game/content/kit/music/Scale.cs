using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Maps scale degrees to MIDI notes: degree 0 is the root, degrees past the last interval climb into the
/// next octave and negative degrees go below the root.
/// </summary>
public sealed class Scale
{
    private readonly int[] _intervals;

    public Scale(int root, params int[] intervals)
    {
        Root = root;
        if (intervals.Length == 0)
        {
            Log.Warning("content kit: scale without intervals, using the root alone");
            intervals = [0];
        }
        _intervals = [.. intervals];
    }

    public int Root { get; }

    public int Count => _intervals.Length;

    public static Scale MinorPentatonic(int root) => new(root, 0, 3, 5, 7, 10);

    public static Scale MajorPentatonic(int root) => new(root, 0, 2, 4, 7, 9);

    /// <summary>The Japanese "in" scale, dark and hushed, with its semitone above the root.</summary>
    public static Scale In(int root) => new(root, 0, 1, 5, 7, 8);

    /// <summary>The Japanese "yo" scale, open and folk-like, without semitones.</summary>
    public static Scale Yo(int root) => new(root, 0, 2, 5, 7, 9);

    public static Scale Hirajoshi(int root) => new(root, 0, 2, 3, 7, 8);

    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / (double)_intervals.Length);
        int index = degree - (octave * _intervals.Length);
        return Root + (12 * octave) + _intervals[index];
    }
}
