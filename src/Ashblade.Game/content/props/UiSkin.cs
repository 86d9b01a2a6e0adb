using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>
/// The interface skin: panels, buttons, bars, icons and the boss-sequence arrows, drawn in design pixels with
/// the pivot in the centre. Painted once per process on first use, all on one atlas.
/// </summary>
public static class UiSkin
{
    private static readonly Lazy<SpriteSheet> Sheet = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every interface sprite, in <see cref="UiSprite"/> order.</summary>
    public static IReadOnlyList<Sprite> All => Sheet.Value.Sprites;

    public static IReadOnlyList<Image> AtlasPages => Sheet.Value.Pages;

    public static Sprite Get(UiSprite id)
    {
        if (!Enum.IsDefined(id))
        {
            Log.Warning($"interface sprite {(int)id} is unknown, using {UiSprite.Panel}");
            id = UiSprite.Panel;
        }
        return Sheet.Value.Sprites[(int)id];
    }

    /// <summary>A boss-sequence arrow pointing right or left in one of its four looks.</summary>
    public static Sprite Arrow(bool pointsRight, ArrowLook look)
    {
        UiSprite id = look switch
        {
            ArrowLook.Current => pointsRight ? UiSprite.ArrowRightCurrent : UiSprite.ArrowLeftCurrent,
            ArrowLook.Matched => pointsRight ? UiSprite.ArrowRightMatched : UiSprite.ArrowLeftMatched,
            ArrowLook.Missed => pointsRight ? UiSprite.ArrowRightMissed : UiSprite.ArrowLeftMissed,
            _ => pointsRight ? UiSprite.ArrowRight : UiSprite.ArrowLeft,
        };
        return Get(id);
    }

    public static (int Width, int Height) SizeOf(UiSprite id)
    {
        SpriteRecipe recipe = UiPainters.Recipe(Enum.IsDefined(id) ? id : UiSprite.Panel);
        return (recipe.Width, recipe.Height);
    }

    private static SpriteSheet Build()
    {
        UiSprite[] ids = Enum.GetValues<UiSprite>();
        var recipes = new SpriteRecipe[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            recipes[i] = UiPainters.Recipe(ids[i]);
        }
        return new SpriteSheet("ui", recipes);
    }
}
