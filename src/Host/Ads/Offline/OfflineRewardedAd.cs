namespace TruckGame.Host.Ads;

/// <summary>A rewarded video of the <see cref="OfflineAdService"/>: pays only when watched to the end.</summary>
/// <remarks>State changes on the main thread; its events are raised on thread-pool threads.</remarks>
public sealed class OfflineRewardedAd : IRewardedAd
{
    private readonly OfflineAdService _service;
    private volatile AdCreative? _creative;

    internal OfflineRewardedAd(OfflineAdService service, string adUnitId)
    {
        _service = service;
        AdUnitId = adUnitId;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    /// <inheritdoc />
    public event EventHandler<RewardEventArgs>? OnUserEarnedReward;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The ad unit identifier it was created for.</summary>
    public string AdUnitId { get; }

    /// <inheritdoc />
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _service.ScheduleLoad(AdUnitId,
            creative =>
            {
                _creative = creative;
                _service.Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
            },
            error => _service.Raise(() => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error))));
    }

    /// <inheritdoc />
    public bool IsLoaded() => _creative != null;

    /// <inheritdoc />
    public void Show()
    {
        if (_creative is not { } creative)
        {
            FailToShow("The ad is not loaded.");
            return;
        }
        var reward = _service.Options.Reward;
        var ad = new FullScreenAd(FullScreenAdKind.RewardedVideo, creative, 0f, _service.Options.RewardedVideoSeconds,
            onEarned: () => _service.Raise(() => OnUserEarnedReward?.Invoke(this, new RewardEventArgs(reward))),
            onClosed: () => _service.Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty)));
        if (!_service.Open(ad))
        {
            FailToShow("Another ad is showing.");
            return;
        }
        _creative = null;
    }

    private void FailToShow(string why) =>
        _service.Raise(() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(new AdError(AdError.ShowFailedCode, why))));
}
