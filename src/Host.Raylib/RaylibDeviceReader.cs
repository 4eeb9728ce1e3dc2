/*
 * Answers each query by asking raylib at that moment and keeps no input state of its own. What it
 * returns is therefore as fresh as raylib's last polling of events. The members translate between
 * the two sides' conventions: key codes, stick direction, trigger range, button names and pointer
 * coordinates.
 */
using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>Reads the keyboard, the first gamepad and the mouse through raylib.</summary>
internal sealed class RaylibDeviceReader(Screen screen) : IDeviceReader
{
    private const int Pad = 0;

    /// <summary>
    /// The pattern only names the mapped key; the test against Null makes a key that raylib has no
    /// match for read as up.
    /// </summary>
    public bool IsKeyDown(KeyCode key) => KeyMap.ToRaylib(key) is Rl.KeyboardKey k && k != Rl.KeyboardKey.Null && Rl.Raylib.IsKeyDown(k);

    public bool HasGamepad => Rl.Raylib.IsGamepadAvailable(Pad);

    /// <summary>
    /// Sticks keep raylib's range of -1 to 1, while triggers are moved to 0 to 1: released (-1 + 1)
    /// * 0.5 = 0, half pulled 0.5, fully pulled 1.
    /// </summary>
    public float GetGamepadAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftX),
        // Raylib's sticks read positive downwards; ours upwards.
        GamepadAxis.LeftY => -Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftY),
        GamepadAxis.RightX => Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.RightX),
        GamepadAxis.RightY => -Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.RightY),
        // Triggers read −1 released to 1 pulled.
        GamepadAxis.LeftTrigger => (Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftTrigger) + 1f) * 0.5f,
        GamepadAxis.RightTrigger => (Rl.Raylib.GetGamepadAxisMovement(Pad, Rl.GamepadAxis.RightTrigger) + 1f) * 0.5f,
        _ => 0f,
    };

    /// <summary>
    /// Raylib names the face buttons by their place on the right of the pad, and calls the shoulder
    /// buttons Trigger1; the analogue triggers are read as axes instead.
    /// </summary>
    public bool IsGamepadButtonDown(GamepadButton button) => Rl.Raylib.IsGamepadButtonDown(Pad, button switch
    {
        GamepadButton.South => Rl.GamepadButton.RightFaceDown,
        GamepadButton.East => Rl.GamepadButton.RightFaceRight,
        GamepadButton.North => Rl.GamepadButton.RightFaceUp,
        GamepadButton.West => Rl.GamepadButton.RightFaceLeft,
        GamepadButton.Start => Rl.GamepadButton.MiddleRight,
        GamepadButton.LeftShoulder => Rl.GamepadButton.LeftTrigger1,
        GamepadButton.RightShoulder => Rl.GamepadButton.RightTrigger1,
        _ => Rl.GamepadButton.Unknown,
    });

    /// <summary>
    /// Raylib reports the mouse in window coordinates, which the screen converts to its own.
    /// </summary>
    public Vector2 PointerPosition => screen.WindowToScreen(Rl.Raylib.GetMousePosition());

    public bool PointerDown => Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Left);
}
