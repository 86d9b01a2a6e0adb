using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// A picture cut from an image (usually an atlas page). The pivot is normalised, measured from the
/// bottom-left corner of the cut; world size is the cut's pixel size divided by <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>At the game's camera, one world unit covers 100 design pixels.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private Image? _texture;
    private Lazy<Image>? _pending;
    private int _preparing;

    public Sprite(string name, Image texture, RectInt source, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        _texture = texture;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// A sprite whose picture is painted on first use (a large background, say): its size is known at once,
    /// the pixels only when something draws it or calls <see cref="Prepare"/>.
    /// </summary>
    public Sprite(string name, Lazy<Image> texture, RectInt source, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        _pending = texture;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole image, pivot in the centre.</summary>
    public static Sprite FromImage(Image image, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(image.Name, image, new RectInt(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }
    public Image Texture => _texture ??= _pending!.Value;

    /// <summary>Whether the pixels exist yet (always for an ordinary sprite).</summary>
    public bool IsPrepared => _texture is not null || (_pending?.IsValueCreated ?? false);

    /// <summary>Paints a lazily painted sprite on a worker thread, so its first draw does not wait (asked again, it is not queued twice).</summary>
    public void Prepare()
    {
        if (!IsPrepared && Interlocked.Exchange(ref _preparing, 1) == 0)
        {
            Lazy<Image> pending = _pending!;
            ThreadPool.QueueUserWorkItem(static p => _ = p.Value, pending, preferLocal: false);
        }
    }

    /// <summary>
    /// Paints a lazily painted sprite on a thread of its own, started now rather than queued behind whatever the
    /// workers are busy with: for a large picture the coming frame shows, such as a scene's background.
    /// </summary>
    public void PrepareAhead()
    {
        if (!IsPrepared && Interlocked.Exchange(ref _preparing, 1) == 0)
        {
            Lazy<Image> pending = _pending!;
            new Thread(() => _ = pending.Value) { Name = $"painting {Name}", IsBackground = true }.Start();
        }
    }
    public RectInt Source { get; internal set; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>Moves the sprite onto an atlas page once packing has placed it.</summary>
    public void Relocate(Image page, RectInt source)
    {
        if (source.Width != Source.Width || source.Height != Source.Height)
        {
            throw new ArgumentException($"sprite \"{Name}\" cannot change size when relocated");
        }
        _texture = page;
        _pending = null;
        Source = source;
    }

    public override string ToString() => Name;
}
