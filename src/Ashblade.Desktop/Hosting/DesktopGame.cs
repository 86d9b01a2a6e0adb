using System.Runtime;

using Ashblade.Engine;

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Ashblade.Desktop;

/// <summary>
/// The game window: steps the world once per displayed frame with the real frame time (the engine clamps
/// it), draws the design-size picture letterboxed into the window, and feeds window input to the engine.
/// F11 or Alt+Enter toggles borderless full screen; F3 toggles the debug lines.
/// </summary>
internal sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly World _world;
    private readonly LaunchSettings _settings;
    private readonly InputScriptPlayer? _script;
    private readonly FrameMeter _meter = new();
    private readonly Sound _sound;
    private DesktopInput? _input;
    private FrameRenderer? _renderer;
    private GCLatencyMode _previousLatency;
    private bool _drewFrame;

    public DesktopGame(World world, LaunchSettings settings, InputScript? script)
    {
        _world = world;
        _settings = settings;
        _script = script is null ? null : new InputScriptPlayer(script);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Input.DesignWidth,
            PreferredBackBufferHeight = Input.DesignHeight,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Ashblade";
        Window.AllowUserResizing = true;
        _sound = Sound.Start();
        Mixer = new AudioMixer(_sound);
    }

    public AudioMixer Mixer { get; }

    public int FramesRun { get; private set; }

    public FrameStats Stats => _meter.Stats;

    protected override void Initialize()
    {
        _input = new DesktopInput(Window);
        _input.KeyPressed += OnHostKey;
        _previousLatency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        base.Initialize();
    }

    protected override void LoadContent() => _renderer = new FrameRenderer(GraphicsDevice) { WaitForPictures = false };

    protected override void Update(GameTime gameTime)
    {
        if (Application.QuitRequested || (_settings.Frames is int limit && FramesRun >= limit))
        {
            Exit();
            return;
        }
        HostStatus.IsFocused = IsActive;
        _input!.Update(IsActive, Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        _script?.Apply(FramesRun);
        _meter.Begin();
        _world.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        _meter.End();
        FramesRun++;
        // Away from the window the game goes quiet; the play itself pauses through the game's own pause.
        Mixer.MasterVolume = IsActive ? 1f : 0f;
        Mixer.Update(_world);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        FrameRenderer renderer = _renderer!;
        renderer.Render(_world);
        if (!_drewFrame)
        {
            double sinceStart = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Log.Info($"first frame drawn {sinceStart:0} ms after start");
        }
        _drewFrame = true;
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        var box = Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        renderer.Batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        renderer.Batch.Draw(renderer.Target, box.Destination, Microsoft.Xna.Framework.Color.White);
        renderer.Batch.End();
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_settings.ScreenshotPath is string path && _renderer is not null && _drewFrame)
        {
            try
            {
                // The saved picture is complete: draw the last frame again, waiting for any picture still being painted.
                _renderer.WaitForPictures = true;
                _renderer.Render(_world);
                _renderer.SavePng(path);
                Log.Info($"screenshot saved to {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"screenshot {path} not saved: {e.Message}");
            }
        }
        GCSettings.LatencyMode = _previousLatency;
        base.OnExiting(sender, args);
    }

    private void OnHostKey(Keys key)
    {
        KeyboardState keys = Keyboard.GetState();
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (key == Keys.F11 || (key == Keys.Enter && alt))
        {
            ToggleFullScreen();
        }
        else if (key == Keys.F3)
        {
            DebugDraw.Enabled = !DebugDraw.Enabled;
        }
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = Input.DesignWidth;
            _graphics.PreferredBackBufferHeight = Input.DesignHeight;
        }
        else
        {
            // Borderless at the desktop's own mode: no display mode switch, quick to enter and leave.
            DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.HardwareModeSwitch = false;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            Mixer.Dispose();
            _sound.Dispose();
        }
        base.Dispose(disposing);
    }
}
