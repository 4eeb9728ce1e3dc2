/*
 * Exercises the horn, air brake hiss, brake lights, pause and camera keys with Trucks_Input, and
 * the horn and hiss with the hub as well. Alternate builds a scene by hand around Trucks_Input,
 * while LevelInputRig supplies the hub's scene; the shared horn test picks one and then works
 * through the same game and horn types. Horn and hiss play through one SoundSource, so the tests
 * tell them apart by its clip and follow its playback time. Key and gamepad changes need a frame
 * to take effect, but the on-screen button and direct calls do not.
 */
using System.Numerics;
using TruckGame.Cameras;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Scenes;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Tests.Vehicle;

namespace TruckGame.Tests.Input;

/// <summary>
/// The horn and the alternate truck's keyboard input, against the hub where they differ: the horn
/// held past its end, the hiss on Space, Escape held, and the brake lights on Space.
/// </summary>
public class HornAndAlternateInputTests
{
    /// <summary>
    /// Short enough for a test to run past its end, and one shared instance, so Assert.Same can
    /// recognise it on the source.
    /// </summary>
    private static readonly SoundClip ShortHorn = new("short horn", new float[4410]);  // 0.1 s at 44.1 kHz

    private sealed record AltRig(TestGame Game, Trucks_Input Input, Truck_Horn_OtherAudio Horn, Menu_Controller Menu, ControlRig Truck) : IDisposable
    {
        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Builds the ground, truck, camera views, horn and pause menu, then adds Trucks_Input last,
    /// when the others are in place. The locals are filled inside the Load callback, so they may be
    /// used only after Load returns.
    /// </summary>
    private static AltRig Alternate()
    {
        var game = GameTestKit.Create();
        game.Store.SetInt(ProgressKeys.Loaded, 3);
        Trucks_Input input = null!;
        Truck_Horn_OtherAudio horn = null!;
        Menu_Controller menu = null!;
        ControlRig truck = null!;
        game.Load(h =>
        {
            VehicleRigs.Ground(h);
            truck = VehicleRigs.ControlTruck(h, new Vector3(0f, 0.6f, 0f));
            CameraViewsSetup.Build(h);
            var obj = h.CreateObject("Input");
            // Created before the horn component, whose setup callback assigns it.
            var source = obj.AddComponent<SoundSource>();
            horn = obj.AddComponent<Truck_Horn_OtherAudio>(c =>
            {
                c.hornSource = source;
                c.horn = ShortHorn;
                c.airBrake = SoundClip.AirBrake();
            });
            var panel = h.CreateObject("Pause");
            var score = h.CreateObject("Score", panel).AddComponent<TextLabel>();
            // Hidden from the start, so the pause test can see Escape bring it up.
            panel.SetActive(false);
            menu = obj.AddComponent<Menu_Controller>(m =>
            {
                m.PauseMenu = panel;
                m.ScoreText = score;
                m.nextButton = h.CreateObject("Next");
            });
            input = obj.AddComponent<Trucks_Input>();
        });
        return new AltRig(game, input, horn, menu, truck);
    }

    [Fact]
    public void Alternate_IgnoresKeysUntilTheEndOfItsFirstFrame()
    {
        using var game = GameTestKit.Create();
        // Held from before the scene loads, so the key is already down throughout the input's
        // first frame.
        game.Keys.Hold(KeyCode.Space);
        game.Store.SetInt(ProgressKeys.Loaded, 3);
        Trucks_Input input = null!;
        game.Load(h =>
        {
            VehicleRigs.Ground(h);
            VehicleRigs.ControlTruck(h, new Vector3(0f, 0.6f, 0f));
            CameraViewsSetup.Build(h);
            input = h.CreateObject("Input").AddComponent<Trucks_Input>();
        });
        // Load has already started the component, yet the throttle is still 0 with Space down;
        // only the frame run next lets the key through as -1.
        Assert.True(input.Started);
        Assert.Equal(0f, input.ThrottleInput);
        game.RunFrames(1);
        Assert.Equal(-1f, input.ThrottleInput);
    }

    [Fact]
    public void Alternate_SpaceSwitchesTheBrakeLights_WhileHeld_AndOffOnceOnRelease()
    {
        using var rig = Alternate();
        var truck = rig.Truck.Control;
        rig.Game.Keys.Hold(KeyCode.Space);
        rig.Game.RunFrames(3);
        Assert.Equal(-1f, rig.Input.ThrottleInput);
        // Lamps and material use different levels for the same state: intensity 1 on each light
        // but 0.1 on the material, and both return to 0 on release.
        Assert.All(truck.backLights, l => Assert.Equal(1f, l.Intensity));
        Assert.Equal(0.1f, truck.backLightMaterial!.GetFloat(Material.IntensityProperty));

        rig.Game.Keys.Release(KeyCode.Space);
        rig.Game.RunFrames(1);
        Assert.Equal(0f, rig.Input.ThrottleInput);
        Assert.All(truck.backLights, l => Assert.Equal(0f, l.Intensity));
        Assert.Equal(0f, truck.backLightMaterial!.GetFloat(Material.IntensityProperty));
        Assert.False(rig.Horn.hornSource.IsPlaying);  // no hiss on Space here, unlike the hub
    }

