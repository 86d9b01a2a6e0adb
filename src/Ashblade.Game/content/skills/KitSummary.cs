using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>One filled skill slot as the menu tells it: the button's icon and the skill's play in one line.</summary>
public readonly record struct KitLine(Sprite Icon, string Play);

/// <summary>
/// What each character brings beyond the strike, as the character grid and the buy question show it. The one
/// place the menu reads kits from: characters whose kit is not built yet have no lines.
/// </summary>
public static class KitSummary
{
    /// <summary>What a character without skills of its own plays with.</summary>
    public const string NO_KIT_PLAY = "strike, kunai and items";

    /// <summary>The most slots a kit fills (first, second, one-button and extra skill).</summary>
    public const int MAX_LINES = 4;

    private static KitLine[]? quorl;

    public static IReadOnlyList<KitLine> For(int characterId) => characterId switch
    {
        QuorlKit.CHARACTER_ID => quorl ??=
        [
            new KitLine(SkillArt.Get(SkillSprite.FireIcon), "a fireball that burns the row ahead"),
            new KitLine(SkillArt.Get(SkillSprite.WaterDragonIcon), "a water dragon that also finishes bosses"),
            new KitLine(SkillArt.Get(SkillSprite.SnakeIcon), "two snakes, one on each side"),
        ],
        _ => [],
    };
}
