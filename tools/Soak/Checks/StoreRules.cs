using System.Globalization;
using TruckGame.Content.Trucks;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Soak.Checks;

/// <summary>
/// What every stored key may hold, and how the game may move a stored state from one save to the
/// next. A value outside its meaning, or a step the game never takes (coins falling without a
/// purchase, an owned truck lost, unlocked levels falling), is a fault.
/// </summary>
internal static class StoreRules
{
    /// <summary>Levels a player can play; "LevelNum" is 21 once all twenty are completed in order.</summary>
    public const int LevelCount = 20;

    /// <summary>The flag value 3 or absent.</summary>
    private static readonly int[] Flag3 = [0, ProgressKeys.Set3];

    /// <summary>The flag value 1 or absent.</summary>
    private static readonly int[] Flag1 = [0, ProgressKeys.Set1];

    /// <summary>Every key the game writes and the values that mean something; absent reads as 0.</summary>
    public static IReadOnlyList<KeyRule> Keys { get; } =
    [
        new(ProgressKeys.FirstRun, "0 or 3", Flag3.Contains),
        new(ProgressKeys.Coins, "0 or more", v => v >= 0),
        new(ProgressKeys.LevelNum, $"0 to {LevelCount + 1}", v => v is >= 0 and <= LevelCount + 1),
        new(ProgressKeys.LevelID, $"0 to {LevelCount - 1} (a level that exists)", v => v is >= 0 and < LevelCount),
        new(ProgressKeys.PassedLevels, $"0 to {LevelCount}", v => v is >= 0 and <= LevelCount),
        new(ProgressKeys.TotalPassed, "0 or more", v => v >= 0),
        new(ProgressKeys.Level0, "0 or 3", Flag3.Contains),
        new(ProgressKeys.TruckID, $"0 to {TruckCatalog.Trucks.Count - 1} (a showroom truck)", v => v >= 0 && v < TruckCatalog.Trucks.Count),
        new(ProgressKeys.Sound, "0 or 1", Flag1.Contains),
        new(ProgressKeys.Controll, "0, 1 or 2", v => v is >= 0 and <= 2),
        new(ProgressKeys.NightMode, "0 or 3", Flag3.Contains),
        new(ProgressKeys.Resolution, "0, 506, 720 or 1080", v => v is 0 or 506 or 720 or 1080),
        new(ProgressKeys.ShowFPS, "0 or 3", Flag3.Contains),
        new(ProgressKeys.GDPR, "0 or 1", Flag1.Contains),
        new(ProgressKeys.RemoveAds, "0 or 1", Flag1.Contains),
        new(ProgressKeys._RemoveAds, "0 or 1", Flag1.Contains),
        new(ProgressKeys.LC_ads, "0 to 4", v => v is >= 0 and <= 4),
        new(ProgressKeys.Pau_ads, "0 to 3", v => v is >= 0 and <= 3),
        new(ProgressKeys.Loaded, "0, 3 or 7", v => v is 0 or 3 or 7),
        new(GameSettingKeys.TouchControls, "0 or 1", v => v is 0 or GameSettingKeys.TouchOn),
        // The drawing settings store only what their setters write: a clamped scale, on or off, one of three choices.
        new(RenderSettingKeys.RenderScale, $"{RenderSettings.MinimumScalePercent} to 100 (percent)", v => v >= RenderSettings.MinimumScalePercent && v <= 100),
        new(RenderSettingKeys.VSync, $"{RenderSettingKeys.VSyncOn} or {RenderSettingKeys.VSyncOff}", v => v is RenderSettingKeys.VSyncOn or RenderSettingKeys.VSyncOff),
        new(RenderSettingKeys.Antialiasing, "0, 1 or 2", v => v is RenderSettingKeys.AntialiasingOff or RenderSettingKeys.AntialiasingEdgeFilter or RenderSettingKeys.AntialiasingMultisample),
        .. Enumerable.Range(0, TruckCatalog.Trucks.Count).Select(i => new KeyRule(ProgressKeys.Truck(i), "0 or 3 (owned)", Flag3.Contains)),
        .. Enumerable.Range(0, LevelCount).Select(i => new KeyRule(BestRunKeys.Time(i), "0 (not completed) or more hundredths of a second", v => v >= 0)),
        .. Enumerable.Range(0, LevelCount).Select(i => new KeyRule(BestRunKeys.Cargo(i), "0 or more items", v => v >= 0)),
    ];

    private static readonly Dictionary<string, KeyRule> ByKey = Keys.ToDictionary(k => k.Key, StringComparer.Ordinal);

    /// <summary>Problems with one stored state on its own: unknown keys, values outside their meaning, counters that disagree.</summary>
    public static List<string> Check(IReadOnlyDictionary<string, int> state)
    {
        var problems = new List<string>();
        foreach (var (key, value) in state)
        {
            if (!ByKey.TryGetValue(key, out var rule))
            {
                problems.Add($"unknown key \"{key}\" = {value}");
            }
            else if (!rule.Holds(value))
            {
                problems.Add($"\"{key}\" = {value}, outside its meaning ({rule.Meaning})");
            }
        }
        var levelNum = Get(state, ProgressKeys.LevelNum);
        var passed = Get(state, ProgressKeys.PassedLevels);
        // Both grow together on an unlocking completion, from the first run's 1 and absent.
        if (levelNum > 0 && passed != levelNum - 1)
        {
            problems.Add($"\"PassedLevels\" = {passed} with \"LevelNum\" = {levelNum}: they grow together, so it must be {levelNum - 1}");
        }
        if (Get(state, ProgressKeys.TotalPassed) < passed)
        {
            problems.Add($"\"TotalPassed\" = {Get(state, ProgressKeys.TotalPassed)} is below \"PassedLevels\" = {passed}");
        }
        return problems;
    }

