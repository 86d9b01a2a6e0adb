using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Art;

/// <summary>
/// One sprite per background theme, each painted on first use only, so a scene pays for the one theme it
/// shows. A tile's centre sits 2 units above the ground line, where the fighters stand (y = 0).
/// </summary>
public static class BackgroundSprites
{
    /// <summary>Height of a tile's centre above the ground line, in world units.</summary>
    public const float TileCentreY = (BackgroundArt.Height / 2f - (BackgroundArt.Height - BackgroundArt.GroundLinePixels)) / Sprite.DefaultPixelsPerUnit;

    public const int ThemeCount = 7;

    private static readonly Sprite[] Themes = Create();

    public static Sprite Get(BackgroundTheme theme) => Themes[(int)theme];

    /// <summary>The seven themes in order (none painted until drawn or prepared).</summary>
    public static Sprite[] All() => (Sprite[])Themes.Clone();

    private static Sprite[] Create()
    {
        var sprites = new Sprite[ThemeCount];
        for (int i = 0; i < sprites.Length; i++)
        {
            var theme = (BackgroundTheme)i;
            sprites[i] = new Sprite(
                $"background/{theme}",
                new Lazy<Image>(() => BackgroundArt.Draw(theme), LazyThreadSafetyMode.ExecutionAndPublication),
                new RectInt(0, 0, BackgroundArt.TileWidthPixels, BackgroundArt.Height),
                new Vector2(0.5f, 0.5f));
        }
        return sprites;
    }
}
