using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.Tests.Scenes;

public class SceneLintTests
{
    public static TheoryData<string> SceneNamesToBuild()
    {
        using var host = new GameHost(new HostOptions { Log = new Log(toConsole: false) });
        GameScenes.Register(host);
        DevSceneRegistry.Register(host);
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
        using var host = new GameHost(new HostOptions { Log = new Log(toConsole: false), FailOnComponentError = true });
        GameScenes.Register(host);
        DevSceneRegistry.Register(host);
        using var log = host.Log.Capture();
        host.LoadScene(scene);
        host.RunFrames(30);
        Assert.Equal(scene, host.ActiveSceneName);
        Assert.Empty(log.LinesAt(LogLevel.Error));
    }

    [Fact]
    public void MenuPlaceholder_SaysItIsAPlaceholder()
    {
        using var host = new GameHost(new HostOptions { Log = new Log(toConsole: false), FailOnComponentError = true });
        GameScenes.Register(host);
        DevSceneRegistry.Register(host);
        host.LoadScene(SceneNames.MainMenuAndGarage);
        host.RunFrame();
        Assert.Contains(host.Graphics.Recorder.Commands, c => c.Text != null && c.Text.StartsWith("Placeholder scene", StringComparison.Ordinal));
    }
}
