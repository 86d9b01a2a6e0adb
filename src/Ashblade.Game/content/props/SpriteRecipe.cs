using System.Numerics;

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

/// <summary>Sprites painted side by side on worker threads, then packed onto shared atlas pages.</summary>
internal sealed class SpriteSheet
{
    public SpriteSheet(string atlasName, SpriteRecipe[] recipes)
    {
        var sprites = new Sprite[recipes.Length];
        Parallel.For(0, recipes.Length, i => sprites[i] = recipes[i].Draw());
        Sprites = sprites;
        Pages = AtlasPacker.Pack(sprites, atlasName);
    }

    public Sprite[] Sprites { get; }

    public List<Image> Pages { get; }
}
