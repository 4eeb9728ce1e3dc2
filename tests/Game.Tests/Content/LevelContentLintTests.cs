/*
 * Measures each level's design through the LevelGround built from it: the sampled road, distances
 * along it, the placed props and the night lamps. The level theories receive a catalogue index,
 * fetch the ground for it and compare its Design with its Road, in metres and degrees. The cargo
 * test is the one that needs a scene: it stands a truck up, finds its bed and loads the cargo of
 * the levels on it in turn. Failure messages name the level and usually the place, which is where
 * to look in the design.
 */
using System.Numerics;
using TruckGame.Content.Levels;
using TruckGame.Content.Trucks;
using TruckGame.Host;

namespace TruckGame.Tests.Content;

/// <summary>
/// Checks the level designs as data, without driving them: the road's grades and bends, where the
/// start, the mover and the finish lie, props clear of the road, lamps enough to drive by night,
/// and awards that rise from level to level.
/// </summary>
public class LevelContentLintTests
{
    /// <summary>Steepest grade a level's road may have, degrees: every truck holds on it with the brake.</summary>
    private const float SteepestGrade = 12f;

    /// <summary>Longest stretch of the driven road without a lamp by night, metres (the headlights carry the truck between lamps).</summary>
    private const float LongestDark = 125f;

    /// <summary>
    /// Indices come from the catalogue, so a level added there is checked without a change here.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelCatalog.Levels.Count)];

    private static LevelGround Ground(int level) => LevelGround.For(LevelCatalog.Levels[level]);

