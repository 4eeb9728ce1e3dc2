namespace TruckGame.Host.Tests;

/// <summary>Hosts for tests: headless, fixed 1/60 s frames, a quiet log, faults rethrown.</summary>
internal static class TestHost
{
    public static GameHost Create(bool failOnFaults = true) => new(new HostOptions
    {
        Log = new Log(toConsole: false),
        FailOnComponentError = failOnFaults,
    });

    /// <summary>A host with one scene "Test" built by <paramref name="build"/>, loaded and run for one frame.</summary>
    public static GameHost WithScene(Action<GameHost> build, bool failOnFaults = true)
    {
        var host = Create(failOnFaults);
        host.RegisterScene("Test", build);
        host.LoadScene("Test");
        host.RunFrame();
        return host;
    }
}

/// <summary>Writes every host call it gets into a shared journal as "name:call".</summary>
internal sealed class Recorder : Component
{
    public List<string> journal = [];
    public string label = "";
    public Action<Recorder>? onCreate;
    public Action<Recorder>? onFirstFrame;
    public Action<Recorder>? onFrame;

    protected internal override void OnCreate()
    {
        journal.Add(label + ":create");
        onCreate?.Invoke(this);
    }

    protected internal override void OnFirstFrame()
    {
        journal.Add(label + ":first");
        onFirstFrame?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        journal.Add(label + ":frame");
        onFrame?.Invoke(this);
    }

    protected internal override void OnOverlayDraw() => journal.Add(label + ":overlay");
}
