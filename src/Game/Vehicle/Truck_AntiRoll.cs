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
        Forces(groundedL, travelL, groundedR, travelR, AntiRollValue, out var forceL, out var forceR);
        if (groundedL)
        {
            rigid.AddForceAtPosition(WheelL.Transform.Up * forceL, WheelL.Transform.Position);
        }
        if (groundedR)
        {
            rigid.AddForceAtPosition(WheelR.Transform.Up * forceR, WheelR.Transform.Position);
        }
    }

    /// <summary>
    /// The forces along each wheel's up axis: F = (travelL − travelR) × k, −F at the left wheel and
    /// +F at the right, nothing at a wheel in the air (whose travel of 1 still counts for the other).
    /// </summary>
    /// <remarks>
    /// Travel is 0 fully compressed and 1 fully extended, so with the left side more compressed F
    /// is negative: −F lifts the left corner and +F pulls the right one down, resisting the roll.
    /// </remarks>
    internal static void Forces(bool groundedL, float travelL, bool groundedR, float travelR, float k, out float forceL, out float forceR)
    {
        var antiRollForce = (travelL - travelR) * k;
        forceL = groundedL ? -antiRollForce : 0f;
        forceR = groundedR ? antiRollForce : 0f;
    }

    /// <summary>Extension of the wheel as a fraction of its travel; 1 (fully extended) in the air.</summary>
    internal static bool Travel(PhysicsWheel wheel, out float travel)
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
