using System.Collections.Concurrent;
using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Trucks;

/// <summary>
/// Small helpers for drawing trucks from the host's mesh builders: shared meshes (made once per
/// shape, never changed after) and shared materials per colour, and parts placed under a parent.
/// </summary>
/// <remarks>Thread-safe caches: several hosts (tests) may build trucks at once.</remarks>
internal static class LookKit
{
    private static readonly ConcurrentDictionary<(string Kind, Vector4 Size), Mesh> Meshes = new();
    private static readonly ConcurrentDictionary<(Color Color, float Gloss, bool Unlit), Material> Materials = new();
    private static readonly ConcurrentDictionary<Mesh, (Mesh Far, Mesh Farthest)> FarMeshes = new(ReferenceEqualityComparer.Instance);

    public static readonly Color Glass = new(0.08f, 0.12f, 0.16f);
    public static readonly Color Chrome = new(0.78f, 0.8f, 0.82f);
    public static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Frame = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Steel = new(0.42f, 0.43f, 0.45f);
    public static readonly Color Timber = new(0.55f, 0.4f, 0.25f);

    public static Mesh BoxMesh(Vector3 size) => Meshes.GetOrAdd(("box", new Vector4(size, 0f)), static k => MeshBuilder.Box(new Vector3(k.Size.X, k.Size.Y, k.Size.Z)));

    public static Mesh CylinderMesh(float radius, float height) => Meshes.GetOrAdd(("cylinder", new Vector4(radius, height, 0f, 0f)), static k =>
        WithFarMeshes(MeshBuilder.Cylinder(k.Size.X, k.Size.Y, 16), MeshBuilder.Cylinder(k.Size.X, k.Size.Y, 6), MeshBuilder.Cylinder(k.Size.X, k.Size.Y, 5)));

    /// <summary>An open tube, shared: for a trunk whose foot is in the ground and whose top is in its crown.</summary>
    public static Mesh TubeMesh(float radius, float height) => Meshes.GetOrAdd(("tube", new Vector4(radius, height, 0f, 0f)), static k =>
        WithFarMeshes(MeshBuilder.Tube(k.Size.X, k.Size.Y, 12), MeshBuilder.Tube(k.Size.X, k.Size.Y, 5), MeshBuilder.Tube(k.Size.X, k.Size.Y, 4)));

    /// <summary>A sphere of <paramref name="segments"/> × <paramref name="rings"/>, shared.</summary>
    public static Mesh SphereMesh(float radius, int segments, int rings) => Meshes.GetOrAdd(("sphere", new Vector4(radius, segments, rings, 0f)), static k =>
        WithFarMeshes(MeshBuilder.Sphere(k.Size.X, (int)k.Size.Y, (int)k.Size.Z), MeshBuilder.Sphere(k.Size.X, 6, 4), MeshBuilder.Sphere(k.Size.X, 5, 3)));

    /// <summary>
    /// The coarse stand-in a shared round mesh is drawn with far away (six sides: a few pixels
    /// across, it looks the same), or null for a mesh that has none.
    /// </summary>
    public static Mesh? FarMeshOf(Mesh mesh) => FarMeshes.TryGetValue(mesh, out var far) ? far.Far : null;

    /// <summary>The coarser stand-in still for past the farthest-detail distance (five sides, a dozen pixels across), or null.</summary>
    public static Mesh? FarthestMeshOf(Mesh mesh) => FarMeshes.TryGetValue(mesh, out var far) ? far.Farthest : null;

    private static Mesh WithFarMeshes(Mesh mesh, Mesh far, Mesh farthest)
    {
        FarMeshes[mesh] = (far, farthest);
        return mesh;
    }

    public static Mesh WheelMesh(float radius, float width) => Meshes.GetOrAdd(("wheel", new Vector4(radius, width, 0f, 0f)), static k => MeshBuilder.Wheel(k.Size.X, k.Size.Y, 18, Rubber, Steel));

    public static Mesh RingMesh(float radius, float tube) => Meshes.GetOrAdd(("torus", new Vector4(radius, tube, 0f, 0f)), static k => MeshBuilder.Torus(k.Size.X, k.Size.Y, 20, 6));

    /// <summary>A shared, lit material of one colour; never change it (a renderer's own copy is for that).</summary>
    public static Material Paint(Color color, float gloss = 0.3f) => Materials.GetOrAdd((color, gloss, false), static k =>
    {
        var m = new Material(k.Color, "paint " + k.Color.ToHex());
        m.SetFloat(Material.GlossinessProperty, k.Gloss);
        return m;
    });

    /// <summary>A new lamp lens material: dark, opaque glass of the lamp's colour that glows by "_Intensity".</summary>
    public static Material Lens(Color color, float intensity)
    {
        // Darkened, not thinned: scaling the alpha too would make it see-through and draw it apart from the batched scene.
        var m = new Material((color * 0.45f).WithAlpha(color.A), "lens " + color.ToHex());
        m.SetColor(Material.EmissionColorProperty, color);
        m.SetFloat(Material.IntensityProperty, intensity);
        m.SetFloat(Material.GlossinessProperty, 0.8f);
        return m;
    }

    /// <summary>A child of <paramref name="parent"/> drawn with <paramref name="mesh"/>.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null, bool shadow = false)
    {
        var o = parent.Host.CreateObject(name, parent, position);
        if (rotation is { } r)
        {
            o.Transform.LocalRotation = r;
        }
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = mesh;
            m.FarMesh = FarMeshOf(mesh);
            m.FarthestMesh = FarthestMeshOf(mesh);
            m.SharedMaterial = material;
            m.CastsBlobShadow = shadow;
        });
        return o;
    }

    /// <summary>A box part of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color, float gloss = 0.3f, bool shadow = false) =>
        Part(parent, name, BoxMesh(size), Paint(color, gloss), centre, null, shadow);

    /// <summary>A box part on both sides of the centre line (x and −x).</summary>
    public static void Pair(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color, float gloss = 0.3f)
    {
        Box(parent, name + "L", centre with { X = -MathF.Abs(centre.X) }, size, color, gloss);
        Box(parent, name + "R", centre with { X = MathF.Abs(centre.X) }, size, color, gloss);
    }

    /// <summary>A cylinder standing along y, centred at <paramref name="centre"/>.</summary>
    public static SceneObject Cylinder(SceneObject parent, string name, Vector3 centre, float radius, float height, Color color, Quaternion? rotation = null, float gloss = 0.3f) =>
        Part(parent, name, CylinderMesh(radius, height), Paint(color, gloss), centre, rotation);
}
