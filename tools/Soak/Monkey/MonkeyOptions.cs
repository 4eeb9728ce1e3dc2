namespace TruckGame.Soak.Monkey;

/// <summary>How long and with what the monkey plays.</summary>
internal sealed class MonkeyOptions
{
    /// <summary>One game hour at the fixed step of 1/60 s.</summary>
    public const long FramesPerHour = 60L * 60 * 60;

    /// <summary>Seed of the monkey's choices.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Frames to run, each 1/60 s of the player's time (frames under a full-screen ad included).</summary>
    public long Frames { get; init; } = 20_000;

    /// <summary>The data folder; null makes a temporary one, deleted at the end.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Called with a line of progress every game hour (and at the end); null for none.</summary>
    public Action<string>? Progress { get; init; }

    /// <summary>Frames between two memory readings; ten game minutes by default.</summary>
    public long MemoryEvery { get; init; } = FramesPerHour / 6;

    /// <summary>Frames between two progress lines; one game hour by default.</summary>
    public long ProgressEvery { get; init; } = FramesPerHour;
}
