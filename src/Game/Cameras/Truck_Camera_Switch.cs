using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Cameras;

/// <summary>
/// Cycles the level's camera views by activating one camera object and deactivating the others,
/// and points the scene's lens flares at the active one. View 0 is the chase camera "Main Camera".
/// </summary>
/// <remarks>
/// No view is selected on the first frame: the views keep their set-up states until the first
/// <see cref="NextCamera"/>, which selects view 1.
/// </remarks>
public sealed class Truck_Camera_Switch : Component
{
    private SceneObject? mainCamera;
    public SceneObject[] cameras = [];
    private int currentCamera;
    private LensFlare[] flares = [];

    /// <summary>The index of the selected view.</summary>
    internal int CurrentCamera => currentCamera;

    protected override void OnFirstFrame()
    {
        var flareObjects = Host.FindAllWithTag(GameTags.Flare);
        flares = new LensFlare[flareObjects.Length];
        for (var i = 0; i < flareObjects.Length; i++)
        {
            flares[i] = flareObjects[i].GetComponent<LensFlare>()!;
        }
        mainCamera = Host.Find(GameTags.MainCameraObject);
        if (cameras.Length > 0)
        {
            cameras[0] = mainCamera!;
        }
    }

    public void NextCamera()
    {
        currentCamera = currentCamera < cameras.Length - 1 ? currentCamera + 1 : 0;
        SelectCamera(currentCamera);
    }

    public void SelectCamera(int id)
    {
        foreach (var view in cameras)
        {
            view.SetActive(false);
        }
        cameras[id].SetActive(true);
        foreach (var flare in flares)
        {
            flare.CameraTransform = cameras[id].Transform;
        }
    }
}
