/*
 * Drives the truck templates through a ProvingGround and holds what the physics yields against
 * limits. A theory passes a template index; For returns a truck already settled on flat ground,
 * OnSlope one that has not settled yet. The tests then issue commands frame by frame, through
 * Drive and Steer or in loops of their own, and gather peaks and distances on the way. Time is
 * counted in frames of 1/60 s, so 60 * 25 frames are 25 seconds. The measured figures go to the
 * test output, where a change in handling shows even if the limits still hold.
 */
using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Vehicle;
using Xunit.Abstractions;

namespace TruckGame.Tests.Content;

/// <summary>Every truck template driven with real physics on flat ground: pull-away, gears, brakes, reverse, a corner, rest.</summary>
public class TruckDrivingTests(ITestOutputHelper output)
{
    public static TheoryData<int> Templates => [.. Enumerable.Range(0, TruckCatalog.All.Count)];

    /// <summary>
    /// Relies on All and AllDesigns sharing one order, so that an index names the same truck in
    /// both.
    /// </summary>
    private static string Name(int index) => TruckCatalog.AllDesigns[index].Name;

    /// <summary>
    /// A template carries one of two drivetrains; the gear is read from Truck_Controller if
    /// present, otherwise from Truck_Control.
    /// </summary>
    private static int Gear(ProvingGround g) =>
        g.Truck.GetComponent<Truck_Controller>()?.CurrentGear ?? g.Truck.GetComponent<Truck_Control>()!.currentGear;

    [Theory]
    [MemberData(nameof(Templates))]
    public void FullThrottle_ReachesThirtyMph_ShiftingUpAsItGoes(int index)
    {
        using var g = ProvingGround.For(index);
        // Begins with the gear at rest and grows only when the gear changes, so it ends as the
        // sequence of shifts.
        var gears = new List<int> { Gear(g) };
        double? toThirty = null;
        var top = 0f;
        var start = g.Host.Time.TimeSinceStart;
        var wheels = g.Truck.GetComponentsInChildren<PhysicsWheel>();
        var slip = 0f;
        // One minute at full throttle; the second callback measures after each frame has run.
        g.Steer(60 * 60, _ => (1f, 0f, false), p =>
        {
            top = MathF.Max(top, p.ForwardMph);
            foreach (var w in wheels)
            {
                // A wheel off the ground has no slip to read and is passed over.
                if (w.GetGroundHit(out var hit))
                {
                    slip = MathF.Max(slip, hit.ForwardSlip);
                }
            }
            if (toThirty == null && p.ForwardMph >= 30f)
            {
                toThirty = p.Host.Time.TimeSinceStart - start;
            }
            if (Gear(p) != gears[^1])
            {
                gears.Add(Gear(p));
            }
        });
        // The pattern is false for null too, so a truck that never reached 30 mph fails here.
        Assert.True(toThirty is < 30.0, $"{Name(index)} did not reach 30 mph in 30 s");
        output.WriteLine($"{Name(index)}: 0-30 mph {toThirty:F2} s, top speed {top:F1} mph, gears {string.Join(" ", gears)}, heading after a minute {g.Heading:F4}°, forward slip at most {slip:F2}");

        // One gear at a time, upwards only, and out of first well before top speed.
        Assert.True(gears.Count >= 3, $"gears {string.Join(" ", gears)}");
        // 1 2 3 4 passes; a skipped gear such as 1 3 or a shift down such as 3 2 fails.
        for (var i = 1; i < gears.Count; i++)
        {
            Assert.Equal(gears[i - 1] + 1, gears[i]);
        }
        Assert.True(g.Tilt < 2f, $"{Name(index)} tilted {g.Tilt:F2}° on the straight");
        // Left alone at full throttle for a minute (a kilometre or more), it holds its line.
        Assert.True(MathF.Abs(g.Heading) < 0.05f, $"{Name(index)} drifted to a heading of {g.Heading:F4}°");
        // No gear drives a tyre past its peak grip on flat ground: a wheel that spins up past it
        // keeps spinning on the falling part of the curve and loses its sideways grip.
        Assert.True(slip < wheels[0].ForwardFriction.ExtremumSlip, $"{Name(index)} spun its tyres to a slip of {slip:F2}");
    }

