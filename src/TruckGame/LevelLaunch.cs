using TruckGame.Host;
using TruckGame.Level;
using TruckGame.Shared;

namespace TruckGame.App;

/// <summary>The launcher's level flags: <c>--level</c> picks the level and starts its scene, <c>--autopilot</c> drives it and reports.</summary>
internal static class LevelLaunch
{
    /// <summary>Most frames an autopilot run may take before it is given up (20 minutes at 60 frames a second).</summary>
    private const int MostFrames = 20 * 60 * 60;

    /// <summary>Frames the window keeps showing the level-end menu after the report.</summary>
    private const int FramesAfterReport = 120;

    /// <summary>With <c>--level N</c>, the level scene's name; otherwise null.</summary>
    public static string? FirstScene(LaunchOptions options) => options.Level != null ? SceneNames.Levels : null;

    /// <summary>With <c>--level N</c>, stores "LevelID" = N − 1 (once the start has been accepted, before the first scene loads).</summary>
    public static void StoreLevel(GameHost host, LaunchOptions options)
    {
        if (options.Level is int level)
        {
            host.Progress.SetInt(ProgressKeys.LevelID, level - 1);
        }
    }

    /// <summary>With <c>--autopilot</c>, the autopilot over the host's input; otherwise null.</summary>
    public static LevelAutopilot? StartAutopilot(GameHost host, LaunchOptions options) => options.Autopilot ? LevelAutopilot.Start(host) : null;

    /// <summary>Runs until the autopilot's report is in (then a little longer in the window, to show the menu), the game quits, or the run is given up.</summary>
    public static void RunUntilReport(GameHost host, LevelAutopilot pilot, bool window)
    {
        for (var frame = 0; frame < MostFrames && pilot.Report == null && !host.QuitRequested; frame++)
        {
            host.RunFrame();
        }
        if (window && pilot.Report != null)
        {
            host.RunFrames(FramesAfterReport);
        }
    }

    /// <summary>The autopilot's one line: its report, or why there is none.</summary>
    public static string Summary(GameHost host, LevelAutopilot pilot) =>
        pilot.Report?.Line ?? $"level {host.Progress.GetInt(ProgressKeys.LevelID) + 1}: no result, the run was still going after {CommandLine.FormatSeconds(host.Time.TimeSinceStart)} s";
}
