using System.Numerics;
using Jitter2;

namespace TruckGame.Host;

/// <summary>
/// The host's 3D physics over Jitter2: one world per host, stepped at the host's fixed physics
/// step with gravity (0, −9.81, 0).
/// </summary>
/// <remarks>
/// In each physics step, after the components' physics-step calls: the physics wheels, then the
/// world step; then contact and trigger-entry calls. After the frame's steps, the transforms of
/// bodies are written (blended for interpolated bodies). Nothing steps while the time scale is 0.
/// Everything belonging to removed objects leaves the world at once. The world is stepped on the
/// main thread alone, so within one process the same inputs give the same poses. Separate
/// processes may differ by tiny amounts (about 5e-5 after 20 s) once moving bodies touch, cargo
/// on a bed: Jitter2 orders its contact pairs by hash codes, whose seed is random per process.
/// Compare runs of separate processes with margins, never for equality. Main thread only.
/// </remarks>
public sealed partial class PhysicsWorld : IHostSystem, IDisposable
{
    private readonly World _world;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    private PhysicsWorld(GameHost host)
    {
        Host = host;
        _world = new World
        {
            Gravity = _gravity,
            // Static level geometry must be able to sleep: a 20,000-triangle ground that never
            // sleeps costs ten times as much. Vehicles stay awake through their own long timeout.
            AllowDeactivation = true,
        };
        _narrowPhase = new TriggerFilter(this, _world.NarrowPhaseFilter);
        _world.BroadPhaseFilter = new IgnoredPairFilter(this);
        _rayPreFilter = RayPreFilter;
    }

    /// <summary>The host the world belongs to.</summary>
    public GameHost Host { get; }

    /// <summary>Gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = value;
        }
    }

    /// <summary>Physics steps taken since the world was made.</summary>
    public long StepCount { get; private set; }

    /// <summary>True while the world writes the transforms of bodies (their moves are not the game's).</summary>
    internal bool IsWritingTransforms { get; private set; }

    /// <summary>The Jitter world underneath (joints make their constraints in it; tests look into it).</summary>
    internal World JitterWorld => _world;

    /// <summary>The physics world of <paramref name="host"/>, added to its frame on first use.</summary>
    public static PhysicsWorld Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetSystem<PhysicsWorld>() ?? host.AddSystem(new PhysicsWorld(host));
    }

    /// <inheritdoc />
    public void Dispose() => _world.Dispose();
}
