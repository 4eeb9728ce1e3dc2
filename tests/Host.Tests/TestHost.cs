namespace TruckGame.Host.Tests;

/// <summary>Hosts for tests: headless, fixed 1/60 s frames, a quiet log, faults rethrown.</summary>
/// <remarks>Left for the physics tests until they move to the test kit (<c>TruckGame.Testing.TestGame</c>).</remarks>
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
