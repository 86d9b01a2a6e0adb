using System.Runtime.CompilerServices;

using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Tests;

/// <summary>
/// Points the content cache at a folder of this test run's own before any test paints, so the tests never read
/// or write the player's cache; the folder goes when the run ends.
/// </summary>
internal static class TestCacheFolder
{
    public static string Path { get; } = Directory.CreateTempSubdirectory("ashblade-test-cache-").FullName;

    [ModuleInitializer]
    internal static void Use()
    {
        ContentCache.DefaultFolder = Path;
        AppDomain.CurrentDomain.ProcessExit += static (_, _) =>
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The temp folder is swept by the system in the end.
            }
        };
    }
}
