using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// "Ads_Test": the ad manager with its configuration, and keys that ask for each kind of ad, over
/// the day road of the render test so the ads are seen on top of a game picture.
/// The game makes its manager once at start; one made here as well only hands over the same configuration.
/// </summary>
public static class AdsTestScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = DevSceneNames.AdsTest;

    /// <summary>The ad unit every rewarded-interstitial slot loads with.</summary>
    public const string RewardedInterstitialAdUnit = GameAdUnits.RewardedInterstitialAdUnit;

    /// <summary>Builds the scene.</summary>
    public static void Build(GameHost host)
    {
        RenderTestScene.Builder(night: false)(host);
        GameAdService.EnsureInstalled(host);
        host.CreateObject("AdManager").AddComponent<AdManager_Quillon>(Configure);
        host.CreateObject("AdsTestKeys").AddComponent<AdsTestKeys>();
    }

    /// <summary>The manager's configuration: the game's own.</summary>
    public static void Configure(AdManager_Quillon m) => GameAdUnits.Configure(m);
}
