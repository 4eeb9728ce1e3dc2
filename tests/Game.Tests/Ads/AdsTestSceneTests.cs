/*
 * Plays the ads test scene by key presses over the offline ad network and checks the ads, log
 * lines and drawn banners that result. The constructor loads the scene and lets the first ads
 * arrive; each test then taps keys and lets network time pass. Time is measured on the network's
 * clock because the game's frame count stands still during a full-screen ad.
 */
using Quillon;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Testing;

namespace TruckGame.Tests.Ads;

/// <summary>The ads test scene over the offline network: what a player at the keys gets.</summary>
[Collection(AdsCollection.Name)]
public sealed class AdsTestSceneTests : IDisposable
{
    private readonly TestGame game;
    private readonly GameHost host;
    private readonly OfflineAdService service;
    private readonly LogCapture lines;

    public AdsTestSceneTests()
    {
        AdManager_Quillon.ResetClassState();
        game = GameTestKit.Create(ads: true);
        host = game.Host;
        lines = host.Log.Capture();
        game.Load(AdsTestScene.Name);
        service = (OfflineAdService)host.Ads!;
        // Set before any time is run, so the tests can rely on every slot getting its ad.
        service.Options.FillRate = 1;
        Seconds(3);
    }

    private void Seconds(double seconds)
    {
        // The small allowance keeps rounding in the summed frame times from costing an extra
        // frame.
        var end = service.NetworkTime + seconds - 1e-9;
        while (service.NetworkTime < end)
        {
            host.RunFrame();
            // Waits for the network's events, so the next frame can hand them over and results
            // don't depend on thread timing.
            service.WaitForRaisedEvents();
        }
    }

    /// <summary>
    /// Runs time after the press and again after the release, so the game sees both and the next
    /// tap counts as a new press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        game.Keys.Hold(key);
        Seconds(1.0 / 60);
        game.Keys.Release(key);
        Seconds(1.0 / 60);
    }

    [Fact]
    public void Scene_InitialisesTheOfflineNetwork_AndEverySlotLoads()
    {
        Assert.Contains("Adapter: OfflineHouseAds is initialized.", lines.Lines);
        Assert.Contains("Admob Initialized", lines.Lines);
        Assert.True(AdManager_Quillon.isInterstitialAvailable());
        Assert.True(AdManager_Quillon.isRewardedVideoAvailable());
        Assert.True(AdManager_Quillon.isRewardedInterstitialAvailable());
        Assert.All(AdManager_Quillon.arrayOfBanners1_Quillon, b => Assert.True(b.isBannerLoaded));
        Assert.True(host.Find("AdManager")!.KeptAcrossLoads);
    }

    [Fact]
    public void InterstitialKey_ShowsAnAdThatSuspendsTheGame_AndReloadsAfterClose()
    {
        Tap(KeyCode.I);
        Assert.Equal(FullScreenAdKind.Interstitial, service.Current?.Kind);
        var frames = host.Time.FrameCount;
        Seconds(6);
        // Six seconds of network time passed, yet the game did not advance a frame.
        Assert.Equal(frames, host.Time.FrameCount);

        Tap(KeyCode.Escape);
        // Leaves time for the close event and for the replacement ad to load.
        Seconds(2);

        Assert.Null(service.Current);
        Assert.Equal(1, lines.Count("HandleAdClosed event received"));
        Assert.True(AdManager_Quillon.arrayOfInititials_Quillon[0].IsLoaded());
    }

    [Fact]
    public void RewardedVideoKey_PaysTheSceneOnce_OnTheMainThread_AfterWatchingToTheEnd()
    {
        var keys = host.FindFirst<AdsTestKeys>()!;

        Tap(KeyCode.V);
        Seconds(16);
        // Watching to the end isn't enough: the reward is paid only after the ad is closed.
        Assert.Equal(0, keys.rewardsPaid);
        Tap(KeyCode.Escape);
        Seconds(0.5);

        Assert.Equal(1, keys.rewardsPaid);
        Assert.Equal(["Ads_Test: reward paid (1)"], lines.Lines.Where(l => l.StartsWith("Ads_Test: reward", StringComparison.Ordinal)));
        Assert.Equal(1, lines.Count("HandleRewardedAdRewarded event received for 1 reward"));
    }

    [Fact]
    public void RectangleBannerKeys_ShowAndHideTheBannerAtTheBottomLeft()
    {
        var canvas = new RecordingAdCanvas(new(1280, 720));
        service.Canvas = canvas;

        Tap(KeyCode.B);
        // Drops what was drawn so far, so only the next frame is examined.
        canvas.Clear();
        host.RunFrame();
        // Bottom left of the 1280 by 720 canvas: x is 0 and y is 720 − 250 = 470.
        Assert.Contains(canvas.Calls, c => c.Rect == new AdRect(0, 470, 300, 250));

        Tap(KeyCode.H);
        canvas.Clear();
        host.RunFrame();
        Assert.DoesNotContain(canvas.Calls, c => c.Rect == new AdRect(0, 470, 300, 250));
    }

    public void Dispose()
    {
        lines.Dispose();
        game.Dispose();
        AdManager_Quillon.ResetClassState();
    }
}