    public static TheoryData<int, bool> TemplatesFacingUpAndDown
    {
        get
        {
            var data = new TheoryData<int, bool>();
            for (var i = 0; i < TruckCatalog.All.Count; i++)
            {
                data.Add(i, false);
                data.Add(i, true);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(TemplatesFacingUpAndDown))]
    public void HandBrake_HoldsTheTruck_OnTheSteepestGradeItIsRatedFor(int index, bool facingDown)
    {
        // The slope comes from the design's own rating, so a higher rating makes this test
        // steeper.
        var grade = TruckCatalog.AllDesigns[index].HeldGrade;
        using var g = ProvingGround.OnSlope(index, grade, facingDown);
        // OnSlope does not settle the truck, so two seconds on the brake take up that first
        // movement before the start point is noted.
        g.Drive(2, 0f, brake: true);
        var start = g.Truck.Transform.Position;
        g.Drive(10, 0f, brake: true);
        var moved = Vector3.Distance(start, g.Truck.Transform.Position);
        output.WriteLine($"{Name(index)} on {grade}° facing {(facingDown ? "down" : "up")}: moved {moved * 1000f:F2} mm in 10 s");
        Assert.True(moved < 0.05f, $"rolled {moved:F2} m");
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void FromThirtyMph_BrakesToAStop_AndStays(int index)
    {
        using var g = ProvingGround.For(index);
        // TimeTo gives null when 30 mph is not reached in time, and then there would be no speed
        // to brake from.
        Assert.NotNull(g.TimeTo(30f, 30));
        var start = g.Truck.Transform.Position;
        var frames = 0;
        // Stops at 0.3 m/s rather than zero, since throttle −1 is also the command to reverse. The
        // 15 s cap ends the loop for a truck that does not stop.
        while (g.Commands.ForwardSpeed > 0.3f && frames < 60 * 15)
        {
            g.Commands.Drive(-1f, 0f, brake: true);
            g.Host.RunFrame();
            frames++;
        }
        var distance = Vector3.Distance(start, g.Truck.Transform.Position);
        output.WriteLine($"{Name(index)}: 30-0 mph in {frames / 60f:F2} s over {distance:F1} m");
        Assert.True(frames < 60 * 10, $"still at {g.ForwardMph:F1} mph after 10 s");
        // From 30 mph, about 13.4 m/s, 5 m would take some 18 m/s² and 60 m about 1.5 m/s², so
        // stops that are implausibly short fail as well.
        Assert.InRange(distance, 5f, 60f);

        // The alternate drivetrain has no engine braking: its driver keeps the brake on.
        var alternate = g.Truck.GetComponent<Truck_Control>() != null;
        // Three seconds without throttle show that the truck stays where it stopped.
        g.Drive(3, 0f, brake: alternate);
        Assert.True(g.Body.Velocity.Length() < 0.05f, $"still moving at {g.Body.Velocity.Length():F3} m/s");
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void FullReverse_BacksUp(int index)
    {
        using var g = ProvingGround.For(index);
        g.Drive(5, -1f);
        output.WriteLine($"{Name(index)}: {g.ForwardMph:F1} mph after 5 s in reverse");
        Assert.True(g.Commands.ForwardSpeed < -1.5f, $"forward speed {g.Commands.ForwardSpeed:F2} m/s");
        // The reversing flag, warning sound and lamps are checked for this drivetrain; the other
        // is held to its speed alone.
        if (g.Truck.GetComponent<Truck_Controller>() is { } controller)
        {
            Assert.True(controller.reversing);
            Assert.True(g.Truck.GetComponent<Truck_Audio>()!.vehicleBackingUp.IsPlaying);
            Assert.All(controller.reverseLights, l => Assert.Equal(1f, l.Intensity));
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void NinetyDegreeCorner_AtTwentyFiveMph_StaysUpright(int index)
    {
        using var g = ProvingGround.For(index);
        // Throttle in proportion to the missing speed, plus 0.15 to keep rolling at the target:
        // about 0.69 at 22 mph, 0.15 at 25 and −0.74 at 30.
        static float HoldSpeed(ProvingGround p) => Math.Clamp(0.4f * (25f - p.ForwardMph) / ProvingGround.Mph + 0.15f, -1f, 1f);
        // Straight run-up of 25 s, with full throttle until 25 mph and the speed held from there.
        g.Steer(60 * 25, p => (p.ForwardMph < 25f ? 1f : HoldSpeed(p), 0f, false));
        Assert.InRange(g.ForwardMph, 22f, 28f);

        var heading = g.Heading;
        var maxTilt = 0f;
        var turned = 0f;
        var frames = 0;
        // Full lock until the truck has turned a quarter.
        while (turned < 90f && frames < 60 * 10)
        {
            g.Commands.Drive(HoldSpeed(g), 1f, false);
            g.Host.RunFrame();
            frames++;
            maxTilt = MathF.Max(maxTilt, g.Tilt);
            // Wrapping keeps the seam at ±180° harmless: from 170° to −100° is −270, which wraps
            // to 90.
            turned = MathF.Abs(MathUtil.Wrap180(g.Heading - heading));
        }
        // Two more seconds with the wheel straight catch the sway as the truck comes out of the
        // corner.
        g.Steer(60 * 2, p => (HoldSpeed(p), 0f, false), p => maxTilt = MathF.Max(maxTilt, p.Tilt));
        output.WriteLine($"{Name(index)}: 90° at 25 mph in {frames / 60f:F2} s, leaning at most {maxTilt:F2}°, out at {g.ForwardMph:F1} mph");
        Assert.True(turned >= 90f, $"turned only {turned:F1}°");
        Assert.True(maxTilt < 8f, $"leaned {maxTilt:F2}°");
        Assert.True(g.Truck.Transform.Up.Y > 0.99f);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void AtRest_Settles_WithoutCreepOrJitter(int index)
    {
        using var g = ProvingGround.For(index);
        // Two seconds on top of those that For already ran, so that leftover settling is not taken
        // for creep.
        g.Hold(2);
        var start = g.Truck.Transform.Position;
        var rotation = g.Truck.Transform.Rotation;
        var maxSpeed = 0f;
        var maxSpin = 0f;
        g.Steer(60 * 6, _ => (0f, 0f, false), p =>
        {
            // Peaks are kept because a truck that shakes about one spot would show almost no net
            // movement.
            maxSpeed = MathF.Max(maxSpeed, p.Body.Velocity.Length());
            maxSpin = MathF.Max(maxSpin, p.Body.AngularVelocity.Length());
        });
        var moved = Vector3.Distance(start, g.Truck.Transform.Position);
        // Angle between two rotations. The absolute value is needed because q and −q are the same
        // rotation, and the clamp because rounding can lift the dot product above 1, where Acos
        // gives NaN. A dot of 0.7071 is 45°, doubled to 90°.
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rotation, g.Truck.Transform.Rotation)), 0f, 1f)) * MathUtil.Rad2Deg;
        output.WriteLine($"{Name(index)}: over 6 s at rest moved {moved * 1000f:F2} mm, turned {turned:F4}°, speed ≤ {maxSpeed:F4} m/s, spin ≤ {maxSpin:F4} rad/s");
        Assert.True(moved < 0.005f, $"crept {moved * 1000f:F1} mm");
        Assert.True(turned < 0.05f, $"turned {turned:F3}°");
        Assert.True(maxSpeed < 0.01f, $"jittered at {maxSpeed:F4} m/s");
        Assert.True(maxSpin < 0.01f, $"jittered at {maxSpin:F4} rad/s");
    }
}
