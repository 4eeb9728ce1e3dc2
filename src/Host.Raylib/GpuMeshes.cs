/*
 * Keeps one Uploaded record per mesh, stored in the mesh's BackendData and listed by GpuCache so
 * that it can be freed later. Get and GetUploaded both come through the version check, which frees
 * stale parts and runs Upload again. Upload takes the index order from MeshPatches.Group when it
 * gives one, cuts a large mesh into parts, and has UploadPart copy each part's vertices into
 * native arrays for raylib. These calls need the GL context, so they belong on the thread that
 * draws.
 */
using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>Uploads host meshes to the GPU on first use and again when they change; frees those no longer referenced.</summary>
/// <remarks>Raylib's meshes use 16-bit indices, so a mesh of more vertices goes up in parts.</remarks>
internal sealed unsafe class GpuMeshes : GpuCache<Mesh, GpuMeshes.Uploaded>
{
    /// <summary>
    /// The largest local index is 64999, which fits the 16-bit indices written by UploadPart.
    /// </summary>
    private const int MaxVertices = 65000;

    /// <summary>
    /// Must not refer back to its mesh: the cache holds this record strongly and the mesh weakly,
    /// so such a link would keep the mesh alive for good.
    /// </summary>
    internal sealed class Uploaded
    {
        /// <summary>
        /// Runs parallel to Patches: Patches[i] describes the index runs of Parts[i].
        /// </summary>
        public Rl.Mesh[] Parts = [];

        /// <summary>Per part, its triangles' runs by ground cell (see <see cref="MeshPatches"/>), or null for a mesh drawn whole.</summary>
        public MeshPatch[]?[] Patches = [];

        /// <summary>
        /// Starts at a number that differs from a mesh version of 0 or more, so that the first
        /// request uploads.
        /// </summary>
        public int Version = -1;
    }

    /// <summary>The GPU parts of <paramref name="mesh"/>, uploaded now if needed.</summary>
    public Rl.Mesh[] Get(Mesh mesh) => GetUploaded(mesh).Parts;

    /// <summary>The GPU parts of <paramref name="mesh"/> and their patches, uploaded now if needed.</summary>
    public Uploaded GetUploaded(Mesh mesh)
    {
        if (mesh.BackendData is not Uploaded up)
        {
            up = new Uploaded();
            mesh.BackendData = up;
            Track(mesh, up);
        }
        if (up.Version != mesh.Version)
        {
            // The record is emptied and refilled rather than replaced, as it is already tracked.
            // Arrays a caller kept from before a change name unloaded buffers, so ask again for
            // each use.
            Free(up);
            (up.Parts, up.Patches) = Upload(mesh);
            up.Version = mesh.Version;
        }
        return up;
    }

    protected override void Free(Uploaded up)
    {
        foreach (var part in up.Parts)
        {
            Rl.Raylib.UnloadMesh(part);
        }
        // Emptying the arrays makes a second Free of the same record do nothing.
        up.Parts = [];
        up.Patches = [];
    }

    private static (Rl.Mesh[] Parts, MeshPatch[]?[] Patches) Upload(Mesh mesh)
    {
        var grouped = MeshPatches.Group(mesh);
        // Patch ranges count along the grouped order, so the uploaded indices must follow it and
        // not the mesh's own.
        var order = grouped?.Indices ?? mesh.Indices;
        if (mesh.VertexCount <= MaxVertices)
        {
            return ([UploadPart(mesh, null, order)], [grouped?.Patches]);
        }
        // Split by triangles, renumbering each part's vertices from 0; a patch cut by a part's end goes on in the next.
        var parts = new List<Rl.Mesh>();
        var partPatches = new List<MeshPatch[]?>();
        var map = new Dictionary<int, int>();
        var vertices = new List<int>();
        var indices = new List<int>();
        var patches = new List<MeshPatch>();
        var source = grouped?.Patches;
        var patch = 0;
        var runStart = 0;
        // Closes the current patch's run in this part. With patches of 6 and 9 indices and a part
        // that ends after the second's first triangle, the first part gets runs (0, 6) and (6, 3),
        // the next (0, 6). Both pieces of the cut patch keep its full bounds.
        void EndRun()
        {
            // When a patch and a part end at the same triangle, the second call finds no new
            // indices and adds no empty run.
            if (source != null && indices.Count > runStart)
            {
                patches.Add(new MeshPatch(runStart, indices.Count - runStart, source[patch].Bounds));
            }
            runStart = indices.Count;
        }
        void EndPart()
        {
            EndRun();
            parts.Add(UploadPart(mesh, (vertices, indices), order));
            partPatches.Add(source != null ? [.. patches] : null);
            // Local numbers restart with the part, so a vertex used on both sides of a cut is
            // uploaded in both.
            map.Clear();
            vertices = [];
            indices = [];
            patches = [];
            runStart = 0;
        }
        for (var t = 0; t < order.Length; t += 3)
        {
            // Moves on one patch at most per triangle, which relies on the patches lying back to
            // back in index order, none of them empty.
            if (source != null && t >= source[patch].FirstIndex + source[patch].IndexCount)
            {
                EndRun();
                patch++;
            }
            // Reserves room for three new vertices even if the triangle shares some: at 64997 it
            // still fits, at 64998 a new part starts.
            if (vertices.Count + 3 > MaxVertices)
            {
                EndPart();
            }
            for (var k = 0; k < 3; k++)
            {
                var v = order[t + k];
                if (!map.TryGetValue(v, out var local))
                {
                    local = vertices.Count;
                    map[v] = local;
                    vertices.Add(v);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0)
        {
            EndPart();
        }
        return ([.. parts], [.. partPatches]);
    }

    private static Rl.Mesh UploadPart(Mesh mesh, (List<int> Vertices, List<int> Indices)? part, int[] order)
    {
        var vertexCount = part?.Vertices.Count ?? mesh.VertexCount;
        var indexCount = part?.Indices.Count ?? order.Length;
        // The arrays come from raylib's allocator because UnloadMesh releases them with the mesh.
        var m = new Rl.Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = indexCount / 3,
            Vertices = (float*)Rl.Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Rl.Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Rl.Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Colors = (byte*)Rl.Raylib.MemAlloc((uint)(vertexCount * 4)),
            Indices = (ushort*)Rl.Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
        };
        for (var i = 0; i < vertexCount; i++)
        {
            // A split part looks up which mesh vertex its local vertex i stands for; a whole mesh
            // uses i itself.
            var src = part?.Vertices[i] ?? i;
            Vector3 p = mesh.Positions[src], n = mesh.Normals[src];
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X;
            m.Normals[i * 3 + 1] = n.Y;
            m.Normals[i * 3 + 2] = n.Z;
            var uv = mesh.UVs?[src] ?? Vector2.Zero;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            var c = mesh.Colors?[src] ?? Color.White;
            m.Colors[i * 4] = Color.ToByte(c.R);
            m.Colors[i * 4 + 1] = Color.ToByte(c.G);
            m.Colors[i * 4 + 2] = Color.ToByte(c.B);
            m.Colors[i * 4 + 3] = Color.ToByte(c.A);
        }
        for (var i = 0; i < indexCount; i++)
        {
            m.Indices[i] = (ushort)(part?.Indices[i] ?? order[i]);
        }
        // Writes the GPU buffer ids into m, so the struct may be returned only after this call.
        Rl.Raylib.UploadMesh(ref m, false);
        return m;
    }
}
