using System.Numerics;

namespace TruckGame.Host;

public sealed partial class Graphics
{
    /// <summary>Side of the square ground cells static batches are made per, in metres: small enough that culling and the per-object lamps still fit.</summary>
    public const float StaticBatchCell = 12f;

    // Big meshes gain nothing from merging, and one batch stays within a 16-bit index buffer.
    private const int MaxBatchedMeshVertices = 4096;
    private const int MaxBatchVertices = 60000;

    private readonly List<StaticBatch> _batches = [];
    private readonly Action<Transform> _onBatchedMoved;
    private readonly Dictionary<(Material? Material, int X, int Z), List<MeshRenderer>> _batchGroups = [];

    /// <summary>
    /// Whether renderers that stand still at the end of a scene's build are merged into static
    /// batches (the window turns it on; headless every renderer is drawn alone).
    /// </summary>
    public bool StaticBatching { get; set; }

    /// <summary>The static batches of the scene that have not broken up.</summary>
    public IReadOnlyList<StaticBatch> StaticBatches => _batches;

    private void OnBatchedMoved(Transform t)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { Batch: StaticBatch b })
            {
                BreakUp(b);
            }
        }
    }

    /// <summary>Merges the scene's still, opaque renderers by material and ground cell.</summary>
    private void BuildStaticBatches()
    {
        _batchGroups.Clear();
        foreach (var r in _renderers)
        {
            if (!CanBatch(r))
            {
                continue;
            }
            var centre = r.WorldBounds.Center;
            var key = (r.SharedMaterial, (int)MathF.Floor(centre.X / StaticBatchCell), (int)MathF.Floor(centre.Z / StaticBatchCell));
            if (!_batchGroups.TryGetValue(key, out var group))
            {
                group = [];
                _batchGroups[key] = group;
            }
            group.Add(r);
        }
        foreach (var (key, group) in _batchGroups)
        {
            var start = 0;
            while (start < group.Count)
            {
                var end = start;
                var vertices = 0;
                while (end < group.Count && vertices + group[end].Mesh!.VertexCount <= MaxBatchVertices)
                {
                    vertices += group[end].Mesh!.VertexCount;
                    end++;
                }
                // Alone, a renderer is as cheap as a batch of one.
                if (end - start >= 2)
                {
                    AddBatch(key.Material, group.GetRange(start, end - start), vertices);
                }
                start = end;
            }
        }
        _batchGroups.Clear();
    }

    private static bool CanBatch(MeshRenderer r)
    {
        if (r.Mesh is not Mesh mesh || !r.IsActiveAndEnabled || r.CastsBlobShadow || mesh.VertexCount > MaxBatchedMeshVertices || mesh.VertexCount == 0)
        {
            return false;
        }
        if (r.SharedMaterial is Material m && m.IsTransparent)
        {
            return false;
        }
        // Bodies move by physics; big renderers are culled better alone.
        var size = r.WorldBounds.Size;
        return r.GetComponentInParent<RigidBody>() == null && MathF.Max(size.X, size.Z) <= StaticBatchCell;
    }

    private void AddBatch(Material? material, List<MeshRenderer> members, int vertexCount)
    {
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var anyColors = false;
        var anyUVs = false;
        var indexCount = 0;
        foreach (var m in members)
        {
            anyColors |= m.Mesh!.Colors != null;
            anyUVs |= m.Mesh!.UVs != null;
            indexCount += m.Mesh!.Indices.Length;
        }
        var colors = anyColors ? new Color[vertexCount] : null;
        var uvs = anyUVs ? new Vector2[vertexCount] : null;
        var indices = new int[indexCount];
        var versions = new int[members.Count];
        var meshes = new Mesh[members.Count];
        int v = 0, k = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var mesh = members[i].Mesh!;
            versions[i] = mesh.Version;
            meshes[i] = mesh;
            var model = members[i].Transform.LocalToWorld;
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var t = 0; t < mesh.Indices.Length; t++)
            {
                indices[k++] = mesh.Indices[t] + v;
            }
            for (var p = 0; p < mesh.VertexCount; p++)
            {
                positions[v + p] = Vector3.Transform(mesh.Positions[p], model);
                normals[v + p] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[p], normalMatrix));
                if (colors != null)
                {
                    colors[v + p] = mesh.Colors?[p] ?? Color.White;
                }
                if (uvs != null)
                {
                    uvs[v + p] = mesh.UVs?[p] ?? Vector2.Zero;
                }
            }
            v += mesh.VertexCount;
        }
        var merged = new Mesh(positions, indices, normals, colors, uvs, "static batch");
        var batch = new StaticBatch(material, merged, members, meshes, versions);
        foreach (var m in members)
        {
            m.Batch = batch;
            m.Transform.Moved += _onBatchedMoved;
        }
        _batches.Add(batch);
    }

    /// <summary>Whether every member still stands as merged; a batch that does not breaks up.</summary>
    private static bool StillHolds(StaticBatch b)
    {
        for (var i = 0; i < b.Members.Count; i++)
        {
            var m = b.Members[i];
            if (!m.IsActiveAndEnabled || !ReferenceEquals(m.Mesh, b.Meshes[i]) || m.Mesh!.Version != b.MeshVersions[i] || !ReferenceEquals(m.SharedMaterial, b.Material))
            {
                return false;
            }
        }
        return true;
    }

    private void CheckStaticBatches()
    {
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            if (!StillHolds(_batches[i]))
            {
                BreakUp(_batches[i]);
            }
        }
    }

    private void BreakUp(StaticBatch b)
    {
        if (b.Broken)
        {
            return;
        }
        b.Broken = true;
        foreach (var m in b.Members)
        {
            m.Batch = null;
            m.Transform.Moved -= _onBatchedMoved;
        }
        _batches.Remove(b);
    }

    private void BreakAllStaticBatches()
    {
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            BreakUp(_batches[i]);
        }
    }
}
