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

    /// <summary>The frame budget of <paramref name="sceneName"/> in this window (see <see cref="FrameBench"/>).</summary>
    public static int Bench(GameHost host, Log log, IScreenshotTaker window, string sceneName) =>
        FrameBench.Run(host, log, ((Window)window).Backend, sceneName);
}
