using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The desktop's input for the game: keys, the axes "Horizontal" and "Vertical" from arrows, WASD
/// and a gamepad, a tilt stand-in, and the mouse as the pointer.
/// </summary>
/// <remarks>
/// "Horizontal": left/right arrows and A/D, or the left stick. "Vertical": up/down arrows and
/// W/S, or the left stick, or the triggers (right forward, left back). Gamepad buttons stand in
/// for keys: south for Space, north for C, start for Escape, east for Backspace (back in the menus).
/// Every button is also read by itself (<see cref="InputState.GetGamepadButton"/>): the game gives
/// west (X / square) and the left shoulder (LB / L1) their own meanings — reverse and horn while
/// driving — rather than standing them in for R and H, which mean other things elsewhere (in the
/// main menu H erases the stored progress). Tilt, in units of standard gravity:
/// the left stick's sideways reading when a gamepad's stick is off-centre, else the mouse's
/// sideways offset from the centre of the screen (the edge reads <see cref="MouseTiltAtEdge"/>).
/// </remarks>
public sealed class DesktopInput : IInputDevice
{
    private readonly IDeviceReader _reader;
    private readonly Screen _screen;

    /// <summary>Makes the input from a device reader and the screen it measures the mouse against.</summary>
    public DesktopInput(IDeviceReader reader, Screen screen)
    {
        _reader = reader;
        _screen = screen;
    }

    /// <summary>The "Horizontal" axis.</summary>
    public AxisSmoother Horizontal { get; } = new();

    /// <summary>The "Vertical" axis.</summary>
    public AxisSmoother Vertical { get; } = new();

    /// <summary>Sideways tilt the mouse gives at the screen's edge, standard gravities.</summary>
    public float MouseTiltAtEdge { get; set; } = 0.3f;

    /// <inheritdoc />
    public void Poll(RawInput frame, float deltaTime)
    {
        var keys = frame.Keys;
        Array.Clear(keys);
        foreach (var code in KeyCodes)
        {
            keys[(int)code] = _reader.IsKeyDown(code);
        }
        var pad = _reader.HasGamepad;
        var buttons = frame.GamepadButtons;
        Array.Clear(buttons);
        frame.GamepadConnected = pad;
        if (pad)
        {
            foreach (var button in Buttons)
            {
                buttons[(int)button] = _reader.IsGamepadButtonDown(button);
            }
            keys[(int)KeyCode.Space] |= buttons[(int)GamepadButton.South];
            keys[(int)KeyCode.C] |= buttons[(int)GamepadButton.North];
            keys[(int)KeyCode.Escape] |= buttons[(int)GamepadButton.Start];
            keys[(int)KeyCode.Backspace] |= buttons[(int)GamepadButton.East];
        }
        var stickX = pad ? _reader.GetGamepadAxis(GamepadAxis.LeftX) : 0f;
        var stickY = pad ? _reader.GetGamepadAxis(GamepadAxis.LeftY) : 0f;
        if (pad)
        {
            var triggers = _reader.GetGamepadAxis(GamepadAxis.RightTrigger) - _reader.GetGamepadAxis(GamepadAxis.LeftTrigger);
            if (MathF.Abs(triggers) > MathF.Abs(stickY))
            {
                stickY = triggers;
            }
        }
        frame.Axes["Horizontal"] = Horizontal.Update(
            keys[(int)KeyCode.LeftArrow] || keys[(int)KeyCode.A],
            keys[(int)KeyCode.RightArrow] || keys[(int)KeyCode.D],
            stickX,
            deltaTime);
        frame.Axes["Vertical"] = Vertical.Update(
            keys[(int)KeyCode.DownArrow] || keys[(int)KeyCode.S],
            keys[(int)KeyCode.UpArrow] || keys[(int)KeyCode.W],
            stickY,
            deltaTime);

        var pointer = _reader.PointerPosition;
        frame.PointerPosition = pointer;
        frame.PointerHeld = _reader.PointerDown;

        var sideways = AxisSmoother.ApplyDeadZone(stickX, Horizontal.DeadZone);
        if (sideways == 0f)
        {
            var half = Math.Max(1f, _screen.Width * 0.5f);
            sideways = Math.Clamp((pointer.X - half) / half, -1f, 1f) * MouseTiltAtEdge;
        }
        sideways = Math.Clamp(sideways, -1f, 1f);
        frame.Tilt = new Vector3(sideways, -MathF.Sqrt(1f - sideways * sideways), 0f);
    }

    /// <summary>The gamepad buttons read.</summary>
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    /// <summary>The key codes read from the keyboard.</summary>
    public static readonly KeyCode[] KeyCodes = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
}