    [Fact]
    public void Alternate_EscapePausesOncePerPress_AndCCyclesTheViews()
    {
        using var rig = Alternate();
        rig.Game.Keys.Hold(KeyCode.Escape);
        rig.Game.RunFrames(1);
        Assert.True(rig.Menu.PauseMenu.ActiveSelf);
        Assert.Equal(0f, rig.Game.Host.Time.TimeScale);
        // Escape is still held here. If the input acted on the held key and not on the press, one
        // of the next three frames would open the panel and stop time again.
        rig.Menu.Resume();
        rig.Game.RunFrames(3);
        Assert.False(rig.Menu.PauseMenu.ActiveSelf);
        Assert.Equal(1f, rig.Game.Host.Time.TimeScale);
        rig.Game.Keys.Release(KeyCode.Escape);

        rig.Game.Keys.Press(KeyCode.C);
        rig.Game.RunFrames(1);
        Assert.Equal(1, rig.Game.Host.FindFirst<Truck_Camera_Switch>()!.CurrentCamera);
        // The direct call steps the same view counter as the C key, from 1 to 2, without a frame.
        rig.Input.ChangeCamera();
        Assert.Equal(2, rig.Game.Host.FindFirst<Truck_Camera_Switch>()!.CurrentCamera);
    }

    [Theory]
    [InlineData("hub", true, false)]
    [InlineData("alternate", false, false)]
    [InlineData("hub", true, true)]  // the gamepad's horn button works as H does
    [InlineData("alternate", false, true)]
    public void HornHeldPastItsEnd_SoundsAgainOnlyWithTheHub_AndReleaseHisses(string owner, bool again, bool gamepad)
    {
        // Just one of the two rigs is created; a using variable that holds null is skipped at
        // disposal.
        using var hub = owner == "hub" ? LevelInputRig.Start() : null;
        using var alt = owner == "hub" ? null : Alternate();
        var game = hub?.Game ?? alt!.Game;
        var horn = hub?.Host.FindFirst<Truck_Horn_OtherAudio>() ?? alt!.Horn;
        // Replaces the level's own clip in the hub's scene, so both cases run past the same 0.1 s
        // horn.
        horn.horn = ShortHorn;
        var source = horn.hornSource;
        Action hold = gamepad ? () => game.Gamepad.Hold(DrivingPad.Horn) : () => game.Keys.Hold(KeyCode.H);
        Action release = gamepad ? () => game.Gamepad.Release(DrivingPad.Horn) : () => game.Keys.Release(KeyCode.H);

        hold();
        game.RunFrames(1);
        Assert.Same(ShortHorn, source.Clip);
        Assert.True(source.IsPlaying);
        // The hub starts the horn again when it ends with the button still down, so it is still
        // sounding after 0.3 s. The alternate input plays it once per press and has fallen silent.
        game.RunSeconds(0.3);  // three times the clip
        Assert.Equal(again, source.IsPlaying);

        release();
        game.RunFrames(1);
        Assert.Same(SoundClip.AirBrake(), source.Clip);
        Assert.True(source.IsPlaying);

        // The hiss keeps the source busy: a press does nothing, and its release starts the hiss again.
        game.RunFrames(10);
        // Ten frames in, the hiss is well past its first frame. A later position above this value
        // means it played on undisturbed, and one below it means it was restarted.
        var into = source.PlaybackTime;
        hold();
        game.RunFrames(1);
        Assert.Same(SoundClip.AirBrake(), source.Clip);
        // The press neither swapped the clip nor rewound it.
        Assert.True(source.PlaybackTime > into);
        release();
        game.RunFrames(1);
        Assert.True(source.PlaybackTime < into);
    }

    [Fact]
    public void Hub_SpaceReleaseHisses_EvenWithoutTheHorn()
    {
        using var rig = LevelInputRig.Start();
        var source = rig.Host.FindFirst<Truck_Horn_OtherAudio>()!.hornSource;
        rig.Game.Keys.Hold(KeyCode.Space);
        rig.Game.RunFrames(2);
        Assert.True(rig.Hub.HandBrake);
        // Holding the brake is silent; the hiss belongs to the release.
        Assert.False(source.IsPlaying);
        rig.Game.Keys.Release(KeyCode.Space);
        rig.Game.RunFrames(1);
        Assert.Same(SoundClip.AirBrake(), source.Clip);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void HornButton_SoundsWhileHeld_AndHissesOnRelease()
    {
        using var rig = LevelInputRig.Start(touch: true);
        var source = rig.Host.FindFirst<Truck_Horn_OtherAudio>()!.hornSource;
        rig.Game.Pointer.Press(rig.Find<HoldControl>("Horn"));
        // No frame runs between the press and this check: the button starts the horn itself, and
        // letting go swaps in the hiss just as directly.
        Assert.Same(SoundClip.Horn(), source.Clip);
        Assert.True(source.IsPlaying);
        rig.Game.Pointer.Release();
        Assert.Same(SoundClip.AirBrake(), source.Clip);
    }
}
