/*
 * Turns an icon value into a few filled shapes on a painter, with no image files and nothing kept
 * between calls. Paint finds the centre and half-side of the largest centred square, wraps them
 * with the painter and colour in a Pen, and picks the shapes in a switch. Pen's methods take
 * coordinates in units of that half-side and convert them to the rectangle's pixels, so one set of
 * numbers serves every size. Shapes go out in call order, so details laid over a body must come
 * after it.
 */
using System.Numerics;

namespace TruckGame.Host;

/// <summary>Draws the <see cref="Icon"/> shapes with painter primitives, scaled into a rectangle.</summary>
/// <remarks>Each icon is drawn in a square of side <c>min(width, height)</c> centred in the rectangle (top-left origin, y down).</remarks>
public static class IconPainter
{
    /// <summary>Draws <paramref name="icon"/> centred in <paramref name="rect"/> in <paramref name="color"/>.</summary>
    public static void Paint(IPainter2D painter, Icon icon, in Rect rect, Color color)
    {
        // Half the shorter side, which is one icon unit: a 40 × 20 rectangle gives 10, so an x of
        // 0.5 lands 5 to the right of the centre.
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // An empty or negative rectangle draws nothing; a value without a case in the switch draws
        // nothing either.
        if (r <= 0f || icon == Icon.None)
        {
            return;
        }
        var c = rect.Center;
        var p = new Pen(painter, c, r, color);
        switch (icon)
        {
            case Icon.Pause:
                p.Box(-0.45f, -0.6f, 0.3f, 1.2f, 0.08f);
                p.Box(0.15f, -0.6f, 0.3f, 1.2f, 0.08f);
                break;
            case Icon.Play:
                p.Tri(-0.4f, -0.62f, 0.65f, 0f, -0.4f, 0.62f);
                break;
            case Icon.Home:
                p.Tri(-0.8f, -0.05f, 0f, -0.8f, 0.8f, -0.05f);
                // The walls start at −0.1, just above the roof's lower edge at −0.05, so the
                // overlap leaves no seam.
                p.Box(-0.55f, -0.1f, 1.1f, 0.8f, 0f);
                break;
            case Icon.Retry:
                // Sweeps 280 of 360 degrees; the gap leaves room for the arrowhead.
                p.Arc(0.5f, 0.68f, 40f, 320f);
                p.Tri(-0.05f, -0.95f, 0.45f, -0.6f, -0.05f, -0.25f);
                break;
            case Icon.SoundOn:
            case Icon.SoundOff:
                p.Box(-0.75f, -0.25f, 0.3f, 0.5f, 0f);
                // The cone has four corners, so it is split along a diagonal into two triangles
                // that share the edge from (−0.5, −0.25) to (−0.1, 0.65).
                p.Tri(-0.5f, -0.25f, -0.1f, -0.65f, -0.1f, 0.65f);
                p.Tri(-0.5f, -0.25f, -0.1f, 0.65f, -0.5f, 0.25f);
                if (icon == Icon.SoundOn)
                {
                    p.Arc(0.3f, 0.42f, 45f, 135f);
                    p.Arc(0.6f, 0.72f, 45f, 135f);
                }
                else
                {
                    p.Line(0.15f, -0.35f, 0.75f, 0.35f, 0.14f);
                    p.Line(0.15f, 0.35f, 0.75f, -0.35f, 0.14f);
                }
                break;
            case Icon.ArrowLeft:
                p.Arrow(new Vector2(-1f, 0f));
                break;
            case Icon.ArrowRight:
                p.Arrow(new Vector2(1f, 0f));
                break;
            case Icon.ArrowUp:
                p.Arrow(new Vector2(0f, -1f));
                break;
            case Icon.ArrowDown:
                p.Arrow(new Vector2(0f, 1f));
                break;
            case Icon.SteeringWheel:
                p.Arc(0.78f, 0.98f, 0f, 360f);
                p.Dot(0f, 0f, 0.24f);
                // The spokes end about 0.82 from the centre, inside the rim's band of 0.78 to
                // 0.98, so they join it without sticking out.
                p.Line(0f, 0f, -0.82f, 0.1f, 0.16f);
                p.Line(0f, 0f, 0.82f, 0.1f, 0.16f);
                p.Line(0f, 0f, 0f, 0.82f, 0.16f);
                break;
            case Icon.Camera:
                p.Box(-0.8f, -0.45f, 1.6f, 1.05f, 0.15f);
                p.Box(-0.3f, -0.65f, 0.6f, 0.3f, 0.05f);
                // The lens lies on the body, so in the body's own colour it would not show; hence
                // the darker shade.
                p.Arc(0.22f, 0.36f, 0f, 360f, true);
                break;
            case Icon.Horn:
                p.Box(-0.8f, -0.18f, 0.5f, 0.36f, 0.04f);
                p.Tri(-0.35f, -0.12f, 0.75f, -0.6f, 0.75f, 0.6f);
                p.Tri(-0.35f, -0.12f, 0.75f, 0.6f, -0.35f, 0.12f);
                break;
            case Icon.Gear:
                // Eight teeth, 45 degrees apart, run from 0.5 to 0.92; the ring reaches 0.7,
                // covers their roots and leaves the hub open.
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    p.Line(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f, MathF.Cos(a) * 0.92f, MathF.Sin(a) * 0.92f, 0.28f);
                }
                p.Arc(0.22f, 0.7f, 0f, 360f);
                break;
            case Icon.Star:
                p.Star(0.95f, 0.4f);
                break;
            case Icon.Lock:
                p.Arc(0.3f, 0.46f, -90f, 90f);
                // The legs sit at 0.38, the middle of the shackle's band of 0.3 to 0.46, and are
                // as wide as it, 0.16.
                p.Line(-0.38f, -0.3f, -0.38f, 0.0f, 0.16f);
                p.Line(0.38f, -0.3f, 0.38f, 0.0f, 0.16f);
                p.Box(-0.6f, -0.05f, 1.2f, 0.85f, 0.12f);
                break;
            case Icon.Coin:
                p.Dot(0f, 0f, 0.9f);
                p.Arc(0.62f, 0.72f, 0f, 360f, true);
                break;
            case Icon.Close:
                p.Line(-0.6f, -0.6f, 0.6f, 0.6f, 0.22f);
                p.Line(-0.6f, 0.6f, 0.6f, -0.6f, 0.22f);
                break;
            case Icon.Check:
                p.Line(-0.65f, 0.05f, -0.2f, 0.5f, 0.22f);
                p.Line(-0.2f, 0.5f, 0.7f, -0.5f, 0.22f);
                break;
            case Icon.Spinner:
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    // Dot 0 is at the top and the rest follow clockwise, with opacity rising from
                    // 0.25 to 1 at dot 7. No time enters here, so the picture is the same on each
                    // call.
                    p.Dot(MathF.Sin(a) * 0.72f, -MathF.Cos(a) * 0.72f, 0.16f, 0.25f + 0.75f * i / 7f);
                }
                break;
            case Icon.Pedal:
                p.Box(-0.45f, -0.85f, 0.9f, 1.7f, 0.2f);
                break;
        }
    }

    // Draws in the icon's own units: the square from (−1, −1) to (1, 1) about the centre, y down.
    private readonly struct Pen(IPainter2D painter, Vector2 center, float radius, Color color)
    {
        private Vector2 At(float x, float y) => center + new Vector2(x, y) * radius;

        /// <summary>
        /// Here x and y are the top-left corner, not the centre; a rounding of 0 takes the plain
        /// rectangle call.
        /// </summary>
        public void Box(float x, float y, float w, float h, float round)
        {
            var rect = new Rect(center.X + x * radius, center.Y + y * radius, w * radius, h * radius);
            if (round > 0f)
            {
                painter.FillRoundedRect(rect, round * radius, color);
            }
            else
            {
                painter.FillRect(rect, color);
            }
        }

        public void Tri(float ax, float ay, float bx, float by, float cx, float cy) => painter.FillTriangle(At(ax, ay), At(bx, by), At(cx, cy), color);

        public void Line(float ax, float ay, float bx, float by, float width) => painter.Line(At(ax, ay), At(bx, by), width * radius, color);

        /// <summary>
        /// The alpha multiplies the colour's own, so a half-transparent colour stays so at the
        /// default of 1.
        /// </summary>
        public void Dot(float x, float y, float r, float alpha = 1f) => painter.Circle(At(x, y), r * radius, color.WithAlpha(color.A * alpha));

        public void Arc(float inner, float outer, float start, float end, bool darker = false) =>
            painter.Ring(center, inner * radius, outer * radius, darker ? color * new Color(0.55f, 0.55f, 0.55f) : color, start, end);

        /// <summary>
        /// Expects a unit vector, since the arrow's length and head width scale with it. For (1, 0)
        /// the tip is at (0.85, 0), the head's back corners at (0.05, ±0.7), and the shaft runs
        /// from (−0.8, 0) to the head's base.
        /// </summary>
        public void Arrow(Vector2 dir)
        {
            var side = new Vector2(-dir.Y, dir.X);
            var tip = dir * 0.85f;
            var baseCenter = dir * 0.05f;
            painter.FillTriangle(At(tip.X, tip.Y), At(baseCenter.X + side.X * 0.7f, baseCenter.Y + side.Y * 0.7f), At(baseCenter.X - side.X * 0.7f, baseCenter.Y - side.Y * 0.7f), color);
            var tail = -dir * 0.8f;
            painter.Line(At(tail.X, tail.Y), At(baseCenter.X, baseCenter.Y), 0.36f * radius, color);
        }

        public void Star(float outer, float inner)
        {
            for (var i = 0; i < 5; i++)
            {
                // Points are 72 degrees apart, and −90 puts the first at the top because y runs
                // down. The inner corners lie 36 degrees to either side, so neighbouring points
                // share one: −54 degrees for the first two.
                var a0 = (i * 72f - 90f) * MathUtil.Deg2Rad;
                var a1 = a0 + 36f * MathUtil.Deg2Rad;
                var a2 = a0 - 36f * MathUtil.Deg2Rad;
                var tip = At(MathF.Cos(a0) * outer, MathF.Sin(a0) * outer);
                var left = At(MathF.Cos(a1) * inner, MathF.Sin(a1) * inner);
                var right = At(MathF.Cos(a2) * inner, MathF.Sin(a2) * inner);
                // One triangle is the point itself, the next fills from its base to the centre;
                // five such pairs close the star.
                painter.FillTriangle(tip, left, right, color);
                painter.FillTriangle(center, left, right, color);
            }
        }
    }
}
