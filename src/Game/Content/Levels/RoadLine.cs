using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>One point of a road's centre line, every metre: where, which way, how far along.</summary>
/// <param name="Position">The centre of the driven surface, bumps included.</param>
/// <param name="Smooth">The same point without the bumps (what the ground beside the road follows).</param>
/// <param name="Heading">Degrees about +y, 0 along +z.</param>
/// <param name="Distance">Metres from the road's first point, measured in plan.</param>
/// <param name="OnBridge">Whether the point lies on a bridge.</param>
public readonly record struct RoadSample(Vector3 Position, Vector3 Smooth, float Heading, float Distance, bool OnBridge)
{
    /// <summary>The unit vector along the road, level.</summary>
    public Vector3 Forward => new(MathF.Sin(Heading * MathUtil.Deg2Rad), 0f, MathF.Cos(Heading * MathUtil.Deg2Rad));

    /// <summary>The unit vector to the right of the road, level.</summary>
    public Vector3 Right => new(MathF.Cos(Heading * MathUtil.Deg2Rad), 0f, -MathF.Sin(Heading * MathUtil.Deg2Rad));

    /// <summary>Rotation that faces along the road.</summary>
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading * MathUtil.Deg2Rad);
}

/// <summary>
/// A road's centre line sampled every metre: a Catmull-Rom curve through the control points, heights
/// included, with the bumps added away from bridges.
/// </summary>
public sealed class RoadLine
{
    /// <summary>Spacing of the samples, metres.</summary>
    public const float Spacing = 1f;

    private RoadLine(RoadSample[] samples) => Samples = samples;

    /// <summary>The samples from the road's first point to its last.</summary>
    public RoadSample[] Samples { get; }

    /// <summary>Where a bridge's deck segments (2 m long) start: every other sample on a bridge, first to last; empty without one.</summary>
    public RoadSample[] BridgeDeck()
    {
        var deck = new List<RoadSample>();
        for (var i = 0; i + 2 < Samples.Length; i += 2)
        {
            if (Samples[i].OnBridge)
            {
                deck.Add(Samples[i]);
            }
        }
        return [.. deck];
    }

    /// <summary>Length of the road in plan, metres.</summary>
    public float Length => Samples[^1].Distance;

    /// <summary>The sample nearest <paramref name="distance"/> metres along the road (clamped to the road's ends).</summary>
    public RoadSample At(float distance)
    {
        var i = (int)MathF.Round(distance / Spacing);
        return Samples[Math.Clamp(i, 0, Samples.Length - 1)];
    }

    /// <summary>The sample nearest the point (x, z) in plan, and the distance to it.</summary>
    public (RoadSample Sample, float Lateral) Nearest(float x, float z)
    {
        // Coarse pass every 8 samples, then the neighbourhood of the best: the line never doubles back within 8 m.
        const int stride = 8;
        var best = 0;
        var bestD = float.MaxValue;
        for (var i = 0; i < Samples.Length; i += stride)
        {
            var d = FlatDistanceSquared(Samples[i].Position, x, z);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        var from = Math.Max(0, best - stride);
        var to = Math.Min(Samples.Length - 1, best + stride);
        for (var i = from; i <= to; i++)
        {
            var d = FlatDistanceSquared(Samples[i].Position, x, z);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return (Samples[best], MathF.Sqrt(bestD));
    }

    private static float FlatDistanceSquared(Vector3 p, float x, float z)
    {
        var dx = p.X - x;
        var dz = p.Z - z;
        return dx * dx + dz * dz;
    }

    /// <summary>Metres beyond the river's half width that a bridge reaches on either side.</summary>
    public const float BridgeMargin = 6f;

    /// <summary>Samples the road of <paramref name="design"/>, bridging <paramref name="river"/> where it crosses it.</summary>
    public static RoadLine Build(RoadDesign design, RiverDesign? river = null)
    {
        var points = design.Points;
        if (points.Length < 2)
        {
            throw new ArgumentException("A road needs at least two control points.", nameof(design));
        }
        // Dense points along the curve, then every metre of plan distance.
        var dense = new List<Vector3>();
        const int steps = 32;
        for (var seg = 0; seg < points.Length - 1; seg++)
        {
            var p0 = points[Math.Max(0, seg - 1)];
            var p1 = points[seg];
            var p2 = points[seg + 1];
            var p3 = points[Math.Min(points.Length - 1, seg + 2)];
            for (var k = 0; k < steps; k++)
            {
                dense.Add(CatmullRom(p0, p1, p2, p3, k / (float)steps));
            }
        }
        dense.Add(points[^1]);

        var smooth = new List<(Vector3 Point, float Heading, float Distance, bool OnBridge)>();
        var travelled = 0f;
        var next = 0f;
        for (var i = 0; i < dense.Count - 1; i++)
        {
            var a = dense[i];
            var b = dense[i + 1];
            var step = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
            while (step > 1e-5f && next <= travelled + step)
            {
                var t = (next - travelled) / step;
                var point = Vector3.Lerp(a, b, t);
                var heading = MathF.Atan2(b.X - a.X, b.Z - a.Z) * MathUtil.Rad2Deg;
                var onBridge = river != null && LevelGround.RiverDistance(river, point.X, point.Z) < river.HalfWidth + BridgeMargin;
                smooth.Add((point, heading, next, onBridge));
                next += Spacing;
            }
            travelled += step;
        }

        // Bumps away from bridges, easing in and out over a few metres beyond the smooth ends.
        const float ease = 10f;
        var length = smooth[^1].Distance;
        var samples = new List<RoadSample>(smooth.Count);
        foreach (var (point, heading, distance, onBridge) in smooth)
        {
            var fromEnd = MathF.Min(distance, length - distance) - design.SmoothEnds;
            var share = MathUtil.Clamp01(fromEnd / ease);
            var bump = onBridge || design.BumpHeight <= 0f ? 0f : share * design.BumpHeight * 0.5f * (1f - MathF.Cos(2f * MathF.PI * distance / design.BumpSpacing));
            samples.Add(new RoadSample(point + new Vector3(0f, bump, 0f), point, heading, distance, onBridge));
        }
        return new RoadLine([.. samples]);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
