/*
 * Exercises the offline ad network's loading, failure, initialization and teardown on a headless
 * host. Each test builds an OfflineWorld, whose network takes 1 second to load an ad and 0.5 to
 * initialize, and attaches its handlers before it asks for anything. Time moves through Seconds,
 * which runs frames until the network clock gets there and then waits for the raised events, so
 * the assertions after it don't race the threads those events arrive on.
 */
using TruckGame.Host.Ads;

namespace TruckGame.Host.Tests.Ads;

public class OfflineLoadTests
{
    private static readonly AdRequest Request = new AdRequest.Builder().Build();

    [Fact]
    public void Load_FillsAfterTheDelay_AndRaisesLoadedOnAnotherThread()
    {
        using var world = new OfflineWorld();
        var ad = world.Service.CreateInterstitialAd("unit");
        var events = EventLog.Watch(ad);

        ad.LoadAd(Request);
        // 0.9 seconds stops short of the 1 second delay; the 0.2 below takes the total to 1.1,
        // just past it.
        world.Seconds(0.9);
        Assert.False(ad.IsLoaded());
        Assert.Empty(events.Names);
        world.Seconds(0.2);

        Assert.True(ad.IsLoaded());
        Assert.Equal(["loaded"], events.Names);
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(events.Threads));
    }

    [Theory]
    [InlineData("unit", "failed No fill. (code 3)")]
    [InlineData("", "failed Invalid ad unit identifier. (code 1)")]
    public void Load_WithoutFill_RaisesFailure(string unit, string expected)
    {
        // A fill rate of 0 makes both rows fail, yet the second expects code 1, so a bad unit
        // identifier is reported ahead of a missing fill.
        using var world = new OfflineWorld(fillRate: 0);
        var ad = world.Service.CreateRewardedAd(unit);
        var events = EventLog.Watch(ad);

        ad.LoadAd(Request);
        world.Seconds(1.1);

        Assert.False(ad.IsLoaded());
        Assert.Equal([expected], events.Names);
    }

    [Fact]
    public void FillDecisions_RepeatForTheSameSeed_AndFollowTheFillRate()
    {
        static List<bool> Run(int seed)
        {
            using var world = new OfflineWorld(fillRate: 0.5, seed: seed);
            // The list fixes the 200 ads; a lazy query would create new, unloaded ones when the
            // results are read.
            var ads = Enumerable.Range(0, 200).Select(_ => world.Service.CreateInterstitialAd("unit")).ToList();
            ads.ForEach(a => a.LoadAd(Request));
            world.Seconds(1.1);
            return ads.Select(a => a.IsLoaded()).ToList();
        }

        var first = Run(11);
        Assert.Equal(first, Run(11));
        // At a rate of 0.5 the expected count is 100 of 200 with a standard deviation near 7, so
        // the range allows about four deviations each way.
        Assert.InRange(first.Count(f => f), 70, 130);
    }

    [Fact]
    public void Initialize_CompletesOnAnotherThread_WithTheHouseAdapterReady()
    {
        using var world = new OfflineWorld();
        InitializationStatus? status = null;
        var thread = 0;

        world.Service.Initialize(s => { status = s; thread = Environment.CurrentManagedThreadId; });
        world.Seconds(0.6);

        var adapter = Assert.Single(status!.AdapterStatusMap);
        Assert.Equal(AdapterState.Ready, adapter.Value.InitializationState);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void DestroyedAds_RaiseNothingMore()
    {
        using var world = new OfflineWorld();
        var ad = world.Service.CreateInterstitialAd("unit");
        var view = world.Service.CreateBannerView("unit", AdSize.Banner, AdPosition.Top);
        var events = EventLog.Watch(ad);
        var bannerEvents = 0;
        // The handler may run on another thread, hence the interlocked count.
        view.OnAdLoaded += (_, _) => Interlocked.Increment(ref bannerEvents);

        ad.LoadAd(Request);
        view.LoadAd(Request);
        // Both are destroyed with their loads still pending, and the 2 seconds that follow are
        // twice the load delay.
        ad.Destroy();
        view.Destroy();
        world.Seconds(2);

        Assert.Empty(events.Names);
        Assert.Equal(0, bannerEvents);
        Assert.Empty(world.Service.Banners);
    }

    [Fact]
    public void AdRequest_KeepsExtrasInOrder_AndALaterValueReplacesAnEarlierOne()
    {
        var request = new AdRequest.Builder().AddExtra("npa", "0").AddExtra("k", "v").AddExtra("npa", "1").Build();

        // Replacing "npa" also moves it: it was added first but now comes after "k", in the place
        // of its latest value.
        Assert.Equal([new("k", "v"), new("npa", "1")], request.Extras);
        Assert.Equal("1", request.GetExtra("npa"));
        Assert.Null(request.GetExtra("absent"));
        Assert.Equal("k=v,npa=1", request.ToString());
    }
}
