using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A coin counter for any screen, following the stored balance every frame.</summary>
public sealed class CoinIcon : Behaviour
{
    public UiText? coinText;

    // Text is written (and allocated) only when the balance changes.
    private int shownCoin = int.MinValue;

    protected override void Update()
    {
        DataScript? data = DataScript.Instance;
        if (data is null || coinText is null)
        {
            return;
        }
        int coin = data.GetCoin();
        if (coin != shownCoin)
        {
            shownCoin = coin;
            coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        }
    }
}
