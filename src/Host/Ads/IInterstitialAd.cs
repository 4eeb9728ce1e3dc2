namespace TruckGame.Host.Ads;

/// <summary>An interstitial: a full-screen ad shown once per load.</summary>
/// <remarks>Calls on the main thread; events on any thread (see <see cref="IAdService"/>).</remarks>
public interface IInterstitialAd
{
    /// <summary>The ad is ready to show.</summary>
    event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>The load failed.</summary>
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <summary>The ad went up.</summary>
    event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>The player closed the ad; it is spent.</summary>
    event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Asks the network for an ad.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Whether an ad is loaded and not yet shown; safe to read while another thread loads.</summary>
    bool IsLoaded();

    /// <summary>Shows the loaded ad; does nothing when none is loaded.</summary>
    void Show();

    /// <summary>Releases the ad object; it raises no further events.</summary>
    void Destroy();
}
