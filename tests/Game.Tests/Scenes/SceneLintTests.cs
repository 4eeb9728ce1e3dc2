using TruckGame.Shared;
using TruckGame.Host;
using TruckGame.Scenes;

namespace TruckGame.Tests.Scenes;

// Scenes make an ad manager or call its class-level operations, whose state the ad tests share.
[Collection(TruckGame.Tests.Ads.AdsCollection.Name)]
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
        // With the ad network, as the program runs every scene.
        using var game = GameTestKit.Create(ads: true);
        var host = game.Host;
        host.LoadScene(scene);
        host.RunFrames(30);
        Assert.Equal(scene, host.ActiveSceneName);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void MenuPlaceholder_SaysItIsAPlaceholder()
    {
        using var game = GameTestKit.Create();
        var host = game.Host;
        host.LoadScene(SceneNames.MainMenuAndGarage);
        host.RunFrame();
        Assert.Contains(host.Graphics.Recorder.Commands, c => c.Text != null && c.Text.StartsWith("Placeholder scene", StringComparison.Ordinal));
    }
}
