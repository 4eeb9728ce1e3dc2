using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Testing;

/// <summary>
/// A keyboard, a gamepad and a mouse that a test holds: the desktop input reads them exactly as it
/// reads real ones, so keys turn into axes, the stick into steering and buttons into keys as a
/// player's do.
/// </summary>
internal sealed class ScriptedDevices : IDeviceReader
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _forOneFrame = [];
    private readonly HashSet<GamepadButton> _buttons = [];
    private readonly HashSet<GamepadButton> _buttonsForOneFrame = [];
    private readonly Dictionary<GamepadAxis, float> _padAxes = [];

    public bool HasGamepad { get; set; }

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    public bool IsKeyDown(KeyCode key) => _held.Contains(key) || _forOneFrame.Contains(key);

    public float GetGamepadAxis(GamepadAxis axis) => _padAxes.TryGetValue(axis, out var v) ? v : 0f;

    public bool IsGamepadButtonDown(GamepadButton button) => _buttons.Contains(button) || _buttonsForOneFrame.Contains(button);

    public void Hold(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key)
    {
        _held.Remove(key);
        _forOneFrame.Remove(key);
    }

    public void PressForOneFrame(KeyCode key) => _forOneFrame.Add(key);

    public void SetButton(GamepadButton button, bool down)
    {
        HasGamepad = true;
        if (down)
        {
            _buttons.Add(button);
        }
        else
        {
            _buttons.Remove(button);
            _buttonsForOneFrame.Remove(button);
        }
    }

    public void PressForOneFrame(GamepadButton button)
    {
        HasGamepad = true;
        _buttonsForOneFrame.Add(button);
    }

    public void SetPadAxis(GamepadAxis axis, float value)
    {
        HasGamepad = true;
        _padAxes[axis] = value;
    }

    /// <summary>After the frame's input was read: one-frame presses end.</summary>
    public void FrameRead()
    {
        _forOneFrame.Clear();
        _buttonsForOneFrame.Clear();
    }
}

/// <summary>The desktop input over scripted devices, with named axes a test may set outright.</summary>
internal sealed class KitInput : IInputDevice
{
    private readonly DesktopInput _desktop;
    private readonly ScriptedDevices _devices;
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    public KitInput(ScriptedDevices devices, Screen screen)
    {
        _devices = devices;
        _desktop = new DesktopInput(devices, screen);
    }

    public DesktopInput Desktop => _desktop;

    public void SetAxis(string name, float? value)
    {
        if (value is float v)
        {
            _axes[name] = Math.Clamp(v, -1f, 1f);
        }
        else
        {
            _axes.Remove(name);
        }
    }

    public void Poll(RawInput frame, float deltaTime)
    {
        _desktop.Poll(frame, deltaTime);
        foreach (var (name, value) in _axes)
        {
            frame.Axes[name] = value;
        }
        _devices.FrameRead();
    }
}
