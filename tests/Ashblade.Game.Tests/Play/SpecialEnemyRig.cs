/*
 * Assembles an enemy from four behaviour types chosen by the caller, on one game object with a
 * body, sprite, animator and target. Build keeps the object inactive while parts are added and
 * fields set, then activates it and sends it its side. Controller supplies an animator whose clip
 * events call component methods by name at the times held in the constants. Tests turn those same
 * constants into frame counts, so changing a clip time moves the animation and the waits together.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>Component-style special enemies built as their templates are: walk, sight, attack, health and death interface.</summary>
internal sealed class SpecialEnemyRig
{
    /// <summary>
    /// Written to both the detector and the attack, so the range of sight equals the range of the
    /// blow.
    /// </summary>
    public const float REACH = 0.4f;
    public const float BLOW = 0.2f;
    /// <summary>
    /// Has to stay below TELEPORT_CLIP: the enemy is hidden at 0.1 s and moved at 0.3 s, the clip's
    /// end.
    /// </summary>
    public const float TELEPORT_VANISH = 0.1f;
    public const float TELEPORT_CLIP = 0.3f;
    public const float APPEAR_CLIP = 0.3f;
    public const float PREPARE_CLIP = 0.2f;
    public const float ENTRANCE_CLIP = 0.5f;
    public const float THROW_RELEASE = 0.2f;
    public const float THROW_CLIP = 0.4f;
    public const string STATE_ENTRANCE = "Enter";

    public required GameObject Go { get; init; }
    public required EnemyMove Move { get; init; }
    public required EnemyDetectorCollision Detector { get; init; }
    public required EnemyAttack Attack { get; init; }
    public required EnemyHealth Health { get; init; }
    public required ComponentEnemy Target { get; init; }
    public required DirectionControl Direction { get; init; }
    public required Animator Animator { get; init; }

    public float X => Go.Transform.Position.X;

    public static AnimatorController Controller(bool entrance)
    {
        var c = new AnimatorController("Special");
        // The entrance event sits at the clip's last moment, 0.5 s, and names its handler in plain
        // text, so renaming that method means changing this string too.
        if (entrance)
        {
            c.State(STATE_ENTRANCE, new AnimationClip("Enter", ENTRANCE_CLIP).Event(ENTRANCE_CLIP, "Appear"));
        }
        // One controller holds the states of several kinds, so a new kind's states are added here.
        // These handler names come from nameof and follow a rename.
        return c
            .State("Running", new AnimationClip("Running", 0.6f, loop: true))
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Attack", new AnimationClip("Attack", 0.5f).Event(BLOW, nameof(EnemyAttack.AttackEffect)))
            .State(EnemyMove.STATE_DAMAGED, new AnimationClip("Damaged", 0.3f))
            .State("Dying", new AnimationClip("Dying", 0.8f))
            .State("Stun", new AnimationClip("Stun", 1f, loop: true))
            .State(FerrinHealth.STATE_TELEPORT, new AnimationClip("Teleport", TELEPORT_CLIP)
                .Event(TELEPORT_VANISH, nameof(FerrinHealth.Dissapear))
                .Event(TELEPORT_CLIP, nameof(FerrinHealth.Teleport)))
            .State(FerrinHealth.STATE_APPEAR, new AnimationClip("Appear", APPEAR_CLIP).Event(APPEAR_CLIP, nameof(FerrinHealth.Appear)))
            .State(BelgrinDetector.STATE_STOP, new AnimationClip("Stop", 1f, loop: true))
            .State(BelgrinDetector.STATE_PREPARE_ATTACK, new AnimationClip("PrepareAttack", PREPARE_CLIP).Event(PREPARE_CLIP, nameof(BelgrinDetector.EnableMove)))
            .State(PyrenAppear.STATE_SKILL_ATTACK, new AnimationClip("SkillAttack", THROW_CLIP)
                .Event(THROW_RELEASE, nameof(PyrenAppear.InitBombBird))
                .Event(THROW_CLIP, nameof(PyrenAppear.RealAppear)))
            .Bool(BelgrinAttack.PARAM_IS_DIE);
    }

    /// <summary>
    /// An enemy at <paramref name="x"/> entered on <paramref name="side"/>. <paramref name="extra"/> adds the
    /// kind's own parts before it wakes; with <paramref name="entrance"/> walking and sight start disabled.
    /// </summary>
    public static SpecialEnemyRig Build<TMove, TDetector, TAttack, THealth>(float x, string side, Action<GameObject>? extra = null, bool entrance = false)
        where TMove : EnemyMove, new()
        where TDetector : EnemyDetectorCollision, new()
        where TAttack : EnemyAttack, new()
        where THealth : EnemyHealth, new()
    {
        // Stays inactive until the configuration below is complete, since a component's wake-up
        // code may look for sibling parts or read their fields.
        GameObject go = GameObject.CreateInactive(typeof(THealth).Name);
        go.Tag = PlayerTags.ENEMY;
        go.Layer = GameLayers.Enemy;
        go.Transform.Position = new Vector3(x, 0f, 0f);
        EnemyRig.Body(go);
        go.AddComponent<SpriteRenderer>().Sprite = GameFixture.BlankSprite(60, 120, "enemy");
        Animator animator = go.AddComponent<Animator>();
        animator.Controller = Controller(entrance);
        DirectionControl direction = go.AddComponent<DirectionControl>();
        direction.currentDirection = PlayerTags.RIGHT;
        TMove move = go.AddComponent<TMove>();
        move.nameState = "Running";
        move.origionMoveSpeed = 1.5f;
        move.moveSpeed = 1.5f;
        TDetector detector = go.AddComponent<TDetector>();
        detector.attackLength = REACH;
        TAttack attack = go.AddComponent<TAttack>();
        attack.nameState = "Attack";
        attack.attackLength = REACH;
        THealth health = go.AddComponent<THealth>();
        health.nameState = "Dying";
        ComponentEnemy target = go.AddComponent<ComponentEnemy>();
        extra?.Invoke(go);
        // Switched off before activation, so neither part runs a frame until the entrance turns it
        // on.
        if (entrance)
        {
            move.Enabled = false;
            detector.Enabled = false;
        }
        go.SetActive(true);
        // Sent by name, so Build need not know which component takes the side.
        go.SendMessage("SetSide", side);
        return new SpecialEnemyRig
        {
            Go = go,
            Move = move,
            Detector = detector,
            Attack = attack,
            Health = health,
            Target = target,
            Direction = direction,
            Animator = animator,
        };
    }

    /// <summary>
    /// The teleport distance is set after Build returns, when the enemy is already awake, so it
    /// replaces the component's own value and plays no part in its wake-up.
    /// </summary>
    public static SpecialEnemyRig Ferrin(float x, string side, float teleportDistance = 2f) =>
        Build<EnemyMove, FerrinDetectorCollision, EnemyAttack, FerrinHealth>(x, side, go => go.AddComponent<FerrinAutoDestroy>(), entrance: false)
            .With<FerrinHealth>(h => h.teleportDistance = teleportDistance);

    /// <summary>
    /// Ask only for a part the kind was built with: the null-forgiving mark silences the compiler
    /// but checks nothing.
    /// </summary>
    public T Part<T>() where T : class => Go.GetComponent<T>()!;

    private SpecialEnemyRig With<T>(Action<T> set) where T : class
    {
        set(Part<T>());
        return this;
    }
}
