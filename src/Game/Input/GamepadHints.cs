using TruckGame.Host;

namespace TruckGame.Input;

/// <summary>
/// Shows the on-screen gamepad hints (badges or a help line naming pad buttons) while a gamepad is
/// connected and hides them while none is, so a keyboard player sees only the keys; hints that
/// only the keyboard needs can go the other way.
/// </summary>
public sealed class GamepadHints : Component
{
    /// <summary>Shown while a gamepad is connected.</summary>
    public SceneObject[] withPad = [];

    /// <summary>Shown while none is.</summary>
    public SceneObject[] withoutPad = [];

    private bool shown;
    private bool known;

    protected override void OnFrame()
    {
        var connected = Input.GamepadConnected;
        if (known && connected == shown)
        {
            return;
        }
        known = true;
        shown = connected;
        foreach (var hint in withPad)
        {
            hint.SetActive(connected);
        }
        foreach (var hint in withoutPad)
        {
            hint.SetActive(!connected);
        }
    }
}
