/*
 * Runs the test track scene in the test host and checks it through the truck's position, velocity
 * and tilt. Track writes the truck number and night mode to the store before it loads the scene,
 * and the tests then step frames and read the results. Driving comes either from axis values set
 * by the test or from the autopilot in the demonstration build. DistanceFromLoop gives the lap
 * test its measure of staying on the road.
 */
using System.Numerics;
using TruckGame.Input;
using TruckGame.Content.Trucks;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Vehicle;
using Xunit.Abstractions;

namespace TruckGame.Tests.Scenes;

/// <summary>"Test_Track": the stored truck stands ready, the keyboard axes drive it, the demonstration drives the loop.</summary>
public class TestTrackTests(ITestOutputHelper output)
{
    private static TestGame Track(int truckId, bool demo = false, int nightMode = 0)
    {
        var game = GameTestKit.Create();
        game.Store.SetInt(ProgressKeys.TruckID, truckId);
        game.Store.SetInt(ProgressKeys.NightMode, nightMode);
        if (demo)
        {
            // Replaces the plain registration under the same name, so it has to come before the
            // load below.
            game.Register(DevSceneNames.TestTrack, TestTrackScene.Builder(demo: true));
        }
        return game.Load(DevSceneNames.TestTrack);
    }

    /// <summary>
    /// Stored numbers 3 and 7 select the design at that index, while 8 and -1 both fall back to
    /// design 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(8, 0)]
    [InlineData(-1, 0)]
    public void StoredTruck_StandsReadyAtTheStart(int stored, int shown)
    {
        using var game = Track(stored);
        var host = game.Host;
        var truck = host.FindWithTag("Player")!;
        Assert.Equal(TruckCatalog.AllDesigns[shown].Name, truck.Name);
        Assert.True(Vector3.Distance(TestTrackScene.Start, truck.Transform.Position) < 0.2f);
        Assert.NotNull(host.Graphics.MainCamera);
        Assert.NotNull(host.FindFirst<TestTrackDriver>());
        Assert.Contains(host.Graphics.Lights, l => l.Type == LightType.Directional);
        Assert.Equal(13, host.Find("Cones")!.Transform.ChildCount / 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void KeyboardAxes_DriveTheTruck(int truckId)
    {
        using var game = Track(truckId);
        var host = game.Host;
        var truck = host.FindWithTag("Player")!;
        host.RunSeconds(1);
        game.Axes.Set("Vertical", 1f);
        game.Axes.Set("Horizontal", 0.08f);
        host.RunSeconds(4);

        var p = truck.Transform.Position;
        Assert.True(p.Z > 15f, $"at {p}");
        Assert.True(p.X > 0.5f, $"steered right to {p}");
    }

    [Fact]
    public void NightMode_MakesItNight()
    {
        using var game = Track(0, nightMode: 3);
        var host = game.Host;
        Assert.True(host.Graphics.Environment.Stars);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void DriveDemo_StopsOnTheStraight_ThenDrivesALapOnTheRoad(int truckId)
    {
        using var game = Track(truckId, demo: true);
        var host = game.Host;
        var truck = host.FindWithTag("Player")!;
        var pilot = host.FindFirst<TruckAutopilot>()!;
        var body = truck.GetComponent<RigidBody>()!;
        var controller = truck.GetComponent<Truck_Controller>();
        var stoppedAt = (Vector3?)null;
        var lit = false;
        var worst = 0f;
        var tilt = 0f;
        var lapped = false;
        // At most 9000 frames, so a truck that gets stuck ends in a failed check and not in an
        // endless loop.
        for (var frame = 0; frame < 60 * 150 && !lapped; frame++)
        {
            host.RunFrame();
            var p = truck.Transform.Position;
            // The first 300 frames are skipped because the truck also stands still before it sets
            // off.
            if (stoppedAt == null && frame > 300 && body.Velocity.Length() < 0.2f)
            {
                stoppedAt = p;
                // A truck without a Truck_Controller has no brake lights to read here and counts
                // as lit.
                lit = controller == null || controller.brakeLights[0].Intensity == 1f;
            }
            worst = MathF.Max(worst, DistanceFromLoop(p));
            // Up.Y is the cosine of the lean, about 0.978 at 12°. The clamp keeps a rounding error
            // just above 1 from turning Acos into NaN.
            tilt = MathF.Max(tilt, MathF.Acos(Math.Clamp(truck.Transform.Up.Y, -1f, 1f)) * MathUtil.Rad2Deg);
            // Waypoint 1 can also be the next one early in the drive, so a lap counts only after
            // the stop and after frame 600.
            lapped = stoppedAt != null && pilot.NextWaypoint == 1 && frame > 600;
        }
        output.WriteLine($"{truck.Name}: stopped at {stoppedAt}, lap done {lapped} at {host.Time.TimeSinceStart:F1} s, at most {worst:F2} m off the centre line, leaning at most {tilt:F1}°");
        Assert.NotNull(stoppedAt);
        Assert.InRange(stoppedAt.Value.Z, 85f, 110f);
        Assert.True(lit, "brake lights on while standing with the handbrake");
        Assert.True(lapped, "a whole lap");
        Assert.True(worst < 4.5f, $"{worst:F2} m off the centre line: off the road");
        Assert.True(tilt < 12f, $"leaned {tilt:F1}°");
    }

    /// <summary>Distance on the ground from the loop's centre line (straights at x = 0 and 70, bends of 35 m radius).</summary>
    private static float DistanceFromLoop(Vector3 p)
    {
        // Beyond the straights the centre line is a half circle about (35, 140) or (35, -40). At
        // (35, 177) the point is 37 m from the centre, so 2 m off the line.
        if (p.Z > 140f)
        {
            return MathF.Abs(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(35f, 140f)) - 35f);
        }
        if (p.Z < -40f)
        {
            return MathF.Abs(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(35f, -40f)) - 35f);
        }
        return MathF.Min(MathF.Abs(p.X), MathF.Abs(p.X - 70f));
    }
}
