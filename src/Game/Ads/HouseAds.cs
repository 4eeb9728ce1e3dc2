/*
 * Builds a fixed list of ad creatives once, when the class is first initialised. Each creative
 * joins a backdrop (Daylight, Hills or Night) with a Truck, and the collection spreads run those
 * iterators to the end at that moment, so nothing is recomputed per ad. Each backdrop pulls in
 * RoadStrip, whose height has to agree with the wheel line in Truck. Shape order matters:
 * backdrops come first, and later shapes are meant to cover earlier ones.
 */
using TruckGame.Host.Ads;

namespace TruckGame.Ads;

/// <summary>
/// The house ads the offline network serves on the desktop: the game's own trucks and levels,
/// drawn from shapes in a unit box (x right, y down).
/// </summary>
public static class HouseAds
{
    /// <summary>
    /// These colours must stay above All. Static initialisers run in textual order, and building
    /// All already runs RoadStrip and Truck, which would read unset colours if the fields came
    /// later.
    /// </summary>
    private static readonly AdColor Tyre = AdColor.FromHex("#222222");
    private static readonly AdColor Hub = AdColor.FromHex("#9aa3ad");
    private static readonly AdColor Glass = AdColor.FromHex("#bfe3f5");
    private static readonly AdColor Road = AdColor.FromHex("#3b3f45");
    private static readonly AdColor Marking = AdColor.FromHex("#f2f2f2");
    private static readonly AdColor Crate = AdColor.FromHex("#b5793c");
    private static readonly AdColor CrateEdge = AdColor.FromHex("#7d5027");

    /// <summary>Every house ad, in the order the network may pick them.</summary>
    public static IReadOnlyList<AdCreative> All { get; } =
    [
        new("Heavy Hauler", "Unlock the biggest rig in the showroom", "Drive it",
            AdColor.FromHex("#12324a"), AdColor.FromHex("#e8632b"), AdColor.White,
            [.. Daylight(AdColor.FromHex("#6bbf59")), .. Truck(0.14f, 0.30f, 0.72f, AdColor.FromHex("#e8632b"), withCrates: true)],
            AdColor.FromHex("#8fd3ff")),
        new("Mountain Pass", "Twenty cargo runs against the clock", "Play now",
            AdColor.FromHex("#233d1f"), AdColor.FromHex("#3a9b4a"), AdColor.White,
            [.. Hills(), .. Truck(0.50f, 0.44f, 0.36f, AdColor.FromHex("#2f6fd6"), withCrates: true)],
            AdColor.FromHex("#a7dcf7")),
        new("Night Delivery", "Headlights on, cargo tight", "Drive tonight",
            AdColor.FromHex("#0b1020"), AdColor.FromHex("#f0b429"), AdColor.White,
            [.. Night(), .. Truck(0.18f, 0.34f, 0.60f, AdColor.FromHex("#8a8f98"), withCrates: false)],
            AdColor.FromHex("#141a33")),
        new("Keep It Steady", "Drop nothing and the coins are yours", "Load up",
            AdColor.FromHex("#3a2414"), AdColor.FromHex("#d94f4f"), AdColor.White,
            [.. Daylight(AdColor.FromHex("#d8b46a")), .. Truck(0.22f, 0.26f, 0.56f, AdColor.FromHex("#d94f4f"), withCrates: true)],
            AdColor.FromHex("#ffd9a0")),
    ];

    private static IEnumerable<AdShape> Daylight(AdColor ground)
    {
        yield return new(AdShapeKind.Circle, 0.80f, 0.06f, 0.14f, 0.22f, AdColor.FromHex("#ffe27a"));
        // The ground fills y 0.70 to 1 and precedes the road, which would otherwise be hidden
        // under it.
        yield return new(AdShapeKind.Rect, 0f, 0.70f, 1f, 0.30f, ground);
        foreach (var s in RoadStrip())
        {
            yield return s;
        }
    }

    private static IEnumerable<AdShape> Hills()
    {
        // The hill boxes run past the unit box, this one from x -0.10 to 0.60 and down to y 1.20;
        // the ground strip from y 0.74 covers their lower parts.
        yield return new(AdShapeKind.Circle, -0.10f, 0.30f, 0.70f, 0.90f, AdColor.FromHex("#4f8f3c"));
        yield return new(AdShapeKind.Circle, 0.40f, 0.20f, 0.80f, 1.10f, AdColor.FromHex("#3d7a30"));
        yield return new(AdShapeKind.Circle, 0.52f, 0.20f, 0.16f, 0.16f, AdColor.FromHex("#f2f6f7"));
        yield return new(AdShapeKind.Rect, 0f, 0.74f, 1f, 0.26f, AdColor.FromHex("#5b9e46"));
        foreach (var s in RoadStrip())
        {
            yield return s;
        }
    }

