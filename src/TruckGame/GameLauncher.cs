using System.Globalization;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.App;

/// <summary>Sets a host up from the command line, registers the scenes and runs it, in a window or headless.</summary>
internal static class GameLauncher
{
    /// <summary>Exit code when the window cannot be opened.</summary>
    public const int NoDisplay = 3;

    public static int Run(LaunchOptions options)
    {
        using var log = new Log();
        try
        {
            Directory.CreateDirectory(options.DataDir);
            log.OpenFile(Path.Combine(options.DataDir, "truckgame.log"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {options.DataDir} cannot be used: {ex.Message}");
            return CommandLine.UsageError;
        }

        var store = FileProgressStore.Open(options.DataDir, log);
        using var host = new GameHost(new HostOptions
        {
            // Headless frames are a fixed 1/60 s; in the window they follow the wall clock.
            FixedFrameTime = options.Headless ? 1.0 / 60.0 : null,
            Log = log,
            Progress = store,
            AdService = Ads.GameAdService.Create,
        });
        GameScenes.Register(host);
        // The player's drawing settings, before the window opens (it asks for multisampling then);
        // a measurement never waits for the display.
        Menus.RenderSettings.Apply(host);
        if (options.Bench)
        {
            host.Render.VSync = false;
        }
        DevSceneRegistry.Register(host, options.DriveDemo);
        if (options.Truck is int truck)
        {
            // Before the first scene loads, so that it shows this truck.
            store.SetInt(ProgressKeys.TruckID, truck);
        }

        var first = options.Scene ?? (options.DriveDemo ? DevSceneNames.TestTrack : SceneNames.Loading);
        if (!host.HasScene(first))
        {
            var devScenes = host.SceneNames.Where(DevSceneRegistry.Contains);
            var gameScenes = host.SceneNames.Where(n => !DevSceneRegistry.Contains(n));
            Console.Error.WriteLine($"Unknown scene \"{first}\". Game scenes: {string.Join(", ", gameScenes)}. Development scenes: {string.Join(", ", devScenes)}.");
            return CommandLine.UsageError;
        }

        IScreenshotTaker? window = null;
        if (!options.Headless)
        {
            window = WindowedRun.TryOpen(host, options, log);
            if (window == null)
            {
                Console.Error.WriteLine("No window could be opened (is there a display?). Run with --headless to play without one.");
                return NoDisplay;
            }
        }
        try
        {
            if (options.Bench)
            {
                // The bench measures whatever scene the launcher would start; the loading screen means none was asked for.
                return WindowedRun.Bench(host, log, window!, first == SceneNames.Loading ? DevSceneNames.RenderBench : first);
            }
            host.LoadScene(first);
            RunLoop(host, options, window);
            host.SaveProgress();
            log.Info(string.Create(CultureInfo.InvariantCulture,
                $"ran {host.Time.FrameCount} frames, scene \"{host.ActiveSceneName}\", {CommandLine.FormatSeconds(host.Time.TimeSinceStart)} s simulated"));
            return 0;
        }
        finally
        {
            (window as IDisposable)?.Dispose();
        }
    }

    private static void RunLoop(GameHost host, LaunchOptions options, IScreenshotTaker? window)
    {
        var shot = options.Screenshot;
        if (options.Frames is int frames)
        {
            host.RunFrames(frames - 1);
            if (shot != null)
            {
                window?.RequestScreenshot(shot);
            }
            host.RunFrames(1);
        }
        else if (options.Seconds is double seconds)
        {
            host.RunSeconds(seconds);
            if (shot != null && window != null)
            {
                // The time is up: one more frame carries the screenshot.
                window.RequestScreenshot(shot);
                host.RunFrames(1);
            }
        }
        else
        {
            while (!host.QuitRequested)
            {
                host.RunFrame();
            }
        }
    }
}

/// <summary>What the launcher needs of an open window.</summary>
internal interface IScreenshotTaker
{
    /// <summary>Writes the next presented frame to <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);
}
