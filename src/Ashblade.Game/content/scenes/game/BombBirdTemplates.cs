using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The bomb birds the mid ninja and the bomb thrower release, in the cast's bird look. The small and the thrown
/// bird have no death interface, so they are never tagged "Enemy"; the big bird is an enemy in its own right.
/// </summary>
public static class BombBirdTemplates
{
    /// <summary>A tenth of this is the ground bird's ray: with a kunai's length it covers a frame of both flights.</summary>
    public const float GROUND_BIRD_WIDTH = 2.4f;

    public const float GROUND_BIRD_HEIGHT = 0.5f;

    /// <summary>Lifted by the detector's own 0.2, the ray runs at the kunai's height, inside the player's body.</summary>
    public const float RAY_START_HEIGHT = 0.55f;

    /// <summary>The small bird's own speed; the thrower sets its bird's speed itself.</summary>
    public const float SMALL_BIRD_SPEED = 4f;

    public const float BIG_BIRD_SPEED = 2.5f;
    public const float BIG_BIRD_REACH = 0.5f;
    public const float BIG_BIRD_SIZE = 0.7f;

    /// <summary>The big bird flies at the height of the player's chest.</summary>
    public const float BIG_BIRD_HEIGHT = 0.75f;

    /// <summary>Two strikes it survives, the third blows it up.</summary>
    public const int BIG_BIRD_HEALTH = 3;

    public const float BIG_BIRD_PULL_BACK = 1f;
    public const float BIG_BIRD_PULL_BACK_SPEED = 6f;

    public const string FLY_CLIP = "Running";
    public const string EXPLOSION_CLIP = "Dying";
    public const string DAMAGED_CLIP = "Attack1";

    private static readonly Lazy<AnimatorController> GroundController = new(BuildGroundController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> BigController = new(BuildBigController, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The small bird of the mid ninja (<paramref name="thrown"/> false) or the bomb thrower's bird.</summary>
    public static GameObject CreateGroundBird(bool thrown)
    {
        GameObject go = GameObject.CreateTemplate(thrown ? nameof(BombirdPyrenThrow) : nameof(BomBird));
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(GROUND_BIRD_WIDTH, GROUND_BIRD_HEIGHT);
        box.Offset = new Vector2(0f, RAY_START_HEIGHT);
        box.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        go.AddComponent<BombBirdChecker>();
        Transform rayStart = Child(go, "PointStartRay", new Vector3(0f, RAY_START_HEIGHT, 0f));
        EnemyHealth health;
        BombBirdDetector detector;
        if (thrown)
        {
            go.AddComponent<BombirdPyrenThrow>().moveSpeed = PyrenAppear.BIRD_SPEED;
            detector = go.AddComponent<BomBirdFromPyrenDetector>();
            health = go.AddComponent<BombBirdOfPyren>();
        }
        else
        {
            go.AddComponent<BomBird>().moveSpeed = SMALL_BIRD_SPEED;
            detector = go.AddComponent<BomBirdDetectorCollision>();
            health = go.AddComponent<BomBirdHealth>();
        }
        detector.pointStartRay = rayStart;
        health.nameState = GroundBombBird.STATE_EXPLOSION;
        CastFactory.BuildBombBird(go, 0, GroundController.Value);
        return go;
    }

    /// <summary>The big bird: several strikes, tinted, knocked back and faster after each.</summary>
    public static GameObject CreateBigBird()
    {
        GameObject go = GameObject.CreateTemplate(nameof(BombirdEnemy));
        go.Tag = PlayerTags.ENEMY;
        go.Layer = GameLayers.Enemy;
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BIG_BIRD_SIZE, BIG_BIRD_SIZE);
        box.Offset = new Vector2(0f, BIG_BIRD_HEIGHT);
        box.IsTrigger = true;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        Transform origin = Child(go, "RayOrigin", new Vector3(0f, BIG_BIRD_HEIGHT, 0f));
        BombirdEnemy bird = go.AddComponent<BombirdEnemy>();
        bird.rayOrigion = origin;
        bird.attackLength = BIG_BIRD_REACH;
        bird.moveSpeed = BIG_BIRD_SPEED;
        bird.health = BIG_BIRD_HEALTH;
        bird.colors = [new Color(1f, 0.6f, 0.4f), new Color(1f, 0.3f, 0.2f)];
        bird.stunCooldowns = [0.6f, 0.4f];
        bird.deltaXPullBack = BIG_BIRD_PULL_BACK;
        bird.speedPullBack = BIG_BIRD_PULL_BACK_SPEED;
        go.AddComponent<GameOverScript>();
        CastFactory.BuildBombBird(go, 0, BigController.Value);
        return go;
    }

    private static Transform Child(GameObject parent, string name, Vector3 local)
    {
        GameObject child = GameObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = local;
        return child.Transform;
    }

    private static AnimatorController BuildGroundController()
    {
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal)
        {
            [EXPLOSION_CLIP] = [(CastAnimations.ClipLength(EXPLOSION_CLIP, RigKind.BombBird), nameof(GroundBombBird.Remove))],
        };
        AnimatorController controller = CastAnimations.BuildController(RigKind.BombBird, events);
        EnemyControllers.Alias(controller, BombirdEnemy.STATE_FLY, FLY_CLIP, null);
        EnemyControllers.Alias(controller, GroundBombBird.STATE_EXPLOSION, EXPLOSION_CLIP, null);
        controller.Default(BombirdEnemy.STATE_FLY);
        return controller;
    }

    private static AnimatorController BuildBigController()
    {
        float end = CastAnimations.ClipLength(EXPLOSION_CLIP, RigKind.BombBird);
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal)
        {
            [EXPLOSION_CLIP] = [(end, nameof(BombirdEnemy.BombBirdDie)), (end, nameof(AbstractEnemy.Remove))],
        };
        AnimatorController controller = CastAnimations.BuildController(RigKind.BombBird, events);
        EnemyControllers.Alias(controller, BombirdEnemy.STATE_FLY, FLY_CLIP, null);
        EnemyControllers.Alias(controller, BombirdEnemy.STATE_EXPLOSION, EXPLOSION_CLIP, null);
        EnemyControllers.Alias(controller, BombirdEnemy.STATE_DAMAGED, DAMAGED_CLIP, null);
        controller.Default(BombirdEnemy.STATE_FLY);
        return controller;
    }
}
