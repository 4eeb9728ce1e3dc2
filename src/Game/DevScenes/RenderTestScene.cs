using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// A look-at-it scene for the renderer: terrain, a road, trees and a truck-sized box with lights,
/// by day or by night (key N switches).
/// </summary>
public static class RenderTestScene
{
    /// <summary>A builder of the scene by day or by night.</summary>
    public static Action<GameHost> Builder(bool night) => host => Build(host, night);

    private static void Build(GameHost host, bool night)
    {
        TestWorld.BuildGround(host);
        var sun = TestWorld.AddSun(host, night);
        var z0 = 20f;
        var truck = TestTruck.Build(host, new Vector3(TestWorld.RoadX(z0) + 2.2f, 0f, z0), 8f, Color.FromHex("#C8342B"));
        TestWorld.AddCamera(host, new Vector3(TestWorld.RoadX(z0) - 7.5f, 4.2f, z0 - 13f), new Vector3(TestWorld.RoadX(z0) + 2f, 1.6f, z0 + 2f));

        var bark = new Material(Color.FromHex("#5A4030"), "bark");
        var leaves = new Material(Color.FromHex("#3F6E2C"), "leaves");
        var trunk = MeshBuilder.Cylinder(0.25f, 3f, 10);
        var crown = MeshBuilder.Sphere(1.8f, 12, 8);
        for (var i = 0; i < 40; i++)
        {
            // Trees either side of the road, spaced by a fixed pattern.
            var z = -60f + i * 6.5f;
            var side = i % 2 == 0 ? -1f : 1f;
            var x = TestWorld.RoadX(z) + side * (11f + 7f * MathF.Abs(MathF.Sin(i * 1.7f)));
            TestWorld.AddTree(host, new Vector3(x, TestWorld.Height(x, z), z), 0.8f + 0.4f * MathF.Abs(MathF.Cos(i * 2.3f)), trunk, crown, bark, leaves);
        }
        // A marker post on the right side of the road: it must show on the right of the view.
        var post = host.CreateObject("Right Marker");
        post.Transform.Position = new Vector3(TestWorld.RoadX(z0 + 6f) + 6.5f, 0.9f, z0 + 6f);
        post.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(new Vector3(0.3f, 1.8f, 0.3f));
            r.SharedMaterial = new Material(Color.FromHex("#F2C12E"), "marker");
        });

        var exhaust = host.CreateObject("Exhaust", truck, new Vector3(1.1f, 3.4f, 2.0f));
        exhaust.Transform.LocalRotation = MathUtil.FromEuler(-80f, 0f, 0f);
        exhaust.AddComponent<ParticleEffect>(p => p.UseSmokePreset());

        host.CreateObject("Day Night").AddComponent<DayNightSwitch>(d =>
        {
            d.night = night;
            d.sun = sun;
            d.truck = truck;
        });
    }
}

/// <summary>Switches the render test scene between day and night; key N flips it.</summary>
public sealed class DayNightSwitch : Component
{
    public bool night;
    public Light? sun;
    public SceneObject? truck;

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.N))
        {
            night = !night;
            Apply();
        }
    }

    private void Apply()
    {
        Host.Graphics.Environment.CopyFrom(night ? RenderEnvironment.Night() : RenderEnvironment.Day());
        if (sun != null)
        {
            sun.Intensity = night ? 0.16f : 1f;
            sun.Color = night ? new Color(0.55f, 0.65f, 1f) : new Color(1f, 0.95f, 0.86f);
        }
        if (truck != null)
        {
            TestTruck.SetHeadLights(truck, night);
        }
    }
}
