/*
 * Builds the ground shadow with its row of strikes, and the kunai with its blade, pool and burst
 * pictures. Shadow makes the strikes as separate objects, stores them and their places in two
 * parallel arrays on LongShadow, and links the last strike back to the shadow so that the row's
 * end can hide both. Kunai carries its three pictures at once, and its animator states show or
 * clear them by tint. The main objects start inactive, and each kind shares one controller built
 * on first use.
 */
using System.Globalization;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Content.Skills;

/// <summary>Ondrel's objects: the stretching shadow with its row of strikes, and the shadow kunai.</summary>
internal static class OndrelObjects
{
    /// <summary>
    /// These names are also the paths the clips animate, so a child and its tracks must use the
    /// same constant or the track finds no picture.
    /// </summary>
    public const string BODY = "Body";
    public const string BLADE = "Blade";
    public const string POOL = "Pool";
    public const string BURST = "Burst";

    /// <summary>Pictures that lie on the ground draw under the characters standing on them.</summary>
    public const string GROUND_LAYER = "Default";

    /// <summary>The shadow's length as it is laid down, before it grows.</summary>
    public const float SHADOW_WIDTH = 0.6f;

    public const float STRIKE_SECONDS = 0.5f;
    public const float KUNAI_BLAST_SECONDS = 0.45f;

    /// <summary>The strikes stand this far apart; their rays just meet, so the row is covered end to end.</summary>
    public const float STRIKE_SPACING = 0.7f;

    /// <summary>
    /// Strike i stands at 0.9 + i * 0.7, so a row of seven runs from 0.9 to 5.1 ahead of the
    /// player.
    /// </summary>
    public const float FIRST_STRIKE_X = 0.9f;

    /// <summary>
    /// Narrower than the spacing: neighbouring boxes leave gaps of 0.2, which the strikes' rays
    /// cover.
    /// </summary>
    public static readonly Vector2 StrikeBox = new(0.5f, 1.2f);

    /// <summary>The landed kunai holds this far to either side of where it stuck.</summary>
    public const float KUNAI_HOLD_REACH = 1.6f;

    /// <summary>
    /// The mode lets the factory run once even if several threads ask together, so the strikes get
    /// the same controller.
    /// </summary>
    private static readonly Lazy<AnimatorController> StrikeController = new(MakeStrikeController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> KunaiController = new(MakeKunaiController, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The shadow, its <paramref name="count"/> strikes and their places ahead of the player.</summary>
    public static GameObject Shadow(GameObject player, Skill1 skill, int count)
    {
        GameObject shadow = GameObject.CreateInactive("OndrelShadow");
        KitBParts.HitBox(shadow, new Vector2(SHADOW_WIDTH, 0.3f), new Vector2(0f, 0.15f));
        KitBParts.Renderer(shadow, SkillArt.Get(SkillSprite.ShadowStrip)).SortingLayerName = GROUND_LAYER;
        LongShadow script = shadow.AddComponent<LongShadow>();
        script.skill1 = skill;
        script.numOfShadowAttack = count;
        // Both arrays are indexed by strike and must keep the same length. A count of zero leaves
        // them empty, with no strike to hide the shadow; a negative count throws here.
        script.shadowAttacks = new GameObject?[count];
        script.shadowPositions = new Transform?[count];
        for (int i = 0; i < count; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            // Only the last strike receives the shadow. An earlier one would hide it while later
            // spikes were still standing on it.
            script.shadowAttacks[i] = Strike("OndrelShadowStrike" + n, skill, i == count - 1 ? shadow : null);
            // The places are made on the player and not on the shadow, so stretching the shadow
            // does not spread them apart.
            script.shadowPositions[i] = KitPoints.Point(player, "ShadowStrikePoint" + n, new Vector3(FIRST_STRIKE_X + (i * STRIKE_SPACING), 0f, 0f));
        }
        return shadow;
    }

    /// <summary>The kunai, thrown from <paramref name="skill"/>'s leap.</summary>
    public static GameObject Kunai(Skill2 skill)
    {
        GameObject kunai = GameObject.CreateInactive("OndrelShadowKunai");
        KitBParts.HitBox(kunai, new Vector2(0.3f, 0.3f));
        kunai.Layer = GameLayers.SkillFall;
        GameObject pool = Child(kunai, POOL, SkillSprite.ShadowPool, new Vector3(0f, 0.05f, 0f));
        // The renderer is there because Child has just added it, hence the null-forgiving mark.
        pool.GetComponent<SpriteRenderer>()!.SortingLayerName = GROUND_LAYER;
        GameObject blade = Child(kunai, BLADE, SkillSprite.ShadowKunai, Vector3.Zero);
        // The picture points toward +x, so this turn aims it down and ahead. Only the child turns;
        // the box and the ray points on the root stay level.
        blade.Transform.LocalRotation = Angles.Euler(0f, 0f, -40f);
        Child(kunai, BURST, SkillSprite.ShadowBurst, new Vector3(0f, 0.7f, 0f));
        ShadowKunai script = kunai.AddComponent<ShadowKunai>();
        script.skill = skill;
        script.groundY = GameScene.GROUND_Y;
        script.flyOrigion = KitPoints.Point(kunai, "FlyOrigin", new Vector3(-0.1f, 0f, 0f));
        // Starts at the left end of the hold: from -1.6, a ray of 3.2 reaches +1.6, which centres
        // it on the stuck kunai.
        script.onGroundOrigion = KitPoints.Point(kunai, "GroundOrigin", new Vector3(-KUNAI_HOLD_REACH, 0.45f, 0f));
        script.groundLength = 2f * KUNAI_HOLD_REACH;
        // Comes to 3.6, a little longer than the hold's 3.2.
        script.explosionLength = (2f * KUNAI_HOLD_REACH) + 0.4f;
        kunai.AddComponent<Animator>().Controller = KunaiController.Value;
        return kunai;
    }

    private static GameObject Strike(string name, Skill1 skill, GameObject? shadow)
    {
        GameObject strike = GameObject.CreateInactive(name);
        KitBParts.HitBox(strike, StrikeBox, new Vector2(0f, 0.6f));
        var body = new GameObject(BODY);
        body.Transform.SetParent(strike.Transform, worldPositionStays: false);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.ShadowSpike));
        ShadowAttack script = strike.AddComponent<ShadowAttack>();
        script.skill1 = skill;
        script.longShadow = shadow;
        script.length = ShadowAttack.DEFAULT_LENGTH;
        // Set back by half the ray's length, so the ray is centred on the spike.
        script.origion = KitPoints.Point(strike, "RayOrigin", new Vector3(-ShadowAttack.DEFAULT_LENGTH / 2f, 0.4f, 0f));
        strike.AddComponent<Animator>().Controller = StrikeController.Value;
        return strike;
    }

