using System.Numerics;

namespace TruckGame.Host;

/// <summary>Reads the physical devices of a desktop: keyboard, first gamepad, mouse.</summary>
/// <remarks>The window backend implements it; <see cref="DesktopInput"/> turns it into the game's input. Main thread only.</remarks>
public interface IDeviceReader
{
    /// <summary>Whether the key is held.</summary>
    bool IsKeyDown(KeyCode key);

    /// <summary>Whether a gamepad is connected.</summary>
    bool HasGamepad { get; }

    /// <summary>A gamepad axis: sticks −1..1 (up and right positive), triggers 0..1.</summary>
    float GetGamepadAxis(GamepadAxis axis);

    /// <summary>Whether a gamepad button is held.</summary>
    bool IsGamepadButtonDown(GamepadButton button);

    /// <summary>The mouse in drawing-resolution pixels from the top left.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Whether the left mouse button is held.</summary>
    bool PointerDown { get; }
}

/// <summary>Gamepad axes.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick, right positive.</summary>
    LeftX,
    /// <summary>Left stick, up positive.</summary>
    LeftY,
    /// <summary>Right stick, right positive.</summary>
    RightX,
    /// <summary>Right stick, up positive.</summary>
    RightY,
    /// <summary>Left trigger, 0..1.</summary>
    LeftTrigger,
    /// <summary>Right trigger, 0..1.</summary>
    RightTrigger,
}

/// <summary>Gamepad buttons the desktop input reads: some stand in for keys, all can be read by themselves.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button (A / cross).</summary>
    South,
    /// <summary>The right face button (B / circle).</summary>
    East,
    /// <summary>The upper face button (Y / triangle).</summary>
    North,
    /// <summary>The left face button (X / square).</summary>
    West,
    /// <summary>The start / options button.</summary>
    Start,
    /// <summary>The left shoulder button (LB / L1), not the trigger.</summary>
    LeftShoulder,
    /// <summary>The right shoulder button (RB / R1), not the trigger.</summary>
    RightShoulder,
}
