/*
 * Checks the yard data as plain geometry, with no game started. Each yard's name becomes one test
 * case, which looks the design up and turns its blocks, containers, slopes, pallets, drums and
 * lamps into upright world boxes. Those boxes are then held against the wall, the truck's start
 * and one another. What fails is gathered in a list, so a single run names all of a yard's
 * clashes. Fixed things may overlap each other, as only loose ones are compared in pairs.
 */
using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Content.Yard;
using TruckGame.Host;

namespace TruckGame.Tests.Content;

/// <summary>A lint over the yards' data: everything inside the wall, the start clear, nothing loose overlapping anything else.</summary>
public class YardDesignLintTests
{
    /// <summary>Boxes closer than this count as merely touching (a pallet on the dock touches the dock).</summary>
    private const float Touch = 0.01f;

    /// <summary>
    /// The test finds the yard again by this name with Single, so two yards sharing a name would
    /// throw there.
    /// </summary>
    public static TheoryData<string> Yards()
    {
        var data = new TheoryData<string>();
        foreach (var yard in YardDesigns.All)
        {
            data.Add(yard.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Yards))]
    public void Yard_HasEverythingInside_TheStartClear_AndNoLooseThingOverlapping(string name)
    {
        var yard = YardDesigns.All.Single(y => y.Name == name);
        // The start box takes its length from this truck, with 0.4 added behind the deck and ahead
        // of the cab. The 0.4 on the width is shared, 0.2 a side.
        var truck = TruckCatalog.FreeDriveDesign;
        // The truck's length from its tail to its nose, and a hand's breadth all round.
        var start = Footprint(yard.Spawn with { Y = 0f }, new Vector3(truck.BodyWidth + 0.4f, 4f, 0f), yard.SpawnYaw, truck.Deck.Rear - 0.4f, truck.Cab.Front + 0.4f);

        var fixedThings = new List<(string Name, Bounds Box)>();
        fixedThings.AddRange(yard.Blocks.Select(b => (b.Name, Footprint(b.Base, b.Size, b.Yaw))));
        fixedThings.AddRange(yard.Containers.Select(c => ("Container", Footprint(c.Base, new Vector3(YardBuilder.ContainerWidth, YardDesigns.ContainerHeight, c.Long ? YardBuilder.LongContainer : YardBuilder.ShortContainer), c.Yaw))));
        fixedThings.AddRange(yard.Slopes.Select(s => (s.Name, SlopeBox(s))));
        var loose = new List<(string Name, Bounds Box)>();
        loose.AddRange(yard.Pallets.Select(p => ("Pallet", Footprint(p.Base, new Vector3(YardBuilder.PalletFootprint.X, YardBuilder.PalletTotalHeight(p.Load), YardBuilder.PalletFootprint.Y), p.Yaw))));
        loose.AddRange(yard.Drums.Select(d => ("Drum", Footprint(d, new Vector3(0.6f, 0.9f, 0.6f), 0f))));
        loose.AddRange(yard.Lamps.Select(l => ("Lamp Post", Footprint(l.Base, new Vector3(0.45f, YardBuilder.LampHeight, 0.45f), 0f))));

        var problems = new List<string>();
        foreach (var (thing, box) in fixedThings.Concat(loose).Append(("Start", start)))
        {
            // HalfSize is flat, so its Y is the limit along Z. A box exactly on the limit passes,
            // and Touch plays no part here.
            if (box.Min.X < -yard.HalfSize.X || box.Max.X > yard.HalfSize.X || box.Min.Z < -yard.HalfSize.Y || box.Max.Z > yard.HalfSize.Y)
            {
                problems.Add($"{thing} at {box.Center} pokes through the wall");
            }
        }
        foreach (var (thing, box) in fixedThings.Concat(loose))
        {
            if (Overlap(box, start))
            {
                problems.Add($"{thing} at {box.Center} stands on the truck's start");
            }
        }
        // Skip(i + 1) compares each loose pair once and never a thing with itself: of three, 0-1,
        // 0-2 and 1-2.
        for (var i = 0; i < loose.Count; i++)
        {
            foreach (var other in fixedThings.Concat(loose.Skip(i + 1)))
            {
                if (Overlap(loose[i].Box, other.Box))
                {
                    problems.Add($"{loose[i].Name} at {loose[i].Box.Center} overlaps {other.Name} at {other.Box.Center}");
                }
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Boxes overlap only if they sink into each other by more than Touch on all three axes. A
    /// pallet based at 1.2 on a dock topped at 1.2 fails the Y test (1.2 &lt; 1.19), so it is
    /// merely touching.
    /// </summary>
    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X - Touch && b.Min.X < a.Max.X - Touch &&
        a.Min.Y < b.Max.Y - Touch && b.Min.Y < a.Max.Y - Touch &&
        a.Min.Z < b.Max.Z - Touch && b.Min.Z < a.Max.Z - Touch;

    // A box standing on `basePoint`, `size` across, turned by `yaw`: the world box round it.
    private static Bounds Footprint(Vector3 basePoint, Vector3 size, float yaw) =>
        Footprint(basePoint, size, yaw, -0.5f * size.Z, 0.5f * size.Z);

    /// <summary>
    /// `back` and `front` are measured along the box's own Z from the base point, so the box need
    /// not be centred on it, as the truck's is not. The result encloses the turned corners and so
    /// is larger than the thing itself at a slant.
    /// </summary>
    private static Bounds Footprint(Vector3 basePoint, Vector3 size, float yaw, float back, float front)
    {
        var turn = MathUtil.FromEuler(0f, yaw, 0f);
        // The extremes start inside out, so the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var x in new[] { -0.5f * size.X, 0.5f * size.X })
        {
            foreach (var z in new[] { back, front })
            {
                var p = basePoint + Vector3.Transform(new Vector3(x, 0f, z), turn);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        // The corners were all taken at base height, so the vertical extent is set here from the
        // size.
        min.Y = basePoint.Y;
        max.Y = basePoint.Y + size.Y;
        return new Bounds(0.5f * (min + max), 0.5f * (max - min));
    }

    // A slope from the ground up to its higher end, as wide as it is.
    private static Bounds SlopeBox(YardSlope s)
    {
        // From (0, 0, 0) to (3, 1, 4) gives a length of 5 on the ground, a yaw of about 36.9
        // degrees from Z towards X, and a box 1 high.
        var along = s.To - s.From;
        var yaw = MathF.Atan2(along.X, along.Z) * MathUtil.Rad2Deg;
        var length = new Vector2(along.X, along.Z).Length();
        var middle = 0.5f * (s.From + s.To);
        return Footprint(middle with { Y = 0f }, new Vector3(s.Width, MathF.Max(s.From.Y, s.To.Y), length), yaw);
    }
}
