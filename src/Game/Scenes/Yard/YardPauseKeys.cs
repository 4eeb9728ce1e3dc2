using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes.Yard;

/// <summary>
/// The pause panel's keys, so a player without a mouse can leave the pause: Enter or Space (a
/// gamepad's south button) resumes, R restarts the yard, M leaves for the main menu.
/// </summary>
/// <remarks>It sits on the panel, so it acts only while the panel shows. Escape is left alone: it pauses.</remarks>
public sealed class YardPauseKeys : Component
{
    public Menu_Controller menu = null!;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space))
        {
            menu.Resume();
        }
        else if (Input.GetKeyDown(KeyCode.R))
        {
            menu.Retry();
        }
        else if (Input.GetKeyDown(KeyCode.M))
        {
            menu.Exit(SceneNames.MainMenuAndGarage);
        }
    }
}
