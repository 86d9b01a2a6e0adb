using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ashblade.Desktop;

/// <summary>Draws the world's sprites, particles and debug lines through one sprite batch, back to front.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private const float DebugLineThickness = 2f;

    private static readonly RectInt OnePixel = new(0, 0, 1, 1);

    private readonly TextureCache _textures;
    private readonly Image _softDot;
    private readonly Image _white;
    private readonly List<Renderer> _drawList = [];
    private readonly SilhouetteTextures _silhouettes;
    private readonly List<SpriteRenderer> _outlined = [];

    /// <summary>Copies of a silhouette that make a rim round it.</summary>
    private const int OutlineDirections = 8;
    private Texture2D? _lastTexture;
    private Camera? _lastCamera;
    private bool _waitThisFrame;

    /// <summary>
    /// In a window a picture still being painted is left out until it is ready rather than stalling the frame;
    /// a screenshot waits for it, and so does the first frame drawn through a new camera (a scene's first
    /// frame), so a scene never shows up without its background.
    /// </summary>
    public bool WaitForPictures { get; set; } = true;

    /// <summary>Quads the last <see cref="Draw(SpriteBatch, World)"/> queued.</summary>
    public int LastQuads { get; private set; }

    /// <summary>How often the last <see cref="Draw(SpriteBatch, World)"/> switched texture between quads: each switch ends a batch.</summary>
    public int LastTextureChanges { get; private set; }

    public WorldRenderer(GraphicsDevice device, TextureCache textures, Image white, Image softDot)
    {
        _textures = textures;
        _silhouettes = new SilhouetteTextures(device);
        _white = white;
        _softDot = softDot;
    }

    /// <summary>Draws into the bound design-size target; the caller has cleared it with <see cref="BackgroundOf"/>.</summary>
    public void Draw(SpriteBatch batch, World world)
    {
        Camera? camera = world.Rendering.MainCamera;
        WorldView view = WorldView.For(camera);
        _waitThisFrame = WaitForPictures || !ReferenceEquals(camera, _lastCamera);
        _lastCamera = camera;
        world.Rendering.CollectDrawList(_drawList);
        LastQuads = 0;
        LastTextureChanges = 0;
        _lastTexture = null;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        _outlined.Clear();
        for (int i = 0; i < _drawList.Count; i++)
        {
            if (_drawList[i] is SpriteRenderer { Outline: not null } outlined)
            {
                _outlined.Add(outlined);
            }
        }
        bool rimsDrawn = false;
        for (int i = 0; i < _drawList.Count; i++)
        {
            switch (_drawList[i])
            {
                case SpriteRenderer sprite:
                    if (!rimsDrawn && sprite.Outline is not null)
                    {
                        DrawOutlines(batch, view);
                        rimsDrawn = true;
                    }
                    DrawSprite(batch, sprite, view);
                    break;
                case ParticleSystem particles:
                    DrawParticles(batch, particles, view);
                    break;
            }
        }
        if (DebugDraw.Enabled)
        {
            DrawDebugLines(batch, view);
        }
        batch.End();
        _drawList.Clear();
    }

    public static XnaColor BackgroundOf(World world)
    {
        Camera? camera = world.Rendering.MainCamera;
        return camera is null ? XnaColor.Black : ColorConvert.Opaque(camera.BackgroundColor);
    }

    private void DrawSprite(SpriteBatch batch, SpriteRenderer renderer, WorldView view)
    {
        if (!TryPlace(renderer, view, out SpriteQuad quad))
        {
            return;
        }
        Draw(batch, quad, quad.Region.Texture, ColorConvert.Premultiplied(renderer.Color), XnaVector2.Zero);
        float flash = renderer.Flash * renderer.Color.A;
        if (flash > 0f)
        {
            // The flash: the same quad again from the page's white silhouette, as strong as the flash.
            Draw(batch, quad with { Source = quad.ImageSource }, _silhouettes.Of(quad.Image), new XnaColor(flash, flash, flash, flash), XnaVector2.Zero);
        }
    }

    /// <summary>
    /// The rims of every outlined sprite, all at once before the first of them: each sprite's silhouette in its
    /// outline colour, pushed out a little all round. Drawn together, a figure of many parts gets one rim
    /// round the whole figure rather than a line round each part.
    /// </summary>
    private void DrawOutlines(SpriteBatch batch, WorldView view)
    {
        for (int i = 0; i < _outlined.Count; i++)
        {
            SpriteRenderer renderer = _outlined[i];
            if (renderer.Outline is not { } colour || !TryPlace(renderer, view, out SpriteQuad quad))
            {
                continue;
            }
            float a = colour.A * renderer.Color.A;
            XnaColor tint = ColorConvert.Premultiplied(colour.WithAlpha(a));
            Texture2D white = _silhouettes.Of(quad.Image);
            SpriteQuad cut = quad with { Source = quad.ImageSource };
            for (int k = 0; k < OutlineDirections; k++)
            {
                float angle = k * MathF.Tau / OutlineDirections;
                Draw(batch, cut, white, tint, new XnaVector2(MathF.Cos(angle), MathF.Sin(angle)) * renderer.OutlineWidth);
            }
        }
    }

    private bool TryPlace(SpriteRenderer renderer, WorldView view, out SpriteQuad quad)
    {
        quad = default;
        bool held = renderer.IsPlacementHeld;
        Sprite sprite = (held ? renderer.HeldSprite : renderer.Sprite)!;
        if (!_waitThisFrame && !sprite.IsPrepared)
        {
            sprite.Prepare();
            return false;
        }
        Transform t = renderer.Transform;
        NVector3 position = held ? renderer.HeldPosition : t.Position;
        NVector3 scale = held ? renderer.HeldScale : t.LossyScale;
        NVector3 right = held ? renderer.HeldRight : t.Right;
        NVector3 up = held ? renderer.HeldUp : t.Up;
        var xAxis = new NVector2(right.X, right.Y) * scale.X;
        var yAxis = new NVector2(up.X, up.Y) * scale.Y;
        // A turned actor (yaw 180) has a left-handed frame: draw it as a horizontal flip of a plain rotation.
        bool mirrored = (xAxis.X * yAxis.Y) - (xAxis.Y * yAxis.X) < 0f;
        if (mirrored)
        {
            xAxis = -xAxis;
        }
        float worldToPixels = view.PixelsPerUnit / sprite.PixelsPerUnit;
        RectInt source = sprite.Source;
        bool flipX = mirrored ^ renderer.FlipX;
        bool flipY = renderer.FlipY;
        // The pivot is measured from the cut's bottom-left; the batch wants it from the top-left, and a
        // flip mirrors about the pivot, so the origin moves to the mirrored spot.
        float originX = sprite.Pivot.X * source.Width;
        float originY = (1f - sprite.Pivot.Y) * source.Height;
        if (flipX)
        {
            originX = source.Width - originX;
        }
        if (flipY)
        {
            originY = source.Height - originY;
        }
        SpriteEffects effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
            | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        NVector2 at = view.ToDesign(new NVector2(position.X, position.Y));
        TextureRegion region = _textures.Get(sprite.Texture);
        quad = new SpriteQuad(sprite.Texture, region, region.Source(source), new XnaRectangle(source.X, source.Y, source.Width, source.Height),
            new XnaVector2(at.X, at.Y), -MathF.Atan2(xAxis.Y, xAxis.X),
            new XnaVector2(originX, originY), new XnaVector2(xAxis.Length() * worldToPixels, yAxis.Length() * worldToPixels), effects);
        return true;
    }

    private void Draw(SpriteBatch batch, in SpriteQuad quad, Texture2D texture, XnaColor tint, XnaVector2 shift)
    {
        if (texture != _lastTexture)
        {
            LastTextureChanges++;
            _lastTexture = texture;
        }
        batch.Draw(texture, quad.At + shift, quad.Source, tint, quad.Rotation, quad.Origin, quad.Scale, quad.Effects, 0f);
        LastQuads++;
    }

    /// <summary>Where and how one sprite lands on the design target; <see cref="ImageSource"/> is its cut of its own picture.</summary>
    private readonly record struct SpriteQuad(Image Image, TextureRegion Region, XnaRectangle Source, XnaRectangle ImageSource, XnaVector2 At, float Rotation,
        XnaVector2 Origin, XnaVector2 Scale, SpriteEffects Effects);

    private void DrawParticles(SpriteBatch batch, ParticleSystem system, WorldView view)
    {
        Sprite? sprite = system.Sprite;
        ReadOnlySpan<Particle> particles = system.Particles;
        if (particles.Length == 0)
        {
            return;
        }
        TextureRegion region = Use(sprite is null ? _softDot : sprite.Texture);
        XnaRectangle source = region.Source(sprite?.Source ?? new RectInt(0, 0, _softDot.Width, _softDot.Height));
        Texture2D texture = region.Texture;
        var origin = new XnaVector2(source.Width * 0.5f, source.Height * 0.5f);
        float largest = Math.Max(source.Width, source.Height);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            float sizePixels = system.SizeAt(p) * view.PixelsPerUnit;
            if (sizePixels <= 0f)
            {
                continue;
            }
            NVector2 at = view.ToDesign(p.Position);
            float rotation = sprite is null ? 0f : -system.DrawAngle(p) * Angles.Deg2Rad;
            LastQuads++;
            batch.Draw(texture, new XnaVector2(at.X, at.Y), source, ColorConvert.Premultiplied(system.ColorAt(p)),
                rotation, origin, sizePixels / largest, SpriteEffects.None, 0f);
        }
    }

    /// <summary>The texture an image is drawn from, counting a change from the quad before.</summary>
    private TextureRegion Use(Image image)
    {
        TextureRegion region = _textures.Get(image);
        if (region.Texture != _lastTexture)
        {
            LastTextureChanges++;
            _lastTexture = region.Texture;
        }
        return region;
    }

    private void DrawDebugLines(SpriteBatch batch, WorldView view)
    {
        IReadOnlyList<DebugDraw.Line> lines = DebugDraw.CurrentLines;
        if (lines.Count == 0)
        {
            return;
        }
        TextureRegion white = Use(_white);
        XnaRectangle pixel = white.Source(OnePixel);
        for (int i = 0; i < lines.Count; i++)
        {
            DebugDraw.Line line = lines[i];
            NVector2 from = view.ToDesign(line.From);
            NVector2 delta = view.ToDesign(line.To) - from;
            batch.Draw(white.Texture, new XnaVector2(from.X, from.Y), pixel, ColorConvert.Premultiplied(line.Color),
                MathF.Atan2(delta.Y, delta.X), new XnaVector2(0f, 0.5f), new XnaVector2(delta.Length(), DebugLineThickness),
                SpriteEffects.None, 0f);
        }
    }

    public void Dispose() => _silhouettes.Dispose();
}
