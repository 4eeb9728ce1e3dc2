/*
 * Holds the state a wheel carries from one step to the next and ties the wheel to the physics
 * world. Enabling subscribes to transform moves and registers the wheel; disabling undoes both. A
 * move only raises a flag and marks the world's poses dirty, and RefreshLocalPose later clears the
 * flag and recomputes the pose in the body's frame. The step's suspension, tyre and spin code
 * works on these same fields.
 */
using System.Numerics;

namespace TruckGame.Host;

public sealed partial class PhysicsWheel
{
    private Action<Transform>? _onMoved;
    private PhysicsWorld? _world;

    // Pose in the body object's frame.
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;

    private float _sprungMass;
    private bool _grounded;
    /// <summary>
    /// Metres up from full extension, 0 in the air: travel 0.3, radius 0.5 and a hit at 0.6 give
    /// 0.2.
    /// </summary>
    private float _compression;
    private float _spin;
    /// <summary>
    /// Radians; EndSpin wraps it to within one turn either way.
    /// </summary>
    private float _spinAngle;
    private Collider? _groundCollider;
    private Vector3 _hitPoint;
    private Vector3 _hitNormal;
    private Vector3 _forwardDir;
    private Vector3 _sidewaysDir;
    private float _forwardSlip;
    private float _sidewaysSlip;
    private float _load;

    // The ray of the last step, for the debug view.
    private Vector3 _rayOrigin;
    private Vector3 _rayEnd;

    internal RigidBody? AttachedBodyInternal { get; set; }

    internal bool NeedsRefresh { get; private set; }

    internal Vector3 LocalPosition => _localPosition;

    internal float SprungMassInternal
    {
        get => _sprungMass;
        set => _sprungMass = value;
    }

    /// <summary>Moment of inertia of the wheel about its axle, kg·m² (½ m r², never zero).</summary>
    internal float Inertia => MathF.Max(0.5f * Mass * Radius * Radius, 1e-3f);

    /// <inheritdoc />
    protected internal override void OnEnabledInHost()
    {
        // Kept in a field so that disabling removes the same delegate that was added.
        _onMoved ??= _ => OnTransformMoved();
        Transform.Moved += _onMoved;
        _world = PhysicsWorld.Of(Host);
        _world.AddWheel(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabledInHost()
    {
        if (_onMoved != null)
        {
            Transform.Moved -= _onMoved;
        }
        PhysicsWorld.Of(Host).RemoveWheel(this);
        // IsGrounded and GetGroundHit read these, so a disabled wheel reports no contact.
        _grounded = false;
        _groundCollider = null;
    }

    private void OnTransformMoved()
    {
        var world = _world;
        // Moves raised while the world itself writes transforms must not count as edits.
        if (world != null && !world.IsWritingTransforms)
        {
            NeedsRefresh = true;
            world.MarkPoseDirty();
        }
    }

    private void EnsureSynced()
    {
        // An inactive wheel skips the sync, so its getters return the last stored values.
        if (SceneObject != null && IsActiveAndEnabled)
        {
            _world?.Sync();
        }
    }

    /// <summary>Takes the wheel's pose in its body's frame from the transforms.</summary>
    internal void RefreshLocalPose()
    {
        NeedsRefresh = false;
        if (AttachedBodyInternal is not { } body)
        {
            return;
        }
        PhysicsWorld.FramePose(Transform, body.Transform, out var pos, out var rot);
        // Only a changed relative pose marks the body's wheels dirty.
        if (pos != _localPosition || rot != _localRotation)
        {
            _localPosition = pos;
            _localRotation = rot;
            body.WheelsDirty = true;
        }
    }

    internal void DrawDebug(IPhysicsDebugDrawer drawer)
    {
        if (AttachedBodyInternal == null)
        {
            return;
        }
        drawer.DrawLine(_rayOrigin, _rayEnd, _grounded ? PhysicsDebugColor.WheelRayGrounded : PhysicsDebugColor.WheelRayAirborne);
        if (_grounded)
        {
            drawer.DrawPoint(_hitPoint, PhysicsDebugColor.WheelRayGrounded);
        }
    }
}
