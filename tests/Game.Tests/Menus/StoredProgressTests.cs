/*
 * Checks the stored progress on an in-memory store: what the first-run setup writes, when it runs
 * again, how keys are spelled and how a counter step behaves at the int limit. FirstRunSetup.Run
 * returns whether it did the setup, and a captured log shows the balance line it leaves.
 */
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Tests.Menus;

public class StoredProgressTests
{
    [Fact]
    public void FirstRun_OnEmptyStore_WritesFirstRunValues_AndLogsBalance()
    {
        var store = new MemoryProgressStore();
        using var log = new Log(toConsole: false);
        using var capture = log.Capture();
        var soundToggled = false;

        Assert.True(FirstRunSetup.Run(store, log, turnSoundOn: () => soundToggled = true));

        // The whole store is compared, so a key written in addition to these seven fails the test
        // as well.
        Assert.Equal(new Dictionary<string, int>
        {
            ["FirstRun"] = 3,
            ["Controll"] = 1,
            ["Sound"] = 1,
            ["Level0"] = 3,
            ["LevelNum"] = 1,
            ["Truck0"] = 3,
            ["Coins"] = 1400,
        }, store.Snapshot());
        Assert.True(soundToggled);
        Assert.Equal(["coins.....................1400"], capture.Lines);
        // Absent keys read as 0: level 0 chosen, truck 0 selected, day mode.
        Assert.Equal(0, store.GetInt(ProgressKeys.LevelID));
        Assert.Equal(0, store.GetInt(ProgressKeys.TruckID));
        Assert.Equal(0, store.GetInt(ProgressKeys.NightMode));
    }

    [Fact]
    public void FirstRun_WhenAlreadyRun_WritesNothing()
    {
        var store = new MemoryProgressStore();
        store.SetInt("FirstRun", 3);
        // Saving clears the unsaved mark left by the seeding, so any mark found after Run would
        // come from Run itself.
        store.Save();
        using var log = new Log(toConsole: false);
        using var capture = log.Capture();

        Assert.False(FirstRunSetup.Run(store, log, startingScore: 99));

        Assert.False(store.HasUnsavedChanges);
        Assert.Single(store.Snapshot());
        Assert.Empty(capture.Lines);
        Assert.Equal(0, store.GetInt(ProgressKeys.LevelNum));
        Assert.NotEqual(3, store.GetInt(ProgressKeys.Truck(0)));
    }

    /// <summary>
    /// The stored value is compared for equality with 3, not as a minimum: 4 triggers the setup
    /// just as 0 and 1 do.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    [InlineData(0)]
    public void FirstRun_RunsAgain_ForAnyFirstRunValueButThree(int firstRun)
    {
        var store = new MemoryProgressStore();
        store.SetInt("FirstRun", firstRun);
        using var log = new Log(toConsole: false);
        Assert.True(FirstRunSetup.Run(store, log, startingScore: 50));
        Assert.Equal(50, store.GetInt("Coins"));
    }

    [Theory]
    [InlineData(0, "Truck0")]
    [InlineData(7, "Truck7")]
    [InlineData(12, "Truck12")]
    [InlineData(105, "Truck105")]
    public void TruckKey_IsDecimalWithoutLeadingZeros(int index, string key) => Assert.Equal(key, ProgressKeys.Truck(index));

    /// <summary>
    /// Spellings are pinned as they stand because progress is looked up by these strings; a
    /// corrected spelling would read as an absent key, that is 0.
    /// </summary>
    [Fact]
    public void Keys_AreSpelledAsStored_AndEachNamedOnce()
    {
        Assert.Equal("Controll", ProgressKeys.Controll);
        Assert.Equal("_RemoveAds", ProgressKeys._RemoveAds);
        Assert.Equal(ProgressKeys.All.Count, ProgressKeys.All.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("RemoveAds", ProgressKeys.All);
    }

    [Fact]
    public void CounterStep_IsReadThenWrite_AndWrapsWithoutCheck()
    {
        var store = new MemoryProgressStore();
        Assert.Equal(1, ProgressSteps.Add(store, ProgressKeys.LC_ads, 1));
        store.SetInt(ProgressKeys.Coins, int.MaxValue);
        // The largest int plus 1 wraps to the smallest and is stored without an error, so a caller
        // that needs a ceiling must apply it before the step.
        Assert.Equal(int.MinValue, ProgressSteps.Add(store, ProgressKeys.Coins, 1));
    }
}
