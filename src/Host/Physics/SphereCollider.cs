using System.Numerics;

namespace TruckGame.Host;

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre of the sphere in the object's local coordinates.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius, metres.</summary>
    public float Radius { get; set; } = 0.5f;
}
