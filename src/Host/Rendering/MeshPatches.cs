using System.Numerics;

namespace TruckGame.Host;

/// <summary>One ground cell's run of a big mesh's triangles: where it starts in the index list, how long, and its box in the mesh's space.</summary>
public readonly record struct MeshPatch(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// The triangles of a big mesh (a terrain piece, a long road) put in order of ground cell, so
/// that the renderer can cull and light each cell on its own: only the cells a lamp reaches pay
/// for lighting per pixel, and cells next to each other with the same lamps still go in one draw.
/// </summary>
public static class MeshPatches
{
    /// <summary>Side of a patch's ground cell, metres: about a lamp's reach.</summary>
    public const float PatchSize = 16f;

    /// <summary>
    /// The triangles of <paramref name="mesh"/> in row-major order of <see cref="PatchSize"/> cells of
    /// its own x and z, with one patch per cell that has any; null when the mesh fits in about one cell.
    /// </summary>
    public static (int[] Indices, MeshPatch[] Patches)? Group(Mesh mesh)
    {
        var bounds = mesh.Bounds;
        var size = bounds.Size;
        if (MathF.Max(size.X, size.Z) <= PatchSize * 1.5f || mesh.Indices.Length == 0)
        {
            return null;
        }
        var min = bounds.Min;
        var columns = Math.Max(1, (int)MathF.Ceiling(size.X / PatchSize));
        var rows = Math.Max(1, (int)MathF.Ceiling(size.Z / PatchSize));
        var source = mesh.Indices;
        var positions = mesh.Positions;
        var triangles = source.Length / 3;
        var cellOf = new int[triangles];
        var counts = new int[columns * rows + 1];
        for (var t = 0; t < triangles; t++)
        {
            var centre = (positions[source[t * 3]] + positions[source[t * 3 + 1]] + positions[source[t * 3 + 2]]) / 3f;
            var x = Math.Clamp((int)((centre.X - min.X) / PatchSize), 0, columns - 1);
            var z = Math.Clamp((int)((centre.Z - min.Z) / PatchSize), 0, rows - 1);
            cellOf[t] = z * columns + x;
            counts[cellOf[t] + 1]++;
        }
        // Counting sort: each cell's triangles keep their own order.
        for (var c = 1; c < counts.Length; c++)
        {
            counts[c] += counts[c - 1];
        }
        var next = (int[])counts.Clone();
        var indices = new int[source.Length];
        for (var t = 0; t < triangles; t++)
        {
            var at = next[cellOf[t]]++ * 3;
            indices[at] = source[t * 3];
            indices[at + 1] = source[t * 3 + 1];
            indices[at + 2] = source[t * 3 + 2];
        }
        var patches = new List<MeshPatch>();
        for (var c = 0; c < columns * rows; c++)
        {
            int first = counts[c] * 3, end = counts[c + 1] * 3;
            if (end == first)
            {
                continue;
            }
            Vector3 lo = positions[indices[first]], hi = lo;
            for (var i = first + 1; i < end; i++)
            {
                lo = Vector3.Min(lo, positions[indices[i]]);
                hi = Vector3.Max(hi, positions[indices[i]]);
            }
            patches.Add(new MeshPatch(first, end - first, Bounds.FromMinMax(lo, hi)));
        }
        return (indices, [.. patches]);
    }
}
