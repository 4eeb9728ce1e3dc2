using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Host.Raylib;

namespace TruckGame.App;

/// <summary>
/// The frame budget of a scene in the window, uncapped, next to a bare raylib frame (clear and swap)
/// measured in the same run: mean, median, 99th percentile and worst frame times, each as a ratio
/// to the bare frame, the CPU time of all threads per frame, and where the time goes.
/// </summary>
/// <remarks>
/// Frame times are taken first with the GPU left to overlap the CPU, as in play; the shares then
/// from a second run that waits for the GPU at every phase change, so that each phase pays for its
/// own pixels. At a render scale below 1 the scene is measured again at full scale. A software
/// renderer's threads share the machine with whatever else runs: on a busy machine the frame times
/// swing, while the CPU time per frame (the work the frame costs) holds much steadier.
/// </remarks>
internal static class FrameBench
{
    private const double MeasureSeconds = 5.0;
    private const int SettleFrames = 120;

    public static int Run(GameHost host, Log log, WindowBackend backend, string sceneName)
    {
        var settings = host.Render;
        var scale = settings.RenderScale;
        host.LoadScene(sceneName);
        // The frame that builds the scene, then the first frames, which upload meshes and compile
        // the code that runs every frame: those are measured apart.
        host.RunFrame();
        var budget = host.Graphics.Budget;
        budget.Start(synchronous: false);
        var cpu = CpuMilliseconds();
        var main = MainThreadMilliseconds();
        host.RunFrames(SettleFrames);
        var first = new Measured(FrameTimes.From(budget.FrameMilliseconds()), (CpuMilliseconds() - cpu) / SettleFrames, budget.DrawsPerFrame, budget.TrianglesPerFrame, (MainThreadMilliseconds() - main) / SettleFrames);
        budget.Stop();
        var rows = new List<string>();
        var bare = MeasureBare(backend, MeasureSeconds * 0.6);
        rows.Add(Row("bare raylib frame (clear, swap)", bare, bare.Times, null));
        rows.Add(Row($"first {SettleFrames} frames after the build", first, bare.Times, null));
        var what = sceneName == DevSceneNames.RenderBench ? $"\"{sceneName}\" (terrain, road, {RenderBenchScene.Objects} lit objects)" : $"\"{sceneName}\"";
        var (scene, shares) = Measure(host, MeasureSeconds);
        rows.Add(Row(what, scene, bare.Times, shares));
        if (scale < 1f)
        {
            settings.RenderScale = 1f;
            host.RunFrames(10);
            var (full, fullShares) = Measure(host, MeasureSeconds);
            rows.Add(Row($"{what} at 100 %", full, bare.Times, fullShares));
            settings.RenderScale = scale;
            host.RunFrames(10);
        }
        host.LoadScene(DevSceneNames.Empty);
        host.RunFrames(60);
        var (empty, emptyShares) = Measure(host, MeasureSeconds * 0.6);
        rows.Add(Row("empty frame (no camera: the game's fixed cost)", empty, bare.Times, emptyShares));
        AddSkyCamera(host);
        host.RunFrames(60);
        var (sky, skyShares) = Measure(host, MeasureSeconds * 0.6);
        rows.Add(Row("a camera and the sky only (every level's floor)", sky, bare.Times, skyShares));
        host.LoadScene(DevSceneNames.Empty);
        host.RunFrames(10);
        var bareAfter = MeasureBare(backend, MeasureSeconds * 0.6);
        rows.Add(Row("bare raylib frame, again", bareAfter, bare.Times, null));

        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"bench {host.Screen.WindowWidth}x{host.Screen.WindowHeight} window, 3D at {backend.RenderScale * 100f:0} %, antialiasing {settings.Antialiasing}, vsync {(backend.VSync ? "on" : "off")}; {Environment.ProcessorCount} cores, load {LoadAverage()}"));
        log.Info("ms; x = mean / bare mean; cpu = CPU ms of all threads per frame (steadier than the times on a busy machine), main = of the thread that runs the game and feeds the renderer; draws and thousands of triangles of the 3D per frame");
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{"",-52} {"mean",6} {"p50",6} {"p99",6} {"worst",6} {"fps",6} {"x bare",6} {"cpu",6} {"main",5} {"draws",5} {"ktri",5} | {"game",5} {"view",5} {"3D",5} {"UI",5} {"blit",5}"));
        foreach (var row in rows)
        {
            log.Info(row);
        }
        return 0;
    }

    /// <summary>A camera at eye height over nothing, looking at the horizon: the frame every level pays before its first object.</summary>
    private static void AddSkyCamera(GameHost host)
    {
        var cam = host.CreateObject("Bench Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 2f, 0f);
        cam.Transform.LookAt(new Vector3(0f, 2f, 10f));
        cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarClip = 600f;
        });
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }

    private readonly record struct Measured(FrameTimes Times, double CpuPerFrame, double Draws = 0, double Triangles = 0, double MainPerFrame = double.NaN);

    private static string Row(string what, Measured m, FrameTimes bare, double[]? shares)
    {
        var t = m.Times;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{what,-52} {t.Mean,6:0.00} {t.P50,6:0.00} {t.P99,6:0.00} {t.Worst,6:0.00} {t.FramesPerSecond,6:0.0} {t.Mean / bare.Mean,6:0.00} {m.CpuPerFrame,6:0.0} {m.MainPerFrame,5:0.0} {m.Draws,5:0} {m.Triangles / 1000,5:0}");
        if (shares == null)
        {
            return line;
        }
        return line + string.Create(CultureInfo.InvariantCulture,
            $" | {shares[0],5:P0} {shares[1],5:P0} {shares[2],5:P0} {shares[3],5:P0} {shares[4],5:P0}");
    }

    private static Measured MeasureBare(WindowBackend backend, double seconds)
    {
        var cpu = CpuMilliseconds();
        var main = MainThreadMilliseconds();
        var times = backend.MeasureBareFrames(seconds);
        return new Measured(FrameTimes.From(times), (CpuMilliseconds() - cpu) / Math.Max(1, times.Length), MainPerFrame: (MainThreadMilliseconds() - main) / Math.Max(1, times.Length));
    }

    /// <summary>Frame times as played, then the phases' shares of a run that waits for the GPU at each phase change.</summary>
    private static (Measured Times, double[] Shares) Measure(GameHost host, double seconds)
    {
        var budget = host.Graphics.Budget;
        budget.Start(synchronous: false);
        var cpu = CpuMilliseconds();
        var main = MainThreadMilliseconds();
        RunFor(host, seconds);
        var cpuPerFrame = (CpuMilliseconds() - cpu) / Math.Max(1, budget.Frames);
        var mainPerFrame = (MainThreadMilliseconds() - main) / Math.Max(1, budget.Frames);
        var times = FrameTimes.From(budget.FrameMilliseconds());
        var draws = budget.DrawsPerFrame;
        var triangles = budget.TrianglesPerFrame;
        budget.Start(synchronous: true);
        RunFor(host, seconds * 0.5);
        var shares = Enum.GetValues<FramePhase>().Select(budget.Share).ToArray();
        budget.Stop();
        return (new Measured(times, cpuPerFrame, draws, triangles, mainPerFrame), shares);
    }

    private static double CpuMilliseconds()
    {
        using var me = Process.GetCurrentProcess();
        return me.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>
    /// CPU time of this thread, which runs the game and feeds the renderer: on a software renderer
    /// the frame is this thread's work followed by the rasteriser threads', so the two are told apart.
    /// NaN where the kernel does not tell.
    /// </summary>
    private static double MainThreadMilliseconds()
    {
        try
        {
            // The first field is the nanoseconds this thread has run.
            var first = File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0];
            return long.Parse(first, CultureInfo.InvariantCulture) / 1e6;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            return double.NaN;
        }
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
