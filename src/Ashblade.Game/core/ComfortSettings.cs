using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>How the game window shows.</summary>
public enum WindowMode
{
    Windowed,
    Borderless,
}

/// <summary>
/// The player's comforts: display, volumes, interface size, calmer effects and key bindings. None of them
/// changes how the game plays. Kept in "settings.json" in the data folder, beside the preferences (whose
/// "sound", "music" and "random" switches stay where they are and mean what they meant). A value is
/// replaced whole: <see cref="Apply"/> puts a new one in force everywhere at once.
/// </summary>
public sealed record ComfortSettings
{
    public const string FILE_NAME = "settings.json";

    public const float MIN_UI_SCALE = 0.75f;
    public const float MAX_UI_SCALE = 1.5f;

    /// <summary>No cap: as fast as vsync (or the machine) allows.</summary>
    public const int FRAME_CAP_OFF = 0;

    public const int MIN_FRAME_CAP = 30;
    public const int MAX_FRAME_CAP = 240;

    /// <summary>Window sizes offered, in pixels; the game picture keeps 16:9 inside any of them.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (960, 540)];

    /// <summary>Frame caps offered besides none.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [FRAME_CAP_OFF, 30, 60, 120, 144, 240];

    public static readonly ComfortSettings Defaults = new();

    private static ComfortSettings current = Defaults;
    private static string? filePath;

    public WindowMode Display { get; init; } = WindowMode.Windowed;

    /// <summary>Index into <see cref="WindowSizes"/>.</summary>
    public int WindowSize { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Frames a second at most, or <see cref="FRAME_CAP_OFF"/>.</summary>
    public int FrameCap { get; init; } = FRAME_CAP_OFF;

    public float MusicVolume { get; init; } = 1f;

    public float EffectsVolume { get; init; } = 1f;

    public float UiScale { get; init; } = 1f;

    /// <summary>Strike effects without their bright flash.</summary>
    public bool ReducedFlashing { get; init; }

    /// <summary>The camera may shake on heavy hits.</summary>
    public bool ScreenShake { get; init; } = true;

    /// <summary>The rebindable key of each action, by <see cref="InputAction"/>.</summary>
    public IReadOnlyList<Key> Bindings { get; init; } = PlayControls.DefaultKeys();

    /// <summary>The settings in force.</summary>
    public static ComfortSettings Current => current;

    /// <summary>Where <see cref="Apply"/> saves; null keeps changes in memory (tests, before start-up).</summary>
    public static string? FilePath => filePath;

    /// <summary>Raised after new settings took effect; the window host applies the display part here.</summary>
    public static event Action<ComfortSettings>? Applied;

    public (int Width, int Height) WindowPixels => WindowSizes[Math.Clamp(WindowSize, 0, WindowSizes.Count - 1)];

    /// <summary>
    /// Reads the settings file of a data folder, puts it in force and remembers where to save; with
    /// <paramref name="readOnly"/> (another game owns the folder) changes stay in memory and no file is touched.
    /// </summary>
    public static ComfortSettings LoadAndApply(string dataFolder, bool readOnly = false)
    {
        string path = Path.Combine(dataFolder, FILE_NAME);
        filePath = readOnly ? null : path;
        ComfortSettings loaded = ComfortSettingsStore.Load(path, setAsideUnreadable: !readOnly);
        Apply(loaded, save: false);
        return loaded;
    }

    /// <summary>
    /// Puts <paramref name="settings"/> in force at once: bindings, volumes and interface size in the engine,
    /// then the host's display hook; saves them when a file is known and <paramref name="save"/> is set.
    /// </summary>
    public static void Apply(ComfortSettings settings, bool save = true)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Key[] keys = [.. settings.Bindings];
        if (!InputBindings.TrySetAll(keys, out string? refusal))
        {
            Log.Warning($"key bindings not applied ({refusal}); keeping the ones in force");
            settings = settings with { Bindings = InputBindings.Snapshot() };
        }
        current = settings;
        ApplyToWorld(World.Current);
        Applied?.Invoke(settings);
        if (save && filePath is not null)
        {
            ComfortSettingsStore.Save(filePath, settings);
        }
    }

    /// <summary>The volumes and the interface size of the settings in force, on a world.</summary>
    public static void ApplyToWorld(World? world)
    {
        if (world is null)
        {
            return;
        }
        world.Audio.MusicVolume = current.MusicVolume;
        world.Audio.EffectsVolume = current.EffectsVolume;
        world.Ui.Scale = current.UiScale;
    }

    /// <summary>
    /// Rebinds one action; refused (null, with the reason) when the key is kept by the game or used by another
    /// action. On success the new settings are in force and saved.
    /// </summary>
    public static ComfortSettings? TryRebind(InputAction action, Key key, out string? refusal)
    {
        Key[] before = InputBindings.Snapshot();
        if (!InputBindings.TryBind((int)action, key, out refusal))
        {
            return null;
        }
        Key[] after = InputBindings.Snapshot();
        InputBindings.TrySetAll(before, out _);
        ComfortSettings next = current with { Bindings = after };
        Apply(next);
        return next;
    }

    public static Key[] DefaultBindings() => PlayControls.DefaultKeys();
}
