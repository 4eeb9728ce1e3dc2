namespace TruckGame.Host;

/// <summary>
/// What static batches and shadow batches share: renderers merged into one mesh in world space,
/// which holds while each member keeps its switch, its mesh and that mesh's version as they were when
/// merged, and breaks up for good when one does not. Main thread only.
/// </summary>
public abstract class MergedBatch
{
    private protected MergedBatch(Mesh mesh, List<MeshRenderer> members, Mesh[] meshes, int[] meshVersions)
    {
        Mesh = mesh;
        Members = members;
        Meshes = meshes;
        MeshVersions = meshVersions;
        Bounds = mesh.Bounds;
    }

    /// <summary>The merged mesh, in world space.</summary>
    public Mesh Mesh { get; }

    /// <summary>The world box around the merged mesh.</summary>
    public Bounds Bounds { get; }

    /// <summary>Whether the batch has broken up.</summary>
    public bool Broken { get; internal set; }

    internal List<MeshRenderer> Members { get; }

    internal Mesh[] Meshes { get; }

    internal int[] MeshVersions { get; }

    /// <summary>
    /// Whether every member is still as merged; each one that is not is marked unsettled, so that
    /// the next merge leaves it out.
    /// </summary>
    internal bool StillHolds()
    {
        var holds = true;
        for (var i = 0; i < Members.Count; i++)
        {
            var m = Members[i];
            if (!m.IsActiveAndEnabled || !ReferenceEquals(m.Mesh, Meshes[i]) || m.Mesh!.Version != MeshVersions[i] || MemberChanged(i))
            {
                m.Unsettled = true;
                holds = false;
            }
        }
        return holds;
    }

    /// <summary>What else of member <paramref name="i"/> this kind of batch depends on has changed.</summary>
    private protected abstract bool MemberChanged(int i);

    /// <summary>Unhooks the members from this batch (they are drawn alone again).</summary>
    internal abstract void Release();
}
