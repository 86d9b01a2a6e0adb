/*
 * Builds the shop panel and wires it to the ShopPanel component, which owns prices and purchases.
 * Each item row passes a purchase method to its button and hands its count text back, so the
 * component can write to it. The lives upgrade has its own component, UpgradeHealth, on its own
 * row object. Rows are placed by index from the top of the box, so their order here is their order
 * on screen.
 */
using System.Globalization;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The shop: the coin balance, a row per item with its count and buy button, and the lives upgrade.</summary>
internal static class ShopPanelView
{
    private const float ROW_HEIGHT = 100f;
    private const float FIRST_ROW_Y = -120f;

    public static GameObject Build(Transform canvas, MenuController menu)
    {
        GameObject box = MenuUi.Panel(canvas, MenuNames.SHOP_PANEL, "Shop", out GameObject panel);
        MenuUi.Back(box);
        Transform b = box.Transform;
        // Added before the rows because their captions read its amounts and prices and their
        // buttons bind to its methods.
        ShopPanel shop = panel.AddComponent<ShopPanel>();
        // The shop's own balance follows the coin-change event rather than every frame.
        shop.coinTxt = MenuUi.CoinCounter(b, UiAnchor.TopRight, new Vector2(-40f, -28f), followEveryFrame: false);
        // The caption is put together once, here, so a later change to the amount or price fields
        // would not show on the button.
        shop.kunaiTxt = Row(b, 0, "Kunai", UiSprite.KunaiButtonRight, MenuNames.BUY_KUNAI_BUTTON,
            "Buy " + Number(shop.numKunai) + " for " + Number(shop.kunaiPrice), shop.BuyKunai);
        shop.healthTxt = Row(b, 1, "Health", UiSprite.HealthItemButton, MenuNames.BUY_HEALTH_BUTTON,
            "Buy 1 for " + Number(shop.healthPrice), shop.BuyHealth);
        shop.manaTxt = Row(b, 2, "Mana", UiSprite.ManaItemButton, MenuNames.BUY_MANA_BUTTON,
            "Buy 1 for " + Number(shop.manaPrice), shop.BuyMana);

        // Takes the fourth line; a further item row at index 3 would be drawn over it.
        UpgradeRow(b);
        Button(b, MenuNames.SHOP_FREE_COIN_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(0f, 34f),
            () => menu.ShowPanel(menu.freeCoinPanelIndex), "Free coins", MenuUi.WideButton);
        return panel;
    }

    /// <summary>An item row: picture, name, the count held and the buy button. Returns the count's text.</summary>
    private static UiText Row(Transform box, int index, string name, UiSprite picture, string buttonName, string caption, Action buy)
    {
        // Rows step downward from the first: index 0 gives -120, 1 gives -220 and 2 gives -320.
        // Their parts are 84 high, which leaves 16 between rows.
        float y = FIRST_ROW_Y - (index * ROW_HEIGHT);
        Image(Node(box, name + "Picture", UiAnchor.Top, new Vector2(-460f, y), new Vector2(84f, 84f)), UiSkin.Get(picture), raycast: false);
        MenuUi.Caption(box, name + "Name", name, UiAnchor.Top, new Vector2(-300f, y), new Vector2(200f, 84f), 38f);
        UiText count = MenuUi.Caption(box, name + "Count", "0", UiAnchor.Top, new Vector2(-130f, y), new Vector2(120f, 84f), 40f);
        // Spans 95 to 425 right of the box's centre, well clear of the count, which ends at -70. A
        // longer caption has to fit these 330 units.
        Button(box, buttonName, UiSprite.ButtonPrimary, UiAnchor.Top, new Vector2(260f, y), buy, caption, new Vector2(330f, 84f));
        return count;
    }

    /// <summary>The lives upgrade on the right: hearts, the count out of six, the price and its button.</summary>
    private static void UpgradeRow(Transform box)
    {
        // Uses the item rows' formula with index 3, giving -420, so the upgrade moves with them
        // when the row constants change.
        float y = FIRST_ROW_Y - (3 * ROW_HEIGHT);
        GameObject holder = Node(box, "UpgradeHealth", UiAnchor.Top, new Vector2(0f, y), new Vector2(1000f, 96f));
        Transform h = holder.Transform;
        UpgradeHealth upgrade = holder.AddComponent<UpgradeHealth>();
        upgrade.image = Image(Node(h, "LivesPicture", UiAnchor.Left, new Vector2(40f, 0f), new Vector2(80f, 80f)), UiSkin.Get(UiSprite.HeartIcon), raycast: false);
        Sprite heart = UiSkin.Get(UiSprite.HeartIcon);
        // Valid indexes are 0 to 4, and since each entry is the same heart, picking another one
        // leaves the picture unchanged.
        upgrade.sprites = [heart, heart, heart, heart, heart];
        MenuUi.Caption(h, "LivesName", "Lives", UiAnchor.Left, new Vector2(140f, 0f), new Vector2(160f, 84f), 38f);
        upgrade.healthText = MenuUi.Caption(h, "LivesCount", "3/6", UiAnchor.Left, new Vector2(310f, 0f), new Vector2(120f, 84f), 40f);
        upgrade.priceText = MenuUi.Caption(h, "LivesPrice", "", UiAnchor.Left, new Vector2(440f, 0f), new Vector2(160f, 84f), 38f);
        upgrade.upgradeButton = Button(h, MenuNames.UPGRADE_HEALTH_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Right, new Vector2(-40f, 0f),
            upgrade.BuyUpgrade, "One more life", new Vector2(330f, 84f));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
