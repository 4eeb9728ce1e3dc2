/*
 * Drives the free-drive yard headless, through the same keys, buttons and gamepad a player uses.
 * Yard stores the night mode, loads the scene and runs one frame; the tests then hold or press
 * input, run frames or simulated seconds, and read the truck, the panels and the cameras back from
 * the host. Input takes effect only when frames run, so a press is followed by a short run before
 * its result is checked. Scene positions are compared with FreeDriveYardScene.Design, not with
 * fixed numbers, so a changed layout carries over to the tests.
 */
using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Content.Yard;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Scenes.Yard;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Vehicle;
using Xunit.Abstractions;

namespace TruckGame.Tests.Scenes;

/// <summary>"Free_Drive_Yard": the free-drive truck driven through its own input, the yard's views, pause, horn, weighbridge and pallets.</summary>
public class FreeDriveYardTests(ITestOutputHelper output)
{
    /// <summary>
    /// The yard loaded and run past the end of its first frame, when the input has found the truck;
    /// with the game's ad network, as the program has it, since the menu scene the pause leads to shows ads.
    /// </summary>
    private static TestGame Yard(int nightMode = 0)
    {
        var game = GameTestKit.Create(ads: true);
        // Must be stored before the load, since the lamps are checked against it after just one
        // frame.
        game.Store.SetInt(ProgressKeys.NightMode, nightMode);
        game.Load(SceneNames.FreeDriveYard);
        game.RunFrames(1);
        return game;
    }

    private static SceneObject Truck(TestGame game) => game.Host.FindWithTag(GameTags.Player)!;

    private static SceneObject PausePanel(TestGame game) => game.Host.FindFirst<Menu_Controller>()!.PauseMenu;

    private static string ShownView(TestGame game)
    {
        // Also guards the callers: a view change that left two cameras enabled, or none, fails
        // here before a name is returned.
        var drawn = game.Host.FindAll<Camera>().Where(c => c.IsActiveAndEnabled).ToArray();
        Assert.Single(drawn);
        return drawn[0].SceneObject.Name;
    }

    [Fact]
    public void Yard_BuildsHeadless_WithTheFreeDriveTruckWiredAndThePalletsAtRest()
    {
        using var game = Yard();
        var host = game.Host;
        var truck = Truck(game);
        Assert.Equal(TruckCatalog.FreeDriveDesign.Name, truck.Name);
        Assert.NotNull(truck.GetComponent<Truck_Control>());
        Assert.NotNull(truck.GetComponent<TruckAudio>());
        Assert.True(host.FindFirst<Trucks_Input>()!.Started);
        Assert.Equal(YardCameraViews.Names[0], ShownView(game));
        Assert.False(PausePanel(game).ActiveSelf);
        Assert.False(host.FindFirst<WeighbridgeReadout>()!.panel.ActiveSelf);

        var design = FreeDriveYardScene.Design;
        var movables = host.FindAll<RigidBody>().Where(b => b.SceneObject.Name is "Pallet" or "Drum").ToArray();
        // The bodies are picked by object name, so this count shows that no pallet or drum of the
        // design was missed.
        Assert.Equal(design.Pallets.Count + design.Drums.Count, movables.Length);
        // Positions are copied before the three seconds of physics, so the 5 cm limit measures how
        // far a body slides or drops from where the scene put it.
        var start = movables.Select(b => b.Transform.Position).ToArray();
        game.RunSeconds(3);
        for (var i = 0; i < movables.Length; i++)
        {
            // Pushable: free bodies light enough for the truck to shove.
            Assert.False(movables[i].IsKinematic);
            // Even the heaviest movable may weigh at most an eighth of the truck.
            Assert.InRange(movables[i].Mass, 1f, truck.GetComponent<RigidBody>()!.Mass / 8f);
            var moved = Vector3.Distance(start[i], movables[i].Transform.Position);
            Assert.True(moved < 0.05f, $"{movables[i].SceneObject.Name} at {start[i]} moved {moved:F3} m while settling");
        }
        Assert.True(Vector3.Distance(design.Spawn, truck.Transform.Position) < 0.3f, $"truck settled at {truck.Transform.Position}");
        Assert.Empty(game.Errors);
        output.WriteLine($"{host.FindAll<MeshRenderer>().Length} renderers, {host.FindAll<Collider>().Length} colliders, {movables.Length} movable bodies");
    }

