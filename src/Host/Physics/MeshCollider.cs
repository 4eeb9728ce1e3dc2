using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// A triangle mesh for ground and static level geometry. Triangles are solid on the side from
/// which their corners run anticlockwise (the normal is (B − A) × (C − A)); rays and contacts
/// ignore the back face.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Vertex positions in the object's local coordinates.</summary>
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; set; } = [];
}
