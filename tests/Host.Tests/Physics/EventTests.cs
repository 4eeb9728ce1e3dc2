/*
 * Checks when the physics calls OnContact and OnTriggerEntry, on which objects, and with what
 * data. Each test puts an EventRecorder on the objects of interest, lets bodies fall, slide or fly
 * for a few simulated seconds, and then reads the recorded lists. WithScene has already run one
 * frame when it returns, so velocities set afterwards act on a loaded scene.
 */
using System.Numerics;
using Xunit.Abstractions;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>Contacts and trigger entries: who gets called, how often, and with what.</summary>
public class EventTests(ITestOutputHelper output)
{
    [Fact]
    public void Contact_ReportsGroundTagAndImpactSpeed_WhenBoxFallsOnGround()
    {
        const float drop = 5f;
        EventRecorder box = null!;
        EventRecorder ground = null!;
        using var host = WithScene(h =>
        {
            // The ground has no body of its own, yet its recorder is expected to get the contact
            // too.
            ground = FlatGround(h).AddComponent<EventRecorder>();
            var obj = h.CreateObject("Box");
            obj.Tag = "Item";
            obj.Transform.Position = new Vector3(0f, drop + 0.5f, 0f);
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<RigidBody>(b => b.Mass = 50f);
            box = obj.AddComponent<EventRecorder>();
        });
        host.RunSeconds(3);

        // Free fall over 5 m ends at √(2 × 9.81 × 5) ≈ 9.9 m/s, so the range below accepts about
        // 8.9 to 10.9 m/s.
        var impact = MathF.Sqrt(2f * 9.81f * drop);
        // The box goes on resting on the ground for the remaining time, and that must not be
        // reported as further contacts.
        var contact = Assert.Single(box.contacts);
        output.WriteLine($"contact with \"{contact.OtherTag}\" at {contact.RelativeVelocity.Length():F2} m/s, free-fall speed {impact:F2} m/s, normal {contact.Normal}");
        Assert.Equal("Terrain", contact.OtherTag);
        Assert.Equal("Ground", contact.OtherObject.Name);
        Assert.InRange(contact.RelativeVelocity.Length(), impact * 0.9f, impact * 1.1f);
        Assert.True(contact.RelativeVelocity.Y < 0f, "the box moves down into the ground");
        Assert.True(contact.Normal.Y > 0.9f, "the normal points from the ground to the box");
        Assert.InRange(contact.Point.Y, -0.1f, 0.1f);

        var other = Assert.Single(ground.contacts);
        Assert.Equal("Item", other.OtherTag);
        // The relative velocity is the receiver's minus the other's, so the ground sees the sign
        // opposite to the one the box saw.
        Assert.True(other.RelativeVelocity.Y > 0f);
    }

