using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The sky as geometry coloured once: a dome whose vertex colours hold the gradient and the sun's
/// wide glow, a field of small star quads for the night, and a quad round the sun for its disc.
/// </summary>
/// <remarks>
/// A software renderer pays for every sky pixel the shader works out; a dome coloured per vertex
/// costs each pixel one interpolated colour. The colours are worked out on the CPU, and again only
/// when the sky or the sun changes. The rings crowd the horizon, where the gradient bends most.
/// Everything is on the unit sphere round the eye; the renderer scales it out to the far plane.
/// </remarks>
public sealed class SkyDome
{
    /// <summary>Segments round the dome.</summary>
    public const int Segments = 48;

    /// <summary>Half the side of the sun's quad at unit distance: the glow is under 1/255 past it.</summary>
    public const float SunQuadHalfSize = 0.56f;

    /// <summary>Stars over the sky above the horizon.</summary>
    public const int StarCount = 5500;

    // Ring heights (sine of the elevation), dense at the horizon; below it the gradient ends by −1/6.
    private static readonly float[] RingHeights =
    [
        -1f, -0.5f, -0.25f, -0.17f, -0.11f, -0.065f, -0.035f, -0.015f, -0.005f,
        0f, 0.004f, 0.012f, 0.03f, 0.06f, 0.1f, 0.16f, 0.24f, 0.34f, 0.46f, 0.6f, 0.75f, 0.88f, 0.97f, 1f,
    ];

    private readonly Color[] _domeColors;
    private (Color Top, Color Horizon, Color Ground, Vector3 Sun, Color SunColor) _painted;
    private Vector3 _sunQuadFor = new(float.NaN);

