/*
 * Checks the alternate drivetrain by giving it commands through Move, InputKeyboard or the input
 * axes and reading the wheels, gear, lights and particle emitters afterwards. Most tests use
 * Floating, which holds a truck in the air at a set forward speed, so results depend on speed and
 * commands and not on the ground. The gearbox test needs real grip and builds its own scene on the
 * ground. Stored settings and the scene name are passed in before the scene is built, since the
 * headlight depends on both.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Vehicle;
using static TruckGame.Tests.Vehicle.VehicleRigs;

namespace TruckGame.Tests.Vehicle;

/// <summary>The alternate drivetrain: commands, the steering law, the space brake, the gearbox in the air, smoke and dust, the headlight.</summary>
public class Truck_ControlTests
{
    /// <summary>
    /// Builds the floating truck with a HoldVelocity component that is given its body and a
    /// velocity along Z, then runs two frames so that the first readings are in place. The caller
    /// has to dispose the returned game.
    /// </summary>
    private static (TestGame Game, ControlRig Rig, HoldVelocity Hold) Floating(float forward, Action<Truck_Control>? setUp = null, string scene = "Test", IProgressStore? progress = null)
    {
        ControlRig rig = null!;
        HoldVelocity hold = null!;
        var game = Scene(h =>
        {
            rig = ControlTruck(h, new Vector3(0f, 50f, 0f), floating: true, setUp);
            hold = rig.Root.AddComponent<HoldVelocity>(c =>
            {
                c.body = rig.Body;
                c.velocity = new Vector3(0f, 0f, forward);
            });
        }, sceneName: scene, progress: progress);
        game.RunFrames(2);
        return (game, rig, hold);
    }

    /// <summary>
    /// In control, the keyboard replaces the values from Move, so the brake of 55 ends as 0, or as
    /// 400 with space held. Out of control, steer and throttle keep the earlier 0.1 and 0.2 and the
    /// brake stands at 400.
    /// </summary>
    public static TheoryData<bool, bool, float, float, float, float> CommandCases => new()
    {
        // canControl, space held, speed (mph) → steer, throttle, brake after Move(0.4, 0.9, 55) then InputKeyboard
        { true, false, 10f, -1f, 1f, 0f },
        { true, true, 10f, -1f, 1f, 400f },
        { true, false, 150f, -1f, 0f, 0f },
        { false, false, 10f, 0.1f, 0.2f, 400f },
        { false, true, 10f, 0.1f, 0.2f, 400f },
    };

    [Theory]
    [MemberData(nameof(CommandCases))]
    public void MoveThenKeyboard_SetCommands_OnlyWhileInControl(bool canControl, bool space, float mph, float steer, float throttle, float brake)
    {
        var (game, rig, _) = Floating(mph * Units.MetresPerSecondPerMph);
        using var _g = game;
        var host = game.Host;
        // Earlier commands, given while in control (at 150 mph the throttle is already ignored).
        rig.Control.Move(0.1f, 0.2f, 0f);
        rig.Control.canControl = canControl;
        game.Axes.Set("Horizontal", -1f);
        game.Axes.Set("Vertical", 1f);
        if (space)
        {
            game.Keys.Hold(KeyCode.Space);
        }
        host.RunFrame();

        rig.Control.Move(0.4f, 0.9f, 55f);
        if (canControl)
        {
            Assert.Equal(0.4f, rig.Control.SteerInput);
            // Too fast a truck gets no throttle. The cases lie well to either side, at 10 and 150
            // mph.
            Assert.Equal(mph < 140f ? 0.9f : 0f, rig.Control.MotorInput);
            Assert.Equal(55f, rig.Control.BrakeInput);
        }
        else
        {
            Assert.Equal(400f, rig.Control.BrakeInput);
        }
        rig.Control.InputKeyboard();
        Assert.Equal(steer, rig.Control.SteerInput);
        Assert.Equal(throttle, rig.Control.MotorInput);
        Assert.Equal(brake, rig.Control.BrakeInput);
    }

    [Theory]
    // speed (m/s), full-lock angle for a 0.02 s step: 0.02 × 43 × (7 + (1 − s/140) × 18)
    [InlineData(0f, 21.5f)]
    [InlineData(70f, 13.76f)]
    [InlineData(140f, 6.02f)]
    public void SteeringLaw_ShrinksFromMaxToMinSteer_ScaledByTheStep(float speed, float angle)
    {
        var (game, rig, _) = Floating(speed);
        using var _g = game;
        var host = game.Host;
        rig.Control.Move(1f, 0f, 0f);
        host.RunFrames(2);
        // At 70 m/s half of the range is left: 7 + 0.5 · 18 = 16, and 16 · 0.86 = 13.76°.
        Assert.Equal(angle, rig.Wheels[0].SteerAngle, 3);
        Assert.Equal(angle, rig.Wheels[1].SteerAngle, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 400f)]
    public void SpaceKey_BrakesTheDrivenWheels_AndCutsTheirDrive(bool space, float brake)
    {
        var (game, rig, _) = Floating(0f);
        using var _g = game;
        var host = game.Host;
        if (space)
        {
            game.Keys.Hold(KeyCode.Space);
        }
        host.RunFrame();
        rig.Control.Move(0f, 0.8f, 0f);
        rig.Control.InputKeyboard();
        // InputKeyboard overwrites the throttle from Move with the axis value, so the axis has to
        // hold 0.8 as well for the second round.
        game.Axes.Set("Vertical", 0.8f);
        host.RunFrame();
        rig.Control.Move(0f, 0.8f, 0f);
        rig.Control.InputKeyboard();
        host.RunFrames(2);

        // At a standstill the truck counts as reversing: no gear ratio.
        Assert.True(rig.Control.Reversng);
        // Reversing leaves out the gear ratio, so the torque is 1000 · 0.8 = 800, and space cuts
        // it to 0.
        var expectedMotor = space ? 0f : 1000f * 0.8f;
        Assert.Equal(expectedMotor, rig.Wheels[2].MotorTorque, 3);
        Assert.Equal(expectedMotor, rig.Wheels[3].MotorTorque, 3);
        Assert.Equal(brake, rig.Wheels[2].BrakeTorque);
        Assert.Equal(brake, rig.Wheels[3].BrakeTorque);
        // The front wheels stay unbraked even with space held.
        Assert.Equal(0f, rig.Wheels[0].BrakeTorque);
    }

    [Fact]
    public void ForwardDrive_CarriesTheGearRatio()
    {
        var (game, rig, _) = Floating(5f);
        using var _g = game;
        var host = game.Host;
        rig.Control.Move(0f, 0.5f, 0f);
        host.RunFrames(2);
        Assert.False(rig.Control.Reversng);
        // Rolling forward at 5 m/s, the same base torque of 1000 is multiplied by the throttle and
        // by the current gear's ratio.
        Assert.Equal(1000f * 0.5f * rig.Control.gearRatio[rig.Control.currentGear], rig.Wheels[2].MotorTorque, 2);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(-20f)]
    public void Gearbox_InTheAir_NeverChangesGear(float speed)
    {
        // Starting in gear 3 leaves room to shift either way, so both the fast and the backward
        // case could show a change.
        var (game, rig, _) = Floating(speed, t => t.currentGear = 3);
        using var _g = game;
        var host = game.Host;
        host.RunSeconds(3);
        Assert.False(rig.Control.isGrounded);
        Assert.Equal(3, rig.Control.currentGear);
    }

    [Fact]
    public void Gearbox_OnTheGround_ShiftsUpClickingEachTime_AndBackToFirstWhenStopped()
    {
        ControlRig rig = null!;
        using var game = Scene(h =>
        {
            Ground(h);
            // A short delay between shifts lets the truck pass through several gears within the
            // 250 frames below.
            rig = ControlTruck(h, new Vector3(0f, 0.7f, 0f), setUp: t => t.GearShiftDelay = 0.1f);
        });
        var host = game.Host;
        host.RunSeconds(1);
        for (var i = 0; i < 250; i++)
        {
            rig.Control.Move(0f, 1f, 0f);
            host.RunFrame();
        }
        var gear = rig.Control.currentGear;
        Assert.True(gear >= 2, $"gear {gear} at {rig.Control.CurrentSpeed:F1} mph");
        // Gears count from 0, so reaching gear n takes at least n shifts and as many clicks.
        Assert.True(rig.Audio.gearSource.PlayCount >= gear, "a click at every shift");
        // A gear covers 7 mph: gear 2 runs from 14 to 21, with 1 mph allowed on top.
        Assert.InRange(rig.Control.CurrentSpeed, 7f * gear, 7f * (gear + 1) + 1f);

        // Brought to a stop, the gearbox walks back down to first.
        rig.Control.Move(0f, 0f, 0f);
        rig.Body.Velocity = Vector3.Zero;
        host.RunSeconds(1);
        Assert.Equal(0, rig.Control.currentGear);
    }

    [Theory]
    [InlineData(29.99f, 1f, true, false)]
    [InlineData(29.99f, 0f, false, false)]
    [InlineData(30f, 1f, false, true)]
    [InlineData(45f, 1f, false, true)]
    public void Smoke_BelowTheLimitUnderThrottle_DustAtAndAboveIt(float mph, float throttle, bool smoke, bool dust)
    {
        var (game, rig, _) = Floating(0f);
        using var _g = game;
        var host = game.Host;
        rig.Control.Move(0f, throttle, 0f);
        // The speed is written by hand and Smoke called directly. A frame in between could measure
        // the speed again and replace it.
        rig.Control.CurrentSpeed = mph;
        rig.Control.Smoke();
        Assert.Equal(smoke, rig.Smoke.EnableEmission);
        Assert.Equal(dust, rig.Dust.EnableEmission);
    }

    /// <summary>
    /// Only the stored value 3 lights the lamp. In the menu and garage scene it stays off even
    /// then.
    /// </summary>
    [Theory]
    [InlineData("Level", 3, true)]
    [InlineData("Level", 1, false)]
    [InlineData("Level", 0, false)]
    [InlineData("Main_Menu_and_Garage", 3, false)]
    public void Headlight_OnOnlyForNightModeThree_AndNeverInTheShowroom(string scene, int nightMode, bool on)
    {
        var progress = new MemoryProgressStore();
        progress.SetInt("NightMode", nightMode);
        var (game, rig, _) = Floating(0f, scene: scene, progress: progress);
        using var _g = game;
        var host = game.Host;
        Assert.Equal(on, rig.Headlight.ActiveSelf);
    }

    [Fact]
    public void FirstFrame_DarkensTheBackLights_AndSetsTheCentreOfMass()
    {
        var (game, rig, _) = Floating(0f);
        using var _g = game;
        var host = game.Host;
        Assert.All(rig.BackLights, l => Assert.Equal(0f, l.Intensity));
        // The glow of the lamp material is a separate value from the light's intensity, so both
        // have to be dark.
        Assert.Equal(0f, rig.BackMaterial.GetFloat("_Intensity"));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), rig.Body.CenterOfMass);
    }

    [Fact]
    public void WheelAlign_CopiesEveryPoseIncludingTheExtraRearPair()
    {
        var (game, rig, _) = Floating(3f);
        using var _g = game;
        var host = game.Host;
        // Six wheels, so indices 4 and 5 cover the extra rear pair. A visual may be up to 5 cm
        // off, since the truck is moving at 3 m/s.
        for (var i = 0; i < 6; i++)
        {
            rig.Wheels[i].GetWorldPose(out var p, out _);
            Assert.True(Vector3.Distance(p, rig.Visuals[i].Transform.Position) < 0.05f, $"wheel {i}");
        }
    }
}