    /// <summary>
    /// Distance from the road's centre line to the outer side of the verge, to be compared with
    /// lateral distances.
    /// </summary>
    private static float Edge(LevelDesign d) => 0.5f * d.Road.Width + LevelGround.Verge;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Road_StaysOnTheGroundWithinTheGradeTheTrucksHold(int level)
    {
        var ground = Ground(level);
        var d = ground.Design;
        var samples = ground.Road.Samples;
        var limit = d.Ground.HalfSize - 8f;
        const int span = 4;
        for (var i = 0; i < samples.Length; i++)
        {
            var p = samples[i].Smooth;
            Assert.True(MathF.Abs(p.X) <= limit && MathF.Abs(p.Z) <= limit, $"{d.Name}: the road leaves the ground at {samples[i].Distance:0} m ({p.X:0}, {p.Z:0})");
            // The first and last four samples lack a neighbour on one side, so they get the border
            // check alone.
            if (i >= span && i + span < samples.Length)
            {
                // Over 8 m, so that the bumps of a rough road do not count as grade.
                var rise = samples[i + span].Smooth.Y - samples[i - span].Smooth.Y;
                // The absolute rise treats climbs and descents alike. A rise of 1 m over the 8 m
                // is 7.1°.
                var grade = MathF.Atan2(MathF.Abs(rise), 2f * span * RoadLine.Spacing) * MathUtil.Rad2Deg;
                Assert.True(grade <= SteepestGrade, $"{d.Name}: {grade:0.0}° at {samples[i].Distance:0} m");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void StartMoverAndFinish_LieOnFlatStraightRoad(int level)
    {
        var ground = Ground(level);
        var d = ground.Design;
        // The finish is converted to a road distance through Along, while SpawnAt and the mover's
        // At are used as road distances directly.
        var bay = ground.Along(d.Finish.At);
        // Each stretch reaches 4 m beyond what must stand on it: a 24 m bay centred at 500 m is
        // checked from 484 to 516 m.
        var stretches = new (string What, float From, float To)[]
        {
            ("start", d.SpawnAt - 4f, d.Mover.At),
            ("finish bay", bay - 0.5f * d.Finish.Length - 4f, bay + 0.5f * d.Finish.Length + 4f),
        };
        // Eight metres before the spawn also keep the stretch's start, 4 m behind it, on the road.
        Assert.True(d.SpawnAt >= 8f && d.Mover.At > d.SpawnAt + 8f, $"{d.Name}: the mover must stand ahead of the start");
        Assert.True(bay + 0.5f * d.Finish.Length + 10f <= ground.Road.Length, $"{d.Name}: the road must go on past the bay");
        Assert.True(d.Finish.Length >= 22f, $"{d.Name}: a {d.Finish.Length} m bay is too short for the longest rig");
        // The start may bend gently once the truck has passed the mover's posts; the bay hardly at all.
        var bends = new[] { 20f, 10f };
        for (var k = 0; k < stretches.Length; k++)
        {
            var (what, from, to) = stretches[k];
            var a = ground.Road.At(from);
            var b = ground.Road.At(to);
            // Shortest turn between the two headings across the 0/360 seam: from 350° to 10° gives
            // (−340 + 540) % 360 − 180 = 20°.
            var turn = MathF.Abs(((b.Heading - a.Heading + 540f) % 360f) - 180f);
            var grade = MathF.Atan2(MathF.Abs(b.Smooth.Y - a.Smooth.Y), to - from) * MathUtil.Rad2Deg;
            Assert.True(turn < bends[k], $"{d.Name}: the {what} bends {turn:0.0}°");
            Assert.True(grade < 2.5f, $"{d.Name}: the {what} slopes {grade:0.0}°");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PlacedProps_StandClearOfTheRoad(int level)
    {
        var ground = Ground(level);
        var d = ground.Design;
        var edge = Edge(d);
        foreach (var p in Scenery.Place(ground))
        {
            // Runs are long pieces that lie along their heading; other kinds are treated as round
            // and judged from their centre.
            var runs = p.Kind is PropKind.Fence or PropKind.Jersey or PropKind.GuardRail or PropKind.Containers;
            // Distance from a run's centre to each of its ends before scaling; 0 for the round
            // kinds.
            var reach = p.Kind switch
            {
                PropKind.Containers => 3f,
                PropKind.Fence or PropKind.Jersey or PropKind.GuardRail => 6f,
                _ => 0f,
            };
            // Heading 0 points along +Z and 90 along +X.
            var axis = new Vector3(MathF.Sin(p.Heading * MathUtil.Deg2Rad), 0f, MathF.Cos(p.Heading * MathUtil.Deg2Rad));
            // Off the verge at least: footprints may overhang it a little, runs must keep clear of it.
            var half = runs ? 0.3f : MathF.Min(p.Radius, 0.8f * p.Radius + 0.1f);
            // A straight run beside a bend can have its middle clear and an end over the road, so
            // both ends are tested too.
            foreach (var t in runs ? new[] { -1f, 0f, 1f } : [0f])
            {
                var at = p.Position + axis * (t * reach * p.Scale);
                var (_, lateral) = ground.Road.Nearest(at.X, at.Z);
                // A round prop of radius 2 needs 1.7 m beyond the edge, one of radius 0.3 its full
                // 0.3 m.
                Assert.True(lateral >= edge + half, $"{d.Name}: a {p.Kind} stands {lateral - edge:0.0} m from the road's edge at ({at.X:0}, {at.Z:0})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ByNight_LampsLightTheWholeWay(int level)
    {
        var ground = Ground(level);
        var d = ground.Design;
        // Tunnel mouths, the start and the finish count as lit points beside the lamps. Sorting
        // them makes neighbours in the array neighbours on the road. Both mouths are listed, so
        // the way between them must also keep to the limit.
        var lit = d.NightLamps.Select(l => ground.Along(l.Along))
            .Concat(d.Tunnels.SelectMany(t => new[] { t.From, t.To }))
            .Append(d.SpawnAt).Append(ground.Along(d.Finish.At))
            .Order().ToArray();
        for (var i = 1; i < lit.Length; i++)
        {
            Assert.True(lit[i] - lit[i - 1] <= LongestDark, $"{d.Name}: {lit[i] - lit[i - 1]:0} m without a lamp after {lit[i - 1]:0} m");
        }
        // Side is signed by the side of the road, hence the absolute value.
        Assert.All(d.NightLamps, l => Assert.True(MathF.Abs(l.Side) > Edge(d) + 0.2f, $"{d.Name}: a lamp post at {l.Along} m stands on the road"));
    }

    [Fact]
    public void Levels_HaveTheirOwnNamesAndPayMoreAsTheyGo()
    {
        var levels = LevelCatalog.Levels;
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        for (var i = 1; i < levels.Count; i++)
        {
            // The award must rise strictly, while the cargo's score may stay level.
            Assert.True(levels[i].Award > levels[i - 1].Award, $"level {i + 1} pays {levels[i].Award}, level {i} {levels[i - 1].Award}");
            Assert.True(levels[i].Cargo.Score >= levels[i - 1].Cargo.Score, $"level {i + 1}'s cargo is worth less than level {i}'s");
        }
    }

    public static TheoryData<int> Trucks => [.. Enumerable.Range(0, TruckCatalog.Trucks.Count)];

    [Theory]
    [MemberData(nameof(Trucks))]
    public void EveryLevelsCargo_StartsWithNoTwoItemsInsideEachOther(int truck)
    {
        using var game = GameTestKit.Create();
        game.Host.RegisterScene("Bed", h => h.Instantiate(TruckCatalog.Trucks[truck], new Vector3(0f, 0.05f, 0f), Quaternion.Identity));
        game.Host.LoadScene("Bed");
        // One frame runs before the bed is looked up and measured.
        game.Host.RunFrame();
        var bed = TruckBed.Of(game.Host.FindWithTag("Player")!)!;
        foreach (var level in LevelCatalog.Levels)
        {
            var parent = game.Host.CreateObject("Cargo");
            var boxes = CargoBuilder.Load(parent, bed, level.Cargo).Select(c =>
            {
                // Working in the deck's own space lines the boxes up with its axes, whatever the
                // truck's pose.
                var centre = bed.Deck.InverseTransformPoint(c.Transform.Position);
                // A drum is taken as the upright box around it.
                var half = c.GetComponent<CylinderCollider>() is { } drum
                    ? new Vector3(drum.Radius, 0.5f * drum.Height, drum.Radius)
                    : 0.5f * c.GetComponent<BoxCollider>()!.Size;
                return (Centre: centre, Half: half);
            }).ToArray();
            for (var i = 0; i < boxes.Length; i++)
            {
                for (var k = i + 1; k < boxes.Length; k++)
                {
                    // Distance between the boxes on each axis, negative where they overlap. They
                    // intersect only if all three are negative, so one free axis is enough: 1 m
                    // cubes set 1 m apart have a gap of 0 on that axis and pass. The 1 mm
                    // tolerance admits items that touch.
                    var gap = Vector3.Abs(boxes[i].Centre - boxes[k].Centre) - boxes[i].Half - boxes[k].Half;
                    Assert.True(gap.X > -1e-3f || gap.Y > -1e-3f || gap.Z > -1e-3f, $"{level.Name}: items {i} and {k} start inside each other on truck {truck} ({gap})");
                }
            }
            // Clears the bed for the next level's cargo, as one truck serves all of them.
            game.Host.Destroy(parent);
        }
    }
}
