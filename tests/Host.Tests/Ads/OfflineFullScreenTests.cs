/*
 * Exercises full-screen ads in a simulated world: how they load, suspend the game, count down, pay
 * a reward and close. A test creates an ad through world.Service, loads it, lets 1.1 s pass so
 * that it is ready, and calls Show. From then on world.Seconds moves the ad forward while the game
 * stands still, and Tap or Click tries to close it. EventLog collects the callbacks as strings in
 * order, so one list comparison checks both what happened and in what sequence.
 */
using System.Numerics;
using TruckGame.Host.Ads;

namespace TruckGame.Host.Tests.Ads;

public class OfflineFullScreenTests
{
    private static readonly AdRequest Request = new AdRequest.Builder().Build();

    /// <summary>
    /// The log is attached before LoadAd, so the lists that tests compare begin with "loaded". The
    /// caller disposes the world.
    /// </summary>
    private static (OfflineWorld World, IInterstitialAd Ad, EventLog Events) LoadedInterstitial()
    {
        var world = new OfflineWorld();
        var ad = world.Service.CreateInterstitialAd("unit");
        var events = EventLog.Watch(ad);
        ad.LoadAd(Request);
        world.Seconds(1.1);
        return (world, ad, events);
    }

    /// <summary>
    /// The position is asked from the layout for each kind of ad, so the clicks follow the button
    /// wherever the layout puts it.
    /// </summary>
    private static Vector2 CloseButton(OfflineWorld world, FullScreenAdKind kind) => world.Service.Layout.CloseButton(kind).Centre;

    [Fact]
    public void Interstitial_SuspendsTheGame_LeavingTimeScaleAndClocksAlone()
    {
        var (world, ad, events) = LoadedInterstitial();
        using var _ = world;
        // 0.5 is neither the paused nor the normal scale, so a show that set or reset the time
        // scale would be noticed.
        world.Host.Time.TimeScale = 0.5f;
        var frames = world.Frames.frames;
        var gameTime = world.Host.Time.TimeSinceStart;
        var realTime = world.Host.Time.RealTimeSinceStart;

        ad.Show();
        Assert.True(world.Service.IsSuspending);
        world.Seconds(30);

        Assert.Equal(frames, world.Frames.frames);
        Assert.Equal(gameTime, world.Host.Time.TimeSinceStart);
        Assert.Equal(realTime, world.Host.Time.RealTimeSinceStart);
        Assert.Equal(0.5f, world.Host.Time.TimeScale);
        Assert.False(ad.IsLoaded());
        Assert.Equal(["loaded", "opening"], events.Names);
    }

    [Fact]
    public void Interstitial_ClosesOnlyAfterItsDelay_ByEscapeBackspaceOrAClickOnClose()
    {
        var (world, ad, events) = LoadedInterstitial();
        using var _ = world;
        // Straight after showing, both ways of closing are ignored and the countdown still stands
        // at 5. The hint about the keys appears only once closing is allowed.
        ad.Show();
        world.Tap(KeyCode.Escape);
        world.Click(CloseButton(world, FullScreenAdKind.Interstitial));
        Assert.True(world.Service.IsSuspending);
        Assert.Equal(5, world.Service.Current!.SecondsToClose);
        Assert.DoesNotContain(FullScreenAd.CloseKeysHint, world.Canvas.Texts);

        world.Seconds(5);
        Assert.Contains(FullScreenAd.CloseKeysHint, world.Canvas.Texts);
        // A press that starts off the button and ends on it is no click.
        world.Game.Pointer.Press(new Vector2(10, 400));
        world.Game.Pointer.Release(CloseButton(world, FullScreenAdKind.Interstitial));
        Assert.True(world.Service.IsSuspending);

        world.Click(CloseButton(world, FullScreenAdKind.Interstitial));
        Assert.False(world.Service.IsSuspending);
        Assert.Equal(["loaded", "opening", "closed"], events.Names);

        // Escape works as well on the next one, and Backspace (a gamepad's B) on the one after.
        foreach (var back in new[] { KeyCode.Escape, KeyCode.Backspace })
        {
            // An ad is used up by being shown, so each round loads it again before showing it.
            ad.LoadAd(Request);
            world.Seconds(1.1);
            ad.Show();
            world.Seconds(5);
            world.Tap(back);
            Assert.False(world.Service.IsSuspending);
        }
    }

    [Fact]
    public void ClosingClick_ReachesTheGameAsNoInput()
    {
        var (world, ad, _) = LoadedInterstitial();
        using var _w = world;
        ad.Show();
        world.Seconds(6);
        // Counted after the wait and just before the click, so a difference could come only from
        // the closing click or what follows it.
        var presses = world.Frames.pointerPresses;

        world.Click(CloseButton(world, FullScreenAdKind.Interstitial));
        // Half a second of resumed game frames gives a leaked press or key the chance to show up.
        world.Seconds(0.5);

        Assert.False(world.Service.IsSuspending);
        Assert.Equal(presses, world.Frames.pointerPresses);
        Assert.Equal(0, world.Frames.escapeDowns);
    }

