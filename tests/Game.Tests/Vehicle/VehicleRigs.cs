/*
 * Builds the truck scenes that the vehicle tests run in and returns records holding the parts a
 * test reads or drives. Scene creates a game, registers the build callback under a scene name and
 * loads it; inside that callback a test calls ControllerTruck or ControlTruck, and Ground if it
 * needs a floor. Both truck builders start from Body, place six wheels by the shared Slots table,
 * and then attach sound source, drive component and audio component in that order. HoldVelocity
 * can be added to a rig to pin its speed.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Testing;
using TruckGame.Vehicle;

namespace TruckGame.Tests.Vehicle;

/// <summary>
/// Bare trucks for the vehicle components' tests: a box body on physics wheels with the
/// components wired as a template wires them, but no looks. A floating rig has no gravity and no
/// ground, so the test sets its velocity and the wheels stay in the air.
/// </summary>
internal static class VehicleRigs
{
    public const float Mass = 4000f;
    /// <summary>
    /// 4410 zero samples, so it is silent. Both rigs share this one instance for all their sounds.
    /// </summary>
    public static readonly SoundClip Clip = new("test tone", new float[4410]);

    /// <summary>A test game on scene <paramref name="sceneName"/> built by <paramref name="build"/>, one frame run.</summary>
    public static TestGame Scene(Action<GameHost> build, string sceneName = "Test", IProgressStore? progress = null, double frameTime = 1.0 / 50.0)
    {
        // With the default frame time 50 frames make one second. When no progress store is given,
        // the options keep the one they already have.
        var game = TestGame.Create(new TestGameOptions
        {
            FrameTime = frameTime,
            Configure = o => o.Progress = progress ?? o.Progress,
        });
        // The scene has to be registered before it can be loaded by the same name.
        return game.Register(sceneName, build).Load(sceneName);
    }

    public static SceneObject Ground(GameHost host, float size = 600f)
    {
        var ground = host.CreateObject("Ground");
        ground.Tag = "Terrain";
        // The box is 1 m thick and centred at -0.5, so its top face lies at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    /// <summary>
    /// Wheel positions by slot: 0 and 1 in front, 2 and 3 the first rear pair, 4 and 5 the last
    /// pair, with the left wheel at the even index. Tests and both rigs rely on this order.
    /// </summary>
    private static readonly (float X, float Z)[] Slots =
    [
        (-1f, 2.5f), (1f, 2.5f), (-1f, -1.2f), (1f, -1.2f), (-1f, -2.4f), (1f, -2.4f),
    ];

    /// <summary>A six-wheeled truck on <see cref="Truck_Controller"/> and <see cref="Truck_Audio"/>.</summary>
    public static ControllerRig ControllerTruck(GameHost host, Vector3 position, bool floating = false, Action<Truck_Controller>? setUp = null)
    {
        var (root, body) = Body(host, position, floating);
        var com = host.CreateObject("com", root, new Vector3(0f, 0.5f, 0f));
        var wheels = new PhysicsWheel[Slots.Length];
        var visuals = new Transform[Slots.Length];
        for (var i = 0; i < Slots.Length; i++)
        {
            // With its centre at 0.4 and a radius of 0.45, a wheel placed here reaches 0.05 below
            // the root's origin.
            var w = host.CreateObject("Wheel" + i, root, new Vector3(Slots[i].X, 0.4f, Slots[i].Z));
            wheels[i] = w.AddComponent<PhysicsWheel>(pw => pw.Radius = 0.45f);
            // The drawn wheel is a child of the root, not of its physics wheel, so it follows only
            // when the drive component copies the pose.
            visuals[i] = host.CreateObject("WheelVisual" + i, root).Transform;
        }
        var steering = host.CreateObject("SteeringWheel", root, new Vector3(-0.5f, 1.6f, 2.2f)).Transform;
        Light[] brake = [MakeLight(host, root, "BrakeL"), MakeLight(host, root, "BrakeR")];
        Light[] reverse = [MakeLight(host, root, "ReverseL"), MakeLight(host, root, "ReverseR")];

        // The engine loop must be the object's first sound source.
        var engine = root.AddComponent<SoundSource>();
        var controller = root.AddComponent<Truck_Controller>(t =>
        {
            t.canControl = true;
            t.Wheel_Colliders = wheels;
            t.Wheel_Transforms = visuals;
            t.steeringWheel = steering;
            // One factor for each of the ten gears, falling from 1 in the first to 0.3 in the
            // last.
            t.gearsPower = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.35f, 0.3f];
            t.brakeLights = brake;
            t.reverseLights = reverse;
            t.com = com.Transform;
            // Runs last, so a test can override any value set above.
            setUp?.Invoke(t);
        });
        // Beeper and crash sounds sit on objects of their own, which leaves the engine loop as the
        // root's only sound source.
        var beeper = host.CreateObject("Beeper", root).AddComponent<SoundSource>(s => s.Clip = Clip);
        var crash = host.CreateObject("Crash", root).AddComponent<SoundSource>(s => s.Clip = Clip);
        var audio = root.AddComponent<Truck_Audio>(a =>
        {
            a.EngineSound = Clip;
            a.gearShiftClip = Clip;
            a.vehicleBackingUp = beeper;
            a.crashSound = crash;
        });
        return new ControllerRig(root, body, controller, audio, wheels, visuals, steering, brake, reverse, engine, beeper, crash);
    }

    /// <summary>A truck on <see cref="Truck_Control"/> and <see cref="TruckAudio"/>: four wheels plus an extra rear pair.</summary>
    public static ControlRig ControlTruck(GameHost host, Vector3 position, bool floating = false, Action<Truck_Control>? setUp = null)
    {
        var (root, body) = Body(host, position, floating);
        // All six wheels are built alike, but the component takes the first four as arrays and the
        // last two through separate fields.
        var wheels = new PhysicsWheel[6];
        var visuals = new SceneObject[6];
        for (var i = 0; i < 6; i++)
        {
            var w = host.CreateObject("Wheel" + i, root, new Vector3(Slots[i].X, 0.4f, Slots[i].Z));
            wheels[i] = w.AddComponent<PhysicsWheel>(pw => pw.Radius = 0.45f);
            visuals[i] = host.CreateObject("WheelVisual" + i, root);
        }
        var headlight = host.CreateObject("Headlight", root, new Vector3(0f, 1f, 3.3f));
        headlight.AddComponent<Light>(l => l.Type = LightType.Spot);
        // Both effects start without emission, so emission seen later was switched on during the
        // run.
        var smoke = host.CreateObject("Smoke", root).AddComponent<ParticleEffect>(p => p.EnableEmission = false);
        var dust = host.CreateObject("Dust", root).AddComponent<ParticleEffect>(p => p.EnableEmission = false);
        var backMaterial = new Material(Color.Red);
        backMaterial.SetFloat(Material.IntensityProperty, 1f);
        Light[] back = [MakeLight(host, root, "BackL"), MakeLight(host, root, "BackR")];
        var steering = host.CreateObject("SteeringWheel", root, new Vector3(-0.5f, 1.6f, 2.2f)).Transform;

        var engine = root.AddComponent<SoundSource>();
        var control = root.AddComponent<Truck_Control>(t =>
        {
            t.canControl = true;
            // Slicing an array makes a new array holding the same wheels, so wheels[0] and the
            // component's first entry are one object.
            t.Wheel_Colliders = wheels[..4];
            t.extra_Rear_Left_WC = wheels[4];
            t.extra_Rear_Right_WC = wheels[5];
            t.Wheel_Transforms = visuals[..4];
            t.extra_Rear_Left_T = visuals[4];
            t.extra_Rear_Right_T = visuals[5];
            // Twenty ratios falling by 0.12 from 3, so the last one is 3 - 0.12 × 19 = 0.72.
            t.gearRatio = Enumerable.Range(0, 20).Select(g => 3f - 0.12f * g).ToArray();
            t.backLights = back;
            t.frontLight = headlight;
            t.backLightMaterial = backMaterial;
            t.SteeringWheelTransform = steering;
            t.CentreOfMass = new Vector3(0f, 0.5f, 0f);
            t.smoke = smoke;
            t.roadParticle = dust;
            setUp?.Invoke(t);
        });
        var crash = host.CreateObject("Crash", root).AddComponent<SoundSource>(s => s.Clip = Clip);
        var audio = root.AddComponent<TruckAudio>(a =>
        {
            a.EngineSound = Clip;
            a.gearShiftClip = Clip;
            a.crashSound = crash;
        });
        return new ControlRig(root, body, control, audio, wheels, visuals, headlight, smoke, dust, backMaterial, back, engine);
    }

    /// <summary>A truck's root: tagged "Player", a 4-tonne body with a box over the wheels.</summary>
    private static (SceneObject Root, RigidBody Body) Body(GameHost host, Vector3 position, bool floating)
    {
        var root = host.CreateObject("Truck");
        root.Tag = "Player";
        root.Transform.Position = position;
        var body = root.AddComponent<RigidBody>(b =>
        {
            b.Mass = Mass;
            b.UseGravity = !floating;
        });
        // The box is 1 m high around 0.9, so it spans 0.4 to 1.4. Its underside is level with the
        // wheel centres, which lets the wheels reach below it.
        root.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Size = new Vector3(2.2f, 1f, 6.5f);
        });
        return (root, body);
    }

    /// <summary>
    /// The starting intensity of 0.5 is neither off (0) nor fully on (1), so a test that finds
    /// either value knows a component wrote it.
    /// </summary>
    private static Light MakeLight(GameHost host, SceneObject root, string name) =>
        host.CreateObject(name, root).AddComponent<Light>(l => l.Intensity = 0.5f);
}

/// <summary>
/// Wheels and Visuals use the same slot index, so entry i of one belongs to entry i of the other.
/// </summary>
internal sealed record ControllerRig(
    SceneObject Root,
    RigidBody Body,
    Truck_Controller Controller,
    Truck_Audio Audio,
    PhysicsWheel[] Wheels,
    Transform[] Visuals,
    Transform SteeringWheel,
    Light[] BrakeLights,
    Light[] ReverseLights,
    SoundSource Engine,
    SoundSource Beeper,
    SoundSource Crash)
{
    /// <summary>Speed along the truck's forward axis, metres per second.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Root.Transform.Forward);

    /// <summary>
    /// Builds a new array in slot order on each read: a snapshot that later frames do not alter.
    /// </summary>
    public float[] BrakeTorques => Wheels.Select(w => w.BrakeTorque).ToArray();

    public float[] MotorTorques => Wheels.Select(w => w.MotorTorque).ToArray();
}

internal sealed record ControlRig(
    SceneObject Root,
    RigidBody Body,
    Truck_Control Control,
    TruckAudio Audio,
    PhysicsWheel[] Wheels,
    SceneObject[] Visuals,
    SceneObject Headlight,
    ParticleEffect Smoke,
    ParticleEffect Dust,
    Material BackMaterial,
    Light[] BackLights,
    SoundSource Engine);

/// <summary>Holds a rigid body at a velocity before every physics step (drag then takes its small share).</summary>
internal sealed class HoldVelocity : Component
{
    /// <summary>
    /// In world space. A test may change it between frames, and the next physics step picks it up.
    /// </summary>
    public Vector3 velocity;
    /// <summary>
    /// Must be set when the component is added, since each physics step uses it without a null
    /// check.
    /// </summary>
    public RigidBody body = null!;

    /// <summary>
    /// Replaces the whole velocity, so whatever earlier steps added sideways or vertically is
    /// discarded too.
    /// </summary>
    protected override void OnPhysicsStep() => body.Velocity = velocity;
}
