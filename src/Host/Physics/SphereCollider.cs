/*
 * Supplies a sphere scaled to its object; the shape carries no centre, so RigidBody offsets it
 * using LocalCenter.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TruckGame.Host;

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>Centre of the sphere in the object's local coordinates.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value);
    }

    /// <summary>Radius, metres.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    internal override Vector3 LocalCenter => _center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Mirrored axes count by size, and the largest wins: radius 0.5 at scale (1, -3, 2) gives
        // 1.5.
        var s = Vector3.Abs(scale);
        // The 1e-3 floor keeps the radius positive when scale or radius is zero.
        return new SphereShape(MathF.Max(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 1e-3f));
    }
}
