using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

/// <summary>
/// The river crossings other than the concrete bridge: a bridge of logs on timber trestles, and a
/// ferry moored across the water whose deck carries the road, with a slipway where it meets the
/// bank. Both keep a solid rail either side, so a truck stays on the deck.
/// </summary>
internal static class CrossingBuilder
{
    private static readonly Color LogBrown = Color.FromHex("#6E4F32");
    private static readonly Color LogPale = Color.FromHex("#8E6C48");
    private static readonly Color Hull = Color.FromHex("#27415E");
    private static readonly Color Boot = Color.FromHex("#9E2B25");
    private static readonly Color Deckhouse = Color.FromHex("#ECEDEA");

    public static void Build(SceneObject layout, LevelGround ground, RiverDesign river)
    {
        var crossing = layout.Host.CreateObject(river.Crossing == CrossingKind.Logs ? "Log Bridge" : "Ferry", layout);
        var width = ground.Design.Road.Width;
        var deckAt = ground.Road.BridgeDeck();
        foreach (var s in deckAt)
        {
            var segment = Place(crossing, "Deck", s.Position, s.Heading);
            var afloat = LevelGround.RiverDistance(river, s.Smooth.X, s.Smooth.Z) < river.HalfWidth - 1f;
            if (river.Crossing == CrossingKind.Logs)
            {
                LogSegment(segment, width);
            }
            else if (afloat)
            {
                FerrySegment(segment, width, s.Position.Y - river.Water);
            }
            else
            {
                Slipway(segment, width, s.Position.Y - river.Bed);
            }
        }
        if (deckAt.Length == 0)
        {
            return;
        }
        var (a, last) = (deckAt[0], deckAt[^1]);
        if (river.Crossing == CrossingKind.Logs)
        {
            foreach (var s in new[] { a, last, ground.Road.At(0.5f * (a.Distance + last.Distance)) })
            {
                Trestle(Place(crossing, "Trestle", s.Position, s.Heading), width, s.Position.Y - river.Bed);
            }
        }
        else
        {
            // The wheelhouse stands on a sponson off the deck's left, halfway along the hull.
            var mid = ground.Road.At(0.5f * (a.Distance + last.Distance));
            var house = Place(crossing, "Wheelhouse", mid.Position, mid.Heading);
            var x = -(0.5f * width + LevelGround.Verge + 3.2f);
            Block(house, "Sponson", new Vector3(x, -0.4f, 0f), new Vector3(3.6f, 0.8f, 9f), Hull);
            Block(house, "House", new Vector3(x, 1.6f, 0f), new Vector3(3f, 3.2f, 5f), Deckhouse, shadow: true);
            Block(house, "Bridge Windows", new Vector3(x + 1.52f, 2.4f, 0f), new Vector3(0.05f, 0.9f, 4f), Color.FromHex("#2B3A4A"));
            Block(house, "Funnel", new Vector3(x, 4f, -1.5f), new Vector3(1f, 1.8f, 1.2f), Boot);
            Solid(house, new Vector3(x, 1.6f, 0f), new Vector3(3f, 3.2f, 5f));
            // The stern: the hull goes on a little past the road's start.
            if (a.Distance < 1f)
            {
                var stern = Place(crossing, "Stern", a.Position, a.Heading);
                FerrySegment(stern, width, a.Position.Y - river.Water, -4f);
                Block(stern, "Transom", new Vector3(0f, 0.5f, -5f), new Vector3(width + 2f * LevelGround.Verge + 1.6f, 1f, 0.3f), Deckhouse);
                Solid(stern, new Vector3(0f, 0.5f, -5f), new Vector3(width + 2f * LevelGround.Verge + 1.6f, 1f, 0.3f));
            }
        }
    }

    /// <summary>Two metres of log deck: logs across the road, a log rail on stubby posts either side.</summary>
    private static void LogSegment(SceneObject segment, float width)
    {
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        for (var i = 0; i < 4; i++)
        {
            Part(segment, "Log", Cylinder(0.25f, width + 1.6f), Paint(i % 2 == 0 ? LogBrown : LogPale, 0.05f), new Vector3(0f, -0.21f, 0.25f + 0.5f * i), across, shadow: i == 0);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (0.5f * width + 0.55f);
            Part(segment, "Rail", Cylinder(0.13f, 2.1f), Paint(LogBrown, 0.05f), new Vector3(x, 0.85f, 1f), along);
            Part(segment, "Post", Cylinder(0.12f, 0.9f), Paint(LogPale, 0.05f), new Vector3(x, 0.45f, 0f));
            Solid(segment, new Vector3(x, 0.55f, 1f), new Vector3(0.3f, 1.1f, 2.1f));
        }
    }

    /// <summary>A timber trestle under the log deck, from the deck down to the river bed.</summary>
    private static void Trestle(SceneObject pier, float width, float depth)
    {
        foreach (var x in new[] { -0.5f * width, -0.15f * width, 0.15f * width, 0.5f * width })
        {
            Part(pier, "Leg", Cylinder(0.22f, depth + 1f), Paint(LogBrown, 0.05f), new Vector3(x, -0.5f * (depth + 1f), 0f));
        }
        Block(pier, "Cap", new Vector3(0f, -0.5f, 0f), new Vector3(width + 1f, 0.35f, 0.45f), LogPale);
        Block(pier, "Brace", new Vector3(0f, -0.5f * depth, 0f), new Vector3(width, 0.2f, 0.2f), LogBrown,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(depth, width)));
    }

    /// <summary>Two metres of ferry: the hull under the deck down into the water, bulwarks and a rail either side.</summary>
    private static void FerrySegment(SceneObject segment, float width, float freeboard, float from = 0f)
    {
        var beam = width + 2f * LevelGround.Verge + 1.6f;
        var length = from < 0f ? -from : 2.1f;
        var centre = from < 0f ? 0.5f * from : 1f;
        var draught = freeboard + 1.6f;
        Block(segment, "Hull", new Vector3(0f, -0.06f - 0.5f * draught, centre), new Vector3(beam, draught, length), Hull, shadow: true);
        Block(segment, "Boot Top", new Vector3(0f, -freeboard + 0.15f, centre), new Vector3(beam + 0.04f, 0.3f, length), Boot);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (0.5f * beam - 0.2f);
            Block(segment, "Bulwark", new Vector3(x, 0.5f, centre), new Vector3(0.3f, 1f, length), Deckhouse);
            Solid(segment, new Vector3(x, 0.55f, centre), new Vector3(0.3f, 1.1f, length));
        }
    }

    /// <summary>Two metres of concrete slipway from the deck down to the river bed, where the ferry meets the bank.</summary>
    private static void Slipway(SceneObject segment, float width, float depth)
    {
        Block(segment, "Slipway", new Vector3(0f, -0.1f - 0.5f * depth, 1f), new Vector3(width + 2f * LevelGround.Verge + 0.6f, depth, 2.1f), Concrete);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (0.5f * width + LevelGround.Verge + 0.2f);
            Block(segment, "Kerb", new Vector3(x, 0.25f, 1f), new Vector3(0.4f, 0.5f, 2.1f), Concrete);
            Solid(segment, new Vector3(x, 0.3f, 1f), new Vector3(0.4f, 0.6f, 2.1f));
        }
    }
}
