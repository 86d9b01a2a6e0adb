using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Audio;

/// <summary>
/// The game's music. The main theme is a 32 s loop at 120 bpm in D "in": taiko and hats drive it, a koto-like
/// pluck carries the tune over a bass and a soft pad. Form A A B A', so the loop's end leads back into its start.
/// </summary>
public static class MusicBank
{
    private const int StepsPerBar = 16;
    private const int Bars = 16;

    /// <summary>Where the loop sits under the effects: about half of full scale.</summary>
    public const float ThemePeak = 0.5f;

    private const int GroupBars = 4;
    private const float Bpm = 120f;
    private const float DrumLevel = 0.55f;
    private const float HarmonyLevel = 0.3f;
    private const float TuneLevel = 0.42f;

    /// <summary>Each bar's chord as a scale degree: D, D, Bb, A. Both sections end on A, which is what lets them be tiled.</summary>
    private static readonly int[] SectionA = [0, 0, 4, 3];

    /// <summary>The B section lifts to G before the same turn back through Bb and A.</summary>
    private static readonly int[] SectionB = [2, 2, 4, 3];

    /// <summary>The tune, a bar at a time: (step in the bar, scale degree, length in steps).</summary>
    private static readonly (int Step, int Degree, int Length)[][] Melody =
    [
        [(0, 0, 2), (2, 2, 2), (4, 3, 3), (7, 2, 1), (8, 4, 4), (12, 3, 2), (14, 2, 2)],
        [(0, 3, 3), (3, 2, 1), (4, 1, 2), (6, 0, 2), (8, -2, 6), (14, 0, 2)],
        [(0, 4, 2), (2, 5, 2), (4, 4, 2), (6, 3, 2), (8, 2, 3), (11, 3, 1), (12, 4, 4)],
        [(0, 3, 4), (4, 1, 2), (6, 0, 2), (8, -2, 8)],
        [(0, 0, 2), (2, 2, 2), (4, 3, 3), (7, 2, 1), (8, 4, 4), (12, 3, 2), (14, 2, 2)],
        [(0, 3, 3), (3, 2, 1), (4, 1, 2), (6, 0, 2), (8, -2, 6), (14, 0, 2)],
        [(0, 4, 2), (2, 5, 2), (4, 4, 2), (6, 3, 2), (8, 2, 3), (11, 3, 1), (12, 4, 4)],
        [(0, 3, 4), (4, 2, 2), (6, 3, 2), (8, 5, 8)],
        [(0, 5, 6), (6, 4, 2), (8, 3, 4), (12, 2, 4)],
        [(0, 3, 2), (2, 4, 2), (4, 5, 4), (8, 7, 6), (14, 6, 2)],
        [(0, 5, 4), (4, 4, 2), (6, 3, 2), (8, 4, 4), (12, 2, 4)],
        [(0, 3, 6), (6, 2, 2), (8, 1, 4), (12, -1, 4)],
        [(0, 0, 2), (2, 2, 2), (4, 3, 3), (7, 2, 1), (8, 4, 4), (12, 3, 2), (14, 2, 2)],
        [(0, 3, 3), (3, 2, 1), (4, 1, 2), (6, 0, 2), (8, -2, 6), (14, 0, 2)],
        [(0, 4, 2), (2, 5, 2), (4, 4, 2), (6, 3, 2), (8, 2, 3), (11, 3, 1), (12, 4, 4)],
        [(0, 3, 4), (4, 1, 2), (6, -1, 2), (8, 0, 8)],
    ];

