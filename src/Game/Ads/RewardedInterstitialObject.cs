using Quillon;
using TruckGame.Host.Ads;
using TruckGame.Host;

namespace TruckGame.Ads;

/// <summary>
/// One rewarded interstitial: loads once with the fixed rewarded-interstitial identifier, pays an
/// earned reward to the caller's reward callback, and is empty for good once its ad has been
/// dismissed, has failed to appear, or its only load has failed.
/// </summary>
/// <remarks>
/// The load's completion, the ad's events and the reward arrive on any thread and are handed to
/// the main thread. Made by plain construction; attached to no object.
/// </remarks>
public sealed class RewardedInterstitialObject : Component
{
    public string advertisementID = "";
    public IRewardedInterstitialAd? rewardedInterstitialAd;
    public Action? receivedAction;

    private AdSlotContext? context;
    private Action<Reward>? onReward;

    private AdSlotContext Context => context ??= AdManager_Quillon.SlotContext();

    public void SetAdvertisementIDTo(string id) => advertisementID = id;

    public void RequestRewardedInterstitialAd()
    {
        var request = CreateAdRequest();
        Context.Service.LoadRewardedInterstitialAd(AdManager_Quillon.fixedRewardedInterstitialID_Quillon, request, HandleLoadCompleted);
    }

    public bool IsLoaded() => rewardedInterstitialAd != null;

    public void Show(Action? _action)
    {
        if (rewardedInterstitialAd == null)
        {
            return;
        }
        receivedAction = _action;
        rewardedInterstitialAd.Show(onReward ??= HandleReward);
    }

    private AdRequest CreateAdRequest() => Context.CreateAdRequest();

    private void HandleLoadCompleted(IRewardedInterstitialAd? ad, AdError? error) => Context.Dispatcher.Enqueue(() =>
    {
        if (ad == null || error != null)
        {
            return;
        }
        rewardedInterstitialAd = ad;
        ad.OnAdDidDismissFullScreenContent += HandleSpent;
        ad.OnAdFailedToPresentFullScreenContent += HandleSpent;
    });

    private void HandleSpent(object? sender, EventArgs args) => Context.Dispatcher.Enqueue(() => rewardedInterstitialAd = null);

    private void HandleReward(Reward reward) => Context.Dispatcher.Enqueue(() => receivedAction?.Invoke());
}
