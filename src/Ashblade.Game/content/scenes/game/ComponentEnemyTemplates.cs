using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The second builds of Ferrin (type 3), Bralok (type 5) and Belgrin (type 9), assembled from the enemy
/// components (walk, sight, attack, health) in the thrower's way, in the looks of their single-class builds. The
/// spawner sends every second one of a drawn level in this build (<see cref="Spawner.componentEnemies"/>).
/// </summary>
public static class ComponentEnemyTemplates
{
    public const int FERRIN = 3;
    public const int BRALOK = 5;
    public const int BELGRIN = 9;

    /// <summary>Ferrin comes back this far beyond the player: outside the strike's reach, inside one dash.</summary>
    public const float TELEPORT_DISTANCE = 2.5f;

    /// <summary>Belgrin stands this long before it winds up its charge.</summary>
    public const float BELGRIN_STOP_SECONDS = 0.8f;

    /// <summary>The charge crosses the whole view in under two seconds.</summary>
    public const float BELGRIN_CHARGE_SPEED = 7f;

    /// <summary>The list for <see cref="Spawner.componentEnemies"/>: type t at index t − 1, null where a type has one build.</summary>
    public static List<GameObject?> CreateAll()
    {
        var list = new List<GameObject?>(EnemyTemplates.LAST_TYPE);
        for (int type = 1; type <= EnemyTemplates.LAST_TYPE; type++)
        {
            list.Add(Create(type));
        }
        return list;
    }

    public static GameObject? Create(int type) => type switch
    {
        FERRIN => Ferrin(),
        BRALOK => Bralok(),
        BELGRIN => Belgrin(),
        _ => null,
    };

    private static GameObject Ferrin()
    {
        GameObject go = Assemble<EnemyMove, FerrinDetectorCollision, EnemyAttack, FerrinHealth>(FERRIN, EnemyTemplates.TOUGH_COINS);
        go.GetComponent<FerrinHealth>()!.teleportDistance = TELEPORT_DISTANCE;
        go.AddComponent<FerrinAutoDestroy>();
        return Finish(go, FERRIN, EnemyKind.ComponentTeleporter);
    }

    private static GameObject Bralok()
    {
        GameObject go = Assemble<BralokMove, EnemyDetectorCollision, EnemyAttack, EnemyHealth>(BRALOK, EnemyTemplates.COINS);
        go.AddComponent<AutoDestroyScript>();
        return Finish(go, BRALOK, EnemyKind.ComponentSoldier);
    }

    private static GameObject Belgrin()
    {
        GameObject go = Assemble<EnemyMove, BelgrinDetector, BelgrinAttack, EnemyHealth>(BELGRIN, EnemyTemplates.TOUGH_COINS);
        BelgrinDetector detector = go.GetComponent<BelgrinDetector>()!;
        detector.timeStop = BELGRIN_STOP_SECONDS;
        detector.attackMoveSpeed = BELGRIN_CHARGE_SPEED;
        go.AddComponent<AutoDestroyScript>();
        return Finish(go, BELGRIN, EnemyKind.Charger);
    }

    /// <summary>The body, the drop and the four parts every component-style enemy carries, with its death interface.</summary>
    private static GameObject Assemble<TMove, TDetector, TAttack, THealth>(int type, int coins)
        where TMove : EnemyMove, new()
        where TDetector : EnemyDetectorCollision, new()
        where TAttack : EnemyAttack, new()
        where THealth : EnemyHealth, new()
    {
        GameObject go = EnemyTemplates.Body("ComponentEnemy" + type.ToString(System.Globalization.CultureInfo.InvariantCulture), EnemyTemplates.BODY_WIDTH, EnemyTemplates.BODY_HEIGHT);
        go.AddComponent<DirectionControl>();
        go.AddComponent<DropItem>().coinValue = coins;
        TMove move = go.AddComponent<TMove>();
        move.nameState = Enemy.STATE_RUNNING;
        move.origionMoveSpeed = EnemyTemplates.WALK_SPEED;
        move.moveSpeed = EnemyTemplates.WALK_SPEED;
        TDetector detector = go.AddComponent<TDetector>();
        detector.attackLength = EnemyTemplates.REACH;
        if (detector is not FerrinDetectorCollision)
        {
            detector.ATTACK_COOLDOWN = EnemyTemplates.ATTACK_COOLDOWN;
        }
        TAttack attack = go.AddComponent<TAttack>();
        attack.nameState = Enemy.STATE_ATTACK;
        attack.attackLength = EnemyTemplates.REACH;
        go.AddComponent<THealth>().nameState = AbstractEnemy.STATE_DYING;
        go.AddComponent<ComponentEnemy>();
        go.AddComponent<SideFromHeading>();
        return go;
    }

    private static GameObject Finish(GameObject go, int type, EnemyKind kind)
    {
        go.AddComponent<GameOverScript>();
        go.AddComponent<DeadBodyFall>();
        // Last, so the animator finds every receiver of its events.
        CastFactory.BuildEnemy(type, go, 0, EnemyControllers.For(kind));
        return go;
    }
}
