using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// Keeps the showroom panel's controls honest each frame: "Select" only for an owned truck, the
/// "Owned" badge, and the chosen control scheme marked.
/// </summary>
public sealed class ShowroomPanelState : Component
{
    /// <summary>The showroom.</summary>
    public My_Truck_Select? showroom;

    /// <summary>The select button, pressable only while the shown truck is owned.</summary>
    public Button? select;

    /// <summary>Shown while the shown truck is owned.</summary>
    public SceneObject? ownedBadge;

    /// <summary>The control-scheme buttons' pictures, by scheme (0 arrows, 1 wheel, 2 tilt).</summary>
    public Image[] schemes = [];

    /// <summary>Colour of the chosen scheme's button.</summary>
    public Color chosen = Color.FromHex("#F2A81D");

    /// <summary>Colour of the other scheme buttons.</summary>
    public Color other = Color.FromHex("#2B3A4E");

    protected override void OnFrame()
    {
        if (showroom == null)
        {
            return;
        }
        var owned = showroom.IsOwned(showroom.ShownTruck);
        if (select != null)
        {
            select.Interactable = owned;
        }
        if (ownedBadge != null && ownedBadge.ActiveSelf != owned)
        {
            ownedBadge.SetActive(owned);
        }
        var scheme = Progress.GetInt(ProgressKeys.Controll);
        for (var i = 0; i < schemes.Length; i++)
        {
            schemes[i].Color = i == scheme ? chosen : other;
        }
    }
}
