namespace TruckGame.Host;

/// <summary>The spring and damper of a physics wheel's suspension.</summary>
/// <param name="Spring">Stiffness, newtons per metre of compression.</param>
/// <param name="Damper">Damping, newtons per metre per second of compression speed.</param>
/// <param name="TargetPosition">Rest point along the travel: 0 fully extended, 1 fully compressed.</param>
public record struct SuspensionSpring(float Spring, float Damper, float TargetPosition)
{
    /// <summary>The usual defaults: 35,000 N/m, 4,500 N·s/m, rest at half travel.</summary>
    public static SuspensionSpring Default => new(35000f, 4500f, 0.5f);
}
