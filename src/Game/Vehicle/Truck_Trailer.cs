using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Vehicle;

/// <summary>
/// A trailer's wheels: sets its centre of mass, copies the physics wheels' poses to their visuals,
/// and while active keeps the grounded wheels turning with a tiny motor torque.
/// </summary>
public sealed class Truck_Trailer : Component
{
    // Just enough to keep a grounded wheel from settling into its brake-free rest.
    private const float KeepRollingTorque = 0.5f;

    public PhysicsWheel[] Wheel_Colliders = [];
    public Transform[] Wheel_Transforms = [];
    private RigidBody rigid = null!;
    public Vector3 centerOfMass;
    public bool isActive;

    /// <summary>Switches the keep-rolling torque and the collision between the hitch's two bodies.</summary>
    public void SetActive(bool state)
    {
        isActive = state;
        var hitch = GetComponent<Joint>();
        if (hitch != null)
        {
            hitch.EnableCollision = state;
        }
    }

    protected override void OnFirstFrame()
    {
        var wheelBody = Wheel_Colliders[0].AttachedBody;
        if (wheelBody != null)
        {
            wheelBody.CenterOfMass = centerOfMass;
        }
        rigid = GetComponent<RigidBody>()!;
        rigid.Interpolate = true;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < Wheel_Colliders.Length; i++)
        {
            Wheel_Colliders[i].GetWorldPose(out var position, out var rotation);
            Wheel_Transforms[i].SetPositionAndRotation(position, rotation);
        }
        if (isActive && Wheel_Colliders.Length > 0)
        {
            for (var i = 0; i < Wheel_Colliders.Length; i++)
            {
                var wheel = Wheel_Colliders[i];
                wheel.MotorTorque = wheel.IsGrounded ? KeepRollingTorque : 0f;
            }
        }
    }
}
