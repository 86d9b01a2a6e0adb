using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>
/// The world's small pictures: pick-ups, the thrown kunai, the miss mark, particle sprites and strike flashes.
/// Painted once per process on first use, all on one atlas; every run paints the same pixels.
/// </summary>
public static class PropArt
{
    private static readonly Lazy<SpriteSheet> Sheet = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every prop sprite, in <see cref="PropSprite"/> order.</summary>
    public static IReadOnlyList<Sprite> All => Sheet.Value.Sprites;

    /// <summary>The atlas pages the sprites sit on.</summary>
    public static IReadOnlyList<Image> AtlasPages => Sheet.Value.Pages;

    public static Sprite Get(PropSprite id)
    {
        if (!Enum.IsDefined(id))
        {
            Log.Warning($"prop sprite {(int)id} is unknown, using {PropSprite.Coin}");
            id = PropSprite.Coin;
        }
        return Sheet.Value.Sprites[(int)id];
    }

    /// <summary>The size in pixels a sprite is painted at, known without painting it.</summary>
    public static (int Width, int Height) SizeOf(PropSprite id)
    {
        SpriteRecipe recipe = PropPainters.Recipe(Enum.IsDefined(id) ? id : PropSprite.Coin);
        return (recipe.Width, recipe.Height);
    }

    private static SpriteSheet Build()
    {
        PropSprite[] ids = Enum.GetValues<PropSprite>();
        var recipes = new SpriteRecipe[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            recipes[i] = PropPainters.Recipe(ids[i]);
        }
        return new SpriteSheet("props", recipes);
    }
}
