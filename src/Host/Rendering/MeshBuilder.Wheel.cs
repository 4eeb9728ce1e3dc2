using System.Numerics;

namespace TruckGame.Host;

public static partial class MeshBuilder
{
    /// <summary>
    /// A wheel around the X axis (its axle), centred on the origin: a tyre of <paramref name="radius"/>
    /// and <paramref name="width"/> with <paramref name="treadBlocks"/> raised tread blocks and a lighter rim.
    /// </summary>
    public static Mesh Wheel(float radius, float width, int treadBlocks = 16, Color? tyreColor = null, Color? rimColor = null)
    {
        var tyre = tyreColor ?? new Color(0.09f, 0.09f, 0.1f);
        var rim = rimColor ?? new Color(0.72f, 0.73f, 0.75f);
        treadBlocks = Math.Max(4, treadBlocks);
        var groove = radius * 0.045f;
        var inner = radius - groove;
        var d = new MeshData();
        var half = width * 0.5f;
        var segments = treadBlocks * 2;

        // The tread: block faces at the full radius, grooves between them, with the block walls.
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var r = i % 2 == 0 ? radius : inner;
            // Blocks run across most of the tyre; grooves stay at the inner radius.
            AddTreadPatch(d, a0, a1, r, half, tyre);
            if (i % 2 == 0)
            {
                AddTreadWall(d, a0, inner, radius, half, tyre, -1f);
                AddTreadWall(d, a1, inner, radius, half, tyre, 1f);
            }
        }

        // Sidewalls: an annulus from the rim out to the inner tread radius on each side.
        var rimRadius = radius * 0.62f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var n = new Vector3(side, 0f, 0f);
            AddRing(d, n * half, n, rimRadius, inner, segments, tyre);
            // The rim: a slightly recessed disc with a darker hub ring and five round studs.
            var inset = n * (half - width * 0.08f);
            AddDisc(d, inset, n, rimRadius, segments, rim);
            AddRing(d, inset + n * 0.002f, n, rimRadius * 0.28f, rimRadius * 0.4f, segments, rim * new Color(0.6f, 0.6f, 0.62f));
            for (var s = 0; s < 5; s++)
            {
                var a = MathF.Tau * s / 5f;
                AddDisc(d, inset + n * 0.004f + Radial(a) * rimRadius * 0.62f, n, rimRadius * 0.08f, 8, rim * new Color(0.45f, 0.45f, 0.48f));
            }
            // The rim's inner lip joins the disc to the sidewall.
            AddBand(d, rimRadius, side * half, side * (half - width * 0.08f), segments, rim * new Color(0.8f, 0.8f, 0.82f));
        }
        return d.ToMesh("wheel");
    }

    private static Vector3 Radial(float angle) => new(0f, MathF.Cos(angle), MathF.Sin(angle));

    private static void AddTreadPatch(MeshData d, float a0, float a1, float r, float half, Color color)
    {
        var p0 = Radial(a0);
        var p1 = Radial(a1);
        var i0 = d.AddVertex(p0 * r + new Vector3(-half, 0f, 0f), p0, color);
        var i1 = d.AddVertex(p0 * r + new Vector3(half, 0f, 0f), p0, color);
        var i2 = d.AddVertex(p1 * r + new Vector3(half, 0f, 0f), p1, color);
        var i3 = d.AddVertex(p1 * r + new Vector3(-half, 0f, 0f), p1, color);
        d.AddQuad(i0, i1, i2, i3, Radial((a0 + a1) * 0.5f));
    }

    private static void AddTreadWall(MeshData d, float angle, float r0, float r1, float half, Color color, float facing)
    {
        var p = Radial(angle);
        // The wall faces along the direction of turning away from the block.
        var n = new Vector3(0f, -MathF.Sin(angle), MathF.Cos(angle)) * facing;
        var i0 = d.AddVertex(p * r0 + new Vector3(-half, 0f, 0f), n, color);
        var i1 = d.AddVertex(p * r0 + new Vector3(half, 0f, 0f), n, color);
        var i2 = d.AddVertex(p * r1 + new Vector3(half, 0f, 0f), n, color);
        var i3 = d.AddVertex(p * r1 + new Vector3(-half, 0f, 0f), n, color);
        d.AddQuad(i0, i1, i2, i3, n);
    }

    private static void AddDisc(MeshData d, Vector3 center, Vector3 normal, float radius, int segments, Color color)
    {
        var (u, v) = Perpendiculars(normal);
        var c = d.AddVertex(center, normal, color, new Vector2(0.5f, 0.5f));
        var first = d.Positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            d.AddVertex(center + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius, normal, color);
        }
        for (var i = 0; i < segments; i++)
        {
            d.AddTriangle(c, first + i, first + i + 1, normal);
        }
    }

    private static void AddRing(MeshData d, Vector3 center, Vector3 normal, float inner, float outer, int segments, Color color)
    {
        var (u, v) = Perpendiculars(normal);
        var first = d.Positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var dir = u * MathF.Cos(a) + v * MathF.Sin(a);
            d.AddVertex(center + dir * inner, normal, color);
            d.AddVertex(center + dir * outer, normal, color);
        }
        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            d.AddQuad(a, a + 1, a + 3, a + 2, normal);
        }
    }

    // A band around the X axis at radius r between x0 and x1, facing the axle (the inside of a rim lip).
    private static void AddBand(MeshData d, float r, float x0, float x1, int segments, Color color)
    {
        var first = d.Positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var p = Radial(MathF.Tau * i / segments);
            d.AddVertex(p * r + new Vector3(x0, 0f, 0f), -p, color);
            d.AddVertex(p * r + new Vector3(x1, 0f, 0f), -p, color);
        }
        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            d.AddQuad(a, a + 1, a + 3, a + 2, -Radial(MathF.Tau * (i + 0.5f) / segments));
        }
    }
}
