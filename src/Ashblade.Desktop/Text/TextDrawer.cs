using Ashblade.Engine;

using FontStashSharp;

using Microsoft.Xna.Framework.Graphics;

using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ashblade.Desktop;

/// <summary>
/// Text for the game's screens: a TrueType font from the machine when one is found, our own pixel font
/// otherwise. Positions are design pixels with the origin at the top left.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    private readonly BitmapFont _fallback;
    private FontLoad? _pending;
    private FontSystem? _fonts;
    private string? _fontPath;

    internal TextDrawer(Texture2D white, IReadOnlyList<string> fontCandidates)
        : this(white, FontLoad.Now(fontCandidates))
    {
    }

    /// <param name="font">
    /// A load started earlier, perhaps still running on a worker: it is taken (and what it found is logged) when the
    /// drawer is first used, so a window can make its drawer before the game's log is set up.
    /// </param>
    internal TextDrawer(Texture2D white, FontLoad font)
    {
        _fallback = new BitmapFont(white);
        _pending = font;
    }

    private void TakeFont()
    {
        if (_pending is not FontLoad font)
        {
            return;
        }
        _pending = null;
        FontLoad.Result loaded = font.Take();
        if (loaded.Fonts is FontSystem system)
        {
            _fonts = system;
            _fontPath = loaded.Path;
            Log.Info($"text font: {loaded.Path}");
        }
        else if (loaded.Path is string path)
        {
            Log.Warning($"font {path} could not be loaded ({loaded.Problem}); using the built-in pixel font");
        }
        else
        {
            Log.Info("no TrueType font found; using the built-in pixel font");
        }
    }

    /// <summary>The TrueType file in use, or null for the built-in font.</summary>
    public string? FontPath
    {
        get
        {
            TakeFont();
            return _fontPath;
        }
    }

    /// <summary>Size of the text's box at a font size of <paramref name="sizePx"/> pixels.</summary>
    public XnaVector2 Measure(string text, float sizePx)
    {
        if (string.IsNullOrEmpty(text) || sizePx <= 0f)
        {
            return XnaVector2.Zero;
        }
        TakeFont();
        return _fonts is null ? _fallback.Measure(text, sizePx) : FontFor(sizePx).MeasureString(text);
    }

    public void Draw(SpriteBatch batch, string text, XnaVector2 designPos, float sizePx, Color color, TextAlignment alignment)
    {
        if (string.IsNullOrEmpty(text) || sizePx <= 0f || color.A <= 0f)
        {
            return;
        }
        XnaVector2 topLeft = designPos - (Measure(text, sizePx) * AnchorOf(alignment));
        Microsoft.Xna.Framework.Color tint = ColorConvert.Premultiplied(color);
        if (_fonts is null)
        {
            _fallback.Draw(batch, text, topLeft, sizePx, tint);
        }
        else
        {
            FontFor(sizePx).DrawText(batch, text, topLeft, tint);
        }
    }

    /// <summary>Fraction of the box's size from its top-left corner to the aligned point.</summary>
    internal static XnaVector2 AnchorOf(TextAlignment alignment)
    {
        int index = (int)alignment;
        return new XnaVector2((index % 3) * 0.5f, (index / 3) * 0.5f);
    }

    // Whole pixel sizes keep the glyph atlas from filling with near-identical sizes.
    private SpriteFontBase FontFor(float sizePx) => _fonts!.GetFont(Math.Max(1f, MathF.Round(sizePx)));

    public void Dispose()
    {
        if (_pending is FontLoad font)
        {
            _pending = null;
            font.Take().Fonts?.Dispose();
        }
        _fonts?.Dispose();
    }
}
