/*
 * Draws the prop kinds that SceneryBuilder doesn't draw itself; its default case calls Build with
 * an object already placed, turned and scaled. Sizes and offsets here are therefore local metres
 * at scale 1, with y = 0 at the prop's foot. Part and Block add what is seen, and Solid adds a
 * simpler box for collisions, so the two must be changed together. FootprintRadius serves Scenery,
 * which uses it to place props before any are drawn. The class holds no state but its colours, and
 * only the container stack varies, by its position.
 */
using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

/// <summary>
/// The props of the docks, sites, mountains, snow and sand: containers, cones, barriers, crash
/// rails, cranes, log piles, sheds, snowy pines, palms, bushes, heaps and crags, each drawn in
/// code with a collider round what a truck could hit.
/// </summary>
internal static class MoreScenery
{
    /// <summary>
    /// Containers steps through this list three at a time, so the length should not be a multiple
    /// of 3 that makes a stack repeat itself: with 3 paints, each container in a stack would match.
    /// </summary>
    private static readonly Color[] ContainerPaints =
    [
        Color.FromHex("#B8442F"), Color.FromHex("#2F6E9E"), Color.FromHex("#3C8A4E"), Color.FromHex("#D9A21B"),
        Color.FromHex("#7A3F8C"), Color.FromHex("#C8CDD2"), Color.FromHex("#1F4E5F"), Color.FromHex("#E07A2E"),
    ];

    private static readonly Color ConeOrange = Color.FromHex("#F26B1D");
    private static readonly Color BarrierConcrete = Color.FromHex("#B9B4AA");
    private static readonly Color RailSteel = Color.FromHex("#B7BCC2");
    private static readonly Color CraneYellow = Color.FromHex("#F2B705");
    private static readonly Color LogWood = Color.FromHex("#7A5A3A");
    private static readonly Color LogEnd = Color.FromHex("#C9A675");
    private static readonly Color ShedWall = Color.FromHex("#6F8796");
    private static readonly Color ShedRoof = Color.FromHex("#4A545C");
    private static readonly Color Snow = Color.FromHex("#F2F5F8");
    private static readonly Color PalmTrunk = Color.FromHex("#8C6E4C");
    private static readonly Color PalmLeaf = Color.FromHex("#4E8C3A");
    private static readonly Color BushLeaf = Color.FromHex("#5E7F38");
    private static readonly Color Gravel = Color.FromHex("#9C9486");
    private static readonly Color Sandstone = Color.FromHex("#B5653A");
    private static readonly Color GantryRed = Color.FromHex("#B8342A");

    /// <summary>Radius of each of these kinds' footprint at scale 1, metres.</summary>
    public static float FootprintRadius(PropKind kind) => kind switch
    {
        PropKind.Containers => 3.3f,
        PropKind.Cone => 0.3f,
        PropKind.Jersey => 6f,
        PropKind.GuardRail => 6f,
        PropKind.Crane => 2.5f,
        PropKind.LogPile => 3.2f,
        PropKind.Shed => 7f,
        PropKind.SnowPine => 0.6f,
        PropKind.Palm => 0.5f,
        PropKind.Bush => 0.9f,
        PropKind.Heap => 3.5f,
        PropKind.Crag => 2.6f,
        PropKind.Gantry => 9f,
        _ => 1f,
    };

