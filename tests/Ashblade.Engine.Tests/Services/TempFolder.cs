/*
 * Gives a test its own new directory under the system temp folder and deletes it with its contents
 * on Dispose, so wrap it in a using.
 */
namespace Ashblade.Engine.Tests;

internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("ashblade-test-").FullName;
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            // An IOException, such as from a file still open, is swallowed so that cleanup cannot
            // fail a test that passed; other exception types still propagate.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the OS to clean up.
        }
    }
}
