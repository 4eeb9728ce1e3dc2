using TruckGame.Host;

namespace TruckGame.Level;

/// <summary>
/// The input device under the autopilot: whatever device was there before (the window's keyboard,
/// gamepad and mouse, or a test's script), with the axes "Vertical" and "Horizontal" and the
/// Space key replaced by what the autopilot holds. So the level's input hub reads the autopilot
/// exactly as it reads a player on the keyboard, and Escape, the mouse and the rest still work.
/// </summary>
public sealed class AutopilotInput : IInputDevice
{
    private readonly IInputDevice _inner;

    /// <summary>Wraps <paramref name="inner"/>.</summary>
    public AutopilotInput(IInputDevice inner) => _inner = inner;

    /// <summary>"Vertical": +1 drives, −1 brakes, 0 coasts.</summary>
    public float Vertical { get; set; }

    /// <summary>"Horizontal": −1 full left to +1 full right.</summary>
    public float Horizontal { get; set; }

    /// <summary>The Space key (the hand brake).</summary>
    public bool Brake { get; set; }

    /// <summary>Whether the autopilot's values replace the device's; off, the device is passed through untouched.</summary>
    public bool Driving { get; set; }

    /// <inheritdoc />
    public void Poll(RawInput frame, float deltaTime)
    {
        _inner.Poll(frame, deltaTime);
        if (!Driving)
        {
            return;
        }
        frame.Axes["Vertical"] = Math.Clamp(Vertical, -1f, 1f);
        frame.Axes["Horizontal"] = Math.Clamp(Horizontal, -1f, 1f);
        frame.Keys[(int)KeyCode.Space] = Brake;
    }
}
