using System.Globalization;
using System.Numerics;
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Tests.Level;

/// <summary>
/// Measures for the lint over the levels: colliders as boxes, what stands on the ground, whether a
/// truck's start is clear of it. Each check returns the faults it found in plain words, so that one
/// built scene serves every check and a failing level lists all its faults at once.
/// </summary>
internal static class LevelLint
{
    /// <summary>Most a solid's lowest point may hang above the lowest ground under it, metres.</summary>
    public const float MostGap = 0.1f;

    /// <summary>
    /// Most of a solid's height the ground may cover on its uphill side: a post or a wall on a
    /// slope stands in the bank by a third at most.
    /// </summary>
    public const float MostBuried = 1f / 3f;

    /// <summary>
    /// A boulder may lie deep in a bank, as boulders do: its drawn shape stands half as high again
    /// as its solid box, so its top shows above the bank until the box is all but covered.
    /// </summary>
    public const float MostBuriedBoulder = 0.85f;

    /// <summary>Room a truck keeps from any solid at its start, metres.</summary>
    public const float StartRoom = 0.1f;

    /// <summary>A collider as a box in its object's frame (a round one by the box round it).</summary>
    public readonly record struct SolidBox(Collider Collider, Vector3 Center, Vector3 Size)
    {
        /// <summary>The eight corners in world space.</summary>
        public Vector3[] Corners()
        {
            var world = Collider.Transform.LocalToWorld;
            var corners = new Vector3[8];
            for (var i = 0; i < 8; i++)
            {
                var local = Center + 0.5f * Size * new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
                corners[i] = Vector3.Transform(local, world);
            }
            return corners;
        }

        /// <summary>Points over the box's underside in world space: a 3 × 3 grid from corner to corner.</summary>
        public Vector3[] Underside()
        {
            var world = Collider.Transform.LocalToWorld;
            var points = new Vector3[9];
            for (var i = 0; i < 9; i++)
            {
                var local = Center + 0.5f * Size * new Vector3(i % 3 - 1, -1f, i / 3 - 1);
                points[i] = Vector3.Transform(local, world);
            }
            return points;
        }

        public string Describe()
        {
            var o = Collider.SceneObject;
            var parent = o.Transform.Parent?.SceneObject.Name;
            var at = o.Transform.Position;
            return string.Create(CultureInfo.InvariantCulture, $"{(parent != null ? parent + "/" : "")}{o.Name} at ({at.X:0.0}, {at.Y:0.00}, {at.Z:0.0})");
        }
    }

    /// <summary>The collider as a box, or null for a mesh.</summary>
    public static SolidBox? BoxOf(Collider c) => c switch
    {
        BoxCollider b => new SolidBox(c, b.Center, b.Size),
        CylinderCollider y => new SolidBox(c, y.Center, new Vector3(2f * y.Radius, y.Height, 2f * y.Radius)),
        SphereCollider s => new SolidBox(c, s.Center, new Vector3(2f * s.Radius)),
        CapsuleCollider k => new SolidBox(c, k.Center, CapsuleSize(k)),
        _ => null,
    };

    /// <summary>
    /// The fixed solids under <paramref name="root"/> that the truck can run into: active, not
    /// triggers, not the ground or the road, not part of a moving body.
    /// </summary>
    public static List<Collider> FixedSolids(SceneObject root) =>
        [.. root.GetComponentsInChildren<Collider>().Where(c => c.IsActiveAndEnabled && !c.IsTrigger && c.SceneObject.Tag != GameTags.Terrain && c.AttachedBody == null)];

    /// <summary>
    /// Faults of solids that do not stand on the ground: a gap under the lowest point of the
    /// underside (it floats), or ground rising over it (it sinks).
    /// </summary>
    public static List<string> NotOnTheGround(LevelGround ground, IEnumerable<Collider> solids)
    {
        var faults = new List<string>();
        foreach (var c in solids)
        {
            if (BoxOf(c) is not { } box)
            {
                faults.Add($"{c.SceneObject.Name}: a mesh collider off the ground's and road's, which this lint cannot measure");
                continue;
            }
            // Point by point under the box, so a fence pitched along a slope is measured along it.
            var under = box.Underside();
            var height = box.Size.Y * box.Collider.Transform.LossyScale.Y;
            var gap = float.MaxValue;
            var buried = float.MinValue;
            foreach (var p in under)
            {
                var surface = ground.SurfaceAt(p.X, p.Z);
                gap = MathF.Min(gap, p.Y - surface);
                buried = MathF.Max(buried, surface - p.Y);
            }
            var share = c.SceneObject.Name == nameof(PropKind.Rock) ? MostBuriedBoulder : MostBuried;
            if (gap > MostGap)
            {
                faults.Add(string.Create(CultureInfo.InvariantCulture, $"{box.Describe()} floats {gap:0.00} m above the ground"));
            }
            if (buried > share * height)
            {
                faults.Add(string.Create(CultureInfo.InvariantCulture, $"{box.Describe()} sinks {buried:0.00} m of its {height:0.0} m into the ground"));
            }
        }
        return faults;
    }

