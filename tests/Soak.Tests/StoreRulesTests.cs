/*
 * Checks StoreRules from both sides: states and steps the game can produce must yield no findings,
 * and broken ones must yield a finding with the expected words. Check judges one stored state on
 * its own, while CheckStep judges the change between two. Both tables start from the shared Played
 * state and vary it, so a row differs from a valid state only in what it names. A null problem in
 * a row means that the list of findings must be empty.
 */
using TruckGame.Content.Trucks;
using TruckGame.Shared;
using TruckGame.Soak.Checks;

namespace TruckGame.Soak.Tests;

/// <summary>The soak's verdicts are only as good as its rules: each rule catches its fault and lets the game's own steps through.</summary>
public sealed class StoreRulesTests
{
    /// <summary>
    /// Baseline that must itself pass Check, or rows expecting no problem fail for the wrong
    /// reason. Its numbers depend on each other: LevelNum 4 is one above PassedLevels 3, and
    /// TotalPassed 5 is not below PassedLevels.
    /// </summary>
    private static readonly Dictionary<string, int> Played = State(
        (ProgressKeys.FirstRun, 3), (ProgressKeys.Coins, 20_000), (ProgressKeys.LevelNum, 4), (ProgressKeys.PassedLevels, 3),
        (ProgressKeys.TotalPassed, 5), (ProgressKeys.Truck(0), 3), (ProgressKeys.Truck(2), 3), (ProgressKeys.Sound, 1));

    /// <summary>
    /// Each row sets a single key over Played, so a rule linking two keys is broken by moving one
    /// of them: LevelNum 6 against the kept PassedLevels 3, or TotalPassed 2 below that 3. Level
    /// numbers count from zero, so LevelCount is the first one out of range.
    /// </summary>
    public static TheoryData<string, string, int, string?> States => new()
    {
        // name, key, value, the problem's words (null: no problem)
        { "the played state as it is", ProgressKeys.Sound, 1, null },
        { "negative coins", ProgressKeys.Coins, -1, "outside its meaning" },
        { "a level past the last", ProgressKeys.LevelID, StoreRules.LevelCount, "outside its meaning" },
        { "a truck flag other than 3", ProgressKeys.Truck(1), 1, "outside its meaning" },
        { "a truck the showroom does not have", ProgressKeys.Truck(TruckCatalog.Trucks.Count), 3, "unknown key" },
        { "an ad counter past its cycle", ProgressKeys.Pau_ads, 4, "outside its meaning" },
        { "the first level's best time", BestRunKeys.Time(0), 4590, null },
        { "the last level's best cargo", BestRunKeys.Cargo(StoreRules.LevelCount - 1), 4, null },
        { "a best time past the last level", BestRunKeys.Time(StoreRules.LevelCount), 4590, "unknown key" },
        { "unlocks without passed levels", ProgressKeys.LevelNum, 6, "they grow together" },
        { "fewer completions than unlocks", ProgressKeys.TotalPassed, 2, "below \"PassedLevels\"" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Check_FindsValuesOutsideTheirMeaning(string name, string key, int value, string? problem)
    {
        // The indexer replaces a key Played has and adds one it lacks, such as a best time.
        var state = new Dictionary<string, int>(Played) { [key] = value };
        var found = StoreRules.Check(state);
        if (problem == null)
        {
            Assert.True(found.Count == 0, name + ": " + string.Join("; ", found));
        }
        else
        {
            // One matching finding is enough, since a bad value may break several rules at once.
            Assert.True(found.Exists(p => p.Contains(problem, StringComparison.Ordinal)), $"{name}: expected \"{problem}\", found: {string.Join("; ", found)}");
        }
    }

    /// <summary>
    /// Coin rows sit one coin from the limit: 19,999 after 20,000 is already a fall, and truck 1
    /// bought with one coin too many left is underpaid. The two rows from Played to an empty state
    /// differ only in the erased flag.
    /// </summary>
    public static TheoryData<string, Dictionary<string, int>, Dictionary<string, int>, bool, string?> Steps => new()
    {
        { "buying truck 1 for its price", Played, With((ProgressKeys.Truck(1), 3), (ProgressKeys.Coins, 20_000 - TruckCatalog.Prices[1])), false, null },
        { "buying truck 1 for less than its price", Played, With((ProgressKeys.Truck(1), 3), (ProgressKeys.Coins, 20_000 - TruckCatalog.Prices[1] + 1)), false, "a purchase of" },
        { "coins falling without a purchase", Played, With((ProgressKeys.Coins, 19_999)), false, "without a purchase" },
        { "the coin key", Played, With((ProgressKeys.Coins, 34_000)), false, null },
        { "an owned truck lost", Played, With((ProgressKeys.Truck(2), 0)), false, "was lost" },
        { "unlocked levels falling", Played, With((ProgressKeys.LevelNum, 3), (ProgressKeys.PassedLevels, 2)), false, "fell from 4 to 3" },
        { "everything gone without an erase", Played, [], false, "was lost" },
        { "everything gone by the player's erase", Played, [], true, null },
        { "the first run's coins and free truck", [], State((ProgressKeys.FirstRun, 3), (ProgressKeys.Coins, 1400), (ProgressKeys.Truck(0), 3), (ProgressKeys.LevelNum, 1)), false, null },
        { "the first run over a level's pay", State((ProgressKeys.Coins, 5000), (ProgressKeys.TotalPassed, 2)), State((ProgressKeys.FirstRun, 3), (ProgressKeys.Coins, 1400), (ProgressKeys.Truck(0), 3), (ProgressKeys.LevelNum, 1), (ProgressKeys.TotalPassed, 2)), false, null },
        { "a first run with another balance", [], State((ProgressKeys.FirstRun, 3), (ProgressKeys.Coins, 1399), (ProgressKeys.Truck(0), 3), (ProgressKeys.LevelNum, 1)), false, "starting 1400" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void CheckStep_AllowsOnlyTheGamesOwnSteps(string name, Dictionary<string, int> before, Dictionary<string, int> after, bool erased, string? problem)
    {
        // With oneSave left out, the pair is judged as a single save.
        var found = StoreRules.CheckStep(before, after, erased);
        if (problem == null)
        {
            Assert.True(found.Count == 0, name + ": " + string.Join("; ", found));
        }
        else
        {
            Assert.True(found.Exists(p => p.Contains(problem, StringComparison.Ordinal)), $"{name}: expected \"{problem}\", found: {string.Join("; ", found)}");
        }
    }

    [Fact]
    public void CheckStep_AcrossSeveralSaves_LetsGainsAndPurchasesMix()
    {
        // Bought truck 1, then earned more than its price back: the balance rose although a purchase was made.
        var after = With((ProgressKeys.Truck(1), 3), (ProgressKeys.Coins, 20_000 + 14_000 - TruckCatalog.Prices[1]));
        // Within one save, a purchase must leave exactly the old balance less the price, and this
        // balance is 14,000 above that.
        Assert.NotEmpty(StoreRules.CheckStep(Played, after, erased: false));
        Assert.Empty(StoreRules.CheckStep(Played, after, erased: false, oneSave: false));
    }

    private static Dictionary<string, int> With(params (string Key, int Value)[] changes)
    {
        // Played is shared by the tests, so changes go into a copy.
        var state = new Dictionary<string, int>(Played);
        foreach (var (key, value) in changes)
        {
            state[key] = value;
        }
        return state;
    }

    /// <summary>
    /// Unlike With, this starts from nothing, so keys can be absent; a key given twice throws.
    /// </summary>
    private static Dictionary<string, int> State(params (string Key, int Value)[] pairs) => pairs.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
}
