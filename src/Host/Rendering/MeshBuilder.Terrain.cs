using System.Numerics;

namespace TruckGame.Host;

public static partial class MeshBuilder
{
    private static readonly Color Grass = Color.FromHex("#5E8C3A");
    private static readonly Color DryGrass = Color.FromHex("#8E9A4C");
    private static readonly Color Dirt = Color.FromHex("#8A7150");
    private static readonly Color Rock = Color.FromHex("#7D7A74");

    /// <summary>
    /// Terrain from a height grid: heights[x, z] in metres at spacing <paramref name="cellSize"/>,
    /// starting at the origin and growing along +X and +Z, coloured per vertex by <paramref name="colorAt"/>
    /// (height 0..1 across the grid's range, and slope 0 flat to 1 vertical) or by bands of grass, dirt and rock when none is given.
    /// </summary>
    public static Mesh Terrain(float[,] heights, float cellSize, Func<float, float, Color>? colorAt = null) =>
        Terrain(heights, cellSize, 0, 0, heights.GetLength(0) - 1, heights.GetLength(1) - 1, colorAt);

    /// <summary>
    /// One piece of a height grid's terrain: <paramref name="cellsX"/> × <paramref name="cellsZ"/> cells
    /// from grid point (<paramref name="fromX"/>, <paramref name="fromZ"/>), placed where they lie in the
    /// whole grid and shaded from the whole grid, so that pieces meet without seams. Big ground goes in
    /// pieces so that what is out of view is not drawn and lamps light only the pieces they reach.
    /// </summary>
    public static Mesh Terrain(float[,] heights, float cellSize, int fromX, int fromZ, int cellsX, int cellsZ, Func<float, float, Color>? colorAt = null) =>
        Terrain(heights, cellSize, fromX, fromZ, cellsX, cellsZ, 1, colorAt);

    /// <summary>
    /// A coarse stand-in for a far terrain piece: every <paramref name="step"/>th grid point, coloured
    /// and shaded as the full piece is there. Each point takes the lowest height within step − 1 points
    /// of it, so the coarse ground lies at or below the full ground everywhere and never pokes through
    /// the road or a prop's foot; two coarse pieces side by side share their edge points exactly.
    /// </summary>
    public static Mesh CoarseTerrain(float[,] heights, float cellSize, int fromX, int fromZ, int cellsX, int cellsZ, int step, Func<float, float, Color>? colorAt = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, 1);
        return Terrain(heights, cellSize, fromX, fromZ, cellsX, cellsZ, step, colorAt);
    }

    private static Mesh Terrain(float[,] heights, float cellSize, int fromX, int fromZ, int cellsX, int cellsZ, int step, Func<float, float, Color>? colorAt)
    {
        var gx = heights.GetLength(0);
        var gz = heights.GetLength(1);
        if (gx < 2 || gz < 2)
        {
            throw new ArgumentException("A height grid needs at least 2 × 2 points.", nameof(heights));
        }
        if (fromX < 0 || fromZ < 0 || cellsX < 1 || cellsZ < 1 || fromX + cellsX >= gx || fromZ + cellsZ >= gz)
        {
            throw new ArgumentOutOfRangeException(nameof(cellsX), "The piece must lie inside the grid.");
        }
        // Every step-th grid point across the piece, and always its far edge.
        var nx = (cellsX + step - 1) / step + 1;
        var nz = (cellsZ + step - 1) / step + 1;
        var min = float.MaxValue;
        var max = float.MinValue;
        // Colour bands span the whole grid's heights, so that pieces agree.
        foreach (var h in heights)
        {
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }
        var range = max > min ? max - min : 1f;
        colorAt ??= DefaultTerrainColor;
        var positions = new Vector3[nx * nz];
        var normals = new Vector3[nx * nz];
        var colors = new Color[nx * nz];
        var uvs = new Vector2[nx * nz];
        for (var lz = 0; lz < nz; lz++)
        {
            for (var lx = 0; lx < nx; lx++)
            {
                var i = lz * nx + lx;
                var x = fromX + Math.Min(lx * step, cellsX);
                var z = fromZ + Math.Min(lz * step, cellsZ);
                positions[i] = new Vector3(x * cellSize, step == 1 ? heights[x, z] : LowestNear(heights, x, z, step - 1), z * cellSize);
                // Central differences give a smooth normal; at the edges one-sided ones.
                var hl = heights[Math.Max(0, x - 1), z];
                var hr = heights[Math.Min(gx - 1, x + 1), z];
                var hd = heights[x, Math.Max(0, z - 1)];
                var hu = heights[x, Math.Min(gz - 1, z + 1)];
                var dx = (hr - hl) / (cellSize * (Math.Min(gx - 1, x + 1) - Math.Max(0, x - 1)));
                var dz = (hu - hd) / (cellSize * (Math.Min(gz - 1, z + 1) - Math.Max(0, z - 1)));
                var n = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
                normals[i] = n;
                // A little variation per point keeps large slopes from looking flat.
                var speckle = 0.93f + 0.07f * Hash(x, z);
                var c = colorAt((heights[x, z] - min) / range, 1f - n.Y);
                colors[i] = new Color(c.R * speckle, c.G * speckle, c.B * speckle, c.A);
                uvs[i] = new Vector2((float)x / (gx - 1), (float)z / (gz - 1));
            }
        }
        var indices = new int[(nx - 1) * (nz - 1) * 6];
        var k = 0;
        for (var z = 0; z < nz - 1; z++)
        {
            for (var x = 0; x < nx - 1; x++)
            {
                var a = z * nx + x;
                var b = a + nx;
                // Seen from above (+Y) with +X right and +Z up the page, a → b → b+1 runs clockwise.
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = b + 1;
                indices[k++] = a;
                indices[k++] = b + 1;
                indices[k++] = a + 1;
            }
        }
        return new Mesh(positions, indices, normals, colors, uvs, "terrain");
    }

    /// <summary>The lowest height within <paramref name="reach"/> grid points of (x, z), along both axes.</summary>
    private static float LowestNear(float[,] heights, int x, int z, int reach)
    {
        var low = float.MaxValue;
        for (var j = Math.Max(0, z - reach); j <= Math.Min(heights.GetLength(1) - 1, z + reach); j++)
        {
            for (var i = Math.Max(0, x - reach); i <= Math.Min(heights.GetLength(0) - 1, x + reach); i++)
            {
                low = MathF.Min(low, heights[i, j]);
            }
        }
        return low;
    }

    private static float Hash(int x, int z)
    {
        var h = (uint)(x * 374761393 + z * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private static Color DefaultTerrainColor(float height, float slope)
    {
        var ground = Color.Lerp(Grass, DryGrass, MathUtil.InverseLerp(0.35f, 0.8f, height));
        ground = Color.Lerp(ground, Dirt, MathUtil.InverseLerp(0.12f, 0.3f, slope));
        return Color.Lerp(ground, Rock, MathUtil.InverseLerp(0.3f, 0.55f, slope));
    }
}
