using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Tavren 32's kit: a rush that stops at the first enemy and spins a cutting gyrall there (first skill), a decoy
/// of him that stands in a puff of smoke, draws three blows and blasts (second skill), and Tavren 1's guard with
/// its parry (one-button skill). Bosses are finished with the plain finisher.
/// </summary>
public sealed class Tavren32Kit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 32;

    public const string STATE_RUSH = "TavrenRush";
    public const string STATE_GYRALL = "TavrenGyrall";
    public const string STATE_DECOY = "TavrenDecoyCast";

    /// <summary>Six units at 20 a second: the longest rush is 0.3 s.</summary>
    public const float RUSH_DISTANCE = 6f;

    public const float RUSH_SPEED = 20f;

    public const float RUSH_REACH = 0.5f;

    /// <summary>Longer than the longest rush: the spin, not this clip, ends the skill.</summary>
    public const float RUSH_LENGTH = 0.6f;

    public const float GYRALL_LENGTH = 0.7f;
    public const float GYRALL_CUT = 0.03f;
    public const float GYRALL_SECOND_CUT = 0.3f;

    /// <summary>The spin cuts 1.2 units either side of him.</summary>
    public const float GYRALL_REACH = 2.4f;

    public const float DECOY_CAST_LENGTH = 0.6f;
    public const float DECOY_RELEASE = 0.3f;

    /// <summary>The decoy stands a long step ahead, so the enemies from that side meet it first.</summary>
    public static readonly Vector3 DecoyPointOffset = new(1.6f, 0f, 0f);

    /// <summary>The blast cuts 1.6 units either side of the decoy.</summary>
    public const float BLAST_REACH = 3.2f;

    /// <summary>An unstruck decoy blasts after six seconds.</summary>
    public const float DECOY_FUSE = 6f;

    public static readonly Color Tint = Color.FromHex("#b8d8ffd0");

    public override Health AddHealth(GameObject player) => player.AddComponent<TavrenHealth>();

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        FastGyrall rush = player.AddComponent<FastGyrall>();
        rush.nameState = STATE_RUSH;
        rush.gyrallStateName = STATE_GYRALL;
        rush.fastMoveSpeed = RUSH_SPEED;
        rush.distanceFastMove = RUSH_DISTANCE;
        rush.fastMoveAttackLength = RUSH_REACH;
        rush.gyrallLength = GYRALL_REACH;
        rush.charge.smear = KitCParts.Smear(rush, "TavrenRushSmear", Tint);
        rush.pointRight = KitPoints.Point(player, "TavrenGyrallPoint", new Vector3(0f, 0.7f, -0.1f));
        const float spin = GYRALL_LENGTH - 0.1f;
        rush.woodJustsu = KitAParts.Flash(player.Transform, "TavrenGyrallWhirl", SkillArt.Get(SkillSprite.Gyrall1), Vector3.Zero, spin, static clip => clip
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(spin, 0.06f, SkillSprite.Gyrall1, SkillSprite.Gyrall2))
            .Rotation(QuorlObjects.BODY, (0f, 0f), (spin, -540f))
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.5f, 0.5f, 1f)), (0.1f, new Vector3(1.05f, 1f, 1f)), (spin, new Vector3(1.1f, 1.05f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Tint), (spin - 0.12f, Tint), (spin, Tint.WithAlpha(0f))));

        TavrenClone decoy = player.AddComponent<TavrenClone>();
        decoy.nameState = STATE_DECOY;
        decoy.waterDragon = Tavren32Objects.Decoy(CHARACTER_ID, BLAST_REACH, DECOY_FUSE);
        decoy.waterDragonPoint = KitPoints.Point(player, "TavrenDecoyPoint", DecoyPointOffset);

        TavrenKit.AddGuard(player);
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.TavrenChargeIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.TavrenDecoyIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.TavrenGuardIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_RUSH, RushClip())
            .State(STATE_GYRALL, GyrallClip())
            .State(STATE_DECOY, DecoyCastClip())
            .State(TavrenKit.STATE_GUARD, TavrenKit.GuardClip())
            .TransitionAtEnd(STATE_GYRALL, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_DECOY, CastAnimations.DefaultState)
            .TransitionAtEnd(TavrenKit.STATE_GUARD, CastAnimations.DefaultState);

    /// <summary>Low and fast toward the side; the charge's arrival cuts it short with the spin.</summary>
    private static AnimationClip RushClip() =>
        SkillClips.Build(STATE_RUSH, RUSH_LENGTH, (0f, Crouch()), (0.06f, Sprint()), (RUSH_LENGTH, Sprint().At(0.06f, -0.22f)))
            .Event(0.01f, nameof(FastGyrall.MakeTeleportSound));

    private static AnimationClip GyrallClip()
    {
        const float l = GYRALL_LENGTH;
        return SkillClips.Build(STATE_GYRALL, l, (0f, Sprint()), (0.08f, Tuck(0f).At(0.04f, 0.1f)), (0.3f, Tuck(-360f).At(0.04f, 0.1f)), (0.5f, Cleave()), (l, Ready()))
            .Event(0.02f, nameof(FastGyrall.InitWood))
            .Event(0.04f, nameof(FastGyrall.MakeDunmarSound))
            .Event(GYRALL_CUT, nameof(FastGyrall.GyrallStrike))
            .Event(GYRALL_SECOND_CUT, nameof(FastGyrall.GyrallStrike))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    private static AnimationClip DecoyCastClip()
    {
        const float l = DECOY_CAST_LENGTH;
        return SkillClips.Build(STATE_DECOY, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (DECOY_RELEASE, SkillClips.HandSeal().At(0f, -0.12f)), (0.45f, Release()), (l, Ready()))
            .Event(0.02f, nameof(Skill2.MakeHandSealSound))
            .Event(0.1f, nameof(TavrenClone.StartWaterDragon))
            .Event(DECOY_RELEASE, nameof(TavrenClone.GenDragon))
            .Event(l - 0.04f, nameof(Skill2.FinishSkillAttack2));
    }
}
