using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// A raycast wheel: a suspension, a tyre and a spinning wheel that push the nearest ancestor rigid
/// body. The object's position is the wheel centre at full compression; the wheel travels down its
/// object's −Y axis and rolls along +Z.
/// </summary>
/// <remarks>
/// Each physics step, after the components' physics-step calls and before the world step, every
/// wheel of a body casts its ray from one snapshot of the body, then all of them apply their
/// suspension and tyre impulses together. Reads reflect the last physics step; the world pose is
/// blended like the body's drawn pose. Main thread only.
/// </remarks>
public sealed partial class PhysicsWheel : Component
{
    /// <summary>Wheel radius, metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Wheel mass, kilograms (its spin inertia is ½ m r²).</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Travel of the wheel centre between full compression and full extension, metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>The suspension's spring, damper and rest point.</summary>
    public SuspensionSpring SuspensionSpring { get; set; } = SuspensionSpring.Default;

    /// <summary>Where the suspension and tyre forces act, metres up from the base of the wheel at rest.</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Grip along the rolling direction.</summary>
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    /// <summary>Grip across the tyre.</summary>
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Damping of the wheel's spin, newton-metres per radian per second.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>Drive torque on the axle, newton-metres; negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, newton-metres (negative is read as 0); it can stop the spin, never reverse it.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steer angle about the wheel's up axis, degrees; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Whether the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>The wheel's share of its body's mass, kilograms; the shares of a body's wheels add up to its mass.</summary>
    public float SprungMass
    {
        get
        {
            EnsureSynced();
            return _sprungMass;
        }
    }

    /// <summary>Spin, revolutions per minute; positive rolls forwards.</summary>
    public float Rpm => _spin * (60f / (2f * MathF.PI));

    /// <summary>The rigid body the wheel pushes (the nearest ancestor), or null.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            EnsureSynced();
            return AttachedBodyInternal;
        }
    }

    /// <summary>The ground contact of the last physics step; false (and an empty hit) when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (!_grounded || _groundCollider == null)
        {
            hit = default;
            return false;
        }
        hit = new WheelHit(_hitPoint, _hitNormal, _groundCollider, _forwardDir, _sidewaysDir, _forwardSlip, _sidewaysSlip, _load);
        return true;
    }

    /// <summary>
    /// The wheel's drawn pose: the centre along the suspension at its current compression (full
    /// extension in the air) and the rotation of the body, the steer angle and the spin; blended
    /// between steps like the body's drawn pose.
    /// </summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = AttachedBodyInternal;
        Vector3 localPos;
        Quaternion localRot;
        Vector3 framePos;
        Quaternion frameRot;
        if (body != null && body.JitterBody != null)
        {
            localPos = _localPosition;
            localRot = _localRotation;
            framePos = body.Transform.Position;
            frameRot = body.Transform.Rotation;
        }
        else
        {
            localPos = Vector3.Zero;
            localRot = Quaternion.Identity;
            framePos = Transform.Position;
            frameRot = Transform.Rotation;
        }
        var droop = SuspensionDistance - Math.Clamp(_compression, 0f, MathF.Max(SuspensionDistance, 0f));
        var wheelRot = frameRot * localRot;
        position = framePos + Vector3.Transform(localPos, frameRot) - Vector3.Transform(Vector3.UnitY, wheelRot) * droop;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
        rotation = Quaternion.Normalize(wheelRot * steer * spin);
    }
}
