using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>The second Grusk's objects: the thrown cleaver, the club whirl round him and the two shockwaves it sends out.</summary>
internal static class GruskRepeatObjects
{
    /// <summary>Under the 0.2 slow motion of the throw the cleaver hangs a moment, then crosses the row.</summary>
    public const float CLEAVER_SPEED = 11f;

    public static readonly Vector2 CleaverBox = new(1.2f, 0.7f);

    public const float CLEAVER_SPIN = 0.24f;

    /// <summary>The waves roll out fast enough to reach the edge of the view in about a second.</summary>
    public const float WAVE_SPEED = 8f;

    public static readonly Vector2 WaveBox = new(1.6f, 1.3f);

    /// <summary>The sprite's foot stands on the ground line.</summary>
    public static readonly Vector3 WaveBodyOffset = new(0f, 0.65f, 0f);

    public static readonly Vector3 WhirlOffset = new(0f, 0.75f, -0.1f);

    /// <summary>The club's reach round him: a walker that comes this close while it spins is struck.</summary>
    public static readonly Vector2 WhirlBox = new(2.8f, 1.6f);

    /// <summary>The cleaver each throw creates: it spins down the row and is spent on the first enemy.</summary>
    public static GameObject CleaverTemplate()
    {
        GameObject cleaver = GameObject.CreateTemplate("GruskCleaver");
        cleaver.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(cleaver, CleaverBox, Vector2.Zero, body: true);
        KitAParts.Body(cleaver, SkillArt.Get(SkillSprite.GruskCleaver), Vector3.Zero);
        cleaver.AddComponent<StrongItemScript>().moveSpeed = CLEAVER_SPEED;
        AnimationClip fly = new AnimationClip("Fly", CLEAVER_SPIN, loop: true).Rotation(QuorlObjects.BODY, (0f, 0f), (CLEAVER_SPIN, -360f));
        cleaver.AddComponent<Animator>().Controller = new AnimatorController("GruskCleaver").State("Fly", fly).Default("Fly");
        return cleaver;
    }

    /// <summary>
    /// The blur of the club round him, waiting hidden: placed on him, it spins for <paramref name="seconds"/>, kills
    /// every walker that comes within the club's reach meanwhile, and hides.
    /// </summary>
    public static GameObject Whirl(float seconds)
    {
        GameObject whirl = GameObject.CreateInactive("GruskWhirl");
        KitBParts.HitBox(whirl, WhirlBox);
        KitAParts.Body(whirl, SkillArt.Get(SkillSprite.GruskWhirl1), Vector3.Zero);
        whirl.AddComponent<SumonObject2>();
        float l = seconds;
        AnimationClip spin = new AnimationClip("Spin", l)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, 0.06f, SkillSprite.GruskWhirl1, SkillSprite.GruskWhirl2))
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.3f, 0.3f, 1f)), (0.08f, new Vector3(1.05f, 1.05f, 1f)), (0.12f, Vector3.One), (l - 0.08f, Vector3.One), (l, new Vector3(1.2f, 0.4f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (l - 0.08f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(SumonObject2.Hide));
        whirl.AddComponent<Animator>().Controller = new AnimatorController("GruskWhirl").State("Spin", spin).Default("Spin");
        return whirl;
    }

    /// <summary>A shockwave, waiting hidden: it rolls along its own x axis, kills every walker it touches and hides when it leaves the view.</summary>
    public static GameObject Shockwave(string name)
    {
        GameObject wave = GameObject.CreateInactive(name);
        KitBParts.HitBox(wave, WaveBox, new Vector2(0f, WaveBox.Y / 2f));
        KitAParts.Body(wave, SkillArt.Get(SkillSprite.GruskShockwave), WaveBodyOffset);
        wave.AddComponent<SumonObject>().moveSpeedX = WAVE_SPEED;
        const float l = 0.24f;
        AnimationClip roll = new AnimationClip("Roll", l, loop: true)
            .Scale(QuorlObjects.BODY, (0f, Vector3.One), (l / 2f, new Vector3(1.08f, 0.9f, 1f)), (l, Vector3.One));
        wave.AddComponent<Animator>().Controller = new AnimatorController(name).State("Roll", roll).Default("Roll");
        return wave;
    }
}
