/*
 * Feeds Truck_Controller throttle, steering and handbrake through Move and checks what it writes
 * to wheels, lights, beeper and body. Floating builds an airborne truck at a held forward speed
 * and runs a few frames, so the controller already knows its speed and direction when the test
 * gives its input. A test then calls Move, runs one or more frames for the input to take effect,
 * and reads the rig. Expected torques are worked out from Bp and the throttle, and
 * ToleranceComparer absorbs rounding where whole arrays are compared.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Vehicle;
using static TruckGame.Tests.Vehicle.VehicleRigs;

namespace TruckGame.Tests.Vehicle;

/// <summary>The main drivetrain on a floating rig: brakes, neutral band, torque clamp, steering limit, lights, beeper, control.</summary>
public class Truck_ControllerTests
{
    /// <summary>
    /// Full brake torque, of which the expected values are fractions. The rig does not set it, so
    /// it has to agree with the controller's own default.
    /// </summary>
    private const float Bp = 1400f;
    private const float MetresPerSecondPerMph = Units.MetresPerSecondPerMph;

    /// <summary>
    /// setUp runs after the rig's own wiring, so a test can replace values such as gearsPower[0].
    /// </summary>
    private static (TestGame Game, ControllerRig Rig, HoldVelocity Hold) Floating(float forwardSpeed, Action<Truck_Controller>? setUp = null)
    {
        ControllerRig rig = null!;
        HoldVelocity hold = null!;
        var game = Scene(h =>
        {
            rig = ControllerTruck(h, new Vector3(0f, 50f, 0f), floating: true, setUp);
            hold = rig.Root.AddComponent<HoldVelocity>(c =>
            {
                c.body = rig.Body;
                c.velocity = new Vector3(0f, 0f, forwardSpeed);
            });
        });
        // The controller acts on speed and direction measured in earlier frames, so these must be
        // known before the first Move.
        game.RunFrames(3);
        return (game, rig, hold);
    }

    /// <summary>
    /// Slots 0 and 1 are the front pair, 2 and 3 the rear pair that brakes at half strength:
    /// throttle -0.5 gives 0.5 × 1400 = 700 in front and 350 behind. Throttle against the motion
    /// brakes, and so does negative throttle at a standstill; negative throttle while already
    /// rolling back drives and lights the reverse lights. BitDecrement gives the next float below
    /// -0.07, which pins the edge: -0.07 itself still coasts at a fifth (280), while +0.07 already
    /// drives.
    /// </summary>
    public static TheoryData<string, float, bool, float, float[], float, float> BrakeCases => new()
    {
        // case, throttle, handbrake, forward m/s, brake torque of slots 0..3, brake lights, reverse lights
        { "neutral band at rest", 0f, false, 0f, [Bp / 5, Bp / 5, Bp / 5, Bp / 5], 0f, 0f },
        { "neutral band at -0.07f", -0.07f, false, 5f, [Bp / 5, Bp / 5, Bp / 5, Bp / 5], 0f, 0f },
        { "just below the band", MathF.BitDecrement(-0.07f), false, 5f, [0.07f * Bp, 0.07f * Bp, 0.035f * Bp, 0.035f * Bp], 1f, 0f },
        { "float 0.07 drives", 0.07f, false, 5f, [0f, 0f, 0f, 0f], 0f, 0f },
        { "foot brake moving forwards", -0.5f, false, 5f, [700f, 700f, 350f, 350f], 1f, 0f },
        { "foot brake at a standstill", -1f, false, 0f, [Bp, Bp, Bp / 2, Bp / 2], 1f, 0f },
        { "foot brake rolling backwards", 0.8f, false, -3f, [0.8f * Bp, 0.8f * Bp, 0.4f * Bp, 0.4f * Bp], 1f, 0f },
        { "drive forwards", 1f, false, 5f, [0f, 0f, 0f, 0f], 0f, 0f },
        { "backing up under throttle", -1f, false, -3f, [0f, 0f, 0f, 0f], 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(BrakeCases))]
    public void VehicleEngine_SetsBrakeTorquesAndLights_ByCase(string name, float throttle, bool hand, float speed, float[] brakes, float brakeLight, float reverseLight)
    {
        var (game, rig, _) = Floating(speed);
        using var _g = game;
        var host = game.Host;
        rig.Controller.Move(throttle, 0f, hand);
        host.RunFrame();

        var torques = rig.BrakeTorques;
        for (var slot = 0; slot < 4; slot++)
        {
            Assert.True(MathF.Abs(brakes[slot] - torques[slot]) < 1e-3f, $"{name}: slot {slot} brake {torques[slot]}, expected {brakes[slot]}");
        }
        // The last pair, slots 4 and 5, gets no brake torque in any of these cases.
        Assert.Equal([0f, 0f], torques[4..]);
        Assert.All(rig.BrakeLights, l => Assert.Equal(brakeLight, l.Intensity));
        Assert.All(rig.ReverseLights, l => Assert.Equal(reverseLight, l.Intensity));
    }

    [Fact]
    public void Handbrake_LocksDrivenPair_AndFrontKeepsItsLastTorque_WhileCoasting()
    {
        var (game, rig, _) = Floating(8f);
        using var _g = game;
        var host = game.Host;
        // Coasting first puts 1400 / 5 = 280 on all four braked wheels. The handbrake frame then
        // raises slots 2 and 3 to 1400 and leaves the front pair at that 280.
        rig.Controller.Move(0f, 0f, false);
        host.RunFrame();
        rig.Controller.Move(0f, 0f, true);
        host.RunFrame();

        Assert.Equal([Bp / 5, Bp / 5, Bp, Bp, 0f, 0f], rig.BrakeTorques);
        Assert.All(rig.BrakeLights, l => Assert.Equal(1f, l.Intensity));
    }

    /// <summary>
    /// The torque is throttle × first gear power × 1400, limited to the range -700 to 1400. So 1 ×
    /// 2.5 gives 3500 and is cut to 1400, -1 × 1 gives -1400 and is cut to -700, and -1 × 0.4 gives
    /// -560 and passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1400f)]
    [InlineData(1f, 2.5f, 1400f)]
    [InlineData(0.5f, 1f, 700f)]
    [InlineData(-0.25f, 1f, -350f)]
    [InlineData(-1f, 1f, -700f)]
    [InlineData(-1f, 0.4f, -560f)]
    public void MotorTorque_IsClampedToHalfPowerBackwards_AndFullPowerForwards(float throttle, float firstGearPower, float expected)
    {
        var (game, rig, _) = Floating(0f, t => t.gearsPower[0] = firstGearPower);
        using var _g = game;
        var host = game.Host;
        rig.Controller.Move(throttle, 0f, false);
        host.RunFrame();

        // The front pair is not driven, and each of the four rear wheels gets the full amount
        // rather than a share of it.
        Assert.Equal([0f, 0f, expected, expected, expected, expected], rig.MotorTorques, new ToleranceComparer(1e-3f));
    }

    /// <summary>
    /// 43 degrees is the full lock. At 60 mph the limit is 43 / (60 / 30) = 21.5, and at 120 mph it
    /// is 43 / 4 = 10.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 43f)]
    [InlineData(60f, 21.5f)]
    [InlineData(120f, 10.75f)]
    public void SteeringLimit_FallsAsThirtyOverSpeed_AboveThirtyMph(float mph, float approximately)
    {
        var (game, rig, _) = Floating(mph * MetresPerSecondPerMph);
        using var _g = game;
        var host = game.Host;
        rig.Controller.Move(0f, 1f, false);
        host.RunFrames(2);
        var speed = rig.Controller.CurrentSpeed;
        host.RunFrame();

        // The limit uses the speed measured at the end of the frame before.
        var limit = speed <= 0f ? float.PositiveInfinity : 43f / (speed / 30f);
        var expected = MathF.Min(43f, limit);
        Assert.Equal(expected, rig.Wheels[0].SteerAngle, 3);
        Assert.Equal(expected, rig.Wheels[1].SteerAngle, 3);
        // The expectation above depends on the controller's own speed reading, so the angle is
        // also held against a fixed number, with 1% of room for drag.
        Assert.InRange(rig.Wheels[0].SteerAngle, approximately * 0.99f, approximately * 1.01f);
        rig.Controller.Move(0f, -1f, false);
        host.RunFrame();
        Assert.InRange(rig.Wheels[1].SteerAngle, -approximately * 1.01f, -approximately * 0.99f);
    }

    /// <summary>
    /// Both conditions are needed, rolling backwards and negative throttle. At a standstill
    /// negative throttle counts as braking, so the last case stays silent.
    /// </summary>
    [Theory]
    [InlineData(-3f, -1f, true)]
    [InlineData(-3f, 0f, false)]
    [InlineData(-3f, 1f, false)]
    [InlineData(3f, -1f, false)]
    [InlineData(0f, -1f, false)]
    public void Beeper_PlaysOnlyWhileBackingUpUnderThrottle(float speed, float throttle, bool beeping)
    {
        var (game, rig, _) = Floating(speed);
        using var _g = game;
        var host = game.Host;
        rig.Controller.Move(throttle, 0f, false);
        // Several frames are run so that a restart in each frame would push PlayCount above 1.
        host.RunFrames(3);

        Assert.Equal(beeping, rig.Beeper.IsPlaying);
        Assert.Equal(beeping ? 1f : 0f, rig.ReverseLights[1].Intensity);
        // Started once, not restarted every frame.
        Assert.Equal(beeping ? 1 : 0, rig.Beeper.PlayCount);
    }

    [Fact]
    public void Beeper_Stops_WhenThrottleIsReleased()
    {
        var (game, rig, _) = Floating(-3f);
        using var _g = game;
        var host = game.Host;
        rig.Controller.Move(-1f, 0f, false);
        host.RunFrames(3);
        rig.Controller.Move(0f, 0f, false);
        host.RunFrames(2);

        Assert.False(rig.Beeper.IsPlaying);
        Assert.All(rig.ReverseLights, l => Assert.Equal(0f, l.Intensity));
    }

    [Fact]
    public void CanControlFalse_KeepsTheLastTorquesAndSteering_ButRevsMove()
    {
        var (game, rig, hold) = Floating(5f);
        using var _g = game;
        var host = game.Host;
        rig.Controller.Move(1f, 0.5f, false);
        host.RunFrames(3);
        // These properties build new arrays on each read, so the values kept here do not change
        // with the wheels.
        var motors = rig.MotorTorques;
        var brakes = rig.BrakeTorques;
        var steer = rig.Wheels[0].SteerAngle;

        // The new input is opposite in throttle and steering and adds the handbrake, so any part
        // of it that got through would alter a compared value.
        rig.Controller.canControl = false;
        rig.Controller.Move(-1f, -1f, true);
        hold.velocity = new Vector3(0f, 0f, 12f);
        var revs = rig.Controller.Revs;
        host.RunFrames(10);

        Assert.Equal(motors, rig.MotorTorques);
        Assert.Equal(brakes, rig.BrakeTorques);
        Assert.Equal(steer, rig.Wheels[0].SteerAngle);
        // Guards against a hollow pass in which the torques stayed equal only because they were
        // zero.
        Assert.True(motors[2] > 0f);
        Assert.NotEqual(revs, rig.Controller.Revs);
    }

    [Fact]
    public void WheelVisualsAndCabSteeringWheel_FollowThePhysicsWheels()
    {
        var (game, rig, _) = Floating(2f);
        using var _g = game;
        var host = game.Host;
        rig.Controller.Move(0f, 0.5f, false);
        host.RunFrames(2);

        for (var i = 0; i < rig.Wheels.Length; i++)
        {
            rig.Wheels[i].GetWorldPose(out var p, out var r);
            Assert.True(Vector3.Distance(p, rig.Visuals[i].Position) < 1e-4f, $"wheel {i}");
            // A quaternion and its negative are the same rotation, so the absolute value of the
            // dot product is compared with 1.
            Assert.True(MathF.Abs(Quaternion.Dot(r, rig.Visuals[i].Rotation)) > 0.99999f, $"wheel {i} rotation");
        }
        // Half steering at 2 m/s, well below 30 mph, turns the front wheels 0.5 × 43 = 21.5
        // degrees. The cab wheel rolls -1.1 times that, about -23.65 degrees, on a fixed tilt of
        // 10.
        var expected = rig.Root.Transform.Rotation * MathUtil.FromEuler(10f, 0f, -1.1f * 21.5f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rig.SteeringWheel.Rotation)) > 0.99999f);
    }

    [Fact]
    public void FirstFrame_MakesBodyInterpolated_WithCentreOfMassAtComMarker()
    {
        var (game, rig, _) = Floating(0f);
        using var _g = game;
        var host = game.Host;

        Assert.True(rig.Body.Interpolate);
        // The marker hangs directly under the truck's root, so its local position is the expected
        // centre of mass.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), rig.Body.CenterOfMass);
    }

    /// <summary>
    /// The cases bracket the step: 73.9 mph still has the low drag and 80 mph has the raised one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(73.9f, 0.1f)]
    [InlineData(80f, 0.3f)]
    public void Drag_RisesAtMaxSpeed(float mph, float drag)
    {
        var (game, rig, _) = Floating(mph * MetresPerSecondPerMph);
        using var _g = game;
        var host = game.Host;
        host.RunFrames(2);
        Assert.Equal(drag, rig.Body.Drag);
    }
}

/// <summary>Compares floats within a tolerance.</summary>
internal sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
{
    /// <summary>
    /// A difference equal to the tolerance still counts as equal. Such equality does not carry over
    /// from one pair to the next, so use it for comparing element by element, not for sets or
    /// grouping.
    /// </summary>
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

    /// <summary>
    /// Floats within the tolerance can have different bits, so only a constant keeps the rule that
    /// equal values share a hash code.
    /// </summary>
    public int GetHashCode(float obj) => 0;
}
