/*
 * Checks how the level scene is put together before anyone drives: that the per-level lists agree
 * with the catalog, that the stored level index activates one entry in each list, and that the
 * cargo lies still on each truck. Each test starts a LevelGame without the autopilot and reads the
 * spawner, the loaders and the manager from its host. The cargo test packs the same load a second
 * time to get the expected places, then steps the physics and compares by index through
 * AssertCargoRests.
 */
using System.Numerics;
using TruckGame.Content.Levels;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Level;
using TruckGame.Shared;
using TruckGame.Tests.Ads;

namespace TruckGame.Tests.Level;

/// <summary>The level scene's set-up: its per-level lists, the chosen level's entries, the cargo on every truck.</summary>
[Collection(AdsCollection.Name)]
public class LevelSceneTests
{
    [Fact]
    public void EveryPerLevelList_HasOneEntryPerLevel_AndTheTimeTablesAreTheDesigns()
    {
        using var run = LevelGame.Start(0);
        var host = run.Host;
        var spawner = host.FindFirst<Truck_Spawner>()!;
        var layouts = host.FindFirst<LevelLoader>()!;
        var cargo = host.FindFirst<Level_Cargo_Loader>()!;
        var manager = run.Manager;
        var levels = LevelCatalog.Levels;

        // The lists are parallel arrays read with one level index, so a list that is a single
        // entry short would pair a level with nothing.
        Assert.All(
            new[] { spawner.spawnPoint.Length, spawner.spawnObjects.Length, spawner.finishpoints.Length, layouts.Levels.Length, cargo.Levels.Length, manager.minute.Length, manager.second.Length },
            length => Assert.Equal(levels.Count, length));
        Assert.Equal(levels.Select(l => l.Limit.Minutes), manager.minute);
        Assert.Equal(levels.Select(l => l.Limit.Seconds), manager.second);
        Assert.Equal(TruckCatalog.Trucks.Count, spawner.vehicles.Length);
        Assert.All(spawner.finishpoints.Select(f => f.GetComponent<Finish_Point_Trigger>()!), f => Assert.NotNull(f.FinishMenu));
        // Compared as sequences, so the awards must also stand in the catalog's order, not merely
        // be the same set.
        Assert.Equal(levels.Select(l => l.Award), spawner.finishpoints.Select(f => f.GetComponent<Finish_Point_Trigger>()!.AwardedScore));
    }

    /// <summary>
    /// An index within the lists is taken as it is; 27 lies beyond them and falls back to the last
    /// entry, 19. That last row assumes twenty levels.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(27, 19)]
    public void SetUp_ActivatesExactlyTheChosenLevelsEntries_AndStartsTheTruckThere(int stored, int expected)
    {
        using var run = LevelGame.Start(stored);
        var host = run.Host;
        var spawner = host.FindFirst<Truck_Spawner>()!;
        var lists = new[] { spawner.spawnObjects, spawner.finishpoints, host.FindFirst<LevelLoader>()!.Levels, host.FindFirst<Level_Cargo_Loader>()!.Levels };

        foreach (var list in lists)
        {
            // Compares the whole pattern of active flags: for expected 2 it must read false,
            // false, true and then false to the end, so a second active entry fails as surely as a
            // missing one.
            Assert.Equal(Enumerable.Range(0, list.Length).Select(i => i == expected), list.Select(o => o.ActiveSelf));
        }
        var start = spawner.spawnPoint[expected].Position;
        // Half a metre leaves room for the small lift of the spawn point and for the truck
        // settling.
        Assert.True(Vector3.Distance(start, run.Truck.Transform.Position) < 0.5f, $"the truck stands at {run.Truck.Transform.Position}, not at {start}");
        // The loaders log the stored index, also one beyond their lists.
        Assert.Contains("idddddddddddddddddddddddddddddddd" + stored, run.Game.LogLines);
        // Each level's entry carries a LevelRoute of its own, so finding a single one shows that
        // the inactive entries are not picked up.
        Assert.Single(host.FindAll<LevelRoute>());
        Assert.NotNull(host.Find(GameTags.Mover));
        // The warning must appear for the stored 27 and stay away for indices that have an entry.
        Assert.Equal(stored != expected, run.Game.LogLines.Any(l => l.Contains("\"LevelID\" " + stored + " has no entry", StringComparison.Ordinal)));
    }

