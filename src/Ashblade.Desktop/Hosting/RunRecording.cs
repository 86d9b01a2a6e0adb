using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Desktop;

/// <summary>
/// Every run is recorded: the device clock the game reads is moved on by each frame's time (so a replay, which
/// drives it the same way, sees the same dates and times), and the seed, the bindings, each frame's time and all
/// input go to "last-replay.txt" in the data folder and to the --record file. Playing a recorded run with
/// --input brings back its seed, scene, length, bindings and clock.
/// </summary>
internal sealed class RunRecording : IDisposable
{
    public const string LAST_REPLAY = "last-replay.txt";

    private readonly string _partPath;
    private readonly string _lastPath;
    private readonly string? _recordPath;
    private bool _done;

    private RunRecording(ManualDeviceClock clock, RunRecorder? recorder, string partPath, string lastPath, string? recordPath)
    {
        Clock = clock;
        Recorder = recorder;
        _partPath = partPath;
        _lastPath = lastPath;
        _recordPath = recordPath;
    }

    public ManualDeviceClock Clock { get; }

    /// <summary>Null when the replay file could not be opened (the run goes on unrecorded).</summary>
    public RunRecorder? Recorder { get; }

    /// <summary>The run a recorded script asks for where the command line leaves it open; the seed is fixed here once.</summary>
    public static LaunchSettings WithScriptedRun(LaunchSettings settings, InputScript? script)
    {
        if (script is not null)
        {
            if (script.Seed is int seed && settings.Seed is null)
            {
                settings = settings with { Seed = seed };
            }
            if (script.Scene is string scene && settings.Scene is null)
            {
                settings = settings with { Scene = scene };
            }
            if (script.Frames is int frames && settings.Frames is null)
            {
                settings = settings with { Frames = frames };
            }
        }
        return settings with { Seed = settings.EffectiveSeed };
    }

    /// <summary>Call after the session started (services are fresh) and before the first scene loads.</summary>
    public static RunRecording Begin(LaunchSettings settings, InputScript? script)
    {
        ManualDeviceClock clock = StartClock(script);
        Device.Clock = clock;
        if (script is not null && script.Bindings.Count > 0)
        {
            ApplyRecordedBindings(script);
        }
        string folder = Application.DataPath;
        string last = Path.Combine(folder, LAST_REPLAY);
        string part = last + ".part";
        RunRecorder? recorder = null;
        if (!GameSession.OwnsDataFolder)
        {
            // The game that owns the folder is writing its own replay there.
            return new RunRecording(clock, null, part, last, settings.RecordPath);
        }
        try
        {
            var writer = new StreamWriter(part, append: false, new System.Text.UTF8Encoding(false));
            recorder = new RunRecorder(writer, settings.Seed ?? 0, clock, settings.Scene);
            for (int a = 0; a < InputBindings.Count; a++)
            {
                recorder.WriteHeader($"bind {InputBindings.NameOf(a)} {InputBindings.KeyFor(a)}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"this run is not recorded: {part} could not be opened ({e.Message})");
        }
        return new RunRecording(clock, recorder, part, last, settings.RecordPath);
    }

    /// <summary>Ends the replay after <paramref name="frames"/> frames and puts it in place; false when a file asked for was not written.</summary>
    public bool Finish(int frames)
    {
        if (_done || Recorder is null)
        {
            // Without a recorder the replay asked for by --record cannot be written either.
            if (!_done && _recordPath is not null)
            {
                Log.Error($"replay \"{_recordPath}\" not saved: the run could not be recorded");
                _done = true;
                return false;
            }
            return true;
        }
        _done = true;
        Recorder.Finish(frames);
        Recorder.Dispose();
        try
        {
            File.Move(_partPath, _lastPath, overwrite: true);
            if (_recordPath is not null)
            {
                string? folder = Path.GetDirectoryName(Path.GetFullPath(_recordPath));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                File.Copy(_lastPath, _recordPath, overwrite: true);
                Log.Info($"replay written to {_recordPath}");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"replay not saved ({e.Message})");
            return false;
        }
    }

    public void Dispose()
    {
        if (_done || Recorder is null)
        {
            return;
        }
        // A run that never got going leaves no half replay behind.
        _done = true;
        Recorder.Dispose();
        try
        {
            File.Delete(_partPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"unfinished replay {_partPath} left behind ({e.Message})");
        }
    }

    private static ManualDeviceClock StartClock(InputScript? script)
    {
        if (script?.ClockUtcTicks is long ticks)
        {
            var utc = new DateTime(ticks, DateTimeKind.Utc);
            return new ManualDeviceClock(DateTime.SpecifyKind(utc + script.ClockUtcOffset, DateTimeKind.Local), script.ClockUtcOffset);
        }
        DateTime now = SystemDeviceClock.Instance.UtcNow;
        TimeSpan offset = TimeZoneInfo.Local.GetUtcOffset(now);
        // Whole minutes, as the replay line carries them.
        offset = TimeSpan.FromMinutes(Math.Round(offset.TotalMinutes));
        return new ManualDeviceClock(DateTime.SpecifyKind(now + offset, DateTimeKind.Local), offset);
    }

    private static void ApplyRecordedBindings(InputScript script)
    {
        Key[] keys = InputBindings.Snapshot();
        foreach (KeyBinding binding in script.Bindings)
        {
            if (InputBindings.TryFind(binding.Action, out int action))
            {
                keys[action] = binding.Key;
            }
            else
            {
                Log.Warning($"the replay binds {binding.Key} to {binding.Action}, which is no action of this game; that line is left out");
            }
        }
        if (!InputBindings.TrySetAll(keys, out string? refusal))
        {
            Log.Warning($"the replay's key bindings were not applied ({refusal})");
            return;
        }
        // For this run only: the player's own settings file keeps its bindings.
        ComfortSettings.Apply(ComfortSettings.Current with { Bindings = keys }, save: false);
    }

}