    public static AudioClip MakeMainTheme()
    {
        // The drums repeat every four bars and the harmony only differs in the B section, so those parts are
        // rendered as short loops and laid end to end; only the tune is rendered over the whole form. Every
        // section ends on the same chord, so a tail wrapped round a short loop is the tail the longer form
        // would have carried over.
        Sequence drums = new(Bpm, GroupBars * StepsPerBar, 4, seed: 0xA5B1);
        AddDrums(drums);
        Sequence harmony = new(Bpm, 2 * GroupBars * StepsPerBar, 4, seed: 0xA5B2);
        AddHarmony(harmony, Scale.In(38), Scale.In(50));
        Sequence tune = new(Bpm, Bars * StepsPerBar, 4, seed: 0xA5B3);
        AddLead(tune, Scale.In(74));

        float[] drumLoop = drums.RenderLoop("drums", 1f).Samples;
        float[] harmonyLoop = harmony.RenderLoop("harmony", 1f).Samples;
        float[] tuneLoop = tune.RenderLoop("tune", 1f).Samples;
        int group = drumLoop.Length;
        float[] mix = new float[tuneLoop.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            int inGroup = i % group;
            // Sections A A B A: the harmony loop holds A then B.
            int harmonyAt = (i / group) == 2 ? group + inGroup : inGroup;
            mix[i] = (DrumLevel * drumLoop[inGroup]) + (HarmonyLevel * harmonyLoop[harmonyAt]) + (TuneLevel * tuneLoop[i]);
        }
        return new Signal(mix).Normalise(ThemePeak).ToClip("music");
    }

    private static void AddDrums(Sequence song)
    {
        Track taiko = song.AddTrack(ReusedVoices.Reuse(Drums.Taiko()), 0.9f);
        Track rim = song.AddTrack(ReusedVoices.Reuse(Drums.Taiko()), 0.35f);
        Track hats = song.AddTrack(Drums.Hat(), 0.28f);
        for (int bar = 0; bar < GroupBars; bar++)
        {
            int at = bar * StepsPerBar;
            bool fill = bar == GroupBars - 1;
            taiko.Pattern(fill ? "X.....x.X.x.XxXx" : "X.......x.o.....", at);
            rim.Pattern(fill ? "....x.......x..." : "....x..o....x...", at, 72);
            hats.Pattern("x.o.x.o.x.o.x.oo", at);
        }
    }

    /// <summary>Bass and pad for one A section then the B section.</summary>
    private static void AddHarmony(Sequence song, Scale low, Scale middle)
    {
        Track bass = song.AddTrack(ReusedVoices.Reuse(Instrument.Bass()), 0.5f);
        Track pad = song.AddTrack(ReusedVoices.Reuse(Instrument.SoftPad(attack: 0.4f, release: 0.5f)), 0.2f);
        for (int bar = 0; bar < 2 * GroupBars; bar++)
        {
            int at = bar * StepsPerBar;
            int root = bar < GroupBars ? SectionA[bar] : SectionB[bar - GroupBars];
            bass.Degree(at, low, root, 3, 0.9f)
                .Degree(at + 3, low, root, 1, 0.55f)
                .Degree(at + 6, low, root + 5, 2, 0.7f)
                .Degree(at + 8, low, root, 3, 0.85f)
                .Degree(at + 11, low, root, 1, 0.55f)
                .Degree(at + 12, low, root + 3, 2, 0.7f)
                .Degree(at + 14, low, root + 5, 2, 0.6f);
            pad.Degree(at, middle, root, StepsPerBar, 0.6f)
                .Degree(at, middle, root + 3, StepsPerBar, 0.5f)
                .Degree(at, middle, root + 7, StepsPerBar, 0.35f);
        }
    }

    private static void AddLead(Sequence song, Scale scale)
    {
        Track koto = song.AddTrack(Instrument.Pluck(brightness: 0.65f, ring: 1.5f), 0.7f);
        for (int bar = 0; bar < Melody.Length; bar++)
        {
            foreach ((int step, int degree, int length) in Melody[bar])
            {
                float accent = step % 8 == 0 ? 0.95f : 0.75f;
                koto.Degree((bar * StepsPerBar) + step, scale, degree, length, accent);
            }
        }
    }
}
