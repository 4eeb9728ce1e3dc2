using System.Collections;
using System.Numerics;
using TruckGame.Cameras;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Input;

/// <summary>
/// The level's driving input hub: turns keys, named axes, the on-screen buttons, the steering
/// wheel widget or tilt into the drive commands of the truck's <see cref="Truck_Controller"/>,
/// once per frame. It also keeps the reverse selection and its button picture, sounds the horn
/// (by key or by the gamepad buttons of <see cref="DrivingPad"/>), switches camera views by key
/// and carries the level's pause, continue, retry and exit flow.
/// </summary>
/// <remarks>
/// Expects a <see cref="Truck_Horn_OtherAudio"/> and a <see cref="Menu_Controller"/> on its own
/// object. The truck is found at the end of the first frame, so no command reaches it before the
/// second frame.
/// </remarks>
public sealed partial class Truck_Input_System : Component
{
    /// <summary>Stored "LevelNum" once the twentieth level has been completed: no next level.</summary>
    internal const int AllLevelsDone = 21;

    /// <summary>The steering command's share of its remaining way that one <see cref="Steer"/> covers, per second of frame time.</summary>
    private const float SteerRate = 34f;

    public InputType controllType;
    public bool autoSwitch;
    private Truck_Controller? controller;
    public SceneObject PauseMenu = null!;
    public SceneObject nextButton = null!;
    public TextLabel ScoreText = null!;
    private float motorInput;
    private float steerInput;
    private bool handBrake;
    private bool reversing;
    public Image reverseImage = null!;
    public Picture? reverseOffSprite;
    public Picture? reverseOnSprite;
    public Truck_SteeringWhee steeringWheel = null!;
    private bool sWheelControl;
    public SceneObject sWheel = null!;
    public SceneObject arrowKeys = null!;
    public SceneObject Ui_Controls = null!;
    public float accelSensibility = 10f;
    public float accelSmooth = 0.5f;
    private Vector3 curAc;
    private bool accelInput;
    public SceneObject loading = null!;

    /// <summary>The level-end menus (finish, fail): while one is up, Escape pauses nothing under it.</summary>
    public SceneObject[] EndMenus = [];
    private Truck_Horn_OtherAudio hornComponent = null!;

    /// <summary>The drive command handed to the truck: +1 forward, −1 backward, 0 none.</summary>
    internal float MotorInput => motorInput;

    /// <summary>The steering command, −1 (full left) to +1 (full right).</summary>
    internal float SteerInput => steerInput;

    /// <summary>The hand-brake command.</summary>
    internal bool HandBrake => handBrake;

    /// <summary>Whether reverse is selected.</summary>
    internal bool Reversing => reversing;

    /// <summary>Whether the wheel widget steers.</summary>
    internal bool WheelSteering => sWheelControl;

    /// <summary>Whether tilt steers.</summary>
    internal bool TiltSteering => accelInput;

    /// <summary>The truck receiving the commands, once found.</summary>
    internal Truck_Controller? Controller => controller;

    protected override void OnFirstFrame() => StartSequence(StartUp());

    private IEnumerator StartUp()
    {
        hornComponent = GetComponent<Truck_Horn_OtherAudio>()!;
        ApplyScheme(Progress.GetInt(ProgressKeys.Controll), store: false);
        yield return WaitForEndOfFrame.Instance;
        // The level set-up has spawned the truck by now: the first drivetrain found is the player's.
        controller = Host.FindFirst<Truck_Controller>();
        if (autoSwitch)
        {
            controllType = InputType.Mobile;
        }
    }

    protected override void OnFrame()
    {
        if (Progress.GetInt(ProgressKeys.LevelNum) == AllLevelsDone)
        {
            nextButton?.SetActive(false);
        }
        if (controller == null || !controller.SceneObject.IsAlive)
        {
            return;
        }
        if (accelInput)
        {
            // A smoothing time of 0 or less takes the new reading at once (and never divides 0 by 0).
            var t = accelSmooth > 0f ? Time.DeltaTime / accelSmooth : 1f;
            curAc = Vector3.Lerp(curAc, Input.Tilt, MathUtil.Clamp01(t));
            steerInput = Math.Clamp(curAc.X * accelSensibility, -1f, 1f);
        }
        if (sWheelControl)
        {
            steerInput = steeringWheel.GetAngle() / steeringWheel.maximumSteeringAngle;
        }
        if (controllType == InputType.Keyboard)
        {
            ReadKeyboard();
        }
        controller.Move(motorInput, steerInput, handBrake);
    }

    private void ReadKeyboard()
    {
        var vertical = Input.GetAxis("Vertical");
        motorInput = vertical > 0f ? DriveCommand : 0f;
        steerInput = Input.GetAxis("Horizontal");
        // Pulling back brakes; backing up needs reverse selected first.
        handBrake = Input.GetKey(KeyCode.Space) || vertical < 0f;
        if (Input.GetKeyDown(KeyCode.R) || Input.GetGamepadButtonDown(DrivingPad.Reverse))
        {
            reversing = !reversing;
            if (reverseImage != null)
            {
                ShowReversePicture();
            }
        }
        // Over the pause button's own pause Escape pauses no second time, so one pause panel is up
        // at a time; nor while the level is being left: the loading overlay's wait runs in game
        // time, and a pause would stop it for good under an overlay that takes every press. Nor
        // over a level-end menu, which already stands for the pause.
        if (Input.GetKey(KeyCode.Escape) && PauseMenu is not { ActiveSelf: true } && !loading.ActiveInHierarchy && !EndMenuShown())
        {
            GetComponent<Menu_Controller>()!.SetPause();
        }
        if (Input.GetKey(KeyCode.H) || Input.GetGamepadButton(DrivingPad.Horn))
        {
            hornComponent.HornOn();
        }
        if (Input.GetKeyUp(KeyCode.H) || Input.GetGamepadButtonUp(DrivingPad.Horn) || Input.GetKeyUp(KeyCode.Space))
        {
            hornComponent.HornOff();
        }
        if (Input.GetKeyDown(KeyCode.C))
        {
            NextCamera();
        }
    }

    private bool EndMenuShown()
    {
        foreach (var menu in EndMenus)
        {
            if (menu.ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    // The accelerator drives forwards, or backwards with reverse selected.
    private float DriveCommand => reversing ? -1f : 1f;

    private void ShowReversePicture() => reverseImage.Picture = reversing ? reverseOnSprite : reverseOffSprite;

    // Schemes 0, 1 and 2 show their steering controls and set their flag; any other value leaves all as set up.
    private void ApplyScheme(int scheme, bool store)
    {
        switch (scheme)
        {
            case 0:
                sWheel.SetActive(false);
                arrowKeys.SetActive(true);
                sWheelControl = false;
                break;
            case 1:
                sWheel.SetActive(true);
                arrowKeys.SetActive(false);
                sWheelControl = true;
                break;
            case 2:
                sWheel.SetActive(false);
                arrowKeys.SetActive(false);
                accelInput = true;
                break;
            default:
                return;
        }
        if (store)
        {
            Progress.SetInt(ProgressKeys.Controll, scheme);
        }
    }
}
