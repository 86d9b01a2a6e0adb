using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>
/// Templates the effects spawner copies: four strike bursts (sparks over a short flash) and four pick-up
/// pictures that pop up, rise, float and fade. Each call builds fresh templates; the sprites are shared.
/// </summary>
public static class EffectTemplates
{
    /// <summary>How long a pick-up picture shows, from its pop to the end of its fade.</summary>
    public const float PickupSeconds = 1.2f;

    /// <summary>The child of a pick-up picture that carries the sprite and the animation.</summary>
    public const string PicturePath = "Picture";

    /// <summary>
    /// Longest a strike's bright flash shows: no longer than the quickest follow-up strike takes to land, so the
    /// flash over one kill has gone before the next enemy can be struck and never hides it.
    /// </summary>
    public const float StrikeFlashSeconds = 0.1f;

    private static readonly Color Clear = Color.White.WithAlpha(0f);

    private static readonly Lazy<AnimatorController> PopController = new(MakePopController, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A white-yellow slash burst.</summary>
    public static GameObject CreateHitEffect1() => Strike("hitEffect1",
        new ParticleBurst(PropSprite.Spark, 0.45f, 14, 3f, 7.5f, 0.34f, 0.08f, new Color(1f, 1f, 0.86f), new Color(1f, 0.82f, 0.3f, 0f), Gravity: 3f, Orientation: ParticleOrientation.AlongVelocity),
        new ParticleBurst(PropSprite.StrikeSlash, 0.26f, 1, 0f, 0f, 1.1f, 1.45f, Color.White, Clear, Orientation: ParticleOrientation.Fixed));

    /// <summary>A red spark burst, for enemies and the player alike.</summary>
    public static GameObject CreateEnemyHitEffect2() => Strike("enemyGetHitEffect2",
        new ParticleBurst(PropSprite.Spark, 0.45f, 18, 2.5f, 6.5f, 0.3f, 0.06f, new Color(1f, 0.45f, 0.3f), new Color(0.75f, 0.05f, 0.08f, 0f), Gravity: 7f, Orientation: ParticleOrientation.AlongVelocity),
        new ParticleBurst(PropSprite.StrikeSparks, 0.22f, 1, 0f, 0f, 0.95f, 1.25f, Color.White, Clear, Orientation: ParticleOrientation.Fixed));

    /// <summary>A blue-white star burst.</summary>
    public static GameObject CreateHitEffect3() => Strike("hitEffect3",
        new ParticleBurst(PropSprite.Star, 0.55f, 12, 1.5f, 4.5f, 0.26f, 0.06f, new Color(0.9f, 0.97f, 1f), new Color(0.3f, 0.55f, 1f, 0f), Gravity: 0.5f),
        new ParticleBurst(PropSprite.StrikeStars, 0.3f, 1, 0f, 0f, 1.05f, 1.5f, Color.White, Clear, Orientation: ParticleOrientation.Fixed));

    /// <summary>Small metal sparks thrown back from where a kunai struck.</summary>
    public static GameObject CreateKunaiHitEffect() => Strike("kunaiHitEffet",
        new ParticleBurst(PropSprite.Spark, 0.3f, 9, 2f, 5f, 0.18f, 0.04f, new Color(1f, 0.96f, 0.78f), new Color(1f, 0.6f, 0.2f, 0f), Gravity: 9f, Direction: 180f, Spread: 140f, Orientation: ParticleOrientation.AlongVelocity),
        new ParticleBurst(PropSprite.StrikeMetal, 0.16f, 1, 0f, 0f, 0.5f, 0.62f, Color.White, Clear, Orientation: ParticleOrientation.Fixed));

    /// <summary>A pick-up picture: pops up with an overshoot, rises a little, floats, fades and removes itself.</summary>
    public static GameObject CreatePickup(PickupPicture kind)
    {
        if (!Enum.IsDefined(kind))
        {
            Log.Warning($"pick-up picture {(int)kind} is unknown, using {PickupPicture.Coin}");
            kind = PickupPicture.Coin;
        }
        (string name, PropSprite sprite) = kind switch
        {
            PickupPicture.Kunai => ("kunai", PropSprite.KunaiPickup),
            PickupPicture.Life => ("life", PropSprite.Life),
            PickupPicture.Mana => ("mana", PropSprite.Mana),
            _ => ("coin", PropSprite.Coin),
        };
        GameObject root = GameObject.CreateTemplate(name);
        GameObject picture = GameObject.CreateTemplate(PicturePath);
        picture.Transform.SetParent(root.Transform, worldPositionStays: false);
        picture.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = PropArt.Get(sprite);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        renderer.SortingOrder = 10;
        root.AddComponent<Animator>().Controller = PopController.Value;
        root.AddComponent<DestroyAfter>().seconds = PickupSeconds;
        return root;
    }

    /// <summary>A live "SpecialEffects" object whose spawner holds all eight templates.</summary>
    public static SpecialEffectsHelper CreateSpecialEffectsHelper()
    {
        SpecialEffectsHelper helper = new GameObject("SpecialEffects").AddComponent<SpecialEffectsHelper>();
        helper.hitEffect1 = CreateHitEffect1();
        helper.enemyGetHitEffect2 = CreateEnemyHitEffect2();
        helper.hitEffect3 = CreateHitEffect3();
        helper.kunaiHitEffet = CreateKunaiHitEffect();
        helper.coin = PickupFlight.ToCounter(CreatePickup(PickupPicture.Coin), "CoinIcon");
        helper.kunai = PickupFlight.ToCounter(CreatePickup(PickupPicture.Kunai), "IconKunai");
        helper.life = PickupFlight.ToCounter(CreatePickup(PickupPicture.Life), "HealthItemButton");
        helper.mana = PickupFlight.ToCounter(CreatePickup(PickupPicture.Mana), "ManaItemButton");
        helper.damageText = DamageTextTemplate.Create();
        return helper;
    }

    /// <summary>
    /// Sparks on the root (the spawner times the object by their lifetime) over a one-particle flash on a child.
    /// The flash must die no later than the sparks, or it would be cut off.
    /// </summary>
    private static GameObject Strike(string name, ParticleBurst sparks, ParticleBurst flash)
    {
        GameObject root = GameObject.CreateTemplate(name);
        sparks.AddTo(root, sortingOrder: 1);
        GameObject flashObject = GameObject.CreateTemplate(SpecialEffectsHelper.FLASH_CHILD);
        flashObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        flash = flash with { Lifetime = MathF.Min(flash.Lifetime, StrikeFlashSeconds) };
        flash.AddTo(flashObject, sortingOrder: 0);
        return root;
    }

    private static AnimatorController MakePopController()
    {
        var one = new Vector3(1f, 1f, 1f);
        AnimationClip pop = new AnimationClip("Pop", PickupSeconds)
            .Scale(PicturePath,
                (0f, new Vector3(0.2f, 0.2f, 1f)),
                (0.12f, new Vector3(1.35f, 1.35f, 1f)),
                (0.22f, new Vector3(0.88f, 0.88f, 1f)),
                (0.3f, new Vector3(1.06f, 1.06f, 1f)),
                (0.38f, one),
                (PickupSeconds, one))
            .Position(PicturePath,
                (0f, Vector3.Zero),
                (0.35f, new Vector3(0f, 0.32f, 0f)),
                (0.7f, new Vector3(0f, 0.4f, 0f)),
                (PickupSeconds, new Vector3(0f, 0.48f, 0f)))
            .Tint(PicturePath,
                (0f, Color.White),
                (0.8f, Color.White),
                (PickupSeconds, Clear));
        return new AnimatorController("Pickup").State("Pop", pop).Default("Pop");
    }
}