    /// <summary>
    /// Faults of solids that stand in the truck's way at its start: any that reaches into the box
    /// round the truck's colliders and wheels (its trailer's too), in the truck's own frame, grown
    /// by <see cref="StartRoom"/>.
    /// </summary>
    public static List<string> InTheWayAtTheStart(SceneObject truck, IEnumerable<Collider> solids)
    {
        var frame = truck.Transform;
        var (min, max) = TruckBox(truck);
        min -= new Vector3(StartRoom);
        max += new Vector3(StartRoom);

        var faults = new List<string>();
        foreach (var c in solids)
        {
            if (BoxOf(c) is not { } box)
            {
                continue;
            }
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            foreach (var p in box.Corners())
            {
                var local = frame.InverseTransformPoint(p);
                lo = Vector3.Min(lo, local);
                hi = Vector3.Max(hi, local);
            }
            if (lo.X < max.X && min.X < hi.X && lo.Y < max.Y && min.Y < hi.Y && lo.Z < max.Z && min.Z < hi.Z)
            {
                faults.Add($"{box.Describe()} stands in the way of {truck.Name} at its start");
            }
        }
        return faults;
    }

    /// <summary>Boxes that reach into each other by less than this merely touch, metres.</summary>
    public const float Touch = 0.05f;

    /// <summary>
    /// Faults of solids that stand in one another (a tree growing out of a boulder, a bale inside
    /// a barn): their footprints, as turned rectangles, overlap by more than <see cref="Touch"/>
    /// and so do their heights. Solids on one object (the posts of a gate) are one thing, and so
    /// are a fence's runs.
    /// </summary>
    public static List<string> StandingInOneAnother(IReadOnlyList<Collider> solids)
    {
        var boxes = solids.Select(BoxOf).OfType<SolidBox>().Select(b => (Box: b, Corners: b.Corners())).ToList();
        var faults = new List<string>();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var k = i + 1; k < boxes.Count; k++)
            {
                var (a, ca) = boxes[i];
                var (b, cb) = boxes[k];
                // A fence's runs (and the other runs) join end to end round a bend.
                if (a.Collider.SceneObject == b.Collider.SceneObject || (IsFence(a) && IsFence(b)))
                {
                    continue;
                }
                if (ca.Min(p => p.Y) > cb.Max(p => p.Y) - Touch || cb.Min(p => p.Y) > ca.Max(p => p.Y) - Touch)
                {
                    continue;
                }
                if (FootprintsOverlap(ca, cb))
                {
                    faults.Add($"{a.Describe()} stands in {b.Describe()}");
                }
            }
        }
        return faults;
    }

    // Runs laid end to end along the road: fences, crash rails, barriers and a tunnel's walls.
    private static bool IsFence(SolidBox box) => box.Collider.SceneObject.Name is nameof(PropKind.Fence) or nameof(PropKind.GuardRail) or nameof(PropKind.Jersey) or "Tunnel Piece";

    // Two boxes turned about the vertical only: their footprints overlap unless one of the four
    // edge directions separates them (by more than a touch).
    private static bool FootprintsOverlap(Vector3[] a, Vector3[] b)
    {
        foreach (var corners in new[] { a, b })
        {
            foreach (var edge in new[] { corners[1] - corners[0], corners[4] - corners[0] })
            {
                var axis = Vector2.Normalize(new Vector2(edge.X, edge.Z));
                if (float.IsNaN(axis.X))
                {
                    continue;
                }
                var (aLo, aHi) = Project(a, axis);
                var (bLo, bHi) = Project(b, axis);
                if (aHi - Touch <= bLo || bHi - Touch <= aLo)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static (float Lo, float Hi) Project(Vector3[] corners, Vector2 axis)
    {
        var lo = float.MaxValue;
        var hi = float.MinValue;
        foreach (var p in corners)
        {
            var d = p.X * axis.X + p.Z * axis.Y;
            lo = MathF.Min(lo, d);
            hi = MathF.Max(hi, d);
        }
        return (lo, hi);
    }

    /// <summary>The box round a truck's colliders and wheels, its trailer's too, in the truck's own frame.</summary>
    public static (Vector3 Min, Vector3 Max) TruckBox(SceneObject truck)
    {
        var frame = truck.Transform;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in truck.GetComponentsInChildren<Collider>())
        {
            if (BoxOf(c) is { } box && !c.IsTrigger)
            {
                foreach (var p in box.Corners())
                {
                    var local = frame.InverseTransformPoint(p);
                    min = Vector3.Min(min, local);
                    max = Vector3.Max(max, local);
                }
            }
        }
        foreach (var w in truck.GetComponentsInChildren<PhysicsWheel>())
        {
            w.GetWorldPose(out var centre, out _);
            var local = frame.InverseTransformPoint(centre);
            min = Vector3.Min(min, local - new Vector3(0.2f, w.Radius, w.Radius));
            max = Vector3.Max(max, local + new Vector3(0.2f, w.Radius, w.Radius));
        }
        return (min, max);
    }

    /// <summary>Every object in the scene, inactive ones among them.</summary>
    public static int CountObjects(GameHost host)
    {
        var count = 0;
        var open = new Stack<Transform>();
        foreach (var root in host.Roots)
        {
            open.Push(root.Transform);
        }
        while (open.Count > 0)
        {
            var t = open.Pop();
            count++;
            foreach (var child in t.Children)
            {
                open.Push(child);
            }
        }
        return count;
    }

    private static Vector3 CapsuleSize(CapsuleCollider k)
    {
        var across = 2f * k.Radius;
        var along = MathF.Max(k.Height, across);
        return k.Direction switch
        {
            0 => new Vector3(along, across, across),
            2 => new Vector3(across, across, along),
            _ => new Vector3(across, along, across),
        };
    }
}
