using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>Shorthands the level files build their props and lamps with.</summary>
internal static partial class LevelDesigns
{
    /// <summary>The lamp posts' warm light (a property, so it is there whichever level file's fields are set up first).</summary>
    private static Color StreetLamp => new(1f, 0.86f, 0.62f);

    /// <summary>Lamp posts every <paramref name="every"/> metres from <paramref name="from"/> to <paramref name="to"/>, <paramref name="side"/> metres out, on alternate sides.</summary>
    private static LampSpot[] Lamps(float from, float to, float every, float side, Color? color = null, float range = 24f)
    {
        var lamps = new List<LampSpot>();
        var left = false;
        for (var along = from; along <= to; along += every)
        {
            lamps.Add(new LampSpot(along, left ? -side : side, color ?? StreetLamp, range));
            left = !left;
        }
        return [.. lamps];
    }

    /// <summary>Props of a kind every <paramref name="every"/> metres from <paramref name="from"/> to <paramref name="to"/>, <paramref name="side"/> metres out.</summary>
    private static PropSpot[] Row(PropKind kind, float from, float to, float every, float side, float turn = 0f, float scale = 1f)
    {
        var props = new List<PropSpot>();
        for (var along = from; along <= to; along += every)
        {
            props.Add(new PropSpot(kind, along, side, turn, scale));
        }
        return [.. props];
    }

    /// <summary>
    /// Crash rails on the outside of every bend of <paramref name="road"/> tighter than
    /// <paramref name="radius"/> metres, <paramref name="side"/> metres out from the centre.
    /// </summary>
    private static PropSpot[] BendRails(RoadDesign road, float side, float radius = 30f)
    {
        var line = RoadLine.Build(road);
        var rails = new List<PropSpot>();
        const float span = 8f;
        for (var along = 20f; along < line.Length - 20f; along += 12f)
        {
            var turn = ((line.At(along + span).Heading - line.At(along - span).Heading + 540f) % 360f) - 180f;
            if (MathF.Abs(turn) * MathUtil.Deg2Rad * radius > 2f * span)
            {
                // A right-hand bend (heading growing) has its outside on the left.
                rails.Add(new PropSpot(PropKind.GuardRail, along, -MathF.Sign(turn) * side));
            }
        }
        return [.. rails];
    }

    /// <summary>The lists joined in order.</summary>
    private static T[] Join<T>(params T[][] parts) => [.. parts.SelectMany(p => p)];
}
