using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Bench;

/// <summary>
/// The reference truck scene: an 8,000 kg body on six physics wheels with twelve 50 kg boxes on
/// its bed, parked on a 20,000-triangle ground mesh (100 × 100 cells of 2 m).
/// </summary>
internal static class ReferenceTruckScene
{
    public const int GridCells = 100;
    public const float CellSize = 2f;
    public const int CargoCount = 12;
    public const float WheelRadius = 0.5f;

    public static readonly (float X, float Z)[] WheelSlots =
    [
        (-1.1f, 2.8f), (1.1f, 2.8f), (-1.1f, -1.2f), (1.1f, -1.2f), (-1.1f, -2.6f), (1.1f, -2.6f),
    ];

    /// <summary>The ground's height at grid corner (x, z): gentle undulation so rays and contacts do real work.</summary>
    public static float Height(int x, int z) => 0.2f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f);

    public static Vector3 CargoPosition(int i) => new(i % 2 == 0 ? -0.55f : 0.55f, 0.66f + 1.2f + 0.4f, -3.3f + (i / 2) * 1.3f);

    public static void Build(GameHost h)
    {
        HeightGrid.Fill(h.CreateObject("Ground").AddComponent<MeshCollider>(), GridCells, GridCells, CellSize, Height);
        var root = h.CreateObject("Truck");
        root.Transform.Position = new Vector3(0f, 0.66f, 0f);
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 8000f;
            b.Drag = 0.1f;
        });
        h.CreateObject("Chassis", root, new Vector3(0f, 0.6f, 0f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(2.5f, 1.2f, 8f));
        for (var i = 0; i < WheelSlots.Length; i++)
        {
            h.CreateObject("Wheel" + i, root, new Vector3(WheelSlots[i].X, 0f, WheelSlots[i].Z))
                .AddComponent<PhysicsWheel>(w =>
                {
                    w.Radius = WheelRadius;
                    // Parked: the benchmark runs for minutes of simulated time.
                    w.BrakeTorque = 3000f;
                });
        }
        for (var i = 0; i < CargoCount; i++)
        {
            var item = h.CreateObject("Item" + i);
            item.Transform.Position = CargoPosition(i);
            item.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 0.8f));
            item.AddComponent<RigidBody>(b => b.Mass = 50f);
        }
    }
}
