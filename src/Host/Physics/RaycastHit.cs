using System.Numerics;

namespace TruckGame.Host;

/// <summary>What a ray cast found.</summary>
/// <param name="Point">The hit point in world space.</param>
/// <param name="Normal">The surface normal at the hit, world space, unit length (zero when the ray started inside).</param>
/// <param name="Distance">Distance from the ray's origin to the hit, metres.</param>
/// <param name="Collider">The collider hit.</param>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The rigid body the collider belongs to, or null for static geometry.</summary>
    public RigidBody? Body => Collider.Body;
}
