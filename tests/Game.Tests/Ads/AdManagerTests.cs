/*
 * Drives the ad manager's static calls against a scripted ad service and checks what reaches the
 * service's journal, the captured log and the slot lists. Except for the last test, each one
 * starts an AdWorld, which resets the class state, loads the scene and runs two frames, so slots
 * exist unless completion is held back. A test then raises ad events by hand, remembers the
 * journal length, acts, and compares the entries added since. Events that need handing over take
 * effect only once a frame has run.
 */
using Quillon;
using TruckGame.Ads;
using TruckGame.Host.Ads;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Tests.Ads;

/// <summary>
/// Slot lists, identifiers and the current manager are static, so these tests share a collection
/// that never runs in parallel; two at once would overwrite each other's slots.
/// </summary>
[Collection(AdsCollection.Name)]
public class AdManagerTests
{
    private const string NoBanner = "Not A single Banner Ad Loaded Yet!";
    private const string NoInterstitial = "Not A single Interstitial Ad Loaded Yet!";
    private const string NoVideo = "Not A single rewarded video Ad Loaded Yet!";

    /// <summary>
    /// Makes one ad of each configured slot loaded. Rewarded interstitials have no ad object until
    /// their load request is filled, so they go through Fill instead of a loaded event.
    /// </summary>
    private static void LoadAll(AdWorld world)
    {
        foreach (var b in world.Service.Banners)
        {
            b.RaiseLoaded();
        }
        foreach (var i in world.Service.Interstitials)
        {
            i.RaiseLoaded();
        }
        foreach (var r in world.Service.Rewarded)
        {
            r.RaiseLoaded();
        }
        foreach (var l in world.Service.RewardedInterstitialLoadRequests)
        {
            l.Fill();
        }
        // Hands over the raised events, so slot state that depends on them is up to date when the
        // caller acts.
        world.Frame();
    }

    /// <summary>
    /// Shows which configured lists become slots: "banner-a" lands in the arrayOfBanners1 list,
    /// while "banner2-a" is configured too and yields no slot at all.
    /// </summary>
    [Fact]
    public void Completion_CreatesOneSlotPerIdentifier_OfTheKindsItSetsUp_InListOrder()
    {
        using var world = AdWorld.Start(m =>
        {
            AdWorld.OneOfEach(m);
            // Replaces the single identifier from OneOfEach with three, since order can't be seen
            // with one.
            m.Android_arrayOfInterstitialID_Quillon = ["i1", "i2", "i3"];
        });

        Assert.Empty(AdManager_Quillon.arrayOfBanners_Quillon);
        Assert.Empty(AdManager_Quillon.arrayOfBanners2_Quillon);
        Assert.Equal(["banner-a"], AdManager_Quillon.arrayOfBanners1_Quillon.Select(s => s.advertisementID));
        Assert.Equal(["rect-a"], AdManager_Quillon.arrayOfRectangleBanners_Quillon.Select(s => s.advertisementID));
        Assert.Equal(["i1", "i2", "i3"], AdManager_Quillon.arrayOfInititials_Quillon.Select(s => s.advertisementID));
        Assert.Single(AdManager_Quillon.arrayOfRewardedInititials_Quillon);
        Assert.Single(AdManager_Quillon.arrayOfRewardedVideo_Quillon);
        Assert.Equal(["i1", "i2", "i3"], world.Service.Interstitials.Select(i => i.AdUnitId));
        // The flag is already set although no loaded event has been raised: it records that the
        // banner is meant to be visible, not that an ad has arrived.
        Assert.True(AdManager_Quillon.arrayOfBanners1_Quillon[0].isBannerShown);
        Assert.Equal(1, world.Service.InitializeCount);
    }

