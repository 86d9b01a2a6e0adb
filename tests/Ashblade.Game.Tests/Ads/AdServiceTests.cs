/*
 * Checks how house ads load and what an ad on screen costs per frame. Outcomes starts a rig with
 * random loading, a chance and a seed, then creates, loads and destroys interstitials one after
 * another; the two random-load tests judge the list it returns. The other two tests drive AdRig
 * directly, one with the game clock stopped and one measuring allocation while a video and then an
 * interstitial are up.
 */
namespace Ashblade.Game.Tests.Ads;

[Collection(WorldCollection.Name)]
public sealed class AdServiceTests
{
    private static List<bool> Outcomes(int seed, float chance, int loads)
    {
        AdRig rig = AdRig.Start(settings: ServiceSettings.Defaults with { AdLoad = AdLoadBehaviour.Random, AdLoadSuccessChance = chance }, seed: seed);
        rig.LetAdsLoad();
        var outcomes = new List<bool>();
        for (int i = 0; i < loads; i++)
        {
            HouseInterstitial ad = AdRig.Service.CreateInterstitial("probe");
            ad.LoadAd();
            rig.LetAdsLoad();
            // A probe still loading would also report IsLoaded as false and be counted as a failed
            // load, so it must have settled first.
            Assert.NotEqual(HouseAdState.Loading, ad.State);
            outcomes.Add(ad.IsLoaded);
            ad.Destroy();
        }
        return outcomes;
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Random_loads_at_the_ends_of_the_chance_always_fail_or_always_load(float chance, bool loaded)
    {
        Assert.All(Outcomes(3, chance, 6), outcome => Assert.Equal(loaded, outcome));
    }

    [Fact]
    public void Random_loads_replay_with_the_run_seed()
    {
        List<bool> first = Outcomes(11, 0.5f, 16);
        Assert.Equal(first, Outcomes(11, 0.5f, 16));
        // Both results must occur among the sixteen loads; two equal lists alone could also come
        // from a chance that is ignored.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void An_ad_is_not_loaded_before_its_load_time_has_passed_in_real_time_even_when_the_game_is_paused()
    {
        AdRig rig = AdRig.Start(settings: ServiceSettings.Defaults with { AdLoadSeconds = 1f });
        Engine.Time.TimeScale = 0f;
        rig.Seconds(0.9f);
        Assert.Equal(HouseAdState.Loading, AdRig.Ads.interstitial!.State);
        rig.Seconds(0.2f);
        Assert.True(AdRig.Ads.interstitial.IsLoaded);
        Assert.True(AdRig.Ads.HasLoadVideo());
    }

    [Fact]
    public void Frames_of_a_playing_video_and_a_counting_interstitial_allocate_nothing()
    {
        AdRig rig = AdRig.Start(AdRig.MENU);
        rig.LetAdsLoad();
        AdRig.Ads.ShowRewardVideo();
        // Ten frames pass before measuring, so that what opening the video allocates is not
        // counted against its steady frames.
        GameFixture.Run(rig.World, 10);
        Assert.Equal(0, SteadyAllocation.Measure(() => GameFixture.Run(rig.World, 60)));
        Assert.True(AdRig.Service.Video!.IsPlaying);

        AdRig.Ads.ImmediatelyShowFullBanner();
        GameFixture.Run(rig.World, 10);
        Assert.Equal(0, SteadyAllocation.Measure(() => GameFixture.Run(rig.World, 120)));
        Assert.True(AdRig.Service.Interstitial!.IsOpen);
    }
}
