using System.Collections;
using Quillon;
using TruckGame.Host.Ads;
using TruckGame.Host;

namespace TruckGame.Ads;

/// <summary>
/// One interstitial of the service for one ad unit identifier: reloads after a close and retries a
/// failed load 10 s of game time later, at most 6 times in a row.
/// </summary>
/// <remarks>
/// Events arrive on any thread and are handed to the main thread, so the counter, the ad object
/// and the retry sequences are only touched there. Made by plain construction; attached to no object.
/// </remarks>
public sealed class InterstitialObject : Component
{
    private static readonly WaitForSeconds RetryWait = new(10f);

    public string advertisementID = "";
    public IInterstitialAd? interstitial;
    public int interstitialAdCounter = 0;
    public int interstitialAdMaxCount = 5;

    private AdSlotContext? context;

    private AdSlotContext Context => context ??= AdManager_Quillon.SlotContext();

    public void SetAdvertisementIDTo(string id) => advertisementID = id;

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var ad = Context.Service.CreateInterstitialAd(advertisementID);
        interstitial = ad;
        ad.OnAdLoaded += HandleOnAdLoaded;
        ad.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        ad.OnAdOpening += HandleOnAdOpened;
        ad.OnAdClosed += HandleOnAdClosed;
        ad.LoadAd(CreateAdRequest());
    }

    public bool IsLoaded() => interstitial?.IsLoaded() ?? false;

    public void Show()
    {
        if (IsLoaded())
        {
            interstitial!.Show();
        }
    }

    private AdRequest CreateAdRequest() => Context.CreateAdRequest();

    private void HandleOnAdLoaded(object? sender, EventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        interstitialAdCounter = 0;
        Context.Log.Info("HandleAdLoaded event received");
    });

    private void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        // The test is "at most", so counters 0 to 5 retry: 6 retries and 7 loads in all.
        if (interstitialAdCounter <= interstitialAdMaxCount)
        {
            Context.StartSequence(sendInterstitalRequest());
            interstitialAdCounter++;
        }
        Context.Log.Info("HandleFailedToReceiveAd event received with message: " + args);
    });

    private void HandleOnAdOpened(object? sender, EventArgs args) =>
        Context.Dispatcher.Enqueue(() => Context.Log.Info("HandleAdOpened event received"));

    private void HandleOnAdClosed(object? sender, EventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        RequestInterstitial();
        Context.Log.Info("HandleAdClosed event received");
    });

    private IEnumerator sendInterstitalRequest()
    {
        yield return RetryWait;
        RequestInterstitial();
    }
}
