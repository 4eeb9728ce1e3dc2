/*
 * Starts the host's advertising service and, once that reports back, fills the manager's static
 * lists with ad slots. InitAdmob passes on a static callback, which queues
 * OnInitializationComplete for the main thread; that logs the adapters and runs the setup methods.
 * Each setup method makes one slot per configured id, sets the id before requesting the ad, and
 * appends the slot in id order. The show methods take the first loaded slot, so the order of the
 * ids is their priority.
 */
using TruckGame.Ads;
using TruckGame.Host.Ads;

namespace Quillon;

public sealed partial class AdManager_Quillon
{
    private void InitAdmob()
    {
        service = Host.Ads;
        if (service == null)
        {
            // The slot lists then stay empty, and show calls find nothing to show.
            Log.Error("no advertising service in the host: no ads this run");
            return;
        }
        // The delegate is kept in a field, so a repeated call reuses it.
        service.Initialize(initializationCallback ??= HandleInitializationComplete);
    }

    // May run on any thread: the steps run on the main thread in a following frame.
    private static void HandleInitializationComplete(InitializationStatus status)
    {
        // Read once into a local, so the null check and the queued step use the same manager even
        // if the field changes meanwhile. With no manager the result is dropped.
        var manager = instance;
        manager?.Host.Dispatcher.Enqueue(() => manager.OnInitializationComplete(status));
    }

    private void OnInitializationComplete(InitializationStatus status)
    {
        // The states are logged, not looked at: slots are made even when no adapter is ready.
        foreach (var (name, adapter) in status.AdapterStatusMap)
        {
            // Only these two states are logged; another value would pass silently.
            switch (adapter.InitializationState)
            {
                case AdapterState.NotReady:
                    Log.Info("Adapter: " + name + " not ready.");
                    break;
                case AdapterState.Ready:
                    Log.Info("Adapter: " + name + " is initialized.");
                    break;
            }
        }
        SetupBanners1();
        SetupRectangleBanners();
        RequestInterstitialAds();
        RequestRewardedInterstitialAds();
        RequestRewardBasedVideoAds();
        // Means that the requests were made, not that an ad has arrived.
        Log.Info("Admob Initialized");
    }

    // Run by no operation: the BannerObject list stays empty.
    private static void SetupBanners()
    {
        // Takes the same ids as SetupBanners1, but with another slot class and position.
        foreach (var id in arrayOfBannerID_Quillon)
        {
            var slot = new BannerObject();
            slot.SetAdvertisementIDTo(id);
            slot.RequestBanner(BannerAdPosition.TOPLeft);
            arrayOfBanners_Quillon.Add(slot);
        }
    }

    private static void SetupBanners1()
    {
        foreach (var id in arrayOfBannerID_Quillon)
        {
            var slot = new BannerObject1();
            slot.SetAdvertisementIDTo(id);
            slot.RequestBanner(BannerAdPosition1.TopRight);
            // The slot is listed whether or not its ad has loaded; ShowFirstLoaded asks IsLoaded
            // each time and passes over those not ready.
            arrayOfBanners1_Quillon.Add(slot);
        }
    }

    // Run by no operation: the BannerObject2 list stays empty.
    private static void SetupBanners2()
    {
        // Reads an id list of its own, unlike the other two plain banner setups.
        foreach (var id in arrayOfBannerID2_Quillon)
        {
            var slot = new BannerObject2();
            slot.SetAdvertisementIDTo(id);
            slot.RequestBanner(BannerAdPosition2.BOTTOM);
            arrayOfBanners2_Quillon.Add(slot);
        }
    }

    private static void SetupRectangleBanners()
    {
        foreach (var id in arrayOfRectangleBannerID_Quillon)
        {
            var slot = new RectangleBannerObject();
            slot.SetAdvertisementIDTo(id);
            slot.RequestBanner(RectangleBannerAdPosition.BOTTOM);
            arrayOfRectangleBanners_Quillon.Add(slot);
        }
    }

    private static void RequestInterstitialAds()
    {
        foreach (var id in arrayOfInterstitialID_Quillon)
        {
            var slot = new InterstitialObject();
            slot.SetAdvertisementIDTo(id);
            slot.RequestInterstitial();
            // ShowInterstitial and isInterstitialAvailable both search this list.
            arrayOfInititials_Quillon.Add(slot);
        }
    }

    private static void RequestRewardedInterstitialAds()
    {
        foreach (var id in arrayOfRewardedInterstitialID_Quillon)
        {
            var slot = new RewardedInterstitialObject();
            slot.SetAdvertisementIDTo(id);
            slot.RequestRewardedInterstitialAd();
            // The reward callback is not given here but with each Show call.
            arrayOfRewardedInititials_Quillon.Add(slot);
        }
    }

    private static void RequestRewardBasedVideoAds()
    {
        foreach (var id in arrayOfRewardedVideoID_Quillon)
        {
            var slot = new RewardedVideoObject();
            slot.SetAdvertisementIDTo(id);
            slot.RequestRewardBasedVideo();
            // isRewardedVideoAvailable turns true once one slot here has loaded, unless ads are
            // removed.
            arrayOfRewardedVideo_Quillon.Add(slot);
        }
    }
}
