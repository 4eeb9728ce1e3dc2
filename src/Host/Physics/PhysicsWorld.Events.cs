using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TruckGame.Host;

public sealed partial class PhysicsWorld
{
    private readonly TriggerFilter _narrowPhase;

    // Colliders that touch, by pair key, with the number of Jitter contacts between them (a box on
    // a mesh can touch several triangles; the pair begins touching once).
    private readonly Dictionary<long, int> _touchingPairs = [];

    // Trigger overlaps (trigger id, other id) of this step and of the last one.
    private HashSet<long> _overlaps = [];
    private HashSet<long> _previousOverlaps = [];

    private readonly List<PendingContact> _pendingContacts = [];
    private readonly List<(Collider Trigger, Collider Other)> _pendingEntries = [];
    private readonly List<long> _keyScratch = [];

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static long TriggerKey(int trigger, int other) => ((long)trigger << 32) | (uint)other;

    private void OnBeginCollide(JBody self, Arbiter arbiter)
    {
        // Jitter raises the event on both bodies; take it once.
        if (arbiter.Body1 != self)
        {
            return;
        }
        ref var data = ref arbiter.Handle.Data;
        if (!_shapeOwners.TryGetValue(data.Key.Key1, out var a) || !_shapeOwners.TryGetValue(data.Key.Key2, out var b))
        {
            return;
        }
        // Surfaces combine as the average of the two, as a mature engine does by default.
        data.Friction = 0.5f * (a.Friction + b.Friction);
        data.Restitution = 0.5f * (a.Bounciness + b.Bounciness);
        var key = PairKey(a.PhysicsId, b.PhysicsId);
        _touchingPairs.TryGetValue(key, out var count);
        _touchingPairs[key] = count + 1;
        if (count == 0)
        {
            // Velocities now are from before the solver acts, so an impact reads its full speed.
            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            _pendingContacts.Add(new PendingContact(a, b, data.Key, b1.Position, b1.Velocity, b1.AngularVelocity, b2.Position, b2.Velocity, b2.AngularVelocity));
        }
    }

    private void OnEndCollide(JBody self, Arbiter arbiter)
    {
        if (arbiter.Body1 != self)
        {
            return;
        }
        ref var data = ref arbiter.Handle.Data;
        if (!_shapeOwners.TryGetValue(data.Key.Key1, out var a) || !_shapeOwners.TryGetValue(data.Key.Key2, out var b))
        {
            return;
        }
        var key = PairKey(a.PhysicsId, b.PhysicsId);
        if (_touchingPairs.TryGetValue(key, out var count))
        {
            if (count <= 1)
            {
                _touchingPairs.Remove(key);
            }
            else
            {
                _touchingPairs[key] = count - 1;
            }
        }
    }

    /// <summary>Called by the narrow-phase filter for a trigger overlapping another collider.</summary>
    private void RecordOverlap(Collider trigger, Collider other)
    {
        var key = TriggerKey(trigger.PhysicsId, other.PhysicsId);
        // The world steps on the main thread (multiThread: false), so this lock is never contended;
        // it keeps the set safe should the step ever go parallel.
        lock (_overlaps)
        {
            _overlaps.Add(key);
        }
    }

    /// <summary>After a world step: trigger entries (overlaps new this step) and contact points.</summary>
    private void CollectEvents()
    {
        foreach (var key in _overlaps)
        {
            if (!_previousOverlaps.Contains(key)
                && _collidersById.TryGetValue((int)(key >> 32), out var trigger)
                && _collidersById.TryGetValue((int)(key & 0xffffffff), out var other))
            {
                _pendingEntries.Add((trigger, other));
            }
        }
        // A sleeping body inside a trigger is no longer tested: it has not left.
        foreach (var key in _previousOverlaps)
        {
            if (!_overlaps.Contains(key)
                && _collidersById.TryGetValue((int)(key >> 32), out var trigger)
                && _collidersById.TryGetValue((int)(key & 0xffffffff), out var other)
                && !IsAwake(trigger) && !IsAwake(other))
            {
                _overlaps.Add(key);
            }
        }
        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
        _overlaps.Clear();

        for (var i = 0; i < _pendingContacts.Count; i++)
        {
            var p = _pendingContacts[i];
            if (_world.GetArbiter(p.Key.Key1, p.Key.Key2, out var arbiter))
            {
                ref var data = ref arbiter.Handle.Data;
                if (FirstContact(ref data, arbiter.Body1, out var point, out var normal))
                {
                    p.Point = point;
                    p.Normal = normal;
                    p.HasPoint = true;
                    _pendingContacts[i] = p;
                }
            }
        }
    }

    private static bool IsAwake(Collider c) => c.JitterBody is { } b && b.IsActive && b.MotionType != Jitter2.Dynamics.MotionType.Static;

    private static bool FirstContact(ref ContactData data, JBody body1, out Vector3 point, out Vector3 normal)
    {
        Span<Vector3> points = stackalloc Vector3[4];
        Span<Vector3> normals = stackalloc Vector3[4];
        var count = ContactPoints(ref data, body1, points, normals);
        point = count > 0 ? points[0] : default;
        normal = count > 0 ? normals[0] : default;
        return count > 0;
    }

