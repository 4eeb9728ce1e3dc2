using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Triangles with per-vertex positions, normals, optional colours and texture coordinates, made in code.
/// </summary>
/// <remarks>
/// Front faces are wound clockwise as seen from outside, in the world's left-handed axes (+X right,
/// +Y up, +Z forward), as a mature engine winds them; the window backend converts for OpenGL.
/// After changing the arrays in place call <see cref="MarkChanged"/> so the backend uploads them again.
/// Main thread only.
/// </remarks>
public sealed class Mesh
{
    /// <summary>Makes a mesh from its arrays; normals are computed when none are given.</summary>
    public Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null, string name = "mesh")
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("The index count must be a multiple of three.", nameof(indices));
        }
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)positions.Length)
            {
                throw new ArgumentException($"Index {i} is outside the {positions.Length} vertices.", nameof(indices));
            }
        }
        if (normals != null && normals.Length != positions.Length)
        {
            throw new ArgumentException("There must be one normal per vertex.", nameof(normals));
        }
        if (colors != null && colors.Length != positions.Length)
        {
            throw new ArgumentException("There must be one colour per vertex.", nameof(colors));
        }
        if (uvs != null && uvs.Length != positions.Length)
        {
            throw new ArgumentException("There must be one texture coordinate per vertex.", nameof(uvs));
        }
        Name = name;
        Positions = positions;
        Indices = indices;
        Colors = colors;
        UVs = uvs;
        Normals = normals ?? new Vector3[positions.Length];
        if (normals == null)
        {
            RecalculateNormals();
        }
        RecalculateBounds();
    }

    /// <summary>A name for logs and the debug view.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals, unit length.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Vertex colours, multiplied with the material colour; null means white.</summary>
    public Color[]? Colors { get; }

    /// <summary>Texture coordinates; null means none.</summary>
    public Vector2[]? UVs { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Grows by one on every change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned data (the uploaded buffers); the host never looks inside.</summary>
    public object? BackendData { get; set; }

    /// <summary>Tells the backend the arrays changed and recomputes the bounds.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    /// <summary>Recomputes the box around the vertices.</summary>
    public void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles: each vertex gets the area-weighted mean of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(Normals);
        for (var t = 0; t < Indices.Length; t += 3)
        {
            var a = Indices[t];
            var b = Indices[t + 1];
            var c = Indices[t + 2];
            var n = FaceNormal(Positions[a], Positions[b], Positions[c]);
            Normals[a] += n;
            Normals[b] += n;
            Normals[c] += n;
        }
        for (var i = 0; i < Normals.Length; i++)
        {
            var len = Normals[i].Length();
            Normals[i] = len > 1e-12f ? Normals[i] / len : Vector3.UnitY;
        }
    }

    /// <summary>
    /// The outward normal of a clockwise-wound front face (not normalised: its length is twice the area).
    /// </summary>
    /// <remarks>In left-handed axes a triangle wound clockwise as seen from its front has (b − a) × (c − a) pointing at the viewer.</remarks>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);
}
