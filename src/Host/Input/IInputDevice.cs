using System.Numerics;

namespace TruckGame.Host;

/// <summary>A source of raw input: a real device in a window, or a test script.</summary>
/// <remarks>Polled once per frame on the main thread, in the input phase of the frame.</remarks>
public interface IInputDevice
{
    /// <summary>Writes the state of this frame into <paramref name="frame"/>.</summary>
    /// <param name="frame">The frame's raw input, cleared of nothing: the device sets every field it owns.</param>
    /// <param name="deltaTime">Real seconds since the last poll, for axis smoothing.</param>
    void Poll(RawInput frame, float deltaTime);
}

/// <summary>The raw input of one frame as a device reports it.</summary>
public sealed class RawInput
{
    /// <summary>Highest key code tracked, exclusive.</summary>
    public const int KeyCount = 512;

    /// <summary>Number of gamepad buttons tracked.</summary>
    public static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>Held state by key code.</summary>
    public bool[] Keys { get; } = new bool[KeyCount];

    /// <summary>Held state of the first gamepad's buttons, by <see cref="GamepadButton"/>; all false without a gamepad.</summary>
    public bool[] GamepadButtons { get; } = new bool[GamepadButtonCount];

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Named axis values, -1 to 1, already smoothed by the device.</summary>
    public Dictionary<string, float> Axes { get; } = new(StringComparer.Ordinal)
    {
        ["Horizontal"] = 0f,
        ["Vertical"] = 0f,
    };

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary pointer button (or a touch) is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Device acceleration in units of standard gravity.</summary>
    public Vector3 Tilt { get; set; } = new(0f, -1f, 0f);
}
