/*
 * Holds the physics parts of the scene (bodies, colliders, wheels, joints) and mirrors them into
 * the Jitter world. Adding or moving a part mostly just sets a dirty flag; the work waits for
 * Sync, which runs before a step, a public ray cast and the transform write-back. Sync first
 * settles who belongs to which body, then poses, then mass and wheel loads. AttachCollider and
 * DetachCollider are the pair beneath it: between them they keep the Jitter shapes, the shape
 * owner look-up, the trigger count and the touching pairs in step, so each change of shape or body
 * goes through both.
 */
using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TruckGame.Host;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<PhysicsWheel> _wheels = [];
    private readonly List<Joint> _joints = [];
    /// <summary>
    /// Keyed by Jitter shape id. Contact events and ray casts ignore a shape that has no entry
    /// here, so the entries must follow the shapes in and out of the world.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _shapeOwners = [];
    private readonly Dictionary<int, Collider> _collidersById = [];
    /// <summary>
    /// Raised before use, so the first id is 1. An id is not handed back on removal, and it fills
    /// one 32-bit half of the pair keys.
    /// </summary>
    private int _nextColliderId;
    /// <summary>
    /// Counts attached colliders whose CountedAsTrigger is set, not those whose IsTrigger is set
    /// now.
    /// </summary>
    private int _triggerCount;
    private bool _structureDirty;
    private bool _poseDirty;

    /// <summary>Rigid bodies taking part, in the order they came.</summary>
    internal IReadOnlyList<RigidBody> Bodies => _bodies;

    internal void MarkStructureDirty() => _structureDirty = true;

    internal void MarkPoseDirty() => _poseDirty = true;

    /// <summary>
    /// The Jitter body is made at once because NearestBody passes over bodies without one.
    /// Colliders and wheels below it move across at the next Sync.
    /// </summary>
    internal void AddBody(RigidBody body)
    {
        body.CreateJitterBody(_world);
        var jb = body.JitterBody!;
        // The handler is given the body it was raised on, so it can compare it with the arbiter's
        // first body and count each contact once.
        jb.BeginCollide += a => OnBeginCollide(jb, a);
        jb.EndCollide += a => OnEndCollide(jb, a);
        _bodies.Add(body);
        _structureDirty = true;
    }

    /// <summary>
    /// Colliders are detached but stay in the registry. With no Jitter body left, the next
    /// SyncStructure hangs them on a body further up, or makes them static.
    /// </summary>
    internal void RemoveBody(RigidBody body)
    {
        if (body.JitterBody is not { } jb)
        {
            return;
        }
        // Works on a copy, since DetachCollider removes the collider from this same list.
        foreach (var c in body.Colliders.ToArray())
        {
            DetachCollider(c);
        }
        foreach (var w in body.Wheels)
        {
            w.AttachedBodyInternal = null;
        }
        foreach (var j in _joints)
        {
            if (j.Links(body))
            {
                j.DestroyConstraint(this);
            }
        }
        // Its velocity is read before Jitter lets go of the body's data.
        body.DropJitterBody();
        _world.Remove(jb);
        _bodies.Remove(body);
        _structureDirty = true;
    }

    /// <summary>
    /// Gives the collider its id only. It has no shape, and nothing can hit it, until the next Sync
    /// attaches it.
    /// </summary>
    internal void AddCollider(Collider collider)
    {
        collider.Registered = true;
        collider.PhysicsId = ++_nextColliderId;
        collider.ShapeDirty = true;
        _collidersById[collider.PhysicsId] = collider;
        _colliders.Add(collider);
        _structureDirty = true;
    }

    /// <summary>
    /// Takes effect at once, and a second call does nothing. Clearing Registered also makes event
    /// dispatch skip contacts and entries that are already queued for this collider.
    /// </summary>
    internal void RemoveCollider(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }
        DetachCollider(collider);
        collider.Registered = false;
        _collidersById.Remove(collider.PhysicsId);
        _colliders.Remove(collider);
    }

    internal void AddWheel(PhysicsWheel wheel)
    {
        _wheels.Add(wheel);
        _structureDirty = true;
    }

    internal void RemoveWheel(PhysicsWheel wheel)
    {
        wheel.AttachedBodyInternal?.Wheels.Remove(wheel);
        if (wheel.AttachedBodyInternal is { } b)
        {
            // The wheels that remain must have their sprung masses worked out again.
            b.WheelsDirty = true;
        }
        wheel.AttachedBodyInternal = null;
        _wheels.Remove(wheel);
    }

    internal void AddJoint(Joint joint)
    {
        _joints.Add(joint);
        _structureDirty = true;
    }

    internal void RemoveJoint(Joint joint)
    {
        joint.DestroyConstraint(this);
        _joints.Remove(joint);
    }

    /// <summary>Lets go of the joints that hold <paramref name="body"/>; the next sync makes them anew at the bodies' poses.</summary>
    internal void RemakeJointsOf(RigidBody body)
    {
        foreach (var j in _joints)
        {
            if (j.Links(body))
            {
                j.DestroyConstraint(this);
            }
        }
    }

    /// <summary>Brings the Jitter world up to date with the components: attachments, moves, mass.</summary>
    internal void Sync()
    {
        // Structure goes before poses: a collider attached here takes its present pose and clears
        // NeedsRefresh, so SyncPoses need not handle it again.
        if (_structureDirty)
        {
            // Cleared before the pass, so a mark set while it runs is kept for the second check
            // below.
            _structureDirty = false;
            SyncStructure();
        }
        if (_poseDirty)
        {
            _poseDirty = false;
            SyncPoses();
        }
        // Mass comes after both passes, because attaching and detaching colliders in either of
        // them marks it dirty.
        foreach (var b in _bodies)
        {
            if (b.MassDirty)
            {
                b.UpdateMassProperties();
            }
            if (b.WheelsDirty)
            {
                b.WheelsDirty = false;
                WheelSolver.UpdateSprungMasses(b);
            }
        }
        if (_structureDirty)
        {
            // Joints let go by a change of mass above are made anew before the step.
            _structureDirty = false;
            SyncStructure();
        }
    }

    private void SyncStructure()
    {
        foreach (var c in _colliders)
        {
            var desired = c.StaticOnly ? null : NearestBody(c.Transform);
            // A collider has no Jitter body when it is new, when its rigid body was removed, or
            // when CreateShape gave nothing last time; that last case is tried again on each
            // structure pass.
            if (c.JitterBody == null || c.Body != desired || c.ShapeDirty)
            {
                DetachCollider(c);
                AttachCollider(c, desired);
            }
        }
        foreach (var w in _wheels)
        {
            var desired = NearestBody(w.Transform);
            if (w.AttachedBodyInternal != desired)
            {
                // The old body must lose the wheel and be marked too, or it would go on sharing
                // its mass with a wheel that has left.
                if (w.AttachedBodyInternal is { } old)
                {
                    old.Wheels.Remove(w);
                    old.WheelsDirty = true;
                }
                w.AttachedBodyInternal = desired;
                if (desired != null)
                {
                    desired.Wheels.Add(w);
                    desired.WheelsDirty = true;
                    // A vehicle must not fall asleep under a driver.
                    desired.JitterBody!.DeactivationTime = TimeSpan.FromDays(1);
                }
            }
            if (desired != null)
            {
                w.RefreshLocalPose();
            }
        }
        foreach (var j in _joints)
        {
            j.EnsureConstraint(this);
        }
    }

    private void SyncPoses()
    {
        foreach (var b in _bodies)
        {
            if (b.PoseDirty)
            {
                b.TeleportToTransform();
            }
        }
        foreach (var c in _colliders)
        {
            // A collider not yet attached keeps its flag; AttachCollider reads the current pose
            // anyway.
            if (!c.NeedsRefresh || c.JitterBody == null)
            {
                continue;
            }
            c.NeedsRefresh = false;
            // A collider without a rigid body owns its static Jitter body, so that body is simply
            // moved. Whatever touches it is woken, or a sleeper resting on it would hang where it
            // was.
            if (c.Body == null)
            {
                c.JitterBody.Position = c.Transform.Position;
                c.JitterBody.Orientation = c.Transform.Rotation;
                c.JitterBody.SetActivationState(true);
                WakeTouching(c.JitterBody);
            }
            else
            {
                FramePose(c.Transform, c.Body.Transform, out var pos, out var rot);
                var scale = c.Transform.LossyScale;
                // When the whole body moves, its colliders keep their pose relative to it and
                // nothing is rebuilt. The limits are squared distances, so 1e-10 means 0.00001
                // units; the rotation limit is about 0.05 degrees. Abs is needed because q and -q
                // are the same rotation.
                if (Vector3.DistanceSquared(pos, c.FramePosition) > 1e-10f
                    || MathF.Abs(Quaternion.Dot(rot, c.FrameRotation)) < 0.9999999f
                    || Vector3.DistanceSquared(scale, c.FrameScale) > 1e-10f)
                {
                    // Kept aside because DetachCollider sets c.Body to null.
                    var body = c.Body;
                    DetachCollider(c);
                    AttachCollider(c, body);
                }
            }
        }
        foreach (var w in _wheels)
        {
            if (w.NeedsRefresh && w.AttachedBodyInternal != null)
            {
                w.RefreshLocalPose();
            }
        }
    }

    private static void WakeTouching(JBody body)
    {
        foreach (var a in body.Contacts)
        {
            a.Body1.SetActivationState(true);
            a.Body2.SetActivationState(true);
        }
    }

    /// <summary>The nearest rigid body at or above <paramref name="t"/> that takes part.</summary>
    private static RigidBody? NearestBody(Transform t)
    {
        // Starts at the object itself and climbs the parents. A body without a Jitter body is
        // passed over and the climb goes on; null means the collider stands alone as static.
        for (var p = t; p != null; p = p.Parent)
        {
            var components = p.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody { JitterBody: not null } rb)
                {
                    return rb;
                }
            }
        }
        return null;
    }

    /// <summary>The pose of <paramref name="t"/> in the (unscaled) frame of <paramref name="frame"/>.</summary>
    internal static void FramePose(Transform t, Transform frame, out Vector3 position, out Quaternion rotation)
    {
        // The offset is turned back by the frame's rotation but not divided by its scale. With the
        // frame at (10, 0, 0) turned 90 degrees about Y, a point at (12, 1, 0) has the offset (2,
        // 1, 0) and comes out as (0, 1, 2).
        var inv = Quaternion.Inverse(frame.Rotation);
        position = Vector3.Transform(t.Position - frame.Position, inv);
        rotation = Quaternion.Normalize(inv * t.Rotation);
    }

    /// <summary>
    /// Expects a detached collider with an empty shape list; callers run DetachCollider first.
    /// </summary>
    private void AttachCollider(Collider c, RigidBody? body)
    {
        c.ShapeDirty = false;
        c.NeedsRefresh = false;
        var scale = c.Transform.LossyScale;
        if (body != null)
        {
            FramePose(c.Transform, body.Transform, out var pos, out var rot);
            // Remembered so that SyncPoses can tell whether the collider has since moved within
            // its body.
            c.FramePosition = pos;
            c.FrameRotation = rot;
            c.FrameScale = scale;
            var shape = c.CreateShape(scale);
            if (shape == null)
            {
                return;
            }
            var orientation = JMatrix.CreateFromQuaternion(rot * c.ShapeRotation);
            // The centre is scaled, then turned, then shifted: centre (0, 1, 0) at scale 2 with no
            // rotation and pos (1, 0, 0) gives (1, 2, 0).
            var offset = (JVector)(pos + Vector3.Transform(c.LocalCenter * scale, rot));
            var ts = new TransformedShape(shape, offset, orientation);
            // Preserve leaves the body's mass alone; MassDirty has Sync update it once, however
            // many colliders change.
            body.JitterBody!.AddShape(ts, MassInertiaUpdateMode.Preserve);
            c.Shapes.Add(ts);
            c.JitterBody = body.JitterBody;
            c.Body = body;
            body.Colliders.Add(c);
            body.MassDirty = true;
        }
        else
        {
            var jb = _world.CreateRigidBody();
            jb.Tag = c;
            jb.Position = c.Transform.Position;
            jb.Orientation = c.Transform.Rotation;
            if (c.StaticOnly)
            {
                c.CreateTriangleShapes(scale, c.Shapes);
            }
            else if (c.CreateShape(scale) is { } shape)
            {
                var offset = (JVector)(c.LocalCenter * scale);
                var orientation = JMatrix.CreateFromQuaternion(c.ShapeRotation);
                // The wrapper is left out when there is neither offset nor turn to apply.
                c.Shapes.Add(offset == JVector.Zero && c.ShapeRotation == Quaternion.Identity ? shape : new TransformedShape(shape, offset, orientation));
            }
            jb.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            jb.MotionType = MotionType.Static;
            // A static body needs the handlers as well: it may be the arbiter's first body, and
            // only the event raised on that one is taken.
            jb.BeginCollide += a => OnBeginCollide(jb, a);
            jb.EndCollide += a => OnEndCollide(jb, a);
            c.JitterBody = jb;
            c.Body = null;
        }
        // All triangles of a mesh lead to the same collider, which lets their contacts count as
        // one touching pair.
        foreach (var s in c.Shapes)
        {
            _shapeOwners[s.ShapeId] = c;
        }
        // Stores what was counted, so DetachCollider takes off the same amount even if IsTrigger
        // has changed in between.
        c.CountedAsTrigger = c.IsTrigger && c.Shapes.Count > 0;
        if (c.CountedAsTrigger)
        {
            CountTrigger(+1);
        }
    }

    /// <summary>The trigger filter costs a look-up per contact pair: it is in place only while there are triggers.</summary>
    private void CountTrigger(int change)
    {
        _triggerCount += change;
        _world.NarrowPhaseFilter = _triggerCount > 0 ? _narrowPhase : _narrowPhase.Inner;
    }

    /// <summary>
    /// Does nothing for a collider that is not attached. It does not ask for a new attachment;
    /// callers attach again themselves or leave that to a structure pass.
    /// </summary>
    private void DetachCollider(Collider c)
    {
        if (c.JitterBody is not { } jb)
        {
            return;
        }
        foreach (var s in c.Shapes)
        {
            _shapeOwners.Remove(s.ShapeId);
        }
        if (c.Body is { } body)
        {
            // If the body has since dropped or changed its Jitter body, there is nothing to take
            // the shapes off.
            if (body.JitterBody == jb)
            {
                foreach (var s in c.Shapes)
                {
                    jb.RemoveShape(s, MassInertiaUpdateMode.Preserve);
                }
                body.MassDirty = true;
            }
            body.Colliders.Remove(c);
        }
        else
        {
            _world.Remove(jb);
        }
        if (c.CountedAsTrigger)
        {
            c.CountedAsTrigger = false;
            CountTrigger(-1);
        }
        // The owner entries are already gone, so an end-of-contact event would find no collider
        // and leave the count standing. The pairs are dropped here instead, and a collider
        // attached again while touching reports a new contact.
        ForgetPairs(c);
        c.Shapes.Clear();
        c.JitterBody = null;
        c.Body = null;
    }

    internal void ReplaceShape(Collider c, RigidBodyShape old, RigidBodyShape replacement)
    {
        // Removing first keeps the entry even if both shapes have the same id. Only the look-up
        // changes here, not c.Shapes.
        _shapeOwners.Remove(old.ShapeId);
        _shapeOwners[replacement.ShapeId] = c;
    }

    /// <summary>The collider that owns a Jitter shape, or null.</summary>
    internal Collider? OwnerOf(RigidBodyShape shape) => _shapeOwners.GetValueOrDefault(shape.ShapeId);
}
