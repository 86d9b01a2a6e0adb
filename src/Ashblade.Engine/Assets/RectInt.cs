namespace Ashblade.Engine;

/// <summary>A pixel rectangle inside an image; Y counts down from the image's top row.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Contains(int x, int y) => x >= X && y >= Y && x < Right && y < Bottom;
}
