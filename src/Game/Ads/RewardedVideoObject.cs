using System.Collections;
using System.Globalization;
using Quillon;
using TruckGame.Host.Ads;
using TruckGame.Host;

namespace TruckGame.Ads;

/// <summary>
/// One rewarded video of the service for one ad unit identifier: pays an earned reward to the ad
/// manager's broadcast and to the caller's reward callback, reloads after a close, and retries a
/// failed load or show 10 s of game time later, at most 6 times in a row.
/// </summary>
/// <remarks>
/// Events arrive on any thread and are handed to the main thread: the reward callback runs there,
/// once per reward the service reports. Made by plain construction; attached to no object.
/// </remarks>
public sealed class RewardedVideoObject : Component
{
    private static readonly WaitForSeconds RetryWait = new(10f);

    public string advertisementID = "";
    public IRewardedAd? rewardBasedVideo;
    public Action? receivedAction;
    public int rewardedAdCounter = 0;
    public int rewardedAdMaxCount = 5;

    private AdSlotContext? context;

    private AdSlotContext Context => context ??= AdManager_Quillon.SlotContext();

    public void SetAdvertisementIDTo(string id) => advertisementID = id;

    public void RequestRewardBasedVideo()
    {
        // The previous ad object is dropped without a word to the service.
        var ad = Context.Service.CreateRewardedAd(advertisementID);
        rewardBasedVideo = ad;
        ad.OnAdLoaded += HandleRewardedAdLoaded;
        ad.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleRewardedAdClosed;
        ad.LoadAd(CreateAdRequest());
    }

    public bool IsLoaded() => rewardBasedVideo?.IsLoaded() ?? false;

    public void Show(Action? _action)
    {
        if (IsLoaded())
        {
            receivedAction = _action;
            rewardBasedVideo!.Show();
        }
    }

    private AdRequest CreateAdRequest() => Context.CreateAdRequest();

    private void HandleRewardedAdLoaded(object? sender, EventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        rewardedAdCounter = 0;
        Context.Log.Info("HandleRewardedAdLoaded event received");
    });

    private void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        RetryIfAllowed();
        Context.Log.Info("HandleRewardedAdFailedToLoad event received with message: " + args);
    });

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        RetryIfAllowed();
        Context.Log.Info("HandleRewardedAdFailedToShow event received with message: " + args);
    });

    private void HandleRewardedAdClosed(object? sender, EventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        RequestRewardBasedVideo();
        Context.Log.Info("HandleRewardedAdClosed event received");
    });

    private void HandleUserEarnedReward(object? sender, RewardEventArgs args) => Context.Dispatcher.Enqueue(() =>
    {
        AdManager_Quillon.FireRewardedVideoEvent(true);
        receivedAction?.Invoke();
        Context.Log.Info("HandleRewardedAdRewarded event received for "
            + args.Reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Reward.Type);
    });

    // Failed loads and failed shows count against one bound: counters 0 to 5 retry.
    private void RetryIfAllowed()
    {
        if (rewardedAdCounter <= rewardedAdMaxCount)
        {
            Context.StartSequence(sendRequest());
            rewardedAdCounter++;
        }
    }

    private IEnumerator sendRequest()
    {
        yield return RetryWait;
        RequestRewardBasedVideo();
    }
}
