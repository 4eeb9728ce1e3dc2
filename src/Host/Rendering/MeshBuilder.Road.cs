using System.Numerics;

namespace TruckGame.Host;

public static partial class MeshBuilder
{
    /// <summary>Length of a centre-line dash and of the gap after it, metres.</summary>
    public const float DashLength = 3f;

    private static readonly Color Asphalt = Color.FromHex("#3A3C40");
    private static readonly Color Paint = Color.FromHex("#E9E6DA");
    private static readonly Color Verge = Color.FromHex("#77705F");

    /// <summary>
    /// A road strip along a centre line, <paramref name="width"/> wide, lying <paramref name="lift"/> above the line,
    /// with asphalt, white edge lines and a dashed centre line as vertex colours, and gravel verges.
    /// </summary>
    /// <remarks>The line is resampled every metre so that the strip follows curves and hills smoothly; points closer than 1 cm are merged.</remarks>
    public static Mesh RoadStrip(IReadOnlyList<Vector3> centreLine, float width, float lift = 0.02f, RoadMarkings markings = RoadMarkings.EdgesAndDashedCentre) =>
        RoadPieces(centreLine, width, float.PositiveInfinity, lift, markings)[0];

    /// <summary>
    /// The same road as <see cref="RoadStrip"/> cut into pieces of about <paramref name="pieceLength"/> metres,
    /// with the dashes running on across the cuts: long roads go in pieces so that what is out of view
    /// is not drawn and lamps light only the pieces they reach.
    /// </summary>
    public static Mesh[] RoadPieces(IReadOnlyList<Vector3> centreLine, float width, float pieceLength, float lift = 0.02f, RoadMarkings markings = RoadMarkings.EdgesAndDashedCentre) =>
        BuildRoadPieces(centreLine, width, pieceLength, lift, markings, 1);

    /// <summary>
    /// Coarse stand-ins for far away of the pieces <see cref="RoadPieces"/> makes from the same
    /// arguments, one for each, cut at the same points: the road in straight runs of
    /// <paramref name="step"/> metres, its lines and dashes kept.
    /// </summary>
    public static Mesh[] CoarseRoadPieces(IReadOnlyList<Vector3> centreLine, float width, float pieceLength, int step, float lift = 0.02f, RoadMarkings markings = RoadMarkings.EdgesAndDashedCentre)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, 1);
        return BuildRoadPieces(centreLine, width, pieceLength, lift, markings, step);
    }

    private static Mesh[] BuildRoadPieces(IReadOnlyList<Vector3> centreLine, float width, float pieceLength, float lift, RoadMarkings markings, int step)
    {
        var line = Resample(centreLine, 1f);
        if (line.Count < 2)
        {
            throw new ArgumentException("A road needs at least two distinct points.", nameof(centreLine));
        }
        var rights = new Vector3[line.Count];
        var distance = new float[line.Count];
        for (var i = 0; i < line.Count; i++)
        {
            var prev = line[Math.Max(0, i - 1)];
            var next = line[Math.Min(line.Count - 1, i + 1)];
            var t = next - prev;
            t.Y = 0f;
            t = t.LengthSquared() > 1e-8f ? Vector3.Normalize(t) : Vector3.UnitZ;
            // Right of the direction of travel in left-handed axes: up × forward.
            rights[i] = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, t));
            distance[i] = i == 0 ? 0f : distance[i - 1] + Vector3.Distance(line[i - 1], line[i]);
        }
        var pieces = new List<Mesh>();
        var first = 0;
        while (first < line.Count - 1)
        {
            var last = first + 1;
            while (last < line.Count - 1 && distance[last] - distance[first] < pieceLength)
            {
                last++;
            }
            pieces.Add(RoadPiece(line, rights, distance, first, last, width, lift, markings, step));
            first = last;
        }
        return [.. pieces];
    }

    private static Mesh RoadPiece(List<Vector3> line, Vector3[] rights, float[] distance, int first, int last, float width, float lift, RoadMarkings markings, int step)
    {
        var d = new MeshData();
        var half = width * 0.5f;
        var lineWidth = MathF.Max(0.1f, width * 0.03f);
        // Verges, then asphalt, then paint, each a little higher so nothing flickers.
        for (var i = first; i < last; i += step)
        {
            var j = Math.Min(i + step, last);
            AddSegment(d, line, rights, i, j, -half - 0.8f, half + 0.8f, lift - 0.01f, Verge);
            // One shade the whole length: a second shade every few metres reads, from a chase camera, as bands across the road.
            AddSegment(d, line, rights, i, j, -half, half, lift, Asphalt);
            if (markings != RoadMarkings.None)
            {
                var edge = half - lineWidth * 1.5f;
                AddSegment(d, line, rights, i, j, -edge - lineWidth * 0.5f, -edge + lineWidth * 0.5f, lift + 0.006f, Paint);
                AddSegment(d, line, rights, i, j, edge - lineWidth * 0.5f, edge + lineWidth * 0.5f, lift + 0.006f, Paint);
            }
            if (markings == RoadMarkings.EdgesAndDashedCentre && (int)((distance[i] + distance[j]) * 0.5f / DashLength) % 2 == 0)
            {
                AddSegment(d, line, rights, i, j, -lineWidth * 0.5f, lineWidth * 0.5f, lift + 0.006f, Paint);
            }
        }
        return d.ToMesh("road");
    }

    private static void AddSegment(MeshData d, List<Vector3> line, Vector3[] rights, int i, int j, float left, float right, float lift, Color color)
    {
        var up = new Vector3(0f, lift, 0f);
        var a = d.AddVertex(line[i] + rights[i] * left + up, Vector3.UnitY, color, new Vector2(0f, i));
        var b = d.AddVertex(line[j] + rights[j] * left + up, Vector3.UnitY, color, new Vector2(0f, j));
        var c = d.AddVertex(line[j] + rights[j] * right + up, Vector3.UnitY, color, new Vector2(1f, j));
        var e = d.AddVertex(line[i] + rights[i] * right + up, Vector3.UnitY, color, new Vector2(1f, i));
        d.AddQuad(a, b, c, e, Vector3.UnitY);
    }

    private static List<Vector3> Resample(IReadOnlyList<Vector3> points, float step)
    {
        var result = new List<Vector3>();
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (result.Count > 0)
            {
                var last = result[^1];
                var gap = Vector3.Distance(last, p);
                if (gap < 0.01f)
                {
                    continue;
                }
                var pieces = (int)MathF.Ceiling(gap / step);
                for (var k = 1; k < pieces; k++)
                {
                    result.Add(Vector3.Lerp(last, p, (float)k / pieces));
                }
            }
            result.Add(p);
        }
        return result;
    }
}
