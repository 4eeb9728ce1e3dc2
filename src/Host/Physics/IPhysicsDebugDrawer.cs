using System.Numerics;

namespace TruckGame.Host;

/// <summary>Receives the physics debug view: collider outlines, wheel rays and contact points.</summary>
/// <remarks>Called on the main thread from <see cref="PhysicsWorld.DebugDraw"/>, in world space.</remarks>
public interface IPhysicsDebugDrawer
{
    /// <summary>A line segment.</summary>
    void DrawLine(Vector3 from, Vector3 to, PhysicsDebugColor color);

    /// <summary>A point marker (contact points, wheel hits).</summary>
    void DrawPoint(Vector3 position, PhysicsDebugColor color);
}

/// <summary>What a debug line or point shows.</summary>
public enum PhysicsDebugColor
{
    /// <summary>Outline of a collider of a moving body.</summary>
    DynamicShape,

    /// <summary>Outline of static geometry.</summary>
    StaticShape,

    /// <summary>Outline of a trigger.</summary>
    Trigger,

    /// <summary>A wheel's ray that hit the ground.</summary>
    WheelRayGrounded,

    /// <summary>A wheel's ray that found nothing.</summary>
    WheelRayAirborne,

    /// <summary>A point where two colliders touch.</summary>
    ContactPoint,
}
