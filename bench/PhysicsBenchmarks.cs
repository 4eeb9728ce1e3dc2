using BenchmarkDotNet.Attributes;
using TruckGame.Host;

namespace TruckGame.Bench;

/// <summary>
/// One physics step of the reference truck scene through the host layer (bodies, colliders,
/// six physics wheels with tyres, events, pose writes) against the same bodies stepped bare in
/// Jitter2 with the same rays and springs.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private GameHost _host = null!;
    private IHostSystem _world = null!;
    private BareJitterTruck _bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Log = new Log(toConsole: false), FixedFrameTime = Step });
        _host.RegisterScene("Reference", ReferenceTruckScene.Build);
        _host.LoadScene("Reference");
        // Settle: the truck on its springs, the cargo on the bed, the ground asleep.
        _host.RunSeconds(3);
        _world = PhysicsWorld.Of(_host);
        _bare = new BareJitterTruck();
        for (var i = 0; i < 150; i++)
        {
            _bare.Step(Step);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _bare.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareJitterStep() => _bare.Step(Step);

    [Benchmark]
    public void HostLayerStep()
    {
        _world.Simulate(Step);
        _world.DispatchPhysicsEvents();
        _world.AfterPhysics(0f);
    }
}
