using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Holds the rigid body of its object to <see cref="ConnectedBody"/> (or to the world when none).
/// </summary>
/// <remarks>Set up before the object comes to life; changes of the connection re-make the joint.</remarks>
public abstract class Joint : Component
{
    private bool _enableCollision;

    /// <summary>The other body; null holds the body to a fixed point in the world.</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The joint's point in this object's local coordinates.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>Whether the two joined bodies collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set => _enableCollision = value;
    }
}