    public SkyDome()
    {
        (Dome, DomePatches) = BuildDome(out _domeColors);
        (Stars, StarPatches) = BuildStars();
        var corners = new Vector3[4];
        Sun = new Mesh(corners, [0, 1, 2, 0, 2, 3], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], null, null, "sun quad");
    }

    /// <summary>The dome, coloured by <see cref="Paint"/>.</summary>
    public Mesh Dome { get; }

    /// <summary>The dome's triangles by patch of sky, as <see cref="StarPatches"/>.</summary>
    public MeshPatch[] DomePatches { get; }

    /// <summary>The stars: a quad each, its colour its brightness, its UVs a round point's picture.</summary>
    public Mesh Stars { get; }

    /// <summary>
    /// The stars' triangles by patch of sky (a range of bearings and heights each, with its box on
    /// the unit sphere), so that the patches out of view are never sent: a view sees a fifth of the sky.
    /// </summary>
    public MeshPatch[] StarPatches { get; }

    /// <summary>A quad facing the eye round the direction of the sun, placed by <see cref="Paint"/>.</summary>
    public Mesh Sun { get; }

    /// <summary>
    /// Colours the dome and places the sun's quad, if the sky or the sun has changed since the last
    /// time; <paramref name="sunDirection"/> is the way sunlight travels (the sun is the other way).
    /// </summary>
    public void Paint(Color top, Color horizon, Color ground, Vector3 sunDirection, Color sunColor)
    {
        var key = (top, horizon, ground, sunDirection, sunColor);
        if (key == _painted)
        {
            return;
        }
        _painted = key;
        var towardsSun = -Vector3.Normalize(sunDirection);
        var positions = Dome.Positions;
        for (var i = 0; i < positions.Length; i++)
        {
            _domeColors[i] = ColorAt(positions[i], top, horizon, ground, towardsSun, sunColor);
        }
        Dome.MarkChanged();
        if (towardsSun != _sunQuadFor)
        {
            PlaceSunQuad(towardsSun);
            _sunQuadFor = towardsSun;
        }
    }

    /// <summary>The dome's colour in <paramref name="direction"/>: the gradient and the sun's widest glow.</summary>
    public static Color ColorAt(Vector3 direction, Color top, Color horizon, Color ground, Vector3 towardsSun, Color sunColor)
    {
        var d = Vector3.Normalize(direction);
        var c = d.Y >= 0f
            ? Color.Lerp(horizon, top, MathF.Pow(d.Y, 0.55f))
            : Color.Lerp(horizon, ground, MathF.Pow(MathF.Min(1f, -d.Y * 6f), 0.6f));
        var s = MathF.Max(Vector3.Dot(d, towardsSun), 0f);
        var s4 = s * s * s * s;
        return new Color(
            MathUtil.Clamp01(c.R + sunColor.R * s4 * 0.08f),
            MathUtil.Clamp01(c.G + sunColor.G * s4 * 0.08f),
            MathUtil.Clamp01(c.B + sunColor.B * s4 * 0.08f));
    }

    private void PlaceSunQuad(Vector3 towardsSun)
    {
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(towardsSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY, towardsSun)) * SunQuadHalfSize;
        var up = Vector3.Cross(towardsSun, side);
        var p = Sun.Positions;
        p[0] = towardsSun - side - up;
        p[1] = towardsSun - side + up;
        p[2] = towardsSun + side + up;
        p[3] = towardsSun + side - up;
        for (var i = 0; i < 4; i++)
        {
            Sun.Normals[i] = -towardsSun;
        }
        Sun.MarkChanged();
    }

    private static (Mesh Dome, MeshPatch[] Patches) BuildDome(out Color[] colors)
    {
        var rings = RingHeights.Length;
        var row = Segments + 1;
        var positions = new Vector3[rings * row];
        var normals = new Vector3[positions.Length];
        colors = new Color[positions.Length];
        for (var r = 0; r < rings; r++)
        {
            var y = RingHeights[r];
            var radius = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            for (var s = 0; s <= Segments; s++)
            {
                var theta = MathF.Tau * s / Segments;
                var p = new Vector3(radius * MathF.Cos(theta), y, radius * MathF.Sin(theta));
                positions[r * row + s] = p;
                // Seen from inside: the normals face the eye.
                normals[r * row + s] = -p;
            }
        }
        var indices = new List<int>(rings * Segments * 6);
        for (var r = 0; r < rings - 1; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var a = r * row + s;
                // Clockwise seen from inside, the side the eye is on.
                indices.AddRange([a, a + row + 1, a + 1, a, a + row, a + row + 1]);
            }
        }
        var (ordered, patches) = GroupBySkyPatch(positions, [.. indices]);
        return (new Mesh(positions, ordered, normals, colors, null, "sky dome"), patches);
    }

    /// <summary>
    /// Stars spread evenly over the sky above the horizon from a fixed sequence (the same sky every
    /// night), each a little quad; fainter towards the horizon, gone below it.
    /// </summary>
    private static (Mesh Stars, MeshPatch[] Patches) BuildStars()
    {
        // A star's half size: its point covers about 1.6 pixels of a 1280-pixel-wide, 60° view.
        const float half = 0.0011f;
        var positions = new Vector3[StarCount * 4];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var uvs = new Vector2[positions.Length];
        var indices = new int[StarCount * 6];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < StarCount; i++)
        {
            // A Fibonacci spiral over the upper hemisphere, jittered by a hash so no pattern shows.
            var y = 0.02f + 0.98f * (i + Hash(i, 1)) / StarCount;
            var radius = MathF.Sqrt(1f - y * y);
            var theta = golden * i + Hash(i, 2) * 0.4f;
            var d = new Vector3(radius * MathF.Cos(theta), y, radius * MathF.Sin(theta));
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)) * half;
            var up = Vector3.Cross(d, side);
            var twinkle = (0.45f + 0.55f * Hash(i, 3)) * SmoothStep(0.02f, 0.25f, y);
            var c = new Color(0.9f * twinkle, 0.93f * twinkle, twinkle);
            var v = i * 4;
            positions[v] = d - side - up;
            positions[v + 1] = d - side + up;
            positions[v + 2] = d + side + up;
            positions[v + 3] = d + side - up;
            uvs[v] = new Vector2(0f, 1f);
            uvs[v + 1] = new Vector2(0f, 0f);
            uvs[v + 2] = new Vector2(1f, 0f);
            uvs[v + 3] = new Vector2(1f, 1f);
            for (var k = 0; k < 4; k++)
            {
                normals[v + k] = -d;
                colors[v + k] = c;
            }
            var t = i * 6;
            // Clockwise seen from the eye at the centre.
            indices[t] = v;
            indices[t + 1] = v + 2;
            indices[t + 2] = v + 1;
            indices[t + 3] = v;
            indices[t + 4] = v + 3;
            indices[t + 5] = v + 2;
        }
        var (ordered, patches) = GroupBySkyPatch(positions, indices);
        return (new Mesh(positions, ordered, normals, colors, uvs, "stars"), patches);
    }

    /// <summary>Bearings round the sky and bands of height the sky's quads are grouped in.</summary>
    private const int SkyBearings = 16, SkyBands = 4;

    /// <summary>
    /// The quads (six indices each) reordered patch by patch, and each patch's range and box; a quad
    /// goes by the bearing and height of its middle.
    /// </summary>
    private static (int[] Indices, MeshPatch[] Patches) GroupBySkyPatch(Vector3[] positions, int[] indices)
    {
        var quads = indices.Length / 6;
        var patchOf = new int[quads];
        var counts = new int[SkyBearings * SkyBands];
        for (var q = 0; q < quads; q++)
        {
            var d = Vector3.Zero;
            for (var k = 0; k < 6; k++)
            {
                d += positions[indices[q * 6 + k]];
            }
            var bearing = (int)((MathF.Atan2(d.Z, d.X) / MathF.Tau + 0.5f) * SkyBearings) % SkyBearings;
            var band = Math.Min(SkyBands - 1, (int)(MathF.Max(0f, d.Y / 6f) * SkyBands));
            patchOf[q] = band * SkyBearings + bearing;
            counts[patchOf[q]]++;
        }
        var start = new int[counts.Length];
        for (var p = 1; p < counts.Length; p++)
        {
            start[p] = start[p - 1] + counts[p - 1];
        }
        var next = (int[])start.Clone();
        var ordered = new int[indices.Length];
        for (var q = 0; q < quads; q++)
        {
            Array.Copy(indices, q * 6, ordered, next[patchOf[q]]++ * 6, 6);
        }
        var patches = new List<MeshPatch>();
        for (var p = 0; p < counts.Length; p++)
        {
            if (counts[p] == 0)
            {
                continue;
            }
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = start[p] * 6; i < (start[p] + counts[p]) * 6; i++)
            {
                min = Vector3.Min(min, positions[ordered[i]]);
                max = Vector3.Max(max, positions[ordered[i]]);
            }
            patches.Add(new MeshPatch(start[p] * 6, counts[p] * 6, Bounds.FromMinMax(min, max)));
        }
        return (ordered, [.. patches]);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = MathUtil.Clamp01((x - from) / (to - from));
        return t * t * (3f - 2f * t);
    }

    /// <summary>A fixed hash of (i, salt) in [0, 1).</summary>
    private static float Hash(int i, int salt)
    {
        var h = (uint)i * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }
}
