using System.Numerics;

namespace TruckGame.Host;

/// <summary>Procedural meshes: boxes, cylinders, wheels with tread, terrain from a height grid, road strips.</summary>
/// <remarks>Every builder returns a new mesh, wound as <see cref="Mesh"/> describes, centred as its summary says.</remarks>
public static partial class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> centred on the origin, with flat faces.</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var c = color ?? Color.White;
        var h = size * 0.5f;
        var d = new MeshData();
        // Each face: outward normal n, and the two half-size axes; right × up must point along n.
        AddFace(d, Vector3.UnitX, h.X, new Vector3(0f, 0f, h.Z), new Vector3(0f, h.Y, 0f), c);
        AddFace(d, -Vector3.UnitX, h.X, new Vector3(0f, 0f, -h.Z), new Vector3(0f, h.Y, 0f), c);
        AddFace(d, Vector3.UnitY, h.Y, new Vector3(h.X, 0f, 0f), new Vector3(0f, 0f, h.Z), c);
        AddFace(d, -Vector3.UnitY, h.Y, new Vector3(-h.X, 0f, 0f), new Vector3(0f, 0f, h.Z), c);
        AddFace(d, Vector3.UnitZ, h.Z, new Vector3(-h.X, 0f, 0f), new Vector3(0f, h.Y, 0f), c);
        AddFace(d, -Vector3.UnitZ, h.Z, new Vector3(h.X, 0f, 0f), new Vector3(0f, h.Y, 0f), c);
        return d.ToMesh("box");
    }

    private static void AddFace(MeshData d, Vector3 normal, float distance, Vector3 a, Vector3 b, Color color)
    {
        var center = normal * distance;
        var n = normal;
        var i0 = d.AddVertex(center - a - b, n, color, new Vector2(0f, 1f));
        var i1 = d.AddVertex(center - a + b, n, color, new Vector2(0f, 0f));
        var i2 = d.AddVertex(center + a + b, n, color, new Vector2(1f, 0f));
        var i3 = d.AddVertex(center + a - b, n, color, new Vector2(1f, 1f));
        d.AddQuad(i0, i1, i2, i3, n);
    }

    /// <summary>A cylinder along the Y axis, centred on the origin, with capped ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, Color? color = null)
    {
        var d = new MeshData();
        AddTube(d, Vector3.UnitY, radius, height, Math.Max(3, segments), color ?? Color.White, caps: true);
        return d.ToMesh("cylinder");
    }

    /// <summary>An open tube along the Y axis, centred on the origin: a cylinder without its end caps, for where both ends are hidden.</summary>
    public static Mesh Tube(float radius, float height, int segments = 24, Color? color = null)
    {
        var d = new MeshData();
        AddTube(d, Vector3.UnitY, radius, height, Math.Max(3, segments), color ?? Color.White, caps: false);
        return d.ToMesh("tube");
    }

    /// <summary>Adds a capped tube of <paramref name="radius"/> along <paramref name="axis"/> (a unit axis), centred on the origin.</summary>
    private static void AddTube(MeshData d, Vector3 axis, float radius, float length, int segments, Color color, bool caps, Vector3 offset = default, Color? capColor = null)
    {
        var (u, v) = Perpendiculars(axis);
        var half = axis * (length * 0.5f);
        var ring0 = d.Positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var radial = u * MathF.Cos(a) + v * MathF.Sin(a);
            var uv = (float)i / segments;
            d.AddVertex(offset + radial * radius - half, radial, color, new Vector2(uv, 1f));
            d.AddVertex(offset + radial * radius + half, radial, color, new Vector2(uv, 0f));
        }
        for (var i = 0; i < segments; i++)
        {
            var a = ring0 + i * 2;
            var mid = (i + 0.5f) * MathF.Tau / segments;
            var outward = u * MathF.Cos(mid) + v * MathF.Sin(mid);
            d.AddQuad(a, a + 1, a + 3, a + 2, outward);
        }
        if (!caps)
        {
            return;
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var n = axis * side;
            var cc = capColor ?? color;
            var center = d.AddVertex(offset + half * side, n, cc, new Vector2(0.5f, 0.5f));
            var first = d.Positions.Count;
            for (var i = 0; i <= segments; i++)
            {
                var a = i * MathF.Tau / segments;
                var radial = u * MathF.Cos(a) + v * MathF.Sin(a);
                d.AddVertex(offset + radial * radius + half * side, n, cc, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
            }
            for (var i = 0; i < segments; i++)
            {
                d.AddTriangle(center, first + i, first + i + 1, n);
            }
        }
    }

    private static (Vector3 U, Vector3 V) Perpendiculars(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (u, v);
    }

    /// <summary>A UV sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, Color? color = null)
    {
        var c = color ?? Color.White;
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var d = new MeshData();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                d.AddVertex(n * radius, n, c, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = r * row + s;
                var outward = d.Normals[a] + d.Normals[a + row + 1];
                if (r != 0)
                {
                    d.AddTriangle(a, a + 1, a + row + 1, outward);
                }
                if (r != rings - 1)
                {
                    d.AddTriangle(a, a + row + 1, a + row, outward);
                }
            }
        }
        return d.ToMesh("sphere");
    }

    /// <summary>A flat quad in the XZ plane facing +Y, centred on the origin.</summary>
    public static Mesh Plane(float width, float depth, Color? color = null)
    {
        var d = new MeshData();
        AddFace(d, Vector3.UnitY, 0f, new Vector3(width * 0.5f, 0f, 0f), new Vector3(0f, 0f, depth * 0.5f), color ?? Color.White);
        return d.ToMesh("plane");
    }

    /// <summary>A quad in the XY plane facing −Z (towards a camera looking along +Z), centred on the origin, with UVs.</summary>
    public static Mesh Quad(float width, float height, Color? color = null)
    {
        var d = new MeshData();
        AddFace(d, -Vector3.UnitZ, 0f, new Vector3(width * 0.5f, 0f, 0f), new Vector3(0f, height * 0.5f, 0f), color ?? Color.White);
        return d.ToMesh("quad");
    }

    /// <summary>A ring (torus) in the XY plane around the Z axis: a cab steering wheel's rim.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 24, int tubeSegments = 8, Color? color = null)
    {
        var c = color ?? Color.White;
        segments = Math.Max(3, segments);
        tubeSegments = Math.Max(3, tubeSegments);
        var d = new MeshData();
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            for (var j = 0; j <= tubeSegments; j++)
            {
                var b = MathF.Tau * j / tubeSegments;
                var n = dir * MathF.Cos(b) + Vector3.UnitZ * MathF.Sin(b);
                d.AddVertex(dir * radius + n * tubeRadius, n, c, new Vector2((float)i / segments, (float)j / tubeSegments));
            }
        }
        var row = tubeSegments + 1;
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < tubeSegments; j++)
            {
                var a = i * row + j;
                var outward = d.Normals[a] + d.Normals[a + row + 1];
                d.AddQuad(a, a + 1, a + row + 1, a + row, outward);
            }
        }
        return d.ToMesh("torus");
    }

    /// <summary>One mesh holding all of <paramref name="parts"/>, each moved by its matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "combined")
    {
        var d = new MeshData();
        foreach (var (mesh, m) in parts)
        {
            var baseIndex = d.Positions.Count;
            Matrix4x4.Invert(m, out var inv);
            var normalMatrix = Matrix4x4.Transpose(inv);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                d.AddVertex(Vector3.Transform(mesh.Positions[i], m), n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY,
                    mesh.Colors?[i] ?? Color.White, mesh.UVs?[i] ?? default);
            }
            // A mirroring matrix turns the winding inside out; swap two corners to keep fronts outside.
            var mirrored = m.GetDeterminant() < 0f;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                d.Indices.Add(baseIndex + mesh.Indices[t]);
                d.Indices.Add(baseIndex + mesh.Indices[mirrored ? t + 2 : t + 1]);
                d.Indices.Add(baseIndex + mesh.Indices[mirrored ? t + 1 : t + 2]);
            }
        }
        return d.ToMesh(name);
    }
}

/// <summary>Which markings a road strip carries.</summary>
public enum RoadMarkings
{
    /// <summary>Plain asphalt.</summary>
    None,
    /// <summary>White edge lines.</summary>
    Edges,
    /// <summary>White edge lines and a dashed centre line.</summary>
    EdgesAndDashedCentre,
}
