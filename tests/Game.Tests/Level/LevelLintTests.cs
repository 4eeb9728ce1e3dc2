using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using TruckGame.Cameras;
using TruckGame.Content.Levels;
using TruckGame.Content.Trucks;
using TruckGame.Effects;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Level;
using TruckGame.Scenes.Levels;
using TruckGame.Scenes.Menu;
using TruckGame.Shared;
using TruckGame.Tests.Ads;
using Xunit.Abstractions;

namespace TruckGame.Tests.Level;

/// <summary>
/// A lint over the level data: every level of the catalog is built headless once with the longest
/// truck and checked for what a level designer can get wrong: the start on the road and clear of
/// solids, every lookup of the level's components answered, every solid standing on the ground,
/// a sane count of objects.
/// </summary>
/// <remarks>
/// Each truck's stance and its cargo at rest through the first ten seconds are checked per level
/// and truck by <see cref="LevelSceneTests"/>; that the finish is reachable, by the autopilot's
/// runs of <see cref="LevelRunTests"/>, whose table this lint checks covers every level.
/// </remarks>
[Collection(AdsCollection.Name)]
public class LevelLintTests(ITestOutputHelper output)
{
    /// <summary>
    /// Most objects a level scene may hold: every level's entries with the chosen one built, the
    /// truck, the cameras and the panels. Several times what the levels hold today; a level far
    /// over it has props gone wild.
    /// </summary>
    private const int MostObjects = 6000;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var level = 0; level < LevelCatalog.Levels.Count; level++)
        {
            data.Add(level);
        }
        return data;
    }

    /// <summary>The truck of the showroom list with the longest rig (the road train with its trailer).</summary>
    private static int LongestTruck()
    {
        var designs = TruckCatalog.Designs;
        return Enumerable.Range(0, designs.Count).MaxBy(i => LevelSceneSetup.RigLength(designs[i]));
    }

    [Fact]
    public void EveryEntryOfThePerLevelLists_IsBuiltFromItsOwnLevel_AndEveryLevelHasItsButton()
    {
        using var run = LevelGame.Start(0);
        var host = run.Host;
        var spawner = host.FindFirst<Truck_Spawner>()!;
        var layouts = host.FindFirst<LevelLoader>()!;
        var cargo = host.FindFirst<Level_Cargo_Loader>()!;
        var levels = LevelCatalog.Levels;

        for (var i = 0; i < levels.Count; i++)
        {
            var design = levels[i];
            var ground = LevelGround.For(design);
            var start = ground.Road.At(design.SpawnAt);
            Assert.True(Vector3.Distance(start.Position + new Vector3(0f, LevelEntries.SpawnLift, 0f), spawner.spawnPoint[i].Position) < 1e-3f, $"spawn point {i} is not level {i}'s start");
            Assert.True(Quaternion.Dot(start.Rotation, spawner.spawnPoint[i].Rotation) > 0.9999f, $"spawn point {i} does not face along level {i}'s road");
            Assert.Same(design, spawner.spawnObjects[i].GetComponent<LevelObjectsPart>()!.design);
            var route = spawner.spawnObjects[i].GetComponent<LevelRoute>()!;
            Assert.Equal((i, design.Name, design.Limit.Lasts), (route.level, route.levelName, route.limitSeconds));
            Assert.True(Vector3.Distance(FinishBuilder.Middle(ground).Position, spawner.finishpoints[i].Transform.Position) < 1e-3f, $"finish {i} is not in level {i}'s bay");
            Assert.Same(design, layouts.Levels[i].GetComponent<LevelLayoutPart>()!.design);
            Assert.Same(design.Cargo, cargo.Levels[i].GetComponent<LevelCargoPart>()!.set);
        }
        var objects = spawner.spawnObjects.Concat(spawner.finishpoints).Concat(layouts.Levels).Concat(cargo.Levels).Select(o => (object)o)
            .Concat(spawner.spawnPoint).ToList();
        Assert.Equal(objects.Count, objects.Distinct().Count());
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        // A button of the level selection for every level (a button beyond the list would start
        // the last level again, as a stray "LevelID" does).
        Assert.InRange(levels.Count, 1, LevelSelectPage.LevelCount);
    }

    [Fact]
    public void EveryLevel_IsDrivenToItsFinishByTheAutopilotRuns_WithTheDefaultTruckAndAnother()
    {
        // The finish is reachable when the autopilot gets there: the run tests drive the levels
        // with real physics; here only that their table leaves no level out.
        var runs = LevelRunTests.Runs.Select(r => ((int)r[0], (int)r[1])).ToList();
        for (var level = 0; level < LevelCatalog.Levels.Count; level++)
        {
            Assert.Contains((level, 0), runs);
            Assert.Contains(runs, r => r.Item1 == level && r.Item2 != 0);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_BuildsWithItsStartOnTheRoad_ClearOfSolids_EveryLookupAnswered_AndEverySolidOnTheGround(int level)
    {
        var design = LevelCatalog.Levels[level];
        // The ground and the props worked out from a copy of the design, which no cache holds yet.
        var clock = Stopwatch.StartNew();
        var fresh = LevelGround.For(design with { });
        _ = Scenery.Place(fresh);
        var groundTime = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        using var run = LevelGame.Start(level, LongestTruck());
        var startTime = clock.Elapsed.TotalMilliseconds;
        var host = run.Host;
        var objects = LevelLint.CountObjects(host);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level + 1} \"{design.Name}\": ground and props {groundTime:0} ms, scene built and started {startTime:0} ms, {objects} objects"));

        var ground = LevelGround.For(design);
        var faults = new List<string>();
        faults.AddRange(run.Game.Errors.Select(e => "logged: " + e));
        if (objects > MostObjects)
        {
            faults.Add($"{objects} objects in the scene, over {MostObjects}");
        }
        faults.AddRange(StartFaults(run, ground, level));
        faults.AddRange(LookupFaults(run, design));

        var spawner = host.FindFirst<Truck_Spawner>()!;
        var placed = LevelLint.FixedSolids(spawner.spawnObjects[level]).Concat(LevelLint.FixedSolids(spawner.finishpoints[level])).ToList();
        faults.AddRange(LevelLint.NotOnTheGround(ground, placed));
        faults.AddRange(LevelLint.StandingInOneAnother(placed));

        Assert.True(faults.Count == 0, $"level {level + 1} \"{design.Name}\":\n" + string.Join("\n", faults));
    }

    /// <summary>The start: let down onto the road, not dropped, and no solid in the road train's way.</summary>
    private static List<string> StartFaults(LevelGame run, LevelGround ground, int level)
    {
        var host = run.Host;
        var spawn = host.FindFirst<Truck_Spawner>()!.spawnPoint[level].Position;
        var faults = new List<string>();
        var lift = spawn.Y - ground.SurfaceAt(spawn.X, spawn.Z);
        if (lift is < 0f or > 2f * LevelEntries.SpawnLift)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"the start stands {lift:0.00} m above the road"));
        }
        // Straight down from under the truck's belly the first thing met is the road (a little off
        // the centre line, where the road's triangles meet edge to edge and a ray may slip through).
        var below = spawn + new Vector3(0.31f, 0.25f, 0.17f);
        if (!host.Physics.Raycast(below, -Vector3.UnitY, 5f, out var hit) || hit.Collider.SceneObject.Name != "Road")
        {
            faults.Add("straight down from above the start lies " + (hit.Collider?.SceneObject.Name ?? "nothing") + ", not the road");
        }
        var solids = host.Roots.SelectMany(LevelLint.FixedSolids);
        faults.AddRange(LevelLint.InTheWayAtTheStart(run.Truck, solids));

        // The whole rig stands on the road, behind the mover; the finish bay lies beyond the mover
        // and ends on the road.
        var design = ground.Design;
        var (min, max) = LevelLint.TruckBox(run.Truck);
        var tail = run.Truck.Transform.TransformPoint(new Vector3(0f, 0f, min.Z));
        var (behind, aside) = ground.Road.Nearest(tail.X, tail.Z);
        if (behind.Distance < 1f || aside > 0.5f * design.Road.Width)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"the tail of {run.Truck.Name} stands off the road's start ({behind.Distance:0.0} m along, {aside:0.0} m aside)"));
        }
        if (design.Mover.At < design.SpawnAt + max.Z + 2f)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"the mover at {design.Mover.At} m is not ahead of {run.Truck.Name}'s nose"));
        }
        var bay = ground.Along(design.Finish.At);
        if (bay - 0.5f * design.Finish.Length < design.Mover.At || FinishBuilder.FarEnd(ground) > ground.Road.Length)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"the finish bay ({bay:0} m along, {design.Finish.Length} m long) is not between the mover and the road's end ({ground.Road.Length:0} m)"));
        }
        return faults;
    }

    /// <summary>What the level's components look up by tag, by name and by type, answered in the built level.</summary>
    private static List<string> LookupFaults(LevelGame run, LevelDesign design)
    {
        var host = run.Host;
        var faults = new List<string>();
        void Expect(bool holds, string fault)
        {
            if (!holds)
            {
                faults.Add(fault);
            }
        }

        var truck = host.FindWithTag(GameTags.Player);
        Expect(truck != null && truck == host.FindFirst<Truck_Spawner>()!.Spawned, "the object tagged \"Player\" is not the truck placed at the start");
        var items = host.FindAllWithTag(GameTags.Item);
        Expect(items.Length == design.Cargo.Items.Length && items.All(i => i.GetComponent<Truck_Cargo>() != null),
            $"{items.Length} objects tagged \"Item\" with their cargo component, for {design.Cargo.Items.Length} items of the cargo set");
        Expect(host.FindWithTag(GameTags.Terrain)?.GetComponent<MeshCollider>() != null, "no ground tagged \"Terrain\" with its collider");
        var main = host.Graphics.MainCamera;
        Expect(main != null && main.SceneObject.Name == GameTags.MainCameraObject && host.FindWithTag(GameTags.MainCamera) == main.SceneObject,
            "the main camera is not the chase camera \"Main Camera\" tagged \"MainCamera\"");
        Expect(host.Find(GameTags.MainCameraObject)?.GetComponent<Camera_Smooth_Follow>()?.target == truck?.Transform, "the chase camera does not follow the truck");
        var mover = host.Find(GameTags.Mover)?.GetComponent<Animation>();
        Expect(mover != null && run.Manager.mover == mover, "no object \"mover\" with its animation held by the run manager");
        Expect(run.Manager.ip != null, "the run manager found no driving input");
        Expect(host.FindFirst<Truck_Input_System>()?.Controller?.SceneObject == truck, "the driving input does not drive the truck");
        var finish = host.FindFirst<Finish_Point_Trigger>();
        Expect(finish is { ip: not null, manager: not null } && finish.manager == run.Manager, "the finish zone found no driving input or run manager");
        Expect(host.FindAll<LevelRoute>().Length == 1, "not exactly one route for the autopilot");
        var shafts = host.FindAll<LightShaft>();
        Expect(shafts.All(s => s.target == main?.Transform), "a light shaft fades by something other than the main camera");

        // The camera switch points every flare tagged "Flare" at the view it selects.
        var flares = host.FindAllWithTag(GameTags.Flare);
        // The design's own, and the sun's and the tunnel lamps' (the lint builds the level by day).
        var designed = design.Effects.Count(e => e.Kind == EffectKind.Flare) + LevelExtras.FlareCount(LevelGround.For(design), night: false);
        Expect(flares.Length == designed && flares.All(f => f.GetComponent<LensFlare>() != null), $"{flares.Length} objects tagged \"Flare\" with a lens flare, for {designed} flares in the design");
        var views = host.FindFirst<Truck_Camera_Switch>()!;
        views.NextCamera();
        run.Game.RunFrames(1);
        var cab = views.cameras[views.CurrentCamera];
        Expect(flares.All(f => f.GetComponent<LensFlare>()?.CameraTransform == cab.Transform), "a flare does not follow the selected view");
        Expect(cab.GetComponent<TruckViewCamera>()?.target == truck?.Transform, "the cab view does not ride with the truck");
        return faults;
    }
}
