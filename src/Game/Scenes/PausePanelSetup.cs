using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>
/// The two pause panels of a level: the input hub's (its pause button; resuming, retrying and
/// leaving show the loading overlay and ads) and the pause menu's (the Escape key; no ads, no
/// overlay). Each has the running total and Resume, Retry and Main Menu buttons bound to its owner;
/// the mouse, the keys and a gamepad work them, and going back resumes.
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
        var (panel, score) = Build(canvas, "Pause Menu", hub.Resume, hub.Retry, () => hub.Exit(exitScene));
        hub.ScoreText = score;
        hub.PauseMenu = panel;
        return panel;
    }

    /// <summary>
    /// The pause menu's panel (the Escape key) on <paramref name="canvas"/>, hidden; sets the menu's
    /// <c>PauseMenu</c> and <c>ScoreText</c>. Main Menu leaves for <paramref name="exitScene"/>.
    /// </summary>
    public static SceneObject BuildEscapePanel(SceneObject canvas, Menu_Controller menu, string exitScene = SceneNames.MainMenuAndGarage)
    {
        var (panel, score) = Build(canvas, "Escape Pause Menu", menu.Resume, menu.Retry, () => menu.Exit(exitScene));
        menu.ScoreText = score;
        menu.PauseMenu = panel;
        return panel;
    }

    // Both pauses show the same card (title, running total, Resume, Retry, Main Menu); only whose
    // operations its buttons call differs.
    private static (SceneObject Panel, TextLabel Score) Build(SceneObject canvas, string name, Action resumeGame, Action retry, Action exit)
    {
        var (panel, card) = PanelSetup.Panel(canvas, name, "PAUSED", CardHeight);
        var score = Score(card);
        var resume = PanelSetup.Button(card, "Resume", Icon.Play, FirstButton, resumeGame);
        PanelSetup.Button(card, "Retry", Icon.Retry, FirstButton + PanelSetup.ButtonPitch, retry);
        PanelSetup.Button(card, "Main Menu", Icon.Home, FirstButton + 2f * PanelSetup.ButtonPitch, exit);
        BackResumes(panel, resume, resumeGame);
        return (panel, score);
    }

    // Keys and a gamepad work the panel from Resume, and going back (Backspace, a gamepad's B) resumes.
    // Escape goes back in menus too, but here it is the pause key, held pausing every frame: it resumes neither panel.
    private static void BackResumes(SceneObject panel, SceneObject resume, Action resumeGame)
    {
        var scope = panel.GetComponent<FocusScope>()!;
        scope.FirstSelected = resume.GetComponent<Button>();
        var input = panel.Host.Input;
        scope.Cancel.AddListener(() =>
        {
            if (!input.GetKey(KeyCode.Escape))
            {
                resumeGame();
            }
        });
    }

    // "COINS" over the number the pause writes in.
    private static TextLabel Score(SceneObject card)
    {
        PanelSetup.Text(card, "Score Caption", "COINS", 96f, 24f);
        return PanelSetup.Text(card, "Score", "0", 124f, 40f);
    }
}
