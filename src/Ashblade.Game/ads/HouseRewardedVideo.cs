namespace Ashblade.Game;

/// <summary>
/// The service's one rewarded video: a short animated promo with a countdown. Watching it to the end raises
/// the rewarded event once; closing it raises closed, early or not.
/// </summary>
public sealed class HouseRewardedVideo : HouseAd
{
    /// <summary>What the finished video reports; the game pays its own amount.</summary>
    public static readonly HouseReward Reward = new("coins", 1);

    internal HouseRewardedVideo(HouseAdService service) : base(service, string.Empty)
    {
    }

    public event Action? OnAdStarted;

    public event Action<HouseReward>? OnAdRewarded;

    public event Action? OnAdClosed;

    private protected override float LoadSeconds => ServiceSettings.Current.AdLoadSeconds;

    public void LoadAd(string unitId)
    {
        UnitId = unitId;
        LoadAd();
    }

    /// <summary>Plays a loaded video; anything else is ignored.</summary>
    public void Show()
    {
        if (!IsLoaded || Promo is null || Service.Video is not { } view)
        {
            return;
        }
        State = HouseAdState.Showing;
        view.Open(this, Promo);
        OnAdStarted?.Invoke();
    }

    internal void NotifyRewarded()
    {
        if (State == HouseAdState.Showing)
        {
            OnAdRewarded?.Invoke(Reward);
        }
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
