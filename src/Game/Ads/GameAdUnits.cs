using Quillon;

namespace TruckGame.Ads;

/// <summary>The game's advertising configuration: the application identifiers and the ad unit lists the ad manager is set up with.</summary>
public static class GameAdUnits
{
    private const string Publisher = "ca-app-pub-4518290063377215";

    /// <summary>The ad unit every rewarded-interstitial slot loads with.</summary>
    public const string RewardedInterstitialAdUnit = Publisher + "/8830216475";

    /// <summary>Sets the ad manager's configuration.</summary>
    public static void Configure(AdManager_Quillon m)
    {
        ArgumentNullException.ThrowIfNull(m);
        m.android_AppID_Quillon = Publisher + "~6104937251";
        m.Android_arrayOfBannerID_Quillon = [Publisher + "/2950183746"];
        m.Android_arrayOfBannerID2_Quillon = [Publisher + "/3061294857"];
        m.Android_arrayOfRectangleBannerID_Quillon = [Publisher + "/4172305968"];
        m.Android_arrayOfInterstitialID_Quillon = [Publisher + "/5283417079", Publisher + "/5394528180"];
        m.Android_arrayOfRewardedInterstitialID_Quillon = [Publisher + "/6405639291"];
        m.Android_arrayOfRewardedVideoID_Quillon = [Publisher + "/7516740302", Publisher + "/7627851413"];
        m.iOS_AppID_Quillon = Publisher + "~9738962524";
        m.iOS_arrayOfBannerID_Quillon = [Publisher + "/1849073635"];
        m.iOS_arrayOfInterstitialID_Quillon = [Publisher + "/1950184746"];
        m.iOS_arrayOfRewardedVideoID_Quillon = [Publisher + "/2061295857"];
        m.rewardedInterstitialAdUnitID_Quillon = RewardedInterstitialAdUnit;
    }
}
