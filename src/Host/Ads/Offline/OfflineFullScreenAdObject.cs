namespace TruckGame.Host.Ads;

/// <summary>
/// What the interstitial and the rewarded ad of the <see cref="OfflineAdService"/> share: a load
/// answered after the network's delay, the creative it filled with, and the loaded,
/// failed-to-load and closed events.
/// </summary>
/// <remarks>State changes on the main thread; events are raised on thread-pool threads.</remarks>
public abstract class OfflineFullScreenAdObject
{
    private volatile AdCreative? _creative;
    private volatile bool _destroyed;

    private protected OfflineFullScreenAdObject(OfflineAdService service, string adUnitId)
    {
        Service = service;
        AdUnitId = adUnitId;
    }

    /// <summary>The ad is ready to show.</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>The load failed.</summary>
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <summary>The player closed the ad; it is spent.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The ad unit identifier it was created for.</summary>
    public string AdUnitId { get; }

    private protected OfflineAdService Service { get; }

    /// <summary>Asks the network for an ad.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Service.ScheduleLoad(AdUnitId,
            creative =>
            {
                if (_destroyed)
                {
                    return;
                }
                _creative = creative;
                Service.Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
            },
            error =>
            {
                if (!_destroyed)
                {
                    Service.Raise(() => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
                }
            });
    }

    /// <summary>Whether an ad is loaded and not yet shown.</summary>
    public bool IsLoaded() => _creative != null;

    /// <summary>
    /// Puts the loaded ad up as a full-screen ad of <paramref name="kind"/>, spending it; false when
    /// nothing is loaded or another full-screen ad is up.
    /// </summary>
    private protected bool Open(FullScreenAdKind kind, float closeDelay, float rewardAfter, Action? onEarned)
    {
        if (_creative is not { } creative)
        {
            return false;
        }
        var ad = new FullScreenAd(kind, creative, closeDelay, rewardAfter, onEarned,
            onClosed: () => Service.Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty)));
        if (!Service.Open(ad))
        {
            return false;
        }
        _creative = null;
        return true;
    }

    private protected void Release()
    {
        _destroyed = true;
        _creative = null;
    }
}
