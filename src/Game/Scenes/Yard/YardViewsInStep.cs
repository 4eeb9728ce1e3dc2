using TruckGame.Cameras;
using TruckGame.Host;

namespace TruckGame.Scenes.Yard;

/// <summary>
/// Keeps the yard's two camera switchers on the same view. Key C turns the camera switch (which
/// activates one view object), the on-screen camera button turns the camera manager (which enables
/// one view's camera); a view shows only when both pick it. Whichever of the two moved this frame,
/// the other is stepped on by its own next-view call until it agrees, so both keep cycling in the
/// same order from the same place.
/// </summary>
/// <remarks>Built after the yard's input, so it runs after key C in the same frame, before drawing.</remarks>
public sealed class YardViewsInStep : Component
{
    public Truck_Camera_Switch cameraSwitch = null!;
    public Trucks_Camera_Manager manager = null!;
    private int switchSeen;
    private int managerSeen;

    protected override void OnFrame()
    {
        var views = cameraSwitch.cameras.Length;
        var bySwitch = cameraSwitch.CurrentCamera;
        var byManager = manager.CurrentCamera;
        if (bySwitch != switchSeen)
        {
            for (var i = 0; i < views && manager.CurrentCamera != bySwitch; i++)
            {
                manager.NextCam();
            }
        }
        else if (byManager != managerSeen)
        {
            for (var i = 0; i < views && cameraSwitch.CurrentCamera != byManager; i++)
            {
                cameraSwitch.NextCamera();
            }
        }
        switchSeen = cameraSwitch.CurrentCamera;
        managerSeen = manager.CurrentCamera;
    }
}
