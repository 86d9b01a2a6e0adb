namespace Ashblade.Engine;

/// <summary>
/// Integers, floats and strings kept under string keys, saved to one JSON file when
/// <see cref="Save"/> is called.
/// Reading a missing key gives the default. Each key holds one type: reading it as another
/// type also gives the default, and setting it with another type replaces the old value.
/// Strings keep any Unicode text exactly; a lone surrogate half (not text) comes back as U+FFFD.
/// Nothing here throws: bad files and failed saves are logged and the values stay in memory.
/// </summary>
public sealed class PreferenceStore
{
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    private const string MissingProblem = "is missing";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _wrongKindReported = new(StringComparer.Ordinal);

    // Only a main file we read cleanly or wrote ourselves may become the backup; copying a
    // corrupt one over a good backup would throw away the last good values.
    private bool _mainFileIsGood;

    private PreferenceStore(string? filePath)
    {
        FilePath = filePath;
    }

    /// <summary>The main file, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The previous committed copy of the main file, kept next to it.</summary>
    public string? BackupPath => FilePath == null ? null : FilePath + BackupSuffix;

    public int Count => _values.Count;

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
    /// Writes every value: a temporary file next to the main one is written and flushed to
    /// disk, the current main file is copied to the backup, then the temporary file is renamed
    /// over the main one. A crash at any point leaves either the old or the new file whole.
    /// Returns false (after one error line) when the disk refuses; the values stay in memory.
    /// </summary>
    public bool Save()
    {
        if (FilePath == null)
        {
            return true;
        }
        string tempPath = FilePath + TempSuffix;
        try
        {
            byte[] bytes = PreferenceJson.Write(_values);
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            WriteDurably(tempPath, bytes);
            BeforeCommit?.Invoke(tempPath);
            if (_mainFileIsGood && File.Exists(FilePath))
            {
                WriteDurably(FilePath + BackupSuffix, File.ReadAllBytes(FilePath));
            }
            File.Move(tempPath, FilePath, overwrite: true);
            _mainFileIsGood = true;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"could not save preferences to \"{FilePath}\" ({e.Message}); the values are kept in memory");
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
