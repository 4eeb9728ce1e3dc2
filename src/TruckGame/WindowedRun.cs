using System.Diagnostics;
using System.Globalization;
using TruckGame.Host;
using TruckGame.Host.Raylib;
using TruckGame.DevScenes;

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

        public string? LastScreenshot => Backend.LastScreenshot;

        public void Dispose() => Backend.Dispose();
    }

    /// <summary>Opens the window on <paramref name="host"/>, or returns null (logged) when there is no display.</summary>
    public static IScreenshotTaker? TryOpen(GameHost host, LaunchOptions options, string dataFolder, Log log)
    {
        try
        {
            var backend = WindowBackend.Open(host, new WindowOptions
            {
                FullScreen = options.FullScreen,
                ScreenshotFolder = Path.Combine(dataFolder, "screenshots"),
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
    /// The frame budget of <paramref name="sceneName"/> (and of an empty frame) in this window, uncapped,
    /// next to a bare raylib frame (clear and swap) measured in the same run: mean, median, 99th
    /// percentile and worst frame times, each as a ratio to the bare frame, and where the time goes.
    /// </summary>
    /// <remarks>
    /// Frame times are taken first with the GPU left to overlap the CPU, as in play; the shares then
    /// from a second run that waits for the GPU at every phase change, so that each phase pays for its
    /// own pixels. At a render scale below 1 the scene is measured again at full scale.
    /// </remarks>
    public static int Bench(GameHost host, Log log, IScreenshotTaker window, string sceneName)
    {
        const double measureSeconds = 5.0;
        var backend = ((Window)window).Backend;
        var scale = backend.RenderScale;
        host.LoadScene(sceneName);
        // Settle: the first frames upload meshes and compile the code that runs every frame.
        host.RunFrames(120);
        var rows = new List<string>();
        var bare = FrameTimes.From(backend.MeasureBareFrames(measureSeconds * 0.6));
        rows.Add(Row("bare raylib frame (clear, swap)", bare, bare, null));
        var (scene, shares) = Measure(host, measureSeconds);
        var what = sceneName == DevSceneNames.RenderBench ? $"\"{sceneName}\" (terrain, road, {RenderBenchScene.Objects} lit objects)" : $"\"{sceneName}\"";
        rows.Add(Row(what, scene, bare, shares));
        if (scale < 1f)
        {
            backend.RenderScale = 1f;
            var (full, fullShares) = Measure(host, measureSeconds);
            rows.Add(Row($"{what} at 100 %", full, bare, fullShares));
            backend.RenderScale = scale;
        }
        host.LoadScene(DevSceneNames.Empty);
        host.RunFrames(60);
        var (empty, emptyShares) = Measure(host, measureSeconds * 0.6);
        rows.Add(Row("empty frame (the game's fixed cost)", empty, bare, emptyShares));
        var bareAfter = FrameTimes.From(backend.MeasureBareFrames(measureSeconds * 0.6));
        rows.Add(Row("bare raylib frame, again", bareAfter, bare, null));

        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"bench {host.Screen.WindowWidth}x{host.Screen.WindowHeight} window, 3D at {backend.RenderScale * 100f:0} %, edge smoothing {(backend.EdgeSmoothing ? "on" : "off")}, vsync off; ms, and x = mean / bare mean"));
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{"",-52} {"mean",6} {"p50",6} {"p99",6} {"worst",6} {"fps",6} {"x bare",6} | {"game",5} {"view",5} {"3D",5} {"UI",5} {"blit",5}"));
        foreach (var row in rows)
        {
            log.Info(row);
        }
        return 0;
    }

    private static string Row(string what, FrameTimes t, FrameTimes bare, double[]? shares)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{what,-52} {t.Mean,6:0.00} {t.P50,6:0.00} {t.P99,6:0.00} {t.Worst,6:0.00} {t.FramesPerSecond,6:0.0} {t.Mean / bare.Mean,6:0.00}");
        if (shares == null)
        {
            return line;
        }
        return line + string.Create(CultureInfo.InvariantCulture,
            $" | {shares[0],5:P0} {shares[1],5:P0} {shares[2],5:P0} {shares[3],5:P0} {shares[4],5:P0}");
    }

    /// <summary>Frame times as played, then the phases' shares of a run that waits for the GPU at each phase change.</summary>
    private static (FrameTimes Times, double[] Shares) Measure(GameHost host, double seconds)
    {
        var budget = host.Graphics.Budget;
        budget.Start(synchronous: false);
        RunFor(host, seconds);
        var times = FrameTimes.From(budget.FrameMilliseconds());
        budget.Start(synchronous: true);
        RunFor(host, seconds * 0.5);
        var shares = Enum.GetValues<FramePhase>().Select(budget.Share).ToArray();
        budget.Stop();
        return (times, shares);
    }

    private static void RunFor(GameHost host, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !host.QuitRequested)
        {
            host.RunFrame();
        }
    }
}
