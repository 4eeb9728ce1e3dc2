using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>Uploads host meshes to the GPU on first use and again when they change; frees those no longer referenced.</summary>
/// <remarks>Raylib's meshes use 16-bit indices, so a mesh of more vertices goes up in parts.</remarks>
internal sealed unsafe class GpuMeshes : GpuCache<Mesh, GpuMeshes.Uploaded>
{
    private const int MaxVertices = 65000;

    internal sealed class Uploaded
    {
        public Rl.Mesh[] Parts = [];
        public int Version = -1;
    }

    /// <summary>The GPU parts of <paramref name="mesh"/>, uploaded now if needed.</summary>
    public Rl.Mesh[] Get(Mesh mesh)
    {
        if (mesh.BackendData is not Uploaded up)
        {
            up = new Uploaded();
            mesh.BackendData = up;
            Track(mesh, up);
        }
        if (up.Version != mesh.Version)
        {
            Free(up);
            up.Parts = Upload(mesh);
            up.Version = mesh.Version;
        }
        return up.Parts;
    }

    protected override void Free(Uploaded up)
    {
        foreach (var part in up.Parts)
        {
            Rl.Raylib.UnloadMesh(part);
        }
        up.Parts = [];
    }

    private static Rl.Mesh[] Upload(Mesh mesh)
    {
        if (mesh.VertexCount <= MaxVertices)
        {
            return [UploadPart(mesh, null)];
        }
        // Split by triangles, renumbering each part's vertices from 0.
        var parts = new List<Rl.Mesh>();
        var map = new Dictionary<int, int>();
        var order = new List<int>();
        var indices = new List<int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            if (order.Count + 3 > MaxVertices)
            {
                parts.Add(UploadPart(mesh, (order, indices)));
                map.Clear();
                order = [];
                indices = [];
            }
            for (var k = 0; k < 3; k++)
            {
                var v = mesh.Indices[t + k];
                if (!map.TryGetValue(v, out var local))
                {
                    local = order.Count;
                    map[v] = local;
                    order.Add(v);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0)
        {
            parts.Add(UploadPart(mesh, (order, indices)));
        }
        return [.. parts];
    }

    private static Rl.Mesh UploadPart(Mesh mesh, (List<int> Vertices, List<int> Indices)? part)
    {
        var vertexCount = part?.Vertices.Count ?? mesh.VertexCount;
        var indexCount = part?.Indices.Count ?? mesh.Indices.Length;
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
            m.Indices[i] = (ushort)(part?.Indices[i] ?? mesh.Indices[i]);
        }
        Rl.Raylib.UploadMesh(ref m, false);
        return m;
    }
}
