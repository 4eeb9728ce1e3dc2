using System.Globalization;

namespace TruckGame.Shared;

/// <summary>
/// Stored keys of our own for each level's best run, beside the save format's keys (none of which
/// they change): the fastest completion and the most cargo delivered. Levels are numbered as
/// players count them, from 1. Like every stored key they read 0 when absent, which here means
/// "no completion yet".
/// </summary>
public static class BestRunKeys
{
    /// <summary>Prefix of the best-time family: the fastest completion, hundredths of a second of game time.</summary>
    public const string TimePrefix = "Best_Time_";

    /// <summary>Prefix of the best-cargo family: the most cargo items delivered in a completion.</summary>
    public const string CargoPrefix = "Best_Cargo_";

    /// <summary>Hundredths of a second in a second, the unit of the best times.</summary>
    public const int TicksPerSecond = 100;

    /// <summary>The best-time key of level index <paramref name="level"/> (from 0): "Best_Time_" + the level's number.</summary>
    public static string Time(int level) => Key(TimePrefix, level);

    /// <summary>The best-cargo key of level index <paramref name="level"/> (from 0): "Best_Cargo_" + the level's number.</summary>
    public static string Cargo(int level) => Key(CargoPrefix, level);

    private static string Key(string prefix, int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        return prefix + (level + 1).ToString(CultureInfo.InvariantCulture);
    }
}
