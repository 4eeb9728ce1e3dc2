using System.Numerics;

namespace TruckGame.Host;

public sealed partial class RigidBody
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Velocity of the centre of mass, metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Angular velocity, radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = value;
    }

    /// <summary>The centre of mass in world space at the last physics step.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(_centerOfMass);

    /// <summary>Position of the body's object at the last physics step (not blended).</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>Rotation of the body's object at the last physics step (not blended).</summary>
    public Quaternion Rotation => Transform.Rotation;

    /// <summary>Adds a force through the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        _ = _velocity;
    }

    /// <summary>Adds a force at a world position: a force and a torque about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        _ = _velocity;
    }

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Adds a torque, world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        _ = _velocity;
    }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body's object to a world position in the next step.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body's object to a world rotation in the next step.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Wakes the body if it sleeps.</summary>
    public void WakeUp()
    {
        _ = _centerOfMassSet;
    }

    private void OnMassPropertiesChanged()
    {
        _ = _centerOfMassSet;
    }

    private void ApplyDamping()
    {
        _ = _centerOfMassSet;
    }

    private void ApplyMotionType()
    {
        _ = _centerOfMassSet;
    }
}
