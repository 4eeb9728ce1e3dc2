using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TruckGame.Host;

/// <summary>A cylinder collider standing along the object's local Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 1f;

    /// <summary>Centre of the cylinder in the object's local coordinates.</summary>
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

    /// <summary>Height, metres.</summary>
    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value);
    }

    internal override Vector3 LocalCenter => _center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return new CylinderShape(MathF.Max(_height * s.Y, 1e-3f), MathF.Max(_radius * MathF.Max(s.X, s.Z), 1e-3f));
    }
}
