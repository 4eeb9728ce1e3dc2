using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Soak.Game;

/// <summary>
/// The keyboard, gamepad and mouse the monkey holds. The desktop input reads them as it reads a
/// player's, so keys become axes, the stick steers and gamepad buttons stand in for keys.
/// </summary>
internal sealed class MonkeyDevices : IDeviceReader
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<GamepadButton> _buttons = [];
    private readonly float[] _padAxes = new float[Enum.GetValues<GamepadAxis>().Length];

    public bool HasGamepad { get; set; }

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    public bool IsKeyDown(KeyCode key) => _held.Contains(key);

    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    public bool IsGamepadButtonDown(GamepadButton button) => _buttons.Contains(button);

    public void Hold(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key) => _held.Remove(key);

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
        }
    }

    public void SetAxis(GamepadAxis axis, float value)
    {
        HasGamepad = true;
        _padAxes[(int)axis] = value;
    }

    /// <summary>Lets every key, button, stick and the mouse button go.</summary>
    public void ReleaseAll()
    {
        _held.Clear();
        _buttons.Clear();
        Array.Clear(_padAxes);
        PointerDown = false;
    }

    /// <summary>Whether anything is held (a key, a button, a stick off centre, the mouse button).</summary>
    public bool AnythingHeld => _held.Count > 0 || _buttons.Count > 0 || PointerDown || Array.Exists(_padAxes, a => a != 0f);
}