    [Fact]
    public void Contact_ReachesBodyObject_ForColliderOnChild()
    {
        EventRecorder root = null!;
        EventRecorder child = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            var obj = h.CreateObject("Crate");
            obj.Transform.Position = new Vector3(0f, 2f, 0f);
            // The body is on the parent and the collider on the child, so both objects have a
            // claim to the contact and each should get it once.
            obj.AddComponent<RigidBody>(b => b.Mass = 10f);
            root = obj.AddComponent<EventRecorder>();
            var part = h.CreateObject("Part", obj);
            part.AddComponent<BoxCollider>();
            child = part.AddComponent<EventRecorder>();
        });
        host.RunSeconds(2);
        Assert.Equal("Terrain", Assert.Single(root.contacts).OtherTag);
        Assert.Equal("Terrain", Assert.Single(child.contacts).OtherTag);
        // Collider is the receiver's own side of the pair, so the body's object can tell which of
        // its parts was hit.
        Assert.Equal("Part", root.contacts[0].Collider.SceneObject.Name);
    }

    [Fact]
    public void Contact_ReportedOncePerPair_WhenBoxSlidesAcrossMeshTriangles()
    {
        EventRecorder box = null!;
        RigidBody body = null!;
        using var host = WithScene(h =>
        {
            MeshGround(h, 20, 1f);
            var obj = h.CreateObject("Box");
            obj.Transform.Position = new Vector3(-6f, 0.6f, 0.3f);
            // Low friction keeps the box sliding far enough to cross several triangles.
            obj.AddComponent<BoxCollider>(c => c.Friction = 0.05f);
            body = obj.AddComponent<RigidBody>(b => b.Mass = 20f);
            box = obj.AddComponent<EventRecorder>();
        });
        body.Velocity = new Vector3(6f, 0f, 0f);
        host.RunSeconds(2);
        output.WriteLine($"box slid to x = {body.Transform.Position.X:F2} m over a 1 m triangle grid");
        // Without at least 4 m of travel from x = -6 the single contact would prove nothing, as
        // the box might have stayed on one triangle.
        Assert.True(body.Transform.Position.X > -2f);
        // The pair is box and ground collider, so moving from one triangle of the mesh to the next
        // is not a new contact.
        Assert.Single(box.contacts);
    }

    [Fact]
    public void Trigger_ReportsEachEnteringColliderOnce_WithItsTag()
    {
        EventRecorder zone = null!;
        RigidBody falling = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            var z = h.CreateObject("Zone");
            z.Transform.Position = new Vector3(0f, 2f, 0f);
            z.AddComponent<BoxCollider>(c =>
            {
                // Centred at y = 2, the zone spans y = 0 to 4. The boxes start with their
                // undersides at 5.6, so they begin outside and have to enter.
                c.Size = new Vector3(6f, 4f, 6f);
                c.IsTrigger = true;
            });
            zone = z.AddComponent<EventRecorder>();
            (string Tag, float X)[] items = [("Player", -1.5f), ("Back", 0f), ("Item", 1.5f)];
            foreach (var (tag, x) in items)
            {
                var o = h.CreateObject(tag + "Box");
                o.Tag = tag;
                o.Transform.Position = new Vector3(x, 6f, 0f);
                o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 0.8f));
                var b = o.AddComponent<RigidBody>(rb => rb.Mass = 10f);
                if (tag == "Back")
                {
                    falling = b;
                }
            }
        });
        // They fall through the zone (which never pushes), land inside it and fall asleep there.
        var fastest = 0f;
        // Fifty frames are one second, nearly the whole fall of 5.6 m. The speed is sampled every
        // frame because its peak is lost on landing.
        for (var i = 0; i < 50; i++)
        {
            host.RunFrame();
            fastest = MathF.Max(fastest, -falling.Velocity.Y);
        }
        host.RunSeconds(6);
        // Sorted because the order in which the boxes enter is not part of the rule. The exact
        // match also shows that the ground, which meets the zone's underside at y = 0, is not
        // reported.
        var tags = zone.entries.Select(c => c.SceneObject.Tag).Order().ToArray();
        output.WriteLine($"entries: {string.Join(", ", tags)}; asleep: {falling.IsSleeping}");
        Assert.Equal(["Back", "Item", "Player"], tags);
        // A box reaches the zone after falling 1.6 m, at about 5.6 m/s, so more than 6 m/s can
        // only be gained inside it.
        Assert.True(fastest > 6f, $"the zone slowed the fall: {fastest} m/s");
        // A box 0.8 m high resting on the ground has its centre at 0.4, so the zone did not hold
        // it up either.
        Assert.InRange(falling.Transform.Position.Y, 0.3f, 0.5f);
    }

    [Fact]
    public void Trigger_ReportsAgain_WhenColliderLeavesAndReturns()
    {
        EventRecorder zone = null!;
        RigidBody ball = null!;
        using var host = WithScene(h =>
        {
            var z = h.CreateObject("Zone");
            z.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 1f;
                c.IsTrigger = true;
            });
            zone = z.AddComponent<EventRecorder>();
            var o = h.CreateObject("Ball");
            o.Transform.Position = new Vector3(-3f, 0f, 0f);
            o.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
            ball = o.AddComponent<RigidBody>(b =>
            {
                b.Mass = 1f;
                // With gravity off the ball keeps to y = 0 and crosses the middle of the zone both
                // ways.
                b.UseGravity = false;
            });
        });
        // At 6 m/s for 1.5 s the ball travels about 9 m, from x = -3 to about 6. The spheres
        // overlap between x = -1.2 and 1.2, so it is well clear before it is sent back.
        ball.Velocity = new Vector3(6f, 0f, 0f);
        host.RunSeconds(1.5);
        // The crossing lasts about 20 frames, but staying inside adds no entries.
        Assert.Single(zone.entries);
        ball.Velocity = new Vector3(-6f, 0f, 0f);
        host.RunSeconds(1.5);
        Assert.Equal(2, zone.entries.Count);
    }
}
