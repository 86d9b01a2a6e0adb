namespace Ashblade.Engine;

/// <summary>
/// An RGBA8 picture with straight (not premultiplied) alpha, row 0 at the top.
/// Atlas pages and generated art are images; the host uploads them once.
/// </summary>
public sealed class Image
{
    public Image(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        Rgba = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels, four bytes each (R, G, B, A), row by row from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>Bumped by whoever edits the pixels after upload so the host can refresh its copy.</summary>
    public int Version { get; set; }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Rgba[i] = ToByte(c.R);
        Rgba[i + 1] = ToByte(c.G);
        Rgba[i + 2] = ToByte(c.B);
        Rgba[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
