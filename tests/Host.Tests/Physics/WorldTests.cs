/*
 * Checks the physics world from the outside: what rays hit, how colliders join into bodies, what
 * is left after disabling, destroying or reloading, how ball joints hold, and whether a run
 * repeats itself. Each test sets up a small scene, then queries the world directly or runs the
 * host for a while and reads the poses. Some checks come straight after a change with no frame in
 * between, because the change has to take effect at once. Expected distances and heights follow
 * from the box sizes and positions given in the scene.
 */
using System.Numerics;
using static TruckGame.Host.Tests.Physics.PhysicsFixtures;

namespace TruckGame.Host.Tests.Physics;

/// <summary>The world as a whole: queries, compound bodies, removal, joints, reproducibility.</summary>
public class WorldTests
{
    [Theory]
    [InlineData(10f, true)] // from above: the solid side
    [InlineData(-10f, false)] // from below: the back face lets the ray through
    public void MeshGround_IsSolidFromAbove_Only(float fromHeight, bool hits)
    {
        using var host = WithScene(h => MeshGround(h, 8, 2f));
        // The ray points towards the ground from either side: down from +10, up from −10.
        var dir = new Vector3(0f, -MathF.Sign(fromHeight), 0f);
        var hit = PhysicsWorld.Of(host).Raycast(new Vector3(0.3f, fromHeight, 0.7f), dir, 50f, out var info);
        Assert.Equal(hits, hit);
        if (hits)
        {
            Assert.Equal(10f, info.Distance, 3);
            Assert.Equal("Terrain", info.Collider.Tag);
            Assert.True(info.Normal.Y > 0.99f);
        }
    }

    [Theory]
    [InlineData(-8f, 0.3f)] // down a grid line
    [InlineData(-8f, -6f)] // onto a grid corner
    [InlineData(-7f, -5f)] // along a cell's diagonal
    public void Raycast_FindsMeshGround_OnTriangleEdges(float x, float z)
    {
        using var host = WithScene(h => MeshGround(h, 10, 2f));
        // The ray starts 0.8 m above the ground and is 1 m long. On a shared edge, a test that
        // leaves the border out of both triangles would let it slip between them.
        Assert.True(PhysicsWorld.Of(host).Raycast(new Vector3(x, 0.8f, z), -Vector3.UnitY, 1f, out var hit));
        Assert.Equal(0.8f, hit.Distance, 3);
    }

    [Fact]
    public void Box_RestsOnMeshGround_WithoutFallingThrough()
    {
        RigidBody box = null!;
        using var host = WithScene(h =>
        {
            // The ground rises by 5 cm a metre along X, so the box lands on sloping triangles and
            // not on a level plane.
            HeightGrid.Fill(h.CreateObject("Hills").AddComponent<MeshCollider>(), 16, 16, 1f, (x, z) => 0.05f * x);
            var o = h.CreateObject("Box");
            o.Transform.Position = new Vector3(0f, 3f, 0f);
            o.AddComponent<BoxCollider>();
            box = o.AddComponent<RigidBody>(b => b.Mass = 10f);
        });
        host.RunSeconds(3);
        // The bounds come to 0.8 and 1.0 m. They fit a ground height of 0.4 m, which the height
        // function gives at x = 8, plus the box's half height of 0.5 m, with 0.1 m either way.
        Assert.InRange(box.Transform.Position.Y, 0.4f + 0.4f, 0.5f + 0.5f);
    }

