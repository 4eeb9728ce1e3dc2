/*
 * Checks that friction alone holds loose boxes on the truck bed in gentle driving and lets them go
 * in a hard stop. Both tests let the load settle for two seconds, drive the truck through its
 * wheel torques, and judge the boxes in the truck's own coordinates, so its travel does not count
 * as cargo movement.
 */
using System.Numerics;
using Xunit.Abstractions;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>Fifty-kilogram boxes on the bed of the moving test truck.</summary>
public class CargoTests(ITestOutputHelper output)
{
    private const float SixtyMph = 60f / 2.2369363f;

    [Fact]
    public void Cargo_StaysOnBed_UnderGentleAcceleration()
    {
        Truck truck = null!;
        List<RigidBody> cargo = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h, 1000f);
            truck = Truck(h, new Vector3(0f, 0.66f, 0f));
            cargo = Cargo(h, truck);
        });
        host.RunSeconds(2);
        // Taken after settling, so the small drop onto the bed is not counted as a shift. The
        // array keeps the order of cargo, which the comparison by index below relies on.
        var start = cargo.Select(c => truck.Root.Transform.InverseTransformPoint(c.Transform.Position)).ToArray();
        // About 1 m/s² for 6 s, then a gentle stop.
        truck.Motor(1100f, 2, 3, 4, 5);
        host.RunSeconds(6);
        var speed = truck.ForwardSpeed;
        truck.Motor(0f, 2, 3, 4, 5);
        truck.Brake(1500f);
        host.RunSeconds(6);

        var shifts = cargo.Select((c, i) => Vector3.Distance(start[i], truck.Root.Transform.InverseTransformPoint(c.Transform.Position))).ToArray();
        output.WriteLine($"top speed {speed:F2} m/s; cargo shift on the bed: max {shifts.Max() * 100f:F2} cm");
        Assert.True(speed > 4f);
        Assert.All(cargo, c => Assert.True(IsOnBed(truck, c.Transform.Position), $"{c.SceneObject.Name} left the bed"));
        Assert.True(shifts.Max() < 0.05f);
    }

    [Fact]
    public void Cargo_SlidesOff_UnderHardStopFromSixtyMph()
    {
        Truck truck = null!;
        List<RigidBody> cargo = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h, 2000f);
            truck = Truck(h, new Vector3(0f, 0.66f, 0f));
            cargo = Cargo(h, truck);
        });
        host.RunSeconds(2);
        // Everything rolling together at 60 mph (twice: the first time the wheels spin up).
        for (var i = 0; i < 2; i++)
        {
            truck.Body.Velocity = new Vector3(0f, 0f, SixtyMph);
            foreach (var c in cargo)
            {
                // The boxes get the truck's speed as well, or it would drive out from under them
                // before any braking.
                c.Velocity = new Vector3(0f, 0f, SixtyMph);
            }
            host.RunSeconds(0.5);
        }
        Assert.All(cargo, c => Assert.True(IsOnBed(truck, c.Transform.Position)));
        var before = truck.ForwardSpeed;

        // Brakes hard enough for about 0.85 g, short of locking the wheels.
        truck.Brake(6000f);
        var time = 0f;
        // Six wheels at 6,000 N·m give 72,000 N, about 8.5 m/s², so the stop should take a little
        // over 3 s. The 10 s limit ends the loop if the truck never stops.
        while (truck.ForwardSpeed > 0.1f && time < 10f)
        {
            host.RunFrame();
            // Matches the fixture's fixed frame time of 1/50 s.
            time += 0.02f;
        }
        host.RunSeconds(3);
        var off = cargo.Count(c => !IsOnBed(truck, c.Transform.Position));
        output.WriteLine($"from {before * 2.2369363f:F1} mph stopped in {time:F2} s ({before / time / 9.81f:F2} g); {off} of {cargo.Count} boxes off the bed");
        Assert.Equal(cargo.Count, off);
    }
}
