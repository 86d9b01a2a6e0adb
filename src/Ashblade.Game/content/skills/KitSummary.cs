using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// One thing a character brings, as the menu tells it: a filled skill slot's button icon and its play in one
/// line, or (with no icon) a gift that needs no button, such as a guard that raises itself.
/// </summary>
public readonly record struct KitLine(Sprite? Icon, string Play);

/// <summary>
/// What each character brings beyond the strike, as the character grid and the buy question show it. The lines
/// follow the kit the character's scene is built with: a slot shows only when the kit fills it, with the kit's
/// own icon; characters whose kit is not built yet have no lines.
/// </summary>
public static class KitSummary
{
    /// <summary>What a character without skills of its own plays with.</summary>
    public const string NO_KIT_PLAY = "strike, kunai and items";

    /// <summary>The most lines a kit shows (first, second, one-button and extra skill).</summary>
    public const int MAX_LINES = 4;

    private static readonly SkillSlot[] Slots = [SkillSlot.Skill1Left, SkillSlot.Skill2Left, SkillSlot.TwoSide, SkillSlot.Extra];

    private static readonly KitLine[]?[] Built = new KitLine[]?[Roster.LastCharacterId + 1];

    public static IReadOnlyList<KitLine> For(int characterId)
    {
        if ((uint)characterId >= (uint)Built.Length)
        {
            return [];
        }
        return Built[characterId] ??= Lines(characterId);
    }

    private static KitLine[] Lines(int characterId)
    {
        PlayerKit kit = SkillKits.For(characterId);
        if (kit.GetType() == typeof(PlayerKit))
        {
            return [];
        }
        var lines = new List<KitLine>(MAX_LINES);
        if (kit is ISkillKit skills)
        {
            foreach (SkillSlot slot in Slots)
            {
                if (skills.Icon(slot) is Sprite icon && KitPlays.Of(characterId, slot) is string play)
                {
                    lines.Add(new KitLine(icon, play));
                }
            }
        }
        if (lines.Count < MAX_LINES && KitPlays.Gift(characterId) is string gift)
        {
            lines.Add(new KitLine(null, gift));
        }
        return [.. lines];
    }
}
