using System.Numerics;

namespace TruckGame.Host;

/// <summary>Builds ground meshes from grids of heights.</summary>
public static class HeightGrid
{
    /// <summary>
    /// Fills <paramref name="collider"/> with a grid of <paramref name="columns"/> × <paramref name="rows"/>
    /// square cells of <paramref name="cellSize"/> metres, centred on the object and solid from above
    /// (two triangles a cell); corner (x, z), x in 0..columns and z in 0..rows, stands at height
    /// <paramref name="height"/>(x, z).
    /// </summary>
    public static MeshCollider Fill(MeshCollider collider, int columns, int rows, float cellSize, Func<int, int, float> height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        var stride = columns + 1;
        var vertices = new Vector3[stride * (rows + 1)];
        var x0 = -0.5f * columns * cellSize;
        var z0 = -0.5f * rows * cellSize;
        for (var z = 0; z <= rows; z++)
        {
            for (var x = 0; x <= columns; x++)
            {
                vertices[z * stride + x] = new Vector3(x0 + x * cellSize, height(x, z), z0 + z * cellSize);
            }
        }
        var indices = new int[columns * rows * 6];
        var k = 0;
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                var a = z * stride + x;
                var b = a + 1;
                var c = a + stride;
                var d = c + 1;
                // (B − A) × (C − A) must point up: a, c, b then b, c, d.
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = b;
                indices[k++] = b;
                indices[k++] = c;
                indices[k++] = d;
            }
        }
        collider.Vertices = vertices;
        collider.Indices = indices;
        return collider;
    }

    /// <summary>A flat grid at height 0.</summary>
    public static MeshCollider Flat(MeshCollider collider, int columns, int rows, float cellSize) =>
        Fill(collider, columns, rows, cellSize, static (_, _) => 0f);
}
