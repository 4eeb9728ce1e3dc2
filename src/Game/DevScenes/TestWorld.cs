/*
 * Builds a fixed outdoor scene in a host: ground and road meshes, a directional light, a camera
 * and simple trees. RoadX and Height are pure functions of position, and BuildGround samples both,
 * so the flattened strip in the terrain follows the same curve as the road mesh laid over it. The
 * class keeps no state, so the building methods don't depend on one another's order, but each call
 * adds new objects to the host.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// The ground of the render test scenes: rolling terrain with a road winding along +Z, a sun, a
/// camera; deterministic, built from fixed formulas rather than a random generator.
/// </summary>
internal static class TestWorld
{
    public const int GridPoints = 97;
    public const float Cell = 4f;
    /// <summary>
    /// Half the ground's side: 96 cells of 4 give 384, so the samples run from -192 to 192 on both
    /// axes.
    /// </summary>
    public const float HalfSize = (GridPoints - 1) * Cell * 0.5f;

    /// <summary>The road's centre x at distance z along it.</summary>
    public static float RoadX(float z) => 14f * MathF.Sin(z / 70f);

    /// <summary>The ground height at (x, z): flat along the road, hills away from it.</summary>
    public static float Height(float x, float z)
    {
        // The waves sum to between -6.7 and 14.7; the negative part is cut to 0 below, which
        // leaves level ground between hills.
        var hills = 6f * MathF.Sin(x * 0.021f + 1.3f) * MathF.Cos(z * 0.017f) + 3.5f * MathF.Sin(x * 0.05f - z * 0.04f) + 1.2f * MathF.Sin(x * 0.13f + z * 0.11f) + 4f;
        var off = MathF.Abs(x - RoadX(z));
        // 0 at 9 from the road's centre and 1 at 34. Halfway, at 21.5, blend is 0.5 and the
        // smoothed weight is also 0.5, so half the hill height remains, less 0.075.
        var blend = MathUtil.InverseLerp(9f, 34f, off);
        return MathF.Max(0f, hills) * blend * blend * (3f - 2f * blend) - 0.15f * (1f - blend);
    }

    public static void BuildGround(GameHost host)
    {
        var heights = new float[GridPoints, GridPoints];
        for (var i = 0; i < GridPoints; i++)
        {
            for (var k = 0; k < GridPoints; k++)
            {
                heights[i, k] = Height(i * Cell - HalfSize, k * Cell - HalfSize);
            }
        }
        var terrain = host.CreateObject("Terrain");
        terrain.Tag = GameTags.Terrain;
        // Sample [0, 0] was taken at this corner, so the parent's offset has to match the one used
        // in the height loop.
        terrain.Transform.Position = new Vector3(-HalfSize, 0f, -HalfSize);
        var ground = new Material(Color.White, "terrain");
        const int pieces = 4;
        // 96 / 4 = 24 cells a side. The division must come out even, or the cells left over at the
        // far edges get no mesh.
        const int cells = (GridPoints - 1) / pieces;
        for (var px = 0; px < pieces; px++)
        {
            for (var pz = 0; pz < pieces; pz++)
            {
                var piece = host.CreateObject("Terrain Piece", terrain);
                piece.Tag = GameTags.Terrain;
                var mesh = MeshBuilder.Terrain(heights, Cell, px * cells, pz * cells, cells, cells);
                piece.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = mesh;
                    r.SharedMaterial = ground;
                });
            }
        }

        var line = new List<Vector3>();
        for (var z = -HalfSize; z <= HalfSize; z += 4f)
        {
            // The line stays at y 0 while the ground along it is at -0.15, so the terrain doesn't
            // cover the road.
            line.Add(new Vector3(RoadX(z), 0f, z));
        }
        var road = host.CreateObject("Road");
        var asphalt = new Material(Color.White, "road");
        asphalt.SetFloat(Material.GlossinessProperty, 0.25f);
        foreach (var mesh in MeshBuilder.RoadPieces(line, 9f, 48f, 0.04f))
        {
            host.CreateObject("Road Piece", road).AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.SharedMaterial = asphalt;
            });
        }
    }

    public static Light AddSun(GameHost host, bool night)
    {
        var sun = host.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(night ? new Vector3(0.35f, -0.6f, 0.7f) : new Vector3(-0.45f, -0.75f, 0.5f), Vector3.UnitY);
        return sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = night ? new Color(0.55f, 0.65f, 1f) : new Color(1f, 0.95f, 0.86f);
            l.Intensity = night ? 0.16f : 1f;
        });
    }

    public static Camera AddCamera(GameHost host, Vector3 position, Vector3 lookAt)
    {
        var cam = host.CreateObject(GameTags.MainCameraObject);
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt);
        return cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarClip = 600f;
        });
    }

    /// <summary>
    /// The root's scale also applies to the children's offsets: with size 2 the crown's origin sits
    /// 8.4 above the base, not 4.2. The position is used as given, so the caller supplies the
    /// ground height in its y.
    /// </summary>
    public static void AddTree(GameHost host, Vector3 at, float size, Mesh trunk, Mesh crown, Material bark, Material leaves)
    {
        var tree = host.CreateObject("Tree");
        tree.Transform.Position = at;
        tree.Transform.LocalScale = new Vector3(size);
        var t = host.CreateObject("Trunk", tree, new Vector3(0f, 1.5f, 0f));
        t.AddComponent<MeshRenderer>(r => { r.Mesh = trunk; r.SharedMaterial = bark; });
        var c = host.CreateObject("Crown", tree, new Vector3(0f, 4.2f, 0f));
        c.Transform.LocalScale = new Vector3(1f, 1.3f, 1f);
        c.AddComponent<MeshRenderer>(r => { r.Mesh = crown; r.SharedMaterial = leaves; });
    }
}
