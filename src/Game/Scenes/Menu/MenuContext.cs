using TruckGame.Host;
using TruckGame.Menus;

namespace TruckGame.Scenes.Menu;

/// <summary>
/// What the menu scene's panel builders share: the components the buttons call and the panels
/// they move between. The panels are made (empty, hidden) before any is filled, so that each
/// panel's buttons can name the others.
/// </summary>
internal sealed class MenuContext
{
    public required GameHost Host { get; init; }
    public required SceneObject Canvas { get; init; }
    public required SceneObject Overlay { get; init; }
    public required My_G_Menu Menu { get; init; }
    public required MenuPanels Panels { get; init; }
    public required My_Truck_Select Showroom { get; init; }
    public required MenuNotice Notice { get; init; }

    public required Panel Main { get; init; }
    public required Panel Levels { get; init; }
    public required Panel Ready { get; init; }
    public required Panel Garage { get; init; }
    public required Panel Settings { get; init; }
    public required Panel Shop { get; init; }
    public required Panel Erase { get; init; }
    public required Panel Loading { get; init; }

    /// <summary>Hides <paramref name="from"/> and brings <paramref name="to"/> up after the main menu's wait.</summary>
    public void Go(Panel from, Panel to) => Panels.Go(from.Root, to.Root);
}

/// <summary>A panel of the menu scene: its root object and its keyboard and gamepad scope.</summary>
internal sealed record Panel(SceneObject Root, FocusScope Scope);
