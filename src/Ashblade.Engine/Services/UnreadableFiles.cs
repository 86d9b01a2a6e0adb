using System.Globalization;

namespace Ashblade.Engine;

/// <summary>
/// A saved file that exists but cannot be read or parsed is moved out of the way before anything is written in
/// its place: <c>prefs.json</c> becomes <c>prefs.json.unreadable-20261224T081500123Z</c> (UTC), and only the
/// newest three such copies of a file are kept. Also skips the UTF-8 byte-order mark some editors put first.
/// </summary>
public static class UnreadableFiles
{
    /// <summary>The infix of a set-aside copy's name.</summary>
    public const string Infix = ".unreadable-";

    public const int Kept = 3;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes after a leading UTF-8 byte-order mark, or all of them.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes)
    {
        return bytes.AsSpan().StartsWith(Utf8ByteOrderMark) ? bytes.AsMemory(Utf8ByteOrderMark.Length) : bytes;
    }

    /// <summary>
    /// Moves <paramref name="path"/> (a file, or a folder standing where the file should be) aside. True with the
    /// new name, or false with the reason it could not be moved; the caller says which in its one log line.
    /// </summary>
    public static bool TrySetAside(string path, out string asideOrProblem)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string prefix = path + Infix;
        string aside = prefix + stamp;
        try
        {
            for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            {
                aside = prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            asideOrProblem = e.Message;
            return false;
        }
        KeepNewest(path);
        asideOrProblem = aside;
        return true;
    }

    private static void KeepNewest(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }
        try
        {
            string[] copies = Directory.GetFileSystemEntries(folder, Path.GetFileName(path) + Infix + "*");
            // The UTC stamp sorts by time.
            Array.Sort(copies, StringComparer.Ordinal);
            for (int i = 0; i < copies.Length - Kept; i++)
            {
                if (Directory.Exists(copies[i]))
                {
                    Directory.Delete(copies[i], recursive: true);
                }
                else
                {
                    File.Delete(copies[i]);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"old unreadable copies of \"{path}\" could not be cleared ({e.Message})");
        }
    }
}
