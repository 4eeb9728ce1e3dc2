/*
 * Checks how a rigid body answers to forces, drag, pose writes, time scale and sleep by running a
 * real host for a known number of frames. Each scene is built in a callback that hands the body
 * out through a captured local, so the local is only usable once the scene has loaded. Tests then
 * change the body, run frames and compare velocity or position with values worked out by hand.
 * These values rest on a physics step of 0.02 s, so a different step length would break most of
 * the numbers here.
 */
using System.Numerics;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>Rigid bodies: forces, drag, centre of mass, transforms, interpolation, kinematics.</summary>
public class RigidBodyTests
{
    /// <summary>
    /// Gravity and angular drag are off, so what the test does to the body is what shows in its
    /// velocities. The host is returned with the body because the caller has to dispose of it; the
    /// body is filled in by the scene callback before the return.
    /// </summary>
    private static (GameHost Host, RigidBody Body) FloatingBox(float mass = 2f)
    {
        RigidBody body = null!;
        var host = WithScene(h =>
        {
            var o = h.CreateObject("Box");
            o.AddComponent<BoxCollider>();
            body = o.AddComponent<RigidBody>(b =>
            {
                b.Mass = mass;
                b.UseGravity = false;
                b.AngularDrag = 0f;
            });
        });
        return (host, body);
    }

