/*
 * Builds the flare's picture once, on first use, and shares it among the additive, unlit materials
 * made here, one new material per call.
 */
namespace TruckGame.Host;

/// <summary>The lens flare's picture, drawn in code: a hot core, a soft glow and two faint rings.</summary>
internal static class FlarePicture
{
    private static Picture? _picture;

    public static Picture Picture => _picture ??= Picture.FromFunction(128, 128, static (u, v) =>
    {
        var dx = u - 0.5f;
        var dy = v - 0.5f;
        // Doubling puts r at 0 in the centre, 1 at the middle of each edge and about 1.41 in the
        // corners.
        var r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        var core = MathF.Exp(-r * r * 60f);
        var glow = MathF.Exp(-r * r * 6f) * 0.45f;
        var ring1 = MathF.Exp(-MathF.Pow((r - 0.55f) * 18f, 2f)) * 0.18f;
        var ring2 = MathF.Exp(-MathF.Pow((r - 0.85f) * 24f, 2f)) * 0.10f;
        // The last factor is 1 up to r = 0.875 and 0 from r = 1, so the square's border stays
        // invisible.
        var a = MathUtil.Clamp01(core + glow + ring1 + ring2) * MathUtil.Clamp01((1f - r) * 8f);
        return new Color(1f, 1f, 1f, a);
    }, "lens flare");

    public static Material Material(Color color) => new(color, "lens flare")
    {
        Blend = BlendMode.Additive,
        Lit = false,
        Fogged = false,
        DoubleSided = true,
        MainPicture = Picture,
    };
}
