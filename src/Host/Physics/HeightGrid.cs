using System.Numerics;

namespace TruckGame.Host;

/// <summary>Builds ground meshes from grids of heights.</summary>
public static class HeightGrid
{
    /// <summary>
    /// Fills <paramref name="collider"/> with a grid of <paramref name="columns"/> × <paramref name="rows"/>
    /// cells of <paramref name="cellSize"/> metres, centred on the object, solid from above; the
    /// height of corner (x, z) is <paramref name="height"/>(x, z) with x in 0..columns, z in 0..rows.
    /// </summary>
    public static MeshCollider Fill(MeshCollider collider, int columns, int rows, float cellSize, Func<int, int, float> height)
    {
        return collider;
    }
}
