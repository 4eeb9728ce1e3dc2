/*
 * Checks the two rewarded ad kinds: videos, which retry after failures, and rewarded
 * interstitials, which load once and then stay empty. Tests fill or fail a scripted ad, run a
 * frame so that the slot handles the event, show the ad and raise its reward or ending. The
 * callback given to a successful Show is kept in receivedAction and runs in the frame after the
 * reward is raised, not inside the event. Slots and the reward broadcast are static members of
 * AdManager_Quillon, so the tests share the ads collection and each starts its own AdWorld.
 */
using Quillon;
using TruckGame.Ads;
using TruckGame.Host.Ads;

namespace TruckGame.Tests.Ads;

[Collection(AdsCollection.Name)]
public class RewardedSlotTests
{
    private static void OneVideo(AdManager_Quillon m) => m.Android_arrayOfRewardedVideoID_Quillon = ["video-a"];

    private static void OneRewardedInterstitial(AdManager_Quillon m) => m.Android_arrayOfRewardedInterstitialID_Quillon = ["ri-a"];

    /// <summary>
    /// Read afresh on each use, because the array is static and filled anew for each world.
    /// </summary>
    private static RewardedVideoObject Video => AdManager_Quillon.arrayOfRewardedVideo_Quillon[0];

    private static RewardedInterstitialObject RewardedInterstitial => AdManager_Quillon.arrayOfRewardedInititials_Quillon[0];

    /// <summary>
    /// Loads the newest ad, which after a retry is the replacement and not the one shown before.
    /// The frame is needed because the slot counts as loaded only once it has handled the event.
    /// </summary>
    private static ScriptedRewardedAd LoadVideo(AdWorld world)
    {
        var ad = world.Service.Rewarded[^1];
        ad.RaiseLoaded();
        world.Frame();
        return ad;
    }

    [Fact]
    public void FailedShowsAndLoads_ShareOneBound_OfSixRetries()
    {
        using var world = AdWorld.Start(OneVideo);
        for (var i = 0; i < 3; i++)
        {
            var ad = LoadVideo(world);
            Video.Show(null);
            ad.RaiseFailedToShow();
            // Long enough for the ten-second wait to end, so the next pass finds a new ad to load.
            world.Seconds(10.1);
        }
        // Each load reset the counter, so the last failed show counts once...
        Assert.Equal(4, world.Service.Rewarded.Count);
        Assert.Equal(1, Video.rewardedAdCounter);

        world.Service.RewardedLoads = ScriptedLoad.Fail;
        // The fourth ad was requested before failing was switched on, so it is failed by hand. The
        // counter then goes from 1 to 6, one retry per step, which gives five more ads.
        world.Service.Rewarded[^1].RaiseFailedToLoad();
        world.Seconds(120);

        // ...and failed loads count on from it: 5 more retries, 6 in a row in all.
        Assert.Equal(4 + 5, world.Service.Rewarded.Count);
        Assert.Equal(6, Video.rewardedAdCounter);
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: Ad failed to show. (code 4)", world.Lines.Lines);
        Assert.Contains("HandleRewardedAdFailedToLoad event received with message: No fill. (code 3)", world.Lines.Lines);
    }

    [Fact]
    public void FailedShow_RequestsFreshAd_TenGameSecondsLater()
    {
        using var world = AdWorld.Start(OneVideo);
        var ad = LoadVideo(world);
        Video.Show(null);
        ad.RaiseFailedToShow();
        // The failed show is handled in this frame, and the ten seconds count from here.
        world.Frame();

        world.Seconds(9.9);
        // At 9.9 seconds the old ad is still the only one; 0.2 more takes the wait past ten.
        Assert.Single(world.Service.Rewarded);
        world.Seconds(0.2);
        Assert.Equal(2, world.Service.Rewarded.Count);
        Assert.Same(world.Service.Rewarded[1], Video.rewardBasedVideo);
    }

    [Fact]
    public void Rewards_RunTheCallbackOfTheLatestShow_AndNoneRunsNothing()
    {
        using var world = AdWorld.Start(OneVideo);
        var paid = new List<string>();

        var first = LoadVideo(world);
        AdManager_Quillon.ShowRewardBasedVideo(() => paid.Add("A"));
        first.RaiseEarnedReward();
        first.RaiseClosed();
        world.Frame();
        var second = LoadVideo(world);
        AdManager_Quillon.ShowRewardBasedVideo(() => paid.Add("B"));
        second.RaiseEarnedReward();
        second.RaiseClosed();
        world.Frame();
        var third = LoadVideo(world);
        // Showing without a callback must replace B, or the third reward would pay B a second
        // time.
        AdManager_Quillon.ShowRewardBasedVideo(null);
        third.RaiseEarnedReward(new Reward(10, "coins"));
        world.Frame();

        Assert.Equal(["A", "B"], paid);
        // The first two rewards were raised without an argument and still log 10 coins, which is
        // the scripted ad's default.
        Assert.Equal(3, world.Lines.Count("HandleRewardedAdRewarded event received for 10 coins"));
        Assert.Equal(2, world.Lines.Count("HandleRewardedAdClosed event received"));
    }

