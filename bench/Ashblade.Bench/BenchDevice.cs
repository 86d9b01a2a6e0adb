using Ashblade.Engine;

using Microsoft.Xna.Framework;

namespace Ashblade.Bench;

/// <summary>A graphics device from a game that never enters its loop, as the headless screenshot gets one.</summary>
internal sealed class BenchDevice : Microsoft.Xna.Framework.Game
{
    private BenchDevice()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Input.DesignWidth,
            PreferredBackBufferHeight = Input.DesignHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>The device, or null with the reason when this machine gives no GL context.</summary>
    public static BenchDevice? TryCreate(out string? problem)
    {
        problem = null;
        BenchDevice? game = null;
        try
        {
            game = new BenchDevice();
            game.RunOneFrame();
            if (game.GraphicsDevice is null)
            {
                problem = "no graphics device was created";
                game.Dispose();
                return null;
            }
            return game;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = $"{e.GetType().Name}: {e.Message}";
            game?.Dispose();
            return null;
        }
    }
}
