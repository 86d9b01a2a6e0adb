using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Asks for the scheduled interstitial half a second (game time) after its scene starts.</summary>
public sealed class CheckShowFullBannerScript : Behaviour
{
    public const float DELAY = 0.5f;

    protected override void Start() => StartRoutine(CheckAfterDelay());

    private static IEnumerator CheckAfterDelay()
    {
        yield return Wait.Seconds(DELAY);
        AdmobManager.Instance?.CheckTimeToShowFullBanner();
    }
}
