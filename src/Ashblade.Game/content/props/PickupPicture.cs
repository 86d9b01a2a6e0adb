namespace Ashblade.Game.Content.Props;

/// <summary>The pictures that pop up where a beaten enemy drops something.</summary>
public enum PickupPicture
{
    Coin,
    Kunai,
    Life,
    Mana,
}
