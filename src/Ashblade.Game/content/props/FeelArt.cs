using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>The blow-count numbers and pips, the swing crescents: painted once per process on first use, all on one atlas of their own.</summary>
public static class FeelArt
{
    private static readonly Lazy<SpriteSheet> Sheet = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<Sprite> All => Sheet.Value.Sprites;

    /// <summary>The atlas pages the sprites sit on.</summary>
    public static IReadOnlyList<Image> AtlasPages => Sheet.Value.Pages;

    public static Sprite Get(FeelSprite id)
    {
        if (!Enum.IsDefined(id))
        {
            Log.Warning($"feel sprite {(int)id} is unknown, using {FeelSprite.Pip}");
            id = FeelSprite.Pip;
        }
        return Sheet.Value.Sprites[(int)id];
    }

    /// <summary>The ten digits in order, 0 to 9.</summary>
    public static Sprite[] Digits()
    {
        var digits = new Sprite[10];
        for (int i = 0; i < digits.Length; i++)
        {
            digits[i] = Get(FeelSprite.Digit0 + i);
        }
        return digits;
    }

    /// <summary>The swing crescents, shortest first, <see cref="FeelPainters.SMEAR_STEP"/> degrees apart.</summary>
    public static Sprite[] Smears()
    {
        var smears = new Sprite[FeelSprite.Smear270 - FeelSprite.Smear30 + 1];
        for (int i = 0; i < smears.Length; i++)
        {
            smears[i] = Get(FeelSprite.Smear30 + i);
        }
        return smears;
    }

    /// <summary>The crescents' outer radius in world units.</summary>
    public static float SmearRadius => FeelPainters.SMEAR_RADIUS / Sprite.DefaultPixelsPerUnit;

    private static SpriteSheet Build()
    {
        FeelSprite[] ids = Enum.GetValues<FeelSprite>();
        var recipes = new SpriteRecipe[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            recipes[i] = FeelPainters.Recipe(ids[i]);
        }
        return new SpriteSheet("feel", recipes);
    }
}
