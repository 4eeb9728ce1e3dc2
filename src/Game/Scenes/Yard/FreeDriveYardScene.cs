using TruckGame.Content.Trucks;
using TruckGame.Content.Yard;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Scenes.Yard;

/// <summary>
/// "Free_Drive_Yard": the depot yard with the free-drive truck on the alternate drivetrain, driven
/// from the keyboard (or a gamepad) with no clock and no cargo; camera views, the horn and the
/// Escape pause menu, whose Main Menu leads back to the menu scene. Night when "NightMode" is 3:
/// the lamps light the yard and the truck's headlight is on.
/// </summary>
/// <remarks>
/// The yard always brings out the free-drive truck, whatever the stored "TruckID": it is the
/// one truck the alternate input can drive.
/// </remarks>
public static class FreeDriveYardScene
{
    /// <summary>The yard this scene shows.</summary>
    public static YardDesign Design => YardDesigns.Depot;

    /// <summary>Builds the scene.</summary>
    public static void Build(GameHost host)
    {
        var design = Design;
        var night = host.Progress.GetInt(ProgressKeys.NightMode) == ProgressKeys.Set3;
        host.Graphics.Environment.CopyFrom(night ? RenderEnvironment.Night() : RenderEnvironment.Day());

        // The truck first, so that lookups by the tag "Player" find it before anything else.
        host.Instantiate(TruckCatalog.FreeDrive, design.Spawn, MathUtil.FromEuler(0f, design.SpawnYaw, 0f));
        var world = YardBuilder.Build(host, design, night);
        var views = YardCameraViews.Build(host, design.Spawn);
        var menuCanvas = PanelSetup.Canvas(host);
        var input = YardControls.Build(host, menuCanvas, design.Name);
        YardHud.Build(host, design.Name, world, views, input);
        YardCameraViews.KeepInStep(host, views);
    }
}