    [Fact]
    public void RewardedVideo_PaysOnceWhenWatchedToTheEnd_ThenCloses()
    {
        using var world = new OfflineWorld();
        var ad = world.Service.CreateRewardedAd("unit");
        var events = EventLog.Watch(ad);
        ad.LoadAd(Request);
        world.Seconds(1.1);

        ad.Show();
        // The video runs for 15 s. At 14.9 s no reward has been paid, and the remaining 0.1 s is
        // rounded up to 1.
        world.Seconds(14.9);
        Assert.Equal(["loaded"], events.Names);
        Assert.Equal(1, world.Service.Current!.SecondsToReward);
        // The video stays open after its end and has paid only once, although 10 more seconds
        // pass; the click then closes it.
        world.Seconds(10);
        world.Click(CloseButton(world, FullScreenAdKind.RewardedVideo));

        Assert.Equal(["loaded", "reward 1 reward", "closed"], events.Names);
        // The callbacks arrive on a thread other than the test's, so handlers must not assume the
        // caller's thread.
        Assert.All(events.Threads, t => Assert.NotEqual(Environment.CurrentManagedThreadId, t));
    }

    [Fact]
    public void RewardedVideo_SkippedBeforeTheEnd_PaysNothing()
    {
        using var world = new OfflineWorld();
        var ad = world.Service.CreateRewardedAd("unit");
        var events = EventLog.Watch(ad);
        ad.LoadAd(Request);
        world.Seconds(1.1);

        ad.Show();
        // One second short of the end. The 5 s after the skip would reveal a reward paid late.
        world.Seconds(14);
        world.Tap(KeyCode.Escape);
        world.Seconds(5);

        Assert.False(world.Service.IsSuspending);
        Assert.Equal(["loaded", "closed"], events.Names);
    }

    [Fact]
    public void RewardedVideo_ShowWithoutAnAd_OrOverAnother_FailsToShow()
    {
        var (world, interstitial, _) = LoadedInterstitial();
        using var _w = world;
        var rewarded = world.Service.CreateRewardedAd("unit");
        var events = EventLog.Watch(rewarded);

        // Nothing has been loaded yet, so this attempt fails. The later one fails although its ad
        // is loaded, because the interstitial already holds the screen and stays the current ad.
        rewarded.Show();
        world.Frame();
        rewarded.LoadAd(Request);
        world.Seconds(1.1);
        interstitial.Show();
        rewarded.Show();
        world.Frame();

        Assert.Equal(["show failed The ad is not loaded. (code 4)", "loaded", "show failed Another ad is showing. (code 4)"], events.Names);
        Assert.Equal(FullScreenAdKind.Interstitial, world.Service.Current!.Kind);
    }

    [Fact]
    public void RewardedInterstitial_PaysItsCallback_DismissesOnce_AndCannotShowAgain()
    {
        using var world = new OfflineWorld();
        IRewardedInterstitialAd? loaded = null;
        // This kind of ad is delivered through a callback, so the variable stays null until the
        // loading time has passed.
        world.Service.LoadRewardedInterstitialAd("unit", Request, (ad, error) => loaded = ad);
        world.Seconds(1.1);
        var events = new EventLog();
        loaded!.OnAdDidDismissFullScreenContent += (_, _) => events.Add("dismissed");
        loaded.OnAdFailedToPresentFullScreenContent += (_, e) => events.Add("failed " + e);

        loaded.Show(r => events.Add($"reward {r.Amount}"));
        Assert.Equal(FullScreenAdKind.RewardedInterstitial, world.Service.Current!.Kind);
        world.Seconds(10.1);
        world.Tap(KeyCode.Escape);
        // The second show brings its own reward callback, so a second payment would appear in the
        // log as "paid twice".
        loaded.Show(_ => events.Add("paid twice"));
        world.Frame();

        Assert.Equal(["reward 1", "dismissed", "failed The ad was already shown. (code 4)"], events.Names);
    }

    [Fact]
    public void FullScreenDrawing_LabelsTheAd_AndCountsDown_InFramesOfItsOwn()
    {
        using var world = new OfflineWorld();
        var ad = world.Service.CreateRewardedAd("unit");
        ad.LoadAd(Request);
        world.Seconds(1.1);
        ad.Show();

        // 15 - 3.5 leaves 11.5 s, which the countdown rounds up to 12.
        world.Seconds(3.5);

        // The game's own frames are suspended, so the ad has to keep the picture moving with
        // frames it draws itself.
        Assert.True(world.Canvas.OwnFrames > 200);
        var texts = world.Canvas.Texts.ToList();
        Assert.Contains("Advertisement", texts);
        Assert.Contains("Reward in 12 s", texts);
        Assert.Contains("Skip (no reward)", texts);
        Assert.Contains("Test Truck", texts);
        // The first call covers the whole 1280 × 720 screen, so everything else is drawn on top of
        // it.
        Assert.Equal(new AdRect(0, 0, 1280, 720), world.Canvas.Calls[0].Rect);
    }
}
