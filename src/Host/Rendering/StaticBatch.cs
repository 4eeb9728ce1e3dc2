namespace TruckGame.Host;

/// <summary>
/// Renderers that had not moved when the scene was first drawn and are shaded alike (lit or not, fog,
/// sides, picture, highlight, glow), merged into one mesh in world space per cell of the ground,
/// each member's colour baked into its vertices, so the window draws them in one call.
/// </summary>
/// <remarks>
/// Made by <see cref="Graphics"/> at a scene's first drawing when <see cref="Graphics.StaticBatching"/>
/// is on. A batch breaks up for good, its members drawn one by one again, as soon as one of them
/// moves, is switched off, is removed, or changes its mesh, its material or anything of that material. Visibility stays per
/// renderer. Main thread only.
/// </remarks>
public sealed class StaticBatch
{
    internal StaticBatch(Material? material, Mesh mesh, Mesh? farMesh, List<MeshRenderer> members, Mesh[] meshes, int[] meshVersions, Material?[] materials, int[] materialVersions)
    {
        Material = material;
        Mesh = mesh;
        FarMesh = farMesh;
        Members = members;
        Meshes = meshes;
        MeshVersions = meshVersions;
        Materials = materials;
        MaterialVersions = materialVersions;
        Bounds = mesh.Bounds;
    }

    /// <summary>
    /// What the batch is drawn with: the members' shading in white, as their colours are in the
    /// vertices (null when the members have no material: the backend's default, as each alone).
    /// </summary>
    public Material? Material { get; }

    /// <summary>The members' meshes in world space.</summary>
    public Mesh Mesh { get; }

    /// <summary>The members' far meshes (their meshes where they have none) as they were when merged; null when none had one.</summary>
    public Mesh? FarMesh { get; }

    /// <summary>The world box around the merged mesh.</summary>
    public Bounds Bounds { get; }

    /// <summary>The renderers drawn by this batch.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => Members;

    /// <summary>Whether the batch has broken up.</summary>
    public bool Broken { get; internal set; }

    internal List<MeshRenderer> Members { get; }

    internal Mesh[] Meshes { get; }

    internal int[] MeshVersions { get; }

    internal Material?[] Materials { get; }

    internal int[] MaterialVersions { get; }
}
