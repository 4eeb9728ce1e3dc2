/*
 * Polls six keys each frame and passes a press to the matching ad call, so each ad kind can be
 * tried by hand. The two rewarded kinds also take a callback, which counts and logs a payout
 * whenever it is invoked.
 */
using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>The keys of the ads test scene: I interstitial, V rewarded video, R rewarded interstitial, B and N the rectangle banner, T the top banner.</summary>
public sealed class AdsTestKeys : Component
{
    public int rewardsPaid;

    private Action? payReward;

    protected override void OnFirstFrame() =>
        Log.Info("Ads_Test keys: I interstitial, V rewarded video, R rewarded interstitial, B/H show/hide rectangle banner, T top banner");

    protected override void OnFrame()
    {
        // Created on the first frame and kept, so both rewarded calls share one delegate and later
        // frames allocate none.
        payReward ??= PayReward;
        if (Input.GetKeyDown(KeyCode.I))
        {
            AdManager_Quillon.ShowInterstitial();
        }
        if (Input.GetKeyDown(KeyCode.V))
        {
            AdManager_Quillon.ShowRewardBasedVideo(payReward);
        }
        if (Input.GetKeyDown(KeyCode.R))
        {
            AdManager_Quillon.ShowRewardedInterstitial(payReward);
        }
        if (Input.GetKeyDown(KeyCode.B))
        {
            AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        }
        if (Input.GetKeyDown(KeyCode.H))
        {
            AdManager_Quillon.HideRectangleBanner();
        }
        if (Input.GetKeyDown(KeyCode.T))
        {
            // With no manager instance yet, the press does nothing.
            AdManager_Quillon.instance?.ShowTopBanners();
        }
    }

    private void PayReward()
    {
        // Raised before logging, so the first payout logs 1.
        rewardsPaid++;
        Log.Info("Ads_Test: reward paid (" + rewardsPaid + ")");
    }
}