    [Theory]
    [InlineData(0.6f, false)] // tan 20° = 0.36: holds
    [InlineData(0.1f, true)]
    public void Friction_OfBothColliders_DecidesWhetherBoxSlides(float friction, bool slides)
    {
        var incline = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathUtil.Deg2Rad);
        RigidBody box = null!;
        using var host = WithScene(h =>
        {
            var ramp = h.CreateObject("Ramp");
            ramp.Transform.Rotation = incline;
            ramp.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(20f, 1f, 4f);
                c.Friction = friction;
            });
            var o = h.CreateObject("Box");
            o.Transform.Rotation = incline;
            // The ramp's top is 0.5 m from its centre and the box's half height is 0.5 m, so 0.95
            // m sets the box 5 cm into the ramp and in contact from the start.
            o.Transform.Position = Vector3.Transform(new Vector3(0f, 0.95f, 0f), incline);
            o.AddComponent<BoxCollider>(c => c.Friction = friction);
            box = o.AddComponent<RigidBody>(b => b.Mass = 10f);
        });
        var start = box.Transform.Position;
        host.RunSeconds(2);
        // With a friction of 0.1 the box speeds up at about 9.81 × (sin 20° − 0.1 × cos 20°) = 2.4
        // m/s² and covers nearly 5 m in 2 s, so half a metre tells sliding from settling.
        Assert.Equal(slides, Vector3.Distance(start, box.Transform.Position) > 0.5f);
    }

    [Fact]
    public void Collider_OnScaledObject_IsScaled()
    {
        using var host = WithScene(h =>
        {
            var o = h.CreateObject("Wall");
            o.Transform.LocalScale = new Vector3(1f, 4f, 1f);
            o.AddComponent<BoxCollider>(c => c.Center = new Vector3(0f, 0.5f, 0f));
        });
        // A unit box scaled to 4 m high, its centre lifted by half a unit (2 m): top at 4 m.
        Assert.True(PhysicsWorld.Of(host).Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Equal(4f, hit.Point.Y, 3);
    }

    [Fact]
    public void DisabledBody_LeavesItsCollidersStatic_UntilEnabledAgain()
    {
        RigidBody body = null!;
        BoxCollider collider = null!;
        using var host = WithScene(h =>
        {
            var o = h.CreateObject("Crate");
            o.Transform.Position = new Vector3(0f, 5f, 0f);
            collider = o.AddComponent<BoxCollider>();
            body = o.AddComponent<RigidBody>();
        });
        // The component is switched off while its object and collider stay, so the collider has to
        // go on without a body.
        body.Enabled = false;
        host.RunSeconds(1);
        Assert.Null(collider.AttachedBody);
        // Compared exactly: a body that is not simulated must not move at all, although nothing
        // holds the crate up.
        Assert.Equal(5f, body.Transform.Position.Y);
        body.Enabled = true;
        host.RunSeconds(0.5);
        Assert.Same(body, collider.AttachedBody);
        // Half a second of free fall is ½ × 9.81 × 0.25 = 1.2 m, so the crate should be near 3.8
        // m.
        Assert.True(body.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void Raycast_SkipsTriggers_AndFindsNearestCollider()
    {
        using var host = WithScene(h =>
        {
            FlatGround(h);
            var zone = h.CreateObject("Zone");
            zone.Transform.Position = new Vector3(0f, 3f, 0f);
            // The zone fills the heights from 2.5 to 3.5 m, so the ray passes through it before it
            // reaches the shelf.
            zone.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            var shelf = h.CreateObject("Shelf");
            shelf.Transform.Position = new Vector3(0f, 1f, 0f);
            shelf.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 0.2f, 1f));
        });
        Assert.True(PhysicsWorld.Of(host).Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal("Shelf", hit.Collider.SceneObject.Name);
        // The shelf is 0.2 m thick around 1 m, so its top is at 1.1 m, and 5 − 1.1 = 3.9. The
        // ground lies further along the same ray.
        Assert.Equal(3.9f, hit.Distance, 3);
        // The shelf has a collider but no rigid body, so the hit names no body.
        Assert.Null(hit.Body);
        // A ray of 3.5 m ends at 1.5 m, above the shelf but beyond the zone, so a hit here could
        // only come from the trigger.
        Assert.False(PhysicsWorld.Of(host).Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 3.5f, out _));
    }

    [Fact]
    public void Colliders_OnChildren_FormOneBodyWithAncestor()
    {
        RigidBody body = null!;
        BoxCollider left = null!;
        BoxCollider right = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            var root = h.CreateObject("Dumbbell");
            root.Transform.Position = new Vector3(0f, 3f, 0f);
            // The body is added before the children exist, so colliders created later must still
            // find the body on their ancestor.
            body = root.AddComponent<RigidBody>(b => b.Mass = 20f);
            left = h.CreateObject("Left", root, new Vector3(-1f, 0f, 0f)).AddComponent<BoxCollider>();
            right = h.CreateObject("Right", root, new Vector3(1f, 0f, 0f)).AddComponent<BoxCollider>();
        });
        host.RunSeconds(2);
        Assert.Same(body, left.AttachedBody);
        Assert.Same(body, right.AttachedBody);
        // The centre of mass falls between the two boxes, and it lies level on both.
        Assert.Equal(Vector3.Zero, body.CenterOfMass);
        // Unit boxes lying on the ground have their centres at 0.5 m; equal heights left and right
        // mean the pair landed level.
        Assert.InRange(left.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(right.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Destroy_RemovesBodyFromWorld_AtOnce()
    {
        SceneObject shelf = null!;
        RigidBody box = null!;
        using var host = WithScene(h =>
        {
            FlatGround(h);
            shelf = h.CreateObject("Shelf");
            shelf.Transform.Position = new Vector3(0f, 2f, 0f);
            shelf.AddComponent<BoxCollider>(c => c.Size = new Vector3(3f, 0.2f, 3f));
            var o = h.CreateObject("Box");
            o.Transform.Position = new Vector3(0f, 2.7f, 0f);
            o.AddComponent<BoxCollider>();
            box = o.AddComponent<RigidBody>(b => b.Mass = 5f);
        });
        host.RunSeconds(3);
        // The shelf's top is at 2.1 m, so the resting box has its centre near 2.6 m.
        Assert.InRange(box.Transform.Position.Y, 2.5f, 2.7f);
        var world = PhysicsWorld.Of(host);
        // At z = 1.2 the ray goes down beside the box, which reaches only to 0.5, and meets the
        // shelf. It ends at 1.3 m, short of the ground, so once the shelf is gone there is nothing
        // left for it to hit.
        Assert.True(world.Raycast(new Vector3(0f, 2.3f, 1.2f), -Vector3.UnitY, 1f, out _));

        host.Destroy(shelf);
        // No frame runs between destroying the shelf and this ray: the collider must be gone as
        // soon as the call returns.
        Assert.False(world.Raycast(new Vector3(0f, 2.3f, 1.2f), -Vector3.UnitY, 1f, out _));
        host.RunSeconds(2);
        // The box had come to rest on the shelf. It must start to fall when its support vanishes
        // and not stay hanging in the air, and it ends on the ground at half its height.
        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);

        host.Destroy(box.SceneObject);
        // Destroying the object takes its body along. The ground was never in this list, as it has
        // no rigid body.
        Assert.Empty(world.Bodies);
    }

    [Fact]
    public void SceneLoad_LeavesOnlyTheNewScenesBodies()
    {
        using var host = NewHost();
        host.RegisterScene("A", h =>
        {
            FlatGround(h);
            Truck(h, new Vector3(0f, 1f, 0f));
        });
        host.LoadScene("A");
        host.RunFrames(30);
        // The same scene is loaded a second time, so bodies left over from the first load would
        // show up as doubles.
        host.LoadScene("A");
        host.RunFrames(30);
        var world = PhysicsWorld.Of(host);
        Assert.Single(world.Bodies);
        // Grounded wheels show that the new truck also found the new ground, and not just that the
        // old one was removed.
        Assert.All(world.Bodies[0].Wheels, w => Assert.True(w.IsGrounded));
        Assert.Equal(2, world.JitterWorld.RigidBodies.Count - 1); // the truck and the ground, beside Jitter's null body
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BallJoint_HoldsAnchor_AndSwitchesCollision(bool enableCollision)
    {
        RigidBody trailer = null!;
        BallJoint hitch = null!;
        EventRecorder events = null!;
        using var host = WithScene(h =>
        {
            var a = h.CreateObject("Tractor");
            a.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 2f));
            var tractor = a.AddComponent<RigidBody>(b => b.IsKinematic = true);
            // The trailer hangs from the tractor's back, its front inside the tractor's box.
            var t = h.CreateObject("Trailer");
            // The tractor's box ends at z = −1 and the trailer's front is at −1.8 + 1 = −0.8, so
            // the two overlap by 0.2 m. The joint's anchor, 1 m ahead of the trailer's centre, is
            // at that same −0.8.
            t.Transform.Position = new Vector3(0f, 0f, -1.8f);
            t.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 2f));
            trailer = t.AddComponent<RigidBody>(b => b.Mass = 100f);
            events = t.AddComponent<EventRecorder>();
            hitch = t.AddComponent<BallJoint>(j =>
            {
                j.ConnectedBody = tractor;
                j.Anchor = new Vector3(0f, 0f, 1f);
                j.EnableCollision = enableCollision;
            });
        });
        host.RunSeconds(2);
        Assert.True(hitch.IsConnected);
        // The overlap makes contact certain if collision between the joined bodies is on, so the
        // recorder must have seen the tractor in that case and not in the other.
        Assert.Equal(enableCollision, events.contacts.Any(c => c.OtherObject.Name == "Tractor"));
        // With collision on, the contact pushes the boxes apart while the joint pulls them
        // together, so the pose is checked only for the case without it.
        if (!enableCollision)
        {
            var anchor = trailer.Transform.TransformPoint(new Vector3(0f, 0f, 1f));
            // The tractor is kinematic and stays where it is, so the anchor must stay at its
            // starting point in the world, within 5 cm.
            Assert.True(Vector3.Distance(anchor, new Vector3(0f, 0f, -0.8f)) < 0.05f, $"anchor at {anchor}");
            Assert.True(trailer.Transform.Position.Y < -0.5f, "it swings down from the hitch");
        }

        // Switching collision off again lets go of the contact.
        hitch.EnableCollision = false;
        host.RunSeconds(1);
        // In the case that began with collision on, the joint now has a second to draw the trailer
        // back to the anchor, which works only if the old contact no longer pushes.
        var anchorAfter = trailer.Transform.TransformPoint(new Vector3(0f, 0f, 1f));
        Assert.True(Vector3.Distance(anchorAfter, new Vector3(0f, 0f, -0.8f)) < 0.05f, $"anchor at {anchorAfter}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BallJoint_KeepsItsAnchor_WhenACentreOfMassMovesAfterItIsMade(bool trailerUnderTractor)
    {
        RigidBody trailer = null!;
        RigidBody tractor = null!;
        using var host = WithScene(h =>
        {
            var a = h.CreateObject("Tractor");
            a.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 2f));
            tractor = a.AddComponent<RigidBody>(b => b.IsKinematic = true);
            // The trailer is tried both as a free object and as a child of the tractor. The
            // tractor stands unturned at the origin, so the same position suits both cases.
            var t = h.CreateObject("Trailer", trailerUnderTractor ? a : null);
            t.Transform.Position = new Vector3(0f, 0f, -1.8f);
            t.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 2f));
            trailer = t.AddComponent<RigidBody>(b => b.Mass = 100f);
            t.AddComponent<BallJoint>(j =>
            {
                j.ConnectedBody = tractor;
                j.Anchor = new Vector3(0f, 0f, 1f);
            });
        });
        host.RunSeconds(1);
        // The joint has been working for a second when the centre moves. The anchor belongs to the
        // object and not to its centre of mass: one that shifted along with the centre would be
        // off by √(0.2² + 0.6²) = 0.63 m, far more than the 5 cm allowed below.
        trailer.CenterOfMass = new Vector3(0f, 0.2f, -0.6f);
        host.RunSeconds(2);

        var anchor = trailer.Transform.TransformPoint(new Vector3(0f, 0f, 1f));
        Assert.True(Vector3.Distance(anchor, new Vector3(0f, 0f, -0.8f)) < 0.05f, $"anchor at {anchor}");
    }

    // Within one process only: separate processes may differ slightly once moving bodies touch.
    [Fact]
    public void Run_IsReproducible_WithSameInputs()
    {
        // Builds its own host, ground, truck and cargo and disposes of the host at the end, so the
        // second run takes over nothing from the first.
        static string Run()
        {
            Truck truck = null!;
            List<RigidBody> cargo = null!;
            using var host = WithScene(h =>
            {
                // Uneven ground keeps the wheels and the cargo moving, so the contacts change
                // during the run and a difference in solving order has a chance to show.
                HeightGrid.Fill(h.CreateObject("Ground").AddComponent<MeshCollider>(), 40, 40, 2f, (x, z) => 0.3f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.5f));
                truck = Truck(h, new Vector3(0f, 1.5f, -20f));
                cargo = Cargo(h, truck);
            });
            for (var i = 0; i < 300; i++)
            {
                // The inputs depend on the frame number alone. The truck drives for frames 0 to
                // 149, weaves from 101 on and brakes from 251 to the end, so coasting, steering
                // and braking are all covered.
                truck.Motor(i < 150 ? 3000f : 0f, 2, 3, 4, 5);
                truck.Steer(i > 100 ? 25f * MathF.Sin(i * 0.05f) : 0f);
                truck.Brake(i > 250 ? 4000f : 0f);
                host.RunFrame();
            }
            // Puts the position and rotation of the truck and then of each piece of cargo into one
            // string, in a fixed order, so one comparison covers them all with no tolerance.
            return string.Join(";", new[] { truck.Body }.Concat(cargo).Select(b => $"{b.Transform.Position}{b.Transform.Rotation}"));
        }
        var first = Run();
        Assert.Equal(first, Run());
    }
}
