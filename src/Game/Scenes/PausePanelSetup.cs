using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>
/// The two pause panels of a level: the input hub's (its pause button; resuming, retrying and
/// leaving show the loading overlay and ads) and the pause menu's (the Escape key; no ads, no
/// overlay). Each has the running total and Resume, Retry and Main Menu buttons bound to its owner.
/// </summary>
public static class PausePanelSetup
{
    private const float CardHeight = 470f;
    private const float FirstButton = 190f;

    /// <summary>
    /// The hub's pause panel on <paramref name="canvas"/>, hidden; sets the hub's <c>PauseMenu</c>
    /// and <c>ScoreText</c>. Main Menu leaves for <paramref name="exitScene"/>.
    /// </summary>
    public static SceneObject BuildHubPanel(SceneObject canvas, Truck_Input_System hub, string exitScene = SceneNames.MainMenuAndGarage)
    {
        var (panel, card) = PanelSetup.Panel(canvas, "Pause Menu", "PAUSED", CardHeight);
        hub.ScoreText = Score(card);
        PanelSetup.Button(card, "Resume", Icon.Play, FirstButton, hub.Resume);
        PanelSetup.Button(card, "Retry", Icon.Retry, FirstButton + PanelSetup.ButtonPitch, hub.Retry);
        PanelSetup.Button(card, "Main Menu", Icon.Home, FirstButton + 2f * PanelSetup.ButtonPitch, () => hub.Exit(exitScene));
        hub.PauseMenu = panel;
        return panel;
    }

    /// <summary>
    /// The pause menu's panel (the Escape key) on <paramref name="canvas"/>, hidden; sets the menu's
    /// <c>PauseMenu</c> and <c>ScoreText</c>. Main Menu leaves for <paramref name="exitScene"/>.
    /// </summary>
    public static SceneObject BuildEscapePanel(SceneObject canvas, Menu_Controller menu, string exitScene = SceneNames.MainMenuAndGarage)
    {
        var (panel, card) = PanelSetup.Panel(canvas, "Escape Pause Menu", "PAUSED", CardHeight);
        menu.ScoreText = Score(card);
        PanelSetup.Button(card, "Resume", Icon.Play, FirstButton, menu.Resume);
        PanelSetup.Button(card, "Retry", Icon.Retry, FirstButton + PanelSetup.ButtonPitch, menu.Retry);
        PanelSetup.Button(card, "Main Menu", Icon.Home, FirstButton + 2f * PanelSetup.ButtonPitch, () => menu.Exit(exitScene));
        menu.PauseMenu = panel;
        return panel;
    }

    // "COINS" over the number the pause writes in.
    private static TextLabel Score(SceneObject card)
    {
        PanelSetup.Text(card, "Score Caption", "COINS", 96f, 24f);
        return PanelSetup.Text(card, "Score", "0", 124f, 40f);
    }
}
