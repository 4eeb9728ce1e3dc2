using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// A body moved by the physics world. Colliders on its object and on children without a nearer
/// rigid body make up its shape.
/// </summary>
/// <remarks>
/// The scene object's transform is the body's pose: per-frame reads of an interpolated body give
/// the drawn (blended) pose, and writing the transform moves the body there. Forces and torques
/// added in a physics-step call act in the step that follows. Main thread only.
/// </remarks>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;
    private bool _isKinematic;
    private bool _useGravity = true;

    /// <summary>Mass in kilograms (the value given, not the one the solver rounds to).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 1e-4f ? value : 1e-4f;
            OnMassPropertiesChanged();
        }
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = value < 0f ? 0f : value;
            ApplyDamping();
        }
    }

    /// <summary>Angular drag: each step the angular velocity is multiplied by 1 / (1 + drag × step).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value < 0f ? 0f : value;
            ApplyDamping();
        }
    }

    /// <summary>
    /// Centre of mass in the object's local coordinates. Until set, it is the volume centre of the
    /// body's colliders.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            _centerOfMassSet = true;
            OnMassPropertiesChanged();
        }
    }

    /// <summary>Whether the drawn pose is blended between the last two physics steps.</summary>
    public bool Interpolate { get; set; }

    /// <summary>A kinematic body is moved only by the game and pushes others without being pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            ApplyMotionType();
        }
    }

    /// <summary>Whether gravity acts on the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            ApplyMotionType();
        }
    }
}
