using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The spawner's enemy templates, type t at index t − 1. Each is the cast's look of its type with the matching
/// single-class enemy: a trigger body (enemies pass through the player and each other) on a weightless dynamic
/// body, so the death push can fling it.
/// </summary>
public static class EnemyTemplates
{
    public const int LAST_TYPE = 9;

    /// <summary>The bomb-bird thrower, the one enemy of the waves built only from the enemy components.</summary>
    public const int BOMB_THROWER = 6;

    /// <summary>The thrower's bird leaves from its hand.</summary>
    public static readonly Vector3 ThrowPoint = new(-0.4f, 0.85f, 0f);

    /// <summary>No enemy of the game has this type.</summary>
    public const int UNUSED = 7;

    public const float BODY_WIDTH = 0.6f;
    public const float BODY_HEIGHT = 1.2f;

    /// <summary>A steady walk: about four seconds from the spawn point to the player.</summary>
    public const float WALK_SPEED = 1.5f;

    /// <summary>The quick soldier of type 2.</summary>
    public const float QUICK_WALK_SPEED = 1.8f;

    /// <summary>The blow reaches a little past arm's length.</summary>
    public const float REACH = 0.8f;

    public const float ATTACK_COOLDOWN = 1.2f;

    /// <summary>The heavy soldier takes three strikes, sliding back after the first two.</summary>
    public const int HEAVY_HEALTH = 3;

    /// <summary>The teleporter vanishes once before it can be killed.</summary>
    public const int TELEPORTER_HEALTH = 2;

    /// <summary>Coins (credited doubled) of an ordinary enemy and of the tough ones.</summary>
    public const int COINS = 5;

    public const int TOUGH_COINS = 10;

    /// <summary>Seven mid ninjas in ten go straight into the fight; the others throw a bomb bird first.</summary>
    public const float MID_NINJA_FIGHT_SHARE = 0.7f;

    /// <summary>The templates for the spawner's list, <see cref="LAST_TYPE"/> entries; empty slots are null.</summary>
    public static List<GameObject?> CreateAll()
    {
        var list = new List<GameObject?>(LAST_TYPE);
        for (int type = 1; type <= LAST_TYPE; type++)
        {
            list.Add(Create(type));
        }
        return list;
    }

    public static GameObject? Create(int type) => type switch
    {
        1 => Make<Enemy>(type, EnemyKind.Soldier, null),
        2 => Make<Enemy>(type, EnemyKind.Soldier, static e => e.moveSpeed = QUICK_WALK_SPEED),
        3 => Make<TeleportEnemy>(type, EnemyKind.Teleporter, static e => e.health = TELEPORTER_HEALTH),
        4 => Make<AppearEnemy>(type, EnemyKind.Appearer, static e =>
        {
            e.percent_skill_attack = MID_NINJA_FIGHT_SHARE;
            e.skillObjects = [BombBirdTemplates.CreateGroundBird(thrown: false), BombBirdTemplates.CreateBigBird()];
        }),
        5 => Make<StopableEnemy>(type, EnemyKind.Soldier, null),
        BOMB_THROWER => MakeThrower(),
        8 => Make<FastAttackEnemy>(type, EnemyKind.Dasher, null),
        9 => Make<Enemy>(type, EnemyKind.Soldier, static e => e.health = HEAVY_HEALTH),
        _ => null,
    };

    /// <summary>
    /// The component-style bomb thrower: it throws its bird at the end of its entrance and only then walks and
    /// looks for the player, so walking and sight start disabled.
    /// </summary>
    private static GameObject MakeThrower()
    {
        GameObject go = Body("Enemy" + BOMB_THROWER);
        var point = GameObject.CreateTemplate("BombBirdPosition");
        point.Transform.SetParent(go.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = ThrowPoint;
        go.AddComponent<DirectionControl>();
        go.AddComponent<DropItem>().coinValue = COINS;
        EnemyMove move = go.AddComponent<EnemyMove>();
        move.nameState = Enemy.STATE_RUNNING;
        move.origionMoveSpeed = WALK_SPEED;
        move.moveSpeed = WALK_SPEED;
        EnemyDetectorCollision detector = go.AddComponent<EnemyDetectorCollision>();
        detector.attackLength = REACH;
        detector.ATTACK_COOLDOWN = ATTACK_COOLDOWN;
        EnemyAttack attack = go.AddComponent<EnemyAttack>();
        attack.nameState = Enemy.STATE_ATTACK;
        attack.attackLength = REACH;
        go.AddComponent<EnemyHealth>().nameState = AbstractEnemy.STATE_DYING;
        go.AddComponent<ComponentEnemy>();
        PyrenAppear appear = go.AddComponent<PyrenAppear>();
        appear.bombBird = BombBirdTemplates.CreateGroundBird(thrown: true);
        appear.bombBirdPosition = point.Transform;
        go.AddComponent<SideFromHeading>();
        go.AddComponent<AutoDestroyScript>();
        go.AddComponent<GameOverScript>();
        go.AddComponent<DeadBodyFall>();
        move.Enabled = false;
        detector.Enabled = false;
        CastFactory.BuildEnemy(BOMB_THROWER, go, 0, EnemyControllers.For(EnemyKind.Thrower));
        return go;
    }

    /// <summary>An enemy's trigger body on a weightless dynamic body.</summary>
    private static GameObject Body(string name) => Body(name, BODY_WIDTH, BODY_HEIGHT);

    /// <summary>A trigger body of the given size standing on its feet, on a weightless dynamic body.</summary>
    internal static GameObject Body(string name, float width, float height)
    {
        GameObject go = GameObject.CreateTemplate(name);
        go.Tag = PlayerTags.ENEMY;
        go.Layer = GameLayers.Enemy;
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.Offset = new Vector2(0f, height / 2f);
        box.IsTrigger = true;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        return go;
    }

    private static GameObject Make<T>(int type, EnemyKind kind, Action<T>? tune) where T : Enemy, new()
    {
        GameObject go = Body("Enemy" + type);
        var origin = GameObject.CreateTemplate("RayOrigin");
        origin.Transform.SetParent(go.Transform, worldPositionStays: false);
        origin.Transform.LocalPosition = new Vector3(0f, BODY_HEIGHT / 2f, 0f);
        bool tough = type is 3 or 9;
        DropItem drop = go.AddComponent<DropItem>();
        drop.coinValue = tough ? TOUGH_COINS : COINS;
        T enemy = go.AddComponent<T>();
        enemy.rayOrigion = origin.Transform;
        enemy.moveSpeed = WALK_SPEED;
        enemy.attackLength = REACH;
        enemy.ATTACK_COOLDOWN = ATTACK_COOLDOWN;
        tune?.Invoke(enemy);
        go.AddComponent<GameOverScript>();
        go.AddComponent<DeadBodyFall>();
        if (enemy.health > 1)
        {
            Props.BlowPipsTemplate.AddTo(go, enemy.health);
        }
        if (enemy is FastAttackEnemy)
        {
            go.AddComponent<ChargeGlint>();
            go.AddComponent<DasherFan>();
        }
        // Last, so the animator finds every receiver of its events.
        CastFactory.BuildEnemy(type, go, 0, EnemyControllers.For(kind));
        return go;
    }
}
