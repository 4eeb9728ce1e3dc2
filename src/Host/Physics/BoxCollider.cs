using System.Numerics;

namespace TruckGame.Host;

/// <summary>A box collider, sized in its object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in the object's local coordinates.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full extents of the box along the object's local axes, metres.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}
