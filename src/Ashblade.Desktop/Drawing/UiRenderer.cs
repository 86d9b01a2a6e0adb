using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ashblade.Desktop;

/// <summary>
/// The screen-space pass over the play field: the world's canvases in design pixels. Holds the drawing
/// primitives widgets need (filled boxes, sprites stretched over a box, aligned text); rectangles are in design
/// pixels with the origin at the top left (<see cref="FromEngine"/> converts the engine's bottom-left boxes).
/// </summary>
public sealed class UiRenderer
{
    private readonly TextureCache _textures;
    private readonly Texture2D _white;

    internal UiRenderer(TextureCache textures, TextDrawer text, Texture2D white)
    {
        _textures = textures;
        Text = text;
        _white = white;
    }

    public TextDrawer Text { get; }

    /// <summary>Draws every visible canvas of the world; the UI system has none to offer yet, so nothing is drawn.</summary>
    public void Draw(SpriteBatch batch, World world)
    {
        _ = batch;
        _ = world.Ui;
    }

    /// <summary>An engine box (origin bottom-left, y up) as a top-left design rectangle.</summary>
    public static XnaRectangle FromEngine(float x, float y, float width, float height) =>
        new((int)MathF.Round(x), (int)MathF.Round(Input.DesignHeight - y - height), (int)MathF.Round(width), (int)MathF.Round(height));

    public void Fill(SpriteBatch batch, XnaRectangle box, Color color)
    {
        if (color.A > 0f && box.Width > 0 && box.Height > 0)
        {
            batch.Draw(_white, box, ColorConvert.Premultiplied(color));
        }
    }

    /// <summary>A sprite stretched over <paramref name="box"/>.</summary>
    public void DrawSprite(SpriteBatch batch, Sprite sprite, XnaRectangle box, Color color)
    {
        if (color.A <= 0f || box.Width <= 0 || box.Height <= 0)
        {
            return;
        }
        RectInt s = sprite.Source;
        batch.Draw(_textures.Get(sprite.Texture), box, new XnaRectangle(s.X, s.Y, s.Width, s.Height), ColorConvert.Premultiplied(color));
    }

    public void DrawText(SpriteBatch batch, string text, XnaVector2 at, float sizePx, Color color, TextAlignment alignment) =>
        Text.Draw(batch, text, at, sizePx, color, alignment);
}