    /// <summary>
    /// Pins the order of start-up: adapter lines, then slot creation with its first load, then the
    /// closing line.
    /// </summary>
    [Fact]
    public async Task Completion_LogsAdaptersInMapOrder_ThenMakesSlots_ThenSaysInitialised()
    {
        using var world = AdWorld.Start(m => m.Android_arrayOfInterstitialID_Quillon = ["i1"], complete: false);
        // Copies each service call into the log, so a single list shows how calls and log lines
        // interleave.
        world.Service.CallRecorded += call => world.Host.Log.Info("service: " + call);
        // Zeta comes before Alpha so that sorting by name would fail the test, and Odd carries the
        // state value 2, for which no line is expected.
        var status = new InitializationStatus(
        [
            new("Zeta", new(AdapterState.Ready, "", 1)),
            new("Alpha", new(AdapterState.NotReady, "timeout", 30)),
            new("Odd", new((AdapterState)2, "", 0)),
        ]);

        // A real network completes on its own thread; nothing happens until the next frame.
        await Task.Run(() => world.Service.CompleteInitialization(status));
        // Completion was raised on a pool thread and no frame has run since, so no slot may exist
        // yet.
        Assert.Empty(AdManager_Quillon.arrayOfInititials_Quillon);
        world.Frame();

        Assert.Equal(
        [
            "Adapter: Zeta is initialized.",
            "Adapter: Alpha not ready.",
            "service: interstitial#1 create unit=i1",
            "service: interstitial#1 load no extras",
            "Admob Initialized",
        ], world.Lines.Lines);
    }

    /// <summary>
    /// Without identifiers the adapter report and the closing line still appear, and the journal
    /// holds nothing beyond the initialise call, so no ad is created or loaded.
    /// </summary>
    [Fact]
    public void Completion_WithEmptyLists_StillLogs_AndMakesNoSlot()
    {
        using var world = AdWorld.Start(complete: false);
        world.Service.CompleteInitialization(new InitializationStatus([new("A", new(AdapterState.NotReady, "", 0))]));
        world.Frame();

        Assert.Equal(["Adapter: A not ready.", "Admob Initialized"], world.Lines.Lines);
        Assert.Equal(["initialize"], world.Service.Calls);
    }

    /// <summary>
    /// A show made too early must log and drop its callback rather than wait for an ad.
    /// </summary>
    [Fact]
    public void BeforeCompletion_ShowsLogTheirLines_AndAvailabilityIsFalse()
    {
        using var world = AdWorld.Start(AdWorld.OneOfEach, complete: false);
        var ran = false;

        AdManager_Quillon.ShowInterstitial();
        AdManager_Quillon.ShowRewardedInterstitial(() => ran = true);
        AdManager_Quillon.ShowRewardBasedVideo(() => ran = true);
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        AdManager_Quillon.HideRectangleBanner();

        // Five calls give four lines: the rewarded interstitial shares the interstitial's text,
        // and hiding a rectangle banner that doesn't exist is silent.
        Assert.Equal([NoInterstitial, NoInterstitial, NoVideo, NoBanner], world.Lines.Lines);
        Assert.False(ran);
        Assert.False(AdManager_Quillon.isInterstitialAvailable());
        Assert.False(AdManager_Quillon.isRewardedInterstitialAvailable());
        Assert.False(AdManager_Quillon.isRewardedVideoAvailable());
    }

    [Fact]
    public void RemoveAdsAtStartUp_NeverInitialises_AndOnlyInterstitialLogs()
    {
        // The flag is stored before the scene loads, so the manager already finds it when it
        // starts and never asks the service to initialise.
        using var world = AdWorld.Start(AdWorld.OneOfEach, p => p.SetInt(ProgressKeys.RemoveAds, 1));

        AdManager_Quillon.ShowInterstitial();
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        // The callback fails the test if it runs; the show itself is expected to leave no log line
        // either.
        AdManager_Quillon.ShowRewardBasedVideo(() => Assert.Fail("no video"));
        ((ScriptedAdService)world.Host.Ads!).CompleteInitialization();
        // Gives the completion raised above, which nobody asked for, a full second of frames in
        // which to create slots by mistake.
        world.Seconds(1);

        Assert.Equal(0, world.Service.InitializeCount);
        Assert.Empty(world.Service.Calls);
        Assert.Equal([NoInterstitial], world.Lines.Lines);
    }

