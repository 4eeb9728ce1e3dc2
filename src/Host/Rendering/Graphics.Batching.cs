using System.Numerics;

namespace TruckGame.Host;

public sealed partial class Graphics
{
    /// <summary>
    /// Side of the square ground cells static batches are made per, in metres: a software renderer
    /// pays tens of microseconds per draw call, so a cell holds a stand of trees in one call, yet
    /// stays small enough that culling and the per-object lamps still fit.
    /// </summary>
    public const float StaticBatchCell = 24f;

    // Big meshes gain nothing from merging, and one batch stays within a 16-bit index buffer.
    private const int MaxBatchedMeshVertices = 4096;
    private const int MaxBatchVertices = 60000;

    private readonly List<StaticBatch> _batches = [];
    private readonly List<ShadowBatch> _shadowBatches = [];
    private readonly Action<Transform> _onBatchedMoved;
    private readonly Dictionary<(Shading? Shading, int X, int Z), List<MeshRenderer>> _batchGroups = [];
    private readonly Dictionary<(int X, int Z), List<MeshRenderer>> _shadowGroups = [];

    /// <summary>What decides how a surface is shaded apart from its colour: members alike in it share a batch.</summary>
    private readonly record struct Shading(bool Lit, bool Fogged, bool DoubleSided, Picture? Picture, float Gloss, Color Emission)
    {
        public static Shading? Of(Material? m) =>
            m == null ? null : new Shading(m.Lit, m.Fogged, m.DoubleSided, m.MainPicture, m.GetFloat(Material.GlossinessProperty), m.EffectiveEmission);
    }

    /// <summary>
    /// Whether renderers that stand still at a new scene's first drawing are merged into static
    /// batches (the window turns it on; headless every renderer is drawn alone).
    /// </summary>
    public bool StaticBatching { get; set; }

    /// <summary>The static batches of the scene that have not broken up.</summary>
    public IReadOnlyList<StaticBatch> StaticBatches => _batches;

    /// <summary>The merged shadows of still casters that have not broken up.</summary>
    public IReadOnlyList<ShadowBatch> ShadowBatches => _shadowBatches;

