/*
 * Checks the level selection page against stored progress: which buttons are locked, marked
 * completed or show a best run, and what a click on them stores. Most tests seed the store through
 * Unlocked before the menu opens, go from Play to the page, and then read both the page's objects
 * and the store. The last test instead starts from a fresh store and reaches a running level with
 * one key or gamepad button alone.
 */
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Scenes.Menu;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Menus;

[Collection(Ads.AdsCollection.Name)]
public class LevelSelectionTests
{
    /// <summary>
    /// Builds the store setup for a player with levelNum levels open. FirstRun 3 is what a first
    /// start leaves behind; without it the menu would take this for a fresh store and write its own
    /// starting values over LevelNum.
    /// </summary>
    private static Action<Host.IProgressStore> Unlocked(int levelNum) => s =>
    {
        s.SetInt(ProgressKeys.FirstRun, 3);
        s.SetInt(ProgressKeys.LevelNum, levelNum);
    };

    /// <summary>
    /// The caller owns the returned visit and has to dispose it.
    /// </summary>
    private static MenuVisit OpenLevels(int levelNum)
    {
        var visit = MenuVisit.Open(Unlocked(levelNum));
        visit.ClickTo("Play", "Level Selection Panel");
        return visit;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(21)]
    [InlineData(30)]
    public void Locks_AreUpFromLevelNumOn_AndLevelsBelowTheLastUnlockedShowCompleted(int levelNum)
    {
        using var visit = OpenLevels(levelNum);
        var selection = visit.Host.FindFirst<My_Level_Selection>()!;
        var marks = visit.Host.FindFirst<LevelButtons>()!.completed;
        Assert.Equal(LevelSelectPage.LevelCount, selection.Locks.Length);
        for (var i = 0; i < LevelSelectPage.LevelCount; i++)
        {
            // With levelNum 5, locks stand from index 5 on (level 6) and marks on indexes 0 to 3
            // (levels 1 to 4); index 4, level 5, is open with neither. With levelNum 0 every lock
            // is up and no mark shows.
            Assert.Equal(i >= levelNum, selection.Locks[i].ActiveSelf);
            Assert.Equal(i < levelNum - 1, marks[i].ActiveSelf);
        }
    }

    [Fact]
    public void ALockedLevel_StoresNothing_AndSaysHowToUnlockIt()
    {
        using var visit = OpenLevels(1);
        // Comparing whole snapshots catches a write to any key, not just to LevelID.
        var before = visit.Store.Snapshot();
        visit.Click("2");
        Assert.Equal(before, visit.Store.Snapshot());
        Assert.True(visit.Host.ShowsText(LevelSelectPage.LockedLine(2)));
        Assert.Equal("Level Selection Panel", visit.TopPanel);
    }

    [Fact]
    public void AnUnlockedLevel_IsStoredAndLogged_AndTheStartPanelTakesOver()
    {
        using var visit = OpenLevels(5);
        visit.Click("5");
        // The button's number is one more than the stored index, so "5" stores 4, and the log line
        // below ends in that same 4.
        Assert.Equal(4, visit.Store.GetInt(ProgressKeys.LevelID));
        Assert.Contains("tempppppppppppppppppppppppppppp4", visit.Game.LogLines);
        Assert.False(visit.Panel("Level Selection Panel").ActiveSelf);
        Assert.Equal("Start Panel", visit.TopPanel);
        Assert.True(visit.Host.ShowsText("Level 5"));

        visit.ClickTo("Back", "Level Selection Panel");
    }

    [Fact]
    public void ACompletedLevelsButton_ShowsItsBestRun_UnlessTheLevelIsLocked()
    {
        using var visit = MenuVisit.Open(s =>
        {
            // Two open levels: index 1 is the last one open and index 2 is locked, so the two
            // stored runs differ in whether they may be shown.
            Unlocked(2)(s);
            s.SetInt(BestRunKeys.Time(1), 7240);
            s.SetInt(BestRunKeys.Cargo(1), 5);
            s.SetInt(BestRunKeys.Time(2), 5000);  // stored, but the level is locked
            s.SetInt(BestRunKeys.Cargo(2), 2);
        });
        visit.ClickTo("Play", "Level Selection Panel");
        visit.Game.RunFrames(1);

        var lines = visit.Host.FindFirst<LevelButtons>()!.best;
        Assert.Equal(LevelSelectPage.LevelCount, lines.Length);
        Assert.False(lines[0].SceneObject.ActiveSelf);  // not completed yet
        Assert.True(lines[1].SceneObject.ActiveSelf);
        Assert.False(lines[2].SceneObject.ActiveSelf);
        // The stored time counts hundredths of a second: 7240 is 72.40 s, shown as 01:12.4. The
        // cargo total comes from the catalog, so the test holds if the level's load changes.
        Assert.Equal("01:12.4 · 5/" + LevelCatalog.Levels[1].Cargo.Items.Length, lines[1].Text);
        // The button is still pressed by its number.
        visit.Click("2");
        Assert.Equal(1, visit.Store.GetInt(ProgressKeys.LevelID));
    }

    [Fact]
    public void NightToggle_StoresOnlyWhenUsed_AtTheEndOfThatFrame()
    {
        using var visit = MenuVisit.Open(s =>
        {
            Unlocked(1)(s);
            s.SetInt(ProgressKeys.NightMode, 3);
        });
        visit.ClickTo("Play", "Level Selection Panel");
        var night = visit.Control<Toggle>("Night");
        // The toggle opens switched off although 3 is stored, and opening the page leaves that 3
        // alone.
        Assert.False(night.IsOn);
        Assert.Equal(3, visit.Store.GetInt(ProgressKeys.NightMode));

        // The first click switches the toggle on and leaves 3, the value already there; it takes
        // the second click, which leaves 0, to show that a click really writes.
        visit.Game.Pointer.Click(night);
        Assert.Equal(3, visit.Store.GetInt(ProgressKeys.NightMode));
        visit.Game.Pointer.Click(night);
        Assert.Equal(0, visit.Store.GetInt(ProgressKeys.NightMode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutTheMouse_FromTheMenusFirstFrameToARunningLevel(bool gamepad)
    {
        using var visit = MenuVisit.Open();
        // One button does for the whole path because each panel puts the focus on the control
        // needed next: Play, then level 1, then Start.
        void Press()
        {
            if (gamepad)
            {
                visit.Tap(GamepadButton.South);
            }
            else
            {
                visit.Tap(KeyCode.Return);
            }
        }
        visit.Game.Gamepad.Connected = gamepad;

        Press();
        visit.WaitFor("Level Selection Panel");
        Assert.Equal("1", visit.Focused);
        Press();
        Assert.Equal("Start Panel", visit.TopPanel);
        Assert.Equal("Start", visit.Focused);
        Press();
        visit.Game.RunUntil(() => visit.Host.ActiveSceneName == SceneNames.Levels, MenuVisit.StartFrames);

        Assert.Equal(0, visit.Store.GetInt(ProgressKeys.LevelID));
        Assert.Equal(1f, visit.Host.Time.TimeScale);
    }
}
