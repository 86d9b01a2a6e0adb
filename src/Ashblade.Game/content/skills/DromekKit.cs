using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Dromek's kit: a blow has a chance to meet only water (he bursts into a column of water and takes shape again,
/// untouchable meanwhile), and his second skill, on the rig's "Skill2" leap that is also his boss finisher,
/// looses a water bomb that drifts until it meets the row and bursts.
/// </summary>
public sealed class DromekKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 26;

    public const string STATE_SUMON = "Skill2";

    /// <summary>The chance that a blow meets only water.</summary>
    public const float DODGE_CHANCE = 0.4f;

    /// <summary>He bursts and is gone within the first tenth of a second, and stands again 0.8 s after the blow.</summary>
    public const float BURST_LENGTH = 0.4f;

    public const float APPEAR_LENGTH = 0.4f;

    public const float APPEAR_FREE = 0.34f;

    /// <summary>The bomb leaves on the leap's cleave.</summary>
    public static readonly float BombRelease = CastAnimations.StrikeTime(STATE_SUMON);

    public const float SUMON_IMMUNE_FROM = 0.08f;
    public const float SUMON_FINISH = 0.95f;

    public static readonly Vector3 BombPointOffset = new(0.9f, 0.75f, 0f);

    public override bool FinisherAddsSecondSkill => true;

    public override Health AddHealth(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DromekHealth health = player.AddComponent<DromekHealth>();
        health.percentAutoDef = DODGE_CHANCE;
        health.waterBody = DromekObjects.WaterBody(player, BURST_LENGTH + APPEAR_LENGTH);
        return health;
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DromekSumon sumon = player.AddComponent<DromekSumon>();
        sumon.nameState = STATE_SUMON;
        sumon.sumonObject = DromekObjects.BombTemplate();
        sumon.sumonPoint = KitPoints.Point(player, "DromekBombPoint", BombPointOffset);
    }

    public Sprite? Icon(SkillSlot slot) => slot is SkillSlot.Skill2Left or SkillSlot.Skill2Right ? SkillArt.Get(SkillSprite.DromekBombIcon) : null;

    /// <summary>The rig's leap becomes the bomb's cast; the plain finisher's own events stay on it.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        List<(float Time, string Function)> leap =
        [
            (0.02f, nameof(DromekSumon.StartSumon)),
            (SUMON_IMMUNE_FROM, nameof(DromekSumon.DisableCanGetHit)),
            (0.3f, nameof(DromekSumon.MakeHandSealSound1)),
            (BombRelease, nameof(DromekSumon.GenSumonObject)),
            (BombRelease + 0.12f, nameof(DromekSumon.EnableCanGetHit)),
            (SUMON_FINISH, nameof(Skill2.FinishSkillAttack2)),
        ];
        AddEvents(events, STATE_SUMON, leap);
        return events;
    }

    public override AnimatorController Controller() =>
        base.Controller()
            .State(DromekHealth.STATE_WATER_EXPLOSION, BurstClip())
            .State(DromekHealth.STATE_WATER_APPEAR, AppearClip())
            .TransitionAtEnd(DromekHealth.STATE_WATER_APPEAR, CastAnimations.DefaultState);

    /// <summary>The blow lands on water: he squashes and is gone into the column.</summary>
    private static AnimationClip BurstClip()
    {
        const float l = BURST_LENGTH;
        return KitCParts.BuildScaled(DromekHealth.STATE_WATER_EXPLOSION, l, [(0f, Vector3.One), (0.05f, new Vector3(1.25f, 0.7f, 1f)), (0.1f, KitCParts.Gone), (l, KitCParts.Gone)], (0f, Ready()), (0.05f, Crouch()), (l, Crouch()))
            .Event(l, nameof(DromekHealth.DromekAppear));
    }

    /// <summary>The water gathers into his shape again, a little tall at first.</summary>
    private static AnimationClip AppearClip()
    {
        const float l = APPEAR_LENGTH;
        return KitCParts.BuildScaled(DromekHealth.STATE_WATER_APPEAR, l, [(0f, KitCParts.Gone), (0.15f, KitCParts.Gone), (0.25f, new Vector3(0.85f, 1.2f, 1f)), (0.32f, Vector3.One), (l, Vector3.One)], (0f, Crouch()), (0.25f, Crouch()), (l, Ready()))
            .Event(0.14f, nameof(DromekSumon.MakeWaterAppearSound))
            .Event(APPEAR_FREE, nameof(DromekHealth.SetCanAttackWhenAppear))
            .Event(l, nameof(DromekHealth.RealAppear));
    }
}
