namespace Ashblade.Game;

/// <summary>A full-screen house ad with a close button that appears after a short countdown.</summary>
public sealed class HouseInterstitial : HouseAd
{
    internal HouseInterstitial(HouseAdService service, string unitId) : base(service, unitId)
    {
    }

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    private protected override float LoadSeconds => ServiceSettings.Current.AdLoadSeconds;

    /// <summary>Shows a loaded ad; anything else is ignored.</summary>
    public void Show()
    {
        if (!IsLoaded || Promo is null || Service.Interstitial is not { } view)
        {
            return;
        }
        State = HouseAdState.Showing;
        view.Open(this, Promo);
        OnAdOpening?.Invoke();
    }

    /// <summary>A destroyed ad leaves the screen without a closed event.</summary>
    public override void Destroy()
    {
        Service.Interstitial?.Dismiss(this);
        base.Destroy();
    }

    internal void NotifyClosed()
    {
        if (State != HouseAdState.Showing)
        {
            return;
        }
        State = HouseAdState.Idle;
        OnAdClosed?.Invoke();
    }
}
