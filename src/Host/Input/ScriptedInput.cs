using System.Numerics;

namespace TruckGame.Host;

/// <summary>Input driven by a test or an autopilot: what it holds is what the game sees.</summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the pointer button is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Device acceleration in units of standard gravity.</summary>
    public Vector3 Tilt { get; set; } = new(0f, -1f, 0f);

    /// <summary>Holds a key from the next frame on.</summary>
    public void Press(KeyCode key) => _held.Add(key);

    /// <summary>Lets a key go from the next frame on.</summary>
    public void Release(KeyCode key) => _held.Remove(key);

    /// <summary>Lets every key go.</summary>
    public void ReleaseAll() => _held.Clear();

    /// <summary>Sets a named axis from the next frame on.</summary>
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    /// <inheritdoc />
    public void Poll(RawInput frame, float deltaTime)
    {
        Array.Clear(frame.Keys);
        foreach (var key in _held)
        {
            var i = (int)key;
            if (i > 0 && i < RawInput.KeyCount)
            {
                frame.Keys[i] = true;
            }
        }
        foreach (var (name, value) in _axes)
        {
            frame.Axes[name] = value;
        }
        // A script plays no gamepad.
        Array.Clear(frame.GamepadButtons);
        frame.GamepadConnected = false;
        frame.PointerPosition = PointerPosition;
        frame.PointerHeld = PointerHeld;
        frame.Tilt = Tilt;
    }
}
