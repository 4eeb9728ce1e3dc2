using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Yard;

/// <summary>What <see cref="YardBuilder.Build"/> made, for the scene to wire further.</summary>
/// <param name="Weighbridge">The weighbridge plate's collider: a wheel standing on it is weighed.</param>
/// <param name="WeighbridgeArea">The plate's footprint (x, z) on the ground, min and max corners.</param>
/// <param name="Movables">The pallets and drums, every body that can be pushed about.</param>
/// <param name="Lamps">The lamp posts' lights (shining only by night).</param>
public sealed record YardWorld(BoxCollider Weighbridge, (Vector2 Min, Vector2 Max) WeighbridgeArea, IReadOnlyList<RigidBody> Movables, IReadOnlyList<Light> Lamps);

/// <summary>
/// Builds a <see cref="YardDesign"/>: ground and apron, perimeter wall, trees beyond it, sun,
/// weighbridge, slopes, blocks, containers, pallets, drums, lamps and paint. By night the lamps shine.
/// </summary>
/// <remarks>
/// Everything that does not move shares materials by colour, so the host batches it. Driveable
/// surfaces are tagged "Terrain", like every ground the trucks meet.
/// </remarks>
public static partial class YardBuilder
{
    /// <summary>Height of the perimeter wall, metres: above a truck's bumper, below its cab windows.</summary>
    public const float WallHeight = 1.8f;

    /// <summary>Grass lies this far below the apron (drawn only) so that the two never fight for the same pixels.</summary>
    private const float GrassDrop = 0.08f;

    /// <summary>Apron grid cell, metres: lamps light per vertex, so their pools want a fine grid.</summary>
    private const float ApronCell = 2.5f;

    /// <summary>Size of the apron's concrete slabs, metres.</summary>
    private const float SlabPitch = 10f;

    private const float GroundFriction = 0.9f;
    private const float WallThickness = 0.4f;

    private static readonly Color ApronConcrete = Color.FromHex("#8F8C85");
    private static readonly Color JointGrey = Color.FromHex("#6A6761");
    private static readonly Color GrassGreen = Color.FromHex("#5E7F3A");
    private static readonly Color WallConcrete = Color.FromHex("#B4B0A6");
    private static readonly Color WallCap = Color.FromHex("#77746D");
    private static readonly Color Bark = Color.FromHex("#5A4030");
    private static readonly Color Leaves = Color.FromHex("#3F6A2C");

    /// <summary><paramref name="colour"/> darkened by <paramref name="factor"/>, its alpha kept (a faded alpha would draw it see-through).</summary>
    private static Color Shade(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);

    /// <summary>Builds the yard into the scene being built; <paramref name="night"/> lights the lamps.</summary>
    public static YardWorld Build(GameHost host, YardDesign design, bool night)
    {
        AddSun(host, night);
        AddGround(host, design.HalfSize);
        AddWall(host, design.HalfSize);
        AddTrees(host, design.HalfSize);
        var plate = AddWeighbridge(host, design.Weighbridge);
        foreach (var slope in design.Slopes)
        {
            AddSlope(host, slope);
        }
        foreach (var block in design.Blocks)
        {
            AddBlock(host, block);
        }
        foreach (var paint in design.Markings)
        {
            AddPaint(host, paint);
        }
        foreach (var container in design.Containers)
        {
            AddContainer(host, container);
        }
        var movables = new List<RigidBody>();
        foreach (var pallet in design.Pallets)
        {
            movables.Add(AddPallet(host, pallet));
        }
        foreach (var drum in design.Drums)
        {
            movables.Add(AddDrum(host, drum));
        }
        var lamps = new List<Light>();
        foreach (var lamp in design.Lamps)
        {
            lamps.Add(AddLamp(host, lamp, night));
        }
        var half = 0.5f * design.Weighbridge.Size;
        var centre = new Vector2(design.Weighbridge.Centre.X, design.Weighbridge.Centre.Z);
        return new YardWorld(plate, (centre - half, centre + half), movables, lamps);
    }

