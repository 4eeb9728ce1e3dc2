/*
 * Loads the game's registered scenes by name in the test host and checks that they run without
 * reported errors. The names come from a short-lived game, so a newly registered scene gets its
 * own test case with no change here. The ad manager's class state outlives a single game, so both
 * tests reset it before they build theirs.
 */
using TruckGame.Shared;
using TruckGame.Host;
using TruckGame.Scenes;

namespace TruckGame.Tests.Scenes;

// Scenes hold the ad manager, whose class state is one for the whole program.
[Collection(Ads.AdsCollection.Name)]
public class SceneLintTests
{
    public static TheoryData<string> SceneNamesToBuild()
    {
        using var game = GameTestKit.Create();
        var host = game.Host;
        var data = new TheoryData<string>();
        foreach (var name in host.SceneNames)
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNamesToBuild))]
    public void Scene_BuildsAndRuns_Headless_WithoutFaults(string scene)
    {
        // With the ad network and the ad manager made first, as the program runs every scene.
        Quillon.AdManager_Quillon.ResetClassState();
        using var game = GameTestKit.Create(ads: true);
        var host = game.Host;
        TruckGame.Ads.GameAds.Start(host);
        try
        {
            host.LoadScene(scene);
            host.RunFrames(30);
            Assert.Equal(scene, host.ActiveSceneName);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // Runs even when a check above fails, so ads started for this scene are ended before
            // the next case starts its own.
            TruckGame.Ads.GameAds.End();
        }
    }

    [Fact]
    public void MenuScene_OpensOnTheMainMenu_OverTheTruckOnItsStand()
    {
        Quillon.AdManager_Quillon.ResetClassState();
        using var game = GameTestKit.Create();
        game.Load(SceneNames.MainMenuAndGarage);
        Assert.Equal("Main Menu Panel", game.Host.UI.ActiveScope?.SceneObject.Name);
        Assert.Contains(game.Host.Graphics.Recorder.Commands, c => c.Text == "Play");
        Assert.NotNull(game.Host.FindWithTag(GameTags.Player));
    }
}
