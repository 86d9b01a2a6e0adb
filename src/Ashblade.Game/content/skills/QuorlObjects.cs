using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>The objects Quorl's skills release: the held fireball, the water dragon and the two snakes.</summary>
internal static class QuorlObjects
{
    public const string SKILL_TAG = "Skill";

    /// <summary>The child that carries a summon's picture and, for the snakes, its hit box.</summary>
    public const string BODY = "Body";

    /// <summary>The ball's reach ahead of the hands; with half the body it makes the burning ray.</summary>
    public static readonly Vector2 FireBallSize = new(2f, 1f);

    public const float FIRE_BALL_SCALE = 1.3f;

    /// <summary>The ball flares for most of the cast and is gone before the cast ends.</summary>
    public const float FIRE_BALL_SECONDS = 0.6f;

    /// <summary>Fast enough to cross the view in under a second, slow enough to meet every body in the row.</summary>
    public const float WATER_DRAGON_SPEED = 9f;

    public static readonly Vector2 WaterDragonBox = new(2.4f, 0.9f);

    /// <summary>How far a snake slides out along its side before it sinks back.</summary>
    public const float SNAKE_REACH = 3.6f;

    public const float SNAKE_SECONDS = 1.3f;

    public static readonly Vector2 SnakeBox = new(1.4f, 0.9f);

    private const float FLICKER = 0.08f;

    private static readonly Lazy<AnimatorController> FireBallController = new(MakeFireBallController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> WaterDragonController = new(MakeWaterDragonController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> LeadSnakeController = new(() => MakeSnakeController(endsSkill: true), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> SnakeController = new(() => MakeSnakeController(endsSkill: false), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The fireball, hidden until the cast shows it at <paramref name="point"/>.</summary>
    public static GameObject FireBall(DirectionControl? facing, Transform point)
    {
        GameObject ball = GameObject.CreateInactive("FireBall");
        // Measures the ball for the burning ray; the ray does the burning, so the box takes no part in physics.
        BoxCollider2D box = ball.AddComponent<BoxCollider2D>();
        box.Size = FireBallSize;
        box.IsTrigger = true;
        box.Enabled = false;
        Picture(ball, SkillArt.Get(SkillSprite.FireBall1), new Vector3(0f, 0f, 0f)).Transform.LocalScale = new Vector3(FIRE_BALL_SCALE, FIRE_BALL_SCALE, 1f);
        FireBallScript script = ball.AddComponent<FireBallScript>();
        script.directionControl = facing;
        script.fireBallPoint = point;
        ball.AddComponent<Animator>().Controller = FireBallController.Value;
        return ball;
    }

    /// <summary>The dragon each cast creates a copy of; it rushes along its own x axis and leaves with the view.</summary>
    public static GameObject WaterDragonTemplate()
    {
        GameObject dragon = GameObject.CreateTemplate("WaterDragon");
        dragon.Tag = SKILL_TAG;
        BoxCollider2D box = dragon.AddComponent<BoxCollider2D>();
        box.Size = WaterDragonBox;
        box.IsTrigger = true;
        dragon.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        SpriteRenderer renderer = dragon.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.WaterDragon1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        dragon.AddComponent<WaterDragon>().moveSpeed = WATER_DRAGON_SPEED;
        dragon.AddComponent<Animator>().Controller = WaterDragonController.Value;
        return dragon;
    }

    /// <summary>A snake waiting hidden; the lead snake's animation ends the one-button skill.</summary>
    public static GameObject Snake(string name, bool endsSkill)
    {
        GameObject snake = GameObject.CreateInactive(name);
        snake.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        GameObject body = Picture(snake, SkillArt.Get(SkillSprite.Snake1), new Vector3(0f, 0.7f, 0f));
        body.Tag = SKILL_TAG;
        BoxCollider2D box = body.AddComponent<BoxCollider2D>();
        box.Size = SnakeBox;
        box.Offset = new Vector2(0.3f, -0.1f);
        box.IsTrigger = true;
        snake.AddComponent<SumonObjectScript>();
        snake.AddComponent<Animator>().Controller = endsSkill ? LeadSnakeController.Value : SnakeController.Value;
        return snake;
    }

    private static GameObject Picture(GameObject owner, Sprite sprite, Vector3 localPosition)
    {
        var picture = new GameObject(BODY);
        picture.Transform.SetParent(owner.Transform, worldPositionStays: false);
        picture.Transform.LocalPosition = localPosition;
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return picture;
    }


    private static AnimatorController MakeFireBallController()
    {
        const float l = FIRE_BALL_SECONDS;
        float s = FIRE_BALL_SCALE;
        AnimationClip burn = new AnimationClip("Burn", l)
            .Sprites(BODY, SkillClips.Flicker(l, FLICKER, SkillSprite.FireBall1, SkillSprite.FireBall2))
            .Scale(BODY, (0f, new Vector3(0.3f * s, 0.3f * s, 1f)), (0.1f, new Vector3(1.1f * s, 1.1f * s, 1f)), (0.18f, new Vector3(s, s, 1f)), (0.5f, new Vector3(s, s, 1f)), (l, new Vector3(0.5f * s, 0.5f * s, 1f)))
            .Tint(BODY, (0f, Color.White), (0.45f, Color.White), (l, Color.White.WithAlpha(0.2f)))
            .Event(l, nameof(FireBallScript.Disable));
        return new AnimatorController("FireBall").State("Burn", burn).Default("Burn");
    }

    private static AnimatorController MakeWaterDragonController()
    {
        const float l = FLICKER * 4f;
        AnimationClip swim = new AnimationClip("Swim", l, loop: true).Sprites("", SkillClips.Flicker(l, FLICKER, SkillSprite.WaterDragon1, SkillSprite.WaterDragon2));
        return new AnimatorController("WaterDragon").State("Swim", swim).Default("Swim");
    }

    private static AnimatorController MakeSnakeController(bool endsSkill)
    {
        const float l = SNAKE_SECONDS;
        Vector3 low = new(1f, 0.1f, 1f);
        Vector3 up = new(0f, 0.7f, 0f);
        AnimationClip strike = new AnimationClip("Strike", l)
            .Sprites(BODY, SkillClips.Flicker(l, FLICKER, SkillSprite.Snake1, SkillSprite.Snake2))
            .Scale(BODY, (0f, low), (0.15f, Vector3.One), (1.1f, Vector3.One), (l, low))
            .Position(BODY, (0f, up), (0.15f, up), (1.1f, up + new Vector3(SNAKE_REACH, 0f, 0f)), (l, up + new Vector3(SNAKE_REACH, 0f, 0f)))
            .Event(0.05f, nameof(SumonObjectScript.MakeSnakeSound))
            .Event(0.2f, nameof(SumonObjectScript.MakeSkillSound))
            .Event(l, nameof(SumonObjectScript.Hide));
        if (endsSkill)
        {
            strike.Event(l - 0.02f, nameof(SumonObjectScript.FinishSkill));
        }
        return new AnimatorController(endsSkill ? "LeadSnake" : "Snake").State("Strike", strike).Default("Strike");
    }
}
