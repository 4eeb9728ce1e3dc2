/*
 * Checks the suspension, anti-roll, trailer and wheel-turning components on small physics scenes
 * built in code. Tests of the six-wheeled truck start from a ControllerRig on flat ground, while
 * Trailer builds a kinematic trailer with one wheel over a pad and the other over nothing.
 * Components are attached and set up while the scene is being built, then frames are run and the
 * wheels' spring, torque and travel values are compared with figures worked out by hand. The
 * anti-roll force rule is also called directly, without a scene.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Testing;
using TruckGame.Vehicle;
using static TruckGame.Tests.Vehicle.VehicleRigs;

namespace TruckGame.Tests.Vehicle;

/// <summary>Tire_Suspension, Truck_AntiRoll, Truck_Trailer and wheelRotation.</summary>
public class ChassisAidsTests
{
    [Fact]
    public void TireSuspension_SetsSpringAndDamperFromFrequencyAndRatio_AndTravelFromTheSpring()
    {
        ControllerRig rig = null!;
        Tire_Suspension aid = null!;
        using var game = Scene(h =>
        {
            Ground(h);
            rig = ControllerTruck(h, new Vector3(0f, 0.6f, 0f));
            aid = rig.Root.AddComponent<Tire_Suspension>(s =>
            {
                s.naturalFrequency = 8f;
                s.dampingRatio = 0.6f;
            });
            // A wheel at full droop as its rest point keeps its travel.
            rig.Wheels[0].SuspensionSpring = new SuspensionSpring(1f, 1f, 0f);
            // An odd value that the spring formula would not give, so finding it again proves that
            // the travel was left alone.
            rig.Wheels[0].SuspensionDistance = 0.42f;
            rig.Wheels[3].SuspensionSpring = new SuspensionSpring(1f, 1f, 0.3f);
        });
        var host = game.Host;
        host.RunFrame();

        for (var i = 0; i < rig.Wheels.Length; i++)
        {
            var w = rig.Wheels[i];
            var m = w.SprungMass;
            // Stiffness is sprung mass times the natural frequency squared, and 8 squared is 64.
            var k = m * 64f;
            Assert.Equal(k, w.SuspensionSpring.Spring, k * 1e-5f);
            // The damper is twice the ratio times the root of k·m, which is 9.6·m for these
            // numbers. The tolerance grows with k because the values are large for single
            // precision.
            Assert.Equal(2f * 0.6f * MathF.Sqrt(k * m), w.SuspensionSpring.Damper, k * 1e-5f);
            var p = i switch { 0 => 0f, 3 => 0.3f, _ => 0.5f };
            Assert.Equal(p, w.SuspensionSpring.TargetPosition);
            // Travel is chosen so that the static load rests at the target position. The mass
            // cancels out: 9.81 / (0.5 · 64) is about 0.307 m, and 0.511 m at a target of 0.3. A
            // target of 0 would divide by zero, which is why wheel 0 keeps its 0.42.
            var distance = p > 0f ? m * 9.81f / (p * k) : 0.42f;
            Assert.Equal(distance, w.SuspensionDistance, 1e-5f);
            // Forces act at the centre of mass's height (0.5 m) less the shift: 0.45 + (0.5 − 0.4) − 0.03.
            Assert.Equal(0.52f, w.ForceAppPointDistance, 1e-5f);
        }
    }

    [Fact]
    public void TireSuspension_LeavesTravelAlone_WhenTold_AndFollowsASprungMassChange()
    {
        ControllerRig rig = null!;
        using var game = Scene(h =>
        {
            Ground(h);
            rig = ControllerTruck(h, new Vector3(0f, 0.6f, 0f));
            rig.Root.AddComponent<Tire_Suspension>(s => s.setSuspensionDistance = false);
        });
        var host = game.Host;
        host.RunFrame();
        var before = rig.Wheels[2].SuspensionSpring.Spring;
        // Twice the body mass doubles the load on a wheel, and stiffness is proportional to that
        // load. The frame after it is needed for the component to work out the spring again.
        rig.Body.Mass = 2f * Mass;
        host.RunFrame();

        Assert.All(rig.Wheels, w => Assert.Equal(0.3f, w.SuspensionDistance));
        Assert.Equal(2f * before, rig.Wheels[2].SuspensionSpring.Spring, before * 1e-4f);
    }

    [Theory]
    // grounded L, travel L, grounded R, travel R, force at L, force at R (k = 3000)
    [InlineData(true, 0.5f, true, 0.5f, 0f, 0f)]
    [InlineData(true, 0.3f, true, 0.7f, 1200f, -1200f)]
    [InlineData(true, 0.8f, true, 0.2f, -1800f, 1800f)]
    [InlineData(true, 0.4f, false, 1f, 1800f, 0f)]
    [InlineData(false, 1f, true, 0.4f, 0f, 1800f)]
    [InlineData(false, 1f, false, 1f, 0f, 0f)]
    public void AntiRoll_PushesTheCompressedSideUp_AndNothingAtAWheelInTheAir(bool gl, float tl, bool gr, float tr, float fl, float fr)
    {
        // The left force is (right travel − left travel) · k and the right one its opposite: (0.7
        // − 0.3) · 3000 = 1200 at the left. With the right wheel in the air at travel 1, the left
        // still gets (1 − 0.4) · 3000 = 1800 while the right gets 0.
        Truck_AntiRoll.Forces(gl, tl, gr, tr, 3000f, out var left, out var right);
        Assert.Equal(fl, left, 1e-2f);
        Assert.Equal(fr, right, 1e-2f);
    }

    [Fact]
    public void AntiRoll_EvensOutTheTravel_WithTheLeftWheelsOnAPlank()
    {
        // Builds the same scene with or without the bars and returns how much further wheel 2
        // extends than wheel 3 once the truck has settled. Its game is disposed on return, so the
        // two runs share no objects.
        static float TravelDifference(bool withBar)
        {
            ControllerRig rig = null!;
            using var game = Scene(h =>
            {
                Ground(h);
                var plank = h.CreateObject("Plank");
                // The plank's top is 0.2 m above the ground and covers x from -1.4 to -0.6, under
                // the left wheels only.
                plank.Transform.Position = new Vector3(-1f, 0.1f, 0f);
                plank.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.2f, 10f));
                rig = ControllerTruck(h, new Vector3(0f, 0.8f, 0f));
                if (withBar)
                {
                    foreach (var (l, r) in new[] { (0, 1), (2, 3), (4, 5) })
                    {
                        rig.Root.AddComponent<Truck_AntiRoll>(a =>
                        {
                            a.WheelL = rig.Wheels[l];
                            a.WheelR = rig.Wheels[r];
                            a.AntiRollValue = 40000f;
                        });
                    }
                }
            });
            var host = game.Host;
            host.RunSeconds(4);
            Truck_AntiRoll.Travel(rig.Wheels[2], out var left);
            Truck_AntiRoll.Travel(rig.Wheels[3], out var right);
            return left - right;
        }

        // The tilted body leans its weight onto the lower side; a bar pushing the wrong way would widen the gap.
        var free = TravelDifference(withBar: false);
        var barred = TravelDifference(withBar: true);
        // Without a clear gap in the free run, the comparison below would say nothing about the
        // bar.
        Assert.True(MathF.Abs(free) > 0.05f, $"travel difference without the bar {free:F3}");
        Assert.True(MathF.Abs(barred) < 0.5f * MathF.Abs(free), $"travel difference {barred:F3} with the bar, {free:F3} without");
    }

    [Fact]
    public void AntiRollTravel_ReadsTheRestPoint_OnFlatGround()
    {
        ControllerRig rig = null!;
        using var game = Scene(h =>
        {
            Ground(h);
            rig = ControllerTruck(h, new Vector3(0f, 0.6f, 0f));
        });
        var host = game.Host;
        host.RunSeconds(3);
        Assert.True(Truck_AntiRoll.Travel(rig.Wheels[2], out var travel));
        // Rest point 0.5 of the travel: half extended.
        Assert.InRange(travel, 0.45f, 0.55f);
    }

    /// <summary>
    /// Builds a kinematic trailer coupled to a kinematic truck and runs three frames, so the wheels
    /// have found their contacts before a test reads them. The game is returned undisposed, and the
    /// caller has to dispose it.
    /// </summary>
    private static (TestGame Game, Truck_Trailer Trailer, PhysicsWheel[] Wheels, Transform[] Visuals, BallJoint Hitch) Trailer(bool active)
    {
        Truck_Trailer trailer = null!;
        var wheels = new PhysicsWheel[2];
        var visuals = new Transform[2];
        BallJoint hitch = null!;
        var game = Scene(h =>
        {
            // Ground only under the left wheel.
            var pad = h.CreateObject("Pad");
            // The pad's top lies at y = 0 and spans x from -1.5 to -0.5, so the wheel at x = -1
            // has ground and the one at x = 1 has none.
            pad.Transform.Position = new Vector3(-1f, -0.5f, 0f);
            pad.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 4f));
            var truck = h.CreateObject("Truck");
            truck.Transform.Position = new Vector3(0f, 1f, 6f);
            var truckBody = truck.AddComponent<RigidBody>(b => b.IsKinematic = true);
            truck.AddComponent<BoxCollider>();
            var root = h.CreateObject("Trailer");
            root.Transform.Position = new Vector3(0f, 0.5f, 0f);
            root.AddComponent<RigidBody>(b =>
            {
                b.Mass = 1000f;
                b.IsKinematic = true;
            });
            root.AddComponent<BoxCollider>(c => c.Center = new Vector3(0f, 0.8f, 0f));
            hitch = root.AddComponent<BallJoint>(j =>
            {
                j.ConnectedBody = truckBody;
                j.Anchor = new Vector3(0f, 0.5f, 3f);
            });
            for (var i = 0; i < 2; i++)
            {
                var w = h.CreateObject("Wheel" + i, root, new Vector3(i == 0 ? -1f : 1f, 0f, 0f));
                wheels[i] = w.AddComponent<PhysicsWheel>(pw => pw.Radius = 0.4f);
                // A starting torque that the trailer does not set itself: 7 afterwards means
                // untouched, while 0.5 or 0 means the trailer wrote it.
                wheels[i].MotorTorque = 7f;
                visuals[i] = h.CreateObject("Visual" + i, root).Transform;
            }
            trailer = root.AddComponent<Truck_Trailer>(t =>
            {
                t.Wheel_Colliders = wheels;
                t.Wheel_Transforms = visuals;
                t.centerOfMass = new Vector3(0f, 0.3f, -0.5f);
                t.isActive = active;
            });
        });
        game.RunFrames(3);
        return (game, trailer, wheels, visuals, hitch);
    }

    [Fact]
    public void Trailer_KeepsGroundedWheelsRolling_AndGivesAWheelInTheAirNone()
    {
        var (game, trailer, wheels, visuals, _) = Trailer(active: true);
        // A variable from a deconstruction cannot be declared with using, so a second one takes
        // over the disposal.
        using var _g = game;
        var host = game.Host;

        Assert.True(wheels[0].IsGrounded);
        Assert.False(wheels[1].IsGrounded);
        Assert.Equal(0.5f, wheels[0].MotorTorque);
        Assert.Equal(0f, wheels[1].MotorTorque);
        Assert.Equal(new Vector3(0f, 0.3f, -0.5f), wheels[0].AttachedBody!.CenterOfMass);
        Assert.True(wheels[0].AttachedBody!.Interpolate);
        wheels[1].GetWorldPose(out var p, out _);
        // Exact equality holds because the kinematic body stands still between the copy and this
        // reading.
        Assert.Equal(p, visuals[1].Position);
        _ = trailer;
    }

    [Fact]
    public void Trailer_Inactive_LeavesTorquesAlone_ButVisualsFollow()
    {
        var (game, _, wheels, visuals, _) = Trailer(active: false);
        using var _g = game;
        var host = game.Host;

        Assert.Equal([7f, 7f], wheels.Select(w => w.MotorTorque));
        wheels[0].GetWorldPose(out var p, out _);
        Assert.Equal(p, visuals[0].Position);
    }

    [Fact]
    public void TrailerSetActive_SwitchesTorqueAndHitchCollision()
    {
        var (game, trailer, wheels, _, hitch) = Trailer(active: false);
        using var _g = game;
        var host = game.Host;
        Assert.False(hitch.EnableCollision);

        trailer.SetActive(true);
        // The torque is read after a frame has run, since the trailer's wheel update writes it.
        host.RunFrame();
        Assert.True(hitch.EnableCollision);
        Assert.Equal(0.5f, wheels[0].MotorTorque);

        trailer.SetActive(false);
        // No frame is run here: the flag and the hitch collision have to change within the
        // SetActive call.
        Assert.False(trailer.isActive);
        Assert.False(hitch.EnableCollision);
    }

    [Fact]
    public void WheelRotation_TurnsTenDegreesAFrame_EvenWhilePaused()
    {
        SceneObject drum = null!;
        using var game = Scene(h =>
        {
            drum = h.CreateObject("Drum");
            // Tilting the drum by 90° turns its own X axis away from the world's, so a turn about
            // the wrong one would show.
            drum.Transform.Rotation = MathUtil.FromEuler(0f, 0f, 90f);
            drum.AddComponent<wheelRotation>();
        });
        var host = game.Host;
        var start = drum.Transform.Rotation;
        // With time stopped, a turn scaled by elapsed time would come to nothing, so this proves a
        // fixed step per frame.
        host.Time.TimeScale = 0f;
        host.RunFrames(3);

        // Three frames of 10° make 30°. The turn stands on the right of the product, which applies
        // it about the drum's own X axis.
        var expected = start * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathUtil.Deg2Rad);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows about half a degree of error.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, drum.Transform.Rotation)) > 0.99999f);
    }
}
