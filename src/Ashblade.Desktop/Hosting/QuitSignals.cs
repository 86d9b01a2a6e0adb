using System.Runtime.InteropServices;

using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C, a system shutdown, a service manager) end the game the way its own quit does: the
/// frame loop stops, the last save is flushed and the replay is put in place before the process exits. A second
/// signal while the first is still being handled ends the process at once, for a game that is stuck.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>The signal that asked the game to quit, or null.</summary>
    public PosixSignal? Received { get; private set; }

    public static QuitSignals Listen() => new();

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }
        context.Cancel = true;
        Received = context.Signal;
        Log.Info($"{context.Signal} received: saving and closing");
        Application.RequestQuit();
    }
}
