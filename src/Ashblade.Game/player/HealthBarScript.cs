using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The player's lives, in whole units, drawn as the horizontal scale of the bar graphic.</summary>
public sealed class HealthBarScript : Behaviour
{
    /// <summary>Seconds the bar would stay up after a blow; kept for bars that hide themselves.</summary>
    public const float delay = 2f;

    public static HealthBarScript? instance;

    public float max_Health;
    public float current_Health;

    /// <summary>The bar graphic.</summary>
    public GameObject? healthBar;

    public float healthBarDelay;

    /// <summary>Set on the player's own bar in the scene.</summary>
    public bool isPlayer;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        max_Health = DataScript.Instance?.GetMaxHealth() ?? 0;
        current_Health = max_Health;
    }

    protected override void Update() => UpdateHealthBar();

    public void DecreaseHealth(float damage)
    {
        GameObject.SetActive(true);
        healthBarDelay = delay;
        current_Health -= damage;
        UpdateHealthBar();
    }

    public void IncreaseHealth(float addHealth) => current_Health = MathF.Min(current_Health + addHealth, max_Health);

    /// <summary>Hides the bar after <paramref name="seconds"/> of game time.</summary>
    public IEnumerator DeActiveAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.SetActive(false);
    }

    public void UpdateHealthBar()
    {
        if (healthBar is null)
        {
            return;
        }
        float share = max_Health > 0f ? Math.Clamp(current_Health / max_Health, 0f, 1f) : 0f;
        healthBar.Transform.LocalScale = new Vector3(share, 1f, 1f);
    }
}
