using System.Numerics;

namespace TruckGame.Host;

/// <summary>A cylinder collider standing along the object's local Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    /// <summary>Centre of the cylinder in the object's local coordinates.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius, metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Height, metres.</summary>
    public float Height { get; set; } = 1f;
}