    public static TheoryData<int, int> LevelsAndTrucks()
    {
        // One case for each pair of level and truck, so a new level or truck is covered without
        // touching the test.
        var data = new TheoryData<int, int>();
        for (var level = 0; level < LevelCatalog.Levels.Count; level++)
        {
            for (var truck = 0; truck < TruckCatalog.Trucks.Count; truck++)
            {
                data.Add(level, truck);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndTrucks))]
    public void Cargo_IsPackedInsideTheBed_AndRestsStill_ForTenSeconds_OnEveryTruck_StandingOnTheRoad(int level, int truck)
    {
        using var run = LevelGame.Start(level, truck);
        // Taken before any further frame is run, so the drift measured at the end includes the
        // settling on the springs.
        var start = run.Truck.Transform.Position;
        var bed = TruckBed.Of(run.Truck)!;
        // Packed again from the same cargo set and bed shape as the scene's load, so entry i here
        // is the expected place of run.Cargo[i].
        var packed = CargoPacker.Pack(LevelCatalog.Levels[level].Cargo, bed.Shape);
        var shape = bed.Shape;
        foreach (var p in packed)
        {
            // The item's outer edge, its centre's offset plus half its size, must stay within half
            // the bed. An item 1 m wide centred 0.5 m off the middle reaches 1 m and needs a bed
            // at least 2 m wide.
            Assert.InRange(MathF.Abs(p.Centre.X) + 0.5f * p.Size.X, 0f, 0.5f * shape.Width);
            Assert.InRange(MathF.Abs(p.Centre.Z) + 0.5f * p.Size.Z, 0f, 0.5f * shape.Length);
        }
        for (var i = 0; i < packed.Length; i++)
        {
            for (var k = i + 1; k < packed.Length; k++)
            {
                // Per axis, the distance of the centres less half of both sizes: 1.2 m apart with
                // two 1 m items leaves 0.2 m. A positive gap on one axis is enough to part them;
                // height is left out, so items stacked on each other would count as overlapping.
                var gap = Vector3.Abs(packed[i].Centre - packed[k].Centre) - 0.5f * (packed[i].Size + packed[k].Size);
                Assert.True(gap.X > 0f || gap.Z > 0f, $"items {i} and {k} overlap");
            }
        }

        // Standing through the countdown and on past "GO!" with nobody at the wheel: the truck
        // settles on its springs in the first second, the load with it, and both stay put to the
        // tenth, looked at every half second.
        run.Game.RunSeconds(1);
        // Counts half seconds since the start. One second has already run, so the first look, at
        // 3, comes at 1.5 s and the last, at 20, at 10 s.
        for (var half = 3; half <= 20; half++)
        {
            run.Game.RunSeconds(0.5);
            AssertCargoRests(run, bed, packed, $"{0.5 * half:0.0} s");
        }

        // Let down onto the road, not dropped onto it nor sunk into it: the wheels (the trailer's
        // too) stand on the road's surface, the truck where it started, its origin on the ground.
        var ground = LevelGround.For(LevelCatalog.Levels[level]);
        var truckBody = run.Truck.Transform;
        var wheels = run.Truck.GetComponentsInChildren<PhysicsWheel>();
        Assert.NotEmpty(wheels);
        foreach (var wheel in wheels)
        {
            Assert.True(wheel.GetGroundHit(out var hit), $"{wheel.SceneObject.Name} stands on nothing");
            Assert.Equal(GameTags.Terrain, hit.Collider.SceneObject.Tag);
            var off = hit.Point.Y - ground.SurfaceAt(hit.Point.X, hit.Point.Z);
            Assert.True(MathF.Abs(off) < 0.03f, $"{wheel.SceneObject.Name} touches {off:0.000} m off the road's surface");
        }
        var moved = truckBody.Position - start;
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.02f, $"the truck rolled {moved} from its start");
        // The truck may sink by up to 10 cm as it settles, but must not end higher than it
        // started.
        Assert.InRange(-moved.Y, 0f, 0.1f);
        var stands = truckBody.Position.Y - ground.SurfaceAt(truckBody.Position.X, truckBody.Position.Z);
        Assert.True(MathF.Abs(stands) < 0.05f, $"the truck's origin rests {stands:0.000} m off the road");

    }

    private static void AssertCargoRests(LevelGame run, TruckBed bed, PackedItem[] packed, string when)
    {
        var cargo = run.Cargo;
        // Equal counts come first, because the loop pairs cargo and packed items by index.
        Assert.Equal(packed.Length, cargo.Length);
        Assert.False(Truck_Game_Manager.dropped_item);
        for (var i = 0; i < cargo.Length; i++)
        {
            var body = cargo[i].GetComponent<RigidBody>()!;
            Assert.True(body.Velocity.Length() < 0.05f, $"at {when} item {i} still moves at {body.Velocity.Length():0.000} m/s");
            // Measured in the bed's own coordinates, so the truck's place and heading in the level
            // do not enter the comparison.
            var onBed = bed.ToBed(cargo[i].Transform.Position);
            // Items are packed CargoPacker.Drop above where they come to rest, so that height is
            // taken off the expected centre.
            var settled = packed[i].Centre - new Vector3(0f, CargoPacker.Drop, 0f);
            Assert.True(Vector3.Distance(onBed, settled) < 0.04f, $"at {when} item {i} rests at {onBed} on the bed, packed at {settled}");
        }
    }
}
