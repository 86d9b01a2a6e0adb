/*
 * Times the content generators and yields each cost as a row. Run is an iterator, so a measurement
 * happens only when the caller advances to the row that needs it. The order is part of the result:
 * one background and two single characters are timed before their full sets, so moving a step
 * changes what counts as first and what as warm.
 */
using Ashblade.Game.Content.Art;
using Ashblade.Game.Content.Audio;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Props;

namespace Ashblade.Bench;

/// <summary>What the procedural art and sound cost to generate, the first time and once warm.</summary>
internal static class ContentBench
{
    public static IEnumerable<BenchRow> Run()
    {
        double sounds = BenchTable.Milliseconds(static () =>
        {
            // Ids come from casting the index, so this relies on SoundId values running from 0 to
            // Count - 1.
            for (int i = 0; i < SoundBank.Count; i++)
            {
                _ = SoundBank.Make((SoundId)i);
            }
        });
        yield return new BenchRow("sounds: all 30 clips, first", sounds, "ms");
        yield return new BenchRow("music: main theme, first", BenchTable.Milliseconds(static () => MusicBank.MakeMainTheme()), "ms");

        double firstTheme = BenchTable.Milliseconds(static () => BackgroundArt.Draw(BackgroundTheme.DuskBambooForest));
        yield return new BenchRow("background: one theme, first", firstTheme, "ms");
        double allThemes = BenchTable.Milliseconds(static () =>
        {
            for (int i = 0; i < 7; i++)
            {
                _ = BackgroundArt.Draw((BackgroundTheme)i);
            }
        });
        yield return new BenchRow("backgrounds: all 7 themes, warm", allThemes, "ms", "a scene paints only its own");

        yield return new BenchRow("cast: default character, first", BenchTable.Milliseconds(static () => CastSprites.Character(0)), "ms");
        yield return new BenchRow("cast: one more character", BenchTable.Milliseconds(static () => CastSprites.Character(1)), "ms");
        // Wait blocks until the returned task completes, so this is elapsed time, not the summed
        // processor time of the workers.
        yield return new BenchRow("cast: everyone (worker threads)", BenchTable.Milliseconds(static () => CastSprites.WarmAll().Wait()), "ms",
            "35 characters, 9 enemies, 4 bosses, the bird");
        yield return new BenchRow("props: pick-ups, effects", BenchTable.Milliseconds(static () => _ = PropArt.All), "ms");
        yield return new BenchRow("UI skin", BenchTable.Milliseconds(static () => _ = UiSkin.All), "ms");
    }
}
