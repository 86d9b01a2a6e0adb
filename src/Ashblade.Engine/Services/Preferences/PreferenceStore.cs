using System.Globalization;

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

    private static int s_storeSerial;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _wrongKindReported = new(StringComparer.Ordinal);
    private readonly PreferenceWriter? _writer;

    // Only a main file we read cleanly or wrote ourselves may become the backup; copying a
    // corrupt one over a good backup would throw away the last good values.
    private bool _mainFileIsGood;

    // A disk that refuses once usually refuses every save after: it is said once, until a save gets through.
    private volatile bool _failing;

    // Saves asked for inside a transaction wait for its end, so the disk sees all of its changes or none.
    private int _transactionDepth;
    private bool _saveDeferred;
    private bool _deferredSaveIsNow;

    private PreferenceStore(string? filePath, bool readOnly)
    {
        FilePath = filePath;
        IsReadOnly = readOnly;
        _writer = filePath == null || readOnly ? null : new PreferenceWriter(this);
        // Unique to this process and this store, so two writers never share a half-written file.
        string owner = Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Interlocked.Increment(ref s_storeSerial).ToString(CultureInfo.InvariantCulture);
        _tempPath = filePath + "." + owner + TempSuffix;
        _backupTempPath = filePath + BackupSuffix + "." + owner + TempSuffix;
    }

    private readonly string _tempPath;
    private readonly string _backupTempPath;

    /// <summary>
    /// True for a store that reads its file but never writes it: a second game on the same data folder, or a
    /// file that could not be read and could not be moved out of the way either.
    /// </summary>
    public bool IsReadOnly { get; private set; }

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
    /// While true, <see cref="SaveInBackground"/> writes on the calling thread before it returns, as if the
    /// background writer always took the values at the very moment they were saved: the worst moment it can
    /// pick. Stress runs set it so that every save a game asks for reaches the disk as a version of its own.
    /// </summary>
    public bool WriteEachSaveAtOnce { get; set; }

    /// <summary>
    /// Runs after the new file is written and flushed, before the backup copy and the rename.
    /// Tests throw from it to stand in for a crash at the worst moment.
    /// </summary>
    internal Action<string>? BeforeCommit { get; set; }

    public static PreferenceStore InMemory()
    {
        return new PreferenceStore(null, readOnly: false);
    }

    /// <summary>
    /// Loads the file at <paramref name="filePath"/>. A file that exists but cannot be read or parsed is never
    /// written over: it is moved aside (<c>prefs.json.unreadable-&lt;UTC time&gt;</c>, the newest three kept), said
    /// in one log line, and the backup is read instead; if that fails too the store starts empty. A value of the
    /// wrong kind takes the backup's value of that key, else it is left out (reads as the default), one line each.
    /// A first run (neither file present) starts empty quietly. A <paramref name="readOnly"/> store reads the
    /// same way but never writes, moves or deletes a file.
    /// </summary>
    public static PreferenceStore Open(string filePath, bool readOnly = false)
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
        var store = new PreferenceStore(fullPath, readOnly);
        store.Load();
        if (!store.IsReadOnly)
        {
            store.RemoveTempFilesOfEndedProcesses();
        }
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
        if (_transactionDepth > 0)
        {
            _saveDeferred = true;
            _deferredSaveIsNow = true;
            return !_failing;
        }
        return _writer == null || _writer.WriteNow(new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal));
    }

    /// <summary>
    /// Starts a group of changes that reach the disk together: every save asked for until the returned value is
    /// disposed waits, and the end of the outermost group makes one save of them all (if any was asked for).
    /// A purchase is one group, so no file ever holds the coins taken without the item given.
    /// <code>using (store.BeginTransaction()) { take the coins; give the item; save; }</code>
    /// </summary>
    public PreferenceTransaction BeginTransaction()
    {
        _transactionDepth++;
        return new PreferenceTransaction(this);
    }

    /// <summary>True inside <see cref="BeginTransaction"/>, while saves are held for its end.</summary>
    public bool InTransaction => _transactionDepth > 0;

    internal void EndTransaction()
    {
        if (_transactionDepth == 0)
        {
            return;
        }
        _transactionDepth--;
        if (_transactionDepth > 0 || !_saveDeferred)
        {
            return;
        }
        _saveDeferred = false;
        if (_deferredSaveIsNow)
        {
            _deferredSaveIsNow = false;
            Save();
        }
        else
        {
            SaveInBackground();
        }
    }

    /// <summary>
    /// Takes the values as they are now and hands them to the background writer; the call itself touches no
    /// file. Saves made before the writer gets to them are written once, with the newest values.
    /// Returns false while saves are failing: the last write could not reach the disk (it said so in the log)
    /// and these values go out with this save's try.
    /// </summary>
    public bool SaveInBackground()
    {
        if (_transactionDepth > 0)
        {
            _saveDeferred = true;
            return !_failing;
        }
        if (_writer == null)
        {
            return true;
        }
        if (WriteEachSaveAtOnce)
        {
            return Save();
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
    /// Writes <paramref name="values"/>: a temporary file of this store's own next to the main one is written and
    /// flushed to disk; the current main file is copied to a temporary file of its own, flushed and renamed over
    /// the backup; then the new file is renamed over the main one. Each file is replaced only by a rename, so a
    /// crash at any point leaves the main file and the backup each whole, old or new.
    /// Called by the writer, one write at a time; never throws.
    /// </summary>
    internal bool Commit(Dictionary<string, PreferenceValue> values)
    {
        string path = FilePath!;
        try
        {
            byte[] bytes = PreferenceJson.Write(values);
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            WriteDurably(_tempPath, bytes);
            BeforeCommit?.Invoke(_tempPath);
            if (_mainFileIsGood && File.Exists(path))
            {
                WriteDurably(_backupTempPath, File.ReadAllBytes(path));
                File.Move(_backupTempPath, path + BackupSuffix, overwrite: true);
            }
            File.Move(_tempPath, path, overwrite: true);
            _mainFileIsGood = true;
            if (_failing)
            {
                _failing = false;
                Log.Info($"preferences saved to \"{path}\" again");
            }
            return true;
        }
        catch (Exception e)
        {
            if (!_failing)
            {
                _failing = true;
                Log.Error($"could not save preferences to \"{path}\" ({e.Message}); the values are kept in memory and every later save tries again");
            }
            TryDelete(_tempPath);
            TryDelete(_backupTempPath);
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
        var badFields = new List<BadField>();
        if (TryLoadFile(path, _values, badFields, out string problem))
        {
            _mainFileIsGood = true;
            RepairFromBackup(badFields, backupPath);
            return;
        }
        bool mainMissing = problem == MissingProblem;
        string kept = mainMissing ? string.Empty : "; " + SetAside(path);
        if (!File.Exists(backupPath))
        {
            if (!mainMissing)
            {
                Log.Warning($"preferences file \"{path}\" {problem} and there is no backup{kept}; starting with empty preferences");
            }
            return;
        }
        Log.Warning($"preferences file \"{path}\" {problem}{kept}; reading the backup \"{backupPath}\" instead");
        if (!TryLoadFile(backupPath, _values, badFields, out string backupProblem))
        {
            Log.Warning($"preferences backup \"{backupPath}\" {backupProblem}; {SetAside(backupPath)}; starting with empty preferences");
            return;
        }
        foreach (BadField bad in badFields)
        {
            Log.Warning($"preference \"{bad.Key}\" in \"{backupPath}\" holds {bad.Raw}, not {Describe(bad.Kind)}; using the default");
        }
    }

    /// <summary>Each value of the wrong kind takes the backup's value of its key when the backup has one of the right kind.</summary>
    private void RepairFromBackup(List<BadField> badFields, string backupPath)
    {
        if (badFields.Count == 0)
        {
            return;
        }
        var backup = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!TryLoadFile(backupPath, backup, null, out _))
        {
            backup.Clear();
        }
        foreach (BadField bad in badFields)
        {
            string start = $"preference \"{bad.Key}\" in \"{FilePath}\" holds {bad.Raw}, not {Describe(bad.Kind)}";
            if (_values.ContainsKey(bad.Key))
            {
                Log.Warning($"{start}; using the file's other value of that key");
            }
            else if (backup.TryGetValue(bad.Key, out PreferenceValue saved) && saved.Kind == bad.Kind)
            {
                _values[bad.Key] = saved;
                Log.Warning($"{start}; using the backup's value");
            }
            else
            {
                Log.Warning($"{start}; using the default");
            }
        }
    }

    /// <summary>
    /// Moves a file that could not be read out of the way, so no save replaces it, and says where it went (for the
    /// caller's log line). When it cannot be moved the store stops writing for this run, for the same reason.
    /// </summary>
    private string SetAside(string path)
    {
        if (IsReadOnly)
        {
            return "it is left as it is (this game does not save)";
        }
        if (UnreadableFiles.TrySetAside(path, out string asideOrProblem))
        {
            return $"it is kept as \"{asideOrProblem}\"";
        }
        IsReadOnly = true;
        return $"it could not be moved aside ({asideOrProblem}), so this run saves nothing rather than write over it";
    }

    /// <summary>Temporary files left by a game that was killed mid-save (its process is gone) are deleted.</summary>
    private void RemoveTempFilesOfEndedProcesses()
    {
        string path = FilePath!;
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }
        TryDelete(path + TempSuffix);
        try
        {
            foreach (string temp in Directory.GetFiles(folder, Path.GetFileName(path) + ".*" + TempSuffix))
            {
                if (!IsOwnerAlive(temp))
                {
                    TryDelete(temp);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless: nothing reads them.
        }
    }

    /// <summary>Reads the process id out of <c>prefs.json.&lt;pid&gt;-&lt;n&gt;.tmp</c> (or its backup's twin).</summary>
    private static bool IsOwnerAlive(string tempPath)
    {
        string name = Path.GetFileNameWithoutExtension(tempPath);
        int dot = name.LastIndexOf('.');
        int dash = name.IndexOf('-', dot + 1);
        if (dot < 0 || dash < 0 || !int.TryParse(name.AsSpan(dot + 1, dash - dot - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
        {
            return false;
        }
        if (pid == Environment.ProcessId)
        {
            return true;
        }
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryLoadFile(string path, Dictionary<string, PreferenceValue> into, List<BadField>? badFields, out string problem)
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
        return PreferenceJson.TryRead(bytes, into, badFields, out problem);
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
