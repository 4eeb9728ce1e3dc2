using System.Diagnostics;

namespace TruckGame.Host;

/// <summary>
/// The host: owns the scene objects, runs the frame loop in its fixed order, and offers time,
/// input, stored progress, the log, scenes and the main-thread dispatcher to the components.
/// </summary>
/// <remarks>
/// Frame order: pending scene load; input and dispatched actions; first-frame calls; physics
/// steps; UI pointer events; per-frame calls; timed sequences; drawing; end-of-frame sequences,
/// removals and saving. Everything except <see cref="Dispatcher"/> and <see cref="Log"/> is main
/// thread only.
/// </remarks>
public sealed partial class GameHost : IDisposable
{
    private readonly List<IHostSystem> _systems = [];
    private readonly Stopwatch _wallClock = new();
    private readonly HashSet<(object Owner, string Call)> _reportedFaults = [];
    private double _lastWall;
    private double _suspendedWall;
    private bool _disposed;

    // Volatile: a termination signal asks for the quit from another thread.
    private volatile bool _quitRequested;

    /// <summary>Creates a host from <paramref name="options"/>.</summary>
    public GameHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Log = Options.Log ?? new Log();
        Time = new GameTime(Options.FixedFrameTime, Options.MaximumFrameTime, Options.PhysicsStep);
        Input = new InputState(Options.Input ?? new ScriptedInput());
        Progress = Options.Progress ?? new MemoryProgressStore();
        Saving = new ProgressSaving(Progress, Log);
        Random = new Random(Options.RandomSeed);
        Sequences = new SequenceRunner(this);
        Dispatcher = new MainThreadDispatcher(ex => ReportFault(Dispatcher!, "main-thread action", ex));
        FailOnComponentError = Options.FailOnComponentError;
        AddSystems();
    }

    /// <summary>The options the host was made with.</summary>
    public HostOptions Options { get; }

    /// <summary>Frame time, time scale and the clocks.</summary>
    public GameTime Time { get; }

    /// <summary>Input as sampled this frame.</summary>
    public InputState Input { get; }

    /// <summary>The input device when it is a script (tests), else null.</summary>
    public ScriptedInput? Script => Input.Device as ScriptedInput;

    /// <summary>The player's stored progress.</summary>
    public IProgressStore Progress { get; }

    /// <summary>When stored progress is written, and whether saving currently fails.</summary>
    public ProgressSaving Saving { get; }

    /// <summary>The log.</summary>
    public Log Log { get; }

    /// <summary>
    /// The game's random numbers, seeded from <see cref="HostOptions.RandomSeed"/>, so that a
    /// headless run with the same input repeats exactly. Main thread only.
    /// </summary>
    public Random Random { get; }

    /// <summary>Timed sequences.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>Work handed over from other threads.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>When set, a component call that throws ends the frame with the exception.</summary>
    public bool FailOnComponentError { get; set; }

    /// <summary>Holds the game still while it is suspending (a full-screen ad).</summary>
    public IGameSuspender? Suspender { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the program's loop ends when it sees it.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>The platform the game runs on; the desktop host is never a phone.</summary>
    public string Platform { get; set; } = "Desktop";

    /// <summary>Whether the platform is a phone (the game's mobile-only branches).</summary>
    public bool IsMobilePlatform => Platform is "Android" or "IPhonePlayer";

    /// <summary>The systems taking part in the frame, in order.</summary>
    public IReadOnlyList<IHostSystem> Systems => _systems;

    /// <summary>Adds a system to the frame after the host's own (a window backend presenting the frame).</summary>
    public T AddSystem<T>(T system)
        where T : IHostSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>()
        where T : class
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Asks the program to end after this frame; stored progress is written on the way out.</summary>
    /// <remarks>Safe to call from any thread (a termination signal).</remarks>
    public void Quit() => _quitRequested = true;

    /// <summary>Writes stored progress now if anything changed, logging instead of throwing on failure.</summary>
    public void SaveProgress() => Saving.SaveNow(Time.RealTimeSinceStart);

    /// <summary>Reports a fault in a component call once per place, or rethrows when failing on faults.</summary>
    public void ReportFault(object owner, string call, Exception ex)
    {
        if (FailOnComponentError)
        {
            throw new ComponentFaultException($"{Describe(owner)} failed in {call}: {ex.Message}", ex);
        }
        if (_reportedFaults.Add((owner, call)))
        {
            Log.Error($"{Describe(owner)} failed in {call}: {ex}");
        }
    }

    private static string Describe(object owner) => owner switch
    {
        Component c => $"{c.GetType().Name} on '{c.SceneObject?.Name}'",
        _ => owner.GetType().Name,
    };

    /// <summary>Writes stored progress and ends the systems' use of the host.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        SaveProgress();
        foreach (var s in _systems)
        {
            (s as IDisposable)?.Dispose();
        }
    }

    private (double Now, double Delta) ReadWallClock()
    {
        if (!_wallClock.IsRunning)
        {
            _wallClock.Start();
        }
        var now = _wallClock.Elapsed.TotalSeconds - _suspendedWall;
        var delta = now - _lastWall;
        _lastWall = now;
        return (now, delta);
    }
}

/// <summary>A component call threw while the host was told to fail on it.</summary>
public sealed class ComponentFaultException : Exception
{
    /// <summary>Creates the exception.</summary>
    public ComponentFaultException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>Creates the exception.</summary>
    public ComponentFaultException()
    {
    }

    /// <summary>Creates the exception.</summary>
    public ComponentFaultException(string message)
        : base(message)
    {
    }
}
