using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Kelvar's kit: one button. He slams a crimson seal onto the ground round him; it holds every enemy within 4.5
/// units on either side, then bursts into pillars of fire that kill them.
/// </summary>
public sealed class KelvarKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 31;

    public const string STATE_SEAL = "KelvarSeal";

    public const float SEAL_LENGTH = 0.9f;
    public const float SEAL_SLAM = 0.35f;

    /// <summary>The ray runs from this far behind him to as far ahead, through the enemies' bodies.</summary>
    public const float REACH = 4.5f;

    public const float RAY_HEIGHT = 0.45f;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        KelvarCrimselScript seal = player.AddComponent<KelvarCrimselScript>();
        seal.nameState = STATE_SEAL;
        seal.rayOrigion = KitPoints.Point(player, "KelvarRayOrigin", new Vector3(-REACH, RAY_HEIGHT, 0f));
        seal.length = 2f * REACH;
        seal.crimselEffect = KelvarObjects.Seal(player, seal);
    }

    public Sprite? Icon(SkillSlot slot) => slot == SkillSlot.TwoSide ? SkillArt.Get(SkillSprite.KelvarSealIcon) : null;

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SEAL, SealClip())
            .TransitionAtEnd(STATE_SEAL, CastAnimations.DefaultState);

    /// <summary>The seal formed before the chest, then both palms slammed onto the ground.</summary>
    private static AnimationClip SealClip()
    {
        const float l = SEAL_LENGTH;
        return SkillClips.Build(STATE_SEAL, l, (0f, Ready()), (0.12f, HandSeal()), (0.26f, HandSeal().At(0f, 0.03f)), (SEAL_SLAM, GroundPalm()), (0.75f, GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.2f, nameof(KelvarCrimselScript.MakeLightingSound))
            .Event(SEAL_SLAM, nameof(KelvarCrimselScript.SetUsingSkill))
            .Event(SEAL_SLAM, nameof(KelvarCrimselScript.GenCrimsel));
    }
}
