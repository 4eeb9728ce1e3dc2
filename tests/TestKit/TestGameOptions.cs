using TruckGame.Host;

namespace TruckGame.Testing;

/// <summary>How a <see cref="TestGame"/> is set up; the defaults suit almost every test.</summary>
public sealed class TestGameOptions
{
    /// <summary>Where stored progress lives: in memory (the default) or in a temporary folder deleted on dispose.</summary>
    public TestStore Store { get; init; } = TestStore.Memory;

    /// <summary>An existing folder for a file store the test owns (kept on dispose); overrides <see cref="Store"/>.</summary>
    public string? StoreFolder { get; init; }

    /// <summary>Seconds per frame; every frame is exactly this long.</summary>
    public double FrameTime { get; init; } = 1.0 / 60.0;

    /// <summary>When set (the default), a component that throws fails the test with its exception; else it is logged.</summary>
    public bool FailOnFaults { get; init; } = true;

    /// <summary>Screen width, pixels.</summary>
    public int ScreenWidth { get; init; } = 1280;

    /// <summary>Screen height, pixels.</summary>
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Last say over the host's options before the host is made (physics step, extra systems...).</summary>
    public Action<HostOptions>? Configure { get; init; }
}

/// <summary>Where a test game's stored progress lives.</summary>
public enum TestStore
{
    /// <summary>A fresh store in memory.</summary>
    Memory,

    /// <summary>A file store in a fresh temporary folder, deleted when the game is disposed.</summary>
    TemporaryFolder,
}
