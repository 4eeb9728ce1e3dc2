/*
 * Checks how an interstitial slot retries failed loads, replaces a closed ad and ignores a show
 * without a loaded ad. Events raised on a scripted ad take effect in the next frame, so tests
 * raise an event, run frames and then look at the recorded ads, calls and log lines. A retry waits
 * ten seconds of game time, and at most six follow one another until a successful load sets the
 * counter back to zero. The slot is reached through the manager's static array, which
 * AdWorld.Start fills from the single unit id given by OneInterstitial.
 */
using Quillon;
using TruckGame.Host.Ads;

namespace TruckGame.Tests.Ads;

[Collection(AdsCollection.Name)]
public class InterstitialSlotTests
{
    private const string FailLine = "HandleFailedToReceiveAd event received with message: No fill. (code 3)";

    /// <summary>
    /// One unit id gives one slot, so the service's list of interstitials holds the ads of that
    /// slot alone.
    /// </summary>
    private static void OneInterstitial(AdManager_Quillon m) => m.Android_arrayOfInterstitialID_Quillon = ["inter-a"];

    /// <summary>Runs frames for <paramref name="seconds"/>, noting the game time of every new ad object and failure line.</summary>
    private static (List<double> Created, List<double> Failed) Watch(AdWorld world, double seconds)
    {
        var created = new List<double>();
        var failed = new List<double>();
        // Both counts start from what exists now, so ads and failure lines from before the call
        // are not reported.
        var objects = world.Service.Interstitials.Count;
        var lines = world.Lines.Count(FailLine);
        // The end is set in real time but events are stamped in game time, so the loop would still
        // finish if game time stood still.
        var end = world.Host.Time.RealTimeSinceStart + seconds;
        while (world.Host.Time.RealTimeSinceStart < end)
        {
            world.Frame();
            var now = world.Host.Time.TimeSinceStart;
            // A frame can bring several new ads, and each gets its own entry with that frame's
            // time.
            for (; objects < world.Service.Interstitials.Count; objects++)
            {
                created.Add(now);
            }
            for (; lines < world.Lines.Count(FailLine); lines++)
            {
                failed.Add(now);
            }
        }
        return (created, failed);
    }

    [Fact]
    public void AlwaysFailingLoads_RetrySixTimes_TenGameSecondsAfterEachFailure()
    {
        using var world = AdWorld.Start(OneInterstitial);
        world.Service.InterstitialLoads = ScriptedLoad.Fail;
        // The first load went out before failing was switched on: fail it by hand.
        world.Service.Interstitials[0].RaiseFailedToLoad();

        // The failure raised above is only handled in the first frame run here, so its log line is
        // counted too. Six waits of ten seconds take about 60 seconds; the rest of the 120 shows
        // that no seventh retry follows.
        var (created, failed) = Watch(world, 120);

        // Seven ads are the first one plus six retries, and all seven fail. Only the six retries
        // were created while watching.
        Assert.Equal(7, world.Service.Interstitials.Count);
        Assert.Equal(7, failed.Count);
        Assert.Equal(6, created.Count);
        for (var i = 0; i < created.Count; i++)
        {
            Assert.Equal(10.0, created[i] - failed[i], 6);
        }
        Assert.Equal(6, AdManager_Quillon.arrayOfInititials_Quillon[0].interstitialAdCounter);
        // Each retry destroys the failed ad it replaces; the last one has no successor and is left
        // out.
        Assert.All(world.Service.Interstitials.SkipLast(1), ad => Assert.True(ad.Destroyed));
    }

    [Fact]
    public void SuccessfulLoad_ResetsCounter_SoSixMoreFailuresRetry()
    {
        using var world = AdWorld.Start(OneInterstitial);
        var slot = AdManager_Quillon.arrayOfInititials_Quillon[0];
        for (var i = 0; i < 3; i++)
        {
            world.Service.Interstitials[^1].RaiseFailedToLoad();
            // Slightly more than the ten-second wait, so each pass ends with the next ad created
            // and ready to be failed.
            world.Seconds(10.1);
        }
        Assert.Equal(3, slot.interstitialAdCounter);
        world.Service.Interstitials[^1].RaiseLoaded();
        world.Frame();
        Assert.Equal(0, slot.interstitialAdCounter);
        Assert.Contains("HandleAdLoaded event received", world.Lines.Lines);

        world.Service.InterstitialLoads = ScriptedLoad.Fail;
        world.Service.Interstitials[^1].RaiseFailedToLoad();
        world.Seconds(120);

        // 1 first load + 3 retries, then 6 more retries after the reset.
        Assert.Equal(1 + 3 + 6, world.Service.Interstitials.Count);
    }

    [Fact]
    public void Close_DestroysShownAd_AndStartsFreshLoad_WithoutResettingCounter()
    {
        using var world = AdWorld.Start(OneInterstitial);
        var slot = AdManager_Quillon.arrayOfInititials_Quillon[0];
        var shown = world.Service.Interstitials[0];
        shown.RaiseLoaded();
        world.Frame();
        // A value other than zero makes a reset visible: closing must leave it at 2.
        slot.interstitialAdCounter = 2;
        slot.Show();
        shown.RaiseOpening();
        shown.RaiseClosed();
        var from = world.Service.Calls.Count;

        // Opening and closing were only raised so far; the destroy and the fresh load happen in
        // this frame, with no ten-second wait.
        world.Frame();

        Assert.Equal(["interstitial#1 destroy", "interstitial#2 create unit=inter-a", "interstitial#2 load no extras"], world.CallsSince(from));
        Assert.Equal(2, slot.interstitialAdCounter);
        Assert.False(slot.IsLoaded());
        Assert.Equal(["HandleAdOpened event received", "HandleAdClosed event received"],
            world.Lines.Lines.Where(l => l is "HandleAdOpened event received" or "HandleAdClosed event received"));
    }

    [Fact]
    public void Show_WhenNotLoaded_MakesNoServiceCall()
    {
        using var world = AdWorld.Start(OneInterstitial);
        var from = world.Service.Calls.Count;

        AdManager_Quillon.arrayOfInititials_Quillon[0].Show();

        Assert.Empty(world.CallsSince(from));
    }

    [Fact]
    public void PendingRetry_HaltsWhileTimeScaleIsZero()
    {
        using var world = AdWorld.Start(OneInterstitial);
        world.Service.Interstitials[0].RaiseFailedToLoad();
        // This frame handles the failure and starts the wait before game time is stopped.
        world.Frame();
        world.Host.Time.TimeScale = 0f;

        // Sixty real seconds pass without any game time, so the ten-second wait gets no nearer to
        // its end.
        world.Seconds(60);
        Assert.Single(world.Service.Interstitials);

        world.Host.Time.TimeScale = 1f;
        world.Seconds(10.1);
        Assert.Equal(2, world.Service.Interstitials.Count);
    }
}
