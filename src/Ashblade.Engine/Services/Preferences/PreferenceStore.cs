namespace Ashblade.Engine;

/// <summary>
/// Integers, floats and strings kept under string keys, saved to one JSON file when
/// <see cref="Save"/> (now) or <see cref="SaveInBackground"/> (off the calling thread) is called.
/// Reading a missing key gives the default. Each key holds one type: reading it as another
/// type also gives the default, and setting it with another type replaces the old value.
/// Strings keep any Unicode text exactly; a lone surrogate half (not text) comes back as U+FFFD.
/// Nothing here throws: bad files and failed saves are logged and the values stay in memory.
/// Values are read and set on one thread (the game's); only the file writing runs elsewhere.
/// </summary>
public sealed class PreferenceStore
{
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    private const string MissingProblem = "is missing";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _wrongKindReported = new(StringComparer.Ordinal);
    private readonly PreferenceWriter? _writer;

    // Only a main file we read cleanly or wrote ourselves may become the backup; copying a
    // corrupt one over a good backup would throw away the last good values.
    private bool _mainFileIsGood;

    // A disk that refuses once usually refuses every save after: it is said once, until a save gets through.
    private volatile bool _failing;

    private PreferenceStore(string? filePath)
    {
        FilePath = filePath;
        _writer = filePath == null ? null : new PreferenceWriter(this);
    }

    /// <summary>The main file, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The previous committed copy of the main file, kept next to it.</summary>
    public string? BackupPath => FilePath == null ? null : FilePath + BackupSuffix;

    public int Count => _values.Count;

    /// <summary>
    /// While true, <see cref="SaveInBackground"/> keeps its values pending (still one write, of the newest)
    /// until <see cref="Flush"/>, <see cref="Save"/> or this is set back to false. Tests hold writes to see
    /// exactly what reaches the disk without a flush. Always false for a store in memory.
    /// </summary>
    public bool HoldBackgroundWrites
    {
        get => _writer?.Held ?? false;
        set
        {
            if (_writer != null)
            {
                _writer.Held = value;
            }
        }
    }

    /// <summary>
    /// Runs after the new file is written and flushed, before the backup copy and the rename.
    /// Tests throw from it to stand in for a crash at the worst moment.
    /// </summary>
    internal Action<string>? BeforeCommit { get; set; }

    public static PreferenceStore InMemory()
    {
        return new PreferenceStore(null);
    }

    /// <summary>
    /// Loads the file at <paramref name="filePath"/>. A missing, unreadable or corrupt file is
    /// logged in one line and the backup is tried; if that fails too the store starts empty.
    /// A first run (neither file present) starts empty quietly.
    /// </summary>
    public static PreferenceStore Open(string filePath)
    {
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(filePath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Error($"preferences path \"{filePath}\" is not usable ({e.Message}); preferences are kept in memory only");
            return InMemory();
        }
        var store = new PreferenceStore(fullPath);
        store.Load();
        return store;
    }

    public bool HasKey(string key) => key != null && _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        return TryGet(key, PreferenceKind.Int, out PreferenceValue value) ? value.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        return TryGet(key, PreferenceKind.Float, out PreferenceValue value) ? value.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        return TryGet(key, PreferenceKind.String, out PreferenceValue value) ? value.String : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    public void DeleteKey(string key)
    {
        if (key != null)
        {
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
    }

    /// <summary>
    /// Writes every value now, on the calling thread, after any background write under way (whose older
    /// pending values it replaces). See <see cref="Commit"/> for how the file is written.
    /// Returns false (after one error line) when the disk refuses; the values stay in memory.
    /// </summary>
    public bool Save()
    {
        return _writer == null || _writer.WriteNow(new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal));
    }

    /// <summary>
    /// Takes the values as they are now and hands them to the background writer; the call itself touches no
    /// file. Saves made before the writer gets to them are written once, with the newest values.
    /// Returns false while saves are failing: the last write could not reach the disk (it said so in the log)
    /// and these values go out with this save's try.
    /// </summary>
    public bool SaveInBackground()
    {
        if (_writer == null)
        {
            return true;
        }
        _writer.Queue(_values);
        return !_failing;
    }

    /// <summary>
    /// Waits until every value handed to the background writer so far is on disk, writing what is still
    /// pending on the calling thread. True when the last write succeeded (or nothing was ever written).
    /// </summary>
    public bool Flush()
    {
        if (_writer == null)
        {
            return true;
        }
        _writer.Flush();
        return !_failing;
    }

    /// <summary>
    /// Writes <paramref name="values"/>: a temporary file next to the main one is written and flushed to
    /// disk, the current main file is copied to the backup, then the temporary file is renamed
    /// over the main one. A crash at any point leaves either the old or the new file whole.
    /// Called by the writer, one write at a time; never throws.
    /// </summary>
    internal bool Commit(Dictionary<string, PreferenceValue> values)
    {
        string tempPath = FilePath + TempSuffix;
        try
        {
            byte[] bytes = PreferenceJson.Write(values);
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            WriteDurably(tempPath, bytes);
            BeforeCommit?.Invoke(tempPath);
            if (_mainFileIsGood && File.Exists(FilePath))
            {
                WriteDurably(FilePath + BackupSuffix, File.ReadAllBytes(FilePath!));
            }
            File.Move(tempPath, FilePath!, overwrite: true);
            _mainFileIsGood = true;
            if (_failing)
            {
                _failing = false;
                Log.Info($"preferences saved to \"{FilePath}\" again");
            }
            return true;
        }
        catch (Exception e)
        {
            if (!_failing)
            {
                _failing = true;
                Log.Error($"could not save preferences to \"{FilePath}\" ({e.Message}); the values are kept in memory and every later save tries again");
            }
            TryDelete(tempPath);
            return false;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        if (key != null && _values.TryGetValue(key, out value))
        {
            if (value.Kind == kind)
            {
                return true;
            }
            // A hand-edited or foreign file: said once per key, as counters are read every frame.
            if (_wrongKindReported.Add(key))
            {
                Log.Warning($"preference \"{key}\" holds {Describe(value.Kind)} where {Describe(kind)} is read; using the default");
            }
        }
        value = default;
        return false;
    }

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number",
        PreferenceKind.Float => "a decimal number",
        _ => "a text",
    };

    private void Set(string key, PreferenceValue value)
    {
        if (key == null)
        {
            Log.Once("preferences.null-key", "a preference was set with a null key; it was ignored");
            return;
        }
        _values[key] = value;
    }

    private void Load()
    {
        string path = FilePath!;
        string backupPath = path + BackupSuffix;
        if (TryLoadFile(path, out string problem))
        {
            _mainFileIsGood = true;
            return;
        }
        bool mainMissing = problem == MissingProblem;
        if (!File.Exists(backupPath))
        {
            if (!mainMissing)
            {
                Log.Warning($"preferences file \"{path}\" {problem} and there is no backup; starting with empty preferences");
            }
            return;
        }
        Log.Warning($"preferences file \"{path}\" {problem}; reading the backup \"{backupPath}\" instead");
        if (!TryLoadFile(backupPath, out string backupProblem))
        {
            Log.Warning($"preferences backup \"{backupPath}\" {backupProblem}; starting with empty preferences");
        }
    }

    private bool TryLoadFile(string path, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = MissingProblem;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"could not be read ({e.Message})";
            return false;
        }
        return PreferenceJson.TryRead(bytes, _values, out problem);
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next save overwrites it.
        }
    }
}
