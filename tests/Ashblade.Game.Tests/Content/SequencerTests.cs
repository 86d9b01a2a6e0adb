/*
 * Tests how single notes, scales and whole songs come out as samples. The song tests build a
 * Sequence, add tracks of patterns, notes or scale degrees, render it and measure the raw samples.
 * RenderLoop must give a clip exactly as long as its steps, with overrunning notes folded back to
 * the start, while RenderOnce must let the last note ring out. Pitch is measured by PeriodicPitch
 * here and loudness by Rms in SynthTests.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Tests.Content;

public class SequencerTests
{
    public static TheoryData<string> InstrumentNames => ["pluck", "pad", "bass", "flute", "kick", "snare", "hat", "taiko"];

    /// <summary>
    /// "taiko" has no arm of its own and lands in the default, so a name added to InstrumentNames
    /// also needs an arm here, or it just plays the taiko again.
    /// </summary>
    private static Instrument InstrumentNamed(string name) => name switch
    {
        "pluck" => Instrument.Pluck(),
        "pad" => Instrument.SoftPad(),
        "bass" => Instrument.Bass(),
        "flute" => Instrument.Flute(),
        "kick" => Drums.Kick(),
        "snare" => Drums.Snare(),
        "hat" => Drums.Hat(),
        _ => Drums.Taiko(),
    };

    [Theory]
    [MemberData(nameof(InstrumentNames))]
    public void Every_voice_sounds_and_ends_in_silence(string name)
    {
        Signal note = InstrumentNamed(name).Play(new NoteRequest(Synth.NoteToHz(57), 0.4f, 0.8f, new SeededRandom(3)));

        Assert.Equal(0f, note.Samples[^1]);
        Assert.True(note.Peak() > 0.05f, $"{name} is nearly silent");
        Assert.All(note.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [InlineData(45)]
    [InlineData(69)]
    public void Pluck_sounds_at_the_note_pitch(int midi)
    {
        float hz = Synth.NoteToHz(midi);
        Signal note = Instrument.Pluck(brightness: 0.2f).Play(new NoteRequest(hz, 1f, 1f, new SeededRandom(1)));
        // Keeps 0.1 s to 0.5 s, past the attack; the range throws if the note renders shorter than
        // half a second.
        float[] middle = note.Samples[(Synth.SampleRate / 10)..(Synth.SampleRate / 2)];

        Assert.InRange(PeriodicPitch(middle), hz * 0.99f, hz * 1.01f);
    }

    /// <summary>Pitch by autocorrelation: a plucked string is rich in harmonics, so zero crossings would overcount.</summary>
    private static float PeriodicPitch(float[] s)
    {
        // The lags cover pitches from 2000 Hz down to 40 Hz. The input must be longer than maxLag,
        // or the division by the overlap below reaches zero; the 0.4 s passed in is far above the
        // 0.025 s needed.
        int minLag = Synth.SampleRate / 2000;
        int maxLag = Synth.SampleRate / 40;
        double[] score = new double[maxLag + 1];
        double best = 0;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < s.Length; i++)
            {
                sum += s[i] * s[i + lag];
            }
            // Averages over the overlap, because longer lags sum fewer products and would
            // otherwise score lower.
            score[lag] = sum / (s.Length - lag);
            best = Math.Max(best, score[lag]);
        }
        // The first lag that nearly matches the best is the period; later ones are its multiples.
        for (int lag = minLag + 1; lag < maxLag; lag++)
        {
            // A multiple of the period can score slightly higher than the period itself, so 90% of
            // the best is enough. The loop skips both end lags because a peak is judged against
            // its two neighbours.
            if (score[lag] >= best * 0.9 && score[lag] >= score[lag - 1] && score[lag] >= score[lag + 1])
            {
                return Synth.SampleRate / (float)lag;
            }
        }
        return 0f;
    }

    [Theory]
    [InlineData(0, 57)]
    [InlineData(4, 67)]
    [InlineData(-1, 55)]
    [InlineData(7, 74)]
    public void Scale_degrees_wrap_into_octaves(int degree, int expected)
    {
        // The scale on 57 runs 57, 60, 62, 64, 67, then repeats. Degree 7 is degree 2 an octave
        // up, 62 + 12 = 74; degree -1 is the top note an octave down, 67 - 12 = 55.
        Assert.Equal(expected, Scale.MinorPentatonic(57).Note(degree));
    }

    [Fact]
    public void Japanese_scales_keep_their_shapes()
    {
        Assert.Equal(new[] { 62, 63, 67, 69, 70, 74 }, Enumerable.Range(0, 6).Select(Scale.In(62).Note));
        Assert.Equal(new[] { 62, 64, 67, 69, 71, 74 }, Enumerable.Range(0, 6).Select(Scale.Yo(62).Note));
    }

    [Fact]
    public void Loop_has_the_exact_length_of_its_steps()
    {
        Sequence song = new(bpm: 90f, steps: 32, stepsPerBeat: 4);
        song.AddTrack(Drums.Kick()).Pattern("X...x...");

        AudioClip clip = song.RenderLoop("loop");

        // 32 sixteenths at 90 bpm are 8 beats of 2/3 s.
        Assert.Equal((int)Math.Round(8 * 60.0 / 90.0 * Synth.SampleRate), clip.Samples.Length);
    }

    [Fact]
    public void Note_ringing_past_the_loop_end_wraps_to_the_start()
    {
        Sequence song = new(bpm: 120f, steps: 16);
        // The note runs from step 12 to step 20 of a 16-step loop, so its last four steps belong
        // on steps 0 to 3.
        song.AddTrack(Instrument.SoftPad()).Note(12, 57, length: 8);

        float[] s = song.RenderLoop("wrap").Samples;

        // Nothing starts at step 0, so sound there can only be the wrapped tail.
        Assert.True(SynthTests.Rms(s[..2000]) > 0.05f, "the overrunning note did not wrap");
    }

    [Fact]
    public void Loop_seam_is_as_smooth_as_the_rest_of_the_loop()
    {
        Scale scale = Scale.Yo(50);
        Sequence song = new(bpm: 100f, steps: 16, seed: 4);
        Track pad = song.AddTrack(Instrument.SoftPad(), 0.6f);
        // The second pad note ends at step 20 and the second flute note at 18, so both tracks
        // sound across the seam at 16.
        pad.Degree(0, scale, 0, 10).Degree(8, scale, 2, 12);
        Track flute = song.AddTrack(Instrument.Flute(), 0.5f);
        flute.Degree(2, scale, 5, 6).Degree(10, scale, 7, 8);

        float[] s = song.RenderLoop("seam").Samples;

        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= largestStep, $"seam jump {seam} is bigger than any jump inside the loop ({largestStep})");
        // The absolute limit is needed too: a click inside the loop would raise largestStep and
        // let an equally large seam through.
        Assert.True(seam < 0.05f, $"seam jump {seam}");
    }

    [Fact]
    public void Loop_peaks_at_the_requested_level()
    {
        Sequence song = new(bpm: 110f, steps: 16);
        song.AddTrack(Drums.Taiko()).Pattern("X..x..X.x..x....");
        song.AddTrack(Instrument.Bass()).Note(0, 38, 4).Note(8, 41, 4);

        float[] s = song.RenderLoop("level", 0.8f).Samples;

        Assert.Equal(0.8f, s.Max(MathF.Abs), 4);
    }

    [Fact]
    public void Rendering_twice_is_bit_identical()
    {
        // Builds the song and its instruments afresh on each call, so equality cannot come from a
        // shared or cached object.
        static float[] Render()
        {
            Sequence song = new(bpm: 128f, steps: 16, seed: 9);
            song.AddTrack(Drums.Kick()).Pattern("X...X...X...X...");
            song.AddTrack(Drums.Snare()).Pattern("....X.......X..o");
            song.AddTrack(Drums.Hat(), 0.5f).Pattern("xoxoxoxoxoxoxoxo");
            song.AddTrack(Instrument.Pluck()).Degree(0, Scale.In(57), 3, 2).Degree(6, Scale.In(57), 5, 2);
            return song.RenderLoop("beat").Samples;
        }

        Assert.Equal(Render(), Render());
    }

    [Fact]
    public void Render_once_lets_the_last_note_ring_out()
    {
        Sequence song = new(bpm: 120f, steps: 4);
        song.AddTrack(Instrument.Pluck(ring: 2f)).Note(3, 64, 4);

        AudioClip clip = song.RenderOnce("sting");

        Assert.True(clip.Length > 0.5f, $"stinger only {clip.Length} s");
        Assert.Equal(0f, clip.Samples[^1]);
    }
}