    /// <summary>
    /// Setting the flag while ads are loaded stops rectangle banners, rewarded videos and the
    /// availability queries, but ShowInterstitial doesn't look at it.
    /// </summary>
    [Fact]
    public void RemoveAdsMidRun_InterstitialStillShows_ButBannersAndAvailabilityStop()
    {
        using var world = AdWorld.Start(AdWorld.OneOfEach);
        LoadAll(world);
        // Shown before the flag is set, so that the later hide has a visible banner to act on.
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        AdManager_Quillon.instance!.RemoveAds();
        Assert.Equal(1, world.Host.Progress.GetInt(ProgressKeys.RemoveAds));
        var from = world.Service.Calls.Count;

        Assert.False(AdManager_Quillon.isInterstitialAvailable());
        AdManager_Quillon.HideRectangleBanner();
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        AdManager_Quillon.ShowRewardBasedVideo(null);
        AdManager_Quillon.ShowInterstitial();

        // Of the four calls only the interstitial reaches the service. The hide is ignored as
        // well, which is why the banner still counts as shown below.
        Assert.Equal(["interstitial#1 show"], world.CallsSince(from));
        Assert.True(AdManager_Quillon.arrayOfRectangleBanners_Quillon[0].isBannerShown);

        AdManager_Quillon.instance.AllowAds();
        Assert.Equal(0, world.Host.Progress.GetInt(ProgressKeys.RemoveAds));
        // The video loaded before the flag was set has not been used up, so it is available again
        // without another load.
        Assert.True(AdManager_Quillon.isRewardedVideoAvailable());
    }

    /// <summary>
    /// This key is separate from "RemoveAds": it blocks both interstitial kinds and leaves
    /// rectangle banners and videos alone.
    /// </summary>
    [Fact]
    public void UnderscoreRemoveAds_HoldsBackInterstitialsOnly()
    {
        using var world = AdWorld.Start(AdWorld.OneOfEach, p => p.SetInt(ProgressKeys._RemoveAds, 1));
        LoadAll(world);
        var from = world.Service.Calls.Count;
        var lines = world.Lines.Lines.Count;

        AdManager_Quillon.ShowInterstitial();
        AdManager_Quillon.ShowRewardedInterstitial(null);
        Assert.Empty(world.CallsSince(from));
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        AdManager_Quillon.ShowRewardBasedVideo(null);

        // The rectangle banner is banner#2 because the service numbers banners in creation order
        // and "banner-a" took #1.
        Assert.Equal(["banner#2 show", "rewarded#1 show"], world.CallsSince(from));
        // Held-back interstitials are silent: they don't log the line used when none is loaded.
        Assert.Equal(lines, world.Lines.Lines.Count);
        // The queries answer to "RemoveAds" alone.
        Assert.True(AdManager_Quillon.isInterstitialAvailable());
    }

    /// <summary>
    /// The first slot has no ad, so the search passes over it and stops at i2; i3 is loaded too but
    /// comes later in the list.
    /// </summary>
    [Fact]
    public void ShowInterstitial_PicksFirstLoadedSlot_InListOrder()
    {
        using var world = AdWorld.Start(m => m.Android_arrayOfInterstitialID_Quillon = ["i1", "i2", "i3"]);
        world.Service.Interstitials[1].RaiseLoaded();
        world.Service.Interstitials[2].RaiseLoaded();
        var from = world.Service.Calls.Count;

        AdManager_Quillon.ShowInterstitial();

        Assert.Equal(["interstitial#2 show"], world.CallsSince(from));
    }

