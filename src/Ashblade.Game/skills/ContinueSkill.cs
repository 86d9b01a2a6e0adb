namespace Ashblade.Game;

/// <summary>
/// An extra skill with no behaviour of its own: its button's press and its cast's finish are the extra slot's
/// own (<see cref="SkillScript.UseSkill"/>, <see cref="SkillScript.FinishSkillAttack"/>), and its cast's events
/// call the kit's helpers.
/// </summary>
public class ContinueSkill : SkillScript;
