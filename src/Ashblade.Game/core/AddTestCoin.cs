namespace Ashblade.Game;

/// <summary>Developer button: a pile of coins for testing the shop and unlocks.</summary>
public sealed class AddTestCoin : Ashblade.Engine.Behaviour
{
    private const int TEST_COINS = 50000;

    public void Click()
    {
        DataScript? data = DataScript.Instance;
        data?.SetCoin(data.GetCoin() + TEST_COINS);
    }
}
