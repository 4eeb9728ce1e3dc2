using TruckGame.Ads;
using TruckGame.Host.Ads;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace Quillon;

/// <summary>
/// The one entry point through which the game uses advertising. The first instance registers
/// itself and persists across scene loads; a later one only hands over its configuration and
/// removes itself. Game code calls the class-level operations without holding the instance.
/// </summary>
/// <remarks>
/// Everything here runs on the main thread. The service's initialisation completion may arrive on
/// another thread and is handed over through the main-thread dispatcher before it touches a list.
/// On the desktop the Android identifier lists are the ones used, as on the first platform the
/// game shipped on; the iOS lists are configuration only.
/// </remarks>
public sealed partial class AdManager_Quillon : Component
{
    public string? android_AppID_Quillon;
    public List<string> Android_arrayOfBannerID_Quillon = [];
    public List<string> Android_arrayOfBannerID2_Quillon = [];
    public List<string> Android_arrayOfRectangleBannerID_Quillon = [];
    public List<string> Android_arrayOfInterstitialID_Quillon = [];
    public List<string> Android_arrayOfRewardedInterstitialID_Quillon = [];
    public List<string> Android_arrayOfRewardedVideoID_Quillon = [];
    public string? iOS_AppID_Quillon;
    public List<string> iOS_arrayOfBannerID_Quillon = [];
    public List<string> iOS_arrayOfInterstitialID_Quillon = [];
    public List<string> iOS_arrayOfRewardedVideoID_Quillon = [];

    /// <summary>The ad unit every rewarded-interstitial slot loads with, whatever its own entry says.</summary>
    public string rewardedInterstitialAdUnitID_Quillon = "";

    private IAdService? service;

    protected override void OnCreate()
    {
        appID_Quillon = android_AppID_Quillon;
        arrayOfBannerID_Quillon = [.. Android_arrayOfBannerID_Quillon];
        arrayOfBannerID2_Quillon = [.. Android_arrayOfBannerID2_Quillon];
        arrayOfRectangleBannerID_Quillon = [.. Android_arrayOfRectangleBannerID_Quillon];
        arrayOfInterstitialID_Quillon = [.. Android_arrayOfInterstitialID_Quillon];
        arrayOfRewardedInterstitialID_Quillon = [.. Android_arrayOfRewardedInterstitialID_Quillon];
        arrayOfRewardedVideoID_Quillon = [.. Android_arrayOfRewardedVideoID_Quillon];
        fixedRewardedInterstitialID_Quillon = rewardedInterstitialAdUnitID_Quillon;

        if (instance == null)
        {
            instance = this;
            Host.KeepAcrossLoads(SceneObject);
        }
        else
        {
            Host.Destroy(SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!isAdsRemoved())
        {
            InitAdmob();
        }
    }

    public void RemoveAds() => Progress.SetInt(ProgressKeys.RemoveAds, ProgressKeys.Set1);

    public void AllowAds() => Progress.SetInt(ProgressKeys.RemoveAds, 0);

    public void Initialize()
    {
        RequestInterstitialAds();
        RequestRewardedInterstitialAds();
        RequestRewardBasedVideoAds();
    }

    public void ShowTopBanners()
    {
        ShowBanner(BannerAdPosition.TOPLeft);
        ShowBanner1(BannerAdPosition1.TOPLeft);
    }

    public void HideTopRightBanners()
    {
        ShowBanner(BannerAdPosition.TOPLeft);
        HideBanner1();
        ShowBanner2(BannerAdPosition2.TOP);
    }

    public void ShowTopRightBanners()
    {
        HideBanner2();
        ShowBanner1(BannerAdPosition1.TOPLeft);
    }
}
