using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TruckGame.Host;

public sealed partial class RigidBody
{
    private Action<Transform>? _onMoved;
    private PhysicsWorld? _world;
    private Vector3 _kinematicTarget;
    private Quaternion _kinematicRotationTarget;
    private bool _hasKinematicTarget;
    private bool _hasKinematicRotationTarget;

    /// <summary>The centre of mass the shapes are currently offset by (object frame).</summary>
    private Vector3 _appliedCenterOfMass;

    /// <summary>The body in the Jitter world while the component takes part, else null.</summary>
    internal JBody? JitterBody { get; private set; }

    /// <summary>Colliders whose shapes are on this body.</summary>
    internal List<Collider> Colliders { get; } = [];

    /// <summary>Physics wheels that push this body.</summary>
    internal List<PhysicsWheel> Wheels { get; } = [];

    internal bool MassDirty { get; set; }

    internal bool WheelsDirty { get; set; }

    /// <summary>Set when the game wrote the object's transform and the body must follow.</summary>
    internal bool PoseDirty { get; set; }

    // Object poses of the last two steps, for the blended drawn pose.
    internal Vector3 PreviousPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;
    internal Vector3 CurrentPosition;
    internal Quaternion CurrentRotation = Quaternion.Identity;
    internal bool SteppedSinceWrite;

    // The body's velocities once its wheels had pushed, and what the world step (joints and
    // contacts, gravity left out) changed them by after that, for the wheels of the next step.
    internal Vector3 WheelledVelocity;
    internal Vector3 WheelledAngularVelocity;
    internal Vector3 WorldPush;
    internal Vector3 WorldAngularPush;

