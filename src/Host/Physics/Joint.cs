using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TruckGame.Host;

/// <summary>
/// Holds the rigid body of its object (or the nearest above it) to <see cref="ConnectedBody"/>, or
/// to a fixed point in the world when there is none.
/// </summary>
/// <remarks>
/// The joint is made at the bodies' poses of the step in which both take part; changing the
/// connection or the anchor makes it anew there. Main thread only.
/// </remarks>
public abstract class Joint : Component
{
    private RigidBody? _connectedBody;
    private Vector3 _anchor;
    private bool _enableCollision;
    private JBody? _body1;
    private JBody? _body2;
    private bool _registered;

    /// <summary>The other body; null holds the body to a fixed point in the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Remake();
        }
    }

    /// <summary>The joint's point in this object's local coordinates.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Remake();
        }
    }

    /// <summary>Whether the two joined bodies collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (_body1 != null && _body2 != null && _registered)
            {
                PhysicsWorld.Of(Host).IgnoreCollision(_body1, _body2, !value);
            }
        }
    }

    /// <summary>Whether the joint currently holds its bodies.</summary>
    public bool IsConnected => _body1 != null;

    /// <summary>Makes the Jitter constraint between the two bodies at <paramref name="anchor"/> (world).</summary>
    private protected abstract void Create(Jitter2.World world, JBody body1, JBody body2, Vector3 anchor);

    /// <summary>Removes the Jitter constraint.</summary>
    private protected abstract void Remove(Jitter2.World world);

    /// <inheritdoc />
    protected internal override void OnEnabledInHost()
    {
        _registered = true;
        PhysicsWorld.Of(Host).AddJoint(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabledInHost()
    {
        _registered = false;
        PhysicsWorld.Of(Host).RemoveJoint(this);
    }

    internal bool Links(RigidBody body) => body.JitterBody != null && (body.JitterBody == _body1 || body.JitterBody == _body2);

    internal void EnsureConstraint(PhysicsWorld world)
    {
        if (_body1 != null)
        {
            return;
        }
        RigidBody? own = null;
        for (var t = Transform; t != null && own == null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<RigidBody>();
            if (rb?.JitterBody != null)
            {
                own = rb;
            }
        }
        if (own == null || (_connectedBody != null && _connectedBody.JitterBody == null) || own == _connectedBody)
        {
            return;
        }
        var jw = world.JitterWorld;
        var b1 = own.JitterBody!;
        var b2 = _connectedBody?.JitterBody ?? jw.NullBody;
        Create(jw, b1, b2, Transform.TransformPoint(_anchor));
        _body1 = b1;
        _body2 = b2;
        if (b2 != jw.NullBody)
        {
            world.IgnoreCollision(b1, b2, !_enableCollision);
        }
    }

    internal void DestroyConstraint(PhysicsWorld world)
    {
        if (_body1 == null || _body2 == null)
        {
            return;
        }
        var jw = world.JitterWorld;
        Remove(jw);
        if (_body2 != jw.NullBody)
        {
            world.IgnoreCollision(_body1, _body2, false);
        }
        _body1 = null;
        _body2 = null;
        world.MarkStructureDirty();
    }

    /// <summary>Makes the joint anew at the bodies' current poses (after a change of its set-up).</summary>
    private protected void Remake()
    {
        if (_registered)
        {
            var world = PhysicsWorld.Of(Host);
            DestroyConstraint(world);
            world.MarkStructureDirty();
        }
    }
}
