using System.Diagnostics;

namespace Ashblade.Game.Content.Kit;

/// <summary>Where the content kit reports bad input it has worked around. The host may point this at its own log.</summary>
public static class KitLog
{
    public static Action<string> Sink { get; set; } = static message => Trace.TraceWarning(message);

    internal static void Warn(string message) => Sink("content kit: " + message);
}
