using System.Globalization;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.App;

/// <summary>Sets a host up from the command line, registers the scenes and runs it, in a window or headless.</summary>
/// <remarks>
/// Everything that can turn a start away is checked before anything is written: a rejected start
/// (no display, an unknown scene, a data folder in use) leaves the previous log in place and
/// stores nothing it was asked to (<c>--truck</c>). Opening the store may still repair the folder
/// (an unreadable file moved aside), as any start would.
/// A data folder that may not be written is played in without saving: the game says so on screen
/// and in the log, and keeps trying to save in case the folder becomes writable.
/// </remarks>
internal static class GameLauncher
{
    /// <summary>Exit code when the window cannot be opened.</summary>
    public const int NoDisplay = ExitCodes.NoDisplay;

    /// <summary>The log file's name in the data folder; the previous run's is kept beside it with ".1" added.</summary>
    public const string LogFileName = "truckgame.log";

    public static int Run(LaunchOptions options, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // Held until the window is open (see XServerProbe).
        IDisposable? display = null;
        if (!options.Headless && OperatingSystem.IsLinux())
        {
            (display, var noDisplay) = XServerProbe.Connect(environment, XServerProbe.DefaultLimit);
            if (noDisplay != null)
            {
                Console.Error.WriteLine($"No window could be opened: {noDisplay}. Run with --headless to play without one.");
                return NoDisplay;
            }
        }
        try
        {
            return Run(options, environment, display);
        }
        finally
        {
            display?.Dispose();
        }
    }

    // display: the probe's connection, let go once the window has its own (disposing twice is harmless).
    private static int Run(LaunchOptions options, Func<string, string?> environment, IDisposable? display)
    {
        if (DataFolder.Prepare(options.DataDir, environment, Console.Error) is not string folder)
        {
            return ExitCodes.DataFolderUnusable;
        }
        DataFolderLock? folderLock = null;
        string? notSaving = null;
        string? lockWarning = null;
        try
        {
            folderLock = DataFolderLock.Take(folder);
        }
        catch (DataFolderInUseException ex)
        {
            Console.Error.WriteLine($"Not started: {ex.Message}. Close that copy, or give another folder with --data-dir DIR.");
            return ExitCodes.DataFolderUnusable;
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException || ex is IOException { HResult: 30 or 13 or 1 })
        {
            notSaving = "the data folder may not be written";
        }
        catch (IOException ex)
        {
            lockWarning = $"the data folder {folder} could not be locked ({ex.Message}); another copy of the game could use it at the same time";
        }
        using var heldLock = folderLock;

        using var log = new Log();
        // Lines from opening the store reach the file too, once the start is known to go ahead.
        log.HoldLinesForFile();
        if (lockWarning != null)
        {
            log.Warning(lockWarning);
        }
        var store = FileProgressStore.Open(folder, log);
        using var host = new GameHost(new HostOptions
        {
            // Headless frames are a fixed 1/60 s; in the window they follow the wall clock.
            FixedFrameTime = options.Headless ? 1.0 / 60.0 : null,
            Log = log,
            Progress = store,
            AdService = Ads.GameAdService.Create,
        });
        GameScenes.Register(host, options.Touch);
        // The player's drawing settings, before the window opens (it asks for multisampling then);
        // a measurement never waits for the display.
        Menus.RenderSettings.Apply(host);
        if (options.Bench)
        {
            host.Render.VSync = false;
        }
        DevSceneRegistry.Register(host, options.DriveDemo);
        var first = LevelLaunch.FirstScene(options) ?? options.Scene ?? (options.DriveDemo ? DevSceneNames.TestTrack : SceneNames.Loading);
        if (!host.HasScene(first))
        {
            var devScenes = host.SceneNames.Where(DevSceneRegistry.Contains);
            var gameScenes = host.SceneNames.Where(n => !DevSceneRegistry.Contains(n));
            Console.Error.WriteLine($"Unknown scene \"{first}\". Game scenes: {string.Join(", ", gameScenes)}. Development scenes: {string.Join(", ", devScenes)}.");
            return CommandLine.UsageError;
        }

        OpenLogFile(log, folder, readOnly: notSaving != null);
        if (notSaving != null)
        {
            host.Saving.ReportNotSaving(notSaving, host.Time.RealTimeSinceStart);
        }
        using var signals = TerminationSignals.Route(host);
        log.Info($"started: scene \"{first}\", data folder {folder}");
        IScreenshotTaker? window = null;
        if (!options.Headless)
        {
            window = WindowedRun.TryOpen(host, options, folder, log);
            display?.Dispose();
            if (window == null)
            {
                Console.Error.WriteLine("No window could be opened (is there a display?). Run with --headless to play without one.");
                return NoDisplay;
            }
        }
        // One ad manager for the whole run, before any scene, so every way into a scene finds it.
        Ads.GameAds.Start(host);
        var pilot = LevelLaunch.StartAutopilot(host, options);
        try
        {
            if (options.Truck is int truck)
            {
                // Before the first scene loads, so that it shows this truck.
                store.SetInt(ProgressKeys.TruckID, truck);
            }
            LevelLaunch.StoreLevel(host, options);
            if (options.Bench)
            {
                // The bench measures whatever scene the launcher would start; the loading screen means none was asked for.
                return WindowedRun.Bench(host, log, window!, first == SceneNames.Loading ? DevSceneNames.RenderBench : first);
            }
            host.LoadScene(first);
            if (pilot != null && options.Frames == null && options.Seconds == null)
            {
                LevelLaunch.RunUntilReport(host, pilot, window != null);
            }
            else
            {
                RunLoop(host, options, window);
            }
            host.SaveProgress();
            log.Info(string.Create(CultureInfo.InvariantCulture,
                $"ran {host.Time.FrameCount} frames, scene \"{host.ActiveSceneName}\", {CommandLine.FormatSeconds(host.Time.TimeSinceStart)} s simulated"));
            if (options.Screenshot is string shot && !host.QuitRequested && window?.LastScreenshot != shot)
            {
                Console.Error.WriteLine($"The screenshot could not be written to {shot} (the log says why).");
                return ExitCodes.OutputFailed;
            }
            if (pilot != null)
            {
                // The autopilot's line comes last, for scripts that read it.
                Console.Out.WriteLine(LevelLaunch.Summary(host, pilot));
            }
            return ExitCodes.Success;
        }
        finally
        {
            (window as IDisposable)?.Dispose();
            Ads.GameAds.End();
        }
    }

    private static void OpenLogFile(Log log, string folder, bool readOnly)
    {
        if (readOnly)
        {
            log.Warning($"the data folder {folder} may not be written: the log goes to standard output only and progress is not saved");
            return;
        }
        try
        {
            log.OpenFile(Path.Combine(folder, LogFileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the log file in {folder} could not be opened ({ex.Message}); the log goes to standard output only");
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

    /// <summary>The path of the last screenshot written, or null.</summary>
    string? LastScreenshot { get; }
}