    private static void AddSun(GameHost host, bool night)
    {
        var sun = host.CreateObject("Sun");
        var direction = host.Graphics.Environment.DefaultSunDirection;
        sun.Transform.Rotation = MathUtil.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = night ? new Color(0.55f, 0.65f, 1f) : new Color(1f, 0.95f, 0.86f);
            l.Intensity = night ? 0.15f : 1f;
        });
    }

    /// <summary>One flat collider for all the ground; the apron drawn over it in pieces, grass round it.</summary>
    private static void AddGround(GameHost host, Vector2 half)
    {
        var ground = host.CreateObject("Ground");
        ground.Tag = GameTags.Terrain;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(800f, 1f, 800f);
            c.Friction = GroundFriction;
        });
        var apron = host.CreateObject("Apron");
        apron.Tag = GameTags.Terrain;
        DrawGrid(host, apron, half, ApronCell, 4, 0f, ApronConcrete);
        AddJoints(host, half);
        var grass = host.CreateObject("Grass");
        grass.Tag = GameTags.Terrain;
        DrawGrid(host, grass, new Vector2(300f, 300f), 10f, 6, -GrassDrop, GrassGreen);
    }

    // A flat grid of half-size `half` at height `y`, drawn in `pieces` × `pieces` parts so that lamps light only the parts they reach.
    private static void DrawGrid(GameHost host, SceneObject parent, Vector2 half, float cell, int pieces, float y, Color colour)
    {
        var cellsX = Math.Max(pieces, (int)MathF.Round(2f * half.X / cell / pieces) * pieces);
        var cellsZ = Math.Max(pieces, (int)MathF.Round(2f * half.Y / cell / pieces) * pieces);
        var heights = new float[cellsX + 1, cellsZ + 1];
        var material = Paint(Color.White, 0.1f);
        parent.Transform.Position = new Vector3(-half.X, y, -half.Y);
        // Cells stretch a little to fit the size exactly.
        parent.Transform.LocalScale = new Vector3(2f * half.X / (cellsX * cell), 1f, 2f * half.Y / (cellsZ * cell));
        var stepX = cellsX / pieces;
        var stepZ = cellsZ / pieces;
        for (var px = 0; px < pieces; px++)
        {
            for (var pz = 0; pz < pieces; pz++)
            {
                var mesh = MeshBuilder.Terrain(heights, cell, px * stepX, pz * stepZ, stepX, stepZ, (_, _) => colour);
                Part(parent, parent.Name + " Piece", mesh, material, Vector3.Zero);
            }
        }
    }

    /// <summary>The joints between the apron's poured slabs, every <see cref="SlabPitch"/> metres both ways (drawn only).</summary>
    private static void AddJoints(GameHost host, Vector2 half)
    {
        var joints = host.CreateObject("Slab Joints");
        for (var x = -half.X + SlabPitch; x < half.X; x += SlabPitch)
        {
            Box(joints, "Joint", new Vector3(x, 0.003f, 0f), new Vector3(0.06f, 0.006f, 2f * half.Y), JointGrey, 0.05f);
        }
        for (var z = -half.Y + SlabPitch; z < half.Y; z += SlabPitch)
        {
            Box(joints, "Joint", new Vector3(0f, 0.003f, z), new Vector3(2f * half.X, 0.006f, 0.06f), JointGrey, 0.05f);
        }
    }

    /// <summary>Precast wall panels round the apron's edge, with a darker cap along the top.</summary>
    private static void AddWall(GameHost host, Vector2 half)
    {
        var wall = host.CreateObject("Perimeter Wall");
        var lengthX = 2f * half.X + WallThickness;
        var lengthZ = 2f * half.Y + WallThickness;
        WallRun(host, wall, new Vector3(0f, 0f, half.Y + 0.5f * WallThickness), new Vector3(lengthX, WallHeight, WallThickness));
        WallRun(host, wall, new Vector3(0f, 0f, -half.Y - 0.5f * WallThickness), new Vector3(lengthX, WallHeight, WallThickness));
        WallRun(host, wall, new Vector3(half.X + 0.5f * WallThickness, 0f, 0f), new Vector3(WallThickness, WallHeight, lengthZ));
        WallRun(host, wall, new Vector3(-half.X - 0.5f * WallThickness, 0f, 0f), new Vector3(WallThickness, WallHeight, lengthZ));
    }

    private static void WallRun(GameHost host, SceneObject wall, Vector3 basePoint, Vector3 size)
    {
        var run = host.CreateObject("Wall", wall, basePoint);
        run.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, 0.5f * size.Y, 0f);
        });
        // Drawn in panels of about 6 m, as precast walls are, so the joints show.
        var alongX = size.X > size.Z;
        var length = alongX ? size.X : size.Z;
        var panels = Math.Max(1, (int)MathF.Round(length / 6f));
        var panelLength = length / panels;
        var panelSize = alongX ? new Vector3(panelLength - 0.06f, size.Y, size.Z) : new Vector3(size.X, size.Y, panelLength - 0.06f);
        var capSize = alongX ? new Vector3(panelLength, 0.12f, size.Z + 0.1f) : new Vector3(size.X + 0.1f, 0.12f, panelLength);
        for (var i = 0; i < panels; i++)
        {
            var offset = -0.5f * length + (i + 0.5f) * panelLength;
            var at = alongX ? new Vector3(offset, 0f, 0f) : new Vector3(0f, 0f, offset);
            Box(run, "Panel", at + new Vector3(0f, 0.5f * size.Y, 0f), panelSize, WallConcrete, 0.05f);
            Box(run, "Cap", at + new Vector3(0f, size.Y + 0.06f, 0f), capSize, WallCap, 0.05f);
        }
    }

    /// <summary>Trees in a loose band outside the wall, placed by a fixed pattern (no random generator).</summary>
    private static void AddTrees(GameHost host, Vector2 half)
    {
        var trees = host.CreateObject("Trees");
        var trunk = CylinderMesh(0.25f, 3f);
        var crown = YardMeshes.Get("crown", static () => MeshBuilder.Sphere(2f, 12, 8));
        var bark = Paint(Bark, 0.05f);
        var leaves = Paint(Leaves, 0.05f);
        const float spacing = 9f;
        var perimeter = 4f * (half.X + half.Y);
        var count = (int)(perimeter / spacing);
        for (var i = 0; i < count; i++)
        {
            // Walk round the wall; each tree stands 9 to 17 m outside it.
            var margin = 9f + 8f * MathF.Abs(MathF.Sin(i * 2.7f));
            var at = AroundRectangle(half + new Vector2(margin), (float)i / count);
            var size = 0.8f + 0.45f * MathF.Abs(MathF.Cos(i * 1.9f));
            var tree = host.CreateObject("Tree", trees, new Vector3(at.X, -GrassDrop, at.Y));
            tree.Transform.LocalScale = new Vector3(size);
            Part(tree, "Trunk", trunk, bark, new Vector3(0f, 1.5f, 0f));
            var top = Part(tree, "Crown", crown, leaves, new Vector3(0f, 4.4f, 0f));
            top.Transform.LocalScale = new Vector3(1f, 1.25f, 1f);
        }
    }

    // The point a fraction `t` (0..1) of the way round a rectangle of half-size `half`, anticlockwise from its south-west corner.
    private static Vector2 AroundRectangle(Vector2 half, float t)
    {
        var w = 2f * half.X;
        var d = 2f * half.Y;
        var s = t * 2f * (w + d);
        if (s < w)
        {
            return new Vector2(-half.X + s, -half.Y);
        }
        s -= w;
        if (s < d)
        {
            return new Vector2(half.X, -half.Y + s);
        }
        s -= d;
        if (s < w)
        {
            return new Vector2(half.X - s, half.Y);
        }
        s -= w;
        return new Vector2(-half.X, half.Y - s);
    }
}
