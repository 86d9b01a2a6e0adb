namespace Ashblade.Engine;

/// <summary>Puts every static engine service back to its fresh state, for a host starting up.</summary>
public static class EngineServices
{
    /// <summary>
    /// Log first (so anything the other resets report goes to a clean log), then the rest.
    /// Afterwards the host configures: Application.DataPath, Log.Configure, Preferences.Open,
    /// and GameRandom.Seed when a run must replay.
    /// </summary>
    public static void ResetAll()
    {
        Log.Reset();
        Application.Reset();
        Device.Reset();
        Preferences.UseMemory();
        GameRandom.Reset();
        InputBindings.Reset();
    }
}
