namespace TruckGame.Host;

/// <summary>
/// The blob shadows of still casters in one cell of the ground, merged into one mesh of patches in
/// world space (each patch's darkness in its vertices' alpha), so the window draws them in one call.
/// </summary>
/// <remarks>
/// Made with the static batches. Breaks up for good, its casters' shadows drawn one by one again,
/// as soon as one of them moves, is switched off, is removed, changes its mesh or stops casting.
/// Main thread only.
/// </remarks>
public sealed class ShadowBatch
{
    internal ShadowBatch(Mesh mesh, List<MeshRenderer> members, Mesh[] meshes, int[] meshVersions)
    {
        Mesh = mesh;
        Members = members;
        Meshes = meshes;
        MeshVersions = meshVersions;
        Bounds = mesh.Bounds;
    }

    /// <summary>The patches: a quad per caster, white, its darkness in the alpha, with texture coordinates.</summary>
    public Mesh Mesh { get; }

    /// <summary>The world box around the patches.</summary>
    public Bounds Bounds { get; }

    /// <summary>The renderers whose shadows this batch draws.</summary>
    public IReadOnlyList<MeshRenderer> Casters => Members;

    /// <summary>Whether the batch has broken up.</summary>
    public bool Broken { get; internal set; }

    internal List<MeshRenderer> Members { get; }

    internal Mesh[] Meshes { get; }

    internal int[] MeshVersions { get; }
}
