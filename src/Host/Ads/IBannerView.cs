namespace TruckGame.Host.Ads;

/// <summary>A banner view: a strip of the screen that shows an ad at its anchor.</summary>
/// <remarks>Calls on the main thread; events on any thread (see <see cref="IAdService"/>).</remarks>
public interface IBannerView
{
    /// <summary>The view holds an ad.</summary>
    event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>A load failed; the view holds nothing new.</summary>
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <summary>The player opened the banner's ad.</summary>
    event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>The player came back from the banner's ad.</summary>
    event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Asks the network to fill the view.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the view.</summary>
    void Show();

    /// <summary>Hides the view; it keeps its ad.</summary>
    void Hide();

    /// <summary>Moves the view to another anchor.</summary>
    void SetPosition(AdPosition position);

    /// <summary>Removes the view for good; it raises no further events.</summary>
    void Destroy();
}
