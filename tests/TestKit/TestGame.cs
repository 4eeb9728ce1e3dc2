using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Testing;

/// <summary>
/// A headless game for a test: a host with a fresh store, fixed frames, a quiet log the test can
/// read, faults rethrown, and input given as a player gives it (keyboard, gamepad, mouse through
/// the desktop input and the UI's real hit-testing).
/// </summary>
/// <remarks>
/// Keys, axes and gamepad changes are seen from the next frame run; pointer calls run their own
/// frames. Dispose it: the host is disposed (stored progress written) and a temporary store
/// folder deleted.
/// </remarks>
public sealed class TestGame : IDisposable
{
    /// <summary>The scene name <see cref="Load(Action{GameHost})"/> registers its builder under.</summary>
    public const string BuiltSceneName = "Test";

    private readonly ScriptedDevices _devices = new();
    private readonly LogCapture _capture;
    private readonly string? _temporaryFolder;
    private bool _disposed;

    private TestGame(TestGameOptions options)
    {
        var log = new Log(toConsole: false);
        _capture = log.Capture();
        IProgressStore store;
        if (options.StoreFolder is string folder)
        {
            store = FileProgressStore.Open(folder, log);
        }
        else if (options.Store == TestStore.TemporaryFolder)
        {
            _temporaryFolder = Path.Combine(Path.GetTempPath(), "truckgame-tests", Guid.NewGuid().ToString("N"));
            store = FileProgressStore.Open(_temporaryFolder, log);
        }
        else
        {
            store = new MemoryProgressStore();
        }
        var hostOptions = new HostOptions
        {
            Log = log,
            Progress = store,
            FixedFrameTime = options.FrameTime,
            FailOnComponentError = options.FailOnFaults,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        };
        options.Configure?.Invoke(hostOptions);
        Host = new GameHost(hostOptions);
        // The mouse rests at the middle of the screen, where its tilt reads level.
        _devices.PointerPosition = new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.5f);
        var input = new KitInput(_devices, Host.Screen);
        Host.Input.Device = input;
        Desktop = input.Desktop;
        Keys = new TestKeys(_devices);
        Axes = new TestAxes(input);
        Gamepad = new TestGamepad(_devices);
        Pointer = new TestPointer(this, _devices);
    }

    /// <summary>Makes a test game; see <see cref="TestGameOptions"/> for the defaults.</summary>
    public static TestGame Create(TestGameOptions? options = null) => new(options ?? new TestGameOptions());

    /// <summary>The host.</summary>
    public GameHost Host { get; }

    /// <summary>The stored progress.</summary>
    public IProgressStore Store => Host.Progress;

    /// <summary>The folder of a file store, or null for a memory store.</summary>
    public string? StoreFolder => (Store as FileProgressStore)?.Folder;

    /// <summary>Every line logged so far, oldest first.</summary>
    public IReadOnlyList<string> LogLines => _capture.Lines;

    /// <summary>The error lines logged so far.</summary>
    public IReadOnlyList<string> Errors => _capture.LinesAt(LogLevel.Error);

    /// <summary>The keyboard.</summary>
    public TestKeys Keys { get; }

    /// <summary>Named axes set outright.</summary>
    public TestAxes Axes { get; }

    /// <summary>The gamepad.</summary>
    public TestGamepad Gamepad { get; }

    /// <summary>The mouse.</summary>
    [SuppressMessage("Naming", "CA1720", Justification = "The pointer is what a player moves; no raw pointer is meant.")]
    public TestPointer Pointer { get; }

    /// <summary>The desktop input the scripted devices feed (its axis smoothing, mouse tilt).</summary>
    public DesktopInput Desktop { get; }

    /// <summary>Called before each frame the kit runs (clearing a recording canvas, say).</summary>
    public Action? BeforeEachFrame { get; set; }

    /// <summary>Called after each frame the kit runs (waiting for events raised on other threads, say).</summary>
    public Action? AfterEachFrame { get; set; }

    /// <summary>Seconds per frame.</summary>
    public double FrameTime => Host.Time.FixedFrameTime ?? throw new TestGameException("the host has no fixed frame time.");

    /// <summary>Registers a scene by name.</summary>
    public TestGame Register(string name, Action<GameHost> build)
    {
        Host.RegisterScene(name, build);
        return this;
    }

    /// <summary>Loads a registered scene and runs one frame, so it is built and its first-frame calls have run.</summary>
    public TestGame Load(string name)
    {
        if (!Host.HasScene(name))
        {
            throw new TestGameException($"scene \"{name}\" is not registered; registered: {string.Join(", ", Host.SceneNames)}");
        }
        Host.LoadScene(name);
        RunFrame();
        return this;
    }

    /// <summary>Loads a scene built by <paramref name="build"/> (named <see cref="BuiltSceneName"/>) and runs one frame.</summary>
    public TestGame Load(Action<GameHost> build) => Register(BuiltSceneName, build).Load(BuiltSceneName);

    /// <summary>Runs <paramref name="frames"/> frames (fewer if the game quits).</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !Host.QuitRequested; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs the whole frames that make <paramref name="seconds"/> at the fixed step; returns how many.</summary>
    public int RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        RunFrames(frames);
        return frames;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checking before each; returns the
    /// frames run (0 when it already held). Fails after <paramref name="maxFrames"/> frames.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }
            if (frames == maxFrames || Host.QuitRequested)
            {
                break;
            }
            RunFrame();
        }
        var reason = Host.QuitRequested ? "the game quit" : $"{maxFrames} frames ran";
        throw new TestGameException($"{what ?? "the condition"} never came true: {reason}. Last log lines: {string.Join(" | ", LogLines.TakeLast(5))}");
    }

    private void RunFrame()
    {
        BeforeEachFrame?.Invoke();
        Host.RunFrame();
        AfterEachFrame?.Invoke();
    }

    /// <summary>The one shown button labelled <paramref name="label"/>.</summary>
    public Button FindButton(string label) => Host.FindButton(label);

    /// <summary>The one shown toggle labelled <paramref name="label"/>.</summary>
    public Toggle FindToggle(string label) => Host.FindToggle(label);

    /// <summary>Clicks the button labelled <paramref name="label"/> as a player would.</summary>
    public void ClickButton(string label) => Pointer.Click(FindButton(label));

    /// <summary>Disposes the host and deletes a temporary store folder.</summary>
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
            _capture.Dispose();
            Host.Log.Dispose();
            if (_temporaryFolder != null && Directory.Exists(_temporaryFolder))
            {
                Directory.Delete(_temporaryFolder, recursive: true);
            }
        }
    }
}
