using Ashblade.Desktop;
using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ashblade.Bench;

/// <summary>
/// The least a MonoGame frame can do for the same picture size: clear a design-size target and draw the frame's
/// quads in one sprite batch from one atlas texture, with nothing computed per quad.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private const int AtlasSize = 2048;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _atlas;

    public BareLoop(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        Target = new RenderTarget2D(device, Input.DesignWidth, Input.DesignHeight, false, SurfaceFormat.Color, DepthFormat.None,
            0, RenderTargetUsage.PreserveContents);
        _atlas = new Texture2D(device, AtlasSize, AtlasSize, false, SurfaceFormat.Color);
        var pixels = new XnaColor[AtlasSize * AtlasSize];
        for (int i = 0; i < pixels.Length; i++)
        {
            int x = i % AtlasSize;
            int y = i / AtlasSize;
            pixels[i] = new XnaColor(x & 255, y & 255, 128, ((x ^ y) & 64) == 0 ? 255 : 128);
        }
        _atlas.SetData(pixels);
    }

    public RenderTarget2D Target { get; }

    public void Draw(QuadList quads)
    {
        _device.SetRenderTarget(Target);
        _device.Clear(XnaColor.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (int i = 0; i < quads.Count; i++)
        {
            Quad q = quads[i];
            var source = new XnaRectangle(0, 0, Math.Clamp(q.SourceWidth, 1, AtlasSize), Math.Clamp(q.SourceHeight, 1, AtlasSize));
            _batch.Draw(_atlas, new XnaRectangle((int)q.X, (int)q.Y, Math.Max(1, (int)q.Width), Math.Max(1, (int)q.Height)), source, XnaColor.White);
        }
        _batch.End();
        _device.SetRenderTarget(null);
    }

    public void Dispose()
    {
        _atlas.Dispose();
        Target.Dispose();
        _batch.Dispose();
    }
}

/// <summary>One quad of a frame: its top-left corner and size on the design screen, and its source size in the atlas.</summary>
internal readonly record struct Quad(float X, float Y, float Width, float Height, int SourceWidth, int SourceHeight);

/// <summary>
/// What the frame renderer will draw this frame, as plain quads: each world sprite at its place and size, each
/// live particle at its size, each UI image at its box and each character of UI text at the text's size.
/// </summary>
internal sealed class QuadList
{
    /// <summary>The soft dot particles are drawn from, in texels.</summary>
    private const int ParticleSource = 32;

    private readonly List<Quad> _quads = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<UiElement> _elements = [];

    public int Count => _quads.Count;

    public Quad this[int index] => _quads[index];

    public void Capture(World world)
    {
        _quads.Clear();
        WorldView view = WorldView.For(world.Rendering.MainCamera);
        world.Rendering.CollectDrawList(_renderers);
        foreach (Renderer renderer in _renderers)
        {
            if (renderer is SpriteRenderer { Sprite: { } sprite } sr)
            {
                RectInt source = sprite.Source;
                System.Numerics.Vector3 scale = sr.Transform.LossyScale;
                float toPixels = view.PixelsPerUnit / sprite.PixelsPerUnit;
                float w = source.Width * MathF.Abs(scale.X) * toPixels;
                float h = source.Height * MathF.Abs(scale.Y) * toPixels;
                System.Numerics.Vector3 p = sr.Transform.Position;
                System.Numerics.Vector2 at = view.ToDesign(new System.Numerics.Vector2(p.X, p.Y));
                _quads.Add(new Quad(at.X - (w * sprite.Pivot.X), at.Y - (h * (1f - sprite.Pivot.Y)), w, h, source.Width, source.Height));
            }
            else if (renderer is ParticleSystem particles)
            {
                ReadOnlySpan<Particle> live = particles.Particles;
                for (int i = 0; i < live.Length; i++)
                {
                    float size = particles.SizeAt(live[i]) * view.PixelsPerUnit;
                    if (size <= 0f)
                    {
                        continue;
                    }
                    System.Numerics.Vector2 at = view.ToDesign(live[i].Position);
                    _quads.Add(new Quad(at.X - (size * 0.5f), at.Y - (size * 0.5f), size, size, ParticleSource, ParticleSource));
                }
            }
        }
        _renderers.Clear();
        world.Ui.CollectDrawList(_elements);
        foreach (UiElement element in _elements)
        {
            Rect r = element.Rect;
            if (element.Text is { } text)
            {
                float size = text.FontSize;
                for (int i = 0; i < text.Text.Length; i++)
                {
                    _quads.Add(new Quad(r.XMin + (i * size * 0.6f), Input.DesignHeight - r.YMax, size * 0.6f, size, (int)size, (int)size));
                }
            }
            else
            {
                _quads.Add(new Quad(r.XMin, Input.DesignHeight - r.YMax, r.Width, r.Height, (int)r.Width, (int)r.Height));
            }
        }
        _elements.Clear();
    }
}
