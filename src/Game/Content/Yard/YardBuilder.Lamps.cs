using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Yard;

public static partial class YardBuilder
{
    /// <summary>Height of a lamp post's head, metres.</summary>
    public const float LampHeight = 9f;

    /// <summary>How far a lamp's light reaches, metres: from the head down to a pool about 50 m across.</summary>
    public const float LampRange = 30f;

    /// <summary>A lamp's brightness by night.</summary>
    public const float LampIntensity = 2.4f;

    private const float LampArm = 1.6f;
    private const float PostRadius = 0.12f;

    private static readonly Color Galvanised = Color.FromHex("#8A8F94");
    private static readonly Color SodiumWarm = new(1f, 0.82f, 0.55f);

    /// <summary>A post with an arm and a head; by night its light shines, its lens glows and a flare shows.</summary>
    private static Light AddLamp(GameHost host, YardLamp lamp, bool night)
    {
        var o = host.CreateObject("Lamp Post");
        o.Transform.Position = lamp.Base;
        o.Transform.Rotation = MathUtil.FromEuler(0f, lamp.Yaw, 0f);
        o.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = PostRadius;
            c.Height = LampHeight;
            c.Center = new Vector3(0f, 0.5f * LampHeight, 0f);
        });
        Cylinder(o, "Post", new Vector3(0f, 0.5f * LampHeight, 0f), PostRadius, LampHeight, Galvanised, gloss: 0.5f);
        Cylinder(o, "Foot", new Vector3(0f, 0.3f, 0f), 0.22f, 0.6f, Galvanised);
        Box(o, "Arm", new Vector3(0f, LampHeight - 0.1f, 0.5f * LampArm), new Vector3(0.1f, 0.1f, LampArm), Galvanised, 0.5f);
        Box(o, "Head", new Vector3(0f, LampHeight - 0.15f, LampArm), new Vector3(0.45f, 0.18f, 0.8f), Galvanised, 0.5f);

        // The lens: its own material, since only lamps glow and only by night.
        var lens = new Material(SodiumWarm, "lamp lens");
        lens.SetColor(Material.EmissionColorProperty, SodiumWarm);
        lens.SetFloat(Material.IntensityProperty, night ? 1f : 0f);
        Part(o, "Lens", BoxMesh(new Vector3(0.38f, 0.03f, 0.7f)), lens, new Vector3(0f, LampHeight - 0.25f, LampArm));

        var bulb = host.CreateObject("Lamp", o, new Vector3(0f, LampHeight - 0.5f, LampArm));
        var light = bulb.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = SodiumWarm;
            l.Range = LampRange;
            l.Intensity = night ? LampIntensity : 0f;
        });
        if (night)
        {
            host.CreateObject("Lamp Flare", o, new Vector3(0f, LampHeight - 0.35f, LampArm)).AddComponent<LensFlare>(f =>
            {
                f.Color = SodiumWarm;
                f.Size = 2.2f;
            });
        }
        return light;
    }
}
