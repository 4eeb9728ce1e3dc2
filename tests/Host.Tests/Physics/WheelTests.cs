/*
 * Drives the shared truck on its wheels and compares the result with simple vehicle formulas: ride
 * height, load shares, speed under torque, holding on a slope and turning radius. Each test builds
 * ground and truck in a scene, lets the suspension settle, applies motor, brake or steer input and
 * then runs for a fixed time. The inputs stay on the wheels until they are set again, so a test
 * that changes from driving to braking has to clear the motors itself. Predictions are read from
 * the wheels' own settings where possible, and measured values go to the test output.
 */
using System.Numerics;
using Xunit.Abstractions;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>The test truck on its physics wheels: ride height, drive, brakes, slope, steering.</summary>
public class WheelTests(ITestOutputHelper output)
{
    /// <summary>
    /// Places in the truck's wheel list. Wheels 0 and 1, at the front, get no motor torque.
    /// </summary>
    private const int DrivenA = 2, DrivenB = 3, DrivenC = 4, DrivenD = 5;

    [Fact]
    public void Truck_SettlesAtPredictedRideHeight_OnFlatGround()
    {
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            // Starts well above the ride height, so the springs must catch the truck and calm it
            // down; the driving tests start at 0.66 m to skip most of that.
            truck = Truck(h, new Vector3(0f, 1.2f, 0f));
        });
        host.RunSeconds(4);

        // Each wheel rests at its target position: the root stands at radius + the unused travel.
        var w = truck.Wheels[0];
        // The more of the travel the spring's target uses up, the lower the truck stands. With a
        // radius of 0.5 m, 0.3 m of travel and a target of 0.5, for example, the height would be
        // 0.5 + 0.3 × 0.5 = 0.65 m.
        var predicted = w.Radius + w.SuspensionDistance * (1f - w.SuspensionSpring.TargetPosition);
        var height = truck.Root.Transform.Position.Y;
        var sprung = truck.Wheels.Sum(x => x.SprungMass);
        output.WriteLine($"ride height {height:F4} m, predicted {predicted:F4} m; sprung masses {string.Join(", ", truck.Wheels.Select(x => x.SprungMass.ToString("F1")))} (sum {sprung:F1} kg)");
        Assert.InRange(height, predicted * 0.97f, predicted * 1.03f);
        Assert.All(truck.Wheels, x => Assert.True(x.IsGrounded));
        Assert.Equal(TruckMass, sprung, 0.5f);
        Assert.True(truck.Body.Velocity.Length() < 0.01f, $"still moving at {truck.Body.Velocity}");
    }

    [Fact]
    public void SprungMasses_BalanceAboutCentreOfMass_WhenItIsOffCentre()
    {
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            truck = Truck(h, new Vector3(0f, 1.2f, 0f));
            truck.Body.CenterOfMass = new Vector3(0f, 0.4f, 1f);
        });
        // Each share is multiplied by its lever arm from the centre of mass, which was moved to Z
        // = 1. Wheels ahead count positive and wheels behind negative, so balanced shares add up
        // to zero. This is read before the test runs the truck, so it checks the shares themselves
        // and not a settled pose.
        var moment = truck.Wheels.Sum(w => w.SprungMass * (w.Transform.LocalPosition.Z - 1f));
        Assert.Equal(TruckMass, truck.Wheels.Sum(w => w.SprungMass), 0.5f);
        Assert.Equal(0f, moment, 1f);
        Assert.True(truck.Wheels[0].SprungMass > truck.Wheels[4].SprungMass);
        host.RunSeconds(4);
        // Balanced shares keep the body level.
        var pitch = MathUtil.Wrap180(truck.Root.Transform.EulerAngles.X);
        output.WriteLine($"pitch with the centre of mass 1 m forward: {pitch:F3}°");
        Assert.InRange(pitch, -0.5f, 0.5f);
    }

    [Fact]
    public void MotorTorque_AcceleratesAsTorqueOverRadiusLessDrag()
    {
        const float torque = 2000f;
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h, 1000f);
            truck = Truck(h, new Vector3(0f, 0.66f, 0f));
        });
        host.RunSeconds(2);
        truck.Motor(torque, DrivenA, DrivenB, DrivenC, DrivenD);
        host.RunSeconds(5);

        // The same law stepped by hand: v ← (v + F/m·dt) / (1 + drag·dt), with the wheels' spin
        // inertia (I / r² each) added to the mass they drag along.
        var w = truck.Wheels[0];
        // A solid disc has I = ½·m·r², so I / r² is half the wheel's mass, whatever its radius.
        // All the wheels count here, driven or not, as they all have to be spun up.
        var effectiveMass = TruckMass + truck.Wheels.Length * 0.5f * w.Mass;
        var force = 4 * torque / w.Radius;
        var v = 0f;
        // 250 steps of 0.02 s make up the 5 s the host has just run.
        for (var i = 0; i < 250; i++)
        {
            v = (v + force / effectiveMass * 0.02f) / (1f + truck.Body.Drag * 0.02f);
        }
        var speed = truck.ForwardSpeed;
        output.WriteLine($"speed after 5 s at {torque} N·m on four wheels: {speed:F3} m/s, predicted {v:F3} m/s ({(speed / v - 1f) * 100f:F2} %)");
        Assert.InRange(speed, v * 0.97f, v * 1.03f);
        Assert.True(truck.Wheels[DrivenA].Rpm > 0f);

        // The motors must be cleared first, or the brakes would be working against 2,000 N·m on
        // each driven wheel.
        truck.Motor(0f, DrivenA, DrivenB, DrivenC, DrivenD);
        truck.Brake(5000f);
        host.RunSeconds(4);
        output.WriteLine($"speed 4 s after braking: {truck.ForwardSpeed:F4} m/s");
        Assert.InRange(truck.ForwardSpeed, -0.02f, 0.02f);
        // Body speed and wheel spin are checked apart, since locked wheels could still slide and a
        // standing truck could still have wheels turning.
        Assert.All(truck.Wheels, x => Assert.Equal(0f, x.Rpm, 0.5f));
    }

    [Fact]
    public void MotorTorque_Negative_DrivesBackwards()
    {
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            truck = Truck(h, new Vector3(0f, 0.66f, 0f));
        });
        host.RunSeconds(1);
        truck.Motor(-1000f, DrivenA, DrivenB, DrivenC, DrivenD);
        host.RunSeconds(2);
        Assert.True(truck.ForwardSpeed < -0.5f, $"speed {truck.ForwardSpeed}");
        Assert.True(truck.Wheels[DrivenA].Rpm < 0f);
    }

    [Fact]
    public void Brakes_HoldTruck_OnFifteenDegreeSlope()
    {
        // A turn of −15° about X lifts the +Z end, so the truck, which faces +Z, stands with its
        // nose uphill.
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathUtil.Deg2Rad);
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            var ground = h.CreateObject("Slope");
            ground.Tag = "Terrain";
            ground.Transform.Rotation = slope;
            // The ground box is 1 m thick. Moving its centre half a metre down along its own
            // normal puts its top face through the origin, which is where the truck's start height
            // is measured from.
            ground.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), slope);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(100f, 1f, 100f));
            truck = Truck(h, Vector3.Transform(new Vector3(0f, 0.66f, 0f), slope), slope);
            truck.Brake(5000f);
        });
        host.RunSeconds(2);
        // Measured only after 2 s, so the suspension's settling does not count as creep.
        var start = truck.Root.Transform.Position;
        host.RunSeconds(5);
        var moved = Vector3.Distance(start, truck.Root.Transform.Position);
        output.WriteLine($"on a 15° slope with the brakes on: moved {moved * 1000f:F2} mm in 5 s");
        Assert.True(moved < 0.01f, $"moved {moved} m");

        // Let go and it rolls down.
        truck.Brake(0f);
        host.RunSeconds(2);
        // This vector points up the slope, at about (0, 0.26, 0.97). A truck rolling down moves
        // against it, which is why the dot product must be below −1.
        var down = Vector3.Transform(Vector3.UnitZ, slope);
        Assert.True(Vector3.Dot(truck.Body.Velocity, down) < -1f, $"velocity {truck.Body.Velocity}");
    }

    [Fact]
    public void SteerAngle_TurnsAtWheelbaseOverTanAngle_AtLowSpeed()
    {
        const float steer = 20f;
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h, 1000f);
            truck = Truck(h, new Vector3(0f, 0.66f, 0f));
        });
        host.RunSeconds(1);
        truck.Steer(steer);
        // The torque is kept small because the prediction below is pure geometry and holds only
        // while the tyres hardly slip sideways.
        truck.Motor(300f, DrivenA, DrivenB, DrivenC, DrivenD);
        host.RunSeconds(6);

        var yawRate = truck.Body.AngularVelocity.Y;
        // The two rear axles do not steer, so the turn is taken to be centred in line with the
        // middle between them; speed is measured at that point and not at the centre of mass.
        var rearMiddle = truck.Root.Transform.TransformPoint(new Vector3(0f, 0f, 0.5f * (RearAxle1Z + RearAxle2Z)));
        var rearSpeed = truck.Body.GetPointVelocity(rearMiddle).Length();
        // On a circle v = ω·r, so the radius is speed over yaw rate.
        var radius = rearSpeed / MathF.Abs(yawRate);
        // Bicycle model: tan 20° is about 0.364, so a wheelbase of 4 m, for example, would turn on
        // a radius of 11 m. The 15 % allowed below covers tyre slip and the pair of rear axles.
        var predicted = Wheelbase / MathF.Tan(steer * MathUtil.Deg2Rad);
        output.WriteLine($"turning radius at {rearSpeed:F2} m/s and {steer}°: {radius:F2} m, predicted {predicted:F2} m ({(radius / predicted - 1f) * 100f:F1} %)");
        Assert.True(yawRate > 0f, "a positive steer angle turns right");
        Assert.InRange(radius, predicted * 0.85f, predicted * 1.15f);
    }
}
