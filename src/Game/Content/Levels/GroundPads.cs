using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>A level patch of ground: flat at <paramref name="Height"/> out to <paramref name="Flat"/> metres from (X, Z), blending back to the land by <paramref name="Blend"/> more.</summary>
internal readonly record struct GroundPad(float X, float Z, float Height, float Flat, float Blend);

/// <summary>
/// The level patches the ground is cut or filled to under the buildings, stacks and cranes the
/// design places by hand, and either side of the mover: each at the road's height beside it, as
/// a builder levels a plot, so nothing stands half buried in a bank.
/// </summary>
internal static class GroundPads
{
    private const float Margin = 1.5f;
    private const float Blend = 8f;

    public static GroundPad[] For(LevelDesign design, RoadLine road)
    {
        var pads = new List<GroundPad>();
        foreach (var p in design.Props)
        {
            if (p.Kind is PropKind.House or PropKind.Barn or PropKind.Shed or PropKind.Containers or PropKind.Heap
                or PropKind.LogPile or PropKind.Crane or PropKind.Gantry)
            {
                var s = road.At(p.Along < 0f ? road.Length + p.Along : p.Along);
                var at = s.Smooth + s.Right * p.Side;
                pads.Add(new GroundPad(at.X, at.Z, s.Smooth.Y - LevelGround.UnderRoad, Scenery.FootprintRadius(p.Kind) * p.Scale + Margin, Blend));
            }
        }
        // The mover's posts stand on level ground either side of the road.
        var m = road.At(design.Mover.At);
        pads.Add(new GroundPad(m.Smooth.X, m.Smooth.Z, m.Smooth.Y - LevelGround.UnderRoad, 0.5f * design.Road.Width + LevelGround.Verge + 2f, Blend));
        return [.. pads];
    }

    /// <summary>The height <paramref name="h"/> of the land at (x, z) with the pads cut or filled into it.</summary>
    public static float Level(GroundPad[] pads, float x, float z, float h)
    {
        foreach (var pad in pads)
        {
            var dx = x - pad.X;
            var dz = z - pad.Z;
            var d = MathF.Sqrt(dx * dx + dz * dz);
            if (d < pad.Flat + pad.Blend)
            {
                var t = MathUtil.InverseLerp(pad.Flat, pad.Flat + pad.Blend, d);
                h = MathUtil.Lerp(pad.Height, h, t * t * (3f - 2f * t));
            }
        }
        return h;
    }
}
