using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// "Test_Track": flat ground with a road loop, a ramp, a 15° slope, a bend lined with cones, a sun
/// and a chase camera. The truck stored as "TruckID" stands ready at the start, driven from the
/// keyboard axes, or round the loop by the autopilot in the demonstration. Night when "NightMode" is 3.
/// </summary>
public static class TestTrackScene
{
    /// <summary>Where the truck stands ready, on the start straight facing +z.</summary>
    public static readonly Vector3 Start = new(0f, 0.05f, 0f);

    /// <summary>The builder of the scene; with <paramref name="demo"/> the autopilot drives the loop.</summary>
    public static Action<GameHost> Builder(bool demo) => host => Build(host, demo);

    /// <summary>The truck template the stored "TruckID" names; an index outside the list takes the first.</summary>
    public static Template ChosenTruck(IProgressStore progress)
    {
        var id = progress.GetInt(ProgressKeys.TruckID);
        var all = TruckCatalog.All;
        return id >= 0 && id < all.Count ? all[id] : all[0];
    }

    private static void Build(GameHost host, bool demo)
    {
        var night = host.Progress.GetInt(ProgressKeys.NightMode) == ProgressKeys.Set3;
        host.Graphics.Environment.CopyFrom(night ? RenderEnvironment.Night() : RenderEnvironment.Day());

        // The truck first, so that lookups by the tag "Player" find it before anything else.
        var truck = host.Instantiate(ChosenTruck(host.Progress), Start, Quaternion.Identity);
        TestTrackLayout.Build(host, night);

        var camera = host.CreateObject(GameTags.MainCameraObject);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = Start + new Vector3(0f, 5f, -13f);
        camera.AddComponent<Camera>(c => c.FarClip = 1500f);
        camera.AddComponent<TestTrackCamera>(c =>
        {
            c.target = truck;
            // Long trucks and the road train want the camera further back.
            var length = TruckLength(truck);
            c.distance = MathF.Max(11f, 0.9f * length + 5f);
            c.height = MathF.Max(4.5f, 0.3f * length + 2f);
        });

        var controls = host.CreateObject("Test Controls");
        if (demo)
        {
            controls.AddComponent<TruckAutopilot>(a =>
            {
                a.truck = truck;
                a.course = TestTrackLayout.DemoCourse;
                a.speeds = TestTrackLayout.DemoSpeeds;
            });
        }
        else
        {
            controls.AddComponent<TestTrackDriver>(d => d.truck = truck);
        }
    }

    private static float TruckLength(SceneObject truck)
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var r in truck.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.WorldBounds;
            min = MathF.Min(min, b.Min.Z);
            max = MathF.Max(max, b.Max.Z);
        }
        return max > min ? max - min : 8f;
    }
}