    /// <summary>
    /// With 2 kg, 100 units and a 0.02 s step: Force gives 100 / 2 × 0.02 = 1, Acceleration ignores
    /// mass and gives 100 × 0.02 = 2, Impulse ignores time and gives 100 / 2 = 50, and
    /// VelocityChange ignores both and gives 100.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f)] // 100 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 2f)]
    [InlineData(ForceMode.Impulse, 50f)]
    [InlineData(ForceMode.VelocityChange, 100f)]
    public void AddForce_ChangesVelocityByMode_AfterOneStep(ForceMode mode, float expected)
    {
        var (host, body) = FloatingBox();
        using var _ = host;
        body.AddForce(new Vector3(100f, 0f, 0f), mode);
        host.RunFrame();
        // Two steps in the frame would change what the modes scaled by time add up to, so the
        // count is pinned before the velocity is read.
        Assert.Equal(1, host.PhysicsStepsLastFrame);
        Assert.Equal(expected, body.Velocity.X, 3);
        host.RunFrame();
        // Forces last one step; nothing is added again.
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void AddForceAtPosition_SpinsBody_AboutCentreOfMass()
    {
        var (host, body) = FloatingBox();
        using var _ = host;
        // No frame runs before the checks: an impulse has to show in the velocities at once. 10
        // N·s on 2 kg gives 5 m/s along Z, wherever it is applied.
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), body.WorldCenterOfMass + Vector3.UnitX, ForceMode.Impulse);
        Assert.Equal(5f, body.Velocity.Z, 3);
        // A torque of (1, 0, 0) × (0, 0, 10) = (0, −10, 0) turns about −Y.
        Assert.True(body.AngularVelocity.Y < -1f);
        // The velocity of a point on a rigid body is v + ω × r, here with r one metre along X from
        // the centre of mass.
        Assert.Equal(body.Velocity + Vector3.Cross(body.AngularVelocity, Vector3.UnitX), body.GetPointVelocity(body.WorldCenterOfMass + Vector3.UnitX));
    }

    [Fact]
    public void Drag_DividesVelocity_ByOnePlusDragTimesStepEachStep()
    {
        var (host, body) = FloatingBox();
        using var _ = host;
        body.Drag = 2f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        host.RunFrames(50);
        // One counted step is left out of the exponent. Each step divides the speed by 1 + 2 ×
        // 0.02 = 1.04, so fifty of them would bring 10 m/s down to about 1.41 m/s.
        var steps = (int)PhysicsWorld.Of(host).StepCount - 1;
        var expected = 10f * MathF.Pow(1f / (1f + 2f * 0.02f), steps);
        Assert.Equal(expected, body.Velocity.X, 2);
    }

    [Fact]
    public void CenterOfMass_KeepsObjectPose_AndMovesWorldCentre()
    {
        var (host, body) = FloatingBox();
        using var _ = host;
        body.Transform.Position = new Vector3(1f, 2f, 3f);
        host.RunFrame();
        // The offset is in the object's own space. The box is not turned, so the world centre is
        // (1, 2, 3) + (0, −0.5, 1) = (1, 1.5, 4).
        body.CenterOfMass = new Vector3(0f, -0.5f, 1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
        Assert.Equal(new Vector3(1f, 1.5f, 4f), body.WorldCenterOfMass);
        // The pose is checked again after some steps, because an offset lost when the simulated
        // pose is written back to the transform would only show then.
        host.RunFrames(10);
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
        // A body that belongs to no scene object must also keep the mass it is given.
        Assert.Equal(8000f, new RigidBody { Mass = 8000f }.Mass);
    }

    [Fact]
    public void Transform_WriteTeleportsBody_KeepingVelocity()
    {
        var (host, body) = FloatingBox();
        using var _ = host;
        body.Velocity = new Vector3(1f, 0f, 0f);
        host.RunFrames(5);
        body.Transform.Position = new Vector3(100f, 0f, 0f);
        host.RunFrame();
        // The frame after the write may still move the body on: 1 m/s for 0.02 s is 0.02 m, which
        // the upper bound leaves room for.
        Assert.InRange(body.Transform.Position.X, 100f, 100.05f);
        Assert.Equal(1f, body.Velocity.X, 3);
    }

    [Fact]
    public void Interpolate_MovesDrawnPose_InFramesWithoutStep()
    {
        RigidBody body = null!;
        // At 1/120 s a frame and 0.02 s a step, a step falls due only about every 2.4 frames,
        // which yields the frames without a step that this test needs.
        using var host = new GameHost(new HostOptions { Log = new Log(toConsole: false), FailOnComponentError = true, FixedFrameTime = 1.0 / 120.0 });
        host.RegisterScene("S", h =>
        {
            var o = h.CreateObject("Box");
            o.AddComponent<BoxCollider>();
            body = o.AddComponent<RigidBody>(b =>
            {
                b.UseGravity = false;
                b.Interpolate = true;
            });
        });
        host.LoadScene("S");
        host.RunFrame();
        body.Velocity = new Vector3(6f, 0f, 0f);
        var xs = new List<float>();
        var steps = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            host.RunFrame();
            xs.Add(body.Transform.Position.X);
            steps.Add(host.PhysicsStepsLastFrame);
        }
        // Without at least one frame that ran no step, the loop below would pass even with
        // interpolation broken.
        Assert.Contains(0, steps);
        // Every frame moves the drawn pose on, stepped or not: smooth motion at 120 Hz.
        for (var i = 1; i < xs.Count; i++)
        {
            Assert.True(xs[i] > xs[i - 1], $"frame {i}: {xs[i - 1]} → {xs[i]}");
        }
    }

    [Fact]
    public void TimeScaleZero_HoldsEverythingStill()
    {
        RigidBody body = null!;
        using var host = WithScene(h =>
        {
            var o = h.CreateObject("Box");
            o.Transform.Position = new Vector3(0f, 10f, 0f);
            o.AddComponent<BoxCollider>();
            body = o.AddComponent<RigidBody>();
        });
        // Gravity is on here, so the box is already falling when time stops; a box at rest would
        // prove nothing.
        host.RunFrames(5);
        host.Time.TimeScale = 0f;
        // The reference height is read after one frame at zero scale, so a change still made by
        // that frame is not mistaken for motion later.
        host.RunFrame();
        var y = body.Transform.Position.Y;
        var steps = PhysicsWorld.Of(host).StepCount;
        host.RunFrames(30);
        Assert.Equal(y, body.Transform.Position.Y);
        Assert.Equal(steps, PhysicsWorld.Of(host).StepCount);
    }

    [Fact]
    public void Kinematic_MovesWhereTold_AndPushesDynamicBodies()
    {
        RigidBody pusher = null!;
        RigidBody box = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            var p = h.CreateObject("Pusher");
            p.Transform.Position = new Vector3(-3f, 1f, 0f);
            p.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 2f, 3f));
            pusher = p.AddComponent<RigidBody>(b => b.IsKinematic = true);
            var o = h.CreateObject("Box");
            o.Transform.Position = new Vector3(0f, 0.5f, 0f);
            o.AddComponent<BoxCollider>();
            box = o.AddComponent<RigidBody>(b => b.Mass = 5f);
        });
        for (var i = 0; i < 100; i++)
        {
            // The target moves 0.04 m a frame and ends at −3 + 99 × 0.04 = 0.96 m. The pusher's
            // front face is then at 1.46 m, which puts the centre of a unit box in its way near
            // 1.96 m, well past the 1.2 m asked for below.
            pusher.MovePosition(new Vector3(-3f + i * 0.04f, 1f, 0f));
            host.RunFrame();
        }
        Assert.InRange(pusher.Transform.Position.X, 0.9f, 1.0f);
        // The height must hold too: a kinematic body is neither pulled down by gravity nor lifted
        // by the ground it touches.
        Assert.InRange(pusher.Transform.Position.Y, 0.99f, 1.01f);
        Assert.True(box.Transform.Position.X > 1.2f, $"box at {box.Transform.Position}");
    }
}

/// <summary>
/// Lets a crate fall asleep on the ground, then checks that a velocity written to it is acted on
/// and not lost.
/// </summary>
public class SleepingBodyTests
{
    [Fact]
    public void Velocity_WakesASleepingBody_InTheNextStep()
    {
        RigidBody body = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            var o = h.CreateObject("Crate");
            o.Transform.Position = new Vector3(0f, 0.5f, 0f);
            o.AddComponent<BoxCollider>();
            body = o.AddComponent<RigidBody>(b => b.Mass = 50f);
        });
        host.RunSeconds(8);
        // A crate still awake would move anyway, so the test means something only if this holds
        // first.
        Assert.True(body.IsSleeping, "the crate should have fallen asleep on the ground");
        var x = body.Transform.Position.X;

        body.Velocity = new Vector3(5f, 0f, 0f);
        host.RunFrames(2);

        Assert.False(body.IsSleeping);
        // Two steps at 5 m/s cover at most 0.2 m; the lower bound leaves room for friction with
        // the ground.
        Assert.True(body.Transform.Position.X - x > 0.05f, $"moved {body.Transform.Position.X - x} m after the push");
    }
}
