using System.Numerics;
using TruckGame.Effects;
using TruckGame.Host;
using TruckGame.Level;

namespace TruckGame.Content.Levels;

/// <summary>
/// What a level adds to its props, mover and placed effects: its tunnels, a lens flare on every lamp
/// that shines (street lamps by night, tunnel lamps always), a flare on the sun by day, and the
/// level's grip when its surfaces hold less than asphalt.
/// </summary>
internal static class LevelExtras
{
    /// <summary>Metres from the finish towards the sun at which the sun's flare hangs.</summary>
    private const float SunDistance = 170f;

    public static void Build(SceneObject parent, LevelGround ground, bool night)
    {
        var design = ground.Design;
        var host = parent.Host;
        foreach (var (position, light) in TunnelBuilder.Build(parent, ground))
        {
            Flare(parent, "Tunnel Lamp Flare", position - new Vector3(0f, 0.12f, 0f), light.Color, 0.9f);
        }
        if (night)
        {
            foreach (var lamp in design.NightLamps)
            {
                // The lamp's head hangs over the road, 1.1 m in from its post.
                var side = lamp.Side - MathF.Sign(lamp.Side) * 1.1f;
                Flare(parent, "Lamp Flare", ground.Place(lamp.Along, side) + new Vector3(0f, 5.55f, 0f), lamp.Color, 1.3f);
            }
        }
        else
        {
            var towards = -Vector3.Normalize(design.Day.SunDirection);
            var bay = FinishBuilder.Middle(ground).Position;
            Flare(parent, "Sun Flare", bay + towards * SunDistance, design.Day.SunColor, 26f);
        }
        if (design.Grip < 1f)
        {
            host.CreateObject("Grip", parent).AddComponent<LevelGrip>(g => g.grip = design.Grip);
        }
    }

    /// <summary>How many flares this adds to the design's own: one per tunnel lamp, and the sun's by day or one per street lamp by night.</summary>
    public static int FlareCount(LevelGround ground, bool night) =>
        TunnelBuilder.LampCount(ground) + (night ? ground.Design.NightLamps.Length : 1);

    private static void Flare(SceneObject parent, string name, Vector3 at, Color color, float size)
    {
        var o = parent.Host.CreateObject(name, parent, at);
        o.AddComponent<LensFlare>(f =>
        {
            f.Color = color;
            f.Size = size;
        });
        o.AddComponent<CenterLensFlare>();
    }
}
