/*
 * Floods the manager with reward, failure and load events from several threads while the main
 * thread keeps running frames. Raised events wait for a frame, which runs the callbacks, so the
 * totals show whether a reward was lost, doubled or paid on the wrong thread.
 */
using Quillon;
using TruckGame.Host.Ads;

namespace TruckGame.Tests.Ads;

/// <summary>Events raised on many threads at once reach slot state and callbacks only on the main thread.</summary>
[Collection(AdsCollection.Name)]
public class AdThreadingTests
{
    private const int Threads = 12;
    /// <summary>
    /// Twelve threads of 40 rounds raise 480 video rewards and 480 rewarded interstitial rewards.
    /// </summary>
    private const int RoundsPerThread = 40;

    [Fact]
    public async Task EventsFromManyThreadsAtOnce_PayEveryRewardOnce_OnTheMainThread()
    {
        using var world = AdWorld.Start(m =>
        {
            m.Android_arrayOfRewardedVideoID_Quillon = ["v1", "v2", "v3"];
            m.Android_arrayOfInterstitialID_Quillon = ["i1", "i2"];
            m.Android_arrayOfBannerID_Quillon = ["b1", "b2"];
            m.Android_arrayOfRewardedInterstitialID_Quillon = ["r1"];
        });
        var main = Environment.CurrentManagedThreadId;
        var videos = world.Service.Rewarded;
        foreach (var v in videos)
        {
            v.RaiseLoaded();
        }
        var riAd = world.Service.RewardedInterstitialLoadRequests[0].Fill();
        world.Frame();
        var paid = new int[videos.Count];
        var riPaid = 0;
        var offMain = 0;
        for (var i = 0; i < videos.Count; i++)
        {
            // A for loop's variable is shared by its closures, so each callback needs its own copy
            // of the index.
            var n = i;
            AdManager_Quillon.arrayOfRewardedVideo_Quillon[i].Show(() =>
            {
                // A plain increment is enough only because callbacks run on one thread.
                paid[n]++;
                if (Environment.CurrentManagedThreadId != main)
                {
                    offMain++;
                }
            });
        }
        AdManager_Quillon.ShowRewardedInterstitial(() => riPaid++);
        var interstitials = world.Service.Interstitials;
        var banners = world.Service.Banners;

        // Holds the raisers until all have started, so that their events really overlap.
        using var start = new Barrier(Threads);
        // LongRunning asks for a dedicated thread each; raisers blocked at the barrier would
        // otherwise tie up pool threads.
        var raisers = Enumerable.Range(0, Threads).Select(t => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            for (var r = 0; r < RoundsPerThread; r++)
            {
                videos[(t + r) % videos.Count].RaiseEarnedReward();
                riAd.RaiseEarnedReward();
                interstitials[t % interstitials.Count].RaiseFailedToLoad();
                banners[t % banners.Count].RaiseLoaded();
            }
        }, TaskCreationOptions.LongRunning)).ToArray();

        // The main thread keeps running frames while the events pour in, as the game would.
        var all = Task.WhenAll(raisers);
        while (!all.IsCompleted)
        {
            world.Frame();
        }
        // The task is already complete here, so this continues on the same thread and only
        // rethrows a raiser's exception.
        await all;
        // Delivers events raised after the loop's last frame.
        world.Frame();

        Assert.Equal(Threads * RoundsPerThread, paid.Sum());
        for (var i = 0; i < videos.Count; i++)
        {
            // Repeats the raisers' index arithmetic: with three videos each is owed 160 rewards,
            // 480 in all.
            Assert.Equal(Enumerable.Range(0, Threads).Sum(t => Enumerable.Range(0, RoundsPerThread).Count(r => (t + r) % videos.Count == i)), paid[i]);
        }
        Assert.Equal(Threads * RoundsPerThread, riPaid);
        Assert.Equal(0, offMain);
        Assert.Equal(Threads * RoundsPerThread, world.Lines.Lines.Count(l => l.StartsWith("HandleRewardedAdRewarded", StringComparison.Ordinal)));
        // The retry counters were only stepped on the main thread: each stopped at the bound.
        Assert.All(AdManager_Quillon.arrayOfInititials_Quillon, s => Assert.Equal(6, s.interstitialAdCounter));
        Assert.All(AdManager_Quillon.arrayOfBanners1_Quillon, s => Assert.True(s.isBannerLoaded));
    }
}
