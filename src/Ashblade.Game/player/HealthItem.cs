/*
 * Spends and collects the health items, keeping the count, its stored copy and the button text in
 * step. The count is loaded once in Start; after that each change is made in memory first, then
 * passed to SaveData and shown. Use takes one of two paths: an object with a Health component
 * heals through its life bar, one with only a PlayerController heals through that player.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The health items: one restores a life, and only when one is missing.</summary>
public sealed class HealthItem : Item
{
    public const string BUTTON_TAG = "HealthButton";

    public Health? healthScript;
    public UiText? txt_numHealth;

    /// <summary>The healing effect, shown on use.</summary>
    public GameObject? effect;

    protected override void Start()
    {
        healthScript = GetComponent<Health>();
        // Live scene counts win over the stored number; with neither source the count starts at 0.
        currentNum = Counts()?.NumHealth ?? DataScript.Instance?.GetHealth() ?? 0;
        txt_numHealth = ButtonText(BUTTON_TAG);
        SetTxtNumHealth(currentNum);
    }

    public override void AddItem()
    {
        currentNum = Math.Min(currentNum + 1, MAX_NUM);
        SaveData(currentNum);
        SetTxtNumHealth(currentNum);
    }

    public override void UseItem()
    {
        if (healthScript is null && GetComponent<PlayerController>() is { } single)
        {
            UseOn(single);
            return;
        }
        HealthBarScript? bar = healthScript?.healthbar;
        // A missing bar refuses like a full one, before anything is spent, so no item is lost
        // without healing.
        if (currentNum <= 0 || bar is null || bar.max_Health <= bar.current_Health)
        {
            SoundManager.Instance?.MakeClickSound();
            return;
        }
        effect?.SetActive(true);
        SoundManager.Instance?.MakeHealthSound();
        currentNum--;
        // The cap matters for part lives: 2.5 of 3 becomes 3, not 3.5.
        bar.current_Health = MathF.Min(bar.current_Health + 1f, bar.max_Health);
        SaveData(currentNum);
        SetTxtNumHealth(currentNum);
    }

    /// <summary>The single-class player counts its own lives: one comes back, and only when one is missing.</summary>
    private void UseOn(PlayerController player)
    {
        if (currentNum <= 0 || player.isDie || player.currentHealth >= player.maxHealth)
        {
            SoundManager.Instance?.MakeClickSound();
            return;
        }
        effect?.SetActive(true);
        SoundManager.Instance?.MakeHealthSound();
        currentNum--;
        player.IncreaseHealth();
        SaveData(currentNum);
        SetTxtNumHealth(currentNum);
    }

    public override void SaveData(int num)
    {
        // With live counts only those are updated; Preferences are written just when the scene has
        // none.
        ItemData? counts = Counts();
        if (counts is not null)
        {
            counts.NumHealth = num;
        }
        else
        {
            Preferences.SetInt(Config.KEY_HEALTH, num);
            Preferences.Save();
        }
    }

    public void SetTxtNumHealth(int health) => ShowCount(txt_numHealth, health);
}
