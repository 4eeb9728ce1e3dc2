/*
 * Computes the loading picture from arithmetic alone and keeps it for later reads. The first read
 * of Background makes the picture, with Supersampled averaging four nearby results of Shade, which
 * picks the colour at one point. Coordinates are fractions of the picture, with v growing
 * downwards, and Shade works from back to front so that nearer layers replace farther ones.
 */
using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>The loading screen's picture, drawn in code: a dusk sky, hills, and a road running to the horizon.</summary>
internal static class LoadingArt
{
    private static Picture? _background;

    // Four samples a pixel smooth the hill and road edges.
    public static Picture Background => _background ??= Picture.FromFunction(960, 540, Supersampled, "loading background");

    private static Color Supersampled(float u, float v)
    {
        // A quarter of a pixel each way; 960 and 540 repeat the picture's size and must change
        // with it.
        const float du = 0.25f / 960f;
        const float dv = 0.25f / 540f;
        var a = Shade(u - du, v - dv);
        var b = Shade(u + du, v - dv);
        var c = Shade(u - du, v + dv);
        var d = Shade(u + du, v + dv);
        return new Color((a.R + b.R + c.R + d.R) * 0.25f, (a.G + b.G + c.G + d.G) * 0.25f, (a.B + b.B + c.B + d.B) * 0.25f);
    }

    private static readonly Color SkyTop = Color.FromHex("#1B2A4A");
    private static readonly Color SkyMid = Color.FromHex("#5B4A7A");
    private static readonly Color Horizon = Color.FromHex("#F2A25C");
    private static readonly Color FarHills = Color.FromHex("#3C3350");
    private static readonly Color NearHills = Color.FromHex("#2A2638");
    private static readonly Color Ground = Color.FromHex("#1E1C26");
    private static readonly Color Asphalt = Color.FromHex("#2B2B31");
    private static readonly Color Paint = Color.FromHex("#E8D9A8");

    private static Color Shade(float u, float v)
    {
        const float horizon = 0.62f;
        if (v < horizon)
        {
            var t = v / horizon;
            var sky = t < 0.6f ? Color.Lerp(SkyTop, SkyMid, t / 0.6f) : Color.Lerp(SkyMid, Horizon, (t - 0.6f) / 0.4f);
            // The sun sits low, just right of the road's vanishing point.
            var dx = (u - 0.58f) * 1.78f;
            var dy = v - (horizon - 0.03f);
            var d = MathF.Sqrt(dx * dx + dy * dy);
            sky = Color.Lerp(sky, Color.FromHex("#FFE3A8"), MathUtil.Clamp01(1f - d / 0.05f) + 0.25f * MathF.Exp(-d * 9f));
            // Hills replace whatever is behind them, the sun included: at u = 0.58 this ridge is
            // at v of about 0.56, above the sun's centre at 0.59, so only the top of the disc
            // shows.
            var far = horizon - 0.05f - 0.03f * MathF.Sin(u * 9f + 1f) - 0.02f * MathF.Sin(u * 23f);
            if (v > far)
            {
                sky = FarHills;
            }
            var near = horizon - 0.02f - 0.025f * MathF.Sin(u * 5f + 3f);
            if (v > near)
            {
                sky = NearHills;
            }
            return sky;
        }
        // The road: a trapezoid from the vanishing point, with dashes that shorten towards it.
        var depth = (v - horizon) / (1f - horizon);
        var half = 0.01f + depth * 0.42f;
        var centre = 0.5f + 0.04f * (1f - depth) * (1f - depth);
        var off = MathF.Abs(u - centre);
        if (off > half)
        {
            return Color.Lerp(Ground, NearHills, (1f - depth) * 0.5f);
        }
        // Dividing by depth gives the perspective, and the 0.05 keeps z finite at the horizon. An
        // even whole part of 1.3z is paint: one dash covers depths of about 0.38 to 0.6, the next
        // only 0.21 to 0.275.
        var z = 1f / (depth + 0.05f);
        var dash = (int)(z * 1.3f) % 2 == 0;
        if (dash && off < half * 0.035f)
        {
            return Paint;
        }
        if (off > half * 0.9f && off < half * 0.95f)
        {
            return Paint * new Color(0.85f, 0.85f, 0.85f);
        }
        return Color.Lerp(Asphalt, Horizon * new Color(0.35f, 0.3f, 0.3f), (1f - depth) * 0.4f);
    }
}
