namespace Ashblade.Game.Content.Skills;

/// <summary>The five skill buttons of the game screen, left to right as they stand, and the extra skill's own button.</summary>
public enum SkillSlot
{
    Skill1Left,
    Skill2Left,
    TwoSide,
    Skill2Right,
    Skill1Right,

    /// <summary>The extra skill (a <c>SkillScript</c>) on <c>ExtraSkillButton</c>.</summary>
    Extra,
}

/// <summary>A player kit with skills: the icon of each skill button it fills, null for an empty slot.</summary>
public interface ISkillKit
{
    Engine.Sprite? Icon(SkillSlot slot);
}
