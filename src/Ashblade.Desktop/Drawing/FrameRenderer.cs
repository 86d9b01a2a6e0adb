using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

namespace Ashblade.Desktop;

/// <summary>Draws a whole frame at the design resolution into its own target: the world, then the UI.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Texture2D _fontWhite;
    private readonly TextureCache _textures;
    private readonly WorldRenderer _world;

    public FrameRenderer(GraphicsDevice device)
        : this(device, FontLoad.Now(FontFiles.Candidates))
    {
    }

    /// <param name="font">The text font, perhaps still loading on a worker.</param>
    public FrameRenderer(GraphicsDevice device, FontLoad font)
    {
        _device = device;
        Batch = new SpriteBatch(device);
        Target = new RenderTarget2D(device, Input.DesignWidth, Input.DesignHeight, false, SurfaceFormat.Color, DepthFormat.None,
            0, RenderTargetUsage.PreserveContents);
        _fontWhite = GeneratedTextures.WhitePixel(device);
        _textures = new TextureCache(device);
        Image white = GeneratedTextures.WhitePixelImage();
        _world = new WorldRenderer(device, _textures, white, GeneratedTextures.SoftDot());
        Text = new TextDrawer(_fontWhite, font);
        Ui = new UiRenderer(_textures, Text, white);
    }

    public SpriteBatch Batch { get; }

    public RenderTarget2D Target { get; }

    public TextDrawer Text { get; }

    public UiRenderer Ui { get; }

    /// <summary>False in a window: pictures still being painted are skipped instead of stalling the frame.</summary>
    public bool WaitForPictures
    {
        get => _world.WaitForPictures;
        set => _world.WaitForPictures = value;
    }

    /// <summary>The last frame's world pass, for the draw bench: quads drawn and how often the texture changed.</summary>
    public (int Quads, int TextureChanges) LastWorldPass => (_world.LastQuads, _world.LastTextureChanges);

    public int TexturePages => _textures.PageCount;

    /// <summary>
    /// Draws a quad in each of the ways a frame does (into the frame's target, blended, then the target onto the
    /// window opaque), so the driver has built those pipelines before the first real frame needs them.
    /// </summary>
    public void WarmUp()
    {
        var pixel = new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1);
        _device.SetRenderTarget(Target);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        Batch.Draw(_fontWhite, pixel, Microsoft.Xna.Framework.Color.Transparent);
        Batch.End();
        _device.SetRenderTarget(null);
        Batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        Batch.Draw(Target, pixel, Microsoft.Xna.Framework.Color.White);
        Batch.End();
    }

    public void Render(World world)
    {
        _textures.BeginFrame();
        _device.SetRenderTarget(Target);
        _device.Clear(WorldRenderer.BackgroundOf(world));
        _world.Draw(Batch, world);
        Ui.Draw(Batch, world);
        _device.SetRenderTarget(null);
    }

    /// <summary>The last rendered frame as RGBA bytes, top row first, read once the device has finished drawing it.</summary>
    public byte[] ReadPixels()
    {
        GlFinish.Wait();
        byte[] pixels = new byte[Input.DesignWidth * Input.DesignHeight * 4];
        Target.GetData(pixels);
        return pixels;
    }

    public void SavePng(string path)
    {
        var frame = new Image(Input.DesignWidth, Input.DesignHeight, "screenshot");
        ReadPixels().CopyTo(frame.Rgba, 0);
        PngEncoder.Save(frame, path);
    }

    public void Dispose()
    {
        Text.Dispose();
        _world.Dispose();
        _textures.Dispose();
        _fontWhite.Dispose();
        Target.Dispose();
        Batch.Dispose();
    }
}
