using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

/// <summary>
/// Builds a level's tunnels: walls either side (solid), a roof, a portal at each end, lamps under
/// the roof that shine by day and by night, vents where the design puts a shaft of light, and a
/// mound of rock over the roof that tapers down before each portal so the entrances stay open.
/// </summary>
internal static class TunnelBuilder
{
    private const float Segment = 4f;
    private const float WallThickness = 0.7f;
    private const float MoundLength = 24f;

    private static readonly Color LampStrip = new(1f, 0.9f, 0.7f);

    /// <summary>The tunnels' lamps, to light and to give flares.</summary>
    public static List<(Vector3 Position, Light Light)> Build(SceneObject parent, LevelGround ground)
    {
        var lamps = new List<(Vector3, Light)>();
        foreach (var tunnel in ground.Design.Tunnels)
        {
            BuildOne(parent, ground, tunnel, lamps);
        }
        return lamps;
    }

    /// <summary>How many lamps the level's tunnels hang under their roofs.</summary>
    public static int LampCount(LevelGround ground)
    {
        var count = 0;
        foreach (var tunnel in ground.Design.Tunnels)
        {
            for (var along = tunnel.From + 0.5f * tunnel.LampEvery; along < tunnel.To; along += tunnel.LampEvery)
            {
                count++;
            }
        }
        return count;
    }

    private static void BuildOne(SceneObject parent, LevelGround ground, TunnelDesign tunnel, List<(Vector3, Light)> lamps)
    {
        var design = ground.Design;
        var host = parent.Host;
        var root = host.CreateObject("Tunnel", parent);
        var inner = 0.5f * design.Road.Width + LevelGround.Verge + 0.3f;
        var wall = Paint(tunnel.Wall, 0.1f);
        var roof = Paint(Color.Lerp(tunnel.Wall, Color.Black, 0.3f), 0.05f);
        var kerb = Paint(Color.FromHex("#D9D4C7"), 0.1f);
        var vents = new List<float>();
        foreach (var e in design.Effects)
        {
            var along = ground.Along(e.Along);
            if (e.Kind == EffectKind.LightShaft && along > tunnel.From && along < tunnel.To)
            {
                vents.Add(along);
            }
        }

        for (var along = tunnel.From; along < tunnel.To - 0.5f; along += Segment)
        {
            var length = MathF.Min(Segment, tunnel.To - along) + 0.15f;
            var s = ground.Road.At(along + 0.5f * length);
            var piece = Place(root, "Tunnel Piece", s.Smooth, s.Heading);
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * (inner + 0.5f * WallThickness);
                Part(piece, "Wall", Box(new Vector3(WallThickness, tunnel.Height + 0.6f, length)), wall, new Vector3(x, 0.5f * tunnel.Height - 0.3f, 0f), shadow: true);
                Part(piece, "Kerb", Box(new Vector3(0.3f, 0.25f, length)), kerb, new Vector3(side * (inner - 0.15f), 0.12f, 0f));
                // Down to the footing below the road, so the wall meets the ground where the road runs on a fill.
                Solid(piece, new Vector3(x, 0.5f * tunnel.Height - 0.3f, 0f), new Vector3(WallThickness, tunnel.Height + 0.6f, length));
            }
            var vented = vents.Exists(v => MathF.Abs(v - (along + 0.5f * length)) < 0.5f * Segment + 0.1f);
            if (vented)
            {
                // A grille over the vent: bars across, the light comes down between them.
                for (var i = 0; i < 4; i++)
                {
                    Part(piece, "Grille", Box(new Vector3(2f * inner + 1.4f, 0.3f, 0.25f)), roof, new Vector3(0f, tunnel.Height + 0.25f, -0.5f * length + 0.5f + i * (length - 1f) / 3f));
                }
            }
            else
            {
                Part(piece, "Roof", Box(new Vector3(2f * inner + 1.4f, 0.5f, length)), roof, new Vector3(0f, tunnel.Height + 0.25f, 0f), shadow: true);
            }
        }

        // Lamps down the middle of the roof.
        for (var along = tunnel.From + 0.5f * tunnel.LampEvery; along < tunnel.To; along += tunnel.LampEvery)
        {
            var s = ground.Road.At(along);
            var lamp = Place(root, "Tunnel Lamp", s.Smooth + new Vector3(0f, tunnel.Height - 0.15f, 0f), s.Heading);
            Part(lamp, "Strip", Box(new Vector3(0.5f, 0.1f, 1.6f)), LampGlass(), Vector3.Zero);
            var light = lamp.AddComponent<Light>(l =>
            {
                l.Type = LightType.Point;
                l.Color = LampStrip;
                l.Range = 16f;
                l.Intensity = 1.4f;
            });
            lamps.Add((lamp.Transform.Position, light));
        }

        // The portals and the mound of rock over the roof between them.
        foreach (var (along, facing) in new[] { (tunnel.From, 0f), (tunnel.To, 180f) })
        {
            var s = ground.Road.At(along);
            var portal = Place(root, "Portal", s.Smooth, s.Heading + facing);
            var span = 2f * inner + 2f * WallThickness;
            Part(portal, "Facade", Box(new Vector3(span + 6f, 3.4f, 1.2f)), wall, new Vector3(0f, tunnel.Height + 1.5f, 0f), shadow: true);
            foreach (var side in new[] { -1f, 1f })
            {
                // Just outside the walls, so the two never stand in one another where the tunnel bends.
                var x = side * (0.5f * span + 1.7f);
                Part(portal, "Buttress", Box(new Vector3(3f, tunnel.Height + 3.2f, 1.2f)), wall, new Vector3(x, 0.5f * (tunnel.Height + 3.2f) - 0.4f, 0f));
                // Set into the hillside beyond the walls, which are what hold a truck.
            }
            Block(portal, "Band", new Vector3(0f, tunnel.Height + 0.25f, -0.62f), new Vector3(span, 0.3f, 0.05f), Color.FromHex("#F2B705"));
        }
        var rock = Paint(design.Ground.Steep, 0.02f);
        var inside = tunnel.To - tunnel.From - 2f * MoundLength;
        var mounds = Math.Max(1, (int)MathF.Ceiling(inside / 16f) + 1);
        for (var i = 0; i < mounds; i++)
        {
            var along = mounds == 1 ? 0.5f * (tunnel.From + tunnel.To) : tunnel.From + MoundLength + i * inside / (mounds - 1);
            var s = ground.Road.At(along);
            var mound = Part(root, "Mound", Sphere(1f, 16, 10), rock, s.Smooth + new Vector3(0f, tunnel.Height - 1f, 0f), s.Rotation);
            mound.Transform.LocalScale = new Vector3(20f, 9f, MoundLength);
        }
    }

    private static Material? lampGlass;

    private static Material LampGlass()
    {
        if (lampGlass != null)
        {
            return lampGlass;
        }
        var m = new Material(new Color(0.95f, 0.9f, 0.75f), "tunnel lamp");
        m.SetColor(Material.EmissionColorProperty, LampStrip);
        m.SetFloat(Material.IntensityProperty, 0.9f);
        return lampGlass = m;
    }
}
