using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ashblade.Desktop;

/// <summary>Draws the world's sprites, particles and debug lines through one sprite batch, back to front.</summary>
internal sealed class WorldRenderer
{
    private const float DebugLineThickness = 2f;

    private readonly TextureCache _textures;
    private readonly Texture2D _softDot;
    private readonly Texture2D _white;
    private readonly List<Renderer> _drawList = [];

    /// <summary>
    /// In a window a picture still being painted (a stage background on the first frames) is left out until
    /// it is ready rather than stalling the frame; a screenshot waits for it.
    /// </summary>
    public bool WaitForPictures { get; set; } = true;

    public WorldRenderer(TextureCache textures, Texture2D white, Texture2D softDot)
    {
        _textures = textures;
        _white = white;
        _softDot = softDot;
    }

    /// <summary>Draws into the bound design-size target; the caller has cleared it with <see cref="BackgroundOf"/>.</summary>
    public void Draw(SpriteBatch batch, World world)
    {
        Camera? camera = world.Rendering.MainCamera;
        WorldView view = WorldView.For(camera);
        world.Rendering.CollectDrawList(_drawList);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (int i = 0; i < _drawList.Count; i++)
        {
            switch (_drawList[i])
            {
                case SpriteRenderer sprite:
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
        Sprite sprite = renderer.Sprite!;
        if (!WaitForPictures && !sprite.IsPrepared)
        {
            sprite.Prepare();
            return;
        }
        Transform t = renderer.Transform;
        NVector3 position = t.Position;
        NVector3 scale = t.LossyScale;
        NVector3 right = t.Right;
        NVector3 up = t.Up;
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
        batch.Draw(
            _textures.Get(sprite.Texture),
            new XnaVector2(at.X, at.Y),
            new XnaRectangle(source.X, source.Y, source.Width, source.Height),
            ColorConvert.Premultiplied(renderer.Color),
            -MathF.Atan2(xAxis.Y, xAxis.X),
            new XnaVector2(originX, originY),
            new XnaVector2(xAxis.Length() * worldToPixels, yAxis.Length() * worldToPixels),
            effects,
            0f);
    }

    private void DrawParticles(SpriteBatch batch, ParticleSystem system, WorldView view)
    {
        Sprite? sprite = system.Sprite;
        Texture2D texture = sprite is null ? _softDot : _textures.Get(sprite.Texture);
        XnaRectangle source = sprite is null
            ? new XnaRectangle(0, 0, _softDot.Width, _softDot.Height)
            : new XnaRectangle(sprite.Source.X, sprite.Source.Y, sprite.Source.Width, sprite.Source.Height);
        var origin = new XnaVector2(source.Width * 0.5f, source.Height * 0.5f);
        float largest = Math.Max(source.Width, source.Height);
        ReadOnlySpan<Particle> particles = system.Particles;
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
            batch.Draw(texture, new XnaVector2(at.X, at.Y), source, ColorConvert.Premultiplied(system.ColorAt(p)),
                rotation, origin, sizePixels / largest, SpriteEffects.None, 0f);
        }
    }

    private void DrawDebugLines(SpriteBatch batch, WorldView view)
    {
        IReadOnlyList<DebugDraw.Line> lines = DebugDraw.CurrentLines;
        for (int i = 0; i < lines.Count; i++)
        {
            DebugDraw.Line line = lines[i];
            NVector2 from = view.ToDesign(line.From);
            NVector2 delta = view.ToDesign(line.To) - from;
            batch.Draw(_white, new XnaVector2(from.X, from.Y), null, ColorConvert.Premultiplied(line.Color),
                MathF.Atan2(delta.Y, delta.X), new XnaVector2(0f, 0.5f), new XnaVector2(delta.Length(), DebugLineThickness),
                SpriteEffects.None, 0f);
        }
    }
}
