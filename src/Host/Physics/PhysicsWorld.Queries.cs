using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace TruckGame.Host;

public sealed partial class PhysicsWorld
{
    private readonly Jitter2.Collision.DynamicTree.RayCastFilterPre _rayPreFilter;
    private JBody? _rayIgnoredBody;

    /// <summary>
    /// Casts a ray against every non-trigger collider; true with the nearest hit within
    /// <paramref name="maxDistance"/> metres. A zero normal means the ray began inside the collider.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        Sync();
        return CastRay(origin, direction, maxDistance, null, out hit);
    }

    /// <summary>A ray cast that skips one Jitter body (a wheel's own vehicle).</summary>
    internal bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, JBody? ignore, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }
        var dir = direction / length;
        _rayIgnoredBody = ignore;
        var found = _world.DynamicTree.RayCast(origin, dir, maxDistance, _rayPreFilter, null, out var proxy, out var normal, out var lambda);
        if (!found)
        {
            // Jitter's rays slip between two triangles through their shared edge: on a grid every
            // ray down a grid line misses. Try once more a hair to the side.
            var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var nudge = side * 7.3e-4f + Vector3.Cross(dir, side) * 4.1e-4f;
            found = _world.DynamicTree.RayCast(origin + nudge, dir, maxDistance, _rayPreFilter, null, out proxy, out normal, out lambda);
        }
        _rayIgnoredBody = null;
        if (!found || proxy is not RigidBodyShape shape || OwnerOf(shape) is not { } collider)
        {
            return false;
        }
        hit = new RaycastHit(origin + dir * lambda, normal, lambda, collider);
        return true;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape
        && shape.RigidBody != _rayIgnoredBody
        && _shapeOwners.TryGetValue(shape.ShapeId, out var owner)
        && !owner.IsTrigger;

    /// <summary>Draws the debug view: collider outlines, wheel rays and contact points of the last step.</summary>
    /// <remarks>Outlines are the shapes' bounding boxes; the rays show each wheel's reach.</remarks>
    public void DebugDraw(IPhysicsDebugDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        foreach (var c in _colliders)
        {
            var color = c.IsTrigger ? PhysicsDebugColor.Trigger : c.Body != null ? PhysicsDebugColor.DynamicShape : PhysicsDebugColor.StaticShape;
            if (c.StaticOnly && c.Shapes.Count > 64)
            {
                // A ground mesh is drawn as its outline box, not as thousands of triangles.
                var box = default(JBoundingBox);
                var first = true;
                foreach (var s in c.Shapes)
                {
                    box = first ? s.WorldBoundingBox : JBoundingBox.CreateMerged(box, s.WorldBoundingBox);
                    first = false;
                }
                DrawBox(drawer, box, color);
                continue;
            }
            foreach (var s in c.Shapes)
            {
                DrawBox(drawer, s.WorldBoundingBox, color);
            }
        }
        foreach (var w in _wheels)
        {
            w.DrawDebug(drawer);
        }
        foreach (var b in _bodies)
        {
            foreach (var arbiter in b.JitterBody!.Contacts)
            {
                DrawContacts(drawer, ref arbiter.Handle.Data, arbiter.Body1);
            }
        }
    }

    private static void DrawContacts(IPhysicsDebugDrawer drawer, ref Jitter2.Dynamics.ContactData data, JBody body1)
    {
        Span<Vector3> points = stackalloc Vector3[4];
        Span<Vector3> normals = stackalloc Vector3[4];
        var count = ContactPoints(ref data, body1, points, normals);
        for (var i = 0; i < count; i++)
        {
            drawer.DrawPoint(points[i], PhysicsDebugColor.ContactPoint);
        }
    }

    private static void DrawBox(IPhysicsDebugDrawer drawer, JBoundingBox box, PhysicsDebugColor color)
    {
        Vector3 lo = box.Min;
        Vector3 hi = box.Max;
        Span<Vector3> c =
        [
            new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(lo.X, lo.Y, hi.Z),
            new(lo.X, hi.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z),
        ];
        for (var i = 0; i < 4; i++)
        {
            drawer.DrawLine(c[i], c[(i + 1) % 4], color);
            drawer.DrawLine(c[i + 4], c[(i + 1) % 4 + 4], color);
            drawer.DrawLine(c[i], c[i + 4], color);
        }
    }
}