    private static IEnumerable<AdShape> Night()
    {
        yield return new(AdShapeKind.Circle, 0.78f, 0.08f, 0.12f, 0.20f, AdColor.FromHex("#f4f1d0"));
        yield return new(AdShapeKind.Circle, 0.32f, 0.12f, 0.02f, 0.03f, AdColor.FromHex("#ffffff"));
        yield return new(AdShapeKind.Circle, 0.55f, 0.20f, 0.02f, 0.03f, AdColor.FromHex("#ffffff"));
        yield return new(AdShapeKind.Rect, 0f, 0.70f, 1f, 0.30f, AdColor.FromHex("#1d2a1d"));
        foreach (var s in RoadStrip())
        {
            yield return s;
        }
        // Headlight beams ahead of the cab.
        yield return new(AdShapeKind.RoundedRect, 0.74f, 0.55f, 0.26f, 0.12f, AdColor.FromHex("#fff3a6").WithAlpha(90), 0.05f);
    }

    private static IEnumerable<AdShape> RoadStrip()
    {
        yield return new(AdShapeKind.Rect, 0f, 0.76f, 1f, 0.12f, Road);
        // Steps dash plus gap, 0.16, and draws only dashes that end inside the box: x = 0.04,
        // 0.20, 0.36, 0.52, 0.68 and 0.84, so six.
        for (var x = 0.04f; x + 0.08f <= 1f; x += 0.16f)
        {
            yield return new(AdShapeKind.Rect, x, 0.815f, 0.08f, 0.015f, Marking);
        }
    }

    /// <summary>A truck with a box trailer, its wheels on the road at y = 0.80, starting at <paramref name="x"/>.</summary>
    private static IEnumerable<AdShape> Truck(float x, float top, float length, AdColor paint, bool withCrates)
    {
        var wheelY = 0.80f;
        // Trailer, gap and cab take 0.68, 0.02 and 0.30 of the length, so the cab ends exactly at
        // x + length. For x 0.14 and length 0.72 the trailer is 0.4896, the cab starts at 0.644
        // and ends at 0.86.
        var trailer = length * 0.68f;
        var cabX = x + trailer + length * 0.02f;
        var cab = length * 0.30f;
        // This gives 0.76, the top edge of the road in RoadStrip; change the two together.
        var bodyBottom = wheelY - 0.04f;
        if (withCrates)
        {
            // Cargo on a flatbed: the thing the player must not drop.
            yield return new(AdShapeKind.Rect, x, bodyBottom - 0.06f, trailer, 0.06f, AdColor.FromHex("#4a4f57"));
            var crate = trailer / 3.2f;
            for (var i = 0; i < 3; i++)
            {
                var cx = x + 0.02f + i * (crate + 0.01f);
                // The middle crate is taller, its top at y 0.46 against 0.52 for its neighbours.
                // These heights ignore top, which moves only the cab when crates are carried.
                var h = i == 1 ? 0.24f : 0.18f;
                yield return new(AdShapeKind.Rect, cx, bodyBottom - 0.06f - h, crate, h, Crate);
                yield return new(AdShapeKind.Line, cx, bodyBottom - 0.06f - h, crate, h, CrateEdge, 0.012f);
            }
        }
        else
        {
            yield return new(AdShapeKind.RoundedRect, x, top, trailer, bodyBottom - top, AdColor.FromHex("#d7dce2"), 0.02f);
            yield return new(AdShapeKind.Rect, x, top + (bodyBottom - top) * 0.45f, trailer, 0.03f, paint);
        }
        // The cab roof sits 0.08 below top and its floor stays at 0.76, so top must be under 0.68
        // for a positive height.
        yield return new(AdShapeKind.RoundedRect, cabX, top + 0.08f, cab, bodyBottom - top - 0.08f, paint, 0.04f);
        yield return new(AdShapeKind.RoundedRect, cabX + cab * 0.45f, top + 0.13f, cab * 0.45f, 0.14f, Glass, 0.02f);
        // The lamp spans 0.92 to 1.02 of the cab width, so it juts slightly past the front.
        yield return new(AdShapeKind.Rect, cabX + cab * 0.92f, bodyBottom - 0.10f, cab * 0.10f, 0.05f, AdColor.FromHex("#fff4c2"));
        foreach (var wx in new[] { x + 0.05f, x + 0.05f + length * 0.12f, cabX + cab * 0.55f })
        {
            // Shapes are placed by their top-left corner, so half the size is subtracted to centre
            // both circles on wx and wheelY. The hub follows the tyre to stay visible.
            yield return new(AdShapeKind.Circle, wx - 0.045f, wheelY - 0.075f, 0.09f, 0.15f, Tyre);
            yield return new(AdShapeKind.Circle, wx - 0.02f, wheelY - 0.035f, 0.04f, 0.07f, Hub);
        }
    }
}
