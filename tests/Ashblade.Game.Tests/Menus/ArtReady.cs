namespace Ashblade.Game.Tests.Menus;

/// <summary>
/// The loading panel waits, in real time, for a scene's art painted on workers; a test that counts frames has
/// that art made first, as a warm cache would, so a busy machine cannot run its frame budget out.
/// </summary>
internal static class ArtReady
{
    public static void Wait(Ashblade.Game.Content.ArtWarmup art)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!art.IsDone && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(10);
        }
        Assert.True(art.IsDone, "the scene's art was not ready within a minute");
    }
}
