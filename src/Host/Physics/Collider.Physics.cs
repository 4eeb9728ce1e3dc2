using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TruckGame.Host;

public abstract partial class Collider
{
    private Action<Transform>? _onMoved;
    private PhysicsWorld? _world;

    /// <summary>The rigid body the collider's shapes are on, as the world last attached them.</summary>
    internal RigidBody? Body { get; set; }

    /// <summary>The Jitter body the collider's shapes are on: its rigid body's, or a static one of its own.</summary>
    internal Jitter2.Dynamics.RigidBody? JitterBody { get; set; }

    /// <summary>The shapes the collider put on <see cref="JitterBody"/>.</summary>
    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>For a collider on a rigid body: its pose in the body object's frame when its shapes were made.</summary>
    internal Vector3 FramePosition { get; set; }

    internal Quaternion FrameRotation { get; set; } = Quaternion.Identity;

    internal Vector3 FrameScale { get; set; } = Vector3.One;

    /// <summary>Set when the collider moved or changed outside the physics and its shapes must follow.</summary>
    internal bool NeedsRefresh { get; set; }

    /// <summary>Set when a size or the trigger flag changed and the shapes must be made anew.</summary>
    internal bool ShapeDirty { get; set; }

    /// <summary>A number unique in the world, for pair keys.</summary>
    internal int PhysicsId { get; set; }

    internal bool Registered { get; set; }

    internal bool CountedAsTrigger { get; set; }

    /// <summary>Whether the collider can only be static geometry (triangle meshes).</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>A shape centred on the collider's centre, in the collider's axes, at this scale.</summary>
    internal virtual RigidBodyShape? CreateShape(Vector3 scale) => null;

    /// <summary>The collider's centre in its object's local coordinates.</summary>
    internal virtual Vector3 LocalCenter => Vector3.Zero;

    /// <summary>The turn from the collider's axes to the shape's own (a capsule along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Triangle shapes in a frame at <paramref name="scale"/> (meshes only).</summary>
    internal virtual void CreateTriangleShapes(Vector3 scale, List<RigidBodyShape> into)
    {
    }

    /// <summary>Sets a field that shapes the collider and tells the world.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        ShapeChanged();
    }

    /// <summary>Tells the world that the collider's shape has changed.</summary>
    private protected void ShapeChanged()
    {
        if (Registered)
        {
            NeedsRefresh = true;
            ShapeDirty = true;
            PhysicsWorld.Of(Host).MarkStructureDirty();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabledInHost()
    {
        _onMoved ??= _ => OnTransformMoved();
        Transform.Moved += _onMoved;
        _world = PhysicsWorld.Of(Host);
        _world.AddCollider(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabledInHost()
    {
        if (_onMoved != null)
        {
            Transform.Moved -= _onMoved;
        }
        PhysicsWorld.Of(Host).RemoveCollider(this);
    }

    private void OnTransformMoved()
    {
        var world = _world;
        if (world != null && !world.IsWritingTransforms)
        {
            NeedsRefresh = true;
            world.MarkPoseDirty();
        }
    }
}
