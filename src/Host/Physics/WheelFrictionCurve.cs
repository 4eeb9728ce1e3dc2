namespace TruckGame.Host;

/// <summary>
/// Tyre grip against slip: rises from (0, 0) to (extremum slip, extremum value), falls to
/// (asymptote slip, asymptote value) and stays flat beyond. Value × load = force.
/// </summary>
/// <param name="ExtremumSlip">Slip at peak grip.</param>
/// <param name="ExtremumValue">Peak grip, force per unit load.</param>
/// <param name="AsymptoteSlip">Slip from which grip stays at the asymptote.</param>
/// <param name="AsymptoteValue">Grip of a fully sliding tyre, force per unit load.</param>
/// <param name="Stiffness">Multiplier of both values (surface grip).</param>
public record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    /// <summary>The usual forward curve: 0.4 / 1 / 0.8 / 0.5, stiffness 1.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>The usual sideways curve: 0.2 / 1 / 0.5 / 0.75, stiffness 1.</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Grip (force per unit load, stiffness applied) at a slip of <paramref name="slip"/> (sign ignored).</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float value;
        if (s <= ExtremumSlip)
        {
            value = ExtremumSlip > 0f ? ExtremumValue * s / ExtremumSlip : ExtremumValue;
        }
        else if (s < AsymptoteSlip)
        {
            var t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * t;
        }
        else
        {
            value = AsymptoteValue;
        }
        return value * Stiffness;
    }
}
