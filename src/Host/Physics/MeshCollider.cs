using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TruckGame.Host;

/// <summary>
/// A triangle mesh for ground and static level geometry; it is always static, also under a rigid
/// body. Triangles are solid on the side from which their corners run anticlockwise (the normal is
/// (B − A) × (C − A)); rays and contacts ignore the back face.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    /// <summary>Vertex positions in the object's local coordinates.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set => SetShape(ref _vertices, value ?? []);
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices
    {
        get => _indices;
        set => SetShape(ref _indices, value ?? []);
    }

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    internal override bool StaticOnly => true;

    internal override void CreateTriangleShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (_indices.Length < 3 || _vertices.Length < 3)
        {
            return;
        }
        var vertices = new JVector[_vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = _vertices[i] * scale;
        }
        var count = _indices.Length / 3 * 3;
        var mesh = new TriangleMesh(vertices, _indices.AsSpan(0, count), ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
