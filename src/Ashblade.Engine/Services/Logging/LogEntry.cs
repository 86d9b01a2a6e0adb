namespace Ashblade.Engine;

/// <summary>One line as it was written; <see cref="ToString"/> gives the console form "[warning] text".</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => Log.Prefix(Level) + Message;
}
