using System.Globalization;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>
/// The desktop window: opens it with raylib and plugs its drawing, sound, input and URL opener into
/// a host. Also the window's own keys: F11 full screen, F12 screenshot, F3 debug view.
/// </summary>
/// <remarks>
/// Raylib is loaded only when <see cref="Open"/> is called, so headless runs never touch it.
/// Closing the window asks the host to quit; stored progress is written on the way out. Main thread only.
/// </remarks>
public sealed class WindowBackend : IHostSystem, IDisposable
{
    private readonly GameHost _host;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio? _audio;
    private readonly WindowOptions _options;
    private bool _fullScreen;
    private bool _vsync;
    private bool _disposed;
    private bool _shownFirstFrame;
    private long _lastFrameEnd;

    private WindowBackend(GameHost host, WindowOptions options, RaylibRenderer renderer, RaylibAudio? audio)
    {
        _host = host;
        _options = options;
        _renderer = renderer;
        _audio = audio;
    }

    /// <summary>Opens the window and attaches it to <paramref name="host"/>.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display).</exception>
    public static WindowBackend Open(GameHost host, WindowOptions options)
    {
        if (DisplayProbe.Problem() is string problem)
        {
            throw new InvalidOperationException($"The window could not be opened: {problem}.");
        }
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        // The font is found and rasterised while the window opens.
        var font = FontAtlas.Prepare();
        var settings = host.Render;
        var flags = Rl.ConfigFlags.ResizableWindow;
        if (settings.VSync)
        {
            flags |= Rl.ConfigFlags.VSyncHint;
        }
        if (settings.Antialiasing == Antialiasing.Multisample)
        {
            // Only a window being opened can ask for it: the setting takes effect from the next start.
            flags |= Rl.ConfigFlags.Msaa4xHint;
        }
        Rl.Raylib.SetConfigFlags(flags);
        Rl.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }
        // Escape is a game key (pause), not the way out.
        Rl.Raylib.SetExitKey(Rl.KeyboardKey.Null);
        Rl.Raylib.SetTargetFPS(options.FrameRateCap);
        Rl.Raylib.SetWindowMinSize(320, 180);

