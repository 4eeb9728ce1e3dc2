using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>Registers the development scenes, which a player never meets but <c>--scene</c> reaches.</summary>
public static class DevSceneRegistry
{
    /// <summary>Registers the development scenes; <paramref name="driveDemo"/> has the autopilot drive the test track.</summary>
    public static void Register(GameHost host, bool driveDemo = false)
    {
        host.RegisterScene(DevSceneNames.Empty, static _ => { });
        host.RegisterScene(DevSceneNames.AdsTest, AdsTestScene.Build);
        host.RegisterScene(DevSceneNames.RenderTest, RenderTestScene.Builder(night: false));
        host.RegisterScene(DevSceneNames.RenderTestNight, RenderTestScene.Builder(night: true));
        host.RegisterScene(DevSceneNames.RenderBench, RenderBenchScene.Build);
        host.RegisterScene(DevSceneNames.AxisCheck, AxisCheckScene.Build);
        host.RegisterScene(DevSceneNames.TestTrack, TestTrackScene.Builder(demo: driveDemo));
        host.RegisterScene(DevSceneNames.ControlsTest, ControlsTestScene.Build);
    }

    /// <summary>Whether <paramref name="name"/> is a development scene's.</summary>
    public static bool Contains(string name) => Array.IndexOf(All, name) >= 0;

    /// <summary>Every development scene's name.</summary>
    public static readonly string[] All =
    [
        DevSceneNames.Empty, DevSceneNames.AdsTest, DevSceneNames.RenderTest, DevSceneNames.RenderTestNight,
        DevSceneNames.RenderBench, DevSceneNames.AxisCheck, DevSceneNames.TestTrack, DevSceneNames.ControlsTest,
    ];
}
