using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>
/// A soak plays on a fresh data folder of its own unless one is named, so its result never depends on, nor
/// changes, the player's real save. The folder is removed when the run ends.
/// </summary>
internal sealed class ScratchDataFolder : IDisposable
{
    private readonly string _path;

    private ScratchDataFolder(string path) => _path = path;

    /// <summary>For a soak without <c>--data-dir</c>: a new temporary folder, set on <paramref name="settings"/>.</summary>
    public static ScratchDataFolder? ClaimFor(ref LaunchSettings settings)
    {
        if (settings.SoakMinutes is null || settings.DataDir is not null)
        {
            return null;
        }
        string path = Path.Combine(Path.GetTempPath(), "ashblade-soak-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(path);
        settings = settings with { DataDir = path };
        return new ScratchDataFolder(path);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the soak's data folder \"{_path}\" could not be removed ({e.Message})");
        }
    }
}
