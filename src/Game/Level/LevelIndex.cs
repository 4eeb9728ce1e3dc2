using System.Globalization;
using TruckGame.Host;

namespace TruckGame.Level;

/// <summary>
/// Turns a stored index into an entry of a per-level or per-truck list, with a log line whenever
/// the index lies outside the list: a level index beyond the list takes the last level, as the
/// level loaders do; a truck index outside the list, or a negative level index, takes entry 0.
/// </summary>
public static class LevelIndex
{
    /// <summary>The entry of a list of <paramref name="count"/> entries that <paramref name="stored"/> stands for.</summary>
    /// <param name="stored">The stored index.</param>
    /// <param name="count">Entries in the list (at least one).</param>
    /// <param name="log">Where an index outside the list is reported.</param>
    /// <param name="what">What the list holds, for the log line ("Truck_Spawner levels").</param>
    /// <param name="key">The stored key the index came from.</param>
    /// <param name="beyondTakesLast">Whether an index beyond the list takes its last entry (levels) rather than the first (trucks).</param>
    public static int Resolve(int stored, int count, Log log, string what, string key, bool beyondTakesLast = true)
    {
        if (stored >= 0 && stored < count)
        {
            return stored;
        }
        var taken = stored >= count && beyondTakesLast ? count - 1 : 0;
        log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"stored \"{key}\" {stored} has no entry among the {count} {what}; entry {taken} is used"));
        return taken;
    }
}
