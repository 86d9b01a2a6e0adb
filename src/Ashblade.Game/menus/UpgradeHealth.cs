using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The lives upgrade: a picture and a count out of six, the price of the next life, and the button that buys it.
/// Past the last upgrade the button goes grey for good.
/// </summary>
public sealed class UpgradeHealth : Behaviour
{
    /// <summary>The most lives a play can start with.</summary>
    public const int MAX_LIVES = 6;

    private const string LIVES_SUFFIX = "/6";

    public static UpgradeHealth? Instance;

    /// <summary>Pictures by lives: position m − 2 shows m lives.</summary>
    public Sprite?[] sprites = [];

    public UiImage? image;
    public UiText? priceText;
    public UiText? healthText;
    public UiButton? upgradeButton;

    // What the texts show now, so the frame only writes (and allocates) when the stored values change.
    private int shownLives = int.MinValue;
    private int shownPrice = int.MinValue;

    protected override void Awake() => Instance = this;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public void SetSprite()
    {
        int lives = DataScript.Instance?.GetMaxHealth() ?? 0;
        if (lives <= 1 || lives == shownLives)
        {
            return;
        }
        shownLives = lives;
        int index = lives - 2;
        if (image is not null && index < sprites.Length)
        {
            image.Sprite = sprites[index];
        }
        healthText?.Text = lives.ToString(CultureInfo.InvariantCulture) + LIVES_SUFFIX;
    }

    public void SetPrice()
    {
        int price = DataScript.Instance?.GetLifePrice() ?? -1;
        if (price == shownPrice)
        {
            return;
        }
        shownPrice = price;
        if (price <= 0)
        {
            upgradeButton?.Interactable = false;
            priceText?.Text = "";
            return;
        }
        priceText?.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Spends the shown price on one more life, up to six; without the coins nothing happens.</summary>
    public void BuyUpgrade()
    {
        DataScript? data = DataScript.Instance;
        int price = data?.GetLifePrice() ?? -1;
        if (data is null || price <= 0 || data.GetCoin() < price)
        {
            return;
        }
        using (Preferences.Transaction())
        {
            data.UseCoin(price);
            Preferences.SetInt(Config.KEY_MAX_HEALTH, Math.Min(MAX_LIVES, data.GetMaxHealth() + 1));
            Preferences.Save();
        }
        Refresh();
    }

    private void Refresh()
    {
        SetSprite();
        SetPrice();
    }
}