    /// <summary>
    /// Forward is +Z. The sign of the last value picks the comparison: W must pass +8 m in 3
    /// seconds, S must get below -1 m in 2.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.W, 3.0, 8f)]
    [InlineData(KeyCode.UpArrow, 3.0, 8f)]
    [InlineData(KeyCode.S, 2.0, -1f)]
    public void HeldKey_DrivesTheTruck_ThroughItsInput(KeyCode key, double seconds, float along)
    {
        using var game = Yard();
        var truck = Truck(game);
        var from = truck.Transform.Position;
        game.Keys.Hold(key);
        game.RunSeconds(seconds);
        var moved = truck.Transform.Position - from;
        if (along > 0f)
        {
            Assert.True(moved.Z > along, $"went {moved}");
        }
        else
        {
            Assert.True(moved.Z < along, $"went {moved}");
        }
        Assert.True(MathF.Abs(moved.X) < 0.5f, $"drifted sideways: {moved}");
    }

    [Fact]
    public void Space_StopsTheTruck_WithBrakeLightsOnWhileHeld()
    {
        using var game = Yard();
        var truck = Truck(game);
        var control = truck.GetComponent<Truck_Control>()!;
        var body = truck.GetComponent<RigidBody>()!;
        game.Keys.Hold(KeyCode.W);
        game.RunSeconds(2.5);
        // The truck has to be moving properly first; from a standstill the stopping check below
        // would pass at once.
        Assert.True(body.Velocity.Length() > 3f);
        game.Keys.Release(KeyCode.W);
        game.Keys.Hold(KeyCode.Space);
        game.RunUntil(() => body.Velocity.Length() < 0.3f, 240, "the truck stopping");
        // Read while Space is still held, because the light belongs to the braking input and must
        // fall back to 0 soon after the release.
        Assert.Equal(1f, control.backLights[0].Intensity);
        game.Keys.Release(KeyCode.Space);
        game.RunFrames(2);
        Assert.Equal(0f, control.backLights[0].Intensity);
    }

    [Fact]
    public void HoldingW_WeighsTheTruckOnTheBridge_ThenPushesThePallet()
    {
        using var game = Yard();
        var truck = Truck(game);
        var readout = game.Host.FindFirst<WeighbridgeReadout>()!;
        var design = FreeDriveYardScene.Design;
        var lanePallet = design.Pallets[0].Base;
        // Pallets share one name, so the one in the lane is found by its place, within 10 cm of
        // the design. This has to happen before the truck sets off and moves it.
        var pallet = game.Host.FindAll<RigidBody>().Single(b => b.SceneObject.Name == "Pallet" && Vector3.Distance(b.Transform.Position, lanePallet) < 0.1f);
        game.Keys.Hold(KeyCode.W);
        // The readout changes as wheels roll on and off the plate, so the peak is collected in the
        // condition below while the truck crosses. A single reading at the end would give 0.
        var heaviest = 0;
        game.RunUntil(() =>
        {
            heaviest = Math.Max(heaviest, readout.Kilograms);
            // The end of the plate is its centre plus half its length, where Size.Y is the length
            // along Z; 6 m more leave room for the rest of the truck to roll off.
            return truck.Transform.Position.Z > design.Weighbridge.Centre.Z + 0.5f * design.Weighbridge.Size.Y + 6f;
        }, 900, "the truck crossing the weighbridge");
        // Every wheel on the plate at once: the whole truck, as its wheels carry it.
        Assert.InRange(heaviest, truck.GetComponent<RigidBody>()!.Mass - 10f, truck.GetComponent<RigidBody>()!.Mass + 10f);
        Assert.Equal(0, readout.Kilograms);
        Assert.False(readout.panel.ActiveSelf);

        // W has been held all along, so the truck drives on from the weighbridge into the pallet,
        // which must move more than 2 m.
        game.RunUntil(() => pallet.Transform.Position.Z > lanePallet.Z + 2f, 600, "the pallet being pushed");
    }

    /// <summary>Each button of the pause panel, how many steps down from Resume it is, and the scene it leaves the player in.</summary>
    public static TheoryData<string, int, string> PauseChoices => new()
    {
        { "Resume", 0, SceneNames.FreeDriveYard },
        { "Restart", 1, SceneNames.FreeDriveYard },
        { "Main Menu", 2, SceneNames.MainMenuAndGarage },
    };

