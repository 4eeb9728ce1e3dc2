namespace TruckGame.Host;

/// <summary>
/// The blob shadows of still casters in one cell of the ground, merged into one mesh of patches in
/// world space (each patch's darkness in its vertices' alpha), so the window draws them in one call.
/// </summary>
/// <remarks>
/// Made with the static batches. Breaks up for good, its casters' shadows drawn one by one again,
/// as soon as one of them moves, is switched off, is removed, changes its mesh or stops casting.
/// Its mesh holds a quad per caster, white, its darkness in the alpha, with texture coordinates.
/// Main thread only.
/// </remarks>
public sealed class ShadowBatch : MergedBatch
{
    internal ShadowBatch(Mesh mesh, List<MeshRenderer> members, Mesh[] meshes, int[] meshVersions)
        : base(mesh, members, meshes, meshVersions)
    {
    }

    /// <summary>The renderers whose shadows this batch draws.</summary>
    public IReadOnlyList<MeshRenderer> Casters => Members;

    private protected override bool MemberChanged(int i) => !Members[i].CastsBlobShadow;

    internal override void Release()
    {
        foreach (var m in Members)
        {
            m.ShadowBatch = null;
        }
    }
}
