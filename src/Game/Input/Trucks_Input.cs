using System.Collections;
using TruckGame.Cameras;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Input;

/// <summary>
/// Keyboard input for a truck on the alternate drivetrain <see cref="Truck_Control"/>: hands it
/// its own commands, then lets it read the keyboard, whose values act; switches the brake lights
/// by Space, and handles the camera, horn and pause keys (the horn's gamepad button too, <see cref="DrivingPad.Horn"/>).
/// </summary>
/// <remarks>Idle until the end of its first frame, when it finds the truck tagged "Player".</remarks>
public sealed class Trucks_Input : Component
{
    /// <summary>"_Intensity" of the brake-light material while braking.</summary>
    private const float BrakeGlow = 0.1f;

    private Truck_Control truckController = null!;
    private Truck_Camera_Switch camSwitch = null!;
    public float SteerInput;
    public float ThrottleInput;
    public float BrakeInput;
    private bool started;
    public SoundSource? reverseAlarm;

    /// <summary>Whether the truck has been found.</summary>
    internal bool Started => started;

    protected override void OnFirstFrame() => StartSequence(StartUp());

    private IEnumerator StartUp()
    {
        yield return WaitForEndOfFrame.Instance;
        camSwitch = Host.FindFirst<Truck_Camera_Switch>()!;
        truckController = Host.FindWithTag(GameTags.Player)!.GetComponent<Truck_Control>()!;
        started = true;
        reverseAlarm = truckController.reverseAlram;
    }

    protected override void OnFrame()
    {
        if (!started)
        {
            return;
        }
        SteerInput = Input.GetAxis("Horizontal");
        truckController.Move(SteerInput, ThrottleInput, BrakeInput);
        // The drivetrain's own keyboard reading replaces what Move set, this same frame.
        truckController.InputKeyboard();
        if (Input.GetKeyDown(KeyCode.C))
        {
            camSwitch.NextCamera();
        }
        if (Input.GetKeyDown(KeyCode.H) || Input.GetGamepadButtonDown(DrivingPad.Horn))
        {
            GetComponent<Truck_Horn_OtherAudio>()!.HornOn();
        }
        if (Input.GetKeyUp(KeyCode.H) || Input.GetGamepadButtonUp(DrivingPad.Horn))
        {
            GetComponent<Truck_Horn_OtherAudio>()!.HornOff();
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            GetComponent<Menu_Controller>()!.SetPause();
        }
        if (Input.GetKey(KeyCode.Space))
        {
            Brake();
        }
        if (Input.GetKeyUp(KeyCode.Space))
        {
            Throttle_Brake_Ralease();
        }
    }

    public void ChangeCamera() => camSwitch.NextCamera();

    public void Brake()
    {
        ThrottleInput = -1f;
        SetBrakeLights(1f, BrakeGlow);
    }

    public void Throttle_Brake_Ralease()
    {
        ThrottleInput = 0f;
        SetBrakeLights(0f, 0f);
    }

    // The first two back lights are the brake lights.
    private void SetBrakeLights(float intensity, float glow)
    {
        truckController.backLights[0].Intensity = intensity;
        truckController.backLights[1].Intensity = intensity;
        truckController.backLightMaterial?.SetFloat(Material.IntensityProperty, glow);
    }
}
