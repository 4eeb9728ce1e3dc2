/*
 * Builds a Jitter2 world with a static ground mesh, one truck body and loose cargo, and advances
 * it on the calling thread. The constructor makes the bodies and hooks ApplyWheels to the world's
 * pre-step, so each Step turns six downward rays into impulses on the truck. Grid, wheel slots and
 * cargo positions come from ReferenceTruckScene, which keeps the layout equal to the host's scene.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2;

namespace TruckGame.Bench;

/// <summary>
/// The reference truck scene written straight against Jitter2: the same bodies and shapes, and
/// the same six rays and spring impulses in the world's pre-step, and a plain impulse that stops
/// each wheel sliding (so that the parked truck stays put as the host's braked one does), without
/// tyre curves, spin, events or the host layer. The baseline for what the layer and its wheels cost.
/// </summary>
internal sealed class BareJitterTruck : IDisposable
{
    /// <summary>
    /// One wheel's share of the truck, about 1333 kg, or 13,080 N of weight.
    /// </summary>
    private const float SprungMass = 8000f / 6f;
    private const float Spring = 35000f;
    private const float Damper = 4500f;
    private const float Travel = 0.3f;
    /// <summary>
    /// Fraction of Travel at which a spring carries exactly its share: 0.5 * 0.3 = 0.15 m.
    /// </summary>
    private const float Target = 0.5f;

    private readonly World _world;
    private readonly RigidBody _truck;
    private readonly DynamicTree.RayCastFilterPre _skipTruck;

    public BareJitterTruck()
    {
        _world = new World { AllowDeactivation = true };
        var n = ReferenceTruckScene.GridCells;
        var vertices = new JVector[(n + 1) * (n + 1)];
        // Centres the grid on the origin: 100 cells of 2 m start at -100.
        var x0 = -0.5f * n * ReferenceTruckScene.CellSize;
        for (var z = 0; z <= n; z++)
        {
            for (var x = 0; x <= n; x++)
            {
                vertices[z * (n + 1) + x] = new JVector(x0 + x * ReferenceTruckScene.CellSize, ReferenceTruckScene.Height(x, z), x0 + z * ReferenceTruckScene.CellSize);
            }
        }
        var indices = new List<int>();
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var a = z * (n + 1) + x;
                // Two triangles per cell, both wound to face up. For a = 0 they are 0, 101, 1 and
                // 1, 101, 102.
                indices.AddRange([a, a + n + 1, a + 1, a + 1, a + n + 1, a + n + 2]);
            }
        }
        var ground = _world.CreateRigidBody();
        ground.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, indices.ToArray())), MassInertiaUpdateMode.Preserve);
        ground.MotionType = MotionType.Static;

        _truck = _world.CreateRigidBody();
        // The box is raised by half its height, so its underside lies at the body's origin, level
        // with the wheel points.
        _truck.AddShape(new TransformedShape(new BoxShape(2.5f, 1.2f, 8f), new JVector(0f, 0.6f, 0f)), MassInertiaUpdateMode.Preserve);
        _truck.SetMassInertia(8000f);
        _truck.Position = new JVector(0f, 0.66f, 0f);
        _truck.Damping = (0.002f, 0.001f);
        // Keeps the truck awake although the world allows sleeping, so a parked truck still costs
        // a full step.
        _truck.DeactivationTime = TimeSpan.FromDays(1);
        for (var i = 0; i < ReferenceTruckScene.CargoCount; i++)
        {
            var item = _world.CreateRigidBody();
            item.AddShape(new BoxShape(0.8f));
            item.SetMassInertia(50f);
            // The centre is at y = 2.26, half a box above the chassis top at 0.66 + 1.2 = 1.86.
            item.Position = ReferenceTruckScene.CargoPosition(i);
            item.Friction = 0.6f;
        }
        // The rays start on the chassis underside and would otherwise be able to hit the truck
        // itself.
        _skipTruck = proxy => proxy is not RigidBodyShape s || s.RigidBody != _truck;
        _world.PreStep += ApplyWheels;
    }

    public void Step(float dt) => _world.Step(dt, multiThread: false);

    private void ApplyWheels(TimeStep step)
    {
        var dt = step.StepDt;
        var pos = (Vector3)_truck.Position;
        var rot = (Quaternion)_truck.Orientation;
        var v = (Vector3)_truck.Velocity;
        var w = (Vector3)_truck.AngularVelocity;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        // One snapshot, then all six impulses.
        Span<Vector3> impulses = stackalloc Vector3[6];
        Span<Vector3> points = stackalloc Vector3[6];
        var slots = ReferenceTruckScene.WheelSlots;
        for (var i = 0; i < slots.Length; i++)
        {
            var origin = pos + Vector3.Transform(new Vector3(slots[i].X, 0f, slots[i].Z), rot);
            points[i] = origin;
            impulses[i] = Vector3.Zero;
            var reach = Travel + ReferenceTruckScene.WheelRadius;
            if (_world.DynamicTree.RayCast(origin, -up, reach, _skipTruck, null, out _, out _, out var lambda))
            {
                // The ray direction has unit length, so lambda is in metres: a hit at 0.65 of the
                // 0.8 m reach gives 0.15 m.
                var compression = reach - lambda;
                var speed = -Vector3.Dot(v + Vector3.Cross(w, origin - pos), up);
                // At 0.15 m and no vertical speed this is the static 13,080 N. Sinking at 0.1 m/s
                // adds 450 N, and the floor at zero keeps a fast rebound from pulling the truck
                // down.
                var force = MathF.Max(0f, SprungMass * 9.81f + Spring * (compression - Target * Travel) + Damper * speed);
                var pointVelocity = v + Vector3.Cross(w, origin - pos);
                var sliding = pointVelocity - up * Vector3.Dot(pointVelocity, up);
                // The spring force needs dt to become an impulse. The sliding term is already mass
                // times velocity, so it takes no dt.
                impulses[i] = up * (force * dt) - sliding * (SprungMass * 0.5f);
            }
        }
        for (var i = 0; i < slots.Length; i++)
        {
            // Zero marks a wheel whose ray found no ground.
            if (impulses[i] != Vector3.Zero)
            {
                _truck.ApplyImpulse(impulses[i], points[i]);
            }
        }
    }

    public void Dispose() => _world.Dispose();
}
