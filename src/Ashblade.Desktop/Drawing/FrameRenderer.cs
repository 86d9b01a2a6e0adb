using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

namespace Ashblade.Desktop;

/// <summary>Draws a whole frame at the design resolution into its own target: the world, then the UI.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Texture2D _white;
    private readonly Texture2D _softDot;
    private readonly TextureCache _textures;
    private readonly WorldRenderer _world;

    public FrameRenderer(GraphicsDevice device)
    {
        _device = device;
        Batch = new SpriteBatch(device);
        Target = new RenderTarget2D(device, Input.DesignWidth, Input.DesignHeight, false, SurfaceFormat.Color, DepthFormat.None,
            0, RenderTargetUsage.PreserveContents);
        _white = GeneratedTextures.WhitePixel(device);
        _softDot = GeneratedTextures.SoftDot(device);
        _textures = new TextureCache(device);
        _world = new WorldRenderer(_textures, _white, _softDot);
        Text = new TextDrawer(_white, FontFiles.Candidates);
        Ui = new UiRenderer(_textures, Text, _white);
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

    public void Render(World world)
    {
        _device.SetRenderTarget(Target);
        _device.Clear(WorldRenderer.BackgroundOf(world));
        _world.Draw(Batch, world);
        Ui.Draw(Batch, world);
        _device.SetRenderTarget(null);
    }

    /// <summary>The last rendered frame as RGBA bytes, top row first.</summary>
    public byte[] ReadPixels()
    {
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
        _textures.Dispose();
        _softDot.Dispose();
        _white.Dispose();
        Target.Dispose();
        Batch.Dispose();
    }
}
