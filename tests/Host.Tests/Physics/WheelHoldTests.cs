using System.Numerics;
using Xunit.Abstractions;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>
/// The test truck braked on a slope: its brakes hold it as far as their torque and their tyres'
/// grip go, and no further; a trailer pulling on the hitch does not walk a held truck away.
/// </summary>
public class WheelHoldTests(ITestOutputHelper output)
{
    private static readonly int[] AllWheels = [0, 1, 2, 3, 4, 5];
    private static readonly int[] HandBraked = [2, 3];

    private static Quaternion Slope(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathUtil.Deg2Rad);

    /// <summary>Brake torque per braked wheel that holds the 8-tonne truck, and <paramref name="extra"/> kilograms more, on <paramref name="degrees"/>.</summary>
    private static float Needed(float degrees, int braked, float extra = 0f) =>
        (TruckMass + extra) * 9.81f * WheelRadius * MathF.Sin(degrees * MathUtil.Deg2Rad) / braked;

    /// <summary>Metres the truck moves in 10 s, after 3 s to settle, with <paramref name="torque"/> on the brakes of <paramref name="slots"/>.</summary>
    private float Moved(float degrees, int[] slots, float torque, Action<GameHost, Truck>? extra = null)
    {
        var slope = Slope(degrees);
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            var ground = h.CreateObject("Slope");
            ground.Transform.Rotation = slope;
            ground.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), slope);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(300f, 1f, 300f));
            truck = Truck(h, Vector3.Transform(new Vector3(0f, 0.66f, 0f), slope), slope);
            foreach (var s in slots)
            {
                truck.Wheels[s].BrakeTorque = torque;
            }
            extra?.Invoke(h, truck);
        });
        host.RunSeconds(3);
        var start = truck.Root.Transform.Position;
        host.RunSeconds(10);
        var moved = Vector3.Distance(start, truck.Root.Transform.Position);
        output.WriteLine($"{degrees}° with {torque:F0} N·m on {string.Join(",", slots)}: moved {moved * 1000f:F3} mm in 10 s");
        return moved;
    }

    public static TheoryData<float, int[], float, bool> Cases => new()
    {
        // Every wheel braked a little harder than the slope needs.
        { 15f, AllWheels, 1.1f, true },
        // A little too weak: the slope wins.
        { 15f, AllWheels, 0.9f, false },
        // Two wheels carrying a third of the weight hold 15° with enough torque (tan 15° < 1/3)...
        { 15f, HandBraked, 1.1f, true },
        // ...but not 25° however hard they brake: their tyres slide.
        { 25f, HandBraked, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BrakedTruck_HoldsOnASlope_AsFarAsItsBrakesAndTyresGo(float degrees, int[] slots, float ofNeeded, bool holds)
    {
        var moved = Moved(degrees, slots, ofNeeded * Needed(degrees, slots.Length));
        if (holds)
        {
            Assert.True(moved < 1e-3f, $"crept {moved * 1000f:F2} mm");
        }
        else
        {
            Assert.True(moved > 1f, $"moved only {moved:F3} m");
        }
    }

    [Fact]
    public void BrakedTruck_HoldsAFreeRollingTrailerOnTheHitch()
    {
        // The trailer's pull reaches the truck only in the world step, after its wheels have held.
        const float trailerMass = 4000f;
        const float degrees = 8f;
        var moved = Moved(degrees, AllWheels, 1.3f * Needed(degrees, AllWheels.Length, trailerMass), (h, truck) =>
        {
            var t = h.CreateObject("Trailer");
            t.Transform.Rotation = truck.Root.Transform.Rotation;
            t.Transform.Position = truck.Root.Transform.TransformPoint(new Vector3(0f, 0f, -BedHalfLength - 3.2f));
            var box = h.CreateObject("Deck", t, new Vector3(0f, 0.8f, 0f));
            box.AddComponent<BoxCollider>(c => c.Size = new Vector3(2.4f, 0.4f, 5f));
            var body = t.AddComponent<RigidBody>(b => b.Mass = trailerMass);
            // A tandem just behind the trailer's centre of mass carries most of it; the hitch the rest.
            foreach (var z in new[] { -0.8f, -2f })
            {
                foreach (var x in new[] { -TrackHalfWidth, TrackHalfWidth })
                {
                    h.CreateObject("TrailerWheel", t, new Vector3(x, 0.66f, z)).AddComponent<PhysicsWheel>(w => w.Radius = WheelRadius);
                }
            }
            body.CenterOfMass = new Vector3(0f, 0.8f, -1.1f);
            t.AddComponent<BallJoint>(j =>
            {
                j.ConnectedBody = truck.Body;
                j.Anchor = new Vector3(0f, 1.2f, 3f);
            });
        });
        Assert.True(moved < 1e-3f, $"crept {moved * 1000f:F2} mm");
    }

    [Fact]
    public void MotorTorque_AboveTheBrakes_StartsABrakedTruck()
    {
        // Throttle against a standing truck's brakes: once the motors outpull them it rolls.
        var moved = Moved(0f, HandBraked, 1000f, (_, truck) => truck.Motor(800f, 2, 3, 4, 5));
        Assert.True(moved > 1f, $"moved only {moved:F3} m");
    }
}
