using System.Numerics;
using Jitter2.LinearMath;

namespace TruckGame.Host;

/// <summary>
/// A body's state at the start of a step, with a scratch velocity that the wheels' impulses change
/// while they are worked out; only the sum of the impulses reaches the Jitter body.
/// </summary>
internal struct BodySnapshot
{
    public Vector3 CenterOfMass;
    public Quaternion Rotation;
    public float InverseMass;
    public Matrix4x4 InverseInertia;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;

    // Sums of the impulses given by the wheels: linear, and angular about the centre of mass.
    public Vector3 LinearImpulse;
    public Vector3 AngularImpulse;

    public static BodySnapshot Of(Jitter2.Dynamics.RigidBody body, float mass)
    {
        ref var data = ref body.Data;
        var i = data.InverseInertiaWorld;
        return new BodySnapshot
        {
            CenterOfMass = body.Position,
            Rotation = body.Orientation,
            InverseMass = 1f / mass,
            InverseInertia = new Matrix4x4(
                i.M11, i.M12, i.M13, 0f,
                i.M12, i.M22, i.M23, 0f,
                i.M13, i.M23, i.M33, 0f,
                0f, 0f, 0f, 1f),
            Velocity = body.Velocity,
            AngularVelocity = body.AngularVelocity,
        };
    }

    public readonly Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - CenterOfMass);

    public readonly Vector3 InverseInertiaTimes(Vector3 v) => Vector3.TransformNormal(v, InverseInertia);

    /// <summary>1 / effective mass at <paramref name="arm"/> along <paramref name="dir"/>.</summary>
    public readonly float InverseEffectiveMass(Vector3 arm, Vector3 dir)
    {
        var a = Vector3.Cross(arm, dir);
        return InverseMass + Vector3.Dot(a, InverseInertiaTimes(a));
    }

    /// <summary>Gives an impulse at a point (as an arm from the centre of mass) to the scratch state.</summary>
    public void Apply(Vector3 impulse, Vector3 arm)
    {
        var angular = Vector3.Cross(arm, impulse);
        Velocity += impulse * InverseMass;
        AngularVelocity += InverseInertiaTimes(angular);
        LinearImpulse += impulse;
        AngularImpulse += angular;
    }
}
