using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The game scene's spawner of short effects: particle bursts where strikes land, and the pick-up pictures
/// that pop up where a killed enemy drops something.
/// </summary>
public sealed class SpecialEffectsHelper : Behaviour
{
    /// <summary>Effects always sit just in front of the fighters.</summary>
    public const float EFFECT_DEPTH = -3f;

    /// <summary>Pick-up pictures appear at this height whatever the height of the enemy that dropped them.</summary>
    public const float PICKUP_HEIGHT = 0.4f;

    /// <summary>The child of a strike effect that carries its bright flash.</summary>
    public const string FLASH_CHILD = "Flash";

    public static SpecialEffectsHelper? Instance;

    public GameObject? hitEffect1;
    public GameObject? enemyGetHitEffect2;
    public GameObject? hitEffect3;
    public GameObject? kunaiHitEffet;
    public GameObject? coin;
    public GameObject? kunai;
    public GameObject? life;
    public GameObject? mana;

    /// <summary>The rising number of blows a tough enemy can still take.</summary>
    public GameObject? damageText;

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed || !Instance.GameObject.IsLive)
        {
            Instance = this;
        }
    }

    public void HitEffect1(Vector3 position, Quaternion rotation) => instantiate(hitEffect1, position, rotation);

    /// <summary>The heavy hit (the player is struck): its burst, and a short camera shake unless the player turned shaking off.</summary>
    public void HitEffect2(Vector3 position, Quaternion rotation)
    {
        instantiate(enemyGetHitEffect2, position, rotation);
        CameraScript.ShakeOnHeavyHit();
    }

    public void HitEffect3(Vector3 position, Quaternion rotation) => instantiate(hitEffect3, position, rotation);

    public void KunaiHitEffect(Vector3 position, Quaternion rotation) => instantiate(kunaiHitEffet, position, rotation);

    /// <summary>
    /// Strike effect of type 1 to 4 where the blow meets the enemy's body (its edge facing the player, at chest
    /// height), with the blow's weight: a held pose and a white flash, the number of blows left on a survivor,
    /// and a camera kick when a tough one falls. Any other type shows nothing.
    /// </summary>
    public void GenEffect(int type, GameObject? enemy)
    {
        GameObject? effect = type switch
        {
            1 => hitEffect1,
            2 => enemyGetHitEffect2,
            3 => hitEffect3,
            4 => kunaiHitEffet,
            _ => null,
        };
        if (effect is null || enemy is null)
        {
            return;
        }
        Vector3 contact = ContactPoint.FacingPlayer(enemy);
        instantiate(effect, contact, enemy.Transform.Rotation);
        // A body struck before took more than one blow: a tough one, whose fall kicks the camera.
        bool struckBefore = enemy.GetComponent<HitStop>() is not null;
        int left = BlowsLeft(enemy, out bool dead);
        HitStop.Strike(enemy, dead);
        if (!dead && left > 0)
        {
            DisplayDamageText(left, contact);
        }
        else if (dead && struckBefore)
        {
            CameraScript.ShakeOnHeavyHit();
        }
    }

    /// <summary>The player is struck from <paramref name="fromSide"/>: the burst where the blow meets the body, and the held, flashing pose.</summary>
    public void HitOnPlayer(GameObject player, string fromSide)
    {
        Bounds? box = player.GetComponent<Collider2D>()?.Bounds;
        float fromX = box is { } b ? (fromSide == PlayerTags.RIGHT ? b.Max.X : b.Min.X) : player.Transform.Position.X;
        HitEffect2(ContactPoint.On(player, fromX), player.Transform.Rotation);
        HitStop.Strike(player, killed: false);
        // A boss's blow that got through throws the hero's figure back, so the boss never seems to stand in him.
        if (Boss.instance is { hasStop: true, isDie: false, IsDestroyed: false } && player.GetComponent<Health>() is { isDie: false })
        {
            HeroRecoil.Kick(player, fromSide);
        }
    }

    /// <summary>Blows an enemy can still take after this one.</summary>
    private static int BlowsLeft(GameObject enemy, out bool dead)
    {
        if (enemy.GetComponent<Enemy>() is { } soldier)
        {
            dead = soldier.isDie;
            return Math.Max(0, soldier.health);
        }
        if (enemy.GetComponent<EnemyHealth>() is { } health)
        {
            dead = health.isDie;
            return Math.Max(0, health.health);
        }
        dead = enemy.GetComponent<AbstractEnemy>()?.isDie ?? false;
        return 0;
    }

    /// <summary>One of the three strike effects; the thrown-weapon effect is never drawn.</summary>
    public void GenRandomEffect(GameObject? enemy) => GenEffect(GameRandom.Range(1, 4), enemy);

    public void GenCoin(Vector3 position, int coinValue) => ShowPickup(coin, position);

    public void GenKunai(Vector3 position, int value) => ShowPickup(kunai, position);

    public void GenLife(Vector3 position, int value) => ShowPickup(life, position);

    public void GenMana(Vector3 position) => ShowPickup(mana, position);

    /// <summary>A number rising over a struck body: the blows it can still take.</summary>
    public void DisplayDamageText(float damage, Vector3 position)
    {
        if (damageText is null || !float.IsFinite(damage))
        {
            return;
        }
        GameObject copy = Instantiate(damageText, new Vector3(position.X, position.Y + 0.5f, EFFECT_DEPTH), Quaternion.Identity);
        copy.GetComponent<DamageNumber>()?.Show((int)MathF.Round(damage));
        Destroy(copy, DamageNumber.SECONDS);
    }

    /// <summary>Copies an effect at depth −3 on the "Effect" layer; it removes itself after its particles' start lifetime.</summary>
    public GameObject? instantiate(GameObject? effect, Vector3 position, Quaternion rotation)
    {
        if (effect is null)
        {
            return null;
        }
        GameObject copy = Instantiate(effect, new Vector3(position.X, position.Y, EFFECT_DEPTH), rotation);
        Renderer? renderer = copy.GetComponent<Renderer>();
        if (renderer is not null)
        {
            renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        }
        if (ComfortSettings.Current.ReducedFlashing)
        {
            HideFlash(copy);
        }
        float lifetime = effect.GetComponent<ParticleSystem>()?.StartLifetime ?? 0f;
        Destroy(copy, lifetime);
        return copy;
    }

    /// <summary>The calmer look: the bright flash under a strike's sparks stays off.</summary>
    private static void HideFlash(GameObject effect)
    {
        Transform? flash = effect.Transform.Find(FLASH_CHILD);
        flash?.GameObject.SetActive(false);
    }

    private static void ShowPickup(GameObject? picture, Vector3 position)
    {
        if (picture is null)
        {
            return;
        }
        Instantiate(picture, new Vector3(position.X, PICKUP_HEIGHT, position.Z), Quaternion.Identity);
    }
}
