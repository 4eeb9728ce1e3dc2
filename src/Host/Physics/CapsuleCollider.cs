using System.Numerics;

namespace TruckGame.Host;

/// <summary>A capsule collider: a cylinder with half-sphere ends along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Centre of the capsule in the object's local coordinates.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius of the cylinder and the end caps, metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full height including both end caps, metres.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The local axis the capsule runs along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction { get; set; } = 1;
}
