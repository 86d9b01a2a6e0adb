using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>Bomb birds as their templates build them, a skill object to meet them and a camera to leave.</summary>
internal static class BirdRig
{
    public const float EXPLOSION_CLIP = 0.3f;
    public const float DAMAGED_CLIP = 0.2f;

    /// <summary>Wide enough that a tenth of it, the bird's ray, reaches past one frame of its flight.</summary>
    public const float SMALL_BIRD_WIDTH = 2f;

    public const float SMALL_BIRD_SPEED = 6f;

    public const string SKILL_TAG = "Skill";

    public static AnimatorController BigBirdController() => new AnimatorController("BigBird")
        .State(BombirdEnemy.STATE_FLY, new AnimationClip("Fly", 0.4f, loop: true))
        .State(BombirdEnemy.STATE_DAMAGED, new AnimationClip("Damaged", DAMAGED_CLIP))
        .State(AbstractEnemy.STATE_IDLE, new AnimationClip("Idle", 1f, loop: true))
        .State(BombirdEnemy.STATE_EXPLOSION, new AnimationClip("Explosion", EXPLOSION_CLIP)
            .Event(EXPLOSION_CLIP, nameof(BombirdEnemy.BombBirdDie))
            .Event(EXPLOSION_CLIP, nameof(AbstractEnemy.Remove)));

    public static AnimatorController SmallBirdController() => new AnimatorController("SmallBird")
        .State("Fly", new AnimationClip("Fly", 0.4f, loop: true))
        .State(GroundBombBird.STATE_EXPLOSION, new AnimationClip("Explosion", EXPLOSION_CLIP).Event(EXPLOSION_CLIP, nameof(GroundBombBird.Remove)));

    /// <summary>A big bird at <paramref name="x"/>; one flying right is turned by a half turn, as its releaser turns it.</summary>
    public static BombirdEnemy BigBird(float x, bool flyingRight, int health = 1, bool pyrenSkill = false)
    {
        GameObject go = GameObject.CreateInactive("BigBird");
        go.Tag = PlayerTags.ENEMY;
        go.Layer = GameLayers.Enemy;
        go.Transform.Position = new Vector3(x, 0f, 0f);
        if (flyingRight)
        {
            go.Transform.Rotate(0f, 180f, 0f);
        }
        EnemyRig.Body(go);
        go.AddComponent<SpriteRenderer>().Sprite = GameFixture.BlankSprite(60, 60, "bird");
        go.AddComponent<Animator>().Controller = BigBirdController();
        BombirdEnemy bird = go.AddComponent<BombirdEnemy>();
        bird.moveSpeed = 2f;
        bird.attackLength = 0.5f;
        bird.health = health;
        bird.isPyrenSkill = pyrenSkill;
        bird.colors = [new Color(1f, 0.5f, 0.5f), new Color(0.5f, 0.5f, 1f)];
        bird.stunCooldowns = [0.3f, 0.4f];
        bird.deltaXPullBack = 1f;
        bird.speedPullBack = 5f;
        go.SetActive(true);
        return bird;
    }

    /// <summary>A template of the small bird (<paramref name="thrown"/>: the thrower's bird), never tagged "Enemy".</summary>
    public static GameObject Template(bool thrown)
    {
        GameObject go = GameObject.CreateTemplate(thrown ? "ThrownBird" : "SmallBird");
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(SMALL_BIRD_WIDTH, 0.4f);
        box.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        go.AddComponent<SpriteRenderer>().Sprite = GameFixture.BlankSprite(40, 40, "bird");
        go.AddComponent<Animator>().Controller = SmallBirdController();
        go.AddComponent<BombBirdChecker>();
        EnemyHealth health;
        if (thrown)
        {
            go.AddComponent<BombirdPyrenThrow>();
            go.AddComponent<BomBirdFromPyrenDetector>();
            health = go.AddComponent<BombBirdOfPyren>();
        }
        else
        {
            go.AddComponent<BomBird>();
            go.AddComponent<BomBirdDetectorCollision>();
            health = go.AddComponent<BomBirdHealth>();
        }
        health.nameState = GroundBombBird.STATE_EXPLOSION;
        return go;
    }

    /// <summary>A copy of a small bird at <paramref name="x"/>, sent away from <paramref name="side"/>.</summary>
    public static GroundBombBird SmallBird(float x, string side, bool thrown = false, float speed = SMALL_BIRD_SPEED)
    {
        GameObject go = SceneObjects.Instantiate(Template(thrown), new Vector3(x, 0f, 0f), Quaternion.Identity);
        go.SendMessage("SetSide", side);
        GroundBombBird bird = go.GetComponent<GroundBombBird>()!;
        bird.moveSpeed = speed;
        return bird;
    }

    /// <summary>A still object tagged "Skill", as the skills' flying objects are.</summary>
    public static GameObject SkillObject(float x)
    {
        var go = new GameObject("SkillObject") { Tag = SKILL_TAG };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.3f, 0.6f);
        box.IsTrigger = true;
        return go;
    }

    /// <summary>The scene's camera at the origin: the view spans x in [−6.4, 6.4].</summary>
    public static Camera Camera() => new GameObject("Camera").AddComponent<Engine.Camera>();
}
