using Quillon;
using TruckGame.Host.Ads;

namespace TruckGame.Ads;

/// <summary>
/// The shape the four banner slots share: one banner view of the service for one ad unit
/// identifier, followed in two flags.
/// </summary>
/// <remarks>
/// The view's events may arrive on any thread; the handlers touch only the two flags (each read
/// and write atomic, no order between them relied on) and the thread-safe log.
/// </remarks>
public abstract class BannerSlot<TPosition>
    where TPosition : struct, Enum
{
    public string advertisementID = "";
    public IBannerView? bannerView;
    public volatile bool isBannerLoaded;
    public volatile bool isBannerShown;

    private AdSlotContext? context;

    private protected abstract AdSize Size { get; }

    private protected abstract AdPosition AnchorFor(TPosition bannerAdPosition);

    /// <summary>Where <see cref="Show"/> moves the view, or null to leave it where it was created.</summary>
    private protected virtual AdPosition? MoveOnShow => null;

    private protected virtual bool StartsHidden => false;

    private AdSlotContext Context => context ??= AdManager_Quillon.SlotContext();

    public void SetAdvertisementIDTo(string id) => advertisementID = id;

    public void RequestBanner(TPosition bannerAdPosition)
    {
        bannerView?.Destroy();
        var view = Context.Service.CreateBannerView(advertisementID, Size, AnchorFor(bannerAdPosition));
        bannerView = view;
        view.OnAdLoaded += HandleAdLoaded;
        view.OnAdFailedToLoad += HandleAdFailedToLoad;
        view.OnAdOpening += HandleAdOpened;
        view.OnAdClosed += HandleAdClosed;
        view.LoadAd(CreateAdRequest());
        isBannerShown = true;
        if (StartsHidden)
        {
            Hide();
        }
    }

    public bool IsLoaded() => isBannerLoaded;

    public bool IsShowing() => isBannerShown;

    public void Show(TPosition bannerAdPosition)
    {
        isBannerShown = true;
        bannerView?.Show();
        if (MoveOnShow is AdPosition to)
        {
            bannerView?.SetPosition(to);
        }
    }

    public void Hide()
    {
        if (!isBannerShown)
        {
            return;
        }
        bannerView?.Hide();
        isBannerShown = false;
    }

    private AdRequest CreateAdRequest() => Context.CreateAdRequest();

    private void HandleAdLoaded(object? sender, EventArgs args)
    {
        isBannerLoaded = true;
        Context.Log.Info("HandleAdLoaded event received");
    }

    private void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Context.Log.Info("HandleFailedToReceiveAd event received with message: " + args);

    private void HandleAdOpened(object? sender, EventArgs args) => Context.Log.Info("HandleAdOpened event received");

    private void HandleAdClosed(object? sender, EventArgs args)
    {
        isBannerLoaded = false;
        isBannerShown = false;
        Context.Log.Info("HandleAdClosed event received");
    }
}
