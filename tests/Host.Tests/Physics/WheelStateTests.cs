/*
 * Checks what a wheel reports when it hangs in the air, when it carries load and when it is drawn
 * for debugging. Each test builds the shared truck in a scene, runs the host until the state is
 * steady, and then reads the wheel or the physics world. Settling comes first because hit data and
 * poses describe the outcome of steps already run. The debug test passes in a drawer that merely
 * notes colours, so shapes can be counted without a screen.
 */
using System.Numerics;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>What a physics wheel reports: ground hit, pose, spin, and the debug view.</summary>
public class WheelStateTests
{
    [Fact]
    public void Wheel_InAir_HangsAtFullExtension_AndBrakeStopsSpinWithoutReversing()
    {
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            truck = Truck(h, new Vector3(0f, 20f, 0f));
            // Without gravity the truck stays far above anything a wheel could touch while the
            // spin is tested over several seconds.
            truck.Body.UseGravity = false;
        });
        var w = truck.Wheels[2];
        Assert.False(w.IsGrounded);
        Assert.False(w.GetGroundHit(out var none));
        Assert.Null(none.Collider);
        w.GetWorldPose(out var pos, out _);
        Assert.Equal(w.Transform.Position.Y - w.SuspensionDistance, pos.Y, 3);

        w.MotorTorque = 100f;
        host.RunSeconds(1);
        Assert.True(w.Rpm > 100f, $"{w.Rpm} rpm");
        w.MotorTorque = 0f;
        w.BrakeTorque = 20f;
        // The lowest speed over the whole braking run is kept, since a brake that overshoots would
        // dip below zero for a frame and could still end at zero.
        var lowest = float.MaxValue;
        for (var i = 0; i < 250; i++)
        {
            host.RunFrame();
            lowest = MathF.Min(lowest, w.Rpm);
        }
        Assert.Equal(0f, w.Rpm);
        Assert.Equal(0f, lowest);
    }

    [Fact]
    public void GroundHit_DescribesContact_UnderLoad()
    {
        Truck truck = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            truck = Truck(h, new Vector3(0f, 0.66f, 0f));
        });
        host.RunSeconds(2);
        var w = truck.Wheels[0];
        Assert.True(w.GetGroundHit(out var hit));
        Assert.Equal("Terrain", hit.Collider.Tag);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.True(hit.Normal.Y > 0.999f);
        Assert.True(Vector3.Dot(hit.ForwardDir, Vector3.UnitZ) > 0.999f);
        Assert.True(Vector3.Dot(hit.SidewaysDir, Vector3.UnitX) > 0.999f);
        // At rest the suspension carries the wheel's share of the mass, so the force is that share
        // times gravity, within 5 %.
        Assert.Equal(w.SprungMass * 9.81f, hit.Force, w.SprungMass * 9.81f * 0.05f);
        Assert.Same(truck.Body, w.AttachedBody);

        // The drawn wheel sits a radius above the ground, turned by its steer angle.
        w.SteerAngle = 30f;
        // The new steer angle is read back after a frame has run. At 30° the wheel's forward axis
        // has an X part of sin 30° = 0.5.
        host.RunFrame();
        w.GetWorldPose(out var pos, out var rot);
        Assert.Equal(w.Radius, pos.Y, 2);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        Assert.Equal(MathF.Sin(30f * MathUtil.Deg2Rad), forward.X, 2);
    }

    [Fact]
    public void DebugDraw_ShowsWheelRays_AndShapes()
    {
        using var host = WithScene(h =>
        {
            FlatGround(h);
            Truck(h, new Vector3(0f, 0.66f, 0f));
        });
        host.RunSeconds(1);
        var drawer = new RecordingDrawer();
        PhysicsWorld.Of(host).DebugDraw(drawer);
        Assert.Equal(6, drawer.Lines.Count(l => l == PhysicsDebugColor.WheelRayGrounded));
        Assert.Equal(6, drawer.Points.Count(p => p == PhysicsDebugColor.WheelRayGrounded));
        // A box has twelve edges, so these counts mean one static box, the ground, and one dynamic
        // box, the truck. The six rays and points above are one for each wheel.
        Assert.Equal(12, drawer.Lines.Count(l => l == PhysicsDebugColor.StaticShape));
        Assert.Equal(12, drawer.Lines.Count(l => l == PhysicsDebugColor.DynamicShape));
    }

    /// <summary>
    /// Keeps the colour of each call, in call order, and drops the positions, which the test does
    /// not look at.
    /// </summary>
    private sealed class RecordingDrawer : IPhysicsDebugDrawer
    {
        public List<PhysicsDebugColor> Lines { get; } = [];

        public List<PhysicsDebugColor> Points { get; } = [];

        public void DrawLine(Vector3 from, Vector3 to, PhysicsDebugColor color) => Lines.Add(color);

        public void DrawPoint(Vector3 position, PhysicsDebugColor color) => Points.Add(color);
    }
}
