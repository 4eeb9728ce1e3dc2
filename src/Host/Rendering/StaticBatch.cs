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
public sealed class StaticBatch : MergedBatch
{
    internal StaticBatch(Material? material, Mesh mesh, Mesh? farMesh, Mesh? farthestMesh, List<MeshRenderer> members, Mesh[] meshes, int[] meshVersions, Material?[] materials, int[] materialVersions)
        : base(mesh, members, meshes, meshVersions)
    {
        Material = material;
        FarMesh = farMesh;
        FarthestMesh = farthestMesh;
        Materials = materials;
        MaterialVersions = materialVersions;
    }

    /// <summary>
    /// What the batch is drawn with: the members' shading in white, as their colours are in the
    /// vertices (null when the members have no material: the backend's default, as each alone).
    /// </summary>
    public Material? Material { get; }

    /// <summary>The members' far meshes (their meshes where they have none) as they were when merged; null when none had one.</summary>
    public Mesh? FarMesh { get; }

    /// <summary>The members' farthest meshes (else their far meshes, else their meshes) as they were when merged; null when none had one.</summary>
    public Mesh? FarthestMesh { get; }

    /// <summary>The renderers drawn by this batch.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => Members;

    internal Material?[] Materials { get; }

    internal int[] MaterialVersions { get; }

    private protected override bool MemberChanged(int i)
    {
        var material = Members[i].SharedMaterial;
        return !ReferenceEquals(material, Materials[i]) || (material?.Version ?? 0) != MaterialVersions[i];
    }

    internal override void Release()
    {
        foreach (var m in Members)
        {
            m.Batch = null;
        }
    }
}
