using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Keeps the game's generated art and sound between launches, in the per-user cache folder (see
/// <see cref="CacheFolder"/>). Every painter goes through it: <see cref="Image"/> for one picture,
/// <see cref="Sheet"/> for an atlas and its sprites, <see cref="Sound"/> for a clip. An entry is keyed by the
/// build of the game's code and the painter's name and parameters, so a change to either paints afresh; it is
/// written to a temporary file and renamed, and checked on the way back in: a damaged or stale entry is painted
/// again, with one log line. Reading puts the raw pixels and samples straight into place, with nothing to
/// decode. Deleting the folder is always safe. Everything here is safe to call from any thread.
/// </summary>
/// <example><code>
/// Image icon = ContentCache.Image("skills/fire-icon", "96x96", () => PaintFireIcon(96));
/// </code></example>
public static class ContentCache
{
    /// <summary>The build of the game's code (the game's and the engine's compiled modules), part of every key.</summary>
    internal static readonly string CodeVersion =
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
                Shared.Store = null;
                Shared.Off = false;
            }
        }
    }

    /// <summary>The folder in use, or null when the cache is off (<c>--no-cache</c>).</summary>
    public static string? Folder => Current?.Folder;

    /// <summary>Entries read back and entries painted through the folder in use (for the log and the benchmarks).</summary>
    public static (int Hits, int Misses) Counts => Current?.Counts ?? (0, 0);

    private static ContentStore? Current
    {
        get
        {
            lock (Shared)
            {
                if (Shared.Off)
                {
                    return null;
                }
                return Shared.Store ??= new ContentStore(Shared.DefaultFolder ??= CacheFolder.DefaultPath(), CodeVersion);
            }
        }
    }

    /// <summary>Uses <paramref name="folder"/> from now on, or turns the cache off when it is null.</summary>
    public static void Use(string? folder)
    {
        ContentStore? store = folder is null ? null : new ContentStore(folder, CodeVersion);
        lock (Shared)
        {
            Shared.Off = store is null;
            Shared.Store = store;
        }
    }

    /// <summary>Back to <see cref="DefaultFolder"/>.</summary>
    public static void UseDefault()
    {
        lock (Shared)
        {
            Shared.Off = false;
            Shared.Store = null;
        }
    }

    /// <summary>A single picture: read back when cached, otherwise painted by <paramref name="paint"/> and kept.</summary>
    public static Image Image(string name, string parameters, Func<Image> paint) =>
        Current is ContentStore store ? store.Image(name, parameters, paint) : paint();

    /// <summary>An atlas: its pages and the sprites on them (in the painter's order, nulls kept), read back or painted and kept.</summary>
    public static PaintedSheet Sheet(string name, string parameters, Func<PaintedSheet> paint) =>
        Current is ContentStore store ? store.Sheet(name, parameters, paint) : paint();

    /// <summary>A sound or a piece of music, read back or synthesised and kept.</summary>
    public static AudioClip Sound(string name, string parameters, Func<AudioClip> make) =>
        Current is ContentStore store ? store.Sound(name, parameters, make) : make();

    /// <summary>Waits until every entry painted so far is on disk (the host calls it before it exits).</summary>
    public static void Flush() => ContentStore.FlushAll();

    /// <summary>Held in a read-only field, so the game's reset of its statics between runs leaves the choice of folder alone.</summary>
    private sealed class State
    {
        public string? DefaultFolder;
        public ContentStore? Store;
        public bool Off;
    }
}
