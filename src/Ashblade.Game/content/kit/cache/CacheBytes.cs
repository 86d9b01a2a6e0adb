using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A span of an open cache file, where a read-back image keeps its pixels (or a clip its samples) instead of in
/// memory. The file stays open as long as anything reads from it, so deleting the cache folder while the game
/// runs takes nothing away from it; the entry was checked when it was opened (or written by this run).
/// </summary>
internal sealed class CacheBytes : IByteSource
{
    private readonly FileStream _file;
    private readonly long _start;
    private readonly string _name;

    public CacheBytes(FileStream file, long start, string name)
    {
        _file = file;
        _start = start;
        _name = name;
    }

    public void Read(long offset, Span<byte> destination)
    {
        int done = 0;
        try
        {
            while (done < destination.Length)
            {
                int read = RandomAccess.Read(_file.SafeFileHandle, destination[done..], _start + offset + done);
                if (read <= 0)
                {
                    throw new EndOfStreamException();
                }
                done += read;
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            destination[done..].Clear();
            Log.Once($"content-cache-reread-{_name}", $"content cache: \"{_name}\" could not be read back from its entry ({e.GetType().Name}); it shows blank");
        }
    }
}
