/*
 * Proves that painting in horizontal bands gives the same pixels as painting in one go. One test
 * hashes whole theme tiles at three band heights and compares them with stored digests; the other
 * draws the same shapes on a full canvas and on a band of a second canvas, then compares pixel by
 * pixel. A deliberate change to a theme's look changes its digest, so its table entry must change
 * with it.
 */
using System.Numerics;
using System.Security.Cryptography;

using Ashblade.Engine;
using Ashblade.Game.Content.Art;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Tests.Content;

public class BackgroundBandsTests
{
    // SHA-256 of each theme's pixels as painted on one thread, the whole tile at once, before the tiles were
    // painted in bands. Painting in bands of any height must give exactly these bytes.
    private static readonly Dictionary<BackgroundTheme, string> OneThreadPixels = new()
    {
        [BackgroundTheme.DuskBambooForest] = "0C62C74768D2C69C650C4C417DF7CB737D05F9E4880DD462B3A12F1C2309A871",
        [BackgroundTheme.SnowyTemple] = "84179CDAF30E521947B0FE844661F4BB6A84603F5FD06406FB7FFE6E57321BCA",
        [BackgroundTheme.MoonlitRooftops] = "6DE31467B53272F50DFD872AD8E306B3A595266D726CF105E477CCF9B35C6EBC",
        [BackgroundTheme.AutumnMountains] = "7A4F5F68A8A464C5AAE506B4A1D509B5E88D74677D3B1B67664D942F5D043C3A",
        [BackgroundTheme.DesertRuins] = "091A5811A5ED5BE1E4DEBA4C1C32CE923364BC3498BC93F6386E727CA83E2D15",
        [BackgroundTheme.HarbourAtNight] = "01241CE87110AC5A7FB2CC5F0BDC52912DDA3B988DA7ED03B34905DA91D6AC9E",
        [BackgroundTheme.VolcanicCave] = "6DBAEC084C2B77AA86AFA380D9579DABACD40C9676354034971231859D2C86D8",
    };

    public static TheoryData<BackgroundTheme, int> ThemesAndBands()
    {
        TheoryData<BackgroundTheme, int> cases = [];
        foreach (BackgroundTheme theme in Enum.GetValues<BackgroundTheme>())
        {
            // The game's own bands, one band for the whole tile, and a height that leaves a short last band.
            cases.Add(theme, 24);
            cases.Add(theme, BackgroundArt.Height);
            cases.Add(theme, 7);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(ThemesAndBands))]
    public void A_theme_painted_in_bands_is_the_one_thread_picture_byte_for_byte(BackgroundTheme theme, int bandRows)
    {
        Image image = BackgroundArt.Paint(theme, bandRows);
        // One changed byte gives a different digest, so a failure names the theme and band height
        // but not the pixel. A theme without a table entry fails here with KeyNotFoundException.
        Assert.Equal(OneThreadPixels[theme], Convert.ToHexString(SHA256.HashData(image.Rgba)));
    }

    [Fact]
    public void A_band_paints_its_own_rows_exactly_as_the_whole_canvas_and_leaves_the_rest()
    {
        Shape[] shapes =
        [
            Shape.Circle(new Vector2(20f, 18f), 13f),
            Shape.Polygon([new(2f, 3f), new(38f, 9f), new(17f, 37f)]),
            Shape.Line(new Vector2(1f, 30f), new Vector2(39f, 2f), 5f),
        ];
        Paint glow = Paint.Radial(new Vector2(20f, 20f), 18f, new Color(1f, 0.8f, 0.3f), new Color(0.2f, 0.1f, 0.4f, 0.2f));
        Canvas whole = new(40, 40);
        Canvas shared = new(40, 40);
        // The band covers rows 11 to 22 and draws into the pixels of shared, which is why the
        // checks below read shared.
        Canvas band = shared.Band(11, 23);
        foreach (Canvas canvas in new[] { whole, band })
        {
            canvas.Fill(shapes[0], glow);
            canvas.Fill(shapes[1], new Color(0.1f, 0.6f, 0.9f, 0.7f), BlendMode.Add);
            canvas.RimHighlight(shapes[1], Color.White, new Vector2(-0.5f, -1f), 3f);
            canvas.Fill(shapes[2], new Color(0.9f, 0.2f, 0.2f), opacity: 0.6f);
        }
        for (int y = 0; y < 40; y++)
        {
            for (int x = 0; x < 40; x++)
            {
                // Compared without tolerance; rows 10 and 23 catch a band that writes one row too
                // far.
                Color expected = y is >= 11 and < 23 ? whole.GetPixel(x, y) : Color.Clear;
                Assert.Equal(expected, shared.GetPixel(x, y));
            }
        }
        // Guards against an empty pass, since two blank canvases would also match. This pixel is
        // at the circle's centre and inside the band.
        Assert.NotEqual(Color.Clear, shared.GetPixel(20, 18));
    }
}
