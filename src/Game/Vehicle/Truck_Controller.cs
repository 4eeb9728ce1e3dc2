using System.Numerics;
using TruckGame.Host;

using TruckGame.Shared;

namespace TruckGame.Vehicle;

/// <summary>
/// The player's truck drivetrain: turns throttle, steering and handbrake into wheel torques and
/// steer angles each frame, runs an automatic gearbox, and switches brake and reverse lights and
/// the reversing beeper.
/// </summary>
/// <remarks>
/// Wheel slots: 0 and 1 steered and foot-braked; 2 and 3 driven, handbraked and half foot-braked;
/// 4 and 5 driven, never braked; 6 and up only have their visuals synchronised. Everything happens
/// in the per-frame call, none of it in the physics step.
/// </remarks>
public sealed partial class Truck_Controller : Component
{
    // Miles per hour in a metre per second.
    private const float MphPerMetrePerSecond = Units.MphPerMetrePerSecond;

    public bool canControl;
    public PhysicsWheel[] Wheel_Colliders = [];
    public Transform[] Wheel_Transforms = [];
    public Transform? steeringWheel;
    private float currentSpeed;
    public float enginePower = 1400f;
    public float brakePower = 1400f;
    public float[] gearsPower = [];
    public float maxSteer = 43f;
    public float maxSpeed = 74f;
    private float throttleInput;
    private float steerInput;
    private bool handBrake;
    private Vector3 velocity;
    private Vector3 localVel;
    public bool reversing;
    private RigidBody rigid = null!;
    public int numberOfGears = 10;
    private int currentGear;
    private float GearFactor;
    public float Revs;
    public float GearShiftDelay = 0.3f;
    private Truck_Audio audioTruck = null!;
    public Light[] brakeLights = [];
    public Light[] reverseLights = [];
    public Transform com = null!;
    public float nextGearSpeed = 300f;

    /// <summary>Speed of the rigid body, miles per hour, as of the last frame.</summary>
    internal float CurrentSpeed => currentSpeed;

    /// <summary>The gear the gearbox has selected, 0-based.</summary>
    internal int CurrentGear => currentGear;

    /// <summary>Where the speed lies inside the current gear band, smoothed, 0..1.</summary>
    internal float GearFactorValue => GearFactor;

    /// <summary>Stores the driver's commands for the next frame's engine step; no checks, no clamping.</summary>
    public void Move(float motor, float steer, bool hand)
    {
        throttleInput = motor;
        steerInput = steer;
        handBrake = hand;
    }

    /// <summary>Type 0 sets every brake light's intensity; any other type every reverse light's.</summary>
    public void LightIntensity(int type, float value)
    {
        var lights = type == 0 ? brakeLights : reverseLights;
        for (var i = 0; i < lights.Length; i++)
        {
            lights[i].Intensity = value;
        }
    }

    protected override void OnFirstFrame()
    {
        StartSequence(GearChanging());
        // On a normal truck slot 0's body is the truck's own, so the com marker wins below.
        var wheelBody = Wheel_Colliders[0].AttachedBody;
        if (wheelBody != null)
        {
            wheelBody.CenterOfMass = Vector3.Zero;
        }
        rigid = GetComponent<RigidBody>()!;
        rigid.Interpolate = true;
        rigid.CenterOfMass = com.LocalPosition;
        audioTruck = GetComponent<Truck_Audio>()!;
    }

    protected override void OnFrame()
    {
        // The engine runs on the speed and direction of the previous frame.
        VehicleEngine();
        BackingUpSound();
        velocity = rigid.Velocity;
        currentSpeed = velocity.Length() * MphPerMetrePerSecond;
        localVel = Transform.InverseTransformDirection(velocity);
        reversing = localVel.Z < 0f;
        SyncWheelVisuals();
        TurnCabSteeringWheel();
    }
}
