using BenchmarkDotNet.Attributes;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.Bench;

/// <summary>
/// The headless cost of drawing's host side: visibility against the camera, culling and sorting
/// into a view, particles, the loading screen's canvas and a playing sound, per frame, with bytes
/// allocated (target: none once warm). The window's frame rate is measured by `--bench` instead.
/// </summary>
[MemoryDiagnoser]
public class MediaFrameBenchmarks
{
    private GameHost _scene = null!;
    private GameHost _loading = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = Make(DevSceneNames.RenderTest);
        var speaker = _scene.CreateObject("Engine").AddComponent<SoundSource>(s =>
        {
            s.Clip = SoundClip.EngineLoop();
            s.Loop = true;
        });
        speaker.Play();
        _loading = Make(SceneNames.Loading);
    }

    private static GameHost Make(string scene)
    {
        var host = new GameHost(new HostOptions { Log = new Log(toConsole: false) });
        GameScenes.Register(host);
        DevSceneRegistry.Register(host);
        host.LoadScene(scene);
        // Settle: creation, first frames, first particles and list growth.
        host.RunFrames(60);
        return host;
    }

    [Benchmark(Description = "render test scene frame (headless)")]
    public void SceneFrame() => _scene.RunFrame();

    [Benchmark(Description = "scene view built for the camera")]
    public RenderView BuildView() => _scene.Graphics.BuildView(_scene.Graphics.MainCamera!);

    [Benchmark(Description = "loading screen frame (headless UI)")]
    public void LoadingFrame()
    {
        // Keep the loading screen up: it would hand over to the menu after 2 s.
        if (_loading.PendingScene != null || _loading.ActiveSceneName != SceneNames.Loading)
        {
            _loading.LoadScene(SceneNames.Loading);
        }
        _loading.RunFrame();
    }
}
