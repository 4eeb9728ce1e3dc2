namespace TruckGame.Host;

/// <summary>A run of frame times summed up: mean, median, 99th percentile and worst, in milliseconds.</summary>
/// <param name="Count">Frames measured.</param>
/// <param name="Mean">Mean frame time.</param>
/// <param name="P50">Median frame time.</param>
/// <param name="P99">The time 99 % of the frames were within.</param>
/// <param name="Worst">The longest frame.</param>
public readonly record struct FrameTimes(int Count, double Mean, double P50, double P99, double Worst)
{
    /// <summary>Frames per second at the mean frame time.</summary>
    public double FramesPerSecond => Mean > 0 ? 1000.0 / Mean : 0;

    /// <summary>Sums up <paramref name="milliseconds"/> (left unchanged); all zero when empty.</summary>
    public static FrameTimes From(IReadOnlyList<double> milliseconds)
    {
        if (milliseconds.Count == 0)
        {
            return default;
        }
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        var sum = 0.0;
        foreach (var ms in sorted)
        {
            sum += ms;
        }
        return new FrameTimes(sorted.Length, sum / sorted.Length, Rank(sorted, 0.50), Rank(sorted, 0.99), sorted[^1]);
    }

    // Nearest rank: the smallest time that at least that fraction of the frames are within.
    private static double Rank(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
