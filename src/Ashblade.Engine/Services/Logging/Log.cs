namespace Ashblade.Engine;

/// <summary>Plain log lines. (Placeholder until the logging service lands.)</summary>
public static class Log
{
    public static int ErrorCount { get; private set; }

    public static void Info(string message) => Console.WriteLine($"[info] {message}");

    public static void Warning(string message) => Console.WriteLine($"[warning] {message}");

    public static void Error(string message)
    {
        ErrorCount++;
        Console.WriteLine($"[error] {message}");
    }
}
