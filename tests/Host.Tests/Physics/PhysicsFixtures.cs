using System.Numerics;

namespace TruckGame.Host.Tests.Physics;

/// <summary>Scenes for physics tests: grounds, a six-wheeled 8,000 kg test truck, cargo.</summary>
internal static class PhysicsFixtures
{
    public const float TruckMass = 8000f;
    public const float WheelRadius = 0.5f;
    public const float FrontAxleZ = 2.8f;
    public const float RearAxle1Z = -1.2f;
    public const float RearAxle2Z = -2.6f;
    public const float TrackHalfWidth = 1.1f;
    public const float BedTop = 1.2f;
    public const float BedHalfLength = 4f;
    public const float BedHalfWidth = 1.25f;

    /// <summary>The wheelbase from the front axle to the middle of the rear tandem.</summary>
    public const float Wheelbase = FrontAxleZ - 0.5f * (RearAxle1Z + RearAxle2Z);

    public static GameHost NewHost() => new(new HostOptions
    {
        Log = new Log(toConsole: false),
        FailOnComponentError = true,
        FixedFrameTime = 1.0 / 50.0,
    });

    /// <summary>A host with one scene built by <paramref name="build"/>, loaded and run for one frame.</summary>
    public static GameHost WithScene(Action<GameHost> build)
    {
        var host = NewHost();
        host.RegisterScene("Physics", build);
        host.LoadScene("Physics");
        host.RunFrame();
        return host;
    }

    /// <summary>A flat box of ground, its top at y = 0, tagged "Terrain".</summary>
    public static SceneObject FlatGround(GameHost host, float size = 400f)
    {
        var ground = host.CreateObject("Ground");
        ground.Tag = "Terrain";
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    /// <summary>A ground of triangles, its top at y = 0, tagged "Terrain".</summary>
    public static SceneObject MeshGround(GameHost host, int cells, float cellSize)
    {
        var ground = host.CreateObject("Ground");
        ground.Tag = "Terrain";
        HeightGrid.Flat(ground.AddComponent<MeshCollider>(), cells, cells, cellSize);
        return ground;
    }

    /// <summary>
    /// The test truck: an 8,000 kg body (a 2.5 × 1.2 × 8 m box whose bottom is at the root) on six
    /// wheels, slots 0 and 1 steered at the front, slots 2 to 5 on a rear tandem.
    /// </summary>
    public static Truck Truck(GameHost host, Vector3 position, Quaternion? rotation = null)
    {
        var root = host.CreateObject("Truck");
        root.Tag = "Player";
        root.Transform.Position = position;
        root.Transform.Rotation = rotation ?? Quaternion.Identity;
        var body = root.AddComponent<RigidBody>(b =>
        {
            b.Mass = TruckMass;
            b.Drag = 0.1f;
            b.AngularDrag = 0.05f;
        });
        var chassis = host.CreateObject("Chassis", root, new Vector3(0f, 0.6f, 0f));
        chassis.Tag = "Player";
        chassis.AddComponent<BoxCollider>(c => c.Size = new Vector3(2 * BedHalfWidth, 1.2f, 2 * BedHalfLength));
        (float X, float Z)[] slots =
        [
            (-TrackHalfWidth, FrontAxleZ), (TrackHalfWidth, FrontAxleZ),
            (-TrackHalfWidth, RearAxle1Z), (TrackHalfWidth, RearAxle1Z),
            (-TrackHalfWidth, RearAxle2Z), (TrackHalfWidth, RearAxle2Z),
        ];
        var wheels = new PhysicsWheel[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var w = host.CreateObject("Wheel" + i, root, new Vector3(slots[i].X, 0f, slots[i].Z));
            wheels[i] = w.AddComponent<PhysicsWheel>(pw => pw.Radius = WheelRadius);
        }
        return new Truck(root, body, wheels);
    }

    /// <summary>Ten 50 kg boxes in two rows on the bed of <paramref name="truck"/>.</summary>
    public static List<RigidBody> Cargo(GameHost host, Truck truck, int count = 10)
    {
        var items = new List<RigidBody>();
        for (var i = 0; i < count; i++)
        {
            var x = i % 2 == 0 ? -0.55f : 0.55f;
            var z = -3f + (i / 2) * 1.3f;
            var item = host.CreateObject("Item" + i);
            item.Tag = "Item";
            item.Transform.Position = truck.Root.Transform.TransformPoint(new Vector3(x, BedTop + 0.4f, z));
            item.Transform.Rotation = truck.Root.Transform.Rotation;
            item.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 0.8f));
            items.Add(item.AddComponent<RigidBody>(b => b.Mass = 50f));
        }
        return items;
    }

    /// <summary>Whether a point (world) lies over the bed of the truck, at or above its top.</summary>
    public static bool IsOnBed(Truck truck, Vector3 point)
    {
        var local = truck.Root.Transform.InverseTransformPoint(point);
        return MathF.Abs(local.X) < BedHalfWidth && MathF.Abs(local.Z) < BedHalfLength && local.Y > BedTop;
    }
}

internal sealed record Truck(SceneObject Root, RigidBody Body, PhysicsWheel[] Wheels)
{
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Root.Transform.Forward);

    public void Motor(float torque, params int[] slots)
    {
        foreach (var s in slots)
        {
            Wheels[s].MotorTorque = torque;
        }
    }

    public void Brake(float torque)
    {
        foreach (var w in Wheels)
        {
            w.BrakeTorque = torque;
        }
    }

    public void Steer(float degrees)
    {
        Wheels[0].SteerAngle = degrees;
        Wheels[1].SteerAngle = degrees;
    }
}
