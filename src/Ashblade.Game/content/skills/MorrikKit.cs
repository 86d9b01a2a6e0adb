using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Cast.HumanoidParts;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Morrik's kit: half the blows that reach him while he is free are parried, and his one-button skill raises
/// three stone palms out of the ground in front of him, one after another.
/// </summary>
public class MorrikKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 2;

    public const string STATE_PALMS = "MorrikPalms";

    /// <summary>The chance that a blow arriving while he is free is parried.</summary>
    public const float PARRY_CHANCE = 0.5f;

    public const float PALMS_LENGTH = 0.9f;
    public const float PALMS_CALL = 0.3f;
    public const float DEFEND_LENGTH = 0.45f;

    /// <summary>The palms rise a step apart ahead of him.</summary>
    public static readonly float[] PalmX = [1.1f, 2.1f, 3.1f];

    public override Health AddHealth(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        MorrikHealth health = player.AddComponent<MorrikHealth>();
        health.percentAutoDef = PARRY_CHANCE;
        return health;
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        VoltaneDefend palms = player.AddComponent<VoltaneDefend>();
        palms.nameState = STATE_PALMS;
        SumonDevilHand hands = player.AddComponent<SumonDevilHand>();
        hands.devilHands = new GameObject?[PalmX.Length];
        hands.points = new Transform?[PalmX.Length];
        for (int i = 0; i < PalmX.Length; i++)
        {
            hands.devilHands[i] = MorrikObjects.Palm("MorrikPalm" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            hands.points[i] = KitPoints.Point(player, "PalmPoint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(PalmX[i], 0f, 0f));
        }
    }

    public Sprite? Icon(SkillSlot slot) => slot == SkillSlot.TwoSide ? SkillArt.Get(SkillSprite.MorrikPalmIcon) : null;

    /// <summary>Whether the kit raises the stone palms; a kit that shares only the parry says no.</summary>
    protected virtual bool HasPalms => true;

    public override AnimatorController Controller()
    {
        AnimatorController controller = base.Controller()
            .State(MorrikHealth.STATE_DEFEND, DefendClip())
            .TransitionAtEnd(MorrikHealth.STATE_DEFEND, CastAnimations.DefaultState);
        return HasPalms ? controller.State(STATE_PALMS, PalmsClip()).TransitionAtEnd(STATE_PALMS, CastAnimations.DefaultState) : controller;
    }

    /// <summary>Forearms crossed before the face, weight on the back foot.</summary>
    internal static Stance Parry() => Ready().At(-0.06f, -0.1f).R(Torso, 10f).R(Head, -6f)
        .R(ArmFrontUpper, 70f).R(ArmFrontLower, 120f).R(Weapon, -160f).R(ArmBackUpper, 60f).R(ArmBackLower, 125f).R(WeaponBack, -150f)
        .R(LegFrontUpper, 30f).R(LegFrontLower, -20f).R(LegBackUpper, -30f).R(LegBackLower, -25f);

    private static AnimationClip PalmsClip()
    {
        const float l = PALMS_LENGTH;
        return SkillClips.Build(STATE_PALMS, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (0.24f, SkillClips.HandSeal().At(0f, 0.02f)), (PALMS_CALL, SkillClips.GroundPalm()), (0.75f, SkillClips.GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.2f, nameof(VoltaneDefend.MakeLightingSound))
            .Event(PALMS_CALL, nameof(SumonDevilHand.SumonHand))
            .Event(l, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }

    private static AnimationClip DefendClip()
    {
        const float l = DEFEND_LENGTH;
        return SkillClips.Build(MorrikHealth.STATE_DEFEND, l, (0f, Ready()), (0.06f, Parry()), (0.3f, Parry()), (l, Ready()))
            .Event(l, nameof(MorrikHealth.FinishDefend));
    }
}
