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
    private readonly WorldStart _start;
    private readonly LaunchSettings _settings;
    private readonly InputScript? _script;
    private readonly FrameMeter _meter = new();
    private readonly Sound _sound;
    private readonly FontLoad _font;
    private readonly bool _replaying;
    private readonly GamePadInput _pads = new();
    private readonly DisplaySettings _display;
    private World? _world;
    private FrameRunner? _frames;
    private DesktopInput? _input;
    private FrameRenderer? _renderer;
    private GCLatencyMode _previousLatency;
    private bool _drewFrame;
    private int _drawnThrough;

    /// <summary>
    /// Opens the window while <paramref name="start"/> makes the world, <paramref name="sound"/> opens its device and
    /// <paramref name="font"/> reads the font, each on its own worker; they are waited for once the GL device is up.
    /// The game owns the sound player from here on.
    /// </summary>
    public DesktopGame(WorldStart start, Sound sound, FontLoad font, LaunchSettings settings, InputScript? script)
    {
        _start = start;
        _sound = sound;
        _font = font;
        _settings = settings;
        _script = script;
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
        Mixer = new AudioMixer(_sound);
        _display = new DisplaySettings(_graphics);
    }

    public AudioMixer Mixer { get; }

    public int FramesRun => _frames?.FramesRun ?? 0;

    public FrameStats Stats => _meter.Stats;

    /// <summary>False when the world's start failed: the window closes before it draws anything.</summary>
    public bool WorldStarted => _world is not null;

    protected override void Initialize()
    {
        _previousLatency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        // Nothing up to the world's wait needs the world: the renderer is made, and its draw states first used,
        // while the worker may still be building it.
        _renderer = new FrameRenderer(GraphicsDevice, _font) { WaitForPictures = false };
        _renderer.WarmUp();
        if (!_start.Wait())
        {
            Exit();
            return;
        }
        World world = _start.World!;
        RunRecording recording = _start.Recording!;
        _world = world;
        _frames = new FrameRunner(world)
        {
            InputSource = _script is null ? null : new InputScriptPlayer(_script),
            Clock = recording.Clock,
            Recorder = recording.Recorder,
            Timer = _meter,
        };
        _input = new DesktopInput(Window);
        _input.KeyPressed += OnHostKey;
        ComfortSettings.Applied += OnComfortSettings;
        _display.Apply(ComfortSettings.Current);
    }

    private void OnComfortSettings(ComfortSettings settings) => _display.Apply(settings);

    protected override void Update(GameTime gameTime)
    {
        if (_world is null || _frames is null)
        {
            Exit();
            return;
        }
        if (Application.QuitRequested)
        {
            Exit();
            return;
        }
        if (_settings.Frames is int limit && FramesRun >= limit)
        {
            // MonoGame updates twice before its first draw: the last frame stepped is drawn before the window closes.
            if (_drawnThrough >= FramesRun)
            {
                Exit();
            }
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
        if (_world is null)
        {
            return;
        }
        FrameRenderer renderer = _renderer!;
        renderer.Render(_world);
        if (!_drewFrame)
        {
            double sinceStart = (DateTime.UtcNow - System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
            // The methods compiled so far show whether the precompiled code was used (a few hundred) or not (thousands).
            Log.Info($"first frame drawn {sinceStart:0} ms after start ({System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled at run time)");
            // Once the menu shows, the sounds and music are made, and the rest of the game's code compiles on a
            // spare core, while the player looks.
            Game.Content.Audio.GameAudio.WarmUp();
            Game.Content.Kit.CodeWarmup.Start(typeof(DesktopGame).Assembly);
        }
        _drewFrame = true;
        _drawnThrough = FramesRun;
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
        if (_world is null)
        {
            // The world never started: there is nothing to save, and its start has said why.
        }
        else if (_settings.ScreenshotPath is string path && _renderer is not null && _drewFrame)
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
