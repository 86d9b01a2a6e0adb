using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Scenes;

/// <summary>What the house ads advertise: mostly heroes of the roster with their price, sometimes the shop.</summary>
public static class HousePromos
{
    public const int PORTRAIT_SIZE = 256;

    /// <summary>One ad in three is for the shop.</summary>
    private const float SHOP_CHANCE = 1f / 3f;

    /// <summary>Painted on a worker thread the first time a hero is advertised, then kept.</summary>
    private static readonly ConcurrentDictionary<int, Sprite> Portraits = new();

    private static readonly Lazy<HousePromo> Shop = new(
        static () => new HousePromo("The shop", "Kunai, health and mana for your next fight", PropArt.Get(PropSprite.KunaiPickup)),
        LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// The shop, or a hero the player has not bought yet: the drawn hero, or the next one after it still for sale.
    /// With every hero bought, the shop.
    /// </summary>
    public static HousePromo Pick(SeededRandom random)
    {
        if (random.Chance(SHOP_CHANCE))
        {
            return Shop.Value;
        }
        int heroes = Roster.LastCharacterId;
        int drawn = random.UnbiasedRange(1, heroes + 1);
        for (int k = 0; k < heroes; k++)
        {
            int id = 1 + ((drawn - 1 + k) % heroes);
            if (!IsOwned(id))
            {
                return Hero(id);
            }
        }
        return Shop.Value;
    }

    /// <summary>Whether the player owns hero <paramref name="id"/>; with no store to ask, none is.</summary>
    public static bool IsOwned(int id) => DataScript.Instance is { } data && data.IsUnlocked(id);

    public static HousePromo Hero(int id)
    {
        int price = Roster.PriceOf(id);
        string line = price == 0
            ? "Free to play: pick this hero in the menu"
            : string.Create(CultureInfo.InvariantCulture, $"Unlock this hero for {price} coins");
        return new HousePromo(Roster.NameOf(id), line, Portrait(id), id);
    }

    private static Sprite Portrait(int id) => Portraits.GetOrAdd(id, static key =>
    {
        var painted = new Lazy<Image>(() => CharacterPortraits.Draw(key, PORTRAIT_SIZE), LazyThreadSafetyMode.ExecutionAndPublication);
        var sprite = new Sprite("ad-portrait-" + key.ToString(CultureInfo.InvariantCulture), painted, new RectInt(0, 0, PORTRAIT_SIZE, PORTRAIT_SIZE), new Vector2(0.5f, 0.5f));
        sprite.Prepare();
        return sprite;
    });
}
