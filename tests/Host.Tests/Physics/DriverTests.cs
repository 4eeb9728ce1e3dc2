/*
 * Runs the test truck through a component that behaves like a game controller. The scene build
 * hands Driver its wheels and visuals, its first frame sets up the body found through a wheel, and
 * each later frame applies the throttle and copies wheel poses to the visuals. The test changes
 * only the throttle.
 */
using System.Numerics;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>The physics as a drivetrain component uses it: wired up on its first frame, driven each frame.</summary>
public class DriverTests
{
    /// <summary>Drives like a truck controller: set-up on the first frame, torque and poses every frame.</summary>
    private sealed class Driver : Component
    {
        public PhysicsWheel[] wheels = [];
        public SceneObject[] visuals = [];
        public float throttle;
        public RigidBody? attachedAtFirstFrame;

        protected internal override void OnFirstFrame()
        {
            // The wheels sit on child objects, so this body is the one on the truck's root above
            // them.
            attachedAtFirstFrame = wheels[0].AttachedBody;
            attachedAtFirstFrame!.CenterOfMass = new Vector3(0f, 0.3f, 0.2f);
            attachedAtFirstFrame.Interpolate = true;
        }

        protected internal override void OnFrame()
        {
            // Slots 2 to 5 are the rear tandem; the front pair, 0 and 1, is left undriven.
            for (var i = 2; i < 6; i++)
            {
                wheels[i].MotorTorque = 2000f * throttle;
            }
            for (var i = 0; i < wheels.Length; i++)
            {
                wheels[i].GetWorldPose(out var p, out var r);
                // The visuals are not children of the truck, so they follow only through this
                // write. The array must be at least as long as wheels.
                visuals[i].Transform.SetPositionAndRotation(p, r);
            }
        }
    }

    [Fact]
    public void Driver_WiresUpOnFirstFrame_AndDrivesWithWheelVisualsFollowing()
    {
        Truck truck = null!;
        Driver driver = null!;
        using var host = NewHost();
        host.RegisterScene("Drive", h =>
        {
            FlatGround(h, 1000f);
            truck = Truck(h, new Vector3(0f, 0.66f, 0f));
            var visuals = truck.Wheels.Select((w, i) => h.CreateObject("Visual" + i)).ToArray();
            driver = truck.Root.AddComponent<Driver>(d =>
            {
                d.wheels = truck.Wheels;
                d.visuals = visuals;
            });
        });
        host.LoadScene("Drive");
        host.RunFrame();
        Assert.Same(truck.Body, driver.attachedAtFirstFrame);
        Assert.Equal(new Vector3(0f, 0.3f, 0.2f), truck.Body.CenterOfMass);

        // A second without throttle lets the suspension settle. Then 4 × 2,000 N·m at 0.5 m radius
        // gives 16,000 N, about 2 m/s² on 8,000 kg, so 3 s leaves a wide margin over 3 m/s.
        host.RunSeconds(1);
        driver.throttle = 1f;
        host.RunSeconds(3);
        Assert.True(truck.ForwardSpeed > 3f, $"speed {truck.ForwardSpeed}");
        // The visuals sit a radius above the ground under their wheels, spinning forwards.
        var visual = driver.visuals[2].Transform;
        Assert.Equal(WheelRadius, visual.Position.Y, 2);
        // Above 3 m/s the truck covers over 6 cm a frame, so a pose one frame old would fail at
        // two decimals.
        Assert.Equal(truck.Wheels[2].Transform.Position.Z, visual.Position.Z, 2);
        Assert.True(truck.Wheels[2].Rpm > 0f);
    }
}
