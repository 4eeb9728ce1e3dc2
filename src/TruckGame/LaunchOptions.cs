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
    bool DriveDemo = false);
