/*
 * Saves the cast sheets through CastSheets.SaveAll, reports each returned path on output, and
 * gives 0, or 1 after one line on error.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Desktop;

/// <summary>The --cast-sheets run: paints the cast's contact sheets (the pictures of docs/cast) into a folder.</summary>
internal static class CastSheetRun
{
    public static int Write(string folder, TextWriter output, TextWriter error)
    {
        // The loop stays inside the try, so a failure raised while stepping through the paths is
        // also caught; exception types outside the filter reach the caller.
        try
        {
            foreach (string path in CastSheets.SaveAll(folder))
            {
                output.WriteLine($"wrote {path}");
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Ashblade: cannot write the cast sheets into \"{ShownText.Of(folder)}\": {ShownText.Of(e.Message)}");
            return 1;
        }
    }
}
