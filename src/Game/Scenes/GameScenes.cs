using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>Registers every scene of the game with a host.</summary>
public static class GameScenes
{
    /// <summary>Registers the game's scenes.</summary>
    public static void Register(GameHost host)
    {
        host.RegisterScene(SceneNames.Loading, LoadingSceneSetup.Build);
        host.RegisterScene(SceneNames.MainMenuAndGarage, PlaceholderScene.Builder("the main menu and garage are not built yet"));
        host.RegisterScene(SceneNames.Empty, static _ => { });
        host.RegisterScene(AdsTestScene.Name, AdsTestScene.Build);
        host.RegisterScene(SceneNames.RenderTest, RenderTestScene.Builder(night: false));
        host.RegisterScene(SceneNames.RenderTestNight, RenderTestScene.Builder(night: true));
        host.RegisterScene(SceneNames.RenderBench, RenderBenchScene.Build);
        host.RegisterScene(SceneNames.AxisCheck, AxisCheckScene.Build);
        host.RegisterScene(SceneNames.TestTrack, TestTrackScene.Builder(demo: false));
    }
}
