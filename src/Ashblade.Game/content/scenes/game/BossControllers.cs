using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The animator controllers of the bosses and of what their skills call up: the boss rig's clips with the events
/// each boss is called by, and the states the boss code plays under its own names ("Entrance", "Dissappear",
/// "RealAttack") mapped onto the rig's clips. Built once per boss and shared by every copy.
/// </summary>
public static class BossControllers
{
    /// <summary>The entrance every boss comes on with; its end lets the boss walk.</summary>
    public const string STATE_ENTRANCE = "Entrance";

    public const string SKILL_CLIP = "Skill";
    public const string APPEAR_CLIP = "Appear";
    public const string VANISH_CLIP = "Teleport";
    public const string SHOT_CLIP = "Throw";

    /// <summary>Seconds a body or a vanished boss lingers once its animation is over.</summary>
    public const float REMOVE_DELAY = 0.3f;

    /// <summary>Into the archer's skill: the leap, then the hang at its top.</summary>
    public const float JUMP_TIME = 0.15f;

    public const float STOP_IN_AIR_TIME = 0.5f;

    /// <summary>The second arrow leaves a moment after the first.</summary>
    public const float SECOND_SHOT_DELAY = 0.12f;

    /// <summary>The gate fades out over this long, then goes.</summary>
    public const float GATE_FADE = 0.4f;

    public const string STATE_GATE_FALL = "Fall";

