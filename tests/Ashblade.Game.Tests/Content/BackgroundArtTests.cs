/*
 * Checks the painted background tile of each theme: its size, name and repeatability, how its
 * right edge meets its left, its opacity, colour count and brightness, and its distance from the
 * other themes. Most tests get their image from Tile, which paints a theme once and keeps it in
 * the static Drawn dictionary, so the slow painting is shared between cases. The pixel loops read
 * Rgba as four bytes per pixel, row by row. Treat a tile from Tile as read-only, because a write
 * would change what later tests see.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Art;

namespace Ashblade.Game.Tests.Content;

public class BackgroundArtTests
{
    public static TheoryData<BackgroundTheme> Themes => [.. Enum.GetValues<BackgroundTheme>()];

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each case, and an instance field
    /// would start empty every time.
    /// </summary>
    private static readonly Dictionary<BackgroundTheme, Image> Drawn = [];

    private static Image Tile(BackgroundTheme theme)
    {
        // The lock covers the painting as well as the lookup, so two callers asking for one theme
        // at the same time get the same image.
        lock (Drawn)
        {
            if (!Drawn.TryGetValue(theme, out Image? image))
            {
                image = BackgroundArt.Draw(theme);
                Drawn[theme] = image;
            }
            return image;
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Draws_the_same_tile_every_time_at_the_tile_size(BackgroundTheme theme)
    {
        Image first = Tile(theme);
        // Paints afresh instead of calling Tile, which would hand back the same object and make
        // the byte comparison prove nothing.
        Image second = BackgroundArt.Draw(theme);
        Assert.Equal(BackgroundArt.TileWidthPixels, first.Width);
        Assert.Equal(BackgroundArt.Height, first.Height);
        Assert.Equal("background/" + theme, first.Name);
        Assert.True(first.Rgba.AsSpan().SequenceEqual(second.Rgba), $"{theme} differs between two draws");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Right_edge_runs_on_into_the_left_edge(BackgroundTheme theme)
    {
        // Across the seam the last column meets the first one, so the step between them should look like any
        // step between neighbours inside the tile: small on average, and rarely above the jump tolerance (only
        // where a sharp little shape such as a snowflake happens to straddle the seam).
        const int jump = 24;
        Image image = Tile(theme);
        int last = image.Width - 1;
        double seam = 0;
        double typical = 0;
        int seamJumps = 0;
        long insideJumps = 0;
        for (int y = 0; y < image.Height; y++)
        {
            seam += Step(image, last, 0, y);
            seamJumps += MaxChannelStep(image, last, 0, y) > jump ? 1 : 0;
            for (int x = 0; x < last; x++)
            {
                typical += Step(image, x, x + 1, y);
                insideJumps += MaxChannelStep(image, x, x + 1, y) > jump ? 1 : 0;
            }
        }
        seam /= image.Height;
        // Each row has one seam step but as many inside steps as last, so the sums need different
        // divisors to become comparable means.
        typical /= image.Height * (double)last;
        double insideJumpRate = insideJumps / (image.Height * (double)last);
        // With a typical step of 2 the seam may average 7.5. The added 1.5 keeps a very smooth
        // tile, whose typical step is near zero, from failing on tiny differences.
        Assert.True(seam <= (typical * 3) + 1.5, $"{theme}: the seam step {seam:F2} is much larger than a typical step {typical:F2}");
        // For 1000 rows and an inside jump rate of 0.5 percent the limit is 1000 * (0.02 + 0.01) +
        // 1 = 31 rows.
        Assert.True(seamJumps <= (image.Height * ((insideJumpRate * 4) + 0.01)) + 1,
            $"{theme}: {seamJumps} rows jump by more than {jump} across the seam; inside only {insideJumpRate:P2} of steps do");
    }

    private static int Step(Image image, int xa, int xb, int y) =>
        Math.Abs(Channel(image, xa, y, 0) - Channel(image, xb, y, 0)) +
        Math.Abs(Channel(image, xa, y, 1) - Channel(image, xb, y, 1)) +
        Math.Abs(Channel(image, xa, y, 2) - Channel(image, xb, y, 2));

    /// <summary>
    /// Takes the largest channel difference where Step adds all three: a change of (10, 10, 10) is
    /// 30 for Step but only 10 here, below the jump limit.
    /// </summary>
    private static int MaxChannelStep(Image image, int xa, int xb, int y) =>
        Math.Max(Math.Abs(Channel(image, xa, y, 0) - Channel(image, xb, y, 0)),
            Math.Max(Math.Abs(Channel(image, xa, y, 1) - Channel(image, xb, y, 1)), Math.Abs(Channel(image, xa, y, 2) - Channel(image, xb, y, 2))));

    [Theory]
    [MemberData(nameof(Themes))]
    public void Is_opaque_and_rich_in_colour(BackgroundTheme theme)
    {
        Image image = Tile(theme);
        HashSet<int> colours = [];
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            Assert.Equal(255, image.Rgba[i + 3]);
            // Packs the three colour bytes into one int, so the set counts distinct colours; (1,
            // 2, 3) becomes 1 + 512 + 196608 = 197121.
            colours.Add(image.Rgba[i] | (image.Rgba[i + 1] << 8) | (image.Rgba[i + 2] << 16));
        }
        Assert.True(colours.Count > 2000, $"{theme} has only {colours.Count} colours");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Ground_is_darker_than_the_scene_behind_the_fighters(BackgroundTheme theme)
    {
        Image image = Tile(theme);
        double behind = MeanLuminance(image, 240, 540);
        double ground = MeanLuminance(image, BackgroundArt.GroundLinePixels + 10, image.Height);
        Assert.True(ground < behind, $"{theme}: ground {ground:F3} is not darker than the backdrop {behind:F3}");
    }

    [Fact]
    public void Themes_look_different_from_each_other()
    {
        BackgroundTheme[] themes = Enum.GetValues<BackgroundTheme>();
        for (int a = 0; a < themes.Length; a++)
        {
            for (int b = a + 1; b < themes.Length; b++)
            {
                Image first = Tile(themes[a]);
                Image second = Tile(themes[b]);
                double distance = 0;
                for (int i = 0; i < first.Rgba.Length; i += 4)
                {
                    int dr = first.Rgba[i] - second.Rgba[i];
                    int dg = first.Rgba[i + 1] - second.Rgba[i + 1];
                    int db = first.Rgba[i + 2] - second.Rgba[i + 2];
                    // Straight-line distance in byte units: a difference of (20, 20, 10) gives 30,
                    // which would just miss the strict limit below if every pixel differed so.
                    distance += Math.Sqrt((dr * dr) + (dg * dg) + (db * db));
                }
                distance /= first.Rgba.Length / 4;
                Assert.True(distance > 30, $"{themes[a]} and {themes[b]} differ by only {distance:F1} per pixel");
            }
        }
    }

    [Fact]
    public void Unknown_theme_falls_back_to_a_usable_tile()
    {
        // Calls Draw directly, so the undefined value never enters the shared dictionary.
        Image image = BackgroundArt.Draw((BackgroundTheme)99);
        Assert.Equal(BackgroundArt.TileWidthPixels, image.Width);
        Assert.Equal(255, image.Rgba[3]);
    }

    private static int Channel(Image image, int x, int y, int c) => image.Rgba[(((y * image.Width) + x) * 4) + c];

    /// <summary>
    /// Averages rows from top up to but not including bottom. The weights add up to 1, so dividing
    /// by 255 gives 0 for black and 1 for white. An empty range would give 0 / 0, which is NaN and
    /// fails the comparison in the caller.
    /// </summary>
    private static double MeanLuminance(Image image, int top, int bottom)
    {
        double sum = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int i = ((y * image.Width) + x) * 4;
                sum += (0.2126 * image.Rgba[i]) + (0.7152 * image.Rgba[i + 1]) + (0.0722 * image.Rgba[i + 2]);
            }
        }
        return sum / ((bottom - top) * (double)image.Width * 255);
    }
}
