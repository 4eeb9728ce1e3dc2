using System.Numerics;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// "Controls_Test": the test track's ground and truck driven through a level's input: the hub, the
/// on-screen controls (the touch family when stored "TouchControls" is 1), the pause panels, the
/// loading overlay and the three camera views. It has no run manager, so the pause shows 0 coins.
/// </summary>
public static class ControlsTestScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(GameHost host)
    {
        var night = host.Progress.GetInt(ProgressKeys.NightMode) == ProgressKeys.Set3;
        host.Graphics.Environment.CopyFrom(night ? RenderEnvironment.Night() : RenderEnvironment.Day());
        // The truck first, so that lookups by the tag "Player" find it before anything else.
        host.Instantiate(TestTrackScene.ChosenTruck(host.Progress), TestTrackScene.Start, Quaternion.Identity);
        TestTrackLayout.Build(host, night);
        CameraViewsSetup.Build(host, distance: 14f, height: 6f);
        LevelControlsSetup.Build(host, DrivingControlsSetup.UsesTouch(host.Progress), exitScene: DevSceneNames.TestTrack);
    }
}
