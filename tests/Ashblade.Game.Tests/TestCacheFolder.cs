using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Tests;

/// <summary>
/// Points the content cache at a folder under the temp folder before any test paints, so the tests never read
/// or write the player's cache. The folder belongs to this build of the tests (named after where they were
/// built), so runs of one checkout reuse it instead of leaving a new one behind each time; entries of an older
/// build in it are found stale and painted again, as in the game.
/// </summary>
internal static class TestCacheFolder
{
    public static string Path { get; } = System.IO.Path.Combine(
        System.IO.Path.GetTempPath(),
        "ashblade-test-cache-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(AppContext.BaseDirectory)))[..12]);

    [ModuleInitializer]
    internal static void Use() => ContentCache.DefaultFolder = Path;
}