    /// <summary>Draws the prop <paramref name="p"/> on <paramref name="o"/>, an object at its pose.</summary>
    public static void Build(SceneObject o, PlacedProp p)
    {
        // A kind with no case here leaves the object empty, though FootprintRadius still gives it
        // a radius of 1.
        switch (p.Kind)
        {
            case PropKind.Containers:
                Containers(o, p.Position);
                break;
            case PropKind.Cone:
                for (var tier = 0; tier < 3; tier++)
                {
                    // Radii go 0.2, 0.145, 0.09. Each tier is 0.26 tall but set 0.25 above the
                    // last, so they overlap by 0.01, and the top comes to 0.8, the height of the
                    // collider.
                    Part(o, "Cone", Cylinder(0.2f - 0.055f * tier, 0.26f), Paint(tier == 1 ? Whitewash : ConeOrange), new Vector3(0f, 0.17f + 0.25f * tier, 0f));
                }
                Block(o, "Base", new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.5f), ConeOrange);
                Solid(o, new Vector3(0f, 0.4f, 0f), new Vector3(0.35f, 0.8f, 0.35f));
                break;
            case PropKind.Jersey:
                // Four blocks centred at -4.5, -1.5, 1.5 and 4.5 fill a 12 metre run along z.
                // Scenery pitches this kind with the fence's half length of 6, so a different run
                // would no longer fit the ground it was measured on.
                for (var i = 0; i < 4; i++)
                {
                    var z = -4.5f + 3f * i;
                    Block(o, "Foot", new Vector3(0f, 0.18f, z), new Vector3(0.62f, 0.36f, 2.9f), BarrierConcrete, shadow: i == 0);
                    Block(o, "Wall", new Vector3(0f, 0.6f, z), new Vector3(0.3f, 0.5f, 2.9f), BarrierConcrete);
                    // Slightly wider than the wall, so the stripe stands 0.01 proud on each side
                    // instead of sharing its surface.
                    Block(o, "Stripe", new Vector3(0f, 0.72f, z), new Vector3(0.32f, 0.12f, 1.2f), i % 2 == 0 ? Color.FromHex("#C62828") : Whitewash);
                }
                // One box spans the run, closing the 0.1 gaps between blocks where a wheel could
                // catch.
                Solid(o, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 12f));
                break;
            case PropKind.GuardRail:
                // Seven posts, from -6 to 6, on the same 12 metre run that Scenery tilts as a
                // fence.
                for (var i = 0; i <= 6; i++)
                {
                    Block(o, "Post", new Vector3(0f, 0.4f, -6f + 2f * i), new Vector3(0.12f, 0.8f, 0.12f), Post);
                }
                // A marker of the edge rather than a wall: on a steep bank its run cannot meet the ground all along.
                Block(o, "Rail", new Vector3(0.08f, 0.62f, 0f), new Vector3(0.06f, 0.32f, 12f), RailSteel);
                break;
            case PropKind.Crane:
                Crane(o);
                break;
            case PropKind.LogPile:
                // Turns the cylinder's upright axis to lie along x, so the logs are stacked across
                // z.
                var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                for (var row = 0; row < 3; row++)
                {
                    for (var i = 0; i < 4 - row; i++)
                    {
                        var x = 0f;
                        // Centres each row on z = 0. Four logs lie at -1.35, -0.45, 0.45 and 1.35,
                        // and the next three at -0.9, 0 and 0.9, which drops each log into the
                        // hollow between two below.
                        var z = (i - 0.5f * (3 - row)) * 0.9f;
                        Part(o, "Log", Cylinder(0.42f, 6f), Paint(LogWood, 0.05f), new Vector3(x, 0.42f + 0.74f * row, z), across, shadow: row == 0);
                        // A thinner cylinder inside the log, 0.02 longer at each end, so the pale
                        // cut wood shows just at the ends.
                        Part(o, "Log End", Cylinder(0.38f, 6.04f), Paint(LogEnd, 0.05f), new Vector3(x, 0.42f + 0.74f * row, z), across);
                    }
                }
                Solid(o, new Vector3(0f, 1.1f, 0f), new Vector3(6f, 2.2f, 3.6f));
                break;
            case PropKind.Shed:
                Block(o, "Walls", new Vector3(0f, 2.5f, 0f), new Vector3(12f, 5f, 8f), ShedWall, shadow: true);
                Block(o, "Roof", new Vector3(0f, 5.15f, 0f), new Vector3(12.6f, 0.3f, 8.6f), ShedRoof);
                // Centred 0.02 beyond the wall's face at z = 4, so it shows in front of the wall;
                // the ribs and window stand out in the same way.
                Block(o, "Door", new Vector3(0f, 1.9f, 4.02f), new Vector3(4.5f, 3.8f, 0.06f), Color.FromHex("#C9CCD1"));
                for (var i = 0; i < 5; i++)
                {
                    Block(o, "Rib", new Vector3(-5f + 2.5f * i, 2.5f, -4.03f), new Vector3(0.12f, 5f, 0.06f), ShedRoof);
                }
                Block(o, "Window", new Vector3(6.02f, 3.4f, 0f), new Vector3(0.05f, 0.9f, 3f), Color.FromHex("#2B3A4A"));
                Solid(o, new Vector3(0f, 2.5f, 0f), new Vector3(12f, 5f, 8f));
                break;
            case PropKind.SnowPine:
                Part(o, "Trunk", Trunk(0.2f, 2f), Paint(Bark), new Vector3(0f, 1f, 0f));
                for (var tier = 0; tier < 3; tier++)
                {
                    // The tiers shrink from 1.7 to 1.25 to 0.8 as they rise.
                    var r = 1.7f - 0.45f * tier;
                    var y = 2.4f + 1.5f * tier;
                    var crown = Part(o, "Tier" + tier, Sphere(1f, 10, 6), Paint(PineNeedles), new Vector3(0f, y, 0f), shadow: tier == 0);
                    crown.Transform.LocalScale = new Vector3(r, 1.3f, r);
                    var cap = Part(o, "Snow" + tier, Sphere(1f, 10, 6), Paint(Snow, 0.05f), new Vector3(0f, y + 0.45f, 0f));
                    cap.Transform.LocalScale = new Vector3(0.85f * r, 0.8f, 0.85f * r);
                }
                // Covers the trunk, not the boughs, so a truck can brush through the crown. The
                // footprint radius of 0.6 likewise leaves the crown out.
                Solid(o, new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f));
                break;
            case PropKind.Palm:
                for (var i = 0; i < 5; i++)
                {
                    // The trunk leans a little more with each piece.
                    var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.05f * i);
                    // The offset grows with the square of i, 0, 0.12, 0.48, 1.08 and 1.92, to bend
                    // the trunk along a curve. Pieces are 1.5 long but rise 1.45, so the joints
                    // overlap.
                    Part(o, "Trunk", Cylinder(0.2f - 0.02f * i, 1.5f), Paint(PalmTrunk), new Vector3(0f, 0.75f + 1.45f * i, 0.12f * i * i), lean);
                }
                // Just beyond the end of the last trunk piece, which reaches about y = 7.29, z =
                // 2.07. Change the trunk's curve or length and this point must move too.
                var top = new Vector3(0f, 7.4f, 2.1f);
                for (var i = 0; i < 7; i++)
                {
                    // The right-hand rotation applies first: the frond droops by 0.35 radians,
                    // then turns round the trunk. In the other order the fronds would all tip
                    // about one fixed axis rather than each drooping outwards.
                    var frond = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.Tau / 7f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
                    // The frond is 3.2 long and its centre is 1.5 out, so its inner end passes the
                    // crown's middle by 0.1 and the fronds join up.
                    Part(o, "Frond", Box(new Vector3(0.5f, 0.06f, 3.2f)), Paint(PalmLeaf), top + Vector3.Transform(new Vector3(0f, 0f, 1.5f), frond), frond, shadow: i == 0);
                }
                Solid(o, new Vector3(0f, 2f, 0f), new Vector3(0.4f, 4f, 0.4f));
                break;
            case PropKind.Bush:
                for (var i = 0; i < 3; i++)
                {
                    // Three clumps at even thirds of a turn, near enough to overlap into one bush.
                    var a = i * MathF.Tau / 3f;
                    var leaf = Part(o, "Leaves", Sphere(0.7f, 9, 6), Paint(BushLeaf, 0.05f), new Vector3(0.45f * MathF.Cos(a), 0.45f, 0.45f * MathF.Sin(a)), shadow: i == 0);
                    leaf.Transform.LocalScale = new Vector3(1f, 0.8f, 1f);
                }
                // No collider: a truck rolls through a bush.
                break;
            case PropKind.Heap:
                // Centred at ground level, so the lower half is buried and a dome 2 metres high
                // shows.
                var heap = Part(o, "Heap", Sphere(1f, 12, 6), Paint(Gravel, 0.02f), Vector3.Zero, shadow: true);
                heap.Transform.LocalScale = new Vector3(3.6f, 2f, 3.2f);
                // Loose gravel: a truck ploughs into it rather than stopping dead.
                break;
            case PropKind.Crag:
                var low = Part(o, "Crag", Sphere(1f, 9, 7), Paint(Sandstone, 0.03f), new Vector3(0f, 2.5f, 0f), shadow: true);
                // Reaches from -0.9 to 5.9, so its foot is sunk in the ground, while the upper
                // stone starts at 3.4 and overlaps it.
                low.Transform.LocalScale = new Vector3(2.6f, 3.4f, 2.2f);
                var high = Part(o, "Crag Top", Sphere(1f, 9, 7), Paint(Sandstone, 0.03f), new Vector3(0.3f, 6.2f, -0.2f));
                high.Transform.LocalScale = new Vector3(1.8f, 2.8f, 1.6f);
                // Narrower than the lower stone, 4 by 3.4 against 5.2 by 4.4, since a box of full
                // width would stop a truck at corners where no rock is seen.
                Solid(o, new Vector3(0f, 3.5f, 0f), new Vector3(4f, 7f, 3.4f));
                break;
            case PropKind.Gantry:
                Gantry(o);
                break;
        }
    }

    /// <summary>Two or three containers stacked, the count and paints picked from where the stack stands.</summary>
    private static void Containers(SceneObject o, Vector3 at)
    {
        // Worked out from the position rather than drawn at random, so a stack looks the same on
        // each build. The mask also keeps the value from being negative, as the paint index needs.
        // At x = 10, z = 20 the sum is 136.5 and the hash 136.
        var hash = (int)(MathF.Abs(at.X * 7.31f + at.Z * 3.17f)) & 0xFFFF;
        var high = 2 + hash % 2;
        var size = new Vector3(2.44f, 2.6f, 6.06f);
        for (var k = 0; k < high; k++)
        {
            // Halving drops the bit that chose the height, so paint and count vary apart. Hash 136
            // gives two containers, with paints 68 % 8 = 4 and 71 % 8 = 7.
            var paint = ContainerPaints[(hash / 2 + 3 * k) % ContainerPaints.Length];
            var y = 0.5f * size.Y + k * size.Y;
            Block(o, "Container", new Vector3(0f, y, 0f), size, paint, shadow: k == 0);
            // Doors at one end and corrugation down the sides.
            Block(o, "Doors", new Vector3(0f, y, 3.04f), new Vector3(2.3f, 2.45f, 0.03f), Color.Lerp(paint, Color.Black, 0.25f));
            foreach (var side in new[] { -1f, 1f })
            {
                Block(o, "Rib", new Vector3(side * 1.23f, y, 0f), new Vector3(0.03f, 2.3f, 5.6f), Color.Lerp(paint, Color.White, 0.12f));
            }
        }
        // One box for the whole stack, 5.2 or 7.8 high, so there are no seams between containers
        // to catch on.
        Solid(o, new Vector3(0f, 0.5f * high * size.Y, 0f), new Vector3(size.X, high * size.Y, size.Z));
    }

    /// <summary>A yellow tower crane: mast, slewing cab, long jib, counter-jib with its weights, a hook on a cable.</summary>
    private static void Crane(SceneObject o)
    {
        const float mast = 26f;
        Block(o, "Footing", new Vector3(0f, 0.4f, 0f), new Vector3(4f, 0.8f, 4f), Concrete, shadow: true);
        foreach (var (x, z) in new[] { (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f) })
        {
            Block(o, "Chord", new Vector3(x, 0.8f + 0.5f * mast, z), new Vector3(0.16f, mast, 0.16f), CraneYellow);
        }
        // Twelve braces, 2 metres apart, from 2.8 to 24.8, inside the mast's span of 0.8 to 26.8.
        for (var i = 1; i < 13; i++)
        {
            Block(o, "Lacing", new Vector3(0f, 0.8f + 2f * i, 0f), new Vector3(1.5f, 0.12f, 1.5f), CraneYellow);
        }
        var top = 0.8f + mast;
        Block(o, "Cab", new Vector3(0.9f, top + 0.9f, 0f), new Vector3(1.6f, 1.8f, 1.8f), Whitewash);
        // Runs from z = -1 to 33; the counter-jib ends at -1, so the two meet behind the mast.
        Block(o, "Jib", new Vector3(0f, top + 2.2f, 16f), new Vector3(1f, 1f, 34f), CraneYellow, shadow: true);
        Block(o, "Counter-jib", new Vector3(0f, top + 2.2f, -6f), new Vector3(1.2f, 0.8f, 10f), CraneYellow);
        Block(o, "Weights", new Vector3(0f, top + 1.3f, -10f), new Vector3(2f, 1.8f, 2f), Concrete);
        Block(o, "Peak", new Vector3(0f, top + 4.5f, 0f), new Vector3(0.5f, 4f, 0.5f), CraneYellow);
        // Hangs from inside the jib, at top + 2, down to top - 14, where the hook overlaps its
        // end. Moving one means moving the other.
        Block(o, "Cable", new Vector3(0f, top - 6f, 22f), new Vector3(0.05f, 16f, 0.05f), Post);
        Block(o, "Hook", new Vector3(0f, top - 14.2f, 22f), new Vector3(0.5f, 0.6f, 0.3f), Post);
        // Covers the mast's full height but not the jib or hook; the hook's lowest point is 12.3
        // above the foot, so traffic passes beneath.
        Solid(o, new Vector3(0f, 0.5f * (0.8f + mast), 0f), new Vector3(1.8f, 0.8f + mast, 1.8f));
    }

    /// <summary>A quayside container crane: four legs astride, the boom out over the water to the right.</summary>
    private static void Gantry(SceneObject o)
    {
        const float legs = 18f;
        foreach (var (x, z) in new[] { (-7f, -5f), (7f, -5f), (-7f, 5f), (7f, 5f) })
        {
            Block(o, "Leg", new Vector3(x, 0.5f * legs, z), new Vector3(0.9f, legs, 0.9f), GantryRed, shadow: x < 0f && z < 0f);
            // Each leg has its own box, which leaves the space between them open to drive through:
            // 13.1 clear along x and 9.1 along z. A single box round the crane would close it.
            Solid(o, new Vector3(x, 0.5f * legs, z), new Vector3(0.9f, legs, 0.9f));
        }
        foreach (var z in new[] { -5f, 5f })
        {
            Block(o, "Portal", new Vector3(0f, legs, z), new Vector3(15f, 1.2f, 1f), GantryRed);
            // Reaches from x = -10 to 30, so most of it hangs out past the legs at 7.
            Block(o, "Boom", new Vector3(10f, legs + 2f, z * 0.5f), new Vector3(40f, 1.2f, 1f), GantryRed, shadow: z < 0f);
        }
        Block(o, "Machinery", new Vector3(-4f, legs + 2.2f, 0f), new Vector3(6f, 3f, 9f), Whitewash);
        Block(o, "Trolley", new Vector3(14f, legs + 1f, 0f), new Vector3(2.4f, 1.2f, 3.4f), Post);
        // Hangs at x = 14, outside the legs, about 11.85 above the foot, and has no collider, like
        // the rest of the upper works.
        Block(o, "Spreader", new Vector3(14f, legs - 6f, 0f), new Vector3(2.6f, 0.3f, 6.2f), CraneYellow);
    }
}
