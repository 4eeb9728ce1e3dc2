using System.Numerics;
using TruckGame.Cameras;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>What <see cref="CameraViewsSetup.Build"/> made.</summary>
/// <param name="Switch">The camera switch; its <c>NextCamera</c> cycles the views.</param>
/// <param name="Chase">The chase camera "Main Camera", view 0.</param>
/// <param name="Views">Every view in cycling order: chase, cab, high.</param>
public sealed record CameraViews(Truck_Camera_Switch Switch, Camera_Smooth_Follow Chase, SceneObject[] Views);

/// <summary>
/// Builds a level's camera views: the chase camera "Main Camera" (view 0), a view from the cab
/// roof looking down the road (view 1) and a high view from behind and above (view 2), and the
/// camera switch that cycles them (key C and the camera button).
/// </summary>
/// <remarks>
/// Every view is tagged as a main camera, so whichever is active is the main one (flares, light
/// shafts, sound). Only the chase camera starts active. The views find the truck by the tag
/// "Player" themselves, so the truck may be made after them.
/// </remarks>
public static class CameraViewsSetup
{
    /// <summary>Farthest distance drawn, metres.</summary>
    private const float FarClip = 1500f;

    private const float Aspect16By9 = 16f / 9f;

    /// <summary>
    /// Builds the views; <paramref name="distance"/> and <paramref name="height"/> (metres) place the
    /// chase camera behind and above the truck (long trucks want more).
    /// </summary>
    public static CameraViews Build(GameHost host, float distance = 10f, float height = 5f)
    {
        var chaseObject = View(host, GameTags.MainCameraObject, new Vector3(0f, height, -distance));
        var chase = chaseObject.AddComponent<Camera_Smooth_Follow>(f =>
        {
            f.distance = distance;
            f.height = height;
        });

        var cab = View(host, "Cab Camera", Vector3.Zero);
        cab.GetComponent<Camera>()!.FieldOfView = 70f;
        cab.AddComponent<TruckViewCamera>(v =>
        {
            v.fromCabRoof = true;
            v.offset = new Vector3(0f, 0.35f, -0.6f);
            v.lookAt = new Vector3(0f, -1.2f, 14f);
        });
        cab.SetActive(false);

        var high = View(host, "High Camera", new Vector3(0f, 16f, -14f));
        high.AddComponent<TruckViewCamera>(v =>
        {
            v.offset = new Vector3(0f, 16f, -14f);
            v.lookAt = new Vector3(0f, 0f, 4f);
            v.follow = 3f;
        });
        high.SetActive(false);

        var views = new[] { chaseObject, cab, high };
        var switcher = host.CreateObject("Camera Switch").AddComponent<Truck_Camera_Switch>(s => s.cameras = [.. views]);
        return new CameraViews(switcher, chase, views);
    }

    private static SceneObject View(GameHost host, string name, Vector3 position)
    {
        var obj = host.CreateObject(name);
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = position;
        // The chase camera's first frame forces 16:9 on the main camera; the other views match it.
        obj.AddComponent<Camera>(c =>
        {
            c.FarClip = FarClip;
            if (name != GameTags.MainCameraObject)
            {
                c.Aspect = Aspect16By9;
            }
        });
        return obj;
    }
}
