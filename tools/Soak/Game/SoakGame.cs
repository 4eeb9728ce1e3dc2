using System.Numerics;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Level;
using TruckGame.Menus;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.Soak.Game;

/// <summary>
/// One start of the game for the long checks: a headless host with the game's own scenes, its
/// offline ad network, stored progress in a data folder as the program keeps it, and input from
/// devices the monkey holds. Unlike the test kit it keeps no log: each frame's lines are handed
/// over and dropped, so eight hours of ad lines do not pile up in memory.
/// </summary>
/// <remarks>
/// Set up as the program sets itself up: the one ad manager made before the first scene, the level
/// autopilot when asked for, "LevelID" stored before the first load. The ad manager keeps
/// class-level state (its instance and slot lists) for the whole process, so each start ends by
/// forgetting it, as the program does on its way out, and a later start in the same process
/// begins clean.
/// </remarks>
internal sealed class SoakGame : IDisposable
{
    private readonly Log _log;
    private LogCapture _capture;
    private bool _disposed;

    private SoakGame(SoakGameOptions options)
    {
        // A start before this one that crashed may not have got to its end.
        GameAds.End();
        _log = new Log(toConsole: false);
        _capture = _log.Capture();
        IProgressStore store = options.DataFolder is string folder ? FileProgressStore.Open(folder, _log) : new MemoryProgressStore();
        LoadLines = _capture.Lines;
        _capture.Dispose();
        _capture = _log.Capture();
        if (options.WrapStore != null)
        {
            store = options.WrapStore(store);
        }
        Host = new GameHost(new HostOptions
        {
            Log = _log,
            Progress = store,
            FixedFrameTime = options.FrameTime,
            FailOnComponentError = options.FailOnFaults,
            RandomSeed = options.HostSeed,
            AdService = GameAdService.Create,
        });
        Ads = Host.Ads as OfflineAdService;
        Devices = new MonkeyDevices { PointerPosition = new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.5f) };
        Host.Input.Device = new DesktopInput(Devices, Host.Screen);
        GameScenes.Register(Host, options.Touch);
        RenderSettings.Apply(Host);
        GameAds.Start(Host);
        if (options.GoodDriver)
        {
            Autopilot = LevelAutopilot.Start(Host);
        }
        if (options.ChooseLevel != null)
        {
            Host.Progress.SetInt(ProgressKeys.LevelID, options.ChooseLevel(Host.Progress));
        }
        Host.LoadScene(options.StartScene);
    }

    /// <summary>Starts the game: resets the ad manager's class state, opens the store, registers the scenes and asks for the first one.</summary>
    public static SoakGame Start(SoakGameOptions options) => new(options);

    /// <summary>The host.</summary>
    public GameHost Host { get; }

    /// <summary>The offline ad network.</summary>
    public OfflineAdService? Ads { get; }

    /// <summary>The level autopilot of a good driver's start, or null.</summary>
    public LevelAutopilot? Autopilot { get; }

    /// <summary>The devices the monkey holds.</summary>
    public MonkeyDevices Devices { get; }

    /// <summary>What opening the store logged (a file moved aside, a backup restored).</summary>
    public IReadOnlyList<string> LoadLines { get; }

    /// <summary>The lines of the last frame, all levels.</summary>
    public IReadOnlyList<string> FrameLines { get; private set; } = [];

    /// <summary>The error lines of the last frame.</summary>
    public IReadOnlyList<string> FrameErrors { get; private set; } = [];

    /// <summary>The warning lines of the last frame.</summary>
    public IReadOnlyList<string> FrameWarnings { get; private set; } = [];

    /// <summary>Whether the game asked to quit.</summary>
    public bool Quit => Host.QuitRequested;

    /// <summary>Runs one frame, waits for the ad events it raised (so a seeded run repeats), and collects its log lines.</summary>
    public void RunFrame()
    {
        try
        {
            Host.RunFrame();
            Ads?.WaitForRaisedEvents();
        }
        finally
        {
            Drain();
        }
    }

    private void Drain()
    {
        FrameLines = _capture.Lines;
        if (FrameLines.Count == 0)
        {
            FrameErrors = [];
            FrameWarnings = [];
            return;
        }
        FrameErrors = _capture.LinesAt(LogLevel.Error);
        FrameWarnings = _capture.LinesAt(LogLevel.Warning);
        // A fresh capture per frame that logged: nothing logs between frames (ad events were waited for).
        _capture.Dispose();
        _capture = _log.Capture();
    }

    /// <summary>Ends the start as closing the window does: the host saves, then the log closes.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        try
        {
            Host.Dispose();
        }
        finally
        {
            GameAds.End();
            _capture.Dispose();
            _log.Dispose();
        }
    }
}
