using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Testing;

/// <summary>The keyboard of a test game. Changes are seen from the next frame run on.</summary>
public sealed class TestKeys
{
    private readonly ScriptedDevices _devices;

    internal TestKeys(ScriptedDevices devices) => _devices = devices;

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Hold(KeyCode key) => _devices.Hold(key);

    /// <summary>Lets a key go.</summary>
    public void Release(KeyCode key) => _devices.Release(key);

    /// <summary>Presses a key for exactly the next frame: down in it, up in the one after.</summary>
    public void Press(KeyCode key) => _devices.PressForOneFrame(key);
}

/// <summary>Named axes ("Horizontal", "Vertical") set outright, over whatever keys and the stick give.</summary>
public sealed class TestAxes
{
    private readonly KitInput _input;

    internal TestAxes(KitInput input) => _input = input;

    /// <summary>Sets an axis, −1..1, from the next frame on.</summary>
    public void Set(string name, float value) => _input.SetAxis(name, value);

    /// <summary>Gives an axis back to the keys and the stick.</summary>
    public void Clear(string name) => _input.SetAxis(name, null);
}

/// <summary>
/// The first gamepad of a test game, connected on first use. The desktop input maps it: the left
/// stick and the triggers drive "Horizontal" and "Vertical", south/north/start/east stand in for
/// Space/C/Escape/Backspace, and every button reads by itself too.
/// </summary>
public sealed class TestGamepad
{
    private readonly ScriptedDevices _devices;

    internal TestGamepad(ScriptedDevices devices) => _devices = devices;

    /// <summary>Whether a gamepad is connected.</summary>
    public bool Connected
    {
        get => _devices.HasGamepad;
        set => _devices.HasGamepad = value;
    }

    /// <summary>Puts the left stick at (<paramref name="x"/> right, <paramref name="y"/> up), −1..1 each.</summary>
    public void Stick(float x, float y)
    {
        _devices.SetPadAxis(GamepadAxis.LeftX, x);
        _devices.SetPadAxis(GamepadAxis.LeftY, y);
    }

    /// <summary>Puts the right stick at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void RightStick(float x, float y)
    {
        _devices.SetPadAxis(GamepadAxis.RightX, x);
        _devices.SetPadAxis(GamepadAxis.RightY, y);
    }

    /// <summary>Sets the triggers, 0..1 each.</summary>
    public void Triggers(float left, float right)
    {
        _devices.SetPadAxis(GamepadAxis.LeftTrigger, left);
        _devices.SetPadAxis(GamepadAxis.RightTrigger, right);
    }

    /// <summary>Holds a button down until <see cref="Release"/>.</summary>
    public void Hold(GamepadButton button) => _devices.SetButton(button, true);

    /// <summary>Lets a button go.</summary>
    public void Release(GamepadButton button) => _devices.SetButton(button, false);

    /// <summary>Presses a button for exactly the next frame.</summary>
    public void Press(GamepadButton button) => _devices.PressForOneFrame(button);
}
