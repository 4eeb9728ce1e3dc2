using System.Runtime.CompilerServices;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>
/// The shape of a level's land, worked out once per design and shared by every build of the scene:
/// the road's centre line and the height grid of the ground around it.
/// </summary>
public sealed class LevelGround
{
    /// <summary>How far the ground under the road lies below the road's surface (the road's own collider carries the wheels).</summary>
    public const float UnderRoad = 0.12f;

    /// <summary>Metres of gravel verge either side of the driven surface, part of the road's collider.</summary>
    public const float Verge = 1f;

    /// <summary>How far the ground under a bridge lies below the deck at least.</summary>
    private const float UnderBridge = 3f;

    private static readonly ConditionalWeakTable<LevelDesign, LevelGround> Cache = [];

    private LevelGround(LevelDesign design)
    {
        Design = design;
        Road = RoadLine.Build(design.Road, design.Ground.River);
        pads = GroundPads.For(design, Road);
        var g = design.Ground;
        Points = (int)MathF.Round(2f * g.HalfSize / g.Cell) + 1;
        Heights = new float[Points, Points];
        for (var i = 0; i < Points; i++)
        {
            for (var k = 0; k < Points; k++)
            {
                Heights[i, k] = Compute(i * g.Cell - g.HalfSize, k * g.Cell - g.HalfSize);
            }
        }
    }

    /// <summary>The design the ground was made from.</summary>
    public LevelDesign Design { get; }

    /// <summary>The road's centre line.</summary>
    public RoadLine Road { get; }

    /// <summary>Grid points along each side.</summary>
    public int Points { get; }

    /// <summary>Heights of the grid, [x, z], from (−HalfSize, −HalfSize) at spacing Cell.</summary>
    public float[,] Heights { get; }

    /// <summary>The ground of <paramref name="design"/> (made on first use, then shared).</summary>
    public static LevelGround For(LevelDesign design) => Cache.GetValue(design, static d => new LevelGround(d));

    /// <summary>The height of the ground at (x, z) as the collider has it: the grid's triangles, bilinear inside a cell.</summary>
    public float HeightAt(float x, float z)
    {
        var g = Design.Ground;
        var fx = Math.Clamp((x + g.HalfSize) / g.Cell, 0f, Points - 1.001f);
        var fz = Math.Clamp((z + g.HalfSize) / g.Cell, 0f, Points - 1.001f);
        var i = (int)fx;
        var k = (int)fz;
        var u = fx - i;
        var v = fz - k;
        // The grid's two triangles per cell: (a, c, b) below the diagonal from b to c, (b, c, d) above it.
        var a = Heights[i, k];
        var b = Heights[i + 1, k];
        var c = Heights[i, k + 1];
        var d = Heights[i + 1, k + 1];
        return u + v <= 1f ? a + (b - a) * u + (c - a) * v : d + (c - d) * (1f - u) + (b - d) * (1f - v);
    }

    /// <summary>The world position <paramref name="along"/> metres along the road and <paramref name="side"/> to its right, on the surface there.</summary>
    public System.Numerics.Vector3 Place(float along, float side)
    {
        var s = Road.At(along);
        var p = s.Smooth + s.Right * side;
        return new System.Numerics.Vector3(p.X, SurfaceAt(p.X, p.Z), p.Z);
    }

    /// <summary>A distance along the road; a negative one counts back from the road's end.</summary>
    public float Along(float at) => at < 0f ? Road.Length + at : at;

    /// <summary>The height of whatever the truck stands on at (x, z): the road where it runs, else the ground.</summary>
    public float SurfaceAt(float x, float z)
    {
        var (sample, lateral) = Road.Nearest(x, z);
        return lateral <= 0.5f * Design.Road.Width + Verge ? sample.Position.Y : HeightAt(x, z);
    }

    private float Compute(float x, float z)
    {
        var g = Design.Ground;
        var h = g.Base;
        foreach (var w in g.Waves)
        {
            h += w.Amplitude * MathF.Sin(x * w.Kx + z * w.Kz + w.Phase);
        }
        if (g.River is { } river)
        {
            var across = RiverDistance(river, x, z);
            h = MathUtil.Lerp(river.Bed, h, SmoothStep(river.HalfWidth, river.HalfWidth + 14f, across));
        }
        h = GroundPads.Level(pads, x, z, h);
        var (sample, lateral) = Road.Nearest(x, z);
        var edge = 0.5f * Design.Road.Width + Verge;
        var target = sample.OnBridge ? MathF.Min(h, sample.Smooth.Y - UnderBridge) : sample.Smooth.Y - UnderRoad;
        return MathUtil.Lerp(target, h, SmoothStep(edge, edge + g.Shoulder, lateral));
    }

    private readonly GroundPad[] pads;

    /// <summary>Distance in plan from the river's line.</summary>
    public static float RiverDistance(RiverDesign river, float x, float z)
    {
        var a = river.Heading * MathUtil.Deg2Rad;
        // Across the river: the line's right-hand normal.
        return MathF.Abs((x - river.X) * MathF.Cos(a) - (z - river.Z) * MathF.Sin(a));
    }

    private static float SmoothStep(float from, float to, float v)
    {
        var t = MathUtil.InverseLerp(from, to, v);
        return t * t * (3f - 2f * t);
    }
}
