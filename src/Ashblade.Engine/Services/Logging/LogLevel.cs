/*
 * Decides a log line's prefix, console stream and whether it is counted.
 */
namespace Ashblade.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
