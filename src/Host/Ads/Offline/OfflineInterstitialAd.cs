namespace TruckGame.Host.Ads;

/// <summary>An interstitial of the <see cref="OfflineAdService"/>: closable after a few seconds.</summary>
/// <remarks>State changes on the main thread; its events are raised on thread-pool threads.</remarks>
public sealed class OfflineInterstitialAd : IInterstitialAd
{
    private readonly OfflineAdService _service;
    private volatile AdCreative? _creative;
    private bool _destroyed;

    internal OfflineInterstitialAd(OfflineAdService service, string adUnitId)
    {
        _service = service;
        AdUnitId = adUnitId;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdOpening;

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
                if (_destroyed)
                {
                    return;
                }
                _creative = creative;
                _service.Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
            },
            error =>
            {
                if (!_destroyed)
                {
                    _service.Raise(() => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
                }
            });
    }

    /// <inheritdoc />
    public bool IsLoaded() => _creative != null && !_destroyed;

    /// <inheritdoc />
    public void Show()
    {
        if (_creative is not { } creative || _destroyed)
        {
            return;
        }
        var ad = new FullScreenAd(FullScreenAdKind.Interstitial, creative, _service.Options.InterstitialCloseDelaySeconds, 0f,
            onEarned: null,
            onClosed: () => _service.Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty)));
        if (_service.Open(ad))
        {
            // Shown once per load.
            _creative = null;
            _service.Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        }
    }

    /// <inheritdoc />
    public void Destroy()
    {
        _destroyed = true;
        _creative = null;
    }
}
