using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>The panel after a level has been chosen: names the chosen level and the truck it will be driven in.</summary>
public sealed class ReadyPanel : Component
{
    /// <summary>The showroom, whose shown truck is the one the level spawns.</summary>
    public My_Truck_Select? showroom;

    /// <summary>Shows "Level" and the chosen level's number.</summary>
    public TextLabel? levelLabel;

    /// <summary>Shows the truck's name.</summary>
    public TextLabel? truckLabel;

    private int shownLevel = -1;
    private int shownTruck = -1;

    // Filled the moment the panel comes up, so it never shows a frame of empty labels.
    protected override void OnEnabledInHost() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var level = Progress.GetInt(ProgressKeys.LevelID);
        if (level != shownLevel && levelLabel != null)
        {
            shownLevel = level;
            levelLabel.Text = "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (showroom != null && showroom.ShownTruck != shownTruck && truckLabel != null)
        {
            shownTruck = showroom.ShownTruck;
            var truck = shownTruck >= 0 && shownTruck < showroom.vehicles.Length ? showroom.vehicles[shownTruck].Name : "";
            truckLabel.Text = "Truck: " + truck + (showroom.IsOwned(shownTruck) ? "" : " (not owned: a test drive)");
        }
    }
}
