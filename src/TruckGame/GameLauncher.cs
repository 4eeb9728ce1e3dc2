using System.Globalization;
using TruckGame.Host;
using TruckGame.Scenes;

namespace TruckGame.App;

/// <summary>Sets a host up from the command line, registers the scenes and runs it.</summary>
internal static class GameLauncher
{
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
            FixedFrameTime = 1.0 / 60.0,
            Log = log,
            Progress = store,
        });
        GameScenes.Register(host);

        var first = options.Scene ?? SceneNames.Loading;
        if (!host.HasScene(first))
        {
            Console.Error.WriteLine($"Unknown scene \"{first}\". Scenes: {string.Join(", ", host.SceneNames)}");
            return CommandLine.UsageError;
        }
        host.LoadScene(first);

        if (options.Frames is int frames)
        {
            host.RunFrames(frames);
        }
        else if (options.Seconds is double seconds)
        {
            host.RunSeconds(seconds);
        }
        else
        {
            while (!host.QuitRequested)
            {
                host.RunFrame();
            }
        }

        host.SaveProgress();
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"ran {host.Time.FrameCount} frames, scene \"{host.ActiveSceneName}\", {CommandLine.FormatSeconds(host.Time.TimeSinceStart)} s simulated"));
        return 0;
    }
}
