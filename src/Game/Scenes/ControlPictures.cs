using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>The pictures of the on-screen controls that change with their state, drawn in code.</summary>
public static class ControlPictures
{
    private const int Size = 128;

    private static Picture? _reverseOff;
    private static Picture? _reverseOn;

    /// <summary>The reverse button while reverse is off: a dark disc with a grey arrow pointing back (down).</summary>
    public static Picture ReverseOff => _reverseOff ??= Make("reverse off", new Color(0.12f, 0.14f, 0.17f, 0.78f), new Color(0.72f, 0.75f, 0.8f), null);

    /// <summary>The reverse button while reverse is on: an amber disc with a white arrow and a bright rim.</summary>
    public static Picture ReverseOn => _reverseOn ??= Make("reverse on", new Color(0.95f, 0.55f, 0.08f, 0.95f), Color.White, new Color(1f, 0.93f, 0.6f));

    private static Picture Make(string name, Color disc, Color arrow, Color? rim) =>
        Picture.FromFunction(Size, Size, (u, v) => Supersampled(u, v, disc, arrow, rim), name);

    // Four samples a pixel smooth the edges.
    private static Color Supersampled(float u, float v, Color disc, Color arrow, Color? rim)
    {
        const float d = 0.25f / Size;
        var sum = Vector4.Zero;
        sum += Premultiplied(Shade(u - d, v - d, disc, arrow, rim));
        sum += Premultiplied(Shade(u + d, v - d, disc, arrow, rim));
        sum += Premultiplied(Shade(u - d, v + d, disc, arrow, rim));
        sum += Premultiplied(Shade(u + d, v + d, disc, arrow, rim));
        sum *= 0.25f;
        return sum.W <= 0f ? Color.Clear : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W);
    }

    private static Vector4 Premultiplied(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static Color Shade(float u, float v, Color disc, Color arrow, Color? rim)
    {
        var x = u - 0.5f;
        var y = v - 0.5f;
        var r = MathF.Sqrt(x * x + y * y);
        if (r > 0.48f)
        {
            return Color.Clear;
        }
        if (rim is Color ring && r > 0.42f)
        {
            return ring;
        }
        // A bold arrow pointing down the screen: backwards. The shaft from above the centre, the head below.
        var shaft = MathF.Abs(x) < 0.07f && y > -0.26f && y < 0.06f;
        var head = y >= 0.02f && y < 0.28f && MathF.Abs(x) < (0.28f - y) * 0.95f;
        return shaft || head ? arrow : disc;
    }
}
