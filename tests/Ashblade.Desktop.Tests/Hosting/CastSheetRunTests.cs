/*
 * Runs the launcher in-process with --cast-sheets and compares what it paints with the pictures
 * kept in docs/cast. One test covers the successful run, the other a target path where no folder
 * can be made. A change to the painted art fails the first test until those pictures are retaken.
 */
using Ashblade.Desktop.Tests.Skills;

namespace Ashblade.Desktop.Tests.Hosting;

/// <summary>The pictures of docs/cast come from one command: --cast-sheets paints them, byte for byte.</summary>
[Collection(WorldCollection.Name)]
public sealed class CastSheetRunTests
{
    private const string Retake = "retake with: dotnet run --project src/Ashblade.Desktop -c Release -- --cast-sheets docs/cast";

    [Fact]
    public void The_cast_sheets_command_paints_the_pictures_of_docs_cast()
    {
        using var dir = new TempDirectory();
        var output = new StringWriter();
        string folder = Path.Combine(dir.Path, "cast");

        int code = Launcher.Run(["--cast-sheets", folder], output, new StringWriter());

        Assert.Equal(0, code);
        string docs = Path.Combine(QuorlScreenshotTests.RepositoryRoot(), "docs", "cast");
        // Sorted because Directory.GetFiles promises no order; the exact list below also fails
        // when a picture is added or missing.
        string[] names = [.. Directory.GetFiles(docs, "*.png").Select(Path.GetFileName).Order()!];
        Assert.Equal(["enemies.png", "moves.png", "portraits.png"], names);
        foreach (string name in names)
        {
            string painted = Path.Combine(folder, name);
            Assert.Contains(painted, output.ToString(), StringComparison.Ordinal);
            // Compares the encoded files, not decoded pixels, so a change in how the PNG is
            // written fails too.
            Assert.True(File.ReadAllBytes(painted).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(docs, name))), $"docs/cast/{name} is not what the game paints; {Retake}");
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_line_and_exit_code_one()
    {
        using var dir = new TempDirectory();
        string blocker = dir.File("taken");
        // A file already holding the name keeps a folder from being created there.
        File.WriteAllText(blocker, "a file where the folder would go");
        var error = new StringWriter();

        int code = Launcher.Run(["--cast-sheets", blocker], new StringWriter(), error);

        Assert.Equal(1, code);
        string[] lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Ashblade: cannot write the cast sheets", lines[0], StringComparison.Ordinal);
    }
}
