using System.Diagnostics;
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Level;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.Bench;

/// <summary>
/// Whole autopilot runs of the levels, headless at the game's 1/60 s frames, on this thread: the
/// run's game time against the wall time it took (the real-time factor), the mean frame, and the
/// bytes allocated per frame while the truck drives. Figures to read, not limits.
/// </summary>
/// <remarks>dotnet run -c Release --project bench -- --levels [truck index]</remarks>
internal static class LevelTable
{
    public static void Run(IEnumerable<string> args)
    {
        var truck = args.Select(int.Parse).FirstOrDefault();
        Console.WriteLine("| Level | outcome | game time | wall time | real-time factor | mean frame | bytes per driving frame |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        // A first run to compile what the frames run, not counted.
        Measure(0, truck);
        for (var level = 0; level < LevelCatalog.Levels.Count; level++)
        {
            Console.WriteLine(Measure(level, truck));
        }
    }

    private static string Measure(int level, int truck)
    {
        using var host = new GameHost(new HostOptions { Log = new Log(toConsole: false), FixedFrameTime = 1.0 / 60.0 });
        GameScenes.Register(host);
        host.Progress.SetInt(ProgressKeys.LevelID, level);
        host.Progress.SetInt(ProgressKeys.TruckID, truck);
        var pilot = LevelAutopilot.Start(host);
        var clock = Stopwatch.StartNew();
        host.LoadScene(SceneNames.Levels);
        var frames = 0;
        long bytes = 0;
        var drivingFrames = 0;
        while (pilot.Report == null && frames < 60 * 60 * 10)
        {
            // Past the loads and the countdown, the frames are the truck's driving.
            var counted = frames > 60 * 6;
            var before = counted ? GC.GetAllocatedBytesForCurrentThread() : 0;
            host.RunFrame();
            if (counted)
            {
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                drivingFrames++;
            }
            frames++;
        }
        clock.Stop();
        var report = pilot.Report;
        var game = host.Time.TimeSinceStart;
        var wall = clock.Elapsed.TotalSeconds;
        return $"| {level + 1} {LevelCatalog.Levels[level].Name} | {(report?.Completed == true ? "completed" : report?.Outcome.ToString() ?? "unfinished")} | {game:F1} s | {wall:F2} s | {game / wall:F0}× | {wall * 1000.0 / frames:F3} ms | {(drivingFrames > 0 ? bytes / drivingFrames : 0)} B |";
    }
}