    [Theory]
    [MemberData(nameof(PauseChoices))]
    public void Escape_Pauses_AndThePanelLeadsOn_ByMouseAndByKeys(string button, int stepsDown, string scene)
    {
        // Mouse and keys each get a yard of their own, because Restart and Main Menu do away with
        // the one they were used in.
        foreach (var byKeys in new[] { false, true })
        {
            using var game = Yard();
            var truck = Truck(game);
            game.Keys.Press(KeyCode.Escape);
            game.RunFrames(2);
            Assert.True(PausePanel(game).ActiveSelf);
            Assert.Equal(0f, game.Host.Time.TimeScale);

            if (byKeys)
            {
                // The panel opens with the focus on Resume, so Main Menu takes two steps down
                // before Return. The keys have to work although the time scale is 0.
                for (var i = 0; i < stepsDown; i++)
                {
                    game.Keys.Press(KeyCode.DownArrow);
                    game.RunFrames(2);
                }
                game.Keys.Press(KeyCode.Return);
                game.RunFrames(2);
            }
            else
            {
                game.ClickButton(button);
                game.RunFrames(1);
            }
            // The time scale is global to the host, so it must be back at 1 even when the choice
            // leads to another scene; otherwise that scene would start frozen.
            Assert.Equal(1f, game.Host.Time.TimeScale);
            Assert.Equal(scene, game.Host.ActiveSceneName);
            // Resume keeps this yard; restart builds a new one with a new truck.
            Assert.Equal(stepsDown == 0, truck.IsAlive);
            Assert.Empty(game.Errors);
        }
    }

    [Fact]
    public void Backspace_OnThePausePanel_Resumes()
    {
        using var game = Yard();
        game.Keys.Press(KeyCode.Escape);
        game.RunFrames(2);
        game.Keys.Press(KeyCode.Backspace);
        game.RunFrames(2);
        Assert.False(PausePanel(game).ActiveSelf);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void PauseButton_PausesAsEscapeDoes()
    {
        using var game = Yard();
        game.ClickButton("PAUSE Esc");
        Assert.True(PausePanel(game).ActiveSelf);
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void CameraViews_CycleInOneOrder_FromKeyAndButtonAlike()
    {
        using var game = Yard();
        var names = YardCameraViews.Names;
        var seen = new List<string>();
        // Key and button take turns: the key gives view 1, the button 2, the key wraps round to 0
        // and the button gives 1 again. Had each kept its own position, the second step would show
        // view 1 once more.
        for (var step = 0; step < 4; step++)
        {
            if (step % 2 == 0)
            {
                game.Keys.Press(KeyCode.C);
                game.RunFrames(2);
            }
            else
            {
                game.ClickButton("CAMERA C");
            }
            seen.Add(ShownView(game));
        }
        Assert.Equal([names[1], names[2], names[0], names[1]], seen);
        // The graphics' main camera has to follow the switch too, not just the enabled flags that
        // ShownView reads.
        Assert.True(game.Host.Graphics.MainCamera!.SceneObject.Name == names[1]);
    }

    [Fact]
    public void HornKey_SoundsTheHorn_AndReleasingItHisses()
    {
        using var game = Yard();
        var horn = game.Host.FindFirst<Truck_Horn_OtherAudio>()!;
        game.Keys.Hold(KeyCode.H);
        game.RunFrames(1);
        Assert.True(horn.hornSource.IsPlaying);
        // Horn and air brake share one audio source, so the clip it holds tells which of the two
        // was started last.
        Assert.Same(horn.horn, horn.hornSource.Clip);
        game.Keys.Release(KeyCode.H);
        game.RunFrames(1);
        Assert.Same(horn.airBrake, horn.hornSource.Clip);
    }

    [Fact]
    public void GamepadConnected_TheCornerAndBadgesNameItsButtons_InPlaceOfTheKeysLine()
    {
        using var game = Yard();
        Assert.True(game.Host.ShowsText(YardHud.KeysHelp));
        // Neither pad text may show before a gamepad is connected; otherwise the check after
        // connecting would prove nothing.
        Assert.False(game.Host.ShowsText(YardHud.PadHelp) || game.Host.ShowsText("LB"));
        game.Gamepad.Connected = true;
        game.RunFrames(1);
        Assert.False(game.Host.ShowsText(YardHud.KeysHelp));
        // The pad's names join the key badges instead of replacing them: H and Esc must still be
        // readable.
        Assert.All(new[] { YardHud.PadHelp, "LB", "Y", "Start", "H", "Esc" }, text => Assert.True(game.Host.ShowsText(text), text));
    }

    /// <summary>
    /// Mode 1 must leave the yard as dark as mode 0, so a plain test for a nonzero value would be
    /// wrong.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void NightMode3_LightsTheLamps(int nightMode, bool lit)
    {
        using var game = Yard(nightMode);
        var lamps = game.Host.FindAll<Light>().Where(l => l.SceneObject.Name == "Lamp").ToArray();
        Assert.Equal(FreeDriveYardScene.Design.Lamps.Count, lamps.Length);
        Assert.All(lamps, l => Assert.Equal(lit, l.IsShining));
        // A lit yard has one flare for each lamp. In the dark cases the tag search must find none,
        // even though the lamp objects themselves are still there.
        Assert.Equal(lit ? lamps.Length : 0, game.Host.FindAllWithTag(GameTags.Flare).Length);
        Assert.Equal(lit, game.Host.Graphics.Environment.Stars);
    }
}
