using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The animator controllers of the single-class enemies: the cast's clips with the events each kind is called
/// by, and the states the enemy code plays under its own names ("Attack", "Defend", "Stop", …) mapped onto the
/// cast's clips. Built once per kind and shared by every copy.
/// </summary>
public static class EnemyControllers
{
    /// <summary>The soldier's swing; its blow lands at the clip's strike time.</summary>
    public const string SWING_CLIP = "Attack1";

    public const string GUARD_CLIP = "Def";
    public const string THROW_CLIP = "Throw";
    public const string DASH_CLIP = "FastMove";

    private static readonly Lazy<AnimatorController> SoldierController = new(() => Build(EnemyKind.Soldier), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> TeleporterController = new(() => Build(EnemyKind.Teleporter), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> AppearerController = new(() => Build(EnemyKind.Appearer), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> DasherController = new(() => Build(EnemyKind.Dasher), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> ThrowerController = new(() => Build(EnemyKind.Thrower), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> ComponentSoldierController = new(() => Build(EnemyKind.ComponentSoldier), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> ComponentTeleporterController = new(() => Build(EnemyKind.ComponentTeleporter), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> ChargerController = new(() => Build(EnemyKind.Charger), LazyThreadSafetyMode.ExecutionAndPublication);

    public static AnimatorController For(EnemyKind kind) => kind switch
    {
        EnemyKind.Teleporter => TeleporterController.Value,
        EnemyKind.Appearer => AppearerController.Value,
        EnemyKind.Dasher => DasherController.Value,
        EnemyKind.Thrower => ThrowerController.Value,
        EnemyKind.ComponentSoldier => ComponentSoldierController.Value,
        EnemyKind.ComponentTeleporter => ComponentTeleporterController.Value,
        EnemyKind.Charger => ChargerController.Value,
        _ => SoldierController.Value,
    };

    private static AnimatorController Build(EnemyKind kind)
    {
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal)
        {
            [SWING_CLIP] = [(CastAnimations.StrikeTime(SWING_CLIP), nameof(Enemy.CastAttack)), (CastAnimations.ClipLength(SWING_CLIP), nameof(Enemy.FinishAttack))],
        };
        switch (kind)
        {
            case EnemyKind.Teleporter:
                events[TeleportEnemy.STATE_TELEPORT] = [(CastAnimations.ClipLength(TeleportEnemy.STATE_TELEPORT), nameof(TeleportEnemy.Teleport))];
                events[TeleportEnemy.STATE_APPEAR] = [(CastAnimations.ClipLength(TeleportEnemy.STATE_APPEAR), nameof(TeleportEnemy.SetNonTeleporting))];
                break;
            case EnemyKind.Appearer:
                events[TeleportEnemy.STATE_APPEAR] = [(CastAnimations.ClipLength(TeleportEnemy.STATE_APPEAR), nameof(AppearEnemy.Appear))];
                events[THROW_CLIP] = [(CastAnimations.StrikeTime(THROW_CLIP), nameof(AppearEnemy.Shoot)), (CastAnimations.ClipLength(THROW_CLIP), nameof(AppearEnemy.FinishSkillAttack))];
                break;
            case EnemyKind.Dasher:
                events[DASH_CLIP] = [(CastAnimations.StrikeTime(DASH_CLIP), nameof(FastAttackEnemy.SetFastMoveSpeed))];
                break;
            case EnemyKind.Thrower:
                // The component-style thrower: its blow is the attack component's, not the soldier's.
                events[SWING_CLIP] = [(CastAnimations.StrikeTime(SWING_CLIP), nameof(EnemyAttack.AttackEffect))];
                events[TeleportEnemy.STATE_APPEAR] = [(CastAnimations.ClipLength(TeleportEnemy.STATE_APPEAR), nameof(PyrenAppear.Appear))];
                events[THROW_CLIP] = [(CastAnimations.StrikeTime(THROW_CLIP), nameof(PyrenAppear.InitBombBird)), (CastAnimations.ClipLength(THROW_CLIP), nameof(PyrenAppear.RealAppear))];
                break;
            case EnemyKind.ComponentSoldier:
                events[SWING_CLIP] = [(CastAnimations.StrikeTime(SWING_CLIP), nameof(EnemyAttack.AttackEffect))];
                break;
            case EnemyKind.ComponentTeleporter:
                // It slips out of the layer of targets early in the vanishing and comes back at its end.
                events[SWING_CLIP] = [(CastAnimations.StrikeTime(SWING_CLIP), nameof(EnemyAttack.AttackEffect))];
                float vanish = CastAnimations.ClipLength(FerrinHealth.STATE_TELEPORT);
                events[FerrinHealth.STATE_TELEPORT] = [(vanish * 0.25f, nameof(FerrinHealth.Dissapear)), (vanish, nameof(FerrinHealth.Teleport))];
                events[FerrinHealth.STATE_APPEAR] = [(CastAnimations.ClipLength(FerrinHealth.STATE_APPEAR), nameof(FerrinHealth.Appear))];
                break;
            case EnemyKind.Charger:
                // It never swings: its blow is the charge, which starts on the burst's strike.
                events.Remove(SWING_CLIP);
                events[DASH_CLIP] = [(CastAnimations.StrikeTime(DASH_CLIP), nameof(BelgrinDetector.EnableMove))];
                break;
        }
        AnimatorController controller = CastAnimations.BuildController(RigKind.Humanoid, events);
        Alias(controller, Enemy.STATE_ATTACK, SWING_CLIP, AbstractEnemy.STATE_IDLE);
        Alias(controller, Enemy.STATE_DEFEND, GUARD_CLIP, AbstractEnemy.STATE_IDLE);
        switch (kind)
        {
            case EnemyKind.Appearer:
                // The mid ninja comes on with its entrance, whose end lets it act.
                Alias(controller, AppearEnemy.STATE_SKILL_ATTACK, THROW_CLIP, null);
                controller.Default(TeleportEnemy.STATE_APPEAR);
                break;
            case EnemyKind.Thrower:
                // It comes on with its entrance, throws from its end and stands until its walk is switched on.
                Alias(controller, PyrenAppear.STATE_SKILL_ATTACK, THROW_CLIP, AbstractEnemy.STATE_IDLE);
                controller.Default(TeleportEnemy.STATE_APPEAR);
                break;
            case EnemyKind.Charger:
                Alias(controller, BelgrinDetector.STATE_STOP, AbstractEnemy.STATE_IDLE, null);
                Alias(controller, BelgrinDetector.STATE_PREPARE_ATTACK, DASH_CLIP, Enemy.STATE_RUNNING);
                controller.Bool(BelgrinAttack.PARAM_IS_DIE);
                break;
            case EnemyKind.Dasher:
                Alias(controller, FastAttackEnemy.STATE_STOP, AbstractEnemy.STATE_IDLE, null);
                // The dash keeps running once its burst is over.
                Alias(controller, FastAttackEnemy.STATE_PREPARE_ATTACK, DASH_CLIP, Enemy.STATE_RUNNING);
                break;
        }
        return controller;
    }

    /// <summary>Adds <paramref name="state"/> playing the clip of <paramref name="clipState"/>, handing over to <paramref name="next"/> at its end.</summary>
    internal static void Alias(AnimatorController controller, string state, string clipState, string? next)
    {
        AnimationClip? clip = null;
        foreach (AnimatorState s in controller.States)
        {
            if (s.Name == clipState)
            {
                clip = s.Clip;
                break;
            }
        }
        if (clip is null)
        {
            Log.Warning($"enemy controller: no clip \"{clipState}\" for state \"{state}\"");
            return;
        }
        controller.State(state, clip);
        if (next is not null)
        {
            controller.TransitionAtEnd(state, next);
        }
    }
}

/// <summary>Which set of events and states an enemy's controller carries.</summary>
public enum EnemyKind
{
    Soldier,
    Teleporter,
    Appearer,
    Dasher,
    Thrower,

    /// <summary>Bralok's component-style build: the attack component's blow.</summary>
    ComponentSoldier,

    /// <summary>Ferrin's component-style build: the blow, the vanishing and the coming back of its health.</summary>
    ComponentTeleporter,

    /// <summary>Belgrin's component-style build: it stops, winds up and charges.</summary>
    Charger,
}
