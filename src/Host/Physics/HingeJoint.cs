using System.Numerics;

namespace TruckGame.Host;

/// <summary>A hinge: the anchor points stay together and the bodies turn only about one axis.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The hinge axis in this object's local coordinates.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;
}
