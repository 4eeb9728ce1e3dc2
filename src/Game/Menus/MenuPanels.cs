using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>
/// Moves between the menu scene's panels through the main menu's operations: the panel left goes
/// at once, the next comes up after <see cref="My_G_Menu.SetTrue"/>'s wait. Remembers which panel
/// opened the showroom, so that leaving it goes back there.
/// </summary>
public sealed class MenuPanels : Component
{
    /// <summary>The main menu component whose operations do the showing and hiding.</summary>
    public My_G_Menu? menu;

    /// <summary>The panel the showroom returns to when it was opened from nowhere else.</summary>
    public SceneObject? home;

    private SceneObject? showroomReturn;

    /// <summary>Hides <paramref name="from"/> and shows <paramref name="to"/> after the menu's wait.</summary>
    public void Go(SceneObject from, SceneObject to)
    {
        menu?.SetFalse(from);
        menu?.SetTrue(to);
    }

    /// <summary>Opens the showroom from <paramref name="from"/>, which it returns to.</summary>
    public void OpenShowroom(SceneObject from, SceneObject showroom)
    {
        showroomReturn = from;
        Go(from, showroom);
    }

    /// <summary>Leaves the showroom for the panel that opened it.</summary>
    public void CloseShowroom(SceneObject showroom)
    {
        if ((showroomReturn ?? home) is { } back)
        {
            Go(showroom, back);
        }
    }
}
