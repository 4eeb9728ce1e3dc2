using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// The test track's ground and features: a road loop (two straights joined by bends of 35 m
/// radius), a low ramp on the back straight, a 15° slope beside the loop, cones round the far bend.
/// </summary>
internal static class TestTrackLayout
{
    private const float BendRadius = 35f;
    private const float NearZ = -40f;
    private const float FarZ = 140f;
    private const float BackX = 2f * BendRadius;

    private static readonly Color Grass = Color.FromHex("#5E8A3A");
    private static readonly Color Concrete = Color.FromHex("#A9A49A");
    private static readonly Color ConeOrange = Color.FromHex("#FF6A13");

    /// <summary>The loop's centre line, starting at the start line and driven clockwise seen from above.</summary>
    public static readonly Vector3[] DemoCourse = BuildLoop(10f);

    /// <summary>Speeds for the demonstration, miles per hour, towards each waypoint of <see cref="DemoCourse"/>.</summary>
    public static readonly float[] DemoSpeeds = BuildSpeeds(DemoCourse);

    public static void Build(GameHost host, bool night)
    {
        AddSun(host, night);
        var ground = host.CreateObject("Ground");
        ground.Tag = GameTags.Terrain;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(900f, 1f, 900f);
            c.Friction = 0.9f;
        });
        AddGrass(host);

        var road = host.CreateObject("Road");
        road.Tag = GameTags.Terrain;
        // Closed: the last point joins the first.
        var line = BuildLoop(2f);
        var pieces = MeshBuilder.RoadPieces([.. line, line[0]], 9f, 40f);
        var asphalt = new Material(Color.White, "road");
        foreach (var piece in pieces)
        {
            host.CreateObject("Road Piece", road).AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = piece;
                r.SharedMaterial = asphalt;
            });
        }
        var startLine = host.CreateObject("Start Line", road, new Vector3(0f, 0.03f, 4f));
        startLine.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(new Vector3(8.6f, 0.02f, 0.6f));
            r.SharedMaterial = new Material(Color.White, "paint");
        });

        // A low ramp on the back straight, driven towards −z: up 1 m over 10 m, 10 m across the top, down again.
        var ramp = new Material(Concrete, "concrete");
        Slab(host, "Ramp Up", new Vector3(BackX, 0f, 102f), new Vector3(BackX, 1f, 92f), 8f, ramp);
        Slab(host, "Ramp Top", new Vector3(BackX, 1f, 92f), new Vector3(BackX, 1f, 82f), 8f, ramp);
        Slab(host, "Ramp Down", new Vector3(BackX, 1f, 82f), new Vector3(BackX, 0f, 72f), 8f, ramp);

        // The 15° slope west of the loop: up to a plateau, then a gentler way down.
        var rise = 20f * MathF.Tan(15f * MathUtil.Deg2Rad);
        Slab(host, "Slope 15", new Vector3(-45f, 0f, 0f), new Vector3(-45f, rise, 20f), 10f, ramp);
        Slab(host, "Plateau", new Vector3(-45f, rise, 20f), new Vector3(-45f, rise, 40f), 10f, ramp);
        Slab(host, "Slope Down", new Vector3(-45f, rise, 40f), new Vector3(-45f, 0f, 40f + rise / MathF.Tan(9f * MathUtil.Deg2Rad)), 10f, ramp);

        AddCones(host);
    }

    /// <summary>The grass drawn as a grid in pieces (fog and lamps are worked out per vertex, so one huge quad would wash out).</summary>
    private static void AddGrass(GameHost host)
    {
        const int points = 91;
        const float cell = 10f;
        const int pieces = 6;
        const int cells = (points - 1) / pieces;
        const float half = (points - 1) * cell * 0.5f;
        var heights = new float[points, points];
        var grass = host.CreateObject("Grass");
        grass.Tag = GameTags.Terrain;
        grass.Transform.Position = new Vector3(-half, 0f, -half);
        var material = new Material(Color.White, "grass");
        for (var px = 0; px < pieces; px++)
        {
            for (var pz = 0; pz < pieces; pz++)
            {
                var mesh = MeshBuilder.Terrain(heights, cell, px * cells, pz * cells, cells, cells, static (_, _) => Grass);
                host.CreateObject("Grass Piece", grass).AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = mesh;
                    r.SharedMaterial = material;
                });
            }
        }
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

    /// <summary>A slab whose top surface runs from <paramref name="from"/> to <paramref name="to"/>, solid below.</summary>
    private static void Slab(GameHost host, string name, Vector3 from, Vector3 to, float width, Material material)
    {
        const float thickness = 1.2f;
        var along = to - from;
        var rotation = MathUtil.LookRotation(along, Vector3.UnitY);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var o = host.CreateObject(name);
        o.Tag = GameTags.Terrain;
        o.Transform.Position = 0.5f * (from + to) - up * (0.5f * thickness);
        o.Transform.Rotation = rotation;
        // A little longer than the run, so the joins to the ground and the next slab have no step.
        var size = new Vector3(width, thickness, along.Length() + 0.3f);
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Friction = 0.9f;
        });
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(size);
            r.SharedMaterial = material;
        });
    }

    /// <summary>Cones along both edges of the far bend, light enough to be knocked over.</summary>
    private static void AddCones(GameHost host)
    {
        var body = MeshBuilder.Cylinder(0.16f, 0.7f, 12);
        var band = MeshBuilder.Cylinder(0.165f, 0.12f, 12);
        var foot = MeshBuilder.Box(new Vector3(0.46f, 0.05f, 0.46f));
        var orange = new Material(ConeOrange, "cone");
        var white = new Material(Color.White, "cone band");
        var cones = host.CreateObject("Cones");
        for (var i = 0; i <= 12; i++)
        {
            var angle = MathF.PI * i / 12f;
            foreach (var radius in new[] { BendRadius - 6f, BendRadius + 6f })
            {
                var at = new Vector3(BendRadius - radius * MathF.Cos(angle), 0f, FarZ + radius * MathF.Sin(angle));
                var cone = host.CreateObject("Cone", cones, at);
                cone.AddComponent<RigidBody>(b =>
                {
                    b.Mass = 4f;
                    b.AngularDrag = 0.5f;
                });
                cone.AddComponent<CylinderCollider>(c =>
                {
                    c.Radius = 0.2f;
                    c.Height = 0.75f;
                    c.Center = new Vector3(0f, 0.375f, 0f);
                });
                Part(cone, "Foot", foot, orange, new Vector3(0f, 0.025f, 0f));
                Part(cone, "Body", body, orange, new Vector3(0f, 0.4f, 0f));
                Part(cone, "Band", band, white, new Vector3(0f, 0.48f, 0f));
            }
        }
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at) =>
        parent.Host.CreateObject(name, parent, at).AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });

    /// <summary>Points every <paramref name="spacing"/> metres round the loop, from the start line, clockwise.</summary>
    private static Vector3[] BuildLoop(float spacing)
    {
        var points = new List<Vector3>();
        for (var z = 0f; z < FarZ; z += spacing)
        {
            points.Add(new Vector3(0f, 0f, z));
        }
        AddArc(points, new Vector3(BendRadius, 0f, FarZ), MathF.PI, 0f, spacing);
        for (var z = FarZ; z > NearZ; z -= spacing)
        {
            points.Add(new Vector3(BackX, 0f, z));
        }
        AddArc(points, new Vector3(BendRadius, 0f, NearZ), 0f, -MathF.PI, spacing);
        for (var z = NearZ; z < 0f; z += spacing)
        {
            points.Add(new Vector3(0f, 0f, z));
        }
        return [.. points];
    }

    private static void AddArc(List<Vector3> points, Vector3 centre, float from, float to, float spacing)
    {
        var steps = Math.Max(2, (int)(MathF.Abs(to - from) * BendRadius / spacing));
        for (var i = 0; i < steps; i++)
        {
            var a = from + (to - from) * i / steps;
            points.Add(centre + new Vector3(BendRadius * MathF.Cos(a), 0f, BendRadius * MathF.Sin(a)));
        }
    }

    /// <summary>Where the demonstration stops for a few seconds on the start straight.</summary>
    private const float StopZ = 100f;

    /// <summary>35 mph on the straights, 20 round the bends, 15 over the ramp; slowing into a stop on the start straight.</summary>
    private static float[] BuildSpeeds(Vector3[] course)
    {
        var speeds = new float[course.Length];
        for (var i = 0; i < course.Length; i++)
        {
            var p = course[i];
            var onBend = p.Z > FarZ - 25f || p.Z < NearZ + 25f;
            var onRamp = p.X > BendRadius && p.Z < 112f && p.Z > 64f;
            speeds[i] = onBend ? 20f : onRamp ? 15f : 35f;
            if (p.X < BendRadius && p.Z <= StopZ && p.Z > 20f)
            {
                // Braking into the stop: about half a mile per hour per metre left.
                speeds[i] = MathF.Min(speeds[i], 0.55f * (StopZ - p.Z));
            }
        }
        return speeds;
    }
}
