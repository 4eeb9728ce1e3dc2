using System.Numerics;

namespace TruckGame.Host;

/// <summary>Growing vertex and index lists that the mesh builders fill, oriented triangle by triangle.</summary>
internal sealed class MeshData
{
    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Color> Colors { get; } = [];

    public List<Vector2> UVs { get; } = [];

    public List<int> Indices { get; } = [];

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        UVs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle wound so that its front faces <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var n = Mesh.FaceNormal(Positions[a], Positions[b], Positions[c]);
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
        }
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds the quad a-b-c-d (in order round its edge) facing <paramref name="outward"/>.</summary>
    public void AddQuad(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangle(a, b, c, outward);
        AddTriangle(a, c, d, outward);
    }

    /// <summary>A flat quad of four new vertices centred at <paramref name="center"/>, half-sizes along <paramref name="right"/> and <paramref name="up"/>.</summary>
    public void AddFlatQuad(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var n = Vector3.Normalize(Vector3.Cross(right, up));
        // The face looks along the side the caller's right × up points to; callers pass them so.
        var a = AddVertex(center - right - up, n, color, new Vector2(0f, 1f));
        var b = AddVertex(center - right + up, n, color, new Vector2(0f, 0f));
        var c = AddVertex(center + right + up, n, color, new Vector2(1f, 0f));
        var d = AddVertex(center + right - up, n, color, new Vector2(1f, 1f));
        AddQuad(a, b, c, d, n);
    }

    public Mesh ToMesh(string name, bool withColors = true, bool withUVs = true) =>
        new([.. Positions], [.. Indices], [.. Normals], withColors ? [.. Colors] : null, withUVs ? [.. UVs] : null, name);
}
