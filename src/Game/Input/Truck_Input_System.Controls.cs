using TruckGame.Cameras;
using TruckGame.Host;

namespace TruckGame.Input;

// The operations the level's on-screen controls call; no component calls them.
public sealed partial class Truck_Input_System
{
    public void Throttle() => motorInput = DriveCommand;

    public void ThrottleRelease()
    {
        if (controllType == InputType.Mobile)
        {
            motorInput = 0f;
        }
    }

    /// <summary>Moves the steering towards full right (true) or full left (false) by 34 × frame time of the remaining way.</summary>
    public void Steer(bool state) => steerInput = MathUtil.Lerp(steerInput, state ? 1f : -1f, SteerRate * Time.DeltaTime);

    public void SteerRelease()
    {
        if (controllType == InputType.Mobile)
        {
            steerInput = 0f;
        }
    }

    public void Brake(bool state) => handBrake = state;

    public void ToggleReversing()
    {
        reversing = !reversing;
        ShowReversePicture();
    }

    public void NextCamera() => Host.FindFirst<Truck_Camera_Switch>()!.NextCamera();

    /// <summary>Applies and stores control scheme <paramref name="a"/> (0 arrows, 1 wheel, 2 tilt); other values change nothing.</summary>
    public void controllertype(int a) => ApplyScheme(a, store: true);

    public void settrue(SceneObject obj) => obj.SetActive(true);

    public void setfalse(SceneObject obj) => obj.SetActive(false);
}
