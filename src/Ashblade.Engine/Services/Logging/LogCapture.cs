namespace Ashblade.Engine;

/// <summary>
/// Records every log line written while it is alive, so a test can assert exact messages.
/// Dispose it to stop recording. <see cref="Log.Reset"/> does not detach it.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly Lock _lock = new();
    private readonly List<LogEntry> _entries = [];

    public LogCapture()
    {
        Log.Attach(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return _entries.ToArray();
            }
        }
    }

    /// <summary>The messages alone, without the level prefix.</summary>
    public IReadOnlyList<string> Messages
    {
        get
        {
            lock (_lock)
            {
                return _entries.ConvertAll(static e => e.Message);
            }
        }
    }

    public int Count(LogLevel level)
    {
        lock (_lock)
        {
            int count = 0;
            foreach (LogEntry entry in _entries)
            {
                if (entry.Level == level)
                {
                    count++;
                }
            }
            return count;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
        }
    }

    public void Dispose()
    {
        Log.Detach(this);
    }

    internal void Add(LogLevel level, string message)
    {
        lock (_lock)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }
}
