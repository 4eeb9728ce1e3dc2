namespace TruckGame.Host.Ads;

/// <summary>A rewarded video of the <see cref="OfflineAdService"/>: pays only when watched to the end.</summary>
/// <remarks>State changes on the main thread; its events are raised on thread-pool threads.</remarks>
public sealed class OfflineRewardedAd : OfflineFullScreenAdObject, IRewardedAd
{
    internal OfflineRewardedAd(OfflineAdService service, string adUnitId)
        : base(service, adUnitId)
    {
    }

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    /// <inheritdoc />
    public event EventHandler<RewardEventArgs>? OnUserEarnedReward;

    /// <inheritdoc />
    public void Show()
    {
        if (!IsLoaded())
        {
            FailToShow("The ad is not loaded.");
            return;
        }
        var reward = Service.Options.Reward;
        if (!Open(FullScreenAdKind.RewardedVideo, 0f, Service.Options.RewardedVideoSeconds,
                () => Service.Raise(() => OnUserEarnedReward?.Invoke(this, new RewardEventArgs(reward)))))
        {
            FailToShow("Another ad is showing.");
        }
    }

    private void FailToShow(string why) =>
        Service.Raise(() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(new AdError(AdError.ShowFailedCode, why))));
}
