using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Level;

/// <summary>A level's best run as stored: the fastest completion and the most cargo delivered.</summary>
/// <param name="Hundredths">The fastest completion, hundredths of a second; 0 when the level has not been completed.</param>
/// <param name="Cargo">The most cargo items delivered in a completion.</param>
public readonly record struct BestRun(int Hundredths, int Cargo)
{
    /// <summary>Whether the level has been completed at all.</summary>
    public bool Any => Hundredths > 0;

    /// <summary>The stored best run of level index <paramref name="level"/> (from 0).</summary>
    public static BestRun Read(IProgressStore store, int level) =>
        new(Math.Max(0, store.GetInt(BestRunKeys.Time(level))), Math.Max(0, store.GetInt(BestRunKeys.Cargo(level))));

    /// <summary>Hundredths of a second in <paramref name="seconds"/>, at least 1 so that a stored time always means a completion.</summary>
    public static int ToHundredths(double seconds) =>
        (int)Math.Clamp(Math.Round(seconds * BestRunKeys.TicksPerSecond), 1, int.MaxValue);

    /// <summary>
    /// The line a level's button shows: the best time and the most cargo, "01:12.4 · 6/6" with the
    /// <paramref name="loaded"/> items the level carries, or "01:12.4 · 6" when that is not known (0).
    /// </summary>
    public string Summary(int loaded) => TimeText(Hundredths) + " · " + (loaded > 0
        ? string.Create(CultureInfo.InvariantCulture, $"{Cargo}/{loaded}")
        : Cargo.ToString(CultureInfo.InvariantCulture));

    /// <summary>A time as minutes, seconds and tenths, "01:12.4", the way the level's timer reads with a tenth added.</summary>
    public static string TimeText(int hundredths)
    {
        var tenths = Math.Max(0, hundredths) / 10;
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600:00}:{tenths / 10 % 60:00}.{tenths % 10}");
    }
}
