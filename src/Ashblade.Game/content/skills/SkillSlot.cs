namespace Ashblade.Game.Content.Skills;

/// <summary>The five skill buttons of the game screen, left to right as they stand.</summary>
public enum SkillSlot
{
    Skill1Left,
    Skill2Left,
    TwoSide,
    Skill2Right,
    Skill1Right,
}

/// <summary>A player kit with skills: the icon of each skill button it fills, null for an empty slot.</summary>
public interface ISkillKit
{
    Engine.Sprite? Icon(SkillSlot slot);
}
