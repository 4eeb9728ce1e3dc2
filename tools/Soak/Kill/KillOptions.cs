namespace TruckGame.Soak.Kill;

/// <summary>How the kill check runs.</summary>
internal sealed class KillOptions
{
    /// <summary>Kills to make in all (children that end by themselves first are not counted).</summary>
    public int Kills { get; init; } = 1000;

    /// <summary>Data folders worked side by side, each by one child at a time.</summary>
    public int Lanes { get; init; } = 4;

    /// <summary>Seed of the choices: which child, where it starts, when it is killed.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The soak tool itself, run as the monkey child.</summary>
    public required string SoakDll { get; init; }

    /// <summary>The game's executable (TruckGame.dll), killed during play and run for every clean start.</summary>
    public required string GameDll { get; init; }

    /// <summary>Where the lanes' data folders and journals go; emptied first.</summary>
    public required string WorkFolder { get; init; }

    /// <summary>Share of the kills made on the real game rather than the monkey child.</summary>
    public double RealGameShare { get; init; } = 0.25;

    /// <summary>Longest wait from a child's start (the monkey child: from its "ready") to its kill, milliseconds.</summary>
    public int LongestDelayMs { get; init; } = 3000;

    /// <summary>Frames of the clean start that follows every kill.</summary>
    public int CleanStartFrames { get; init; } = 150;

    /// <summary>A line of progress now and then; null for none.</summary>
    public Action<string>? Progress { get; init; }
}
