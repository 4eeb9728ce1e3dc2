namespace TruckGame.Host.Ads;

/// <summary>An interstitial of the <see cref="OfflineAdService"/>: closable after a few seconds.</summary>
/// <remarks>State changes on the main thread; its events are raised on thread-pool threads.</remarks>
public sealed class OfflineInterstitialAd : OfflineFullScreenAdObject, IInterstitialAd
{
    internal OfflineInterstitialAd(OfflineAdService service, string adUnitId)
        : base(service, adUnitId)
    {
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <inheritdoc />
    public void Show()
    {
        if (Open(FullScreenAdKind.Interstitial, Service.Options.InterstitialCloseDelaySeconds, 0f, onEarned: null))
        {
            Service.Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        }
    }

    /// <inheritdoc />
    public void Destroy() => Release();
}
