using BenchmarkDotNet.Attributes;
using TruckGame.Host;

namespace TruckGame.Bench;

/// <summary>Cost of the host's frame loop: an empty frame, and 1,000 objects with one per-frame component each.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost _empty = null!;
    private GameHost _busy = null!;

    public sealed class Spinner : Component
    {
        public float angle;

        protected override void OnFrame() => angle += 90f * Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _empty = new GameHost(new HostOptions { Log = new Log(toConsole: false) });
        _empty.RunFrames(10);
        _busy = new GameHost(new HostOptions { Log = new Log(toConsole: false) });
        _busy.RegisterScene("Busy", h =>
        {
            for (var i = 0; i < 1000; i++)
            {
                h.CreateObject("Spinner" + i).AddComponent<Spinner>();
            }
        });
        _busy.LoadScene("Busy");
        // Settle: the first frames run creation and first-frame calls.
        _busy.RunFrames(10);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.RunFrame();

    [Benchmark]
    public void ThousandComponentsFrame() => _busy.RunFrame();
}