    private static readonly Lazy<AnimatorController> GenericController = new(() => Build(BossKind.Generic), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> PyrenController = new(() => Build(BossKind.Pyren), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> SpindrelController = new(() => Build(BossKind.Spindrel), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> OrvikController = new(() => Build(BossKind.Orvik), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> HalfController = new(BuildHalf, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> GateController = new(BuildGate, LazyThreadSafetyMode.ExecutionAndPublication);

    public static AnimatorController For(BossKind kind) => kind switch
    {
        BossKind.Pyren => PyrenController.Value,
        BossKind.Spindrel => SpindrelController.Value,
        BossKind.Orvik => OrvikController.Value,
        _ => GenericController.Value,
    };

    /// <summary>The twin boss's halves: they come on and drop the gate at the end of their entrance.</summary>
    public static AnimatorController Half => HalfController.Value;

    public static AnimatorController Gate => GateController.Value;

    private static float Length(string clip) => CastAnimations.ClipLength(clip, RigKind.Boss);

    private static float Strike(string clip) => CastAnimations.StrikeTime(clip, RigKind.Boss);

    private static AnimatorController Build(BossKind kind)
    {
        float vanish = Length(VANISH_CLIP);
        float dying = Length(AbstractEnemy.STATE_DYING);
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal)
        {
            [APPEAR_CLIP] = [(0f, nameof(Boss.ProcessWhenMeetBoss)), (Length(APPEAR_CLIP), nameof(Boss.Appear))],
            [AbstractEnemy.STATE_DYING] = [(0f, nameof(BossSoundEffectHelper.MakeHitSound)), (dying, nameof(Boss.SetPlayerCanAttack))],
        };
        var vanishEvents = new List<(float Time, string Function)>();
        if (kind == BossKind.Orvik)
        {
            vanishEvents.Add((0f, nameof(OrvikBoss.DissappearGate)));
        }
        vanishEvents.Add((0f, nameof(BossSoundEffectHelper.MakeTeleportSound)));
        vanishEvents.Add((vanish, nameof(Boss.ProcessWhenFinishFaceBoss)));
        vanishEvents.Add((vanish, nameof(Boss.SetPlayerCanAttack)));
        events[VANISH_CLIP] = vanishEvents;
        float strike = Strike(SKILL_CLIP);
        events[SKILL_CLIP] = kind switch
        {
            BossKind.Pyren => [(0f, nameof(BossSoundEffectHelper.MakePyrenSound)), (strike, nameof(Boss.GenSkillObject))],
            BossKind.Spindrel => [(JUMP_TIME, nameof(SpindrelBoss.Jump)), (STOP_IN_AIR_TIME, nameof(SpindrelBoss.StopInAir))],
            BossKind.Orvik => [(0.1f, nameof(BossSoundEffectHelper.MakeHandSealSound)), (strike, nameof(BossSoundEffectHelper.MakeSealSound)), (strike, nameof(OrvikBoss.GenOrvik))],
            _ => [(0.1f, nameof(BossSoundEffectHelper.MakeHandSealSound)), (strike, nameof(BossSoundEffectHelper.MakeThrowSound)), (strike, nameof(Boss.GenSkillObject))],
        };
        if (kind == BossKind.Spindrel)
        {
            float shot = Strike(SHOT_CLIP);
            events[SHOT_CLIP] =
            [
                (shot, nameof(BossSoundEffectHelper.MakeThrowSound)), (shot, nameof(Boss.GenSkillObject)),
                (shot + SECOND_SHOT_DELAY, nameof(Boss.GenSkillObject)),
            ];
        }
        AnimatorController controller = CastAnimations.BuildController(RigKind.Boss, events);
        // Both ends of a fight hand the boss over to its removal, which a scripted scene can take over.
        Clip(controller, VANISH_CLIP)?.Event(vanish, nameof(AbstractEnemy.RemoveAfterTime), REMOVE_DELAY);
        Clip(controller, AbstractEnemy.STATE_DYING)?.Event(dying, nameof(AbstractEnemy.RemoveAfterTime), REMOVE_DELAY);
        EnemyControllers.Alias(controller, STATE_ENTRANCE, APPEAR_CLIP, null);
        EnemyControllers.Alias(controller, BossTags.STATE_DISSAPPEAR, VANISH_CLIP, null);
        if (kind == BossKind.Spindrel)
        {
            // It hangs where it shot until it vanishes.
            EnemyControllers.Alias(controller, BossTags.STATE_REAL_ATTACK, SHOT_CLIP, null);
        }
        controller.Default(STATE_ENTRANCE);
        return controller;
    }

    private static AnimatorController BuildHalf()
    {
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal)
        {
            [APPEAR_CLIP] = [(0f, nameof(BossSoundEffectHelper.MakeTeleportSound)), (Length(APPEAR_CLIP), nameof(OrvikLeft.ShowGate))],
        };
        AnimatorController controller = CastAnimations.BuildController(RigKind.Boss, events);
        EnemyControllers.Alias(controller, STATE_ENTRANCE, APPEAR_CLIP, AbstractEnemy.STATE_IDLE);
        controller.Default(STATE_ENTRANCE);
        return controller;
    }

    private static AnimatorController BuildGate()
    {
        var fall = new AnimationClip(STATE_GATE_FALL, 1f, loop: true);
        var fade = new AnimationClip(BossTags.STATE_GATE_DISSAPPEAR, GATE_FADE)
            .Tint(BossTemplates.GATE_PICTURE, (0f, Color.White), (GATE_FADE, Color.White.WithAlpha(0f)))
            .Scale(BossTemplates.GATE_PICTURE, (0f, Vector3.One), (GATE_FADE, new Vector3(1.1f, 0.9f, 1f)))
            .Event(GATE_FADE, nameof(Game.Gate.Remove));
        return new AnimatorController("Gate")
            .State(STATE_GATE_FALL, fall)
            .State(BossTags.STATE_GATE_DISSAPPEAR, fade)
            .Default(STATE_GATE_FALL);
    }

    private static AnimationClip? Clip(AnimatorController controller, string state)
    {
        foreach (AnimatorState s in controller.States)
        {
            if (s.Name == state)
            {
                return s.Clip;
            }
        }
        return null;
    }
}

/// <summary>Which set of events a boss's controller carries.</summary>
public enum BossKind
{
    Generic,
    Pyren,
    Spindrel,
    Orvik,
}
