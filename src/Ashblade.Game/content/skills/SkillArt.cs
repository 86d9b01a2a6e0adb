/*
 * Holds one shared sprite sheet for the skills, built when first asked for. Build collects a
 * recipe per enum value from SkillPainters, and Get looks the finished sprite up by id. Threads
 * that arrive during the build wait for it.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>The skills' pictures: painted once per process on first use, all on one atlas.</summary>
public static class SkillArt
{
    private static readonly Lazy<SpriteSheet> Sheet = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<Sprite> All => Sheet.Value.Sprites;

    /// <summary>The atlas pages the sprites sit on.</summary>
    public static IReadOnlyList<Image> AtlasPages => Sheet.Value.Pages;

    public static Sprite Get(SkillSprite id)
    {
        if (!Enum.IsDefined(id))
        {
            Log.Warning($"skill sprite {(int)id} is unknown, using {SkillSprite.FireBall1}");
            id = SkillSprite.FireBall1;
        }
        // The enum value is the index, so SkillSprite must run from 0 without gaps or repeated
        // values.
        return Sheet.Value.Sprites[(int)id];
    }

    private static SpriteSheet Build()
    {
        SkillSprite[] ids = Enum.GetValues<SkillSprite>();
        var recipes = new SpriteRecipe[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            recipes[i] = SkillPainters.Recipe(ids[i]);
        }
        return new SpriteSheet("skills", recipes);
    }
}
