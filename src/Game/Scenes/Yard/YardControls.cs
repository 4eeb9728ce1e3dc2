using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes.Yard;

/// <summary>What <see cref="YardControls.Build"/> made.</summary>
/// <param name="Input">The keyboard input of the truck on the alternate drivetrain.</param>
/// <param name="Horn">The horn, on the same object.</param>
/// <param name="Menu">The Escape pause menu, on the same object.</param>
/// <param name="PausePanel">The pause menu's panel, hidden until Escape.</param>
public sealed record YardInput(Trucks_Input Input, Truck_Horn_OtherAudio Horn, Menu_Controller Menu, SceneObject PausePanel);

/// <summary>
/// The yard's driving input: one object "Yard Input" with the alternate input, the horn on its own
/// sound source and the Escape pause menu (the input looks both up on its own object), and the pause
/// panel with Resume, Restart and Main Menu, the last leaving for the menu scene; the mouse, the
/// keys and a gamepad all work it.
/// </summary>
public static class YardControls
{
    private const float CardHeight = 440f;
    private const float FirstButton = 160f;

    /// <summary>Builds the input object and the pause panel on <paramref name="menuCanvas"/>.</summary>
    public static YardInput Build(GameHost host, SceneObject menuCanvas, string yardName)
    {
        var obj = host.CreateObject("Yard Input");
        var input = obj.AddComponent<Trucks_Input>();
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

        var (panel, card) = PanelSetup.Panel(menuCanvas, "Escape Pause Menu", "PAUSED", CardHeight);
        PanelSetup.Text(card, "Yard", "FREE DRIVE · " + yardName.ToUpperInvariant(), 100f, 28f);
        // The pause writes the run's coin total here; the yard has no run, so the label stays out of sight.
        menu.ScoreText = PanelSetup.Text(card, "Score", "", 100f);
        menu.ScoreText.SceneObject.SetActive(false);
        var resume = PanelSetup.Button(card, "Resume", Icon.Play, FirstButton, menu.Resume);
        PanelSetup.Button(card, "Restart", Icon.Retry, FirstButton + PanelSetup.ButtonPitch, menu.Retry);
        PanelSetup.Button(card, "Main Menu", Icon.Home, FirstButton + 2f * PanelSetup.ButtonPitch, () => menu.Exit(SceneNames.MainMenuAndGarage));
        // Keys and a gamepad work the buttons from Resume; going back (Backspace, a gamepad's B) resumes.
        // Escape goes back too, but the input pauses again on it in the same frame, so the pause stays.
        var scope = panel.GetComponent<FocusScope>()!;
        scope.FirstSelected = resume.GetComponent<Button>();
        scope.Cancel.AddListener(menu.Resume);
        menu.PauseMenu = panel;
        return new YardInput(input, horn, menu, panel);
    }
}
