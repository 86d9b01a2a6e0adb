using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Ondrel's kit. His first skill lays his shadow along the ground toward the side he aims: it grows, holds every
/// enemy it covers, and a row of shadow spikes rises out of it one after another and kills them. His second
/// skill is a leap: in the air he throws a shadow kunai down ahead of him, which kills in flight, holds what
/// stands around it where it sticks and bursts a moment later; a press of either second-skill button while it
/// is out bursts it at once.
/// </summary>
public sealed class OndrelKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 9;

    public const string STATE_SHADOW = "OndrelShadow";
    public const string STATE_LEAP = "OndrelLeap";

    /// <summary>The helper's entries: the shadow, then the kunai.</summary>
    public const int SHADOW_ENTRY = 0;

    public const int KUNAI_ENTRY = 1;

    public const int STRIKES = 7;

    public const float SHADOW_LENGTH = 1.2f;
    public const float SHADOW_LAY = 0.3f;

    public const float LEAP_LENGTH = 1.1f;
    public const float LEAP_JUMP = 0.08f;
    public const float LEAP_HANG = 0.3f;
    public const float LEAP_THROW = 0.42f;
    public const float LEAP_FALL = 0.6f;

    /// <summary>About a body's height up, with the hang: he falls back well before the clip ends.</summary>
    public const float LEAP_FORCE = 270f;

    /// <summary>The kunai leaves the hand ahead of the chest.</summary>
    public static readonly Vector3 KunaiPointOffset = new(0.5f, 0.9f, 0f);

    public override SideSkillButton AddSkillButton(SkillSlot slot, GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return slot switch
        {
            SkillSlot.Skill2Left => button.AddComponent<OndrelSkillButton2Left>(),
            SkillSlot.Skill2Right => button.AddComponent<OndrelSkillButton2Right>(),
            _ => base.AddSkillButton(slot, button),
        };
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Skill1 shadow = player.AddComponent<Skill1>();
        shadow.nameState = STATE_SHADOW;
        OndrelSkill2 leap = player.AddComponent<OndrelSkill2>();
        leap.nameState = STATE_LEAP;
        leap.yForce = LEAP_FORCE;
        SkillHelper helper = player.AddComponent<SkillHelper>();
        helper.objects = [OndrelObjects.Shadow(player, shadow, STRIKES), OndrelObjects.Kunai(leap)];
        helper.transforms =
        [
            KitPoints.Point(player, "ShadowPoint", new Vector3(OndrelObjects.SHADOW_WIDTH / 2f, 0f, 0f)),
            KitPoints.Point(player, "ShadowKunaiPoint", KunaiPointOffset),
        ];
        leap.skillHelper = helper;
        leap.kunaiIndex = KUNAI_ENTRY;
        if (player.GetComponent<SkillSoundEffectHelper>() is null)
        {
            player.AddComponent<SkillSoundEffectHelper>();
        }
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.OndrelShadowIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.OndrelKunaiIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SHADOW, ShadowClip())
            .State(STATE_LEAP, LeapClip())
            .TransitionAtEnd(STATE_SHADOW, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_LEAP, CastAnimations.DefaultState);

    /// <summary>A seal, then down on one knee with a palm on the ground while the shadow runs out of it.</summary>
    private static AnimationClip ShadowClip()
    {
        const float l = SHADOW_LENGTH;
        return SkillClips.Build(STATE_SHADOW, l, (0f, Ready()), (0.12f, HandSeal()), (0.22f, HandSeal().At(0f, 0.02f)), (SHADOW_LAY, GroundPalm()), (1f, GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(SHADOW_LAY, nameof(SkillSoundEffectHelper.MakeShadowCloneSound))
            .Event(SHADOW_LAY, nameof(SkillHelper.SumonObject), SHADOW_ENTRY);
    }

    /// <summary>Crouch, spring, the throw from the top of the leap, the fall and the landing.</summary>
    private static AnimationClip LeapClip()
    {
        const float l = LEAP_LENGTH;
        return SkillClips.Build(STATE_LEAP, l, (0f, Ready()), (0.06f, Crouch()), (0.16f, Release()), (LEAP_HANG, ThrowWindup()), (LEAP_THROW, ThrowRelease()), (LEAP_FALL, ThrowRelease()), (0.85f, Release()), (0.98f, Crouch()), (l, Ready()))
            .Event(0.02f, nameof(Skill2.MakeHandSealSound))
            .Event(LEAP_JUMP, nameof(OndrelSkill2.Jump))
            .Event(LEAP_HANG, nameof(OndrelSkill2.StandInAir))
            .Event(LEAP_THROW, nameof(SkillHelper.SumonShadowKunai), KUNAI_ENTRY)
            .Event(LEAP_FALL, nameof(OndrelSkill2.FallDown))
            .Event(l, nameof(OndrelSkill2.FinishFlySkill));
    }
}
