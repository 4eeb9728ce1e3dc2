namespace TruckGame.App;

/// <summary>What the command line asked for; a null <see cref="DataDir"/> is the per-user data folder.</summary>
internal sealed record LaunchOptions(
    bool Headless,
    int? Frames,
    double? Seconds,
    string? DataDir,
    string? Scene,
    bool FullScreen = false,
    string? Screenshot = null,
    bool Bench = false,
    int? Truck = null,
    bool DriveDemo = false)
{
    /// <summary>The level to start in, as players count them (1 to 20), or null for none.</summary>
    public int? Level { get; init; }

    /// <summary>Whether the autopilot drives the level.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Whether the levels are driven with the on-screen touch controls.</summary>
    public bool Touch { get; init; }
}
