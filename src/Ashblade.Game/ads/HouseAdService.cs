using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>
/// The game's own ad service: house ads for the roster and the shop, drawn on overlays that sit above every
/// other screen and survive scene loads. It ticks the loads in real time, so ads keep loading while the game is
/// paused, and decides each load's outcome from the settings. Made on first use.
/// </summary>
public sealed class HouseAdService : Behaviour
{
    /// <summary>Streams of the run's seed kept apart from the game's own random numbers.</summary>
    private const ulong OUTCOME_STREAM = 0xAD5;
    private const ulong PROMO_STREAM = 0xAD6;

    public static HouseAdService? Instance;

    private readonly List<HouseAd> loading = [];
    private SeededRandom outcomes = new(0, OUTCOME_STREAM);
    private SeededRandom promos = new(0, PROMO_STREAM);
    private HouseRewardedVideo? video;

    internal HouseBannerView? Banner { get; private set; }

    internal InterstitialView? Interstitial { get; private set; }

    internal RewardedVideoView? Video { get; private set; }

    /// <summary>The running service, made (with its overlays) when there is none in this world.</summary>
    public static HouseAdService Get()
    {
        if (Instance is { IsDestroyed: false } live && live.GameObject.World == World.Current)
        {
            return live;
        }
        return new GameObject("HouseAdService").AddComponent<HouseAdService>();
    }

    /// <summary>The service's single rewarded video, shared by every caller.</summary>
    public HouseRewardedVideo RewardedVideo => video ??= new HouseRewardedVideo(this);

    public HouseBanner CreateBanner(string unitId) => new(this, unitId);

    public HouseInterstitial CreateInterstitial(string unitId) => new(this, unitId);

    protected override void Awake()
    {
        if (!RunLongSingleton.Claim(ref Instance, this))
        {
            return;
        }
        ulong seed = (uint)GameRandom.CurrentSeed;
        outcomes = new SeededRandom(seed, OUTCOME_STREAM);
        promos = new SeededRandom(seed, PROMO_STREAM);
        AdOverlay overlay = AdOverlayPrefab.Create(Transform);
        Banner = overlay.Banner;
        Interstitial = overlay.Interstitial;
        Video = overlay.Video;
    }

    protected override void Update()
    {
        float delta = Time.UnscaledDeltaTime;
        // A handler may start or drop loads; index-walking keeps that safe without a copy.
        for (int i = 0; i < loading.Count; i++)
        {
            loading[i].Tick(delta);
        }
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            if (loading[i].State != HouseAdState.Loading)
            {
                loading.RemoveAt(i);
            }
        }
    }

    internal void Track(HouseAd ad)
    {
        if (!loading.Contains(ad))
        {
            loading.Add(ad);
        }
    }

    internal void Untrack(HouseAd ad) => loading.Remove(ad);

    internal bool NextLoadSucceeds()
    {
        ServiceSettings settings = ServiceSettings.Current;
        return settings.AdLoad switch
        {
            AdLoadBehaviour.Fail => false,
            AdLoadBehaviour.Random => outcomes.Chance(settings.AdLoadSuccessChance),
            _ => true,
        };
    }

    internal HousePromo NextPromo() => HousePromos.Pick(promos);

    /// <summary>Hero <paramref name="heroId"/> was bought: the ads on show stop advertising it.</summary>
    public void HeroBought(int heroId) => Banner?.HeroBought(heroId);
}
