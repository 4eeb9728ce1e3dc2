namespace TruckGame.Host.Ads;

/// <summary>A banner view of the <see cref="OfflineAdService"/>: drawn at its anchor once it holds an ad and while shown.</summary>
/// <remarks>
/// State changes on the main thread; its events are raised on thread-pool threads. The house
/// banners open nothing, so the opening and closed events never come from this network.
/// </remarks>
public sealed class OfflineBannerView : IBannerView
{
    private readonly OfflineAdService _service;

    internal OfflineBannerView(OfflineAdService service, string adUnitId, AdSize size, AdPosition position)
    {
        _service = service;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <inheritdoc />
    /// <remarks>Never raised: a house banner opens nothing.</remarks>
    public event EventHandler<EventArgs>? OnAdOpening
    {
        add { }
        remove { }
    }

    /// <inheritdoc />
    /// <remarks>Never raised: a house banner opens nothing.</remarks>
    public event EventHandler<EventArgs>? OnAdClosed
    {
        add { }
        remove { }
    }

    /// <summary>The ad unit identifier it was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>Its size in reference pixels.</summary>
    public AdSize Size { get; }

    /// <summary>Its anchor.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>Whether it is shown (a view starts shown, as a phone's does).</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>The ad it holds, or null before its first fill.</summary>
    public AdCreative? Creative { get; private set; }

    /// <summary>Whether it is drawn: it holds an ad, is shown and was not destroyed.</summary>
    public bool IsOnScreen => Visible && Creative != null && !Destroyed;

    /// <summary>Whether it was destroyed.</summary>
    public bool Destroyed { get; private set; }

    /// <inheritdoc />
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _service.ScheduleLoad(AdUnitId,
            creative =>
            {
                if (Destroyed)
                {
                    return;
                }
                Creative = creative;
                _service.Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
            },
            error =>
            {
                if (!Destroyed)
                {
                    _service.Raise(() => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
                }
            });
    }

    /// <inheritdoc />
    public void Show() => Visible = true;

    /// <inheritdoc />
    public void Hide() => Visible = false;

    /// <inheritdoc />
    public void SetPosition(AdPosition position) => Position = position;

    /// <inheritdoc />
    public void Destroy()
    {
        Destroyed = true;
        _service.Remove(this);
    }
}
