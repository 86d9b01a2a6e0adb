namespace Ashblade.Engine;

/// <summary>
/// An RGBA8 picture with straight (not premultiplied) alpha, row 0 at the top.
/// Atlas pages and generated art are images; the host uploads them once. An image either holds its pixels or
/// keeps them in an <see cref="IByteSource"/> (a cache file): the host copies them onto a texture from there
/// with <see cref="CopyRows"/>, so art read ahead or already on the GPU takes no room on the managed heap.
/// </summary>
public sealed class Image
{
    private readonly Lock _gate = new();
    private byte[]? _rgba;
    private IByteSource? _kept;

    public Image(int width, int height, string name = "")
    {
        (Width, Height, Name) = Checked(width, height, name);
        _rgba = new byte[ByteCount];
    }

    /// <summary>An image whose pixels stay in <paramref name="kept"/>, row by row from the top, until something asks for <see cref="Rgba"/>.</summary>
    public Image(int width, int height, string name, IByteSource kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        (Width, Height, Name) = Checked(width, height, name);
        _kept = kept;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The size of the pixels in bytes: four a pixel.</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>
    /// Pixels, four bytes each (R, G, B, A), row by row from the top. An image that keeps its pixels elsewhere
    /// reads them back here and holds them from then on (the caller may write into them); code that only
    /// reads them copies what it needs with <see cref="CopyRows"/> instead.
    /// </summary>
    public byte[] Rgba => Volatile.Read(ref _rgba) ?? Hold();

    /// <summary>Whether the pixels are in memory now (false while they are kept only in their source).</summary>
    public bool HoldsPixels => Volatile.Read(ref _rgba) is not null;

    /// <summary>Bumped by whoever edits the pixels after upload so the host can refresh its copy.</summary>
    public int Version { get; set; }

    /// <summary>Copies rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1 into <paramref name="destination"/>, without making the image hold its pixels.</summary>
    public void CopyRows(int firstRow, int rowCount, Span<byte> destination)
    {
        if ((uint)firstRow > (uint)Height || (uint)rowCount > (uint)(Height - firstRow))
        {
            throw new ArgumentOutOfRangeException(nameof(rowCount), $"rows {firstRow} to {firstRow + rowCount - 1} are outside a {Height}-row image");
        }
        int rowBytes = Width * 4;
        Span<byte> into = destination[..(rowCount * rowBytes)];
        byte[]? held = Volatile.Read(ref _rgba);
        IByteSource? kept = null;
        if (held is null)
        {
            lock (_gate)
            {
                held = _rgba;
                kept = _kept;
            }
        }
        if (held is not null)
        {
            held.AsSpan(firstRow * rowBytes, into.Length).CopyTo(into);
        }
        else
        {
            kept!.Read((long)firstRow * rowBytes, into);
        }
    }

    /// <summary>
    /// From now on the pixels are kept in <paramref name="kept"/> (which holds exactly these pixels, as the cache
    /// file they were just written to does) and the image lets go of its own copy. For pictures that are final:
    /// an edit made later through an array taken from <see cref="Rgba"/> before this call is lost.
    /// </summary>
    public void KeepPixelsIn(IByteSource kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        lock (_gate)
        {
            _kept = kept;
            Volatile.Write(ref _rgba, null);
        }
    }

    public Color GetPixel(int x, int y)
    {
        byte[] rgba = Rgba;
        int i = (y * Width + x) * 4;
        return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        byte[] rgba = Rgba;
        int i = (y * Width + x) * 4;
        rgba[i] = ToByte(c.R);
        rgba[i + 1] = ToByte(c.G);
        rgba[i + 2] = ToByte(c.B);
        rgba[i + 3] = ToByte(c.A);
    }

    private static (int Width, int Height, string Name) Checked(int width, int height, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((long)width * height * 4, Array.MaxLength, nameof(width));
        return (width, height, name);
    }

    private byte[] Hold()
    {
        lock (_gate)
        {
            if (_rgba is null)
            {
                byte[] rgba = new byte[ByteCount];
                _kept!.Read(0, rgba);
                Volatile.Write(ref _rgba, rgba);
            }
            return _rgba;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