    /// <summary>
    /// Showing a banner that is already visible hides it first.
    /// </summary>
    [Fact]
    public void ShowRectangleBanner_Twice_HidesThenShowsAgain()
    {
        using var world = AdWorld.Start(m => m.Android_arrayOfRectangleBannerID_Quillon = ["r1"]);
        world.Service.Banners[0].RaiseLoaded();
        var from = world.Service.Calls.Count;

        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.BOTTOM);
        AdManager_Quillon.HideRectangleBanner();
        AdManager_Quillon.HideRectangleBanner();

        // Four calls give four entries: show, then hide and show for the second show, then one
        // hide. The last hide finds nothing visible and adds none.
        Assert.Equal(["banner#1 show", "banner#1 hide", "banner#1 show", "banner#1 hide"], world.CallsSince(from));
    }

    /// <summary>
    /// Both banner lists are configured, yet these calls look in slot lists that are never filled.
    /// Each of the three shows logs its line, and the two hides do nothing.
    /// </summary>
    [Fact]
    public void BannerAndBanner2Lists_StayEmpty_ShowsLogEveryTime_HidesReachNothing()
    {
        using var world = AdWorld.Start(AdWorld.OneOfEach);
        LoadAll(world);
        var from = world.Service.Calls.Count;
        // Remembers the log length, so that only lines written by the calls below are compared.
        var lines = world.Lines.Lines.Count;

        AdManager_Quillon.ShowBanner(BannerAdPosition.TOPLeft);
        AdManager_Quillon.ShowBanner2(BannerAdPosition2.BOTTOM);
        AdManager_Quillon.ShowBanner(BannerAdPosition.TopRight);
        AdManager_Quillon.HideBanner();
        AdManager_Quillon.HideBanner2();

        Assert.Empty(world.CallsSince(from));
        Assert.Equal([NoBanner, NoBanner, NoBanner], world.Lines.Lines.Skip(lines));
    }

    /// <summary>
    /// The combined operations do reach the slot that ShowBanner can't. The journal is compared for
    /// the three calls together, and each move goes to Top even though two of the calls are named
    /// for the top right.
    /// </summary>
    [Fact]
    public void CombinedBannerOperations_MoveTheTopBannerToCentre_AndHideIt()
    {
        using var world = AdWorld.Start(m => m.Android_arrayOfBannerID_Quillon = ["b1"]);
        world.Service.Banners[0].RaiseLoaded();
        var manager = AdManager_Quillon.instance!;
        var from = world.Service.Calls.Count;

        manager.ShowTopBanners();
        manager.HideTopRightBanners();
        manager.ShowTopRightBanners();

        Assert.Equal(["banner#1 hide", "banner#1 show", "banner#1 move Top", "banner#1 hide", "banner#1 show", "banner#1 move Top"], world.CallsSince(from));
        // Counts over the whole run, so start-up may not log this line and the three calls
        // together must log it three times.
        Assert.Equal(3, world.Lines.Count(NoBanner));
    }

    /// <summary>
    /// A refused show must not leave its callback behind for a later reward.
    /// </summary>
    [Fact]
    public void ShowRewardBasedVideo_WithNothingLoaded_LogsAndNeverRunsCallback()
    {
        using var world = AdWorld.Start(AdWorld.OneOfEach);
        var ran = false;

        AdManager_Quillon.ShowRewardBasedVideo(() => ran = true);
        // Raises a reward on an ad that was never shown; the frame after it delivers the event,
        // without which the check would pass for the wrong reason.
        world.Service.Rewarded[0].RaiseEarnedReward();
        world.Frame();

        Assert.False(ran);
        Assert.Equal(1, world.Lines.Count(NoVideo));
    }

    /// <summary>
    /// A second Initialize appends another slot for each full-screen kind within the call itself,
    /// as no frame runs before the counts. Rectangle banners are not doubled.
    /// </summary>
    [Fact]
    public void Initialize_AfterCompletion_AddsSecondFullScreenSlots_ShowsStillPickFirstQualifying()
    {
        using var world = AdWorld.Start(AdWorld.OneOfEach);
        AdManager_Quillon.instance!.Initialize();

        Assert.Equal(2, AdManager_Quillon.arrayOfInititials_Quillon.Count);
        Assert.Equal(2, AdManager_Quillon.arrayOfRewardedInititials_Quillon.Count);
        Assert.Equal(2, AdManager_Quillon.arrayOfRewardedVideo_Quillon.Count);
        Assert.Single(AdManager_Quillon.arrayOfRectangleBanners_Quillon);
        // Only the added slot is loaded, so the first show skips the original one and picks #2.
        world.Service.Interstitials[1].RaiseLoaded();
        var from = world.Service.Calls.Count;
        AdManager_Quillon.ShowInterstitial();
        world.Service.Interstitials[0].RaiseLoaded();
        // The first show used up #2, so it is loaded again. With both ready, list order decides
        // and #1 is shown.
        world.Service.Interstitials[1].RaiseLoaded();
        AdManager_Quillon.ShowInterstitial();

        Assert.Equal(["interstitial#2 show", "interstitial#1 show"], world.CallsSince(from));
    }

    /// <summary>
    /// Re-entering the scene creates a second manager while the first is still alive. The newcomer
    /// overwrites the static identifier list and removes itself.
    /// </summary>
    [Fact]
    public void SecondManager_HandsOverItsLists_RemovesItself_AndAddsNoSlot()
    {
        using var world = AdWorld.Start(m => m.Android_arrayOfInterstitialID_Quillon = ["i1"]);
        var first = AdManager_Quillon.instance;
        // Takes effect at the next entry into the scene, so only the second manager gets these
        // identifiers.
        world.Configure = m => m.Android_arrayOfInterstitialID_Quillon = ["j1", "j2"];

        world.Host.LoadScene("Other");
        world.Frame();
        world.Host.LoadScene(AdWorld.SceneName);
        world.Seconds(1);

        Assert.Same(first, AdManager_Quillon.instance);
        Assert.True(first!.SceneObject.IsAlive);
        Assert.Equal(["j1", "j2"], AdManager_Quillon.arrayOfInterstitialID_Quillon);
        // The identifiers are now j1 and j2, but the one slot made from i1 remains, since slots
        // are created on completion and initialisation was asked for once.
        Assert.Single(AdManager_Quillon.arrayOfInititials_Quillon);
        Assert.Single(world.Host.FindAll<AdManager_Quillon>());
        Assert.Equal(1, world.Service.InitializeCount);
    }

    /// <summary>
    /// The first call comes before arming and is dropped, the second is heard as false and disarms,
    /// and the third is dropped again, leaving [false].
    /// </summary>
    [Fact]
    public void FireRewardedVideoEvent_IsSilentUnlessArmed_AndDisarms()
    {
        using var world = AdWorld.Start();
        var heard = new List<bool>();
        AdManager_Quillon.rewarderVideoEvent = heard.Add;

        AdManager_Quillon.FireRewardedVideoEvent(true);
        AdManager_Quillon.isRewardBasedAd = true;
        AdManager_Quillon.FireRewardedVideoEvent(false);
        AdManager_Quillon.FireRewardedVideoEvent(true);

        Assert.Equal([false], heard);
    }

    /// <summary>
    /// Builds its own host because AdWorld always supplies a service, and therefore resets the
    /// class state itself at both ends.
    /// </summary>
    [Fact]
    public void NoService_LogsTheSetUpError_AndShowsStillLog()
    {
        AdManager_Quillon.ResetClassState();
        using var host = new Host.GameHost(new Host.HostOptions { Log = new Host.Log(toConsole: false) });
        using var lines = host.Log.Capture();
        host.RegisterScene("Bare", h => h.CreateObject("AdManager").AddComponent<AdManager_Quillon>());
        host.LoadScene("Bare");
        // Two frames let the manager start and report the missing service before the show is
        // tried.
        host.RunFrames(2);

        AdManager_Quillon.ShowInterstitial();

        Assert.Equal(["no advertising service in the host: no ads this run", NoInterstitial], lines.Lines);
        AdManager_Quillon.ResetClassState();
    }
}
