namespace TruckGame.Host;

/// <summary>
/// A named axis as a mature engine's input manager makes it: keys ramp the value towards ±1 at
/// <see cref="Sensitivity"/> per second and let it fall back at <see cref="Gravity"/> per second,
/// snapping through 0 when the opposite key is pressed; a stick's reading is taken past its dead
/// zone and rescaled to the full range; the axis reads whichever source is larger.
/// </summary>
/// <remarks>Defaults are the usual ones: gravity 3, sensitivity 3, snap on, stick dead zone 0.19.</remarks>
public sealed class AxisSmoother
{
    private float _keyValue;

    /// <summary>Speed at which keys move the value towards ±1, per second.</summary>
    public float Sensitivity { get; set; } = 3f;

    /// <summary>Speed at which the value falls back to 0 with no key held, per second.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Whether pressing the opposite key jumps the value to 0 first.</summary>
    public bool Snap { get; set; } = true;

    /// <summary>Stick readings below this size count as 0 (worn sticks rest off-centre).</summary>
    public float DeadZone { get; set; } = 0.19f;

    /// <summary>The value after the last update, −1..1.</summary>
    public float Value { get; private set; }

    /// <summary>The keyboard part of the value, −1..1.</summary>
    public float KeyValue => _keyValue;

    /// <summary>Advances by <paramref name="dt"/> real seconds with the keys and the stick as they are now.</summary>
    /// <param name="negative">A key towards −1 is held.</param>
    /// <param name="positive">A key towards +1 is held.</param>
    /// <param name="stick">The stick's raw reading, −1..1 (0 without a stick).</param>
    /// <param name="dt">Real seconds since the last update.</param>
    public float Update(bool negative, bool positive, float stick, float dt)
    {
        var target = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        if (target != 0f)
        {
            if (Snap && _keyValue != 0f && MathF.Sign(_keyValue) != MathF.Sign(target))
            {
                _keyValue = 0f;
            }
            _keyValue = MathUtil.MoveTowards(_keyValue, target, Sensitivity * dt);
        }
        else
        {
            _keyValue = MathUtil.MoveTowards(_keyValue, 0f, Gravity * dt);
        }
        var s = ApplyDeadZone(stick, DeadZone);
        Value = MathF.Abs(s) > MathF.Abs(_keyValue) ? s : _keyValue;
        return Value;
    }

    /// <summary>Sets the value back to rest.</summary>
    public void Reset()
    {
        _keyValue = 0f;
        Value = 0f;
    }

    /// <summary>A stick reading with the dead zone cut out and the rest rescaled to 0..1 in size.</summary>
    public static float ApplyDeadZone(float reading, float deadZone)
    {
        var r = Math.Clamp(reading, -1f, 1f);
        var size = MathF.Abs(r);
        if (size <= deadZone || deadZone >= 1f)
        {
            return 0f;
        }
        return MathF.Sign(r) * (size - deadZone) / (1f - deadZone);
    }
}
