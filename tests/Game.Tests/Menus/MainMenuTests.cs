/*
 * Checks the main menu: what it writes on a first and on a later start, its settings rows, erase
 * dialog, keyboard and gamepad focus, and its ways out to the yard, the browser and the desktop.
 * Tests open the menu through MenuVisit, optionally seeding the store first, then act by click or
 * key and compare the store with what the host shows or plays. A store holding FirstRun 3 counts
 * as a later start, so seeded values survive the opening.
 */
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Scenes.Menu;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Menus;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with the other menu and
/// level tests in it, which matters because the ad manager holds class-wide state.
/// </summary>
[Collection(Ads.AdsCollection.Name)]
public class MainMenuTests
{
    [Fact]
    public void FirstStart_StoresTheFirstRunValues_TurnsSoundOn_AndShows1400Coins()
    {
        using var visit = MenuVisit.Open();

        // The whole store is compared, so a missing key or an extra one fails as surely as a wrong
        // value.
        Assert.Equal(new Dictionary<string, int>
        {
            ["FirstRun"] = 3, ["Controll"] = 1, ["Sound"] = 1, ["Level0"] = 3, ["LevelNum"] = 1, ["Truck0"] = 3, ["Coins"] = 1400,
        }, visit.Store.Snapshot());
        Assert.Equal(1, visit.Game.LogLines.Count(l => l == "coins.....................1400"));
        Assert.True(visit.Menu.soundbtn!.IsOn);
        Assert.Equal(1f, visit.Host.Audio.MasterVolume);
        Assert.Equal(1f, visit.Host.Time.TimeScale);
        Assert.True(visit.Host.ShowsText("1400"));
        Assert.Equal("Main Menu Panel", visit.TopPanel);
        Assert.Equal("Play", visit.Focused);
    }

    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(1, true, 1f)]
    // Any other value leaves the toggle in its scene state (off) and the volume where it was.
    [InlineData(2, false, 1f)]
    public void LaterStart_WritesNothingOnCreation_AndTheToggleFollowsSound(int sound, bool on, float volume)
    {
        // LevelNum 4 and 77 coins differ from the first-run values 1 and 1400, so a start that
        // wrongly counted as the first would show up in the snapshot.
        var stored = new Dictionary<string, int> { ["FirstRun"] = 3, ["Sound"] = sound, ["Coins"] = 77, ["LevelNum"] = 4 };
        using var visit = MenuVisit.Open(store =>
        {
            foreach (var (k, v) in stored)
            {
                store.SetInt(k, v);
            }
        });
        visit.Host.Time.TimeScale = 0f;
        visit.Game.RunFrames(1);

        Assert.Equal(stored, visit.Store.Snapshot());
        Assert.DoesNotContain(visit.Game.LogLines, l => l.StartsWith("coins...", StringComparison.Ordinal));
        Assert.Equal(on, visit.Menu.soundbtn!.IsOn);
        Assert.Equal(volume, visit.Host.Audio.MasterVolume);
        Assert.True(visit.Host.ShowsText("77"));
    }

    [Fact]
    public void MenuFirstFrame_SetsTheTimeScaleBackTo1_ALevelLeftAt0()
    {
        using var game = GameTestKit.Create();
        // This test builds its game without MenuVisit, so it clears the ad manager's class state
        // itself before the menu loads.
        Quillon.AdManager_Quillon.ResetClassState();
        game.Host.Time.TimeScale = 0f;
        game.Load(SceneNames.MainMenuAndGarage);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    /// <summary>
    /// SetFalse hides the panel but does not call off the delayed showing that SetTrue has set
    /// going, so the panel comes back. Code that closes a panel within 0.8 s of opening it has to
    /// reckon with this.
    /// </summary>
    [Fact]
    public void SetTrue_ThenSetFalseWithin0_8s_HidesAtOnce_AndShowsItAgain0_8sAfterSetTrue()
    {
        using var visit = MenuVisit.Open();
        var panel = visit.Panel("Settings Panel");
        // Taken before SetTrue, so the count below includes the ten frames run before SetFalse.
        var started = visit.Host.Time.FrameCount;
        visit.Menu.SetTrue(panel);
        visit.Game.RunFrames(10);
        visit.Menu.SetFalse(panel);
        Assert.False(panel.ActiveSelf);

        visit.Game.RunUntil(() => panel.ActiveSelf, 100);
        // 0.8 s at 1/60 s a frame is 48 frames from the call.
        Assert.InRange(visit.Host.Time.FrameCount - started, 48, 49);
    }

    [Fact]
    public void KeyH_AsksFirst_No_KeepsEverything_Yes_ErasesAll_ThenKeyE_Adds14000()
    {
        using var visit = MenuVisit.Open();
        var before = visit.Store.Snapshot();

        visit.Tap(KeyCode.H);
        Assert.True(visit.Host.ShowsText(MenuDialogs.EraseQuestion));
        // The focus starts on the harmless answer, so pressing Enter straight away erases nothing.
        Assert.Equal("No", visit.Focused);
        visit.Click("No");
        Assert.Equal(before, visit.Store.Snapshot());
        Assert.False(visit.Host.ShowsText(MenuDialogs.EraseQuestion));

        visit.Tap(KeyCode.H);
        visit.Click("Yes, erase");
        // Everything goes, FirstRun included, and the first-run values are not written back while
        // the menu stays open; the balance then reads as 0.
        Assert.Empty(visit.Store.Snapshot());
        Assert.Contains(My_G_Menu.ErasedLine, visit.Game.LogLines);
        Assert.True(visit.Host.ShowsText("0"));

        visit.Tap(KeyCode.E);
        // The 14000 is added to an erased balance, so the sum is 14000 rather than 15400.
        Assert.Equal(14000, visit.Store.GetInt(ProgressKeys.Coins));
        Assert.True(visit.Host.ShowsText("14000"));
    }

    [Fact]
    public void KeyE_NearTheLargestBalance_StopsThereInsteadOfTurningNegative()
    {
        using var visit = MenuVisit.Open(s =>
        {
            // Marks a later start; a first start would replace the seeded balance with 1400.
            s.SetInt(ProgressKeys.FirstRun, 3);
            s.SetInt(ProgressKeys.Coins, int.MaxValue - 5);
        });
        visit.Tap(KeyCode.E);
        // Only 5 coins fit below the limit; adding 14000 in plain int arithmetic would wrap round
        // to a negative balance.
        Assert.Equal(int.MaxValue, visit.Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void Settings_EachRowWritesItsSetting()
    {
        using var visit = MenuVisit.Open();
        visit.ClickTo("Settings", "Settings Panel");

        // (row, what the click set, read back as the row's stored value)
        (string Row, Func<int> Read, int First, int Second)[] rows =
        [
            ("Sound", () => visit.Store.GetInt(ProgressKeys.Sound), 0, 1),
            ("Full screen", () => visit.Host.Screen.FullScreen ? 1 : 0, 1, 0),
            ("Driving controls", () => visit.Store.GetInt(GameSettingKeys.TouchControls), 1, 0),
            ("Frame-rate readout", () => visit.Store.GetInt(ProgressKeys.ShowFPS), 3, 0),
            // From the default 100 % the step wraps round to the smallest scale, which the host draws at at once.
            ("Render scale", () => visit.Store.GetInt(RenderSettingKeys.RenderScale) * 1000 + (int)MathF.Round(visit.Host.Render.RenderScale * 100f), 50_050, 60_060),
            ("Vertical sync", () => visit.Store.GetInt(RenderSettingKeys.VSync) * 10 + (visit.Host.Render.VSync ? 1 : 0), 20, 11),
            ("Edge smoothing", () => visit.Store.GetInt(RenderSettingKeys.Antialiasing), 1, 2),
        ];
        // Two readers pack the stored setting and the host's live one into a single number, so
        // both must change together. Render scale 50_050 is 50 stored and 50 % in the host;
        // vertical sync 20 is 2 stored with the host's sync off, and 11 is 1 stored with it on.
        foreach (var (row, read, first, second) in rows)
        {
            var control = visit.Control<Selectable>(row);
            visit.Game.Pointer.Click(control);
            Assert.Equal(first, read());
            visit.Game.Pointer.Click(control);
            Assert.Equal(second, read());
        }

        // The loop's two clicks brought sound back to on, so this third one switches it off;
        // volume and caption have to follow the stored value.
        visit.Game.Pointer.Click(visit.Control<Selectable>("Sound"));
        Assert.Equal(0f, visit.Host.Audio.MasterVolume);
        Assert.Equal("Sound Off", UiQueries.LabelOf(visit.Control<Selectable>("Sound")));
    }

    [Fact]
    public void Settings_Erase_AsksTheSameQuestion_AndEscapeSaysNo()
    {
        using var visit = MenuVisit.Open();
        visit.ClickTo("Settings", "Settings Panel");
        visit.Click("Erase all progress");
        Assert.Equal("Erase Dialog", visit.TopPanel);
        visit.Tap(KeyCode.Escape);
        // Escape closes just the dialog: the panel underneath stays open instead of going back to
        // the main menu as well.
        Assert.Equal("Settings Panel", visit.TopPanel);
        Assert.Equal(1400, visit.Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void Keys_MoveAVisibleFocus_EnterPresses_EscapeGoesBackAPanel()
    {
        using var visit = MenuVisit.Open();
        visit.Tap(KeyCode.DownArrow);
        Assert.Equal("Free Drive", visit.Focused);
        // Settings lies three steps below Play, with Free Drive as the first step.
        visit.Tap(KeyCode.DownArrow);
        visit.Tap(KeyCode.DownArrow);
        Assert.Equal("Settings", visit.Focused);
        visit.Tap(KeyCode.Return);
        visit.WaitFor("Settings Panel");
        visit.Tap(KeyCode.Escape);
        visit.WaitFor("Main Menu Panel");

        // The gamepad: the stick pushed down twice, A presses, B goes back.
        visit.Game.Gamepad.Connected = true;
        // Coming back from Settings puts the focus on Play again, not on the button that was used
        // to leave.
        Assert.Equal("Play", visit.Focused);
        // Three pushes, one for each step from Play to Settings. The stick returns to the centre
        // between them so that each push counts as a new one.
        for (var i = 0; i < 3; i++)
        {
            visit.Game.Gamepad.Stick(0f, -1f);
            visit.Game.RunFrames(6);
            visit.Game.Gamepad.Stick(0f, 0f);
            visit.Game.RunFrames(6);
        }
        Assert.Equal("Settings", visit.Focused);
        visit.Tap(GamepadButton.South);
        visit.WaitFor("Settings Panel");
        visit.Tap(GamepadButton.East);
        visit.WaitFor("Main Menu Panel");
    }

    [Fact]
    public void FreeDrive_TakesThePlayerToTheYard()
    {
        using var visit = MenuVisit.Open();
        visit.Click("Free Drive");
        // The overlay is up right after the click, before the yard's scene has replaced the menu.
        Assert.True(visit.Panel("Loading Overlay").ActiveSelf);
        visit.Game.RunUntil(() => visit.Host.ActiveSceneName == SceneNames.FreeDriveYard, 3);
    }

    [Fact]
    public void MoreGames_OpensTheWebAddressOutside_OrSaysItCouldNot()
    {
        using var visit = MenuVisit.Open();
        // Replaces the host's opener so that the address is recorded for the check; comparing with
        // a one-element list also shows that a single click opens it once.
        var opener = new LoggingUrlOpener();
        visit.Host.Application.UrlOpener = opener;
        visit.Click("More Games");
        Assert.Equal([new Uri(MenuSceneSetup.MoreGamesAddress)], opener.Opened);

        // An opener that reports failure must lead to a line on the screen, or the player would
        // see the click do nothing.
        visit.Host.Application.UrlOpener = new FailingOpener();
        visit.Click("More Games");
        Assert.True(visit.Host.ShowsText(MainMenuPage.NoBrowserLine));
    }

    [Fact]
    public void Quit_EndsTheGame_WithProgressSaved()
    {
        // A real folder is used because the saved files are read back after the game has ended;
        // the random name keeps runs from meeting each other's progress.
        var folder = Path.Combine(Path.GetTempPath(), "truckgame-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The inner block ends the visit before the folder is opened again and later deleted.
            using (var visit = MenuVisit.Open(options: new TestGameOptions { StoreFolder = folder }))
            {
                visit.OpenShowroom();
                // One step on from truck 0 makes TruckID 1, a value that a first start does not
                // store, so finding it later proves the save.
                visit.Game.Pointer.Click(visit.Control<Button>("Next"));
                visit.ClickTo("Back", "Main Menu Panel");
                visit.Click("Quit");
                Assert.True(visit.Host.QuitRequested);
            }
            using var log = new Log(toConsole: false);
            // A new store opened on the same folder reads what reached the disk, not what the
            // finished visit held in memory.
            var reopened = FileProgressStore.Open(folder, log);
            Assert.Equal(1, reopened.GetInt(ProgressKeys.TruckID));
            Assert.Equal(1400, reopened.GetInt(ProgressKeys.Coins));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reports each address as not opened, which drives the menu's no-browser path without touching
    /// the system.
    /// </summary>
    private sealed class FailingOpener : IUrlOpener
    {
        public bool Open(Uri address) => false;
    }
}
