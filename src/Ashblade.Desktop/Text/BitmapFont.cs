/*
 * Measures and draws text from a built-in table of glyphs, with no font file. Both methods divide
 * the line height by eight to get the size of one glyph pixel and step through the text in the
 * same cells, so a change to the spacing in one must be made in the other. Draw turns each
 * character into seven row digits and paints one square per set bit.
 */
using Microsoft.Xna.Framework.Graphics;

using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ashblade.Desktop;

/// <summary>
/// Our own 5×7 pixel font for machines without a usable TrueType file: capitals, digits and common
/// punctuation (small letters draw as capitals), each glyph pixel a filled square.
/// </summary>
internal sealed class BitmapFont
{
    private const int GlyphWidth = 5;
    private const int GlyphHeight = 7;
    /// <summary>
    /// A cell is one pixel wider and taller than the glyph, which leaves the gap between letters
    /// and between lines.
    /// </summary>
    private const int CellWidth = 6;
    private const int CellHeight = 8;

    // Each glyph is seven rows, top first; a row is one base-32 digit whose bits (16 = left) are its pixels.
    private static readonly Dictionary<char, string> Rows = new()
    {
        ['A'] = "EHHVHHH",
        ['B'] = "UHHUHHU",
        ['C'] = "EHGGGHE",
        ['D'] = "UHHHHHU",
        ['E'] = "VGGUGGV",
        ['F'] = "VGGUGGG",
        ['G'] = "EHGNHHF",
        ['H'] = "HHHVHHH",
        ['I'] = "E44444E",
        ['J'] = "72222IC",
        ['K'] = "HIKOKIH",
        ['L'] = "GGGGGGV",
        ['M'] = "HRLLHHH",
        ['N'] = "HHPLJHH",
        ['O'] = "EHHHHHE",
        ['P'] = "UHHUGGG",
        ['Q'] = "EHHHLID",
        ['R'] = "UHHUKIH",
        ['S'] = "FGGE11U",
        ['T'] = "V444444",
        ['U'] = "HHHHHHE",
        ['V'] = "HHHHHA4",
        ['W'] = "HHHLLLA",
        ['X'] = "HHA4AHH",
        ['Y'] = "HHA4444",
        ['Z'] = "V1248GV",
        ['0'] = "EHJLPHE",
        ['1'] = "4C4444E",
        ['2'] = "EH1248V",
        ['3'] = "V2421HE",
        ['4'] = "26AIV22",
        ['5'] = "VGU11HE",
        ['6'] = "68GUHHE",
        ['7'] = "V124888",
        ['8'] = "EHHEHHE",
        ['9'] = "EHHF12C",
        [' '] = "0000000",
        ['!'] = "4444404",
        ['"'] = "AA00000",
        ['#'] = "AAVAVAA",
        ['%'] = "OP248J3",
        ['&'] = "CIK8LID",
        ['\''] = "4400000",
        ['('] = "2488842",
        [')'] = "8422248",
        ['*'] = "04LEL40",
        ['+'] = "044V440",
        [','] = "0000C48",
        ['-'] = "000V000",
        ['.'] = "00000CC",
        ['/'] = "01248G0",
        [':'] = "0CC0CC0",
        [';'] = "0CC0C48",
        ['<'] = "248G842",
        ['='] = "00V0V00",
        ['>'] = "8421248",
        ['?'] = "EH12404",
        ['@'] = "EH1DLLE",
        ['['] = "E88888E",
        [']'] = "E22222E",
        ['_'] = "000000V",
    };

    /// <summary>
    /// Stretched over each square and tinted with the text colour; this class does not dispose it.
    /// </summary>
    private readonly Texture2D _white;

    public BitmapFont(Texture2D white) => _white = white;

    /// <summary>Width and height of the text at a line height of <paramref name="sizePx"/> pixels.</summary>
    public XnaVector2 Measure(string text, float sizePx)
    {
        float pixel = sizePx / CellHeight;
        int lines = 1;
        int longest = 0;
        int current = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            longest = Math.Max(longest, current);
        }
        // The last column and row of cells carry no trailing gap, hence the minus one. "AB" at 16
        // pixels has pixel = 2, so it measures (2 * 6 - 1) * 2 = 22 wide and (8 - 1) * 2 = 14
        // high. Empty text is 0 wide but still one line high.
        float width = longest == 0 ? 0f : ((longest * CellWidth) - 1) * pixel;
        return new XnaVector2(width, ((lines * CellHeight) - 1) * pixel);
    }

    /// <summary>Draws with the top-left corner of the first line at <paramref name="topLeft"/>.</summary>
    public void Draw(SpriteBatch batch, string text, XnaVector2 topLeft, float sizePx, XnaColor color)
    {
        float pixel = sizePx / CellHeight;
        // Squares have whole-pixel sides, at least 1 so that tiny text still shows: a line height
        // of 3 gives pixel = 0.375, which would round to 0. Positions keep using the unrounded
        // pixel, so the text's advance agrees with Measure.
        int size = Math.Max(1, (int)MathF.Round(pixel));
        float x = topLeft.X;
        float y = topLeft.Y;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                x = topLeft.X;
                y += CellHeight * pixel;
                continue;
            }
            string rows = GlyphRows(c);
            for (int row = 0; row < GlyphHeight; row++)
            {
                int bits = DigitValue(rows[row]);
                for (int col = 0; col < GlyphWidth; col++)
                {
                    // Column 0 tests bit 16 and column 4 tests bit 1. The top row of 'A' is the
                    // digit E = 14 = 01110, which fills the three middle columns.
                    if ((bits & (16 >> col)) != 0)
                    {
                        var square = new XnaRectangle((int)MathF.Round(x + (col * pixel)), (int)MathF.Round(y + (row * pixel)), size, size);
                        batch.Draw(_white, square, color);
                    }
                }
            }
            x += CellWidth * pixel;
        }
    }

    /// <summary>
    /// False for characters that GlyphRows would draw as a question mark.
    /// </summary>
    internal static bool HasGlyph(char c) => Rows.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>
    /// The '?' entry must stay in the table, as every unknown character falls back to it.
    /// </summary>
    internal static string GlyphRows(char c) => Rows.TryGetValue(char.ToUpperInvariant(c), out string? rows) ? rows : Rows['?'];

    /// <summary>
    /// '0' to '9' give 0 to 9 and 'A' to 'V' give 10 to 31, so 'H' is 17. The digit is not
    /// validated; the table must use only these.
    /// </summary>
    internal static int DigitValue(char digit) => digit <= '9' ? digit - '0' : digit - 'A' + 10;
}
