using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>What a killed enemy leaves behind, from one draw against cumulative shares: a life, kunai, coins, mana or nothing.</summary>
public sealed class DropItem : Behaviour
{
    /// <summary>The item classes never hold more than this many health or mana items from pick-ups.</summary>
    public const int MAX_ITEMS_HELD = 5;

    /// <summary>Coins are always credited doubled.</summary>
    public const int COIN_MULTIPLIER = 2;

    public float percentLife = 0.05f;
    public float percentKunai = 0.1f;
    public float percentCoin = 0.5f;
    public float percentMana = 0.55f;

    public int coinValue = 5;
    public int kunaiValue = 2;
    public int multipleCoin = COIN_MULTIPLIER;

    protected override void Start()
    {
        multipleCoin = COIN_MULTIPLIER;
        KeepSharesInOrder();
    }

    /// <summary>The drop roll: one draw, the first share it falls in, then the body goes to the dead bodies' layer.</summary>
    public void GenItem()
    {
        float r = GameRandom.Value;
        Vector3 position = Transform.Position;
        SpecialEffectsHelper? effects = SpecialEffectsHelper.Instance;
        SoundManager? sound = SoundManager.Instance;
        GameManagerTest? play = GameManagerTest.instance;
        if (r <= percentLife)
        {
            effects?.GenLife(position, 1);
            // A health drop adds one health item to the player's count (it does not heal).
            Health.Instance?.CollectHealthItem();
            sound?.MakeHealthSound();
        }
        else if (r <= percentKunai)
        {
            effects?.GenKunai(position, kunaiValue);
            play?.IncreaseKunai(kunaiValue);
            sound?.MakeKunaiDropSound();
        }
        else if (r <= percentCoin)
        {
            effects?.GenCoin(position, coinValue);
            play?.IncreaseCoin(multipleCoin * coinValue);
            sound?.MakeCoinSound();
        }
        else if (r <= percentMana)
        {
            effects?.GenMana(position);
            ManaItem.Instance?.AddItem();
            sound?.MakeHealthSound();
        }
        GameObject.Layer = GameLayers.Dissapear;
    }

    /// <summary>The shares are upper bounds of one draw and must not go down from life to mana.</summary>
    private void KeepSharesInOrder()
    {
        if (percentLife <= percentKunai && percentKunai <= percentCoin && percentCoin <= percentMana)
        {
            return;
        }
        Log.Warning($"{this}: drop shares {percentLife}/{percentKunai}/{percentCoin}/{percentMana} go down; each is raised to the one before it");
        percentKunai = MathF.Max(percentKunai, percentLife);
        percentCoin = MathF.Max(percentCoin, percentKunai);
        percentMana = MathF.Max(percentMana, percentCoin);
    }
}
