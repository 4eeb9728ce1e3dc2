/*
 * Drives whole scenes headless and reads the cameras back from the host: the view switch, the
 * chase camera's place, the stored resolution and the double scene load. Two tests start from a
 * LevelInputRig, which brings a truck and its cameras; the other two create the game themselves,
 * so they can write to the store before a scene is loaded. Camera state changes as frames run, so
 * the tests set an input, let frames pass and then look.
 */
using System.Numerics;
using TruckGame.Cameras;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Tests.Input;

namespace TruckGame.Tests.Cameras;

/// <summary>The level's chase camera and the switching of its views.</summary>
public class CameraTests
{
    [Theory]
    [InlineData("camera button")]
    [InlineData("key C")]
    [InlineData("gamepad north")]
    public void Switching_CyclesChaseCabHigh_AndTheSelectedViewIsTheMainCamera(string by)
    {
        using var rig = LevelInputRig.Start();
        var views = rig.Host.FindFirst<Truck_Camera_Switch>()!.cameras;
        Assert.Equal([GameTags.MainCameraObject, "Cab Camera", "High Camera"], views.Select(v => v.Name));
        Assert.Same(views[0], rig.Host.Graphics.MainCamera!.SceneObject);
        // Connected for the gamepad case alone; the button and key cases must work without one.
        rig.Game.Gamepad.Connected = by == "gamepad north";
        var seen = new List<int>();
        // Four steps over three views, starting at 0, give 1, 2, 0 and 1: the wrap and a further
        // step after it.
        for (var i = 0; i < 4; i++)
        {
            switch (by)
            {
                case "camera button":
                    rig.Game.ClickButton("CAMERA C");
                    break;
                case "key C":
                    rig.Game.Keys.Press(KeyCode.C);
                    rig.Game.RunFrames(2);  // up again before the next press
                    break;
                default:
                    rig.Game.Gamepad.Press(GamepadButton.North);
                    rig.Game.RunFrames(2);
                    break;
            }
            var current = rig.Host.FindFirst<Truck_Camera_Switch>()!.CurrentCamera;
            seen.Add(current);
            // Collects the indices of the active views, so the check fails if two are on together
            // or none is.
            Assert.Equal([current], Enumerable.Range(0, 3).Where(v => views[v].ActiveSelf));
            Assert.Same(views[current], rig.Host.Graphics.MainCamera!.SceneObject);
        }
        Assert.Equal([1, 2, 0, 1], seen);
    }

    [Fact]
    public void Chase_SitsDistanceBehindOnTheTrucksHeading_AndSwingsAtOnceWhenItTurns()
    {
        using var rig = LevelInputRig.Start();
        var truck = rig.Host.FindWithTag(GameTags.Player)!.Transform;
        var chase = rig.Host.Find(GameTags.MainCameraObject)!.GetComponent<Camera_Smooth_Follow>()!;
        // Four seconds let the truck settle and the lagging height catch up before it is compared,
        // to one decimal.
        rig.Game.RunSeconds(4);
        AssertBehind(truck, chase, truck.Forward);
        Assert.Equal(truck.Position.Y + chase.height, chase.Transform.Position.Y, 1);

        // A quarter turn on the spot: the camera keeps its distance behind the new heading in the next frame.
        truck.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * truck.Rotation;
        // Taken after the turn but before the frame, so the difference below is what a single
        // frame does to the height.
        var height = chase.Transform.Position.Y;
        rig.Game.RunFrames(1);
        AssertBehind(truck, chase, truck.Forward);
        Assert.True(MathF.Abs(chase.Transform.Position.Y - height) < 0.5f, "only the height lags");
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(506, 900, 506)]
    [InlineData(720, 1280, 720)]
    [InlineData(1080, 1920, 1080)]
    [InlineData(900, 1000, 600)]  // unknown: left as it is
    public void FirstFrame_AppliesTheStoredResolution_AndForces16By9(int stored, int width, int height)
    {
        // 1000 by 600 matches none of the listed resolutions, so the unknown value 900 shows that
        // the size was left alone.
        using var game = GameTestKit.Create(new TestGameOptions { ScreenWidth = 1000, ScreenHeight = 600 });
        game.Store.SetInt(ProgressKeys.Resolution, stored);
        game.Store.SetInt(ProgressKeys.Loaded, 3);
        game.Load(DevSceneNames.ControlsTest);
        game.RunFrames(2);
        Assert.Equal((width, height), (game.Host.Screen.Width, game.Host.Screen.Height));
        // 16 / 9, expected even where the screen differs: 1000 by 600 is 1.667.
        Assert.Equal(1.7777778f, game.Host.Graphics.MainCamera!.Aspect);
    }

    [Fact]
    public void EachLevelEntry_LoadsTheSceneTwice()
    {
        using var game = GameTestKit.Create();
        var entries = 0;
        for (var entry = 0; entry < 2; entry++)
        {
            game.Load(DevSceneNames.ControlsTest);
            // The chase camera's first frame (in the loading frame) asks for the second load and writes 3.
            var builds = new List<int> { game.Store.GetInt(ProgressKeys.Loaded) };
            // A reload builds new objects, so a changed instance marks a second load. The first
            // load is not counted, because this is read after it.
            var hub = game.Host.FindFirst<TruckGame.Input.Truck_Input_System>();
            for (var f = 0; f < 6; f++)
            {
                game.RunFrames(1);
                var now = game.Host.FindFirst<TruckGame.Input.Truck_Input_System>();
                if (now != hub)
                {
                    entries++;
                    hub = now;
                }
                builds.Add(game.Store.GetInt(ProgressKeys.Loaded));
            }
            Assert.Equal(7, builds[^1]);
            Assert.Contains(3, builds);
        }
        // One rebuild per entry over two entries; a scene that kept reloading would give more.
        Assert.Equal(2, entries);
    }

    /// <summary>
    /// Compares the ground positions alone, within 5 cm, because the height lags. A truck at the
    /// origin heading +Z wants the camera over (0, −distance). The dot product above 0.999 lets the
    /// view miss the truck by about 2.6°.
    /// </summary>
    private static void AssertBehind(Transform truck, Camera_Smooth_Follow chase, Vector3 forward)
    {
        var f = Vector3.Normalize(forward with { Y = 0f });
        var back = truck.Position - f * chase.distance;
        var at = chase.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(back.X, back.Z), new Vector2(at.X, at.Z)) < 0.05f, $"camera at {at}, wanted over {back}");
        var look = chase.Transform.Forward;
        Assert.True(Vector3.Dot(Vector3.Normalize(truck.Position - at), look) > 0.999f, "the camera looks at the truck");
    }
}
