using System.Numerics;
using Xunit.Abstractions;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>
/// A symmetric four-wheeled cart, its wheels listed in either order: at rest, driven straight and
/// braked on a slope it must behave the same on both sides, whatever order its wheels are solved in.
/// </summary>
public class WheelSymmetryTests(ITestOutputHelper output)
{
    private const float CartMass = 1500f;
    private const float HalfTrack = 0.9f;
    private const float HalfBase = 1.4f;

    /// <summary>Rear left and rear right, by their place in the wheel list.</summary>
    private static (int Left, int Right) RearSlots(bool mirrored) => mirrored ? (3, 2) : (2, 3);

    /// <summary>
    /// The cart: a 1,500 kg box on four default wheels, centre of mass in the middle. Listed front
    /// left, front right, rear left, rear right; mirrored, right before left.
    /// </summary>
    private static Truck Cart(GameHost host, Vector3 position, Quaternion rotation, bool mirrored, float damper = 4500f)
    {
        var root = host.CreateObject("Cart");
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        var body = root.AddComponent<RigidBody>(b =>
        {
            b.Mass = CartMass;
            b.Drag = 0.1f;
            b.AngularDrag = 0.05f;
        });
        var box = host.CreateObject("Box", root, new Vector3(0f, 0.5f, 0f));
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 0.6f, 3.6f));
        var side = mirrored ? 1f : -1f;
        (float X, float Z)[] slots =
        [
            (side * HalfTrack, HalfBase), (-side * HalfTrack, HalfBase),
            (side * HalfTrack, -HalfBase), (-side * HalfTrack, -HalfBase),
        ];
        var wheels = new PhysicsWheel[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var o = host.CreateObject("Wheel" + i, root, new Vector3(slots[i].X, 0f, slots[i].Z));
            wheels[i] = o.AddComponent<PhysicsWheel>(w =>
            {
                w.Radius = 0.35f;
                w.SuspensionSpring = SuspensionSpring.Default with { Damper = damper };
                w.ForceAppPointDistance = 0.2f;
            });
        }
        body.CenterOfMass = new Vector3(0f, 0.4f, 0f);
        return new Truck(root, body, wheels);
    }

    [Theory]
    [InlineData(4500f, false)]
    [InlineData(4500f, true)]
    [InlineData(20000f, false)]
    [InlineData(20000f, true)]
    public void Cart_RestsAtTargetWithoutSlip_WhateverTheDamper(float damper, bool mirrored)
    {
        Truck cart = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            cart = Cart(h, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, mirrored, damper);
        });
        host.RunSeconds(6);

        var w = cart.Wheels[0];
        var target = w.Radius + w.SuspensionDistance * (1f - w.SuspensionSpring.TargetPosition);
        var height = cart.Root.Transform.Position.Y;
        var loads = cart.Wheels.Select(x => x.GetGroundHit(out var hit) ? hit.Force : 0f).ToArray();
        output.WriteLine($"damper {damper}, mirrored {mirrored}: height {height:F5} m (target {target:F5}), loads {string.Join(", ", loads.Select(l => l.ToString("F1")))} N");
        Assert.Equal(target, height, 0.001f);
        foreach (var wheel in cart.Wheels)
        {
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal(0f, hit.ForwardSlip, 1e-3f);
            Assert.Equal(0f, hit.SidewaysSlip, 1e-3f);
            // A quarter of the weight each: the shares are equal and the cart stands level.
            Assert.Equal(CartMass * 9.81f / 4f, hit.Force, 0.5f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cart_DrivenStraight_HoldsItsHeadingForAMinute(bool mirrored)
    {
        Truck cart = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h, 2000f);
            cart = Cart(h, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, mirrored);
        });
        host.RunSeconds(2);
        var (left, right) = RearSlots(mirrored);
        cart.Motor(300f, left, right);
        host.RunSeconds(60);

        var heading = MathUtil.Wrap180(cart.Root.Transform.EulerAngles.Y);
        var sideways = cart.Root.Transform.Position.X;
        output.WriteLine($"mirrored {mirrored}: after 60 s at {cart.ForwardSpeed:F2} m/s, {cart.Root.Transform.Position.Z:F1} m on: heading {heading:F5}°, {sideways * 1000f:F2} mm sideways");
        Assert.True(cart.ForwardSpeed > 5f, $"only {cart.ForwardSpeed:F2} m/s");
        Assert.InRange(heading, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cart_BrakedOnSlope_StandsStillOnceSettled(bool mirrored)
    {
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathUtil.Deg2Rad);
        Truck cart = null!;
        using var host = WithScene(h =>
        {
            var ground = h.CreateObject("Slope");
            ground.Transform.Rotation = slope;
            ground.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), slope);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(100f, 1f, 100f));
            cart = Cart(h, Vector3.Transform(new Vector3(0f, 0.6f, 0f), slope), slope, mirrored);
            cart.Brake(3000f);
        });
        host.RunSeconds(3);
        var start = cart.Root.Transform.Position;
        var rotation = cart.Root.Transform.Rotation;
        host.RunSeconds(10);

        var moved = Vector3.Distance(start, cart.Root.Transform.Position);
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rotation, cart.Root.Transform.Rotation)), 0f, 1f)) * MathUtil.Rad2Deg;
        output.WriteLine($"mirrored {mirrored}: on 15° braked, moved {moved * 1e6f:F1} µm and turned {turned:F6}° in 10 s");
        Assert.True(moved < 1e-4f, $"crept {moved * 1000f:F3} mm");
        Assert.True(turned < 1e-3f, $"turned {turned:F5}°");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cart_DrivenFarPastGrip_SpinStaysBoundedAndItStillPulls(bool mirrored)
    {
        Truck cart = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h, 2000f);
            cart = Cart(h, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, mirrored);
        });
        host.RunSeconds(2);
        var (left, right) = RearSlots(mirrored);
        // Four times what the tyre can pass on: 5,000 N·m over 0.35 m against about 3.7 kN of grip.
        cart.Motor(5000f, left, right);
        var worstSlip = 0f;
        for (var i = 0; i < 50 * 10; i++)
        {
            host.RunFrame();
            foreach (var slot in new[] { left, right })
            {
                Assert.True(cart.Wheels[slot].GetGroundHit(out var hit));
                worstSlip = MathF.Max(worstSlip, hit.ForwardSlip);
            }
        }
        var w = cart.Wheels[left];
        var rim = w.Rpm * MathF.PI / 30f * w.Radius;
        var heading = MathUtil.Wrap180(cart.Root.Transform.EulerAngles.Y);
        output.WriteLine($"mirrored {mirrored}: after 10 s spinning, {cart.ForwardSpeed:F2} m/s with the rims at {rim:F2} m/s, slip at most {worstSlip:F3}, heading {heading:F5}°");
        // Past the extremum, and held at the asymptote (read at the next step, after the drag's share).
        Assert.InRange(worstSlip, w.ForwardFriction.ExtremumSlip, w.ForwardFriction.AsymptoteSlip + 0.05f);
        // A sliding axle has no sideways grip left, so nothing holds the heading exactly; unbounded,
        // the spinning wheels had turned the cart round within these ten seconds.
        Assert.InRange(heading, -1f, 1f);
        // The sliding tyres still push with their asymptote grip: about 0.5 × half the weight.
        Assert.True(cart.ForwardSpeed > 15f, $"only {cart.ForwardSpeed:F2} m/s");

        // Off the throttle the wheels grip again at once.
        cart.Motor(0f, left, right);
        host.RunSeconds(1);
        Assert.True(w.GetGroundHit(out var rolling));
        Assert.InRange(rolling.ForwardSlip, -0.05f, 0.05f);
    }
}
