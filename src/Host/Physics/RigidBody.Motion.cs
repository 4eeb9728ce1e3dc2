using System.Numerics;

namespace TruckGame.Host;

public sealed partial class RigidBody
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingForce;
    private Vector3 _pendingTorque;

    /// <summary>Velocity of the centre of mass, metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => JitterBody is { } b ? b.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (JitterBody is { } b && !_isKinematic)
            {
                b.Velocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity, radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => JitterBody is { } b ? b.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (JitterBody is { } b && !_isKinematic)
            {
                b.AngularVelocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>The centre of mass in world space, at the last physics step.</summary>
    public Vector3 WorldCenterOfMass => JitterBody is { } b ? b.Position : Transform.TransformPoint(_centerOfMass);

    /// <summary>World position of the body's object at the last physics step (not blended).</summary>
    public Vector3 Position => JitterBody != null ? PhysicsPosition : Transform.Position;

    /// <summary>World rotation of the body's object at the last physics step (not blended).</summary>
    public Quaternion Rotation => JitterBody is { } b ? b.Orientation : Transform.Rotation;

    /// <summary>Whether the body is asleep (at rest and not simulated until something wakes it).</summary>
    public bool IsSleeping => JitterBody is { } b && !b.IsActive;

    /// <summary>
    /// Adds a force through the centre of mass. Forces act in the next physics step; impulses and
    /// velocity changes at once.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Add(force, Vector3.Zero, mode);

    /// <summary>Adds a force at a world position: a force through the centre of mass and a torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        Add(force, Vector3.Cross(position - WorldCenterOfMass, force), mode);

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>
    /// Adds a torque about the centre of mass, world axes (newton-metres for a force). The
    /// acceleration and velocity-change modes scale the torque by the mass, not by the inertia.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Add(Vector3.Zero, torque, mode);

    private void Add(Vector3 force, Vector3 torque, ForceMode mode)
    {
        // Acceleration and velocity change are the same as force and impulse times the mass.
        var scale = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? _mass : 1f;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            _pendingForce += force * scale;
            _pendingTorque += torque * scale;
        }
        else
        {
            ApplyImpulseNow(force * scale, torque * scale);
        }
        WakeUp();
    }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>
    /// Moves the body's object to a world position: a kinematic body travels there in the next step
    /// (pushing what is in the way), any other body is put there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic && JitterBody != null)
        {
            _kinematicTarget = position;
            _hasKinematicTarget = true;
            return;
        }
        Transform.Position = position;
    }

    /// <summary>Turns the body's object to a world rotation, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic && JitterBody != null)
        {
            _kinematicRotationTarget = Quaternion.Normalize(rotation);
            _hasKinematicRotationTarget = true;
            return;
        }
        Transform.Rotation = rotation;
    }

    /// <summary>Wakes the body if it sleeps.</summary>
    public void WakeUp() => JitterBody?.SetActivationState(true);

    private void ApplyImpulseNow(Vector3 linear, Vector3 angular)
    {
        if (JitterBody is not { } b || _isKinematic)
        {
            _velocity += linear / _mass;
            return;
        }
        b.SetActivationState(true);
        var v = (Vector3)b.Velocity + linear / _mass;
        var w = b.AngularVelocity + Jitter2.LinearMath.JVector.Transform(angular, b.Data.InverseInertiaWorld);
        b.Velocity = v;
        b.AngularVelocity = w;
    }

    /// <summary>Turns the forces and torques added since the last step into impulses for this step.</summary>
    internal void ApplyPendingForces(float step)
    {
        if (_pendingForce == Vector3.Zero && _pendingTorque == Vector3.Zero)
        {
            return;
        }
        var force = _pendingForce;
        var torque = _pendingTorque;
        _pendingForce = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
        if (!_isKinematic)
        {
            ApplyImpulseNow(force * step, torque * step);
        }
    }
}
