using System.Numerics;

namespace TruckGame.Content.Levels;

/// <summary>
/// Turns a road drawn as straight legs between corners into control points for the road's smooth
/// curve: each corner is rounded to its own radius (the points where the arc meets the legs and
/// its middle), long legs get points on the way so they stay straight, and the heights are laid
/// along the legs in proportion to distance.
/// </summary>
internal static class RoadKit
{
    /// <summary>Most metres between two control points on a straight leg.</summary>
    private const float LegStep = 30f;

    /// <summary>The control points of a road through <paramref name="corners"/>: x, height, z and the radius of the bend there (the ends' radii are ignored).</summary>
    /// <remarks>Each corner's height is the road's height at the middle of its bend; between corners the height runs evenly along the rounded road, so no bend climbs steeper than its legs.</remarks>
    public static Vector3[] Path(params (float X, float Y, float Z, float R)[] corners)
    {
        var n = corners.Length;
        var tangent = new float[n];
        var arc = new float[n];
        for (var i = 1; i < n - 1; i++)
        {
            var turn = Directions(corners, i).Turn;
            tangent[i] = corners[i].R * MathF.Tan(0.5f * turn);
            arc[i] = corners[i].R * turn;
        }
        // How far along the rounded road each corner's middle lies.
        var at = new float[n];
        for (var i = 1; i < n; i++)
        {
            at[i] = at[i - 1] + 0.5f * arc[i - 1] + Leg(corners, i) - tangent[i - 1] - tangent[i] + 0.5f * arc[i];
        }

        var points = new List<(Vector2 Plan, float Along)> { (new Vector2(corners[0].X, corners[0].Z), 0f) };
        for (var i = 1; i < n; i++)
        {
            var from = new Vector2(corners[i - 1].X, corners[i - 1].Z);
            var to = new Vector2(corners[i].X, corners[i].Z);
            var length = Leg(corners, i);
            var legFrom = tangent[i - 1];
            var legTo = length - tangent[i];
            if (legTo < legFrom - 1e-3f)
            {
                throw new ArgumentException($"The bends at ({corners[i - 1].X}, {corners[i - 1].Z}) and ({corners[i].X}, {corners[i].Z}) overlap: their radii are too large for the {length:0} m between them.", nameof(corners));
            }
            var steps = Math.Max(1, (int)MathF.Ceiling((legTo - legFrom) / LegStep));
            // The leg's first point is the last one already placed when the corner before it has no bend.
            for (var k = i == 1 || tangent[i - 1] <= 1e-3f ? 1 : 0; k <= steps; k++)
            {
                var d = legFrom + (legTo - legFrom) * k / steps;
                points.Add((Vector2.Lerp(from, to, d / length), at[i - 1] + 0.5f * arc[i - 1] + d - legFrom));
            }
            // A corner without a bend (a change of grade on a straight) is the leg's end already.
            if (i < n - 1 && tangent[i] > 1e-3f)
            {
                points.Add((Middle(corners, i), at[i]));
            }
        }
        var result = new Vector3[points.Count];
        for (var k = 0; k < points.Count; k++)
        {
            var (plan, along) = points[k];
            result[k] = new Vector3(plan.X, HeightAt(corners, at, along), plan.Y);
        }
        return result;
    }

    private static float Leg((float X, float Y, float Z, float R)[] c, int i) => new Vector2(c[i].X - c[i - 1].X, c[i].Z - c[i - 1].Z).Length();

    private static float HeightAt((float X, float Y, float Z, float R)[] c, float[] at, float along)
    {
        for (var i = 1; i < c.Length; i++)
        {
            if (along <= at[i] || i == c.Length - 1)
            {
                var t = at[i] > at[i - 1] ? Math.Clamp((along - at[i - 1]) / (at[i] - at[i - 1]), 0f, 1f) : 1f;
                return c[i - 1].Y + (c[i].Y - c[i - 1].Y) * t;
            }
        }
        return c[^1].Y;
    }

    private static (Vector2 In, Vector2 Out, float Turn) Directions((float X, float Y, float Z, float R)[] c, int i)
    {
        var din = Vector2.Normalize(new Vector2(c[i].X - c[i - 1].X, c[i].Z - c[i - 1].Z));
        var dout = Vector2.Normalize(new Vector2(c[i + 1].X - c[i].X, c[i + 1].Z - c[i].Z));
        var turn = MathF.Acos(Math.Clamp(Vector2.Dot(din, dout), -1f, 1f));
        return (din, dout, turn);
    }

    /// <summary>The middle of corner i's arc, in plan.</summary>
    private static Vector2 Middle((float X, float Y, float Z, float R)[] c, int i)
    {
        var (din, dout, turn) = Directions(c, i);
        var corner = new Vector2(c[i].X, c[i].Z);
        if (turn < 1e-3f)
        {
            return corner;
        }
        var inward = Vector2.Normalize(dout - din);
        var reach = c[i].R / MathF.Cos(0.5f * turn) - c[i].R;
        return corner + inward * reach;
    }
}
