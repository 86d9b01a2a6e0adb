namespace Ashblade.Engine;

/// <summary>
/// Writes a file through a temporary file next to it, flushed to disk and then moved over the target, so a
/// reader (or the next start after a crash) sees the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    private static int s_writes;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy));
    }

    /// <summary>Creates missing folders, lets <paramref name="write"/> fill the temporary file, then moves it into place.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        // Unique to the process and the write, so two writers never share a half-written file.
        string temporary = full + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-"
            + Interlocked.Increment(ref s_writes).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The write failed already; the caller says so.
            }
            throw;
        }
    }
}
