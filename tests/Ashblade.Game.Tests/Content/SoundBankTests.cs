/*
 * Checks the sound effects that SoundBank makes for the SoundId values: their names and order,
 * their length, level and clean start and end, that they repeat exactly, and that no two are too
 * similar. The clips are rendered once into a shared lazy array and looked up by the enum's
 * number. The repeatability test renders a second copy to compare with the shared one, and the
 * similarity test reduces each clip to three numbers and compares the pairs.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Audio;

namespace Ashblade.Game.Tests.Content;

public class SoundBankTests
{
    /// <summary>The names the game's scenes and data look clips up by, in the enum's order.</summary>
    private static readonly string[] ExpectedNames =
    [
        "hit1", "hit2", "hit3", "skill", "miss", "fire", "teleport", "click", "kunai", "talviSkill",
        "coinSound", "voltane", "health", "reward", "kunaiDrop", "dunmarSkill", "ignarrSound", "crimselSound",
        "dunmarSkill2", "sealSound", "waterSound", "bombSound", "waterExplosion", "handSealSound", "umbrel",
        "tavrenShadowClone", "pyrenSkillSound", "lutevaSound", "lutevaSound2", "kelvarCrimselEffect",
        "bossWin", "bossLoss",
    ];

    /// <summary>
    /// Rendered on first use and shared by the tests, which must therefore only read the samples.
    /// If one clip throws while being made, Lazy keeps the exception and the tests that read Clips
    /// all fail with it.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Clips = new(() => Array.ConvertAll(Enum.GetValues<SoundId>(), SoundBank.Make));

    public static TheoryData<SoundId> AllIds => [.. Enum.GetValues<SoundId>()];

    private static AudioClip ClipOf(SoundId id) => Clips.Value[(int)id];

    [Fact]
    public void Enum_lists_exactly_the_games_clips_in_order()
    {
        SoundId[] ids = Enum.GetValues<SoundId>();

        Assert.Equal(ExpectedNames.Length, ids.Length);
        for (int i = 0; i < ids.Length; i++)
        {
            // ClipOf and ExpectedNames are indexed by the enum's number, which works only while
            // the values run from 0 without gaps.
            Assert.Equal(i, (int)ids[i]);
            Assert.Equal(ExpectedNames[i], SoundBank.NameOf(ids[i]));
        }
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Clip_is_named_for_the_game(SoundId id) => Assert.Equal(ExpectedNames[(int)id], ClipOf(id).Name);

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Clip_is_a_playable_effect(SoundId id)
    {
        AudioClip clip = ClipOf(id);
        float[] s = clip.Samples;
        float longest = id == SoundId.Reward ? 2.5f : 2f;

        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, longest);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        float peak = Peak(s);
        Assert.InRange(peak, 0.2001f, 0.9f);
        // The first 2 ms must already reach 5% of the clip's own peak, so a quiet clip is held to
        // the same relative attack as a loud one.
        Assert.True(Peak(s.AsSpan(0, Samples(0.002f))) > 0.05f * peak, $"{clip.Name} starts with a quiet lead-in");
        Assert.Equal(0f, s[^1]);
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Clip_is_the_same_every_time(SoundId id) => Assert.Equal(ClipOf(id).Samples, SoundBank.Make(id).Samples);

    [Fact]
    public void No_two_clips_sound_alike()
    {
        AudioClip[] clips = Clips.Value;
        (float Duration, float Crossings, float Brightness)[] features = Array.ConvertAll(clips, Features);
        List<string> alike = [];
        for (int a = 0; a < clips.Length; a++)
        {
            for (int b = a + 1; b < clips.Length; b++)
            {
                // A pair counts as alike only when all three features are close; two clips may
                // share a length or a pitch if something else sets them apart.
                if (Near(features[a].Duration, features[b].Duration, 0.05f)
                    && Near(features[a].Crossings, features[b].Crossings, 0.1f)
                    && Near(features[a].Brightness, features[b].Brightness, 0.1f))
                {
                    alike.Add($"{clips[a].Name} ~ {clips[b].Name}");
                }
            }
        }

        Assert.Empty(alike);
    }

    [Fact]
    public void Unknown_id_falls_back_to_a_click()
    {
        AudioClip clip = SoundBank.Make((SoundId)999);

        Assert.Equal("click", clip.Name);
        Assert.True(clip.Samples.Length > 0);
    }

    /// <summary>Length, zero crossings a second (pitch and noisiness) and first-difference energy over energy (brightness).</summary>
    private static (float, float, float) Features(AudioClip clip)
    {
        // Needs at least one sample. For 1, -1, 1, -1 there are 3 crossings, the energy is 4 and
        // the change 3 × 4 = 12, giving a brightness of 3; a constant signal gives 0. Pure silence
        // would give 0 / 0, which the minimum peak in Clip_is_a_playable_effect rules out.
        float[] s = clip.Samples;
        int crossings = 0;
        double energy = s[0] * s[0];
        double change = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if ((s[i] >= 0f) != (s[i - 1] >= 0f))
            {
                crossings++;
            }
            energy += s[i] * s[i];
            change += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        }
        return (clip.Length, crossings / clip.Length, (float)(change / energy));
    }

    /// <summary>
    /// The tolerance scales with the larger value: at 5%, 0.50 and 0.52 are near because 0.02 is
    /// below 0.026. Two zeros are near as well.
    /// </summary>
    private static bool Near(float a, float b, float relative) => MathF.Abs(a - b) <= relative * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    private static int Samples(float seconds) => (int)(seconds * AudioClip.DefaultSampleRate);

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float x in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }
        return peak;
    }
}
