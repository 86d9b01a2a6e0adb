namespace Ashblade.Desktop;

/// <summary>How this run was asked to go, as read from the command line.</summary>
public sealed record LaunchSettings
{
    /// <summary>Frames a headless run takes when no --frames is given: ten seconds of play.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>The scene as written: a build index or a scene name; null starts the game's first scene.</summary>
    public string? Scene { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run; null runs a window until closed and a headless run <see cref="DefaultHeadlessFrames"/>.</summary>
    public int? Frames { get; init; }

    public int? Seed { get; init; }

    public string? InputPath { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? ReportPath { get; init; }

    public string? DataDir { get; init; }

    public int? Level { get; init; }

    /// <summary>Paint everything afresh: the content cache is neither read nor written.</summary>
    public bool NoCache { get; init; }

    /// <summary>The content cache's folder; null keeps the default (the platform's cache folder).</summary>
    public string? CacheDir { get; init; }

    /// <summary>Where to write this run's replay, besides the data folder's last-replay.txt.</summary>
    public string? RecordPath { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Paint the cast's contact sheets into this folder and exit; null for a normal run.</summary>
    public string? CastSheetsDir { get; init; }

    /// <summary>Game minutes of a soak run (headless, seeded player, invariants checked every frame); null for none.</summary>
    public double? SoakMinutes { get; init; }

    /// <summary>Saves of the preferences in a row, for crash tests; null for a normal run.</summary>
    public int? SaveStressCount { get; init; }

    /// <summary>Frames of clicking the menu's purchases, for crash tests; null for a normal run.</summary>
    public int? BuyStressFrames { get; init; }

    /// <summary>Headless runs replay exactly by default; windowed runs differ each time.</summary>
    public int EffectiveSeed => Seed ?? (Headless ? 0 : ClockSeed());

    private static int ClockSeed()
    {
        long ticks = DateTime.UtcNow.Ticks ^ Environment.TickCount64;
        return (int)(ticks ^ (ticks >> 32));
    }
}
