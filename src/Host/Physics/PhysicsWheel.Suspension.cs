using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TruckGame.Host;

public sealed partial class PhysicsWheel
{
    // Working values of the current step, in world space.
    private Vector3 _up;
    private Vector3 _arm;
    private Vector3 _groundVelocity;
    private JBody? _groundBody;

    // Speed of the tyre along the ground at the start of the step (before gravity's share).
    private float _rollingSpeed;

    // The suspension's push of this step along the ground normal, N·s; applied with every other wheel's.
    private Vector3 _suspensionImpulse;

    /// <summary>Where the suspension and tyre forces of this step act, as an arm from the centre of mass.</summary>
    internal Vector3 Arm => _arm;

    /// <summary>The suspension's impulse of this step (zero in the air), N·s.</summary>
    internal Vector3 SuspensionImpulse => _suspensionImpulse;

    /// <summary>
    /// Casts the wheel's ray from the body's pose at the start of the step and works out the
    /// suspension force: sprung mass × g + spring × (compression − rest compression) + damper ×
    /// compression speed, never pulling. It reads the snapshot only: every wheel of the body sees
    /// the same untouched velocities, and the solver applies the impulses together afterwards.
    /// </summary>
    internal void Suspend(PhysicsWorld world, JBody body, in BodySnapshot s, Vector3 objectOrigin, float gravity, float dt)
    {
        var rotation = s.Rotation * _localRotation;
        var origin = objectOrigin + Vector3.Transform(_localPosition, s.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var travel = MathF.Max(SuspensionDistance, 0f);
        var radius = MathF.Max(Radius, 1e-3f);
        _up = up;
        _rayOrigin = origin;
        _rayEnd = origin - up * (travel + radius);
        _suspensionImpulse = Vector3.Zero;

        var steer = Quaternion.CreateFromAxisAngle(up, SteerAngle * MathUtil.Deg2Rad);
        var forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rotation), steer);

        if (!world.CastRay(origin, -up, travel + radius, body, out var hit))
        {
            SetAirborne(forward);
            return;
        }

        _grounded = true;
        _groundCollider = hit.Collider;
        _hitPoint = hit.Point;
        _rayEnd = hit.Point;
        // A ray that starts inside the ground has no normal: take the suspension's axis.
        var normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : up;
        _hitNormal = normal;
        _compression = travel + radius - hit.Distance;

        var f = forward - normal * Vector3.Dot(forward, normal);
        f = f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, rotation), normal));
        _forwardDir = f;
        _sidewaysDir = Vector3.Cross(normal, f);

        // A moving ground (a platform, another vehicle) carries the tyre; only a dynamic one is pushed back.
        var ground = hit.Collider.JitterBody;
        _groundBody = ground is { MotionType: Jitter2.Dynamics.MotionType.Dynamic } ? ground : null;
        _groundVelocity = ground is { MotionType: not Jitter2.Dynamics.MotionType.Static } gb
            ? (Vector3)gb.Velocity + Vector3.Cross(gb.AngularVelocity, hit.Point - (Vector3)gb.Position)
            : Vector3.Zero;

        // Forces act at the force application point, measured up from the base of the resting wheel.
        var spring = SuspensionSpring;
        var target = Math.Clamp(spring.TargetPosition, 0f, 1f);
        var restCentre = origin - up * (travel * (1f - target));
        var app = restCentre - up * radius + up * ForceAppPointDistance;
        _arm = app - s.CenterOfMass;

        var pointVelocity = s.PointVelocity(origin) - _groundVelocity;
        var vf = Vector3.Dot(pointVelocity, f);
        var vs = Vector3.Dot(pointVelocity, _sidewaysDir);
        _rollingSpeed = MathF.Abs(vf);
        // Slip below walking pace is noise: measure it against at least 1 m/s.
        var reference = MathF.Max(_rollingSpeed, 1f);
        _forwardSlip = (_spin * radius - vf) / reference;
        _sidewaysSlip = MathF.Atan2(vs, reference);
        var compressionSpeed = -Vector3.Dot(pointVelocity, up);
        var force = _sprungMass * gravity
            + spring.Spring * (_compression - target * travel)
            + spring.Damper * compressionSpeed;
        _load = MathF.Max(force, 0f);
        // The ground pushes along its normal; the suspension only decides how hard. (Along a tilted
        // suspension axis a pitched body would be pushed sideways by its own weight.)
        _suspensionImpulse = normal * (_load * dt);
    }

    private void SetAirborne(Vector3 forward)
    {
        _grounded = false;
        _groundCollider = null;
        _groundBody = null;
        _compression = 0f;
        _load = 0f;
        _forwardSlip = 0f;
        _sidewaysSlip = 0f;
        _forwardDir = forward;
        _sidewaysDir = Vector3.Cross(_up, forward);
    }

    /// <summary>After the body's impulses are known: pushes back on a moving ground body.</summary>
    internal void PushGround(float dt)
    {
        if (_groundBody is not { } g || !_grounded)
        {
            return;
        }
        var impulse = _hitNormal * (_load * dt) + _forwardDir * _jAcc + _sidewaysDir * _lAcc;
        var reaction = -impulse;
        var point = (Jitter2.LinearMath.JVector)_hitPoint;
        var j = (Jitter2.LinearMath.JVector)reaction;
        g.ApplyImpulse(j, point);
    }
}
