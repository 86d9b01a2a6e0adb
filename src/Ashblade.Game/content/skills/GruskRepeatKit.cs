using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The second Grusk's kit: the first Grusk's stone guard (recharging three seconds after each guard), a cleaver
/// thrown under a moment of slowed time (first skill), and a club whirl under half-speed time that ends in a
/// shockwave rolling out along the ground on each side (one-button skill).
/// </summary>
public sealed class GruskRepeatKit : GruskKit, ISkillKit
{
    public new const int CHARACTER_ID = 33;

    public const string STATE_CLEAVER = "GruskCleaver";
    public const string STATE_WHIRL = "GruskWhirl";

    public const float CLEAVER_LENGTH = 0.8f;
    public const float CLEAVER_SLOW_FROM = 0.1f;
    public const float CLEAVER_SLOW_UNTIL = 0.24f;
    public const float CLEAVER_RELEASE = 0.32f;

    public static readonly Vector3 CleaverPointOffset = new(0.7f, 0.9f, 0f);

    /// <summary>Game seconds of the whirl; the middle of it runs at half speed, so it lasts about 1.7 s of real time.</summary>
    public const float WHIRL_LENGTH = 1f;

    public const float WHIRL_SLOW_FROM = 0.1f;
    public const float WHIRL_SPIN_FROM = 0.18f;
    public const float WHIRL_SPIN_UNTIL = 0.7f;
    public const float WHIRL_SLAM = 0.76f;
    public const float WHIRL_SLOW_UNTIL = 0.86f;
    public const float WHIRL_FINISH = 0.96f;

    /// <summary>The shockwaves leave a step from his feet, one on each side.</summary>
    public const float WAVE_OFFSET = 0.6f;

    /// <summary>Entries of the helper: the two shockwaves, then the whirl round him.</summary>
    public const int WAVE_AHEAD = 0;
    public const int WAVE_BEHIND = 1;
    public const int WHIRL = 2;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        SwordSkill cleaver = player.AddComponent<SwordSkill>();
        cleaver.nameState = STATE_CLEAVER;
        cleaver.waterDragon = GruskRepeatObjects.CleaverTemplate();
        cleaver.waterDragonPoint = KitPoints.Point(player, "GruskCleaverPoint", CleaverPointOffset);

        GyrallDef whirl = player.AddComponent<GyrallDef>();
        whirl.nameState = STATE_WHIRL;
        SkillHelper helper = player.AddComponent<SkillHelper>();
        helper.objects =
        [
            GruskRepeatObjects.Shockwave("GruskWaveAhead"),
            GruskRepeatObjects.Shockwave("GruskWaveBehind"),
            GruskRepeatObjects.Whirl(WHIRL_SPIN_UNTIL - WHIRL_SPIN_FROM + 0.06f),
        ];
        helper.transforms =
        [
            KitPoints.Point(player, "GruskWavePointAhead", new Vector3(WAVE_OFFSET, 0f, 0f), 0f),
            KitPoints.Point(player, "GruskWavePointBehind", new Vector3(-WAVE_OFFSET, 0f, 0f), 180f),
            KitPoints.Point(player, "GruskWhirlPoint", GruskRepeatObjects.WhirlOffset),
        ];
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.GruskCleaverIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.GruskWhirlIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_CLEAVER, CleaverClip())
            .State(STATE_WHIRL, WhirlClip())
            .TransitionAtEnd(STATE_CLEAVER, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_WHIRL, CastAnimations.DefaultState);

    private static AnimationClip CleaverClip()
    {
        const float l = CLEAVER_LENGTH;
        return SkillClips.Build(STATE_CLEAVER, l, (0f, Ready()), (0.1f, Crouch()), (0.24f, ThrowWindup()), (CLEAVER_RELEASE, ThrowRelease()), (0.6f, ThrowRelease()), (l, Ready()))
            .Event(0.02f, nameof(SwordSkill.StartWaterDragon))
            .Event(CLEAVER_SLOW_FROM, nameof(SwordSkill.PauseTime))
            .Event(CLEAVER_SLOW_UNTIL, nameof(SwordSkill.ResumeTime))
            .Event(CLEAVER_RELEASE - 0.04f, nameof(SwordSkill.MakeSwordThrowSound))
            .Event(CLEAVER_RELEASE, nameof(SwordSkill.GenDragon));
    }

    /// <summary>
    /// The club swung round and round: the body squeezes edge-on and opens again each half turn while the blur
    /// spins round him, then he slams the club down and the shockwaves leave.
    /// </summary>
    private static AnimationClip WhirlClip()
    {
        const float l = WHIRL_LENGTH;
        var scale = new List<(float, Vector3)> { (0f, Vector3.One), (WHIRL_SPIN_FROM, Vector3.One) };
        Vector3 edgeOn = new(0.2f, 1f, 1f);
        const float half = 0.065f;
        int n = 0;
        for (float t = WHIRL_SPIN_FROM + half; t < WHIRL_SPIN_UNTIL; t += half, n++)
        {
            scale.Add((t, (n & 1) == 0 ? edgeOn : Vector3.One));
        }
        scale.Add((WHIRL_SPIN_UNTIL, Vector3.One));
        scale.Add((l, Vector3.One));
        return KitCParts.BuildScaled(STATE_WHIRL, l, [.. scale], (0f, Ready()), (0.12f, SlashWindup()), (WHIRL_SPIN_FROM, SlashStrike()), (WHIRL_SPIN_UNTIL, SlashFollow()), (WHIRL_SLAM, Crouch()), (0.88f, Crouch()), (l, Ready()))
            .Event(WHIRL_SLOW_FROM, nameof(GyrallDef.PauseTime))
            .Event(WHIRL_SPIN_FROM - 0.04f, nameof(GyrallDef.MakeLightingSound))
            .Event(WHIRL_SPIN_FROM, nameof(SkillHelper.SumonObject), WHIRL)
            .Event(WHIRL_SLAM, nameof(SkillHelper.SumonObject), WAVE_AHEAD)
            .Event(WHIRL_SLAM, nameof(SkillHelper.SumonObject), WAVE_BEHIND)
            .Event(WHIRL_SLOW_UNTIL, nameof(GyrallDef.ResumeTime))
            .Event(WHIRL_FINISH, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }
}