    [Fact]
    public void Show_WhenNotLoaded_KeepsTheEarlierCallback()
    {
        using var world = AdWorld.Start(OneVideo);
        var ad = LoadVideo(world);
        Action a = () => { };
        Video.Show(a);

        Video.Show(() => { });

        // The second Show found no loaded ad, so it neither showed anything nor replaced the
        // callback of the ad already on screen.
        Assert.Same(a, Video.receivedAction);
        Assert.Equal(1, ad.ShowCount);
    }

    [Fact]
    public void Reward_FiresBroadcastBeforeCallback_AndLogsLast()
    {
        using var world = AdWorld.Start(OneVideo);
        var order = new List<string>();
        const string line = "HandleRewardedAdRewarded event received for 2.5 gems";
        AdManager_Quillon.isRewardBasedAd = true;
        // Both handlers note how often the reward line has been logged at the moment they run. A
        // count of 0 in each proves that the line is written after them.
        AdManager_Quillon.rewarderVideoEvent = result => order.Add($"broadcast {result} logged={world.Lines.Count(line)}");
        var ad = LoadVideo(world);
        Video.Show(() => order.Add($"callback logged={world.Lines.Count(line)}"));

        ad.RaiseEarnedReward(new Reward(2.5, "gems"));
        // Raising the reward only queues it; nothing runs until the next frame.
        Assert.Empty(order);
        world.Frame();

        Assert.Equal(["broadcast True logged=0", "callback logged=0"], order);
        Assert.Equal(1, world.Lines.Count(line));
        // The flag was set before the show and is cleared once the reward has been handled.
        Assert.False(AdManager_Quillon.isRewardBasedAd);
    }

    [Fact]
    public void RewardedInterstitial_LoadsWithFixedUnit_AndPaysCallbackOfLatestShow()
    {
        using var world = AdWorld.Start(OneRewardedInterstitial);
        var load = Assert.Single(world.Service.RewardedInterstitialLoadRequests);
        // The request goes out with the fixed unit id, although the slot holds the configured one,
        // ri-a, as its own.
        Assert.Equal("ca-app-pub-0000000000000000/0000000001", load.AdUnitId);
        Assert.Equal("ri-a", RewardedInterstitial.advertisementID);
        var ad = load.Fill();
        // Filling the request is not enough: the slot takes the ad over in the next frame.
        Assert.False(RewardedInterstitial.IsLoaded());
        world.Frame();
        Assert.True(RewardedInterstitial.IsLoaded());
        var paid = 0;

        AdManager_Quillon.ShowRewardedInterstitial(() => paid++);
        ad.RaiseEarnedReward();
        Assert.Equal(0, paid);
        world.Frame();

        Assert.Equal(1, paid);
        Assert.Equal(1, ad.ShowCount);
    }

    [Fact]
    public void RewardedInterstitial_ShownWithoutCallback_RewardRunsNothing()
    {
        using var world = AdWorld.Start(OneRewardedInterstitial);
        var ad = world.Service.RewardedInterstitialLoadRequests[0].Fill();
        world.Frame();

        AdManager_Quillon.ShowRewardedInterstitial(null);
        Assert.True(ad.RaiseEarnedReward());
        world.Frame();

        Assert.Equal(1, ad.ShowCount);
        Assert.Null(RewardedInterstitial.receivedAction);
    }

    /// <summary>
    /// The three ways in which the slot loses its ad: it never got one, the ad was dismissed, or it
    /// could not be presented.
    /// </summary>
    public static TheoryData<string> Endings => ["failed load", "dismissed", "failed to present"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void RewardedInterstitial_StaysEmptyForGood(string ending)
    {
        using var world = AdWorld.Start(OneRewardedInterstitial);
        var load = world.Service.RewardedInterstitialLoadRequests[0];
        if (ending == "failed load")
        {
            load.Fail();
        }
        else
        {
            var ad = load.Fill();
            world.Frame();
            AdManager_Quillon.ShowRewardedInterstitial(null);
            if (ending == "dismissed")
            {
                ad.RaiseDismissed();
            }
            else
            {
                ad.RaiseFailedToPresent();
            }
        }
        // Taken before any frame handles the ending, so a call made in response to it would be
        // caught as well.
        var from = world.Service.Calls.Count;

        // Twelve times the wait after which a video would retry, so a retry here would show up as
        // a second load request.
        world.Seconds(120);
        AdManager_Quillon.ShowRewardedInterstitial(() => Assert.Fail("nothing to pay"));

        Assert.False(RewardedInterstitial.IsLoaded());
        Assert.False(AdManager_Quillon.isRewardedInterstitialAvailable());
        Assert.Empty(world.CallsSince(from));
        Assert.Single(world.Service.RewardedInterstitialLoadRequests);
        // Exactly one line, from the last show call; in the two endings that showed an ad, the
        // earlier call found one and logged nothing.
        Assert.Equal(1, world.Lines.Count("Not A single Interstitial Ad Loaded Yet!"));
    }
}
