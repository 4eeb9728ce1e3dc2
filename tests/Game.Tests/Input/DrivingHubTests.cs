/*
 * Runs the hub, Truck_Input_System, in the controls test scene and checks the motor, hand brake,
 * steering and reverse commands it gives. LevelInputRig.Start loads the scene and returns once the
 * hub has found its truck; touch: true selects the on-screen controls, otherwise the hub polls
 * keys, axes and gamepad. Polled devices need a frame before their effect can be asserted, while
 * pointer presses and direct calls on the hub act at once. Some tests go on to the truck's
 * movement, the speed readout or the stored scheme.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Hud;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Tests.Input;

/// <summary>The input hub in a level: keys, axes, gamepad and mouse, and the on-screen controls through real hit-testing.</summary>
public class DrivingHubTests
{
    /// <summary>
    /// Reverse changes only the sign of forward drive. In the second row the first frame gives
    /// motor 1 and then reads R, and the second frame turns the same axis value into -1.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, false)]
    [InlineData(1f, true, -1f, false)]
    [InlineData(-1f, false, 0f, true)]  // pulling back brakes and never reverses
    [InlineData(-1f, true, 0f, true)]
    [InlineData(0f, true, 0f, false)]
    public void Keyboard_VerticalAndReverse_GiveDriveAndHandBrake(float vertical, bool reverse, float motor, bool hand)
    {
        using var rig = LevelInputRig.Start();
        if (reverse)
        {
            // One press must toggle once over the two frames run below; a second toggle would put
            // reverse off again.
            rig.Game.Keys.Press(KeyCode.R);
        }
        rig.Game.Axes.Set("Vertical", vertical);
        // The drive command is worked out before R is read, so reverse acts from the next frame.
        rig.Game.RunFrames(2);

        Assert.Equal(motor, rig.Hub.MotorInput);
        Assert.Equal(hand, rig.Hub.HandBrake);
        Assert.Equal(reverse, rig.Hub.Reversing);
        Assert.Same(reverse ? ControlPictures.ReverseOn : ControlPictures.ReverseOff, rig.Hub.reverseImage.Picture);
    }

    [Fact]
    public void Keyboard_OverwritesOnScreenCommandsEveryFrame_AndReleasesDoNothing()
    {
        using var rig = LevelInputRig.Start();
        rig.Game.Axes.Set("Vertical", 0f);
        rig.Game.Axes.Set("Horizontal", 0.25f);
        // These set the commands directly, as the on-screen pedals would; the next frame's polling
        // replaces them with the axes' values, here 0 and no brake.
        rig.Hub.Throttle();
        rig.Hub.Brake(true);
        rig.Game.RunFrames(1);
        Assert.Equal(0f, rig.Hub.MotorInput);
        Assert.False(rig.Hub.HandBrake);
        Assert.Equal(0.25f, rig.Hub.SteerInput);
        // No frame runs before the assert, so 0.25 can remain only if the release itself leaves
        // steering alone. With touch controls a release centres it.
        rig.Hub.SteerRelease();
        rig.Hub.ThrottleRelease();
        Assert.Equal(0.25f, rig.Hub.SteerInput);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("gamepad")]
    public void HeldForward_DrivesTheTruck_AndTheReadoutShowsItsSpeed(string device)
    {
        using var rig = LevelInputRig.Start();
        var truck = rig.Host.FindWithTag(GameTags.Player)!;
        var start = truck.Transform.Position;
        if (device == "keys")
        {
            rig.Game.Keys.Hold(KeyCode.W);
        }
        else
        {
            rig.Game.Gamepad.Connected = true;
            // The second trigger is the one that drives forward.
            rig.Game.Gamepad.Triggers(0f, 1f);
        }
        rig.Game.RunSeconds(3);

        var moved = truck.Transform.Position - start;
        Assert.True(moved.Z > 3f, $"the truck moved {moved} in 3 s");
        var speed = truck.GetComponent<Truck_Controller>()!.CurrentSpeed;
        Assert.True(speed > 3f, $"speed {speed} mph");
        // The expected text is rounded from the truck's own speed. Since that speed was just found
        // to be above 3 mph, a readout stuck at 0 cannot pass.
        Assert.Equal(((int)MathF.Round(speed)).ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Find<NumberReadout>("Speed").label.Text);
    }

    [Fact]
    public void TouchPedals_DriveAndBrakeWhileHeld()
    {
        using var rig = LevelInputRig.Start(touch: true);
        var truck = rig.Host.FindWithTag(GameTags.Player)!;
        // Confirms that the stored touch setting reached the hub; under keyboard control each
        // frame would overwrite the pedals.
        Assert.Equal(InputType.Mobile, rig.Hub.controllType);

        rig.Game.Pointer.Press(rig.Find<HoldControl>("Throttle"));
        rig.Game.RunSeconds(2);
        Assert.Equal(1f, rig.Hub.MotorInput);
        Assert.True(truck.Transform.Position.Z > 1f, $"the truck stands at {truck.Transform.Position}");
        rig.Game.Pointer.Release();
        // Asserted without running a frame, because the release itself clears the command.
        Assert.Equal(0f, rig.Hub.MotorInput);

        rig.Game.Pointer.Press(rig.Find<HoldControl>("Brake"));
        rig.Game.RunFrames(3);
        Assert.True(rig.Hub.HandBrake);
        rig.Game.Pointer.Release();
        Assert.False(rig.Hub.HandBrake);
    }

    [Fact]
    public void ReverseButton_FlipsItsPicture_AndTheThrottleDrivesBackwards()
    {
        using var rig = LevelInputRig.Start(touch: true);
        rig.Game.ClickButton("REVERSE");
        Assert.True(rig.Hub.Reversing);
        Assert.Same(ControlPictures.ReverseOn, rig.Hub.reverseImage.Picture);
        rig.Game.Pointer.Press(rig.Find<HoldControl>("Throttle"));
        // The sign is taken from the reverse state when the pedal goes down, so reverse has to be
        // switched on before this press.
        Assert.Equal(-1f, rig.Hub.MotorInput);
        rig.Game.Pointer.Release();

        rig.Game.ClickButton("REVERSE");
        Assert.False(rig.Hub.Reversing);
        Assert.Same(ControlPictures.ReverseOff, rig.Hub.reverseImage.Picture);
    }

    [Fact]
    public void GamepadWest_TogglesReverseAsRDoes_AndPadBadgesShowOnlyWhileAGamepadIsConnected()
    {
        using var rig = LevelInputRig.Start();
        Assert.Empty(ShownPadBadges(rig));
        rig.Game.Gamepad.Connected = true;
        // The badges follow the connection state only when a frame runs, both here and after
        // disconnecting.
        rig.Game.RunFrames(1);
        Assert.Equal(["LB", "Start", "X", "Y"], ShownPadBadges(rig));

        rig.Game.Axes.Set("Vertical", 1f);
        rig.Game.Gamepad.Press(DrivingPad.Reverse);
        // Two frames, since the drive command is worked out before the reverse button is read: the
        // first toggles, the second gives -1.
        rig.Game.RunFrames(2);
        Assert.True(rig.Hub.Reversing);
        Assert.Equal(-1f, rig.Hub.MotorInput);
        Assert.Same(ControlPictures.ReverseOn, rig.Hub.reverseImage.Picture);
        // Held, it toggles once; a second press toggles back.
        rig.Game.Gamepad.Hold(DrivingPad.Reverse);
        rig.Game.RunFrames(3);
        Assert.False(rig.Hub.Reversing);
        rig.Game.Gamepad.Release(DrivingPad.Reverse);

        rig.Game.Gamepad.Connected = false;
        rig.Game.RunFrames(1);
        Assert.Empty(ShownPadBadges(rig));
    }

    /// <summary>
    /// The search leaves out inactive objects, so a hidden badge does not count. Ordinal sorting
    /// makes the result independent of the order of objects in the scene.
    /// </summary>
    private static string[] ShownPadBadges(LevelInputRig rig) =>
        rig.Host.Find("Ui_Controls")!.GetComponentsInChildren<TextLabel>()
            .Where(l => l.SceneObject.Name == "Pad")
            .Select(l => l.Text).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void ArrowHeld_MovesSteeringBy34TimesFrameTimeOfTheWay_ReleaseCentres()
    {
        using var rig = LevelInputRig.Start(touch: true);
        // At 60 frames a second each step covers 34/60, about 0.567, of the way still left to full
        // lock. The press makes the first step itself, giving 0.567; the next frame adds 0.433 ×
        // 0.567 and gives about 0.812.
        var share = 34f / 60f;
        rig.Game.Pointer.Press(rig.Find<HoldControl>("Right"));
        Assert.Equal(share, rig.Hub.SteerInput, 4);
        rig.Game.RunFrames(1);
        Assert.Equal(share + (1f - share) * share, rig.Hub.SteerInput, 4);
        rig.Game.Pointer.Release();
        Assert.Equal(0f, rig.Hub.SteerInput);

        // Steering starts from 0 again after the release, so the first step to the left is the
        // plain share, negated.
        rig.Game.Pointer.Press(rig.Find<HoldControl>("Left"));
        Assert.Equal(-share, rig.Hub.SteerInput, 4);
    }

    /// <summary>
    /// Scheme 0 shows the arrows, 1 the wheel, and 2 neither, as tilt needs no control on screen.
    /// An unknown number leaves both objects active with neither wheel nor tilt steering on.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, false, true)]
    [InlineData(5, true, true, false)]  // unknown: the controls stay as set up
    public void StoredScheme_ShowsItsSteeringControls(int scheme, bool wheel, bool arrows, bool tilt)
    {
        using var rig = LevelInputRig.Start(touch: true, scheme: scheme);
        Assert.Equal(wheel, rig.Hub.sWheel.ActiveSelf);
        Assert.Equal(arrows, rig.Hub.arrowKeys.ActiveSelf);
        Assert.Equal(scheme == 1, rig.Hub.WheelSteering);
        Assert.Equal(tilt, rig.Hub.TiltSteering);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 0)]  // changes and stores nothing
    public void ControllerType_AppliesAndStoresKnownSchemesOnly(int scheme, int stored)
    {
        using var rig = LevelInputRig.Start(touch: true);
        rig.Hub.controllertype(scheme);
        Assert.Equal(stored, rig.Game.Store.GetInt(ProgressKeys.Controll));
        Assert.Equal(scheme == 1, rig.Hub.sWheel.ActiveSelf);
        // The rig starts with scheme 0, whose arrows are showing. Schemes 1 and 2 hide them, so
        // they remain only when the unknown 5 is ignored.
        Assert.Equal(scheme == 5, rig.Hub.arrowKeys.ActiveSelf);
    }

    [Theory]
    [InlineData("gamepad stick")]
    [InlineData("mouse at the right edge")]
    public void Tilt_FromTheDesktopStandIn_SettlesAtFullRightLock(string source)
    {
        using var rig = LevelInputRig.Start(touch: true, scheme: 2);
        if (source == "gamepad stick")
        {
            rig.Game.Gamepad.Connected = true;
            // Half deflection is already enough for full lock, as the final assert expects 1.
            rig.Game.Gamepad.Stick(0.5f, 0f);
        }
        else
        {
            // The last pixel column inside the screen.
            rig.Game.Pointer.Move(new Vector2(rig.Host.Screen.Width - 1, 100f));
        }
        rig.Game.RunFrames(1);
        Assert.InRange(rig.Hub.SteerInput, 0.01f, 0.99f);  // smoothed, not at once
        rig.Game.RunSeconds(2);
        // Exact equality: the smoothing has to arrive at 1, not just come close to it.
        Assert.Equal(1f, rig.Hub.SteerInput);
    }

    [Fact]
    public void TiltAndWheelBothOn_TheWheelSteers()
    {
        using var rig = LevelInputRig.Start(touch: true, scheme: 2);
        rig.Game.Gamepad.Connected = true;
        rig.Game.Gamepad.Stick(0.5f, 0f);
        // Switching to the wheel leaves tilt on, so both schemes are active. The stick alone would
        // settle at 1, as in the tilt test; the untouched wheel holds steering at 0.
        rig.Hub.controllertype(1);
        rig.Game.RunSeconds(1);
        Assert.True(rig.Hub.TiltSteering);
        Assert.Equal(0f, rig.Hub.SteerInput);
    }

    [Fact]
    public void TimeStopped_SteerNoLongerMoves_ButCommandsStillReachTheTruck()
    {
        using var rig = LevelInputRig.Start(touch: true);
        // Steering steps scale with frame time, so a stopped clock makes each one 34 × 0 = 0. The
        // throttle does not depend on time and still gives 1.
        rig.Host.Time.TimeScale = 0f;
        rig.Game.Pointer.Press(rig.Find<HoldControl>("Throttle"));
        rig.Hub.Steer(true);
        rig.Game.RunFrames(2);
        Assert.Equal(0f, rig.Hub.SteerInput);
        Assert.Equal(1f, rig.Hub.MotorInput);
    }
}
