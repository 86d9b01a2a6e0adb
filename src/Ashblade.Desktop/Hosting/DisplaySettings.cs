using System.Diagnostics;

using Ashblade.Game;

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ashblade.Desktop;

/// <summary>
/// The window side of the comfort settings: windowed at a chosen size or borderless full screen at the
/// desktop's own mode, vsync, and a frame cap kept by waiting out the rest of each frame.
/// </summary>
internal sealed class DisplaySettings
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly Stopwatch _frameClock = Stopwatch.StartNew();
    private int _frameCap;

    public DisplaySettings(GraphicsDeviceManager graphics) => _graphics = graphics;

    public void Apply(ComfortSettings settings)
    {
        _frameCap = settings.FrameCap;
        _graphics.SynchronizeWithVerticalRetrace = settings.VSync;
        if (settings.Display == WindowMode.Borderless)
        {
            DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.HardwareModeSwitch = false;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            (int width, int height) = settings.WindowPixels;
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
        }
        _graphics.ApplyChanges();
    }

    /// <summary>At the end of a frame: waits until the cap's frame time has passed since the last one.</summary>
    public void WaitForFrameCap()
    {
        if (_frameCap <= 0)
        {
            _frameClock.Restart();
            return;
        }
        double frameMs = 1000.0 / _frameCap;
        double left = frameMs - _frameClock.Elapsed.TotalMilliseconds;
        if (left > 1.5)
        {
            // The frame cap is the one place that gives the frame's spare time back to the machine.
#pragma warning disable RS0030
            Thread.Sleep((int)(left - 1));
#pragma warning restore RS0030
        }
        while (_frameClock.Elapsed.TotalMilliseconds < frameMs)
        {
            Thread.SpinWait(50);
        }
        _frameClock.Restart();
    }
}
