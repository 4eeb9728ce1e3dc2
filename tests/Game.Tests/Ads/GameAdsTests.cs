/*
 * Checks the ad manager that GameAds.Start makes for a running game, and what the class-level show
 * calls do when there is no manager. Both tests touch static state of AdManager_Quillon, so each
 * resets it first and calls GameAds.End in a finally block, even when an assertion fails.
 */
using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Ads;

/// <summary>The ad manager the game makes at start-up, and the class-level calls without one.</summary>
[Collection(AdsCollection.Name)]
public class GameAdsTests
{
    [Fact]
    public void ManagerMadeAtStart_IsKeptAcrossSceneLoads_WithTheGamesAdUnits()
    {
        AdManager_Quillon.ResetClassState();
        // The scripted service takes the place of a real one, so starting the manager contacts no
        // ad network.
        using var game = GameTestKit.Create(new TestGameOptions { Configure = o => o.AdService = static _ => new ScriptedAdService() });
        try
        {
            var manager = GameAds.Start(game.Host);
            game.Load(SceneNames.Levels);
            game.RunFrames(3);
            game.Load(SceneNames.Loading);

            Assert.True(manager.SceneObject.IsAlive);
            Assert.Same(manager, AdManager_Quillon.instance);
            // Two scene loads must neither destroy the manager nor leave a second one beside it.
            Assert.Single(game.Host.FindAll<AdManager_Quillon>());
            Assert.Equal(2, AdManager_Quillon.arrayOfInterstitialID_Quillon.Count);
            Assert.Equal(GameAdUnits.RewardedInterstitialAdUnit, AdManager_Quillon.fixedRewardedInterstitialID_Quillon);
        }
        finally
        {
            GameAds.End();
        }
    }

    [Fact]
    public void ClassLevelCalls_WithoutAManager_WriteTheNoAdLines_ToTheGamesLog()
    {
        AdManager_Quillon.ResetClassState();
        using var log = new Log(toConsole: false);
        using var lines = log.Capture();
        AdManager_Quillon.UseClassLog(log);
        try
        {
            AdManager_Quillon.ShowInterstitial();
            AdManager_Quillon.ShowRewardedInterstitial(null);
            AdManager_Quillon.ShowRewardBasedVideo(null);

            // ShowInterstitial and ShowRewardedInterstitial write the same line, so it appears
            // twice; only the video call has its own wording.
            Assert.Equal(2, lines.Count("Not A single Interstitial Ad Loaded Yet!"));
            Assert.Equal(1, lines.Count("Not A single rewarded video Ad Loaded Yet!"));
        }
        finally
        {
            GameAds.End();
        }
    }
}
