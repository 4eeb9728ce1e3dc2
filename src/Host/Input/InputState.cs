using System.Numerics;

namespace TruckGame.Host;

/// <summary>Keys, axes, pointer and tilt as sampled at the start of this frame.</summary>
/// <remarks>Main thread only. Pressed and released hold for exactly the frame in which the change was seen.</remarks>
public sealed class InputState
{
    private readonly RawInput _raw = new();
    private readonly bool[] _held = new bool[RawInput.KeyCount];
    private readonly bool[] _previous = new bool[RawInput.KeyCount];
    private readonly bool[] _heldForPlayer = new bool[RawInput.KeyCount];
    private readonly bool[] _buttons = new bool[RawInput.GamepadButtonCount];
    private readonly bool[] _buttonsPrevious = new bool[RawInput.GamepadButtonCount];
    private bool _pointerPrevious;

    internal InputState(IInputDevice device) => Device = device;

    /// <summary>Where input comes from.</summary>
    public IInputDevice Device { get; set; }

    /// <summary>When set, the game sees no keys, axes or pointer presses (the UI ignores the pointer too).</summary>
    public bool Blocked { get; set; }

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Whether the pointer button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Whether the pointer button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Device acceleration in units of standard gravity (a desktop stand-in on a computer).</summary>
    public Vector3 Tilt { get; private set; }

    /// <summary>Whether the key is held.</summary>
    public bool GetKey(KeyCode key) => Index(key) is int i && _held[i];

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(KeyCode key) => Index(key) is int i && _held[i] && !_previous[i];

    /// <summary>Whether the key went up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => Index(key) is int i && !_held[i] && _previous[i];

    /// <summary>Whether a gamepad is connected (blocked input or not).</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>Whether the gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => ButtonIndex(button) is int i && _buttons[i];

    /// <summary>Whether the gamepad button went down this frame.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) => ButtonIndex(button) is int i && _buttons[i] && !_buttonsPrevious[i];

    /// <summary>Whether the gamepad button went up this frame.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) => ButtonIndex(button) is int i && !_buttons[i] && _buttonsPrevious[i];

    /// <summary>A named axis ("Horizontal", "Vertical"), -1 to 1; 0 for an unknown name.</summary>
    public float GetAxis(string name) => !Blocked && _raw.Axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>
    /// Holds <paramref name="key"/> on the player's behalf from the next frame on, as if it were
    /// down on the keyboard, until let go the same way: a driver that brakes with the space key
    /// brakes the same for the autopilot. Blocked input hides it too.
    /// </summary>
    public void HoldForPlayer(KeyCode key, bool held)
    {
        if (Index(key) is int i)
        {
            _heldForPlayer[i] = held;
        }
    }

    internal void Sample(float deltaTime)
    {
        Array.Copy(_held, _previous, _held.Length);
        Array.Copy(_buttons, _buttonsPrevious, _buttons.Length);
        _pointerPrevious = PointerHeld;
        Device.Poll(_raw, deltaTime);
        GamepadConnected = _raw.GamepadConnected;
        if (Blocked)
        {
            Array.Clear(_held);
            Array.Clear(_buttons);
            PointerHeld = false;
        }
        else
        {
            for (var i = 0; i < _held.Length; i++)
            {
                _held[i] = _raw.Keys[i] || _heldForPlayer[i];
            }
            Array.Copy(_raw.GamepadButtons, _buttons, _buttons.Length);
            PointerHeld = _raw.PointerHeld;
        }
        PointerPosition = _raw.PointerPosition;
        PointerPressed = PointerHeld && !_pointerPrevious;
        PointerReleased = !PointerHeld && _pointerPrevious;
        Tilt = _raw.Tilt;
    }

    private static int? ButtonIndex(GamepadButton button)
    {
        var i = (int)button;
        return i >= 0 && i < RawInput.GamepadButtonCount ? i : null;
    }

    private static int? Index(KeyCode key)
    {
        var i = (int)key;
        return i > 0 && i < RawInput.KeyCount ? i : null;
    }
}
