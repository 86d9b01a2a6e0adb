/*
 * Tests small conversions of the desktop host, each by calling one function on fixed input: window
 * pixels to engine pixels, font glyph rows, premultiplied colours, 16-bit sound samples and text
 * anchors. The tests share no state and need no world or graphics device, so they can run in any
 * order.
 */
using System.Numerics;

namespace Ashblade.Desktop.Tests;

public sealed class DesktopPartsTests
{
    [Theory]
    // window size, window pixel -> engine pixel (origin bottom-left), inside the picture
    [InlineData(1280, 720, 0, 0, 0, 719, true)]
    [InlineData(1280, 720, 1279, 719, 1279, 0, true)]
    [InlineData(2560, 1440, 201, 1151, 100, 144, true)]
    [InlineData(1280, 1000, 640, 140, 640, 719, true)] // bars above and below, 140 px each
    [InlineData(1280, 1000, 640, 139, 640, 719, false)]
    [InlineData(1600, 720, 159, 360, 0, 359, false)] // bars left and right, 160 px each
    [InlineData(1600, 720, 160, 360, 0, 359, true)]
    public void Window_pixels_map_through_the_letterbox_to_engine_pixels(
        int windowW, int windowH, int x, int y, float engineX, float engineY, bool inside)
    {
        Letterbox box = Letterbox.Fit(windowW, windowH);

        Assert.Equal(inside, box.TryToEngine(x, y, out Vector2 engine));
        // The point is checked even when it is outside: in a 1280x1000 window, row 139 lies in the
        // upper bar and is clamped to the picture's top row, 719.
        Assert.Equal(new Vector2(engineX, engineY), engine);
    }

    [Fact]
    public void Every_built_in_glyph_has_seven_rows_of_five_pixels()
    {
        for (char c = ' '; c <= 'Z'; c++)
        {
            if (!BitmapFont.HasGlyph(c))
            {
                continue;
            }
            string rows = BitmapFont.GlyphRows(c);
            Assert.Equal(7, rows.Length);
            foreach (char row in rows)
            {
                // Five pixels in a row are five bits, hence 0 to 31.
                Assert.InRange(BitmapFont.DigitValue(row), 0, 31);
            }
        }
        // Lower-case letters lie beyond the loop's range but must have glyphs too, and a character
        // without one, such as '~', gets the rows of '?'.
        Assert.True(BitmapFont.HasGlyph('a') && BitmapFont.HasGlyph('0') && BitmapFont.HasGlyph('?'));
        Assert.Equal(BitmapFont.GlyphRows('?'), BitmapFont.GlyphRows('~'));
    }

    [Fact]
    public void Straight_alpha_is_premultiplied_on_upload()
    {
        byte[] straight = [255, 128, 0, 128, 10, 20, 30, 255, 200, 200, 200, 0];
        byte[] result = new byte[straight.Length];

        TextureCache.Premultiply(straight, result);

        // Each colour is scaled by alpha / 255, so 128 at alpha 128 gives 64.25, stored as 64;
        // alpha 0 clears the colour.
        Assert.Equal([128, 64, 0, 128, 10, 20, 30, 255, 0, 0, 0, 0], result);
    }

    [Fact]
    public void Clip_samples_become_clamped_little_endian_16_bit()
    {
        byte[] pcm = Sound.ToPcm16([0f, 1f, -1f, 2f, float.NaN, 0.5f]);

        short[] values = new short[6];
        for (int i = 0; i < 6; i++)
        {
            values[i] = (short)(pcm[i * 2] | (pcm[(i * 2) + 1] << 8));
        }
        // Samples scale by 32767 on both sides, so -1 gives -32767, not -32768; 2 is clamped to 1,
        // NaN becomes silence, and 0.5 gives 16383.5, rounded to 16384.
        Assert.Equal([0, 32767, -32767, 32767, 0, 16384], values);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlignment.LowerRight, 1f, 1f)]
    [InlineData(TextAlignment.UpperRight, 1f, 0f)]
    [InlineData(TextAlignment.LowerLeft, 0f, 1f)]
    public void Alignment_picks_the_point_of_the_text_box(TextAlignment alignment, float x, float y)
    {
        // Anchors run from 0 at the top to 1 at the bottom, the reverse of engine pixels. The full
        // type name is needed because Vector2 here means the System.Numerics one.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(x, y), TextDrawer.AnchorOf(alignment));
    }
}
