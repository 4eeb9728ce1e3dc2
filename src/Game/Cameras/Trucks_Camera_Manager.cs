using System.Collections;
using TruckGame.Host;

namespace TruckGame.Cameras;

/// <summary>
/// Cycles camera views by enabling one camera (its rendering only) and disabling the others; the
/// views are named by their objects' names. Its operations serve on-screen controls.
/// </summary>
public sealed class Trucks_Camera_Manager : Component
{
    public Camera[] Cams = [];
    public string[] camerasName = [];
    public bool canChangeCamera;
    private int CameraID;

    /// <summary>The view that <see cref="NextCam"/> selected last.</summary>
    internal int CurrentCamera => CameraID;

    protected override void OnFirstFrame() => StartSequence("FirstFrame");

    private IEnumerator FirstFrame()
    {
        Cams = new Camera[camerasName.Length];
        canChangeCamera = true;
        yield return WaitForEndOfFrame.Instance;
        for (var i = 0; i < camerasName.Length; i++)
        {
            Cams[i] = Host.Find(camerasName[i])!.GetComponent<Camera>()!;
        }
        for (var i = 0; i < Cams.Length; i++)
        {
            Cams[i].Enabled = i == CameraID;
        }
    }

    public void NextCam()
    {
        if (!canChangeCamera)
        {
            return;
        }
        CameraID = CameraID < Cams.Length - 1 ? CameraID + 1 : 0;
        ActivateCam(CameraID);
    }

    /// <summary>Shows view <paramref name="index"/> without moving where <see cref="NextCam"/> goes on from.</summary>
    public void ActivateCam(int index)
    {
        foreach (var cam in Cams)
        {
            cam.Enabled = false;
        }
        Cams[index].Enabled = true;
    }
}
