namespace TruckGame.Host;

/// <summary>
/// Renderers that had not moved when the scene was built and share a material, merged into one
/// mesh in world space per cell of the ground, so the window draws them in one call.
/// </summary>
/// <remarks>
/// Made by <see cref="Graphics"/> after a scene is built when <see cref="Graphics.StaticBatching"/>
/// is on. A batch breaks up for good, its members drawn one by one again, as soon as one of them
/// moves, is switched off, is removed, or changes its mesh or material. Visibility stays per
/// renderer. Main thread only.
/// </remarks>
public sealed class StaticBatch
{
    internal StaticBatch(Material? material, Mesh mesh, List<MeshRenderer> members, Mesh[] meshes, int[] meshVersions)
    {
        Material = material;
        Mesh = mesh;
        Members = members;
        Meshes = meshes;
        MeshVersions = meshVersions;
        Bounds = mesh.Bounds;
    }

    /// <summary>The material every member shares (null for the default).</summary>
    public Material? Material { get; }

    /// <summary>The members' meshes in world space.</summary>
    public Mesh Mesh { get; }

    /// <summary>The world box around the merged mesh.</summary>
    public Bounds Bounds { get; }

    /// <summary>The renderers drawn by this batch.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => Members;

    /// <summary>Whether the batch has broken up.</summary>
    public bool Broken { get; internal set; }

    internal List<MeshRenderer> Members { get; }

    internal Mesh[] Meshes { get; }

    internal int[] MeshVersions { get; }
}
