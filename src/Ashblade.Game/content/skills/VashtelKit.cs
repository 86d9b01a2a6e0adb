using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Vashtel's kit: one first skill, the great sword. Time stops, he draws and hurls the sword into the frozen
/// world, and when time runs again it cuts the whole row he faces. His boss finisher is the standard blow.
/// </summary>
public sealed class VashtelKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 17;

    public const string STATE_SWORD = "GreatSword";

    public const float SWORD_LENGTH = 1.1f;
    public const float TIME_STOP_AT = 0.12f;
    public const float THROW_AT = 0.42f;

    /// <summary>The cast ends the stop here, 0.43 s of real time after it began (the stop's own limit is longer).</summary>
    public const float RESUME_AT = 0.55f;

    public const float FINISH_AT = 1.0f;

    /// <summary>The sword leaves the hand at shoulder height, a step ahead.</summary>
    public static readonly Vector3 SwordPointOffset = new(0.9f, 0.8f, 0f);

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        VashtelSwordSkill sword = player.AddComponent<VashtelSwordSkill>();
        sword.nameState = STATE_SWORD;
        sword.sword = KitObjects.GreatSwordTemplate();
        sword.swordPoint = KitPoints.Point(player, "SwordPoint", SwordPointOffset);
    }

    public Sprite? Icon(SkillSlot slot) => slot is SkillSlot.Skill1Left or SkillSlot.Skill1Right ? SkillArt.Get(SkillSprite.GreatSwordIcon) : null;

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SWORD, SwordClip())
            .TransitionAtEnd(STATE_SWORD, Cast.CastAnimations.DefaultState);

    private static AnimationClip SwordClip()
    {
        const float l = SWORD_LENGTH;
        return SkillClips.Build(STATE_SWORD, l, (0f, Ready()), (0.1f, HandSeal()), (0.3f, ThrowWindup()), (THROW_AT, ThrowRelease()), (0.85f, ThrowRelease()), (l, Ready()))
            .Event(0.02f, nameof(VashtelSwordSkill.StartWaterDragon))
            .Event(TIME_STOP_AT, nameof(VashtelSwordSkill.PauseTime))
            .Event(0.32f, nameof(VashtelSwordSkill.MakeSwordThrowSound))
            .Event(THROW_AT, nameof(VashtelSwordSkill.GenDragon))
            .Event(RESUME_AT, nameof(VashtelSwordSkill.ResumeTime))
            .Event(FINISH_AT, nameof(Skill1.FinishSkillAttack1));
    }
}
