using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The reach marker's picture: a soft white oval, tinted by the marker.</summary>
public static class ReachMarkerArt
{
    public const int WIDTH = 128;
    public const int HEIGHT = 24;

    private static readonly Lazy<Sprite> OvalSprite = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>About 1.3 units wide: the body and a little either side.</summary>
    public static Sprite Oval => OvalSprite.Value;

    private static Sprite Paint()
    {
        var image = new Image(WIDTH, HEIGHT, "reach-marker");
        float cx = (WIDTH - 1) / 2f;
        float cy = (HEIGHT - 1) / 2f;
        for (int y = 0; y < HEIGHT; y++)
        {
            for (int x = 0; x < WIDTH; x++)
            {
                float dx = (x - cx) / cx;
                float dy = (y - cy) / cy;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                // A ring brighter at its rim with a faint fill: reads as a mark on the ground, not a shadow.
                float rim = MathF.Max(0f, 1f - (MathF.Abs(d - 0.82f) / 0.18f));
                float fill = d < 1f ? 0.35f * (1f - d) : 0f;
                float alpha = Math.Clamp(rim + fill, 0f, 1f);
                image.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }
        return Sprite.FromImage(image, 96f);
    }
}
