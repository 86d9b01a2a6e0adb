namespace Ashblade.Engine;

/// <summary>
/// The engine's one log. Lines look like "[info] text", "[warning] text", "[error] text".
/// Console: info goes to stdout, warnings and errors to stderr. The log file gets the same
/// lines with a local timestamp in front and is flushed after every line, so a crash keeps
/// everything written before it.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<string> OnceKeys = new(StringComparer.Ordinal);
    private static readonly List<LogCapture> Captures = [];
    private static StreamWriter? s_file;
    private static string? s_filePath;
    private static bool s_toConsole = true;
    private static int s_errorCount;
    private static int s_warningCount;

    /// <summary>Raised for every line, after it reached the console and file. Cleared by <see cref="Reset"/>.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Errors written since the last <see cref="Reset"/>.</summary>
    public static int ErrorCount
    {
        get
        {
            lock (Gate)
            {
                return s_errorCount;
            }
        }
    }

    /// <summary>Warnings written since the last <see cref="Reset"/>.</summary>
    public static int WarningCount
    {
        get
        {
            lock (Gate)
            {
                return s_warningCount;
            }
        }
    }

    /// <summary>The file lines are appended to, or null when only the console is used.</summary>
    public static string? FilePath
    {
        get
        {
            lock (Gate)
            {
                return s_filePath;
            }
        }
    }

    /// <summary>
    /// Points the log at a file (appended to, created with its folder if needed) and turns the
    /// console on or off. A file that cannot be opened leaves the console as the only output
    /// and says so in one line.
    /// </summary>
    public static void Configure(string? logFilePath, bool toConsole)
    {
        string? failure = null;
        lock (Gate)
        {
            CloseFile();
            s_toConsole = toConsole;
            if (string.IsNullOrWhiteSpace(logFilePath))
            {
                return;
            }
            try
            {
                string fullPath = Path.GetFullPath(logFilePath);
                string? folder = Path.GetDirectoryName(fullPath);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                s_file = new StreamWriter(stream) { AutoFlush = true };
                s_filePath = fullPath;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                s_toConsole = true;
                failure = $"log file \"{logFilePath}\" could not be opened ({e.Message}); logging to the console only";
            }
        }
        if (failure != null)
        {
            Warning(failure);
        }
    }

    /// <summary>
    /// Back to a fresh start: console only, no file, no listeners, error and warning counts zero and every
    /// <see cref="Once"/> key forgotten. Test captures stay attached until disposed.
    /// </summary>
    public static void Reset()
    {
        lock (Gate)
        {
            CloseFile();
            s_toConsole = true;
            OnceKeys.Clear();
            s_errorCount = 0;
            s_warningCount = 0;
            Written = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a warning the first time <paramref name="key"/> is seen; later calls with it are silent until <see cref="Reset"/>.</summary>
    public static void Once(string key, string message)
    {
        lock (Gate)
        {
            if (!OnceKeys.Add(key ?? string.Empty))
            {
                return;
            }
            Write(LogLevel.Warning, message);
        }
    }

    public static void Write(LogLevel level, string message)
    {
        message ??= string.Empty;
        lock (Gate)
        {
            if (level == LogLevel.Error)
            {
                s_errorCount++;
            }
            else if (level == LogLevel.Warning)
            {
                s_warningCount++;
            }
            string prefix = Prefix(level);
            if (s_toConsole)
            {
                TextWriter console = level == LogLevel.Info ? Console.Out : Console.Error;
                console.Write(prefix);
                console.WriteLine(message);
            }
            WriteToFile(prefix, message);
            for (int i = 0; i < Captures.Count; i++)
            {
                Captures[i].Add(level, message);
            }
            Written?.Invoke(level, message);
        }
    }

    internal static string Prefix(LogLevel level)
    {
        return level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };
    }

    internal static void Attach(LogCapture capture)
    {
        lock (Gate)
        {
            Captures.Add(capture);
        }
    }

    internal static void Detach(LogCapture capture)
    {
        lock (Gate)
        {
            Captures.Remove(capture);
        }
    }

    private static void WriteToFile(string prefix, string message)
    {
        if (s_file == null)
        {
            return;
        }
        try
        {
            // The log is stamped with the wall clock, not the game's (which a replay sets back).
#pragma warning disable RS0030
            s_file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff "));
#pragma warning restore RS0030
            s_file.Write(prefix);
            s_file.WriteLine(message);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The disk went away under us: keep the game running on the console alone.
            CloseFile();
            s_toConsole = true;
            Console.Error.WriteLine($"[warning] log file writing stopped ({e.Message}); logging to the console only");
        }
    }

    private static void CloseFile()
    {
        try
        {
            s_file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing more can be done for a file that fails to close.
        }
        s_file = null;
        s_filePath = null;
    }
}