    private static GameObject Child(GameObject parent, string name, SkillSprite sprite, Vector3 at)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = at;
        KitBParts.Renderer(child, SkillArt.Get(sprite));
        return child;
    }

    /// <summary>The spike bursts up, stands, and sinks back; at the end it hides (the last one takes the shadow with it).</summary>
    private static AnimatorController MakeStrikeController()
    {
        const float l = STRIKE_SECONDS;
        Vector3 under = new(0f, -0.55f, 0f);
        Vector3 up = new(0f, 0.68f, 0f);
        // The spike overshoots to 0.76 at 0.07 s and rests at 0.68 until 0.32 s. The fade starts
        // at 0.36 s, once it is already sinking, and reaches zero as HideAll fires.
        AnimationClip rise = new AnimationClip("Rise", l)
            .Position(BODY, (0f, under), (0.07f, up + new Vector3(0f, 0.08f, 0f)), (0.12f, up), (0.32f, up), (l, under))
            .Tint(BODY, (0f, Color.White.WithAlpha(0.4f)), (0.06f, Color.White), (0.36f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(ShadowAttack.HideAll));
        return new AnimatorController("OndrelShadowStrike").State("Rise", rise).Default("Rise");
    }

    /// <summary>Flight, the held pool pulsing round the stuck kunai, and the blast that ends with the kunai hidden.</summary>
    private static AnimatorController MakeKunaiController()
    {
        Color clear = Color.White.WithAlpha(0f);
        // Each of the three clips keys the tint of blade, pool and burst, even those it does not
        // show, so no picture keeps a tint from the state before.
        AnimationClip fly = new AnimationClip("Fly", 0.3f, loop: true)
            .Tint(BLADE, (0f, Color.White))
            .Tint(POOL, (0f, clear))
            .Tint(BURST, (0f, clear))
            .Scale(BLADE, (0f, Vector3.One), (0.15f, new Vector3(1.1f, 0.9f, 1f)), (0.3f, Vector3.One));
        AnimationClip ground = new AnimationClip("OnGround", 0.6f, loop: true)
            .Tint(BLADE, (0f, Color.White))
            .Tint(POOL, (0f, Color.White.WithAlpha(0.75f)), (0.3f, Color.White), (0.6f, Color.White.WithAlpha(0.75f)))
            .Tint(BURST, (0f, clear))
            .Scale(POOL, (0f, new Vector3(0.92f, 1f, 1f)), (0.3f, Vector3.One), (0.6f, new Vector3(0.92f, 1f, 1f)));
        const float b = KUNAI_BLAST_SECONDS;
        // The blade goes at once while the burst swells from 0.3 to 1.05 in 0.12 s. The burst
        // stays opaque until 0.3 s, then fades with Hide at 0.45 s.
        AnimationClip blast = new AnimationClip("Explosion", b)
            .Tint(BLADE, (0f, clear))
            .Tint(POOL, (0f, Color.White), (b, clear))
            .Tint(BURST, (0f, Color.White), (0.3f, Color.White), (b, clear))
            .Scale(BURST, (0f, new Vector3(0.3f, 0.3f, 1f)), (0.12f, new Vector3(1.05f, 1.05f, 1f)), (b, new Vector3(1.15f, 1.15f, 1f)))
            .Event(b, nameof(ShadowKunai.Hide));
        // There are no end transitions: flight and hold loop for as long as needed, and code has
        // to play the next state by its ShadowKunai name.
        return new AnimatorController("OndrelShadowKunai")
            .State(ShadowKunai.STATE_FLY, fly)
            .State(ShadowKunai.STATE_ON_GROUND, ground)
            .State(ShadowKunai.STATE_EXPLOSION, blast)
            .Default(ShadowKunai.STATE_FLY);
    }
}
