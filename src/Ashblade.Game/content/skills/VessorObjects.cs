/*
 * Builds three effect objects for Vessor's skills, each with its picture, its behaviour script and
 * an Animator. Each animator controller is made once, on first use, and then shared by every
 * object of its kind. The clips move, scale and tint the picture under the name QuorlObjects.BODY,
 * and finish by calling a method of the script by name, so the script and the clip event belong
 * together. The fireball and flock clips run once to that call, while the flame loops until its
 * end state is played.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>What Vessor's skills release: the black flame, his held fireball and the flock of his escape.</summary>
internal static class VessorObjects
{
    public static readonly Vector2 FlameBox = new(1.3f, 1.9f);

    public const float FLAME_FLICKER = 0.1f;
    public const float FLAME_END_SECONDS = 0.5f;

    public static readonly Vector2 FireBallSize = new(2f, 1f);

    /// <summary>
    /// Multiplies the picture's scale keys only; the collider sits on the parent object and keeps
    /// FireBallSize.
    /// </summary>
    public const float FIRE_BALL_SCALE = 1.3f;

    /// <summary>Held a little longer than a thrown flare: the whole of the cast's strike.</summary>
    public const float FIRE_BALL_SECONDS = 0.8f;

    /// <summary>
    /// Has to stay above 0.6, the time of the last fixed key in the flock's clip, or the keys fall
    /// out of order.
    /// </summary>
    public const float FLOCK_SECONDS = 0.9f;

    private const float FLICKER = 0.08f;

    /// <summary>
    /// With this mode one thread builds the controller while others wait, and an exception in the
    /// factory is kept and thrown again at each later use.
    /// </summary>
    private static readonly Lazy<AnimatorController> FlameController = new(MakeFlameController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> FireBallController = new(MakeFireBallController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> FlockController = new(MakeFlockController, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The black flame, hidden until the first skill's cast sets it down.</summary>
    public static GameObject BlackFlame()
    {
        GameObject flame = GameObject.CreateInactive("UmbrelFire");
        // Half the height as offset, 0.95 of 1.9, puts the bottom edge of the box at the object's
        // origin, so the flame stands on the point where it is placed.
        KitBParts.HitBox(flame, FlameBox, new Vector2(0f, FlameBox.Y / 2f));
        // The clips look up their target by this name, so a body under another name would not be
        // animated.
        var body = new GameObject(QuorlObjects.BODY);
        body.Transform.SetParent(flame.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.UmbrelFire1));
        flame.AddComponent<UmbrelFire>();
        flame.AddComponent<Animator>().Controller = FlameController.Value;
        return flame;
    }

    /// <summary>The fireball, hidden until the cast shows it at <paramref name="point"/>.</summary>
    public static GameObject FireBall(DirectionControl? facing, Transform point)
    {
        GameObject ball = GameObject.CreateInactive("VessorFireBall");
        BoxCollider2D box = ball.AddComponent<BoxCollider2D>();
        box.Size = FireBallSize;
        box.IsTrigger = true;
        // The box starts disabled, and the burn clip does not turn it on: its one event is the
        // Disable call at the end.
        box.Enabled = false;
        var body = new GameObject(QuorlObjects.BODY);
        body.Transform.SetParent(ball.Transform, worldPositionStays: false);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.VessorFireBall1));
        FireBallScript script = ball.AddComponent<FireBallScript>();
        script.directionControl = facing;
        script.fireBallPoint = point;
        ball.AddComponent<Animator>().Controller = FireBallController.Value;
        return ball;
    }

    /// <summary>The flock that scatters where he takes flight; it rises, fades and hides itself.</summary>
    public static GameObject Flock()
    {
        // It gets no parent, so it stays behind when the caster moves, and the caller has to place
        // it.
        GameObject flock = KitCParts.Picture(null, "BirdFlock", SkillArt.Get(SkillSprite.BirdFlock1), Vector3.Zero);
        flock.AddComponent<ShownEffect>();
        flock.AddComponent<Animator>().Controller = FlockController.Value;
        return flock;
    }

    /// <summary>
    /// No transition joins the two states: burning goes on until other code plays the end state,
    /// whose last event hides the flame.
    /// </summary>
    private static AnimatorController MakeFlameController()
    {
        // Four flicker steps of 0.1 make a loop of 0.4 seconds. The scale is the same at both
        // ends, so the wrap shows no jump in size.
        const float l = FLAME_FLICKER * 4f;
        AnimationClip burn = new AnimationClip(UmbrelFire.STATE_BURN, l, loop: true)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, FLAME_FLICKER, SkillSprite.UmbrelFire1, SkillSprite.UmbrelFire2))
            .Scale(QuorlObjects.BODY, (0f, Vector3.One), (l * 0.5f, new Vector3(1.04f, 0.97f, 1f)), (l, Vector3.One));
        const float e = FLAME_END_SECONDS;
        AnimationClip end = new AnimationClip(UmbrelFire.STATE_END, e)
            .Sprites(QuorlObjects.BODY, (0f, SkillArt.Get(SkillSprite.UmbrelFire2)))
            .Scale(QuorlObjects.BODY, (0f, Vector3.One), (e, new Vector3(0.6f, 0.1f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (e, Color.White.WithAlpha(0f)))
            .Event(e, nameof(UmbrelFire.Hide));
        return new AnimatorController("UmbrelFire").State(UmbrelFire.STATE_BURN, burn).State(UmbrelFire.STATE_END, end).Default(UmbrelFire.STATE_BURN);
    }

    private static AnimatorController MakeFireBallController()
    {
        const float l = FIRE_BALL_SECONDS;
        float s = FIRE_BALL_SCALE;
        // With a scale of 1.3 the ball pops from 0.39 to 1.43, settles at 1.3 from 0.2 to 0.65
        // seconds, then shrinks to 0.65 at 0.8. The inner key times are fixed, so the clip must
        // stay longer than 0.65 seconds.
        AnimationClip burn = new AnimationClip("Burn", l)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, FLICKER, SkillSprite.VessorFireBall1, SkillSprite.VessorFireBall2))
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.3f * s, 0.3f * s, 1f)), (0.12f, new Vector3(1.1f * s, 1.1f * s, 1f)), (0.2f, new Vector3(s, s, 1f)), (0.65f, new Vector3(s, s, 1f)), (l, new Vector3(0.5f * s, 0.5f * s, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.6f, Color.White), (l, Color.White.WithAlpha(0.2f)))
            .Event(l, nameof(FireBallScript.Disable));
        return new AnimatorController("VessorFireBall").State("Burn", burn).Default("Burn");
    }

    private static AnimatorController MakeFlockController()
    {
        const float l = FLOCK_SECONDS;
        // The birds rise 1.4 units and drift 0.6 to the left while growing from 0.7 to 1.2; they
        // stay opaque until 0.6 seconds and are fully clear when Hide is called.
        AnimationClip scatter = new AnimationClip("Scatter", l)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, FLICKER, SkillSprite.BirdFlock1, SkillSprite.BirdFlock2))
            .Position(QuorlObjects.BODY, (0f, new Vector3(0f, 0.2f, 0f)), (l, new Vector3(-0.6f, 1.6f, 0f)))
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.7f, 0.7f, 1f)), (0.3f, Vector3.One), (l, new Vector3(1.2f, 1.2f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.6f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(ShownEffect.Hide));
        return new AnimatorController("BirdFlock").State("Scatter", scatter).Default("Scatter");
    }
}
