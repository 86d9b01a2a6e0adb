using Ashblade.Engine;

using Microsoft.Xna.Framework;

namespace Ashblade.Desktop;

/// <summary>
/// The headless screenshot: a graphics device is made only when first asked for, through a game that never
/// enters its main loop and never steps the world, and the world's last frame is drawn once and saved. The
/// device is kept for the rest of the process: bringing the video layer up and down again in one process is
/// what native drivers handle worst, and a process that took one screenshot may well take another.
/// </summary>
internal static class OffscreenCapture
{
    private static DeviceOnlyGame? s_game;

    public static bool TrySave(World world, string path)
    {
        try
        {
            DeviceOnlyGame game = Device();
            if (game.GraphicsDevice is null)
            {
                Log.Error($"screenshot {path} not saved: no graphics device");
                return false;
            }
            using var renderer = new FrameRenderer(game.GraphicsDevice);
            renderer.Render(world);
            renderer.SavePng(path);
            Log.Info($"screenshot saved to {path}");
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"screenshot {path} not saved: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    internal static DeviceOnlyGame Device()
    {
        if (s_game is null)
        {
            s_game = new DeviceOnlyGame();
            s_game.RunOneFrame();
        }
        return s_game;
    }

    internal sealed class DeviceOnlyGame : Microsoft.Xna.Framework.Game
    {
        public DeviceOnlyGame()
        {
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = Input.DesignWidth,
                PreferredBackBufferHeight = Input.DesignHeight,
                SynchronizeWithVerticalRetrace = false,
            };
            IsFixedTimeStep = false;
        }
    }
}
