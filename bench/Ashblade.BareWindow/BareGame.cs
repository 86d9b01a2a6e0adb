/*
 * Runs a minimal MonoGame window until the requested number of frames has been drawn, then asks
 * the loop to exit. LoadContent builds the batch and a one-texel texture before the first Draw,
 * which is why Draw uses them without null checks. One counter, advanced in Draw, decides both the
 * start-up line and the exit.
 */
using System.Diagnostics;

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ashblade.BareWindow;

/// <summary>A 1280x720 window that clears, draws one white quad, and logs its first drawn frame as the game does.</summary>
internal sealed class BareGame : Game
{
    private readonly int _frames;
    private SpriteBatch? _batch;
    private Texture2D? _white;
    private int _drawn;

    public BareGame(int frames)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData([Color.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        _batch!.Begin();
        _batch.Draw(_white!, new Rectangle(600, 320, 80, 80), Color.Orange);
        _batch.End();
        base.Draw(gameTime);
        // The count goes up before the exit test below, so with _frames at 1 the first Draw both
        // logs its time and ends the run.
        if (_drawn++ == 0)
        {
            double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine($"first frame drawn {sinceStart:0} ms after start");
        }
        if (_drawn >= _frames)
        {
            Exit();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _white?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
