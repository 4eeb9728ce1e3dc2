using System.Numerics;
using TruckGame.Cameras;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Scenes.Yard;

/// <summary>What <see cref="YardCameraViews.Build"/> made.</summary>
/// <param name="Switch">The camera switch that key C turns.</param>
/// <param name="Manager">The camera manager that the on-screen camera button turns.</param>
/// <param name="Views">The view objects in cycling order: chase ("Main Camera"), cab, high.</param>
public sealed record YardViews(Truck_Camera_Switch Switch, Trucks_Camera_Manager Manager, SceneObject[] Views);

/// <summary>
/// The yard's camera views: a chase view behind the truck ("Main Camera", view 0), a view from the
/// cab roof and a high view from behind, each riding with the truck. Both the camera switch (key C)
/// and the camera manager (the camera button) cycle them, kept in step by <see cref="YardViewsInStep"/>.
/// </summary>
/// <remarks>
/// The yard is no level, so its chase view does not reload the scene on entry as a level's does.
/// Every view object stays active until the first switch, since the manager finds its cameras among
/// active objects at the end of the first frame; only the chase camera starts enabled.
/// </remarks>
public static class YardCameraViews
{
    private const float FarClip = 900f;

    /// <summary>Names of the views' objects, in cycling order.</summary>
    public static readonly string[] Names = [GameTags.MainCameraObject, "Cab Camera", "High Camera"];

    /// <summary>Builds the views and both switchers; call <see cref="KeepInStep"/> once the yard's input exists.</summary>
    public static YardViews Build(GameHost host, Vector3 start)
    {
        var chase = View(host, Names[0], start + new Vector3(0f, 4.5f, -12f), enabled: true);
        chase.AddComponent<TruckViewCamera>(v =>
        {
            v.offset = new Vector3(0f, 4.5f, -12f);
            v.lookAt = new Vector3(0f, 1.2f, 5f);
            v.follow = 4f;
        });
        var cab = View(host, Names[1], start, enabled: false);
        cab.GetComponent<Camera>()!.FieldOfView = 70f;
        cab.AddComponent<TruckViewCamera>(v =>
        {
            v.fromCabRoof = true;
            v.offset = new Vector3(0f, 0.35f, -0.6f);
            v.lookAt = new Vector3(0f, -1.2f, 14f);
        });
        var high = View(host, Names[2], start + new Vector3(0f, 18f, -16f), enabled: false);
        high.AddComponent<TruckViewCamera>(v =>
        {
            v.offset = new Vector3(0f, 18f, -16f);
            v.lookAt = new Vector3(0f, 0f, 6f);
            v.follow = 3f;
        });

        SceneObject[] views = [chase, cab, high];
        var rig = host.CreateObject("Camera Views");
        var switcher = rig.AddComponent<Truck_Camera_Switch>(s => s.cameras = [.. views]);
        var manager = rig.AddComponent<Trucks_Camera_Manager>(m => m.camerasName = [.. Names]);
        return new YardViews(switcher, manager, views);
    }

    /// <summary>Adds the component that keeps the two switchers on one view; build it after the input.</summary>
    public static void KeepInStep(GameHost host, YardViews views) =>
        host.CreateObject("Camera Views In Step").AddComponent<YardViewsInStep>(k =>
        {
            k.cameraSwitch = views.Switch;
            k.manager = views.Manager;
        });

    private static SceneObject View(GameHost host, string name, Vector3 position, bool enabled)
    {
        var obj = host.CreateObject(name);
        // Every view is a main camera when it is the one enabled: flares, lamps and sound follow it.
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = position;
        obj.AddComponent<Camera>(c =>
        {
            c.FarClip = FarClip;
            c.Enabled = enabled;
        });
        return obj;
    }
}
