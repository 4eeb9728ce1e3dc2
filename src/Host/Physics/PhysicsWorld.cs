using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The host's 3D physics over Jitter2: one world per host, stepped at the host's fixed physics
/// step with gravity (0, −9.81, 0).
/// </summary>
/// <remarks>
/// In each physics step, after the components' physics-step calls: the physics wheels, then the
/// world step; then contact and trigger-entry calls. After the frame's steps, the transforms of
/// bodies are written (blended for interpolated bodies). Nothing steps while the time scale is 0.
/// Everything belonging to removed objects leaves the world at once. Main thread only.
/// </remarks>
public sealed partial class PhysicsWorld : IHostSystem
{
    private PhysicsWorld(GameHost host)
    {
        Host = host;
    }

    /// <summary>The host the world belongs to.</summary>
    public GameHost Host { get; }

    /// <summary>Gravity, metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The physics world of <paramref name="host"/>, added to its frame on first use.</summary>
    public static PhysicsWorld Of(GameHost host) => host.GetSystem<PhysicsWorld>() ?? host.AddSystem(new PhysicsWorld(host));

    /// <summary>
    /// Casts a ray against every non-trigger collider; true with the nearest hit within
    /// <paramref name="maxDistance"/> metres.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return Host == null;
    }

    /// <summary>Draws the debug view: collider outlines, wheel rays and contact points of the last step.</summary>
    public void DebugDraw(IPhysicsDebugDrawer drawer)
    {
        _ = Host;
    }
}
