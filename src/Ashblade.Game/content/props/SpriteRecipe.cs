using System.Globalization;
using System.Numerics;
using System.Text;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>How to paint one sprite: its name, its size in pixels and the painter. The pivot is the centre.</summary>
internal sealed record SpriteRecipe(string Name, int Width, int Height, Action<Canvas> Paint)
{
    public Sprite Draw()
    {
        Canvas canvas = new(Width, Height);
        Paint(canvas);
        return canvas.ToSprite(Name, new Vector2(0.5f, 0.5f));
    }
}

/// <summary>
/// Sprites painted side by side on worker threads, then packed onto shared atlas pages; kept in the content
/// cache under the atlas name, so a later launch reads the pages back instead of painting them.
/// </summary>
internal sealed class SpriteSheet
{
    public SpriteSheet(string atlasName, SpriteRecipe[] recipes)
    {
        PaintedSheet sheet = ContentCache.Sheet("atlas/" + atlasName, Parameters(recipes), () => Paint(atlasName, recipes));
        var sprites = new Sprite[recipes.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = sheet.Sprites[i]!;
        }
        Sprites = sprites;
        Pages = [.. sheet.Pages];
    }

    public Sprite[] Sprites { get; }

    public List<Image> Pages { get; }

    private static PaintedSheet Paint(string atlasName, SpriteRecipe[] recipes)
    {
        var sprites = new Sprite[recipes.Length];
        Parallel.For(0, recipes.Length, i => sprites[i] = recipes[i].Draw());
        List<Image> pages = SpriteAtlas.Pack(sprites, atlasName);
        return new PaintedSheet(pages, sprites);
    }

    /// <summary>The names and sizes of the sprites, in order: a sheet with other recipes is another entry.</summary>
    private static string Parameters(SpriteRecipe[] recipes)
    {
        var text = new StringBuilder();
        foreach (SpriteRecipe recipe in recipes)
        {
            text.Append(CultureInfo.InvariantCulture, $"{recipe.Name} {recipe.Width}x{recipe.Height};");
        }
        return text.ToString();
    }
}
