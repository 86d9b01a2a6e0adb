namespace Ashblade.Game;

/// <summary>
/// One ad of the local ad service. <see cref="LoadAd"/> starts a pretend download that the service ticks in
/// real time; when it ends the ad is loaded or failed, as the settings decide, and the matching event is
/// raised from the service's frame update, on the main thread.
/// </summary>
public abstract class HouseAd
{
    private float loadLeft;

    private protected HouseAd(HouseAdService service, string unitId)
    {
        Service = service;
        UnitId = unitId;
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public string UnitId { get; private protected set; }

    public HouseAdState State { get; private protected set; }

    public bool IsLoaded => State == HouseAdState.Loaded;

    /// <summary>The picture and lines of the loaded ad.</summary>
    public HousePromo? Promo { get; private set; }

    private protected HouseAdService Service { get; }

    private protected abstract float LoadSeconds { get; }

    /// <summary>A loaded ad whose hero has just been bought shows something else instead.</summary>
    internal bool ReplaceHero(int heroId)
    {
        if (Promo is not { } promo || promo.HeroId != heroId)
        {
            return false;
        }
        Promo = Service.NextPromo();
        return true;
    }

    /// <summary>Starts a load unless the ad is on screen or destroyed; a load in progress starts over.</summary>
    public void LoadAd()
    {
        if (State is HouseAdState.Showing or HouseAdState.Destroyed)
        {
            return;
        }
        State = HouseAdState.Loading;
        loadLeft = LoadSeconds;
        Service.Track(this);
    }

    public virtual void Destroy()
    {
        State = HouseAdState.Destroyed;
        Service.Untrack(this);
    }

    internal void Tick(float realDelta)
    {
        if (State != HouseAdState.Loading)
        {
            return;
        }
        loadLeft -= realDelta;
        if (loadLeft > 0f)
        {
            return;
        }
        if (Service.NextLoadSucceeds())
        {
            Promo = Service.NextPromo();
            State = HouseAdState.Loaded;
            OnAdLoaded?.Invoke();
        }
        else
        {
            State = HouseAdState.Failed;
            OnAdFailedToLoad?.Invoke("no fill");
        }
    }
}
