/*
 * Draws the world's UI elements over one sprite batch and offers box, sprite and text primitives.
 * Draw collects the elements, opens the batch and hands each to DrawImage or DrawLabel; a pie fill
 * goes on to DrawRadial, which closes the batch, draws triangles and reopens it through Begin. So
 * Draw needs a batch that is not yet begun, while Fill and DrawSprite queue onto one already open.
 * Engine boxes have y running up and the batch has it running down, so each path flips y on the
 * way. The element list and the fan's vertices are reused between calls.
 */
using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using EngineVector2 = System.Numerics.Vector2;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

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
    private readonly Image _white;
    private readonly List<UiElement> _elements = [];
    /// <summary>
    /// A fan of n points makes n − 2 triangles of three vertices, so this holds the largest fan; 5
    /// points fill 9 entries.
    /// </summary>
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[(UiImage.MaxRadialFanPoints - 2) * 3];
    /// <summary>
    /// Made by the first pie fill that gets drawn, then kept.
    /// </summary>
    private BasicEffect? _fanEffect;

    internal UiRenderer(TextureCache textures, TextDrawer text, Image white)
    {
        _textures = textures;
        Text = text;
        _white = white;
    }

    public TextDrawer Text { get; }

    /// <summary>Draws every visible canvas of the world in the UI's draw order, in one batch.</summary>
    public void Draw(SpriteBatch batch, World world)
    {
        world.Ui.CollectDrawList(_elements);
        if (_elements.Count == 0)
        {
            return;
        }
        Begin(batch);
        foreach (UiElement element in _elements)
        {
            // An element with both an image and a text draws only the image; one with neither
            // draws nothing.
            if (element.Image is { } image)
            {
                DrawImage(batch, image, element.Rect, element.Color);
            }
            else if (element.Text is { } text)
            {
                DrawLabel(batch, text, element.Rect, element.Color, element.TextScale);
            }
        }
        batch.End();
        // Emptied so the list does not hold on to elements until the next call.
        _elements.Clear();
    }

    /// <summary>
    /// Deferred keeps the queued order, so later elements cover earlier ones. AlphaBlend expects
    /// premultiplied colours, which is why each tint goes through ColorConvert.Premultiplied.
    /// DrawRadial reopens the batch here too, so both halves of a frame get the same states.
    /// </summary>
    private static void Begin(SpriteBatch batch) =>
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);

    private void DrawImage(SpriteBatch batch, UiImage image, Rect rect, Color color)
    {
        Rect content = image.GetContentRect(rect);
        if (image.FillMethod == UiFillMethod.Radial360)
        {
            DrawRadial(batch, image, content, color);
            return;
        }
        if (!image.TryGetFilledRect(content, out Rect shown, out Rect fraction))
        {
            return;
        }
        XnaRectangle box = FromEngine(shown.X, shown.Y, shown.Width, shown.Height);
        if (image.Sprite is not { } sprite)
        {
            Fill(batch, box, color);
            return;
        }
        // Tested after rounding to whole pixels: a box 0.4 wide has become 0 wide by now and is
        // left out.
        if (color.A <= 0f || box.Width <= 0 || box.Height <= 0)
        {
            return;
        }
        // Example: a source 40 high with the bottom quarter shown has YMax 0.25, so the cut starts
        // 30 rows down and is 10 high. The minimum of 1 keeps a thin slice visible and the scale
        // below from dividing by zero.
        RectInt s = sprite.Source;
        // The fraction is measured from the sprite's bottom-left; texture rows run from the top.
        var cut = new RectInt(
            s.X + (int)MathF.Round(fraction.X * s.Width),
            s.Y + (int)MathF.Round((1f - fraction.YMax) * s.Height),
            Math.Max(1, (int)MathF.Round(fraction.Width * s.Width)),
            Math.Max(1, (int)MathF.Round(fraction.Height * s.Height)));
        TextureRegion region = _textures.Get(sprite.Texture);
        float turn = image.Transform.EulerAngles.Z;
        if (turn != 0f)
        {
            // A turned image (the loading spinner) turns about its centre; the screen's y runs down, so the
            // engine's counter-clockwise turn is the batch's negative one.
            XnaRectangle source = region.Source(cut);
            // Position and origin both name the centre, the first on the screen and the second in
            // source pixels. The scale then stretches the cut over the box: 32 source pixels
            // across a box of 64 give 2.
            var centre = new XnaVector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
            var scale = new XnaVector2(box.Width / (float)source.Width, box.Height / (float)source.Height);
            batch.Draw(region.Texture, centre, source, ColorConvert.Premultiplied(color), -turn * MathF.PI / 180f,
                new XnaVector2(source.Width / 2f, source.Height / 2f), scale, SpriteEffects.None, 0f);
            return;
        }
        batch.Draw(region.Texture, box, region.Source(cut), ColorConvert.Premultiplied(color));
    }

    /// <summary>A pie-filled image (cooldown covers): the batch is flushed and the fan drawn as triangles.</summary>
    private void DrawRadial(SpriteBatch batch, UiImage image, Rect content, Color color)
    {
        Span<EngineVector2> points = stackalloc EngineVector2[UiImage.MaxRadialFanPoints];
        int count = image.GetRadialFan(content, points);
        // Leaves with the batch still open and untouched. FanVertex divides by the content's width
        // and height, so empty boxes must stop here.
        if (count < 3 || color.A <= 0f || content.Width <= 0f || content.Height <= 0f)
        {
            return;
        }
        // Without a sprite the fan samples the white image's single pixel, giving a plain tinted
        // pie.
        TextureRegion region = _textures.Get(image.Sprite?.Texture ?? _white);
        Texture2D texture = region.Texture;
        XnaRectangle source = region.Source(image.Sprite?.Source ?? new RectInt(0, 0, 1, 1));
        Microsoft.Xna.Framework.Color tint = ColorConvert.Premultiplied(color);
        int vertices = 0;
        // Each triangle joins the first point to two neighbours; 5 points give 0-1-2, 0-2-3 and
        // 0-3-4.
        for (int i = 1; i + 1 < count; i++)
        {
            _fan[vertices++] = FanVertex(points[0], content, source, texture, tint);
            _fan[vertices++] = FanVertex(points[i], content, source, texture, tint);
            _fan[vertices++] = FanVertex(points[i + 1], content, source, texture, tint);
        }
        // Sends the quads queued so far to the device, so they end up beneath the fan; without it
        // they would be drawn later and cover it.
        batch.End();
        GraphicsDevice device = batch.GraphicsDevice;
        _fanEffect ??= new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        _fanEffect.Texture = texture;
        // Puts y = 0 at the top, as the batch does. The fan lines up with the batch's quads when
        // the viewport has the design size.
        _fanEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, Input.DesignWidth, Input.DesignHeight, 0, 0, 1);
        _fanEffect.View = XnaMatrix.Identity;
        _fanEffect.World = XnaMatrix.Identity;
        device.BlendState = BlendState.AlphaBlend;
        // The triangles show whichever way round the points run, even after the y flip.
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (EffectPass pass in _fanEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, _fan, 0, vertices / 3);
        }
        // The caller goes on queuing and ends the batch itself, so it must be open again on
        // return.
        Begin(batch);
    }

    private static VertexPositionColorTexture FanVertex(EngineVector2 p, Rect content, XnaRectangle source, Texture2D texture, Microsoft.Xna.Framework.Color tint)
    {
        // Both run from 0 to 1 across the content box, v upwards, so 1 − v turns it into texture
        // rows. With a source at X 50, 20 wide, on a texture 200 wide, u = 0.5 gives 60 / 200 =
        // 0.3.
        float u = (p.X - content.X) / content.Width;
        float v = (p.Y - content.Y) / content.Height;
        var uv = new XnaVector2(
            (source.X + u * source.Width) / texture.Width,
            (source.Y + (1f - v) * source.Height) / texture.Height);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, Input.DesignHeight - p.Y, 0f), tint, uv);
    }

    private void DrawLabel(SpriteBatch batch, UiText label, Rect rect, Color color, float scale)
    {
        float size = label.FontSize * scale;
        string text = label.Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        // The cast goes by number, so the two enums must keep equal values for equal alignments.
        var alignment = (TextAlignment)(int)label.Alignment;
        XnaVector2 anchor = TextDrawer.AnchorOf(alignment);
        // DesignHeight − YMax is the box's top edge; an anchor Y of 0.5 in a box 40 high lands 20
        // below it.
        var at = new XnaVector2(rect.X + anchor.X * rect.Width, Input.DesignHeight - rect.YMax + anchor.Y * rect.Height);
        if (label.Outline is { } outline)
        {
            float w = label.OutlineWidth;
            // The outline fades along with the label's own alpha.
            Color ring = outline.WithAlpha(outline.A * color.A);
            // Eight copies, 45 degrees apart and OutlineWidth away; i = 2 lies straight below.
            // They come first so the text itself covers their middle.
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                Text.Draw(batch, text, at + new XnaVector2(MathF.Cos(angle) * w, MathF.Sin(angle) * w), size, ring, alignment);
            }
        }
        if (label.Bold)
        {
            // Bold is a second copy one pixel to the right, whatever the font size.
            Text.Draw(batch, text, at + new XnaVector2(1f, 0f), size, color, alignment);
        }
        Text.Draw(batch, text, at, size, color, alignment);
    }

    /// <summary>An engine box (origin bottom-left, y up) as a top-left design rectangle.</summary>
    public static XnaRectangle FromEngine(float x, float y, float width, float height) =>
        new((int)MathF.Round(x), (int)MathF.Round(Input.DesignHeight - y - height), (int)MathF.Round(width), (int)MathF.Round(height));

    /// <summary>
    /// Stretches the white image's one pixel over the box and tints it; a transparent or empty box
    /// queues nothing.
    /// </summary>
    public void Fill(SpriteBatch batch, XnaRectangle box, Color color)
    {
        if (color.A > 0f && box.Width > 0 && box.Height > 0)
        {
            TextureRegion region = _textures.Get(_white);
            batch.Draw(region.Texture, box, region.Source(new RectInt(0, 0, 1, 1)), ColorConvert.Premultiplied(color));
        }
    }

    /// <summary>A sprite stretched over <paramref name="box"/>.</summary>
    public void DrawSprite(SpriteBatch batch, Sprite sprite, XnaRectangle box, Color color)
    {
        // Returning before the cache is asked means a hidden sprite causes no upload.
        if (color.A <= 0f || box.Width <= 0 || box.Height <= 0)
        {
            return;
        }
        TextureRegion region = _textures.Get(sprite.Texture);
        batch.Draw(region.Texture, box, region.Source(sprite.Source), ColorConvert.Premultiplied(color));
    }

    /// <summary>
    /// Draws the text once, without the outline or bold copies DrawLabel adds.
    /// </summary>
    public void DrawText(SpriteBatch batch, string text, XnaVector2 at, float sizePx, Color color, TextAlignment alignment) =>
        Text.Draw(batch, text, at, sizePx, color, alignment);
}
