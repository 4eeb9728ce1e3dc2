namespace TruckGame.Shared;

/// <summary>
/// Stored settings of the desktop game that the save format of the phone game does not have.
/// Like every stored key they are 32-bit integers that read 0 when absent.
/// </summary>
public static class GameSettingKeys
{
    /// <summary>
    /// 1: the levels are driven with the on-screen touch controls (mouse or touch screen), the
    /// input hub's mobile family; any other value, or absent: the keyboard and gamepad family, the
    /// desktop default, with only the camera, pause, horn and reverse buttons on screen.
    /// </summary>
    public const string TouchControls = "TouchControls";

    /// <summary>The value of <see cref="TouchControls"/> that turns the touch family on.</summary>
    public const int TouchOn = 1;
}
