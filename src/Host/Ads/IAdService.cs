namespace TruckGame.Host.Ads;

/// <summary>
/// The advertising service: initialisation, banner views and full-screen ads. Made by the host
/// from <see cref="HostOptions.AdService"/> and found by ad code as <see cref="GameHost.Ads"/>.
/// </summary>
/// <remarks>
/// Operations are called on the main thread. Completion callbacks and the events of the ad objects
/// may be raised on any thread, as a real network raises them; ad code hands its work to the main
/// thread through <see cref="GameHost.Dispatcher"/>. The loaded flags of the ad objects may be read
/// on the main thread while another thread changes them.
/// </remarks>
public interface IAdService
{
    /// <summary>Starts the service; <paramref name="onComplete"/> gets the adapter states once it is ready.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>Creates a banner view of <paramref name="size"/> anchored at <paramref name="position"/>; it shows once loaded.</summary>
    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Creates an interstitial ad object for <paramref name="adUnitId"/>, not yet loading.</summary>
    IInterstitialAd CreateInterstitialAd(string adUnitId);

    /// <summary>Creates a rewarded ad object for <paramref name="adUnitId"/>, not yet loading.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);

    /// <summary>
    /// Loads a rewarded interstitial; <paramref name="onLoaded"/> gets the loaded ad and a null error,
    /// or a null ad and the error.
    /// </summary>
    void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded);
}
