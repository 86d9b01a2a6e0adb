using System.Runtime;

using Ashblade.Engine;
using Ashblade.Game;

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Ashblade.Desktop;

/// <summary>
/// The game window: steps the world once per displayed frame with the real frame time (the engine clamps
/// it), draws the design-size picture letterboxed into the window, and feeds window input to the engine.
/// F11 or Alt+Enter toggles borderless full screen; F3 toggles the debug lines. Gamepads join the keys. The
/// comfort settings' display part is applied whenever they change. A recorded script plays with its own frame
/// times and focus, and the window's input is left out meanwhile.
/// </summary>
internal sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly World _world;
    private readonly LaunchSettings _settings;
    private readonly FrameRunner _frames;
    private readonly FrameMeter _meter = new();
    private readonly Sound _sound;
    private readonly bool _replaying;
    private readonly GamePadInput _pads = new();
    private readonly DisplaySettings _display;
    private DesktopInput? _input;
    private FrameRenderer? _renderer;
    private GCLatencyMode _previousLatency;
    private bool _drewFrame;

    public DesktopGame(World world, LaunchSettings settings, InputScript? script, RunRecording recording)
    {
        _world = world;
        _settings = settings;
        _frames = new FrameRunner(world)
        {
            InputSource = script is null ? null : new InputScriptPlayer(script),
            Clock = recording.Clock,
            Recorder = recording.Recorder,
            Timer = _meter,
        };
        _replaying = script is { IsRecording: true };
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
        _display = new DisplaySettings(_graphics);
    }

    public AudioMixer Mixer { get; }

    public int FramesRun => _frames.FramesRun;

    public FrameStats Stats => _meter.Stats;

    protected override void Initialize()
    {
        _input = new DesktopInput(Window);
        _input.KeyPressed += OnHostKey;
        ComfortSettings.Applied += OnComfortSettings;
        _previousLatency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _renderer = new FrameRenderer(GraphicsDevice) { WaitForPictures = false };
        _display.Apply(ComfortSettings.Current);
    }

    private void OnComfortSettings(ComfortSettings settings) => _display.Apply(settings);

    protected override void Update(GameTime gameTime)
    {
        if (Application.QuitRequested || (_settings.Frames is int limit && FramesRun >= limit))
        {
            Exit();
            return;
        }
        if (!_replaying)
        {
            Application.IsFocused = IsActive;
            _input!.Update(IsActive, Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
            _pads.Update(IsActive);
        }
        _frames.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        // Away from the window the game goes quiet; the play itself pauses through the game's own pause.
        Mixer.MasterVolume = IsActive ? 1f : 0f;
        Mixer.Update(_world);
        base.Update(gameTime);
        _display.WaitForFrameCap();
    }

    protected override void Draw(GameTime gameTime)
    {
        FrameRenderer renderer = _renderer!;
        renderer.Render(_world);
        if (!_drewFrame)
        {
            double sinceStart = (DateTime.UtcNow - System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
            Log.Info($"first frame drawn {sinceStart:0} ms after start");
            // Once the menu shows, the rest of the game's code compiles on a spare core while the player looks.
            Game.Content.Kit.CodeWarmup.Start(typeof(DesktopGame).Assembly);
        }
        _drewFrame = true;
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        var box = Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        renderer.Batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        renderer.Batch.Draw(renderer.Target, box.Destination, Microsoft.Xna.Framework.Color.White);
        renderer.Batch.End();
        base.Draw(gameTime);
    }

    /// <summary>A screenshot was asked for and not saved.</summary>
    public bool ScreenshotFailed { get; private set; }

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
                ScreenshotFailed = true;
            }
        }
        else if (_settings.ScreenshotPath is string missed)
        {
            Log.Error($"screenshot {missed} not saved: no frame was drawn");
            ScreenshotFailed = true;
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

    /// <summary>Flips between windowed and borderless full screen, and keeps the choice in the settings.</summary>
    private static void ToggleFullScreen()
    {
        ComfortSettings current = ComfortSettings.Current;
        WindowMode next = current.Display == WindowMode.Borderless ? WindowMode.Windowed : WindowMode.Borderless;
        ComfortSettings.Apply(current with { Display = next });
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            ComfortSettings.Applied -= OnComfortSettings;
            _renderer?.Dispose();
            Mixer.Dispose();
            _sound.Dispose();
        }
        base.Dispose(disposing);
    }
}
