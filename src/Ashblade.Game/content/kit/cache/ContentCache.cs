using System.Security.Cryptography;
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Keeps the game's generated art and sound between launches, in the per-user cache folder (see
/// <see cref="CacheFolder"/>). Every painter goes through it: <see cref="Image"/> for one picture,
/// <see cref="Sheet"/> for an atlas and its sprites, <see cref="Sound"/> for a clip. An entry is keyed by the
/// build of the game's code and the painter's parameters, so a change to either paints afresh; it is written to
/// a temporary file and renamed, and checked on the way back in: a damaged or stale entry is painted again, with
/// one log line. Deleting the folder is always safe. Everything here is safe to call from any thread.
/// </summary>
/// <example><code>
/// Image icon = ContentCache.Image("skills/fire-icon", "96x96", () => PaintFireIcon(96));
/// </code></example>
public static class ContentCache
{
    private const string Extension = ".ashc";

    /// <summary>Stray temporary files this old are from a run that stopped mid-write.</summary>
    private static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(10);

    private static readonly string CodeVersion =
        $"{typeof(ContentCache).Assembly.ManifestModule.ModuleVersionId:N}/{typeof(Image).Assembly.ManifestModule.ModuleVersionId:N}";

    private static readonly State Shared = new();

    /// <summary>The folder a run uses when it names none: the platform's cache folder, unless set (the tests set a temporary one).</summary>
    public static string DefaultFolder
    {
        get
        {
            lock (Shared)
            {
                return Shared.DefaultFolder ??= CacheFolder.DefaultPath();
            }
        }
        set
        {
            lock (Shared)
            {
                Shared.DefaultFolder = Path.GetFullPath(value);
                Shared.Folder = Shared.DefaultFolder;
                Shared.Writable = true;
            }
        }
    }

    /// <summary>The folder in use, or null when the cache is off (<c>--no-cache</c>).</summary>
    public static string? Folder
    {
        get
        {
            lock (Shared)
            {
                return Shared.Folder ??= Shared.Off ? null : (Shared.DefaultFolder ??= CacheFolder.DefaultPath());
            }
        }
    }

    /// <summary>Entries read back and entries painted since the process started (for the log and the benchmarks).</summary>
    public static (int Hits, int Misses) Counts => (Volatile.Read(ref Shared.Hits), Volatile.Read(ref Shared.Misses));

    /// <summary>Uses <paramref name="folder"/> from now on, or turns the cache off when it is null.</summary>
    public static void Use(string? folder)
    {
        lock (Shared)
        {
            Shared.Off = folder is null;
            Shared.Folder = folder is null ? null : Path.GetFullPath(folder);
            Shared.Writable = true;
        }
        if (folder is not null)
        {
            SweepTemporaries(Path.GetFullPath(folder));
        }
    }

    /// <summary>Back to <see cref="DefaultFolder"/>.</summary>
    public static void UseDefault()
    {
        lock (Shared)
        {
            Shared.Off = false;
            Shared.Folder = null;
            Shared.Writable = true;
        }
    }

    /// <summary>A single picture: read back when cached, otherwise painted by <paramref name="paint"/> and kept.</summary>
    public static Image Image(string name, string parameters, Func<Image> paint)
    {
        CachedContent content = Get("image", name, parameters, () =>
        {
            var made = new CachedContent();
            made.Images.Add(paint());
            return made;
        });
        return content.Images[0];
    }

    /// <summary>An atlas: its pages and the sprites on them, read back or painted and kept.</summary>
    public static PaintedSheet Sheet(string name, string parameters, Func<PaintedSheet> paint)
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

    /// <summary>A sound or a piece of music, read back or synthesised and kept.</summary>
    public static AudioClip Sound(string name, string parameters, Func<AudioClip> make)
    {
        CachedContent content = Get("sound", name, parameters, () => new CachedContent { Sound = make() });
        return content.Sound!;
    }

    /// <summary>Waits until every entry painted so far is on disk (the host calls it before it exits).</summary>
    public static void Flush()
    {
        lock (Shared.Writes)
        {
            while (Shared.PendingWrites > 0)
            {
                Monitor.Wait(Shared.Writes);
            }
        }
    }

    private static CachedContent Get(string kind, string name, string parameters, Func<CachedContent> make)
    {
        string? folder = Folder;
        if (folder is null)
        {
            return make();
        }
        // The file name carries the art's name and parameters, then the build: the same art from another build
        // is the same file name up to its last part, which is how a stale entry is found and removed.
        string what = $"{kind}\n{name}\n{parameters}";
        string key = $"{CodeVersion}\n{what}";
        string stem = $"{FileStem(name)}.{Digest(what)[..8]}";
        string path = Path.Combine(folder, $"{stem}.{Digest(key)}{Extension}");
        if (TryLoad(path, key, name) is CachedContent found)
        {
            Interlocked.Increment(ref Shared.Hits);
            return found;
        }
        Interlocked.Increment(ref Shared.Misses);
        ForgetOlderBuilds(folder, stem, path, name);
        CachedContent content = make();
        if (Storable(content, name))
        {
            QueueWrite(folder, path, key, content);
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
        using (stream)
        {
            CachedContent? content = CacheFile.Read(stream, key, out string? problem);
            if (content is null)
            {
                Log.Warning($"content cache: the entry of \"{name}\" is damaged ({problem}); painting it afresh");
            }
            return content;
        }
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

    private static void QueueWrite(string folder, string path, string key, CachedContent content)
    {
        lock (Shared.Writes)
        {
            Shared.PendingWrites++;
        }
        ThreadPool.QueueUserWorkItem<object?>(_ =>
        {
            try
            {
                Write(folder, path, key, content);
            }
            finally
            {
                lock (Shared.Writes)
                {
                    Shared.PendingWrites--;
                    Monitor.PulseAll(Shared.Writes);
                }
            }
        }, null, preferLocal: false);
    }

    private static void Write(string folder, string path, string key, CachedContent content)
    {
        if (!Volatile.Read(ref Shared.Writable))
        {
            return;
        }
        string temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1 << 16))
            {
                CacheFile.Write(stream, key, content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref Shared.Writable, false))
            {
                Log.Warning($"content cache: cannot write to {folder} ({e.Message}); this run paints without keeping its art");
            }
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

    private static string Digest(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..16];

    /// <summary>Held in a read-only field, so the game's reset of its statics between runs leaves the choice of folder alone.</summary>
    private sealed class State
    {
        public readonly object Writes = new();
        public string? DefaultFolder;
        public string? Folder;
        public bool Off;
        public bool Writable = true;
        public int PendingWrites;
        public int Hits;
        public int Misses;
    }
}
