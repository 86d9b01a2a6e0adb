using System.IO.Hashing;
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// The content cache's entries in one folder, for one build of the game's code (see <see cref="ContentCache"/>).
/// Entries are written on worker threads; <see cref="FlushAll"/> waits for every store's writes.
/// </summary>
internal sealed class ContentStore
{
    public const string Extension = ".ashc";

    /// <summary>Stray temporary files this old are from a run that stopped mid-write.</summary>
    private static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(10);

    private static readonly object Writes = new();
    private static int s_pendingWrites;

    private readonly string _codeVersion;
    private int _writable = 1;
    private int _hits;
    private int _misses;

    public ContentStore(string folder, string codeVersion)
    {
        Folder = Path.GetFullPath(folder);
        _codeVersion = codeVersion;
        SweepTemporaries(Folder);
    }

    public string Folder { get; }

    public (int Hits, int Misses) Counts => (Volatile.Read(ref _hits), Volatile.Read(ref _misses));

    public Image Image(string name, string parameters, Func<Image> paint)
    {
        CachedContent content = Get("image", name, parameters, () =>
        {
            var made = new CachedContent();
            made.Images.Add(paint());
            return made;
        });
        return content.Images[0];
    }

    public PaintedSheet Sheet(string name, string parameters, Func<PaintedSheet> paint)
    {
        CachedContent content = Get("sheet", name, parameters, () =>
        {
            PaintedSheet sheet = paint();
            var made = new CachedContent();
            made.Images.AddRange(sheet.Pages);
            made.Sprites.AddRange(sheet.Sprites);
            return made;
        });
        return new PaintedSheet(content.Images, content.Sprites);
    }

    public AudioClip Sound(string name, string parameters, Func<AudioClip> make) =>
        Get("sound", name, parameters, () => new CachedContent { Sound = make() }).Sound!;

    /// <summary>Waits until every entry queued so far, in any store, is on disk.</summary>
    public static void FlushAll()
    {
        lock (Writes)
        {
            while (s_pendingWrites > 0)
            {
                Monitor.Wait(Writes);
            }
        }
    }

    private CachedContent Get(string kind, string name, string parameters, Func<CachedContent> make)
    {
        // The file name carries the art's name and parameters, then the build: the same art from another build
        // is the same file name up to its last part, which is how a stale entry is found and removed.
        string what = $"{kind}\n{name}\n{parameters}";
        string key = $"{_codeVersion}\n{what}";
        string stem = $"{FileStem(name)}.{Digest(what)[..8]}";
        string path = Path.Combine(Folder, $"{stem}.{Digest(key)}{Extension}");
        if (TryLoad(path, key, name) is CachedContent found)
        {
            Interlocked.Increment(ref _hits);
            return found;
        }
        Interlocked.Increment(ref _misses);
        ForgetOlderBuilds(Folder, stem, path, name);
        CachedContent content = make();
        if (Storable(content, name))
        {
            QueueWrite(path, key, content);
        }
        return content;
    }

    private static CachedContent? TryLoad(string path, string key, string name)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 1, FileOptions.SequentialScan);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"content cache: cannot open the entry of \"{name}\" ({e.Message}); painting it afresh");
            return null;
        }
        CachedContent? content = CacheFile.Read(stream, key, out string? problem);
        if (content is null)
        {
            Log.Warning($"content cache: the entry of \"{name}\" is damaged ({problem}); painting it afresh");
        }
        // The entry's pictures and sound read their pixels and samples from the open file when first drawn or played.
        if (content is null || (content.Images.Count == 0 && content.Sound is null))
        {
            stream.Dispose();
        }
        return content;
    }

    /// <summary>Entries of the same art made by another build of the game are stale: said once each, and removed.</summary>
    private static void ForgetOlderBuilds(string folder, string stem, string current, string name)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }
            foreach (string old in Directory.EnumerateFiles(folder, stem + ".*" + Extension))
            {
                if (old != current && Path.GetFileName(old).Split('.').Length == 4)
                {
                    Log.Info($"content cache: \"{name}\" was made by another build of the game; painting it afresh");
                    File.Delete(old);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale entry left behind costs disk space only; the next launch tries again.
        }
    }

    private static bool Storable(CachedContent content, string name)
    {
        foreach (Sprite? sprite in content.Sprites)
        {
            if (sprite is not null && CacheFile.IndexOf(content.Images, sprite.Texture) < 0)
            {
                Log.Once($"content-cache-loose-{name}", $"content cache: a sprite of \"{name}\" lies on none of its pages; not keeping it");
                return false;
            }
        }
        return true;
    }

    private void QueueWrite(string path, string key, CachedContent content)
    {
        lock (Writes)
        {
            s_pendingWrites++;
        }
        ThreadPool.QueueUserWorkItem<object?>(_ =>
        {
            try
            {
                Write(path, key, content);
            }
            finally
            {
                lock (Writes)
                {
                    s_pendingWrites--;
                    Monitor.PulseAll(Writes);
                }
            }
        }, null, preferLocal: false);
    }

    private void Write(string path, string key, CachedContent content)
    {
        if (Volatile.Read(ref _writable) == 0)
        {
            return;
        }
        string temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(Folder);
            // Read access and delete sharing: once renamed, the file is where the painted pictures keep their pixels.
            stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete, bufferSize: 1 << 16);
            long payload = CacheFile.Write(stream, key, content);
            stream.Flush(flushToDisk: true);
            File.Move(temporary, path, overwrite: true);
            KeepIn(stream, payload, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stream?.Dispose();
            TryDelete(temporary);
            if (Interlocked.Exchange(ref _writable, 0) == 1)
            {
                Log.Warning($"content cache: cannot write to {Folder} ({e.Message}); this run paints without keeping its art");
            }
        }
    }

    /// <summary>The painted pictures and sound let go of their own copies: the entry just written holds the same bytes.</summary>
    private static void KeepIn(FileStream file, long payload, CachedContent content)
    {
        long at = payload;
        foreach (Image image in content.Images)
        {
            image.KeepPixelsIn(new CacheBytes(file, at, image.Name));
            at += image.ByteCount;
        }
        if (content.Sound is AudioClip sound)
        {
            sound.KeepSamplesIn(new CacheBytes(file, at, sound.Name));
        }
    }

    private static void SweepTemporaries(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }
            DateTime before = DateTime.UtcNow - StaleTemporary;
            foreach (string file in Directory.EnumerateFiles(folder, "*" + Extension + ".*.tmp"))
            {
                if (File.GetLastWriteTimeUtc(file) < before)
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers cost disk space only.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: it is a temporary file.
        }
    }

    /// <summary>The art's name made safe for a file name ("background/SnowyTemple" becomes "background-SnowyTemple").</summary>
    internal static string FileStem(string name)
    {
        var stem = new StringBuilder(Math.Min(name.Length, 64));
        foreach (char c in name)
        {
            if (stem.Length == 64)
            {
                break;
            }
            stem.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '-');
        }
        return stem.Length == 0 ? "entry" : stem.ToString();
    }

    private static string Digest(string key) => Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(key)))[..16];

}
