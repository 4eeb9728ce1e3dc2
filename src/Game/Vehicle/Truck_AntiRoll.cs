using TruckGame.Host;

namespace TruckGame.Vehicle;

/// <summary>
/// An anti-roll bar between one axle's left and right wheels: each physics step it pushes the more
/// compressed side up and the other down in proportion to the difference in travel.
/// </summary>
public sealed class Truck_AntiRoll : Component
{
    public PhysicsWheel WheelL = null!;
    public PhysicsWheel WheelR = null!;
    public float AntiRollValue = 3000f;

    private RigidBody? rigid;

    protected override void OnPhysicsStep()
    {
        rigid ??= GetComponent<RigidBody>();
        if (rigid == null)
        {
            return;
        }
        var groundedL = Travel(WheelL, out var travelL);
        var groundedR = Travel(WheelR, out var travelR);
        var antiRollForce = (travelL - travelR) * AntiRollValue;
        // Travel is 0 fully compressed and 1 fully extended, so with the left side more compressed
        // the force is negative: −F lifts the left wheel's corner and +F pulls the right one down.
        if (groundedL)
        {
            rigid.AddForceAtPosition(WheelL.Transform.Up * -antiRollForce, WheelL.Transform.Position);
        }
        if (groundedR)
        {
            rigid.AddForceAtPosition(WheelR.Transform.Up * antiRollForce, WheelR.Transform.Position);
        }
    }

    /// <summary>Extension of the wheel as a fraction of its travel; 1 (fully extended) in the air.</summary>
    private static bool Travel(PhysicsWheel wheel, out float travel)
    {
        if (wheel.GetGroundHit(out var hit))
        {
            var y = wheel.Transform.InverseTransformPoint(hit.Point).Y;
            travel = (-y - wheel.Radius) / wheel.SuspensionDistance;
            return true;
        }
        travel = 1f;
        return false;
    }
}
