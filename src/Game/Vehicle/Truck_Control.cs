using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Vehicle;

/// <summary>
/// The alternate drivetrain: two steered and two driven wheels, worked in the physics step, with
/// a speed-scaled steering law, a keyboard brake on space, a gearbox that shifts only with the
/// first wheel on the ground, a headlight by night mode, and exhaust smoke or road dust by speed.
/// </summary>
/// <remarks>
/// Slots 0 and 1 steer; 2 and 3 drive and brake. The extra rear wheels only have their visuals
/// synchronised. <see cref="canControl"/> gates only the commands; the physics step drives the
/// wheels from the last ones whatever it is.
/// </remarks>
public sealed partial class Truck_Control : Component
{
    private const float MphPerMetrePerSecond = Units.MphPerMetrePerSecond;

    public bool canControl;
    public PhysicsWheel[] Wheel_Colliders = new PhysicsWheel[4];
    public PhysicsWheel? extra_Rear_Left_WC;
    public PhysicsWheel? extra_Rear_Right_WC;
    public SceneObject[] Wheel_Transforms = new SceneObject[4];
    public SceneObject? extra_Rear_Left_T;
    public SceneObject? extra_Rear_Right_T;
    public float MaxSpeed = 140f;
    public int numberOfGears = 20;
    public float GearShiftDelay = 0.3f;
    public int currentGear;
    private float GearFactor;
    private RigidBody rigid = null!;
    public float Revs;
    public Light[] backLights = [];
    public SceneObject? frontLight;
    public Material? backLightMaterial;
    public Transform? SteeringWheelTransform;
    public float CurrentSpeed;
    public SoundSource? reverseAlram;
    private TruckAudio audioTruck = null!;
    public float motorPower = 1000f;
    public float brakePower = 400f;
    public float maxSteer = 25f;
    public float minSteer = 7f;
    private float steerInput;
    private float motorInput;
    private float brakeInput;
    public Vector3 CentreOfMass;
    public ParticleEffect? smoke;
    public ParticleEffect? roadParticle;
    public float smokeSpeedLimit = 30f;
    public float[] gearRatio = [];
    public bool Reversng;
    private Vector3 velocity;
    private Vector3 localVel;
    public bool isGrounded;
    private EmissionSwitch? emSmoke;
    private EmissionSwitch? emRoad;
    private WheelHit wHit;

    /// <summary>The steering command, −1..1.</summary>
    internal float SteerInput => steerInput;

    /// <summary>The throttle command, −1..1.</summary>
    internal float MotorInput => motorInput;

    /// <summary>The brake torque command.</summary>
    internal float BrakeInput => brakeInput;

    /// <summary>Last ground contact of wheel slot 0.</summary>
    internal WheelHit GroundHit => wHit;

    /// <summary>Takes steering, throttle and brake (steering first); with control off only the brake is set.</summary>
    public void Move(float steer, float throttle, float brake)
    {
        if (canControl)
        {
            steerInput = steer;
            if (CurrentSpeed < MaxSpeed)
            {
                motorInput = throttle;
            }
            brakeInput = brake;
        }
        else
        {
            brakeInput = brakePower;
        }
    }

    /// <summary>Takes the keyboard axes and the space key; called right after <see cref="Move"/>, so it wins.</summary>
    public void InputKeyboard()
    {
        if (canControl)
        {
            steerInput = Input.GetAxis("Horizontal");
            if (CurrentSpeed < MaxSpeed)
            {
                motorInput = Input.GetAxis("Vertical");
            }
            brakeInput = Input.GetKey(KeyCode.Space) ? brakePower : 0f;
        }
        else
        {
            brakeInput = brakePower;
        }
    }

    protected override void OnFirstFrame()
    {
        if (frontLight != null)
        {
            // The headlight is fixed for the whole level: off in the showroom, on only for night mode 3.
            if (Host.ActiveSceneName.Contains(EngineSoundSetup.GarageMarker, StringComparison.Ordinal))
            {
                frontLight.SetActive(false);
            }
            else
            {
                frontLight.SetActive(Progress.GetInt(ProgressKeys.NightMode) == ProgressKeys.Set3);
            }
        }
        audioTruck = GetComponent<TruckAudio>()!;
        var wheelBody = Wheel_Colliders[0].AttachedBody;
        if (wheelBody != null)
        {
            wheelBody.CenterOfMass = CentreOfMass;
        }
        rigid = GetComponent<RigidBody>()!;
        StartSequence(GearChanging());
        for (var i = 0; i < backLights.Length; i++)
        {
            backLights[i].Intensity = 0f;
        }
        backLightMaterial?.SetFloat(Material.IntensityProperty, 0f);
        emSmoke = smoke?.Emission;
        emRoad = roadParticle?.Emission;
    }

    protected override void OnFrame()
    {
        if (SteeringWheelTransform != null)
        {
            var turn = MathUtil.FromEuler(0f, 0f, -6f * Wheel_Colliders[0].SteerAngle);
            SteeringWheelTransform.Rotation = Transform.Rotation * turn;
        }
        CurrentSpeed = rigid.Velocity.Length() * MphPerMetrePerSecond;
        velocity = rigid.Velocity;
        localVel = Transform.InverseTransformDirection(velocity);
        // Not moving forwards, so standstill counts too.
        Reversng = localVel.Z <= 0f;
    }

    protected override void OnPhysicsStep()
    {
        Engine();
        WheelAlign();
        Smoke();
    }
}