    private void OnBatchedMoved(Transform t)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer r)
            {
                r.Unsettled = true;
                if (r.Batch is { } b)
                {
                    BreakUp(b);
                }
                if (r.ShadowBatch is { } s)
                {
                    BreakUp(s);
                }
            }
        }
    }

    /// <summary>Merges the scene's still, opaque renderers by shading and ground cell, and the still casters' shadows by cell.</summary>
    private void BuildStaticBatches(bool afterBreakUp)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var batchesBefore = _batches.Count + _shadowBatches.Count;
        _batchGroups.Clear();
        _shadowGroups.Clear();
        foreach (var r in _renderers)
        {
            if (afterBreakUp && r.Batch == null && r.Transform.LocalToWorld != r.FrameMatrix)
            {
                // Moved since the last drawing: it moves with the one that broke its batch (a gate's
                // bars swing together), and merging it again would only break again next frame.
                r.Unsettled = true;
            }
            if (IsStill(r))
            {
                // The shadows are placed from the poses the drawing would find.
                r.CapturePose();
            }
        }
        foreach (var r in _renderers)
        {
            if (!IsStill(r))
            {
                continue;
            }
            var centre = r.WorldBounds.Center;
            var cell = ((int)MathF.Floor(centre.X / StaticBatchCell), (int)MathF.Floor(centre.Z / StaticBatchCell));
            if (r.CastsBlobShadow && r.ShadowBatch == null)
            {
                GroupOf(_shadowGroups, cell).Add(r);
            }
            if (r.Batch == null && CanBatch(r))
            {
                GroupOf(_batchGroups, (Shading.Of(r.SharedMaterial), cell.Item1, cell.Item2)).Add(r);
            }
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
                    AddBatch(key.Shading == null ? null : group[start].SharedMaterial, group.GetRange(start, end - start));
                }
                start = end;
            }
        }
        foreach (var group in _shadowGroups.Values)
        {
            AddShadowBatch(group);
        }
        _batchGroups.Clear();
        _shadowGroups.Clear();
        _host.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"static batches: {_batches.Count + _shadowBatches.Count - batchesBefore} made in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms"));
    }

    private static List<MeshRenderer> GroupOf<TKey>(Dictionary<TKey, List<MeshRenderer>> groups, TKey key)
        where TKey : notnull
    {
        if (!groups.TryGetValue(key, out var group))
        {
            group = [];
            groups[key] = group;
        }
        return group;
    }

    /// <summary>Drawn, not moved by physics (bodies move), and neither moved nor changed since it was last merged.</summary>
    private static bool IsStill(MeshRenderer r) =>
        !r.Unsettled && r.Mesh is Mesh { VertexCount: > 0 } && r.IsActiveAndEnabled && r.GetComponentInParent<RigidBody>() == null;

    private static bool CanBatch(MeshRenderer r)
    {
        if (r.Mesh!.VertexCount > MaxBatchedMeshVertices)
        {
            return false;
        }
        if (r.SharedMaterial is Material m && m.IsTransparent)
        {
            return false;
        }
        // Big renderers are culled better alone.
        var size = r.WorldBounds.Size;
        return MathF.Max(size.X, size.Z) <= StaticBatchCell;
    }

    // like: a member's material; the batch's is a white copy of it (null: the members have none).
    private void AddBatch(Material? like, List<MeshRenderer> members)
    {
        var meshes = new Mesh[members.Count];
        var versions = new int[members.Count];
        var materials = new Material?[members.Count];
        var materialVersions = new int[members.Count];
        bool anyFar = false, anyFarthest = false;
        for (var i = 0; i < members.Count; i++)
        {
            meshes[i] = members[i].Mesh!;
            versions[i] = meshes[i].Version;
            materials[i] = members[i].SharedMaterial;
            materialVersions[i] = materials[i]?.Version ?? 0;
            anyFar |= members[i].FarMesh != null;
            anyFarthest |= members[i].FarthestMesh != null;
        }
        var merged = Merge(members, like != null, static r => r.Mesh!);
        var far = anyFar ? Merge(members, like != null, static r => r.FarMesh ?? r.Mesh!) : null;
        var farthest = anyFarthest ? Merge(members, like != null, static r => r.FarthestMesh ?? r.FarMesh ?? r.Mesh!) : null;
        var batch = new StaticBatch(like == null ? null : WhiteCopy(like), merged, far, farthest, members, meshes, versions, materials, materialVersions);
        foreach (var m in members)
        {
            m.Batch = batch;
            m.Transform.Moved += _onBatchedMoved;
        }
        _batches.Add(batch);
    }

    /// <summary>The members' meshes (as <paramref name="pick"/> chooses) in world space in one mesh, their colours baked in.</summary>
    private static Mesh Merge(List<MeshRenderer> members, bool bakeColors, Func<MeshRenderer, Mesh> pick)
    {
        // Members differ in colour, so the colours go into the vertices (white where neither has one).
        var anyColors = bakeColors;
        var anyUVs = false;
        int vertexCount = 0, indexCount = 0;
        foreach (var m in members)
        {
            var mesh = pick(m);
            anyColors |= mesh.Colors != null;
            anyUVs |= mesh.UVs != null;
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
        }
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var uvs = anyUVs ? new Vector2[vertexCount] : null;
        var indices = new int[indexCount];
        int v = 0, k = 0;
        foreach (var member in members)
        {
            var mesh = pick(member);
            var tint = member.SharedMaterial?.EffectiveColor ?? Color.White;
            var model = member.Transform.LocalToWorld;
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
                    colors[v + p] = (mesh.Colors?[p] ?? Color.White) * tint;
                }
                if (uvs != null)
                {
                    uvs[v + p] = mesh.UVs?[p] ?? Vector2.Zero;
                }
            }
            v += mesh.VertexCount;
        }
        return new Mesh(positions, indices, normals, colors, uvs, "static batch");
    }

    private static Material WhiteCopy(Material like)
    {
        var white = like.Clone();
        white.Name = "static batch";
        white.Color = Color.White;
        white.SetColor(Material.TintColorProperty, Color.White);
        return white;
    }

    /// <summary>One patch per caster, placed as the frame's drawing would place it, merged into one mesh.</summary>
    private void AddShadowBatch(List<MeshRenderer> casters)
    {
        var plane = MeshBuilder.Plane(1f, 1f);
        var count = plane.VertexCount;
        var positions = new Vector3[count * casters.Count];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var uvs = new Vector2[positions.Length];
        var indices = new int[plane.Indices.Length * casters.Count];
        var meshes = new Mesh[casters.Count];
        var versions = new int[casters.Count];
        for (var i = 0; i < casters.Count; i++)
        {
            var r = casters[i];
            meshes[i] = r.Mesh!;
            versions[i] = r.Mesh!.Version;
            var bounds = r.FrameBounds;
            var strength = BlobShadow.Place(r, bounds, GroundHeight?.Invoke(bounds.Center) ?? LowestPointOfVehicle(r), out var model);
            var shade = new Color(1f, 1f, 1f, BlobShadow.Darkness * strength);
            for (var p = 0; p < count; p++)
            {
                positions[i * count + p] = Vector3.Transform(plane.Positions[p], model);
                normals[i * count + p] = Vector3.UnitY;
                colors[i * count + p] = shade;
                uvs[i * count + p] = plane.UVs![p];
            }
            for (var t = 0; t < plane.Indices.Length; t++)
            {
                indices[i * plane.Indices.Length + t] = plane.Indices[t] + i * count;
            }
        }
        var batch = new ShadowBatch(new Mesh(positions, indices, normals, colors, uvs, "shadow batch"), casters, meshes, versions);
        foreach (var r in casters)
        {
            r.ShadowBatch = batch;
            r.Transform.Moved += _onBatchedMoved;
        }
        _shadowBatches.Add(batch);
    }

    /// <summary>Whether every member still stands as merged; a batch that does not breaks up, and the members that changed are not merged again.</summary>
    private void CheckStaticBatches()
    {
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            if (!_batches[i].StillHolds())
            {
                BreakUp(_batches[i]);
            }
        }
        for (var i = _shadowBatches.Count - 1; i >= 0; i--)
        {
            if (!_shadowBatches[i].StillHolds())
            {
                BreakUp(_shadowBatches[i]);
            }
        }
    }

    private void BreakUp(StaticBatch b)
    {
        if (Release(b))
        {
            _batches.Remove(b);
        }
    }

    private void BreakUp(ShadowBatch b)
    {
        if (Release(b))
        {
            _shadowBatches.Remove(b);
        }
    }

    /// <summary>Marks the batch broken and unhooks its members; false if it was broken already.</summary>
    private bool Release(MergedBatch b)
    {
        if (b.Broken)
        {
            return false;
        }
        b.Broken = true;
        // The members that still stand are merged again at the next drawing, without the one that changed.
        _batchesPending = StaticBatching;
        _brokenSinceMerge = true;
        b.Release();
        foreach (var m in b.Members)
        {
            m.Transform.Moved -= _onBatchedMoved;
        }
        return true;
    }

    private void BreakAllStaticBatches()
    {
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            BreakUp(_batches[i]);
        }
        for (var i = _shadowBatches.Count - 1; i >= 0; i--)
        {
            BreakUp(_shadowBatches[i]);
        }
        _batchesPending = false;
    }
}
