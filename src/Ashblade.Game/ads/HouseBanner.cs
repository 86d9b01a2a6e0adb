namespace Ashblade.Game;

/// <summary>The house banner: a strip at the bottom of the screen, shown only once loaded.</summary>
public sealed class HouseBanner : HouseAd
{
    private bool wanted;

    internal HouseBanner(HouseAdService service, string unitId) : base(service, unitId)
    {
    }

    /// <summary>Loaded and asked to show.</summary>
    public bool IsShowing => wanted && IsLoaded;

    private protected override float LoadSeconds => ServiceSettings.Current.BannerLoadSeconds;

    public void Show()
    {
        wanted = true;
        Refresh();
    }

    public void Hide()
    {
        wanted = false;
        Refresh();
    }

    public override void Destroy()
    {
        wanted = false;
        base.Destroy();
        Refresh();
    }

    private void Refresh()
    {
        HouseBannerView? view = Service.Banner;
        if (view is null)
        {
            return;
        }
        if (IsShowing && Promo is not null)
        {
            view.Show(this, Promo);
        }
        else
        {
            view.Hide(this);
        }
    }
}
