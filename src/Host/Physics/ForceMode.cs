namespace TruckGame.Host;

/// <summary>How a force given to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the physics step (depends on mass and step).</summary>
    Force,

    /// <summary>Newton-seconds, applied at once (depends on mass).</summary>
    Impulse,

    /// <summary>Metres per second squared, applied over the step whatever the mass.</summary>
    Acceleration,

    /// <summary>Metres per second, applied at once whatever the mass.</summary>
    VelocityChange,
}