    /// <summary>The object's world position in the physics: the centre of mass less its offset.</summary>
    internal Vector3 PhysicsPosition
    {
        get
        {
            var b = JitterBody!;
            return (Vector3)b.Position - Vector3.Transform(_appliedCenterOfMass, (Quaternion)b.Orientation);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabledInHost()
    {
        _onMoved ??= _ => OnTransformMoved();
        Transform.Moved += _onMoved;
        _world = PhysicsWorld.Of(Host);
        _world.AddBody(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabledInHost()
    {
        if (_onMoved != null)
        {
            Transform.Moved -= _onMoved;
        }
        PhysicsWorld.Of(Host).RemoveBody(this);
    }

    private void OnTransformMoved()
    {
        var world = _world;
        if (world != null && !world.IsWritingTransforms && JitterBody != null)
        {
            PoseDirty = true;
            world.MarkPoseDirty();
        }
    }

    /// <summary>Makes the Jitter body at the object's pose.</summary>
    internal void CreateJitterBody(Jitter2.World world)
    {
        var b = world.CreateRigidBody();
        b.Tag = this;
        JitterBody = b;
        _appliedCenterOfMass = Vector3.Zero;
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        b.Position = pos;
        b.Orientation = rot;
        b.Friction = 0f;
        ResetPoseHistory(pos, rot);
        ApplyMotionType();
        ApplyDamping();
        if (_velocity != Vector3.Zero && !_isKinematic)
        {
            b.Velocity = _velocity;
        }
        if (_angularVelocity != Vector3.Zero && !_isKinematic)
        {
            b.AngularVelocity = _angularVelocity;
        }
        MassDirty = true;
    }

    /// <summary>Forgets the Jitter body; its velocity is kept for a later return.</summary>
    internal void DropJitterBody()
    {
        if (JitterBody is { } b)
        {
            _velocity = b.Velocity;
            _angularVelocity = b.AngularVelocity;
        }
        JitterBody = null;
        Colliders.Clear();
        Wheels.Clear();
    }

    internal void ResetPoseHistory(Vector3 position, Quaternion rotation)
    {
        PreviousPosition = CurrentPosition = position;
        PreviousRotation = CurrentRotation = rotation;
        SteppedSinceWrite = true;
    }

    /// <summary>Records the pose after a world step.</summary>
    internal void RecordStep()
    {
        PreviousPosition = CurrentPosition;
        PreviousRotation = CurrentRotation;
        CurrentPosition = PhysicsPosition;
        CurrentRotation = JitterBody!.Orientation;
        SteppedSinceWrite = true;
    }

    /// <summary>Puts the body where the game put its object, keeping its velocity.</summary>
    internal void TeleportToTransform()
    {
        PoseDirty = false;
        var b = JitterBody!;
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        b.Orientation = rot;
        b.Position = pos + Vector3.Transform(_appliedCenterOfMass, rot);
        b.SetActivationState(true);
        ResetPoseHistory(pos, rot);
    }

    /// <summary>Gives a kinematic body the velocity that takes it to its target in one step.</summary>
    internal void DriveKinematic(float step)
    {
        if (!_isKinematic || JitterBody is not { } b)
        {
            return;
        }
        if (_hasKinematicTarget)
        {
            _hasKinematicTarget = false;
            var com = _kinematicTarget + Vector3.Transform(_appliedCenterOfMass, _hasKinematicRotationTarget ? _kinematicRotationTarget : (Quaternion)b.Orientation);
            b.Velocity = (com - (Vector3)b.Position) / step;
        }
        else if (b.Velocity != JVector.Zero)
        {
            b.Velocity = JVector.Zero;
        }
        if (_hasKinematicRotationTarget)
        {
            _hasKinematicRotationTarget = false;
            var delta = _kinematicRotationTarget * Quaternion.Conjugate(b.Orientation);
            if (delta.W < 0f)
            {
                delta = -delta;
            }
            var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            var angle = 2f * MathF.Atan2(sinHalf, delta.W);
            var axis = sinHalf > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sinHalf : Vector3.Zero;
            b.AngularVelocity = axis * (angle / step);
        }
        else if (b.AngularVelocity != JVector.Zero)
        {
            b.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>
    /// Recomputes the centre of mass and inertia from the colliders (triggers excluded) and the
    /// game's mass, offsetting the shapes so that the body's origin is the centre of mass.
    /// </summary>
    internal void UpdateMassProperties()
    {
        MassDirty = false;
        WheelsDirty = true;
        var b = JitterBody!;
        var objectPos = PhysicsPosition;
        var rot = (Quaternion)b.Orientation;

        var com = _centerOfMass;
        if (!_centerOfMassSet)
        {
            com = AutomaticCenterOfMass();
        }
        var inertia = default(JSymmetricMatrix);
        var total = 0f;
        foreach (var c in Colliders)
        {
            if (c.Shapes.Count == 0)
            {
                continue;
            }
            var offset = c.FramePosition + Vector3.Transform(c.LocalCenter * c.FrameScale, c.FrameRotation) - com;
            var orientation = c.FrameRotation * c.ShapeRotation;
            var shape = FitShape(b, c, offset, orientation);
            if (!c.IsTrigger)
            {
                shape.CalculateMassInertia(out var i, out _, out var m);
                inertia += i;
                total += m;
            }
        }
        if (total <= 0f)
        {
            // No solid collider: a unit cube's inertia, scaled to the mass.
            inertia = JSymmetricMatrix.CreateScale(1f / 6f, 1f / 6f, 1f / 6f);
            total = 1f;
        }
        var scaled = inertia * (_mass / total);
        b.SetMassInertia(in scaled, _mass, false);
        _appliedCenterOfMass = com;
        b.Position = objectPos + Vector3.Transform(com, rot);
        // Joints hold their anchors relative to the centres of mass: remade where the bodies are now.
        Host.GetSystem<PhysicsWorld>()?.RemakeJointsOf(this);
    }

    /// <summary>
    /// Puts the collider's shape at its offset from the centre of mass: the bare shape when it sits
    /// on the centre unturned (cheaper contacts), else wrapped in a transformed shape.
    /// </summary>
    private RigidBodyShape FitShape(JBody b, Collider c, Vector3 offset, Quaternion orientation)
    {
        var current = c.Shapes[0];
        var bare = current is TransformedShape t ? t.OriginalShape : current;
        var centred = offset.LengthSquared() < 1e-12f && MathF.Abs(orientation.W) > 0.9999999f;
        RigidBodyShape wanted;
        if (centred)
        {
            wanted = bare;
        }
        else if (current is TransformedShape ts)
        {
            ts.Translation = offset;
            ts.Transformation = JMatrix.CreateFromQuaternion(orientation);
            return ts;
        }
        else
        {
            wanted = new TransformedShape(bare, offset, JMatrix.CreateFromQuaternion(orientation));
        }
        if (wanted != current)
        {
            b.RemoveShape(current, MassInertiaUpdateMode.Preserve);
            b.AddShape(wanted, MassInertiaUpdateMode.Preserve);
            c.Shapes[0] = wanted;
            PhysicsWorld.Of(Host).ReplaceShape(c, current, wanted);
        }
        return wanted;
    }

    private Vector3 AutomaticCenterOfMass()
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }
            foreach (var s in c.Shapes)
            {
                var bare = s is TransformedShape ts ? ts.OriginalShape : s;
                bare.CalculateMassInertia(out _, out _, out var m);
                sum += (c.FramePosition + Vector3.Transform(c.LocalCenter * c.FrameScale, c.FrameRotation)) * m;
                total += m;
            }
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }

    /// <summary>The applied centre of mass in the object's frame.</summary>
    internal Vector3 AppliedCenterOfMass => _appliedCenterOfMass;

    private void OnMassPropertiesChanged()
    {
        if (JitterBody != null)
        {
            UpdateMassProperties();
        }
    }

    private void ApplyDamping()
    {
        if (JitterBody != null)
        {
            ApplyDamping(Host.Time.PhysicsStep);
        }
    }

    internal void ApplyDamping(float step)
    {
        if (JitterBody is not { } b)
        {
            return;
        }
        // Jitter multiplies by (1 − d) each step; drag divides by (1 + drag × step).
        var linear = _drag * step / (1f + _drag * step);
        var angular = _angularDrag * step / (1f + _angularDrag * step);
        b.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }

    private void ApplyMotionType()
    {
        if (JitterBody is not { } b)
        {
            return;
        }
        var type = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != type)
        {
            b.MotionType = type;
        }
        b.AffectedByGravity = _useGravity && !_isKinematic;
        b.SetActivationState(true);
    }
}
