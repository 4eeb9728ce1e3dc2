/*
 * Builds the hall in which the menus show a truck, and returns the two things they go on using:
 * the point where a truck appears and the camera that frames it. Build sets the host's environment
 * first, then lays the floor and turntable, and leaves the walls and lights to helpers. The pieces
 * are placed by plain numbers around the origin, with the floor's surface at height 0, so moving
 * or resizing one means checking its neighbours. Glowing parts share the Glow helper, while the
 * light itself comes from separate Light components.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes.Menu;

/// <summary>
/// The showroom hall behind the menus: a floor with a turntable set flush into it (so a road
/// train's trailer, which overhangs the disc, still stands on its wheels), walls, lamps in the
/// roof and the camera that frames the truck.
/// </summary>
internal static class GarageSet
{
    /// <summary>Radius of the turntable, metres.</summary>
    public const float StandRadius = 7.5f;

    /// <summary>What the menus need of the hall: where trucks stand, and the camera.</summary>
    public sealed record Parts(Transform Point, ShowroomCamera Camera);

    public static Parts Build(GameHost host)
    {
        host.Graphics.Environment.CopyFrom(Indoors());

        var concrete = new Material(Color.FromHex("#5E646C"), "garage floor");
        concrete.SetFloat(Material.GlossinessProperty, 0.35f);
        var floor = host.CreateObject("Floor");
        floor.Tag = GameTags.Terrain;
        // Half the box's height below zero, which puts its upper face at exactly 0, the level the
        // walls stand on.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(new Vector3(80f, 1f, 80f));
            r.SharedMaterial = concrete;
        });
        // Matches the mesh's size, so that things rest on the floor that is seen; the disc, rim
        // and stripes get no collider here.
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(80f, 1f, 80f));

        var stand = host.CreateObject("Stand");
        stand.AddComponent<ShowroomStand>();
        var disc = host.CreateObject("Disc", stand, new Vector3(0f, 0.005f, 0f));
        disc.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Cylinder(StandRadius, 0.02f, 64);
            r.SharedMaterial = new Material(Color.FromHex("#2D3138"), "turntable");
        });
        // The torus lies in its XY plane: turned to lie flat on the floor.
        var rim = host.CreateObject("Rim", stand, Vector3.Zero);
        rim.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        rim.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Torus(StandRadius, 0.07f, 96, 8);
            r.SharedMaterial = Glow(Color.FromHex("#F2A81D"), 1.6f, "turntable rim");
        });
        // Stripes on the disc show it turning.
        var stripe = new Material(Color.FromHex("#454B55"), "turntable stripe");
        // Each stripe spans the full diameter, so six at steps of 30 degrees cover the half turn
        // from 0 to 150 and look like twelve spokes.
        for (var i = 0; i < 6; i++)
        {
            // Stripe heights are a matter of millimetres: 0.004 thick and centred at 0.018, a
            // stripe covers 0.016 to 0.020, just clear of the disc and below the truck point at
            // 0.03.
            var s = host.CreateObject("Stripe", stand, new Vector3(0f, 0.018f, 0f));
            s.Transform.LocalRotation = MathUtil.FromEuler(0f, i * 30f, 0f);
            s.AddComponent<MeshRenderer>(r =>
            {
                // 14.4 m long, which stops each end 0.3 m short of the rim.
                r.Mesh = MeshBuilder.Box(new Vector3(0.35f, 0.004f, 2f * StandRadius - 0.6f));
                r.SharedMaterial = stripe;
            });
        }
        // The truck is not parented to the stand (the stand carries its bodies round); the point
        // is where a new truck appears.
        var point = host.CreateObject("Truck Point");
        point.Transform.Position = new Vector3(0f, 0.03f, 0f);

        AddWalls(host);
        AddLamps(host);

        var cam = host.CreateObject(GameTags.MainCameraObject);
        cam.Tag = GameTags.MainCamera;
        cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.FarClip = 200f;
            // The same colour as the environment's sky top and fog. The hall has no wall on its +Z
            // side, so a view that way ends in this colour; change them together.
            c.BackgroundColor = Color.FromHex("#15181D");
        });
        var framing = cam.AddComponent<ShowroomCamera>(s => s.stand = stand.Transform);
        return new Parts(point.Transform, framing);
    }

    /// <summary>
    /// Starts from the night environment and overrides what an indoor hall needs; whatever is not
    /// set here keeps its night value.
    /// </summary>
    private static RenderEnvironment Indoors()
    {
        var e = RenderEnvironment.Night();
        e.SkyTop = Color.FromHex("#15181D");
        e.SkyHorizon = Color.FromHex("#1E232A");
        e.SkyGround = Color.FromHex("#15181D");
        e.Ambient = new Color(0.34f, 0.36f, 0.42f);
        e.GroundAmbient = new Color(0.16f, 0.15f, 0.14f);
        e.FogColor = Color.FromHex("#15181D");
        e.FogDensity = 0.004f;
        e.Stars = false;
        // The Hall Light in AddLamps repeats this direction; keep the two equal.
        e.DefaultSunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.9f, -0.3f));
        return e;
    }

    /// <summary>
    /// An unlit material that also emits its own colour, so it looks the same however the hall is
    /// lit. The name only labels the material.
    /// </summary>
    private static Material Glow(Color color, float intensity, string name)
    {
        var m = new Material(color, name) { Lit = false };
        m.SetColor(Material.EmissionColorProperty, color);
        m.SetFloat(Material.IntensityProperty, intensity);
        return m;
    }

    private static void AddWalls(GameHost host)
    {
        var wall = new Material(Color.FromHex("#3A4250"), "garage wall");
        var band = Glow(Color.FromHex("#2E6FB0"), 1f, "wall band");
        // Back wall and two side walls, with a lit band at eye height.
        (Vector3 Position, Vector3 Size)[] walls =
        [
            (new Vector3(0f, 6f, -26f), new Vector3(80f, 12f, 1f)),
            (new Vector3(-30f, 6f, 0f), new Vector3(1f, 12f, 80f)),
            (new Vector3(30f, 6f, 0f), new Vector3(1f, 12f, 80f)),
        ];
        foreach (var (position, size) in walls)
        {
            var w = host.CreateObject("Wall");
            w.Transform.Position = position;
            w.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Box(size);
                r.SharedMaterial = wall;
            });
            var strip = host.CreateObject("Wall Band", w, new Vector3(0f, -3.5f, 0f));
            // The band is 0.1 m thicker than its wall along the wall's thin axis, so it stands
            // 0.05 m proud on both faces instead of being buried. The longer horizontal side tells
            // which axis is thin: the back wall, 80 by 1, gets a band of 80 by 1.1, and a side
            // wall one of 1.1 by 80.
            var stripSize = size.X > size.Z ? new Vector3(size.X, 0.25f, size.Z + 0.1f) : new Vector3(size.X + 0.1f, 0.25f, size.Z);
            strip.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Box(stripSize);
                r.SharedMaterial = band;
            });
        }
    }

    // A ring of roof lamps over the turntable: each a glowing panel and a point light.
    private static void AddLamps(GameHost host)
    {
        var panel = Glow(new Color(1f, 0.96f, 0.88f), 1.4f, "roof lamp");
        var lampMesh = MeshBuilder.Box(new Vector3(2.4f, 0.12f, 0.5f));
        const int count = 6;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var lamp = host.CreateObject("Roof Lamp");
            lamp.Transform.Position = new Vector3(MathF.Cos(a) * 9f, 9f, MathF.Sin(a) * 9f);
            // The negated angle points each panel's long side away from the centre. For i = 1 the
            // angle is 60 degrees, the lamp hangs at about (4.5, 9, 7.8) and its yaw is -60.
            lamp.Transform.Rotation = MathUtil.FromEuler(0f, -a * MathUtil.Rad2Deg, 0f);
            lamp.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = lampMesh;
                r.SharedMaterial = panel;
            });
            lamp.AddComponent<Light>(l =>
            {
                l.Type = LightType.Point;
                l.Color = new Color(1f, 0.93f, 0.82f);
                l.Intensity = 1.1f;
                // From 9 m up and 9 m out, the far edge of the turntable is about 18.8 m away, so
                // each lamp reaches the whole disc.
                l.Range = 22f;
            });
        }
        var key = host.CreateObject("Key Light");
        key.Transform.Position = new Vector3(-6f, 10f, 10f);
        // Needs the position set first, since the aim is worked out from where the light stands.
        // The target is 1 m above the turntable's centre, about 14.7 m away and well within the
        // range.
        key.Transform.LookAt(new Vector3(0f, 1f, 0f));
        key.AddComponent<Light>(l =>
        {
            l.Type = LightType.Spot;
            l.Color = new Color(1f, 0.97f, 0.9f);
            l.Intensity = 1.6f;
            l.Range = 40f;
            l.SpotAngle = 70f;
        });
        var sun = host.CreateObject("Hall Light");
        // The direction is steep but not vertical, so UnitY still serves as the up vector; a light
        // pointing straight down would need another one.
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.3f, -0.9f, -0.3f), Vector3.UnitY);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = new Color(0.85f, 0.88f, 1f);
            l.Intensity = 0.35f;
        });
    }
}