        var renderer = new RaylibRenderer(host.Screen, host.Log, host.Graphics.Budget, font);
        if (GpuSync.Available)
        {
            host.Graphics.Budget.WaitForGpu = GpuSync.WaitForGpu;
        }
        var audio = options.Audio ? RaylibAudio.TryOpen(host.Log, host.Audio.Mixer.SampleRate) : null;
        var window = new WindowBackend(host, options, renderer, audio) { _vsync = settings.VSync };
        window.ApplyRenderOptions();
        // Closing the window quits, even while a full-screen ad holds the game still.
        renderer.CloseRequested = host.Quit;
        host.Screen.SetWindowSize(Rl.Raylib.GetScreenWidth(), Rl.Raylib.GetScreenHeight());
        host.Screen.FullScreen = options.FullScreen;
        host.Graphics.Backend = renderer;
        host.Graphics.StaticBatching = true;
        host.Audio.Backend = audio;
        host.Input.Device = new DesktopInput(new RaylibDeviceReader(host.Screen), host.Screen);
        host.Application.UrlOpener = new DesktopUrlOpener();
        host.AddSystem(window);
        window.SyncFullScreen();
        host.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"window {Rl.Raylib.GetScreenWidth()}x{Rl.Raylib.GetScreenHeight()}, OpenGL renderer ready; 3D at {renderer.RenderScale * 100f:0} %, antialiasing {settings.Antialiasing}, vsync {(settings.VSync ? "on" : "off")}"));
        return window;
    }

    /// <summary>The render scale in force (the host's setting, applied at the end of the frame it changed in).</summary>
    public float RenderScale => _renderer.RenderScale;

    /// <summary>Whether the edge filter is in force.</summary>
    public bool EdgeSmoothing => _renderer.EdgeSmoothing;

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public bool VSync => _vsync;

    /// <summary>Puts the host's drawing settings into effect where they differ from what the window does.</summary>
    private void ApplyRenderOptions()
    {
        var settings = _host.Render;
        _renderer.RenderScale = settings.RenderScale;
        _renderer.EdgeSmoothing = settings.Antialiasing == Antialiasing.EdgeFilter;
        if (settings.VSync == _vsync)
        {
            return;
        }
        _vsync = settings.VSync;
        if (_vsync)
        {
            Rl.Raylib.SetWindowState(Rl.ConfigFlags.VSyncHint);
        }
        else
        {
            Rl.Raylib.ClearWindowState(Rl.ConfigFlags.VSyncHint);
        }
    }

    /// <summary>
    /// Frame times of a bare raylib frame in this window (clear and swap, nothing else), for
    /// <paramref name="seconds"/>: the reference every other frame time is a ratio to.
    /// </summary>
    public double[] MeasureBareFrames(double seconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var times = new List<double>(4096);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = clock.Elapsed.TotalMilliseconds;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Rl.Raylib.BeginDrawing();
            Rl.Raylib.ClearBackground(Rl.Color.Black);
            Rl.Raylib.EndDrawing();
            var now = clock.Elapsed.TotalMilliseconds;
            times.Add(now - last);
            last = now;
        }
        // A bare frame is a frame the window showed: the close is timed from it.
        _lastFrameEnd = System.Diagnostics.Stopwatch.GetTimestamp();
        return [.. times];
    }

    /// <summary>The font the window draws text with.</summary>
    public string FontName => _renderer.FontName;

    /// <summary>Writes the next presented frame to <paramref name="path"/> as a PNG.</summary>
    public void RequestScreenshot(string path) => _renderer.RequestScreenshot(path);

    /// <summary>The last screenshot written, or null.</summary>
    public string? LastScreenshot => _renderer.LastScreenshot;

    void IHostSystem.DrawOnTop()
    {
        var input = _host.Input;
        if (input.GetKeyDown(KeyCode.F11))
        {
            _host.Screen.FullScreen = !_host.Screen.FullScreen;
        }
        if (input.GetKeyDown(KeyCode.F3))
        {
            _host.Graphics.DebugView = !_host.Graphics.DebugView;
        }
        if (input.GetKeyDown(KeyCode.F12))
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}-{_host.Time.FrameCount}.png");
            RequestScreenshot(Path.Combine(_options.ScreenshotFolder, name));
        }
    }

    void IHostSystem.EndFrame()
    {
        _lastFrameEnd = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!_shownFirstFrame)
        {
            _shownFirstFrame = true;
            using var me = System.Diagnostics.Process.GetCurrentProcess();
            _host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame shown {(DateTime.Now - me.StartTime).TotalSeconds:0.00} s after launch"));
        }
        ApplyRenderOptions();
        SyncFullScreen();
        _host.Screen.SetWindowSize(Rl.Raylib.GetScreenWidth(), Rl.Raylib.GetScreenHeight());
    }

    private void SyncFullScreen()
    {
        if (_host.Screen.FullScreen == _fullScreen)
        {
            return;
        }
        // Borderless at the desktop's own mode: full screen never changes the player's display mode.
        Rl.Raylib.ToggleBorderlessWindowed();
        _fullScreen = _host.Screen.FullScreen;
    }

    /// <summary>Closes the window, then the audio device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _host.Graphics.Backend = null;
        _host.Audio.Backend = null;
        _renderer.Dispose();
        // The window goes first: closing the audio device waits for its thread, which the player need not watch.
        Rl.Raylib.CloseWindow();
        if (_lastFrameEnd != 0)
        {
            _host.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"window closed {System.Diagnostics.Stopwatch.GetElapsedTime(_lastFrameEnd).TotalSeconds:0.000} s after the last frame"));
        }
        _audio?.Dispose();
    }
}
