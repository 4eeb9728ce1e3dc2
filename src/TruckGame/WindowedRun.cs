using System.Diagnostics;
using System.Globalization;
using TruckGame.DevScenes;
using TruckGame.Host.Raylib;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.App;

/// <summary>
/// The windowed side of the launcher. Kept apart so that a headless run never loads the window
/// backend or native raylib.
/// </summary>
internal static class WindowedRun
{
    private sealed class Window(WindowBackend backend) : IScreenshotTaker, IDisposable
    {
        public WindowBackend Backend { get; } = backend;

        public void RequestScreenshot(string path) => Backend.RequestScreenshot(path);

        public void Dispose() => Backend.Dispose();
    }

    /// <summary>Opens the window on <paramref name="host"/>, or returns null (logged) when there is no display.</summary>
    public static IScreenshotTaker? TryOpen(GameHost host, LaunchOptions options, Log log)
    {
        try
        {
            var backend = WindowBackend.Open(host, new WindowOptions
            {
                FullScreen = options.FullScreen,
                ScreenshotFolder = Path.Combine(options.DataDir, "screenshots"),
                VSync = !options.Bench,
                FrameRateCap = options.Bench ? 0 : 120,
                Audio = !options.Bench,
            });
            return new Window(backend);
        }
        catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            log.Error($"window: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Frames per second of the bench scene (terrain, road, 300 lit objects, or the scene given) and
    /// of an empty frame in the same window, uncapped, measured one after the other.
    /// </summary>
    public static int Bench(GameHost host, Log log, string? sceneName)
    {
        const double measureSeconds = 6.0;
        var name = sceneName ?? DevSceneNames.RenderBench;
        var scene = Measure(host, name, measureSeconds);
        var empty = Measure(host, DevSceneNames.Empty, measureSeconds);
        var what = name == DevSceneNames.RenderBench ? $"scene of terrain, road and {RenderBenchScene.Objects} lit objects" : $"scene \"{name}\"";
        var line = string.Create(CultureInfo.InvariantCulture,
            $"bench {host.Screen.WindowWidth}x{host.Screen.WindowHeight}: {what} {scene:0.0} fps ({1000.0 / scene:0.00} ms); empty frame {empty:0.0} fps ({1000.0 / empty:0.00} ms); scene / empty = {scene / empty:0.000}");
        log.Info(line);
        return 0;
    }

    private static double Measure(GameHost host, string scene, double seconds)
    {
        host.LoadScene(scene);
        // Settle first: the first frames upload meshes and build the scene.
        host.RunFrames(60);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds && !host.QuitRequested)
        {
            host.RunFrame();
            frames++;
        }
        return frames / clock.Elapsed.TotalSeconds;
    }
}
