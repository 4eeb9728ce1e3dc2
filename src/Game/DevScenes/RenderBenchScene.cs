/*
 * Lays out a fixed load for measuring drawing speed. Build takes the ground, sun and camera from
 * TestWorld, then places crates, wheels and point lamps by arithmetic on the loop index, so they
 * land in the same spots on each run. Two meshes and six materials are made once and shared by the
 * 300 objects.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>The frame-rate measurement's scene: the test terrain and road, 300 lit objects in view, and eight lamps.</summary>
public static class RenderBenchScene
{
    /// <summary>Number of lit objects.</summary>
    public const int Objects = 300;

    /// <summary>Builds the scene.</summary>
    public static void Build(GameHost host)
    {
        TestWorld.BuildGround(host);
        TestWorld.AddSun(host, night: false);
        TestWorld.AddCamera(host, new Vector3(TestWorld.RoadX(-40f) - 4f, 9f, -40f), new Vector3(TestWorld.RoadX(10f), 0f, 10f));
        var box = MeshBuilder.Box(new Vector3(1.2f, 1.2f, 1.2f));
        var wheel = MeshBuilder.Wheel(0.5f, 0.4f);
        var palette = new[] { "#C8342B", "#2E6FB7", "#E0B22F", "#3E8E4E", "#D9D4C7", "#7A4BA0" };
        var materials = new Material[palette.Length];
        for (var i = 0; i < palette.Length; i++)
        {
            materials[i] = new Material(Color.FromHex(palette[i]), "crate " + i);
            materials[i].SetFloat(Material.GlossinessProperty, 0.4f);
        }
        for (var i = 0; i < Objects; i++)
        {
            // Rows of crates and wheels along both sides of the road, all within the camera's view.
            var z = -25f + (i / 6) * 1.6f;
            // Six objects make a row: i = 299 falls in row 49, at z = 53.4, with lane 2.5.
            var lane = i % 6 - 2.5f;
            // The extra 3 m keeps the road clear: the lanes lie 4.1, 6.3 and 8.5 m either side of
            // its centre.
            var x = TestWorld.RoadX(z) + lane * 2.2f + (lane > 0 ? 3f : -3f);
            var obj = host.CreateObject("Lit Object " + i);
            obj.Transform.Position = new Vector3(x, TestWorld.Height(x, z) + 0.6f, z);
            obj.Transform.Rotation = MathUtil.FromEuler(0f, i * 37f, 0f);
            obj.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = i % 5 == 0 ? wheel : box;
                // With six colours and six lanes, each lane keeps one colour along its length.
                r.SharedMaterial = materials[i % materials.Length];
            });
        }
        for (var i = 0; i < 8; i++)
        {
            // The lamps hang over the road's centre from z = -20 to 50, inside the span of the
            // rows.
            var z = -20f + i * 10f;
            var lamp = host.CreateObject("Lamp " + i);
            lamp.Transform.Position = new Vector3(TestWorld.RoadX(z), 5f, z);
            lamp.AddComponent<Light>(l =>
            {
                l.Type = LightType.Point;
                l.Color = new Color(1f, 0.85f, 0.6f);
                l.Range = 14f;
                l.Intensity = 1.2f;
            });
        }
    }
}
