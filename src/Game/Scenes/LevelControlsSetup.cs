using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>What <see cref="LevelControlsSetup.Build"/> made, for the level scene to wire further.</summary>
/// <param name="HubObject">The object "Input System" carrying the hub, its horn and the pause menu.</param>
/// <param name="Hub">The driving input hub.</param>
/// <param name="Menu">The pause menu of the Escape key.</param>
/// <param name="Horn">The horn.</param>
/// <param name="UiControls">The root of the on-screen driving controls (hidden and shown by the run manager and the finish point).</param>
/// <param name="MenuCanvas">The canvas of the pause panels; the level-end menus belong on it too.</param>
/// <param name="PausePanel">The hub's pause panel.</param>
/// <param name="EscapePanel">The pause menu's panel.</param>
/// <param name="Loading">The loading overlay.</param>
public sealed record LevelControls(
    SceneObject HubObject,
    Truck_Input_System Hub,
    Menu_Controller Menu,
    Truck_Horn_OtherAudio Horn,
    SceneObject UiControls,
    SceneObject MenuCanvas,
    SceneObject PausePanel,
    SceneObject EscapePanel,
    SceneObject Loading)
{
    /// <summary>
    /// Makes <paramref name="button"/> (a level-end menu's next-level button, calling
    /// <c>Hub.Continue</c>) the one the hub and the pause menu hide once every level is done.
    /// </summary>
    public void UseNextButton(SceneObject button)
    {
        Hub.nextButton = button;
        Menu.nextButton = button;
    }
}

/// <summary>
/// Builds a level's driving input: the hub object with its horn and Escape pause menu, the
/// on-screen controls, both pause panels and the loading overlay, all bound together.
/// </summary>
/// <remarks>
/// Call it in the level scene's builder; it needs nothing else of the scene. The hub finds the
/// truck (the first <c>Truck_Controller</c>) and the camera switch itself. A level goes on with
/// <see cref="LevelPanelsSetup.Build"/> (readouts, countdown, end menus and their next-level
/// button) and <see cref="CameraViewsSetup.Build"/>.
/// </remarks>
public static class LevelControlsSetup
{
    /// <summary>Builds it all; <paramref name="touch"/> picks the on-screen touch family (see <see cref="DrivingControlsSetup.UsesTouch"/>).</summary>
    public static LevelControls Build(GameHost host, bool touch, string exitScene = SceneNames.MainMenuAndGarage)
    {
        var obj = host.CreateObject("Input System");
        var hub = obj.AddComponent<Truck_Input_System>(h => h.controllType = InputType.Keyboard);
        var source = obj.AddComponent<SoundSource>(s =>
        {
            s.SpatialBlend = 0f;
            s.Volume = 0.9f;
        });
        var horn = obj.AddComponent<Truck_Horn_OtherAudio>(h =>
        {
            h.hornSource = source;
            h.horn = SoundClip.Horn();
            h.airBrake = SoundClip.AirBrake();
        });
        var menu = obj.AddComponent<Menu_Controller>();

        var controls = DrivingControlsSetup.Build(host, hub, horn, touch);
        var canvas = PanelSetup.Canvas(host);
        var pause = PausePanelSetup.BuildHubPanel(canvas, hub, exitScene);
        var escape = PausePanelSetup.BuildEscapePanel(canvas, menu, exitScene);
        var loading = PanelSetup.LoadingOverlay(host);
        hub.loading = loading;
        return new LevelControls(obj, hub, menu, horn, controls, canvas, pause, escape, loading);
    }
}
