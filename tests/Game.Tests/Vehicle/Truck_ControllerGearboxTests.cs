/*
 * Checks the main drivetrain's automatic gearbox by holding a truck in the air at a chosen speed
 * and watching gear, revs and engine volume frame by frame. Held builds the scene and hands back
 * the game, the rig and the HoldVelocity component, which rewrites the body's velocity before each
 * physics step. A test steers the gearbox by choosing that speed, or by changing hold.velocity
 * later, and then runs frames of 0.02 s. The ten gears split 300 mph into bands of 30 mph, so gear
 * index 3 covers 90 to 120 mph.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Testing;
using static TruckGame.Tests.Vehicle.VehicleRigs;

namespace TruckGame.Tests.Vehicle;

/// <summary>The main drivetrain's gearbox on a floating rig held at chosen speeds (defaults: 10 gears over 300 mph).</summary>
public class Truck_ControllerGearboxTests
{
    private const float MetresPerSecondPerMph = Units.MetresPerSecondPerMph;

    /// <summary>
    /// The rig and the hold are filled in by the scene's build callback, which has to run inside
    /// Scene for the returned tuple to be usable. The caller owns the game and disposes it.
    /// </summary>
    private static (TestGame Game, ControllerRig Rig, HoldVelocity Hold) Held(float mph, float shiftDelay = 0.3f)
    {
        ControllerRig rig = null!;
        HoldVelocity hold = null!;
        var game = Scene(h =>
        {
            rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true, t => t.GearShiftDelay = shiftDelay);
            hold = rig.Root.AddComponent<HoldVelocity>(c =>
            {
                c.body = rig.Body;
                c.velocity = new Vector3(0f, 0f, mph * MetresPerSecondPerMph);
            });
        });
        return (game, rig, hold);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void Upshifts_WalkOneGearPerPass_EachTakingTheShiftDelay(float delay)
    {
        var (game, rig, _) = Held(100f, delay);
        using var _g = game;
        var host = game.Host;
        var changes = new List<(double Time, int Gear)>();
        var dipped = false;
        var last = rig.Controller.CurrentGear;
        // 400 frames of 0.02 s are 8 s, ample for three shifts even at the 1 s delay.
        for (var frame = 0; frame < 400; frame++)
        {
            host.RunFrame();
            // The dip lasts only for part of a shift, so it is sampled after each frame and
            // remembered.
            dipped |= rig.Engine.Volume == 0.3f;
            if (rig.Controller.CurrentGear != last)
            {
                last = rig.Controller.CurrentGear;
                changes.Add((host.Time.TimeSinceStart, last));
            }
        }

        // 100 mph lies in the fourth band (90 to 120): three upshifts, one gear at a time.
        Assert.Equal([1, 2, 3], changes.Select(c => c.Gear));
        for (var i = 1; i < changes.Count; i++)
        {
            Assert.True(changes[i].Time - changes[i - 1].Time >= delay, $"shift {i} after {changes[i].Time - changes[i - 1].Time:F3} s");
        }
        // The first shift has no predecessor, so its wait is measured from the start of the clock.
        Assert.True(changes[0].Time >= delay);
        Assert.True(dipped, "the engine volume dips to 0.3 during an upshift");
        Assert.Equal(1f, rig.Engine.Volume);
    }

    [Fact]
    public void Downshifts_WalkOneGearPerPass_DippingTheEngineTo07()
    {
        var (game, rig, hold) = Held(100f);
        using var _g = game;
        var host = game.Host;
        host.RunSeconds(3);
        Assert.Equal(3, rig.Controller.CurrentGear);

        hold.velocity = new Vector3(0f, 0f, 10f * MetresPerSecondPerMph);
        var gears = new List<int>();
        var dipped = false;
        // 20 frames are only 0.4 s, while three shifts at the default 0.3 s delay would need 0.9
        // s, so this also shows that downshifts do not wait that long.
        for (var frame = 0; frame < 20; frame++)
        {
            host.RunFrame();
            dipped |= rig.Engine.Volume == 0.7f;
            // Only changes are recorded, and the first entry is the gear held before the slowdown,
            // hence the leading 3.
            if (gears.Count == 0 || gears[^1] != rig.Controller.CurrentGear)
            {
                gears.Add(rig.Controller.CurrentGear);
            }
        }

        Assert.Equal([3, 2, 1, 0], gears);
        Assert.True(dipped);
        Assert.Equal(1f, rig.Engine.Volume);
    }

    [Fact]
    public void Reversing_ForcesFirstGear_WithinAPass()
    {
        var (game, rig, hold) = Held(100f);
        using var _g = game;
        var host = game.Host;
        host.RunSeconds(3);
        Assert.Equal(3, rig.Controller.CurrentGear);

        hold.velocity = new Vector3(0f, 0f, -2f);
        // One frame to see the truck move backwards, one for the gearbox's 0.01 s pass.
        host.RunFrames(2);
        Assert.True(rig.Controller.reversing);
        Assert.Equal(0, rig.Controller.CurrentGear);
    }

    [Fact]
    public void TimeScaleZero_FreezesGearAndGearFactor_ButWheelVisualsFollow()
    {
        var (game, rig, _) = Held(100f);
        using var _g = game;
        var host = game.Host;
        host.RunSeconds(0.5);
        var gear = rig.Controller.CurrentGear;
        var factor = rig.Controller.GearFactorValue;
        host.Time.TimeScale = 0f;
        host.RunFrames(2);
        // The baseline is taken two frames into the pause, so the comparison covers only the 120
        // frames that follow.
        gear = rig.Controller.CurrentGear;
        factor = rig.Controller.GearFactorValue;

        // Moved by hand while paused: the drawn wheels still follow the physics wheels.
        rig.Root.Transform.Position += new Vector3(3f, 0f, 0f);
        host.RunFrames(120);

        Assert.Equal(gear, rig.Controller.CurrentGear);
        Assert.Equal(factor, rig.Controller.GearFactorValue);
        rig.Wheels[2].GetWorldPose(out var p, out _);
        Assert.True(Vector3.Distance(p, rig.Visuals[2].Position) < 1e-4f);
        host.Time.TimeScale = 1f;
        // Once time runs again the remaining upshifts complete, so the pause held the gearbox
        // without stopping it for good.
        host.RunSeconds(2);
        Assert.Equal(3, rig.Controller.CurrentGear);
    }

    [Fact]
    public void Gear_StaysWithinRange_AtSpeedsBeyondTheLastBand()
    {
        // 400 mph lies past the 300 mph range, so the gear must stop at the last index, 9. The
        // short delay lets all nine upshifts fit into 3 s.
        var (game, rig, _) = Held(400f, 0.05f);
        using var _g = game;
        var host = game.Host;
        host.RunSeconds(3);
        Assert.Equal(9, rig.Controller.CurrentGear);
        Assert.InRange(rig.Controller.Revs, 0.99f, 1f);
    }

    /// <summary>
    /// 15 mph is halfway through gear 0's band of 0 to 30, whose floor is 0, which gives revs of
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(0, 15f, 0.5f)]
    // Just past a band's start the revs sit just above the gear's floor (0.19 in gear 1, 0.36 in gear 2).
    [InlineData(1, 31f, 0.215f)]
    [InlineData(2, 61f, 0.379f)]
    public void Revs_RiseFromTheGearsFloor(int gear, float mph, float revs)
    {
        var (game, rig, _) = Held(mph, 0.05f);
        using var _g = game;
        var host = game.Host;
        // 4 s covers the upshifts and then lets the smoothed band position settle.
        host.RunSeconds(4);
        Assert.Equal(gear, rig.Controller.CurrentGear);
        // The band position is smoothed and drag trims the held speed a little.
        Assert.InRange(rig.Controller.Revs, revs - 0.02f, revs + 0.02f);
    }
}
