using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The shop: kunai in bundles, and health and mana items up to a carrying limit, for coins. A purchase that is
/// refused (too few coins, or the limit reached) changes nothing, silently. A purchase reaches the disk in one
/// save, coins and item together. The counters follow the persistent data's change events.
/// </summary>
public sealed class ShopPanel : Behaviour
{
    /// <summary>About two plays' worth of drops.</summary>
    public const int KUNAI_PRICE = 200;

    /// <summary>Enough for a boss level or two.</summary>
    public const int KUNAI_BUNDLE = 10;

    /// <summary>A life costs more than a bundle of kunai: it is worth more in a play.</summary>
    public const int HEALTH_PRICE = 300;

    /// <summary>Ending every cooldown is about as strong as a life.</summary>
    public const int MANA_PRICE = 300;

    public static ShopPanel? Instance;

    public int kunaiPrice = KUNAI_PRICE;
    public int numKunai = KUNAI_BUNDLE;
    public int healthPrice = HEALTH_PRICE;
    public int maxHealthItem = 5;
    public int manaPrice = MANA_PRICE;
    public int maxManaItem = 5;
    public int[] upgradeHealthPrice = [];

    public UiText? coinTxt;
    public UiText? manaTxt;
    public UiText? healthTxt;
    public UiText? kunaiTxt;

    private DataScript? data;
    private ItemData? items;

    protected override void Awake()
    {
        Instance = this;
        data = DataScript.Instance;
        items = ItemCounts();
        data?.OnCoinChangeEvent += UpdateCoinText;
        if (items is not null)
        {
            items.OnManaChangeEvent += UpdateManaText;
            items.OnHealthChangeEvent += UpdateHealthText;
            items.OnKunaiChangeEvent += UpdateKunaiText;
        }
        UpdateCoinText();
        UpdateManaText();
        UpdateHealthText();
        UpdateKunaiText();
    }

    protected override void OnDestroy()
    {
        data?.OnCoinChangeEvent -= UpdateCoinText;
        if (items is not null)
        {
            items.OnManaChangeEvent -= UpdateManaText;
            items.OnHealthChangeEvent -= UpdateHealthText;
            items.OnKunaiChangeEvent -= UpdateKunaiText;
        }
    }

    public void BuyKunai()
    {
        if (items is not null && CanPay(kunaiPrice))
        {
            using PreferenceTransaction purchase = Preferences.Transaction();
            data!.UseCoin(kunaiPrice);
            items.NumKunai += numKunai;
        }
    }

    public void BuyMana()
    {
        if (items is not null && items.NumMana < maxManaItem && CanPay(manaPrice))
        {
            using PreferenceTransaction purchase = Preferences.Transaction();
            data!.UseCoin(manaPrice);
            items.NumMana += 1;
        }
    }

    public void BuyHealth()
    {
        if (items is not null && items.NumHealth < maxHealthItem && CanPay(healthPrice))
        {
            using PreferenceTransaction purchase = Preferences.Transaction();
            data!.UseCoin(healthPrice);
            items.NumHealth += 1;
        }
    }

    public void UpdateCoinText() => Show(coinTxt, data?.GetCoin() ?? 0);

    public void UpdateManaText() => Show(manaTxt, items?.NumMana ?? 0);

    public void UpdateHealthText() => Show(healthTxt, items?.NumHealth ?? 0);

    public void UpdateKunaiText() => Show(kunaiTxt, items?.NumKunai ?? 0);

    private bool CanPay(int price) => data is not null && !data.IsDestroyed && data.GetCoin() >= price;

    /// <summary>
    /// The item counts join the run here when no scene has brought them yet. The shop wakes only when it is
    /// first shown, after the persistent data has started, so a first run keeps the data's starting items.
    /// </summary>
    private static ItemData ItemCounts()
    {
        if (ItemData.instance is { IsDestroyed: false } existing)
        {
            return existing;
        }
        return new GameObject("ItemData").AddComponent<ItemData>();
    }

    private static void Show(UiText? text, int value)
    {
        text?.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
