namespace Ashblade.Desktop;

/// <summary>
/// One game per data folder: the first game holds an operating-system lock on "ashblade.lock" in the folder for as
/// long as it runs. The system lets go of it when the process ends in any way, so a killed game never leaves the
/// folder locked. A second game that finds it held plays without writing anything there.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "ashblade.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// The lock, or null when another game holds it (<paramref name="heldElsewhere"/> true) or the folder
    /// refuses the lock file (false; <paramref name="problem"/> says why).
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        string path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive lock of the open file on every desktop system (flock on Unix).
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            heldElsewhere = true;
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
        }
        return null;
    }

    public void Dispose() => _stream.Dispose();

    private static bool IsSharingViolation(IOException e)
    {
        // Windows reports ERROR_SHARING_VIOLATION (32) or ERROR_LOCK_VIOLATION (33) in the low word; Unix a plain
        // IOException with EWOULDBLOCK, which .NET gives as 11 (Linux) or 35 (macOS).
        int code = e.HResult & 0xFFFF;
        return e.GetType() == typeof(IOException) && code is 32 or 33 or 11 or 35;
    }
}
