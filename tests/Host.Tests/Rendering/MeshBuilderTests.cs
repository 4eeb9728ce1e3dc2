/*
 * Checks the geometry of generated meshes: winding, normals, vertex counts, and how separately
 * built pieces fit together. Most tests walk the index list three at a time and compare each
 * triangle's face normal with the side it should face. The coarse terrain and road tests build a
 * full and a reduced form from the same input and compare them, terrain through SurfaceHeight and
 * roads by their bounds and paint.
 */
using System.Numerics;

namespace TruckGame.Host.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// The flag says whether faces must also point away from the centre. It is false for the torus,
    /// whose inner faces look towards its middle, and for the quad, whose centre lies in its own
    /// plane.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, bool> Shapes => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(2f, 1f, 4f)), true },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 2f), true },
        { "sphere", () => MeshBuilder.Sphere(1f), true },
        { "wheel", () => MeshBuilder.Wheel(0.5f, 0.4f), false },
        { "torus", () => MeshBuilder.Torus(1f, 0.1f), false },
        { "quad", () => MeshBuilder.Quad(1f, 1f), false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_IsWoundClockwiseFromTheSideItsNormalsFace(string name, Func<Mesh> make, bool convex)
    {
        var mesh = make();
        var centre = mesh.Bounds.Center;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var n = Mesh.FaceNormal(a, b, c);
            // A triangle with no area has no facing to test.
            if (n.LengthSquared() < 1e-12f)
            {
                continue;
            }
            // The stored normals may be right while the index order is wrong, so the two are
            // checked against each other.
            Assert.True(Vector3.Dot(n, mesh.Normals[mesh.Indices[t]]) > 0f, $"{name}: triangle {t / 3} is wound against its normals");
            if (convex)
            {
                // Winding and normals could both be flipped and still agree; for a convex shape
                // the direction from the centre to the triangle's middle catches that.
                Assert.True(Vector3.Dot(n, (a + b + c) / 3f - centre) > 0f, $"{name}: triangle {t / 3} faces inward");
            }
        }
    }

    [Fact]
    public void Quad_FacesACameraLookingAlongPlusZ()
    {
        var quad = MeshBuilder.Quad(2f, 1f);
        // The camera looks along +Z, so the face it sees must point back along -Z.
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Terrain_FollowsTheGrid_FacesUp_AndPiecesMeetWithoutSeams()
    {
        var heights = new float[5, 4];
        for (var x = 0; x < 5; x++)
        {
            for (var z = 0; z < 4; z++)
            {
                // Sloped in x and curved in z, so swapped axes or a wrong neighbour would change
                // the result.
                heights[x, z] = x * 0.5f + z * z * 0.1f;
            }
        }
        var whole = MeshBuilder.Terrain(heights, 2f);
        // The grid has 5 x 4 points, hence 20 vertices, and 4 x 3 cells of two triangles each.
        Assert.Equal(20, whole.VertexCount);
        Assert.Equal(4 * 3 * 2, whole.TriangleCount);
        // The last vertex is grid point (4, 3), which at 2 m spacing stands at x = 8, z = 6.
        Assert.Equal(new Vector3(8f, heights[4, 3], 6f), whole.Positions[^1]);
        for (var t = 0; t < whole.Indices.Length; t += 3)
        {
            var n = Mesh.FaceNormal(whole.Positions[whole.Indices[t]], whole.Positions[whole.Indices[t + 1]], whole.Positions[whole.Indices[t + 2]]);
            Assert.True(n.Y > 0f);
        }
        Assert.NotNull(whole.Colors);

        // A piece lies where it lies in the whole and shades its edge from the whole grid.
        var piece = MeshBuilder.Terrain(heights, 2f, 2, 1, 2, 2);
        Assert.Equal(9, piece.VertexCount);
        // Vertices run along x first, five to a row, so grid point (2, 1) is number 1 * 5 + 2 in
        // the whole and the first of the piece.
        Assert.Equal(whole.Positions[1 * 5 + 2], piece.Positions[0]);
        // This corner has neighbours outside the piece; a normal taken from the piece alone would
        // differ and show as a seam in the shading.
        Assert.Equal(whole.Normals[1 * 5 + 2], piece.Normals[0]);
    }

    [Theory]
    [InlineData(0, 0, 6, 6)]
    [InlineData(6, 0, 5, 6)] // an odd number of cells: the last step is a single cell
    public void CoarseTerrain_LiesAtOrBelowTheFullGround_AndMeetsItsNeighbourExactly(int fromX, int fromZ, int cellsX, int cellsZ)
    {
        // The fixed seed gives the same rough ground on each run, so a failure can be repeated.
        var random = new Random(7);
        var heights = new float[12, 7];
        for (var x = 0; x < 12; x++)
        {
            for (var z = 0; z < 7; z++)
            {
                heights[x, z] = (float)random.NextDouble() * 3f;
            }
        }
        var coarse = MeshBuilder.CoarseTerrain(heights, 4f, fromX, fromZ, cellsX, cellsZ, 2);
        // At a step of two, six cells give 3 steps and 4 points a side; five cells also round up
        // to 3 steps, the last one short.
        Assert.Equal(((cellsX + 1) / 2 + 1) * ((cellsZ + 1) / 2 + 1), coarse.VertexCount);
        for (var x = fromX; x <= fromX + cellsX; x++)
        {
            for (var z = fromZ; z <= fromZ + cellsZ; z++)
            {
                // Tested at each full grid point, including those the coarse mesh skips, where a
                // straight span could cut above a dip.
                Assert.True(SurfaceHeight(coarse, x * 4f, z * 4f) <= heights[x, z] + 1e-4f, $"the coarse ground stands above the full ground at grid point ({x}, {z})");
            }
        }

        // Its neighbour across x = 6 puts the same points on the shared edge.
        var left = MeshBuilder.CoarseTerrain(heights, 4f, 0, 0, 6, 6, 2);
        var right = MeshBuilder.CoarseTerrain(heights, 4f, 6, 0, 5, 6, 2);
        var leftEdge = left.Positions.Where(p => p.X == 24f).OrderBy(p => p.Z);
        var rightEdge = right.Positions.Where(p => p.X == 24f).OrderBy(p => p.Z);
        // The comparison is exact, since even a slight difference would open a crack. Vertices on
        // the shared edge must therefore come out the same whichever piece builds them.
        Assert.Equal(leftEdge, rightEdge);
    }

    /// <summary>The height of a mesh's surface above (x, z): the highest of the triangles over that point.</summary>
    private static float SurfaceHeight(Mesh mesh, float x, float z)
    {
        var best = float.NegativeInfinity;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // Twice the triangle's signed area seen from above, used to turn (x, z) into corner
            // weights u, v and 1 - u - v. An upright triangle gives zero here, and the infinite or
            // undefined weights fail the test below.
            var d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
            var u = ((b.Z - c.Z) * (x - c.X) + (c.X - b.X) * (z - c.Z)) / d;
            var v = ((c.Z - a.Z) * (x - c.X) + (a.X - c.X) * (z - c.Z)) / d;
            // The small slack lets a point on an edge or corner count as inside; without it
            // rounding could leave a grid point with no triangle.
            if (u >= -1e-5f && v >= -1e-5f && u + v <= 1f + 1e-5f)
            {
                // The weights blend the corner heights. Taking the highest is the strict choice
                // for a check that the surface stays below a limit.
                best = MathF.Max(best, u * a.Y + v * b.Y + (1f - u - v) * c.Y);
            }
        }
        Assert.True(best > float.NegativeInfinity, $"no triangle over ({x}, {z})");
        return best;
    }

    [Fact]
    public void CoarseRoadPieces_AreCutWhereTheFullPiecesAre_WithAThirdOfTheirTriangles()
    {
        // A bend, so that the pieces' ends are not all on one line.
        var line = Enumerable.Range(0, 31).Select(i => new Vector3(30f * MathF.Sin(i * 0.05f), 0f, 30f * (1f - MathF.Cos(i * 0.05f)) + i)).ToArray();
        var full = MeshBuilder.RoadPieces(line, 8f, 20f);
        var coarse = MeshBuilder.CoarseRoadPieces(line, 8f, 20f, 3);
        Assert.Equal(full.Length, coarse.Length);
        for (var i = 0; i < full.Length; i++)
        {
            // Matching bounds mean a coarse piece can stand in for the full one with the same
            // number and leave no gap; 5 cm of difference is allowed.
            Assert.Equal(full[i].Bounds.Min.X, coarse[i].Bounds.Min.X, 0.05f);
            Assert.Equal(full[i].Bounds.Max.Z, coarse[i].Bounds.Max.Z, 0.05f);
            // Red and green both above 0.85 pick out the light paint, which must survive the
            // thinning.
            Assert.Contains(coarse[i].Colors!, c => c.R > 0.85f && c.G > 0.85f);
        }
        // The ceiling is 0.4 rather than a third, leaving room for extra rows at the cuts; the
        // floor of 1 rules out empty pieces.
        Assert.InRange(coarse.Sum(p => p.TriangleCount), 1, full.Sum(p => p.TriangleCount) * 0.4f);
    }

    [Fact]
    public void RoadStrip_FacesUp_CarriesPaint_AndPiecesKeepTheDashes()
    {
        var line = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 60f) };
        var road = MeshBuilder.RoadStrip(line, 8f);
        for (var t = 0; t < road.Indices.Length; t += 3)
        {
            var n = Mesh.FaceNormal(road.Positions[road.Indices[t]], road.Positions[road.Indices[t + 1]], road.Positions[road.Indices[t + 2]]);
            Assert.True(n.Y > 0f);
        }
        Assert.Contains(road.Colors!, c => c.R > 0.85f && c.G > 0.85f);
        var pieces = MeshBuilder.RoadPieces(line, 8f, 20f);
        // A 60 m line cut each 20 m gives three pieces, and the equal vertex total below shows
        // that cutting adds or drops none.
        Assert.Equal(3, pieces.Length);
        Assert.Equal(road.VertexCount, pieces.Sum(p => p.VertexCount));
        // Two equal points make a line with no length and no direction, which is refused.
        Assert.Throws<ArgumentException>(() => MeshBuilder.RoadStrip([Vector3.Zero, Vector3.Zero], 8f));
    }
}
