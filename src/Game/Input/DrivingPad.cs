using TruckGame.Host;

namespace TruckGame.Input;

/// <summary>
/// The gamepad's driving buttons beside the keys. The desktop input already stands the south
/// button in for Space, north for C and start for Escape; reverse and horn get buttons of their
/// own, read while driving only, since R and H mean other things outside a level.
/// </summary>
public static class DrivingPad
{
    /// <summary>Toggles reverse, as R does: the west face button (X / square).</summary>
    public const GamepadButton Reverse = GamepadButton.West;

    /// <summary>Sounds the horn while held, as H does: the left shoulder (LB / L1).</summary>
    public const GamepadButton Horn = GamepadButton.LeftShoulder;

    /// <summary>Switches the camera view (stands in for C).</summary>
    public const GamepadButton Camera = GamepadButton.North;

    /// <summary>Pauses (stands in for Escape).</summary>
    public const GamepadButton Pause = GamepadButton.Start;

    /// <summary>The button's name on a common pad, for on-screen hints.</summary>
    public static string Label(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.North => "Y",
        GamepadButton.West => "X",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        _ => "Start",
    };
}
