using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>Enemies as the spawner creates them, the stage markers, and a play with a player that can lose lives.</summary>
internal static class EnemyRig
{
    public const float BODY_WIDTH = 0.6f;
    public const float BODY_HEIGHT = 1.2f;

    /// <summary>Seconds into the attack clip of the blow, and its length.</summary>
    public const float BLOW_TIME = 0.2f;
    public const float ATTACK_CLIP = 0.5f;

    public const float TELEPORT_CLIP = 0.3f;
    public const float APPEAR_CLIP = 0.3f;
    public const float ENTRANCE_CLIP = 0.5f;
    public const float SKILL_ATTACK_CLIP = 0.4f;

    public const int LIVES = 5;

    /// <summary>A play controller, stored data with five lives, and the player at x 0 with a short immunity.</summary>
    public static (World World, PlayControllerRig Play, PlayerRig Player) StartPlay(int seed = 0, float immunity = 0.2f)
    {
        World world = GameFixture.NewWorld(seed);
        Preferences.SetInt(Config.KEY_MAX_HEALTH, LIVES);
        PlayControllerRig play = PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build();
        player.Health.INVISiBLE_COOLDOWN = immunity;
        world.Step(GameFixture.Frame);
        return (world, play, player);
    }

    public static int Lives() => (int)(HealthBarScript.instance?.current_Health ?? -1f);

    /// <summary>A spawner that only keeps the count: switched off, it never starts its waves or spawns.</summary>
    public static Spawner NewSpawner(int planned = 100)
    {
        Spawner spawner = new GameObject("Spawner").AddComponent<Spawner>();
        spawner.Enabled = false;
        spawner.enemyInWaveInCurrentLevel = planned;
        return spawner;
    }

    /// <summary>Trigger markers beyond both stage edges.</summary>
    public static void Markers(float leftX, float rightX)
    {
        Marker<BoxPointLeft>(PlayerTags.BOX_POINT_LEFT, leftX);
        Marker<BoxPointRight>(PlayerTags.BOX_POINT_RIGHT, rightX);
    }

    private static void Marker<T>(string tag, float x) where T : Behaviour, new()
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 4f);
        box.IsTrigger = true;
        go.AddComponent<T>();
    }

    public static AnimatorController SoldierController(string entrance = Enemy.STATE_RUNNING)
    {
        var c = new AnimatorController("Soldier");
        if (entrance != Enemy.STATE_RUNNING)
        {
            c.State(entrance, new AnimationClip(entrance, ENTRANCE_CLIP).Event(ENTRANCE_CLIP, "Appear"));
        }
        return c
            .State(Enemy.STATE_RUNNING, new AnimationClip("Running", 0.6f, loop: true))
            .State(AbstractEnemy.STATE_IDLE, new AnimationClip("Idle", 1f, loop: true))
            .State(Enemy.STATE_ATTACK, new AnimationClip("Attack", ATTACK_CLIP).Event(BLOW_TIME, "CastAttack").Event(ATTACK_CLIP, "FinishAttack"))
            .State(Enemy.STATE_DEFEND, new AnimationClip("Defend", 0.3f))
            .State(AbstractEnemy.STATE_DYING, new AnimationClip("Dying", 0.8f))
            .State(AbstractEnemy.STATE_STUN, new AnimationClip("Stun", 1f, loop: true))
            .State(TeleportEnemy.STATE_TELEPORT, new AnimationClip("Teleport", TELEPORT_CLIP).Event(TELEPORT_CLIP, "Teleport"))
            .State(TeleportEnemy.STATE_APPEAR, new AnimationClip("Appear", APPEAR_CLIP).Event(APPEAR_CLIP, "SetNonTeleporting"))
            .State(FastAttackEnemy.STATE_STOP, new AnimationClip("Stop", 1f, loop: true))
            .State(FastAttackEnemy.STATE_PREPARE_ATTACK, new AnimationClip("PrepareAttack", 0.2f).Event(0.1f, "SetFastMoveSpeed"))
            .State(AppearEnemy.STATE_SKILL_ATTACK, new AnimationClip("SkillAttack", SKILL_ATTACK_CLIP).Event(0.2f, "Shoot").Event(SKILL_ATTACK_CLIP, "FinishSkillAttack"));
    }

    /// <summary>
    /// A single-class enemy at <paramref name="x"/>; one walking right is turned by a half turn, as the spawner
    /// turns those that enter on the left. Its body is a trigger on a weightless dynamic body, so pushes show as
    /// velocity and it passes through the player like the scene's enemies do.
    /// </summary>
    public static T Soldier<T>(float x, bool walkingRight, Action<T>? setUp = null, string entrance = Enemy.STATE_RUNNING)
        where T : Enemy, new()
    {
        GameObject go = GameObject.CreateInactive(typeof(T).Name);
        go.Tag = PlayerTags.ENEMY;
        go.Layer = GameLayers.Enemy;
        go.Transform.Position = new Vector3(x, 0f, 0f);
        if (walkingRight)
        {
            go.Transform.Rotate(0f, 180f, 0f);
        }
        Body(go);
        go.AddComponent<Animator>().Controller = SoldierController(entrance);
        var origin = new GameObject("RayOrigin");
        origin.Transform.SetParent(go.Transform, worldPositionStays: false);
        T enemy = go.AddComponent<T>();
        enemy.rayOrigion = origin.Transform;
        enemy.moveSpeed = 1.5f;
        enemy.attackLength = 0.6f;
        enemy.ATTACK_COOLDOWN = 1.2f;
        setUp?.Invoke(enemy);
        go.SetActive(true);
        return enemy;
    }

    public static DropItem AddDrop(GameObject go, float life, float kunai, float coin, float mana, int coinValue = 5)
    {
        DropItem drop = go.AddComponent<DropItem>();
        drop.percentLife = life;
        drop.percentKunai = kunai;
        drop.percentCoin = coin;
        drop.percentMana = mana;
        drop.coinValue = coinValue;
        return drop;
    }

    public static void Body(GameObject go)
    {
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BODY_WIDTH, BODY_HEIGHT);
        box.IsTrigger = true;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
    }

    /// <summary>The distance from an enemy's centre to the player's edge at which its reach touches the player.</summary>
    public static float ReachDistance(float reach) => reach + (PlayerRig.BODY_WIDTH / 2f);

    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameFixture.Frame);

    /// <summary>Steps until the condition holds; false when it never did within the frame budget.</summary>
    public static bool RunUntil(World world, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            world.Step(GameFixture.Frame);
        }
        return condition();
    }
}