    /// <summary>The contact points (world) and normals in use in an arbiter; at most four.</summary>
    internal static int ContactPoints(ref ContactData data, JBody body1, Span<Vector3> points, Span<Vector3> normals)
    {
        var mask = data.UsageMask;
        Vector3 origin = body1.Position;
        var count = 0;
        if ((mask & ContactData.MaskContact0) != 0)
        {
            points[count] = origin + data.Contact0.RelativePosition1;
            normals[count++] = data.Contact0.Normal;
        }
        if ((mask & ContactData.MaskContact1) != 0)
        {
            points[count] = origin + data.Contact1.RelativePosition1;
            normals[count++] = data.Contact1.Normal;
        }
        if ((mask & ContactData.MaskContact2) != 0)
        {
            points[count] = origin + data.Contact2.RelativePosition1;
            normals[count++] = data.Contact2.Normal;
        }
        if ((mask & ContactData.MaskContact3) != 0)
        {
            points[count] = origin + data.Contact3.RelativePosition1;
            normals[count++] = data.Contact3.Normal;
        }
        return count;
    }

    /// <inheritdoc />
    void IHostSystem.DispatchPhysicsEvents()
    {
        // Calls may remove objects or add new contacts; work through what this step found.
        for (var i = 0; i < _pendingContacts.Count; i++)
        {
            var p = _pendingContacts[i];
            if (!p.A.Registered || !p.B.Registered)
            {
                continue;
            }
            var point = p.HasPoint ? p.Point : 0.5f * (p.Position1 + p.Position2);
            var v1 = p.Velocity1 + Vector3.Cross(p.Angular1, point - p.Position1);
            var v2 = p.Velocity2 + Vector3.Cross(p.Angular2, point - p.Position2);
            var normal = p.HasPoint ? p.Normal : Vector3.Zero;
            // Jitter's normal points from body 1 towards body 2 (key 1 is body 1's shape).
            SendContact(p.A, new Contact(p.A, p.B, v1 - v2, point, -normal));
            SendContact(p.B, new Contact(p.B, p.A, v2 - v1, point, normal));
        }
        _pendingContacts.Clear();

        for (var i = 0; i < _pendingEntries.Count; i++)
        {
            var (trigger, other) = _pendingEntries[i];
            if (!trigger.Registered || !other.Registered)
            {
                continue;
            }
            SendTriggerEntry(trigger, other);
            SendTriggerEntry(other, trigger);
        }
        _pendingEntries.Clear();
    }

    /// <summary>Contact calls go to the components of the collider's object and of its body's object.</summary>
    private void SendContact(Collider to, in Contact contact)
    {
        var obj = to.SceneObject;
        SendContactToObject(obj, contact);
        if (to.Body is { } body && body.SceneObject != obj)
        {
            SendContactToObject(body.SceneObject, contact);
        }
    }

    private void SendContactToObject(SceneObject obj, in Contact contact)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Host.SendContact(components[i], contact);
        }
    }

    private void SendTriggerEntry(Collider to, Collider other)
    {
        var obj = to.SceneObject;
        SendTriggerToObject(obj, other);
        if (to.Body is { } body && body.SceneObject != obj)
        {
            SendTriggerToObject(body.SceneObject, other);
        }
    }

    private void SendTriggerToObject(SceneObject obj, Collider other)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Host.SendTriggerEntry(components[i], other);
        }
    }

    /// <summary>Forgets the touching pairs and overlaps of a collider that leaves the world.</summary>
    private void ForgetPairs(Collider c)
    {
        var id = c.PhysicsId;
        _keyScratch.Clear();
        foreach (var key in _touchingPairs.Keys)
        {
            if ((int)(key >> 32) == id || (int)(key & 0xffffffff) == id)
            {
                _keyScratch.Add(key);
            }
        }
        foreach (var key in _keyScratch)
        {
            _touchingPairs.Remove(key);
        }
        _previousOverlaps.RemoveWhere(key => (int)(key >> 32) == id || (int)(key & 0xffffffff) == id);
    }

    private record struct PendingContact(
        Collider A,
        Collider B,
        ArbiterKey Key,
        Vector3 Position1,
        Vector3 Velocity1,
        Vector3 Angular1,
        Vector3 Position2,
        Vector3 Velocity2,
        Vector3 Angular2)
    {
        public Vector3 Point;
        public Vector3 Normal;
        public bool HasPoint;
    }

    /// <summary>Keeps triggers from pushing while it records what overlaps them.</summary>
    private sealed class TriggerFilter(PhysicsWorld world, INarrowPhaseFilter? inner) : INarrowPhaseFilter
    {
        public INarrowPhaseFilter? Inner => inner;

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            var owners = world._shapeOwners;
            if (owners.TryGetValue(shapeA.ShapeId, out var a) && owners.TryGetValue(shapeB.ShapeId, out var b)
                && (a.IsTrigger || b.IsTrigger))
            {
                if (a.IsTrigger)
                {
                    world.RecordOverlap(a, b);
                }
                if (b.IsTrigger)
                {
                    world.RecordOverlap(b, a);
                }
                return false;
            }
            return inner == null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        }
    }

    /// <summary>Skips pairs of bodies joined without collision (a hitch).</summary>
    private sealed class IgnoredPairFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var ignored = world._ignoredBodyPairs;
            if (ignored.Count == 0)
            {
                return true;
            }
            if (proxyA is RigidBodyShape a && proxyB is RigidBodyShape b)
            {
                return !ignored.Contains(BodyPairKey(a.RigidBody, b.RigidBody));
            }
            return true;
        }
    }
}
