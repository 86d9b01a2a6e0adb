using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>What Orlena's skills release: the sun flare held before her hands, the fire fox and its puff of smoke.</summary>
internal static class OrlenaObjects
{
    /// <summary>The flare's reach ahead of the hands; with half the body it makes the burning ray.</summary>
    public static readonly Vector2 FlareSize = new(2.2f, 1f);

    public const float FLARE_SCALE = 1.3f;

    /// <summary>Game seconds the flare burns (the mediator speeds it up under slow motion).</summary>
    public const float FLARE_SECONDS = 0.7f;

    public static readonly Vector2 FoxBox = new(1.3f, 0.7f);

    /// <summary>World units a second: edge to edge (18 units) in under three seconds.</summary>
    public const float FOX_SPEED = 7f;

    /// <summary>Game seconds the fox runs before it vanishes.</summary>
    public const float FOX_SECONDS = 4.5f;

    public const float SMOKE_SECONDS = 0.45f;

    private const float FLICKER = 0.08f;

    private static readonly Lazy<AnimatorController> FlareController = new(MakeFlareController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> FoxController = new(MakeFoxController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> SmokeController = new(MakeSmokeController, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The sun flare, hidden until the cast shows it at <paramref name="point"/>.</summary>
    public static GameObject SunFlare(DirectionControl? facing, Transform point)
    {
        GameObject flare = GameObject.CreateInactive("SunFlare");
        // Measures the flare for the burning ray; the ray does the burning.
        BoxCollider2D box = flare.AddComponent<BoxCollider2D>();
        box.Size = FlareSize;
        box.IsTrigger = true;
        box.Enabled = false;
        var body = new GameObject(QuorlObjects.BODY);
        body.Transform.SetParent(flare.Transform, worldPositionStays: false);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.SunFlare1));
        FireBallScript script = flare.AddComponent<FireBallScript>();
        script.directionControl = facing;
        script.fireBallPoint = point;
        flare.AddComponent<Animator>().Controller = FlareController.Value;
        return flare;
    }

    /// <summary>The fox, hidden until the extra skill's cast calls it; it vanishes in <paramref name="smoke"/>.</summary>
    public static GameObject Fox(GameObject smoke)
    {
        GameObject fox = GameObject.CreateInactive("FireFox");
        KitBParts.HitBox(fox, FoxBox, new Vector2(0f, 0.35f));
        var body = new GameObject(QuorlObjects.BODY);
        body.Transform.SetParent(fox.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.FireFox1));
        MouseSumon runner = fox.AddComponent<MouseSumon>();
        runner.moveSpeed = FOX_SPEED;
        runner.time = FOX_SECONDS;
        runner.smoke = smoke;
        var point = new GameObject("SmokePoint");
        point.Transform.SetParent(fox.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        runner.smokePoint = point.Transform;
        fox.AddComponent<Animator>().Controller = FoxController.Value;
        return fox;
    }

    /// <summary>The puff the fox vanishes in; it fades and hides itself.</summary>
    public static GameObject Smoke()
    {
        GameObject smoke = KitCParts.Picture(null, "FoxSmoke", SkillArt.Get(SkillSprite.TavrenSmoke1), Vector3.Zero);
        smoke.AddComponent<ShownEffect>();
        smoke.AddComponent<Animator>().Controller = SmokeController.Value;
        return smoke;
    }

    private static AnimatorController MakeFlareController()
    {
        const float l = FLARE_SECONDS;
        float s = FLARE_SCALE;
        AnimationClip burn = new AnimationClip("Burn", l)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, FLICKER, SkillSprite.SunFlare1, SkillSprite.SunFlare2))
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.3f * s, 0.3f * s, 1f)), (0.1f, new Vector3(1.15f * s, 1.15f * s, 1f)), (0.2f, new Vector3(s, s, 1f)), (0.55f, new Vector3(s, s, 1f)), (l, new Vector3(0.4f * s, 0.4f * s, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.5f, Color.White), (l, Color.White.WithAlpha(0.2f)))
            .Event(l, nameof(FireBallScript.Disable));
        return new AnimatorController("SunFlare").State("Burn", burn).Default("Burn");
    }

    private static AnimatorController MakeFoxController()
    {
        const float l = FLICKER * 2f;
        AnimationClip leap = new AnimationClip("Leap", l)
            .Sprites(QuorlObjects.BODY, (0f, SkillArt.Get(SkillSprite.FireFox2)))
            .Event(0f, nameof(MouseSumon.MakeWindSound));
        AnimationClip run = new AnimationClip("Run", l, loop: true)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, FLICKER, SkillSprite.FireFox1, SkillSprite.FireFox2));
        return new AnimatorController("FireFox").State("Leap", leap).State("Run", run).TransitionAtEnd("Leap", "Run").Default("Leap");
    }

    private static AnimatorController MakeSmokeController()
    {
        const float l = SMOKE_SECONDS;
        AnimationClip puff = new AnimationClip("Puff", l)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.6f, 0.6f, 1f)), (l, new Vector3(1.4f, 1.4f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(ShownEffect.Hide));
        return new AnimatorController("FoxSmoke").State("Puff", puff).Default("Puff");
    }
}
