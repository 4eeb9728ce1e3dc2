using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Soak.Game;

/// <summary>How a <see cref="SoakGame"/> is set up.</summary>
internal sealed class SoakGameOptions
{
    /// <summary>The data folder of the stored progress (a file store, as the game keeps it); null keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Wraps the store before the host gets it (the kill check's journal).</summary>
    public Func<IProgressStore, IProgressStore>? WrapStore { get; init; }

    /// <summary>The scene the game starts in: the loading screen, as a player's start.</summary>
    public string StartScene { get; init; } = SceneNames.Loading;

    /// <summary>Seconds per frame.</summary>
    public double FrameTime { get; init; } = 1.0 / 60.0;

    /// <summary>When set, a component that throws ends the frame with its exception; else the host logs it once per place.</summary>
    public bool FailOnFaults { get; init; }

    /// <summary>The levels driven with the on-screen touch controls (the program's --touch).</summary>
    public bool Touch { get; init; }

    /// <summary>The level autopilot drives every level run (the program's --autopilot): a player who drives well.</summary>
    public bool GoodDriver { get; init; }

    /// <summary>Picks, from the opened store, the "LevelID" stored before the first scene loads (the program's --level, less one); null leaves it.</summary>
    public Func<IProgressStore, int>? ChooseLevel { get; init; }

    /// <summary>Seed of the host's generator.</summary>
    public int HostSeed { get; init; } = 1;
}
