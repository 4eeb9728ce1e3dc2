using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.DevScenes;

/// <summary>
/// "Controls_Test": the test track's ground and truck driven through a level's input: the hub, the
/// on-screen controls (the touch family when stored "TouchControls" is 1), the pause panels, the
/// level's readouts and end menus, the loading overlay and the three camera views. It has no run
/// manager, so the pause shows 0 coins, and no cargo; the finish arrow points at <see cref="Finish"/>.
/// </summary>
public static class ControlsTestScene
{
    /// <summary>The stand-in finish the arrow points at, metres.</summary>
    public static readonly Vector3 Finish = TestTrackScene.Start + new Vector3(60f, 0f, 180f);

    /// <summary>Builds the scene.</summary>
    public static void Build(GameHost host)
    {
        var night = host.Progress.GetInt(ProgressKeys.NightMode) == ProgressKeys.Set3;
        host.Graphics.Environment.CopyFrom(night ? RenderEnvironment.Night() : RenderEnvironment.Day());
        // The truck first, so that lookups by the tag "Player" find it before anything else.
        var truck = host.Instantiate(TestTrackScene.ChosenTruck(host.Progress), TestTrackScene.Start, Quaternion.Identity);
        TestTrackLayout.Build(host, night);
        CameraViewsSetup.Build(host, distance: 14f, height: 6f);
        var controls = LevelControlsSetup.Build(host, DrivingControlsSetup.UsesTouch(host.Progress), exitScene: DevSceneNames.TestTrack);
        var panels = LevelPanelsSetup.Build(host, controls, exitScene: DevSceneNames.TestTrack);
        var drive = truck.GetComponent<Truck_Controller>();
        Truck_Input_System hub = controls.Hub;
        HudSetup.Build(panels.Hud, new HudSources(
            SpeedMph: () => drive?.CurrentSpeed ?? 0f,
            Gear: () => drive?.CurrentGear ?? 0,
            Reversing: () => hub.Reversing,
            CargoOnBoard: () => 0,
            CargoLoaded: () => 0,
            TruckPosition: () => truck.IsAlive ? truck.Transform.Position : null,
            FinishPosition: () => Finish), panels.Column);
    }
}
