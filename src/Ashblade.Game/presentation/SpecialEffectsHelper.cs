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

    /// <summary>Strike effect of type 1 to 4 on the enemy; any other type shows nothing.</summary>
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
        instantiate(effect, enemy.Transform.Position, enemy.Transform.Rotation);
    }

    /// <summary>One of the three strike effects; the thrown-weapon effect is never drawn.</summary>
    public void GenRandomEffect(GameObject? enemy) => GenEffect(GameRandom.Range(1, 4), enemy);

    public void GenCoin(Vector3 position, int coinValue) => ShowPickup(coin, position);

    public void GenKunai(Vector3 position, int value) => ShowPickup(kunai, position);

    public void GenLife(Vector3 position, int value) => ShowPickup(life, position);

    public void GenMana(Vector3 position) => ShowPickup(mana, position);

    /// <summary>Damage numbers are not shown in this game.</summary>
    public void DisplayDamageText(float damage, Vector3 position)
    {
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
