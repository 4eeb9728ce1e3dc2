namespace TruckGame.Host.Ads;

/// <summary>A loaded rewarded interstitial of the <see cref="OfflineAdService"/>: shown once, pays only when watched to the end.</summary>
/// <remarks>State changes on the main thread; its events and the reward callback run on thread-pool threads.</remarks>
public sealed class OfflineRewardedInterstitialAd : IRewardedInterstitialAd
{
    private readonly OfflineAdService _service;
    private readonly AdCreative _creative;
    private bool _spent;

    internal OfflineRewardedInterstitialAd(OfflineAdService service, AdCreative creative)
    {
        _service = service;
        _creative = creative;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;

    /// <inheritdoc />
    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        if (_spent)
        {
            FailToPresent("The ad was already shown.");
            return;
        }
        var reward = _service.Options.Reward;
        var ad = new FullScreenAd(FullScreenAdKind.RewardedInterstitial, _creative, 0f, _service.Options.RewardedInterstitialSeconds,
            onEarned: () => _service.Raise(() => onUserEarnedReward(reward)),
            onClosed: () => _service.Raise(() => OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty)));
        _spent = true;
        if (!_service.Open(ad))
        {
            FailToPresent("Another ad is showing.");
        }
    }

    private void FailToPresent(string why) =>
        _service.Raise(() => OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs(new AdError(AdError.ShowFailedCode, why))));
}