    /// <summary>
    /// Problems with the step from <paramref name="before"/> to <paramref name="after"/>.
    /// <paramref name="erased"/>: the player erased all progress in between, which empties the
    /// store. <paramref name="oneSave"/>: the two states were saved one after the other, so coins
    /// fall only by the price of a truck bought in the step; across several saves (a whole run of
    /// the game) gains and purchases mix and only the balance's floor is checked.
    /// </summary>
    public static List<string> CheckStep(IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after, bool erased, bool oneSave = true)
    {
        var problems = new List<string>();
        if (erased)
        {
            // From the erase on the store starts over; only the keys written after it are checked.
            return problems;
        }
        var spent = 0;
        for (var i = 0; i < TruckCatalog.Trucks.Count; i++)
        {
            var key = ProgressKeys.Truck(i);
            var owned = Get(before, key) == ProgressKeys.Set3;
            var ownedNow = Get(after, key) == ProgressKeys.Set3;
            if (owned && !ownedNow)
            {
                problems.Add($"owned truck {i} was lost (\"{key}\" {Get(before, key)} -> {Get(after, key)})");
            }
            else if (!owned && ownedNow && !IsFirstRunGift(before, after, i))
            {
                spent += TruckCatalog.Prices[i];
            }
        }
        var coins = Get(before, ProgressKeys.Coins);
        var coinsNow = Get(after, ProgressKeys.Coins);
        var firstRun = Get(before, ProgressKeys.FirstRun) != ProgressKeys.Set3 && Get(after, ProgressKeys.FirstRun) == ProgressKeys.Set3;
        if (firstRun && oneSave)
        {
            // The first-run set-up writes the starting balance over whatever a level paid before the menu was ever opened.
            if (coinsNow != FirstRunSetup.DefaultStartingScore)
            {
                problems.Add($"the first-run set-up left {coinsNow} coins, not the starting {FirstRunSetup.DefaultStartingScore}");
            }
        }
        else if (!oneSave || firstRun)
        {
            // Gains and purchases mix over several saves.
        }
        else if (spent > 0 && coins - coinsNow != spent)
        {
            problems.Add($"a purchase of {spent} coins took the balance from {coins} to {coinsNow}");
        }
        else if (spent == 0 && coinsNow < coins)
        {
            problems.Add($"coins fell from {coins} to {coinsNow} without a purchase");
        }
        foreach (var key in (string[])[ProgressKeys.LevelNum, ProgressKeys.PassedLevels, ProgressKeys.TotalPassed])
        {
            var was = Get(before, key);
            var now = Get(after, key);
            if (now < was)
            {
                problems.Add($"\"{key}\" fell from {was} to {now}");
            }
        }
        if (Get(before, ProgressKeys.FirstRun) == ProgressKeys.Set3 && Get(after, ProgressKeys.FirstRun) != ProgressKeys.Set3)
        {
            problems.Add("\"FirstRun\" was cleared without an erase");
        }
        return problems;
    }

    /// <summary>Whether truck <paramref name="index"/> came with the first-run set-up of this step (truck 0 is given, not bought).</summary>
    public static bool IsFirstRunGift(IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after, int index) =>
        index == 0 && Get(before, ProgressKeys.FirstRun) != ProgressKeys.Set3 && Get(after, ProgressKeys.FirstRun) == ProgressKeys.Set3;

    /// <summary>The trucks bought in the step from <paramref name="before"/> to <paramref name="after"/>.</summary>
    public static IEnumerable<int> Bought(IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after) =>
        Enumerable.Range(0, TruckCatalog.Trucks.Count).Where(i =>
            Get(before, ProgressKeys.Truck(i)) != ProgressKeys.Set3 && Get(after, ProgressKeys.Truck(i)) == ProgressKeys.Set3 && !IsFirstRunGift(before, after, i));

    /// <summary>A state as one line, keys in order, for reports.</summary>
    public static string Describe(IReadOnlyDictionary<string, int> state) =>
        state.Count == 0
            ? "(empty)"
            : string.Join(" ", state.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")));

    /// <summary>Whether two states hold the same keys and values.</summary>
    public static bool Same(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    private static int Get(IReadOnlyDictionary<string, int> state, string key) => state.TryGetValue(key, out var v) ? v : 0;
}

/// <summary>One stored key, what its values mean and which values hold.</summary>
/// <param name="Key">The key as stored.</param>
/// <param name="Meaning">The values that mean something, in words.</param>
/// <param name="Holds">Whether a value is one of them.</param>
internal sealed record KeyRule(string Key, string Meaning, Func<int, bool> Holds);
