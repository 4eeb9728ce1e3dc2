using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Base of every collider. Colliders on an object and its children belong to the nearest ancestor
/// rigid body; without one they are static. A collider carries its object's tag.
/// </summary>
public abstract partial class Collider : Component
{
    /// <summary>The rigid body the collider belongs to, or null for static geometry.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            // Colliders find their body when the world next brings itself up to date.
            if (Registered && IsActiveAndEnabled)
            {
                _world?.Sync();
            }
            return Body;
        }
    }

    private bool _isTrigger;

    /// <summary>A trigger reports entries and never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>Friction coefficient of the surface.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Bounciness (restitution) of the surface, 0 to 1.</summary>
    public float Bounciness { get; set; }
}

/// <summary>What a contact call carries: the other collider, its tag and object, and the impact.</summary>
/// <param name="Collider">This side's collider.</param>
/// <param name="OtherCollider">The collider touched.</param>
/// <param name="RelativeVelocity">Velocity of this side's body relative to the other's at the contact, m/s, before the solver acts.</param>
/// <param name="Point">A contact point in world space.</param>
/// <param name="Normal">The contact normal in world space, pointing from the other collider towards this one.</param>
public readonly record struct Contact(Collider Collider, Collider OtherCollider, Vector3 RelativeVelocity, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject OtherObject => OtherCollider.SceneObject;

    /// <summary>The other collider's tag.</summary>
    public string OtherTag => OtherCollider.SceneObject.Tag;
}
