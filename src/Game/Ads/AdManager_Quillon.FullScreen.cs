using TruckGame.Menus;
using TruckGame.Shared;

namespace Quillon;

public sealed partial class AdManager_Quillon
{
    private const string NoInterstitialLine = "Not A single Interstitial Ad Loaded Yet!";
    private const string NoRewardedVideoLine = "Not A single rewarded video Ad Loaded Yet!";

    /// <summary>Whether stored "RemoveAds" is exactly 1.</summary>
    public static bool isAdsRemoved() => ReadsSet1(ProgressKeys.RemoveAds);

    // Interstitials answer to "_RemoveAds", a key of its own, not to "RemoveAds".
    public static void ShowInterstitial()
    {
        if (ReadsSet1(ProgressKeys._RemoveAds))
        {
            return;
        }
        foreach (var slot in arrayOfInititials_Quillon)
        {
            if (slot.IsLoaded())
            {
                slot.Show();
                return;
            }
        }
        ManagerLog?.Info(NoInterstitialLine);
    }

    public static void ShowRewardedInterstitial(Action? rc)
    {
        if (ReadsSet1(ProgressKeys._RemoveAds))
        {
            return;
        }
        foreach (var slot in arrayOfRewardedInititials_Quillon)
        {
            if (slot.IsLoaded())
            {
                slot.Show(rc);
                return;
            }
        }
        // The interstitial's line, word for word.
        ManagerLog?.Info(NoInterstitialLine);
    }

    public static void ShowRewardBasedVideo(Action? rc)
    {
        if (isAdsRemoved())
        {
            return;
        }
        foreach (var slot in arrayOfRewardedVideo_Quillon)
        {
            if (slot.IsLoaded())
            {
                slot.Show(rc);
                return;
            }
        }
        ManagerLog?.Info(NoRewardedVideoLine);
    }

    // All three availability queries answer to "RemoveAds", also for the kinds shown under "_RemoveAds".
    public static bool isInterstitialAvailable() => !isAdsRemoved() && arrayOfInititials_Quillon.Exists(static s => s.IsLoaded());

    public static bool isRewardedInterstitialAvailable() => !isAdsRemoved() && arrayOfRewardedInititials_Quillon.Exists(static s => s.IsLoaded());

    public static bool isRewardedVideoAvailable() => !isAdsRemoved() && arrayOfRewardedVideo_Quillon.Exists(static s => s.IsLoaded());

    /// <summary>The reward broadcast: silent unless <see cref="isRewardBasedAd"/> was set, which it clears.</summary>
    public static void FireRewardedVideoEvent(bool result)
    {
        if (!isRewardBasedAd)
        {
            return;
        }
        isRewardBasedAd = false;
        rewarderVideoEvent?.Invoke(result);
    }
}
