using System.Numerics;
using BenchmarkDotNet.Attributes;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Vehicle;

namespace TruckGame.Bench;

/// <summary>
/// One headless frame of the heaviest truck template driving round in a circle at full throttle:
/// drivetrain, gearbox, engine audio, chassis aids, wheels and the physics world (at 1/60 s frames
/// and 0.02 s physics steps, so five frames in six take a step).
/// </summary>
[MemoryDiagnoser]
public class TruckFrameBenchmarks
{
    private GameHost _host = null!;
    private Truck_Controller _truck = null!;

    [GlobalSetup]
    public void Setup()
    {
        var heaviest = Enumerable.Range(0, TruckCatalog.Designs.Count).MaxBy(i => TruckCatalog.Designs[i].Mass);
        _host = new GameHost(new HostOptions { Log = new Log(toConsole: false) });
        _host.RegisterScene("Drive", h =>
        {
            var ground = h.CreateObject("Ground");
            ground.Tag = "Terrain";
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(2000f, 1f, 2000f));
            h.Instantiate(TruckCatalog.Trucks[heaviest], new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        });
        _host.LoadScene("Drive");
        _host.RunFrame();
        _truck = _host.FindFirst<Truck_Controller>()!;
        // Settle, then get going so the measured frames are of a truck on the move, shifting gears.
        _host.RunFrames(120);
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HeaviestTruckDrivingFrame() => Frame();

    private void Frame()
    {
        _truck.Move(1f, 0.35f, false);
        _host.RunFrame();
    }
}
