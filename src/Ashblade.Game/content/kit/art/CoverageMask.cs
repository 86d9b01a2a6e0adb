namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Per-pixel coverage (0..1) over a rectangle of the canvas. Shapes write the maximum of what is there and
/// what they cover, so several shapes rasterised into one mask form their union.
/// </summary>
internal sealed class CoverageMask
{
    public float[] Data = [];

    public int X { get; private set; }
    public int Y { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public void Reset(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        int size = Width * Height;
        if (Data.Length < size)
        {
            Data = new float[size];
        }
        else
        {
            Array.Clear(Data, 0, size);
        }
    }

    public Span<float> Row(int y) => Data.AsSpan((y - Y) * Width, Width);

    /// <summary>Clips a float rectangle to the mask, as inclusive-exclusive pixel ranges.</summary>
    public bool Clip(float minX, float minY, float maxX, float maxY, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(X, (int)MathF.Floor(Math.Max(minX, -1e6f)));
        y0 = Math.Max(Y, (int)MathF.Floor(Math.Max(minY, -1e6f)));
        x1 = Math.Min(X + Width, (int)MathF.Ceiling(Math.Min(maxX, 1e6f)));
        y1 = Math.Min(Y + Height, (int)MathF.Ceiling(Math.Min(maxY, 1e6f)));
        return x0 < x1 && y0 < y1;
    }
}
