/*
 * Assembles a simple truck as one root object with box, wheel and light children, and switches its
 * head lights afterwards. Build leaves the head lights dark and returns the root; SetHeadLights
 * then searches that root's children by object name, so the names given in Build are the link
 * between the two. DayNightSwitch makes that call when it is created and again at each change
 * between day and night. Brake lamps keep the dim glow set in Build, and reverse lamps stay unlit.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>A truck-sized stand-in built from boxes and wheels, with head, brake and reverse lights, for the render test scenes.</summary>
internal static class TestTruck
{
    /// <summary>
    /// The position is the point on the ground under the truck, since the parts are placed upwards
    /// from the root. They are children in local space with +z to the front, so the yaw turns the
    /// whole truck.
    /// </summary>
    public static SceneObject Build(GameHost host, Vector3 position, float yawDegrees, Color paint)
    {
        var truck = host.CreateObject("Test Truck");
        truck.Transform.Position = position;
        truck.Transform.Rotation = MathUtil.FromEuler(0f, yawDegrees, 0f);

        var body = new Material(paint, "paint");
        body.SetFloat(Material.GlossinessProperty, 0.7f);
        var chrome = new Material(new Color(0.75f, 0.76f, 0.78f), "chrome");
        chrome.SetFloat(Material.GlossinessProperty, 0.9f);
        var dark = new Material(new Color(0.12f, 0.12f, 0.13f), "chassis");
        var glass = new Material(new Color(0.1f, 0.14f, 0.2f), "glass");
        glass.SetFloat(Material.GlossinessProperty, 1f);
        var cargo = new Material(new Color(0.86f, 0.84f, 0.78f), "box");

        // The blob shadow is set on the chassis, which at 8.4 m spans nearly the full length of
        // the truck.
        Part(truck, "Chassis", new Vector3(0f, 1.0f, 0f), new Vector3(2.3f, 0.45f, 8.4f), dark).CastsBlobShadow = true;
        Part(truck, "Cab", new Vector3(0f, 2.15f, 3.05f), new Vector3(2.5f, 2.0f, 2.1f), body);
        // The cab's front face is at z = 4.10; centred at 4.11, the thin pane stands 3 cm proud of
        // it and is not hidden inside.
        Part(truck, "Windscreen", new Vector3(0f, 2.55f, 4.11f), new Vector3(2.2f, 0.9f, 0.04f), glass);
        Part(truck, "Grille", new Vector3(0f, 1.5f, 4.12f), new Vector3(1.6f, 0.5f, 0.04f), chrome);
        Part(truck, "Bumper", new Vector3(0f, 1.0f, 4.25f), new Vector3(2.5f, 0.3f, 0.2f), chrome);
        Part(truck, "Cargo Box", new Vector3(0f, 2.55f, -1.35f), new Vector3(2.55f, 2.8f, 5.7f), cargo);

        var wheel = MeshBuilder.Wheel(0.52f, 0.42f);
        foreach (var z in (ReadOnlySpan<float>)[3.0f, -1.9f, -3.1f])
        {
            foreach (var x in (ReadOnlySpan<float>)[-1.08f, 1.08f])
            {
                // The centre height equals the wheel's 0.52 m radius, so the tyre just touches the
                // root's ground level.
                var w = host.CreateObject("Wheel", truck, new Vector3(x, 0.52f, z));
                w.AddComponent<MeshRenderer>(r => { r.Mesh = wheel; r.SharedMaterial = new Material(Color.White, "wheel"); });
            }
        }

        // Head lights: lenses that glow and beams that light the road ahead.
        foreach (var x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
        {
            // Each lens has a material of its own, so its glow can change without touching other
            // parts. It sits 1 cm ahead of the grille, which it partly overlaps.
            var lens = Part(truck, "Head Lamp", new Vector3(x, 1.32f, 4.13f), new Vector3(0.42f, 0.22f, 0.04f), new Material(new Color(0.95f, 0.95f, 0.9f), "head lamp"));
            lens.Material.SetColor(Material.EmissionColorProperty, new Color(1f, 0.97f, 0.85f));
            // The glow colour is set now but shows only once SetHeadLights raises this intensity
            // from 0.
            lens.Material.SetFloat(Material.IntensityProperty, 0f);
            var beam = host.CreateObject("Head Light", truck, new Vector3(x, 1.3f, 4.3f));
            // Tilted 7° from 1.3 m up, the beam's centre meets level ground about 10.6 m ahead.
            beam.Transform.LocalRotation = MathUtil.FromEuler(7f, 0f, 0f);
            beam.AddComponent<Light>(l =>
            {
                l.Type = LightType.Spot;
                l.Color = new Color(1f, 0.96f, 0.86f);
                l.Range = 45f;
                l.SpotAngle = 55f;
                l.Intensity = 0f;
            });
        }
        // Brake and reverse lights at the back.
        foreach (var x in (ReadOnlySpan<float>)[-1.05f, 1.05f])
        {
            var brake = Part(truck, "Brake Lamp", new Vector3(x, 1.05f, -4.22f), new Vector3(0.3f, 0.18f, 0.04f), new Material(new Color(0.55f, 0.05f, 0.05f), "brake lamp"));
            brake.Material.SetColor(Material.EmissionColorProperty, new Color(1f, 0.08f, 0.05f));
            brake.Material.SetFloat(Material.IntensityProperty, 0.35f);
            // The light hangs low and about a metre behind the lamp, so that it reddens the road
            // and the truck's rear.
            var glow = host.CreateObject("Brake Light", truck, new Vector3(x, 0.45f, -5.3f));
            glow.AddComponent<Light>(l =>
            {
                l.Type = LightType.Point;
                l.Color = new Color(1f, 0.1f, 0.05f);
                l.Range = 3.5f;
                l.Intensity = 0.25f;
            });
            // The factor 0.72 sets this lamp inboard at 0.756 m; its outer edge at 0.836 m clears
            // the brake lamp's inner edge at 0.9 m.
            var reverse = Part(truck, "Reverse Lamp", new Vector3(x * 0.72f, 1.05f, -4.22f), new Vector3(0.16f, 0.14f, 0.04f), new Material(new Color(0.8f, 0.8f, 0.8f), "reverse lamp"));
            reverse.Material.SetColor(Material.EmissionColorProperty, Color.White);
            reverse.Material.SetFloat(Material.IntensityProperty, 0f);
        }
        return truck;
    }

    private static MeshRenderer Part(SceneObject truck, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = truck.Host.CreateObject(name, truck, at);
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(size);
            r.SharedMaterial = material;
        });
    }

    /// <summary>Turns the truck's head lights (beams and glowing lenses) on or off.</summary>
    public static void SetHeadLights(SceneObject truck, bool on)
    {
        foreach (var l in truck.GetComponentsInChildren<Light>())
        {
            // The brake lights are Light components too, so the name test keeps them out of the
            // switch.
            if (l.SceneObject.Name == "Head Light")
            {
                l.Intensity = on ? 2.2f : 0f;
            }
        }
        foreach (var r in truck.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.SceneObject.Name == "Head Lamp")
            {
                r.Material.SetFloat(Material.IntensityProperty, on ? 1f : 0f);
            }
        }
    }
}
