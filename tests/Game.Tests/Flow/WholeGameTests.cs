/*
 * Plays long sessions through Player and, after each step, checks what the player would meet: the
 * top panel, the focus, shown text, stored progress, ads and the time scale. The steps of a
 * session build on one another, so a press works only from the panel the step before left open.
 * LevelRunning is the shared gate between asking for a level and touching it. Progress passes from
 * scene to scene through the store, and in one test through a folder from one game to the next.
 */
using System.Globalization;
using TruckGame.Content.Levels;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Hud;
using TruckGame.Input;
using TruckGame.Level;
using TruckGame.Menus;
using TruckGame.Scenes.Menu;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Tests.Ads;

namespace TruckGame.Tests.Flow;

/// <summary>
/// The game end to end as a player meets it, from a fresh install: the loading screen, the menus,
/// the showroom's shop, the level selection, a level driven to its finish, the next level, the
/// pauses and the way back to the menu; worked with the mouse, the keyboard alone and the gamepad
/// alone, ads and all.
/// </summary>
[Collection(AdsCollection.Name)]
public class WholeGameTests
{
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up anew at each call, so the answer belongs to the scene loaded now; a kept reference
    /// would still point into the level before.
    /// </summary>
    private static Menu_Controller PauseMenu(Player p) => p.Host.FindFirst<Menu_Controller>()!;

    private static Truck_Input_System Hub(Player p) => p.Host.FindFirst<Truck_Input_System>()!;

    /// <summary>
    /// The scene's name alone is not enough, since it stays the same from one level to the next and
    /// on a retry. The route must also carry the wanted level, counted from zero, and the driving
    /// controls must be shown. While objects are still missing, the null lookups compare as false,
    /// so this can be polled from the first frame.
    /// </summary>
    private static bool LevelRunning(Player p, int level) =>
        p.Scene == SceneNames.Levels && p.Host.PendingScene == null
        && p.Store.GetInt(ProgressKeys.Loaded) == 7
        && p.Host.FindFirst<LevelRoute>()?.level == level
        && p.Host.FindFirst<Truck_Input_System>()?.Ui_Controls.ActiveSelf == true;

    [Fact]
    public void FreshInstall_BuyATruck_FinishLevel1_ContinueToLevel2_PauseTwoWays_AndBackToTheMenuWithThePay()
    {
        using var p = Player.Start();
        // Trucks are counted from zero, so index 1 is the second one, the one after the truck
        // first shown.
        var stakeBed = TruckCatalog.Trucks[1].Name;
        p.Game.RunFrames(1);
        Assert.Equal(SceneNames.Loading, p.Scene);

        p.WaitForScene(SceneNames.MainMenuAndGarage, 3);
        Assert.Equal("Main Menu Panel", p.TopPanel);
        Assert.Equal(1400, p.Store.GetInt(ProgressKeys.Coins));
        Assert.True(p.Host.ShowsText("1400"));

        // The showroom: the next truck costs more than a fresh install has.
        p.Press("Trucks");
        p.WaitForPanel("Showroom Panel");
        p.Press("Next");
        Assert.Equal(stakeBed, p.Host.FindFirst<My_Truck_Select>()!.VehicleName!.Text);
        // Browsing alone stores the truck shown, before it is paid for.
        Assert.Equal(1, p.Store.GetInt(ProgressKeys.TruckID));
        p.Press("Buy");
        // A refused purchase opens the dialog and leaves both the truck's entry and the coins as
        // they were.
        Assert.Equal("Shop Dialog", p.TopPanel);
        Assert.Equal(0, p.Store.GetInt(ProgressKeys.Truck(1)));
        Assert.Equal(1400, p.Store.GetInt(ProgressKeys.Coins));
        p.Press("OK");

        // Two videos watched to the end pay for it.
        for (var video = 1; video <= 2; video++)
        {
            p.Wait(2);  // the network's next video loads
            p.Press("Video +1000");
            // Closed explicitly, before any wait: the waits close an ad as soon as it allows,
            // which could come before the reward is earned.
            p.CloseAd(watchToTheEnd: true);
            p.Wait(0.1);
            // 2400 after the first video and 3400 after the second, the sum the price is taken
            // from below.
            Assert.Equal(1400 + video * My_Truck_Select.VideoCoins, p.Store.GetInt(ProgressKeys.Coins));
        }
        p.Press("Buy");
        Assert.Equal(3, p.Store.GetInt(ProgressKeys.Truck(1)));
        Assert.Equal(3400 - TruckCatalog.Prices[1], p.Store.GetInt(ProgressKeys.Coins));
        p.Press("Select");
        p.WaitForPanel("Main Menu Panel");
        Assert.True(p.Host.ShowsText(Text(3400 - TruckCatalog.Prices[1])));

        // The level selection: level 1 open, level 2 locked.
        p.Press("Play");
        p.WaitForPanel("Level Selection Panel");
        // An active lock object means a closed level. The array counts from zero while the
        // buttons' labels count from one, so locks[1] belongs to button "2".
        var locks = p.Host.FindFirst<My_Level_Selection>()!.Locks;
        Assert.False(locks[0].ActiveSelf);
        Assert.True(locks[1].ActiveSelf);
        p.Press("2");
        Assert.True(p.Host.ShowsText(LevelSelectPage.LockedLine(2)));
        Assert.Equal("Level Selection Panel", p.TopPanel);
        p.Press("1");
        Assert.Equal("Start Panel", p.TopPanel);
        Assert.True(p.Host.ShowsText("Truck: " + stakeBed));
        p.Press("Start");

        // Level 1 in the truck bought, through its double load, driven to the finish.
        p.RunUntil(() => LevelRunning(p, 0), 15, "level 1 running");
        Assert.Equal(stakeBed, p.Host.FindWithTag(GameTags.Player)!.Name);
        // Read before the drive, so the pay can be worked out apart from what the shop left.
        var coins = p.Store.GetInt(ProgressKeys.Coins);
        var farm = LevelCatalog.Levels[0];
        // Ten seconds beyond the level's own limit, so a run that fails on the clock still gets to
        // report instead of ending the wait.
        var report = p.DriveToTheEnd(farm.Limit.Lasts + 10);
        // These few frames also let the finish ad come up and be closed, which puts it last in
        // AdsSeen.
        p.Wait(0.1);
        Assert.Equal(RunOutcome.Completed, report.Outcome);
        Assert.Equal(report.Cargo, report.Delivered);
        Assert.True(p.Host.Find("Finish Menu")!.ActiveSelf);
        // The first completion's ad, closed by the player.
        Assert.Equal(FullScreenAdKind.Interstitial, p.AdsSeen[^1]);
        Assert.Equal(1, p.Store.GetInt(ProgressKeys.LC_ads));
        // The pay is a score for each item delivered plus the level's award. The menu shows only
        // this gain, while the store holds the new total.
        var paid = coins + report.Delivered * farm.Cargo.Score + farm.Award;
        Assert.Equal(paid, p.Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(2, p.Store.GetInt(ProgressKeys.LevelNum));
        Assert.True(p.Host.ShowsText(Text(paid - coins)));
        Assert.True(p.Host.ShowsText(string.Create(CultureInfo.InvariantCulture, $"{report.Delivered} / {report.Cargo}")));

        // Next level: level 2 set up, the same truck.
        p.Press("Continue");
        // LevelID counts from zero and LevelNum, the highest open level, from one: after level 1
        // they hold 1 and 2.
        Assert.Equal(1, p.Store.GetInt(ProgressKeys.LevelID));
        p.RunUntil(() => LevelRunning(p, 1), 15, "level 2 running");
        Assert.Equal(stakeBed, p.Host.FindWithTag(GameTags.Player)!.Name);
        Assert.Equal(1f, p.Host.Time.TimeScale);

        // The pause button's pause, with its ad; then Escape's, without one.
        var ads = p.AdsSeen.Count;
        p.Press("PAUSE Esc");
        // Wait counts frames, not game time, so it ends even though the pause has stopped the
        // clock.
        p.Wait(0.1);
        Assert.Equal([FullScreenAdKind.RewardedInterstitial], p.AdsSeen.Skip(ads));
        // The button's pause is checked through the input hub's menu and Escape's, further down,
        // through Menu_Controller's.
        Assert.True(Hub(p).PauseMenu.ActiveSelf);
        Assert.Equal(0f, p.Host.Time.TimeScale);
        p.Press("Resume");
        Assert.Equal(1f, p.Host.Time.TimeScale);
        // Counted again, so the check in the main menu covers just the Escape pause and the way
        // out.
        ads = p.AdsSeen.Count;
        p.Tap(KeyCode.Escape);
        Assert.True(PauseMenu(p).PauseMenu.ActiveSelf);
        Assert.Equal(0f, p.Host.Time.TimeScale);
        Assert.Equal(1, p.Store.GetInt(ProgressKeys.Pau_ads));

        // Back in the menu: time running, the pay shown, level 2 open and level 1 marked done.
        p.Press("Main Menu");
        p.WaitForScene(SceneNames.MainMenuAndGarage);
        Assert.Empty(p.AdsSeen.Skip(ads));
        Assert.Equal(1f, p.Host.Time.TimeScale);
        Assert.Equal("Main Menu Panel", p.TopPanel);
        Assert.True(p.Host.ShowsText(Text(paid)));
        p.Press("Play");
        p.WaitForPanel("Level Selection Panel");
        locks = p.Host.FindFirst<My_Level_Selection>()!.Locks;
        // Levels 1 and 2 are open and level 3 is still locked, in line with the stored LevelNum of
        // 2.
        Assert.Equal([false, false, true], locks.Take(3).Select(l => l.ActiveSelf));
        Assert.True(p.Host.FindFirst<LevelButtons>()!.completed[0].ActiveSelf);
        Assert.Equal(
            [FullScreenAdKind.RewardedVideo, FullScreenAdKind.RewardedVideo],
            p.AdsSeen.Take(2));
    }

    [Theory]
    [InlineData(Hand.Keyboard)]
    [InlineData(Hand.Gamepad)]
    public void WithoutTheMouse_ShopLevelSelection_Level2ToItsFinish_Level3_Pause_AndBackToTheMenu(Hand hand)
    {
        // The seed is written before the first scene loads, so the loading screen already meets a
        // player with progress.
        using var p = Player.Start(hand, seed: s =>
        {
            // A player who has played a while: level 1 done, coins for the second truck.
            s.SetInt(ProgressKeys.FirstRun, 3);
            s.SetInt(ProgressKeys.Truck(0), 3);
            s.SetInt(ProgressKeys.LevelNum, 2);
            // The 5 left over after buying shows that exactly the price was taken and that the
            // seeded coins were kept.
            s.SetInt(ProgressKeys.Coins, TruckCatalog.Prices[1] + 5);
        });
        p.WaitForScene(SceneNames.MainMenuAndGarage, 3);
        // The paths below start from this focus, so another first control would send them astray.
        Assert.Equal("Play", p.Focused);

        p.Press("Trucks", Way.Down);
        p.WaitForPanel("Showroom Panel");
        p.Press("Next", Way.Right);
        // The first move goes down and each later one left until "Buy" has the focus; Press gives
        // up after twelve moves.
        p.Press("Buy", Way.Down, Way.Left);
        Assert.Equal(3, p.Store.GetInt(ProgressKeys.Truck(1)));
        Assert.Equal(5, p.Store.GetInt(ProgressKeys.Coins));
        p.Press("Select", Way.Down);
        p.WaitForPanel("Main Menu Panel");

        p.Press("Play", Way.Up);
        p.WaitForPanel("Level Selection Panel");
        p.Press("2", Way.Right);
        Assert.Equal("Start Panel", p.TopPanel);
        Assert.True(p.Host.ShowsText("Truck: " + TruckCatalog.Trucks[1].Name));
        // Leaves the start panel without starting, so the locked level can be tried from the
        // selection.
        p.Back();
        p.WaitForPanel("Level Selection Panel");
        p.Press("3", Way.Right);
        Assert.True(p.Host.ShowsText(LevelSelectPage.LockedLine(3)));
        // The locked "3" took the focus although it would not open, so "2" now lies to its left.
        p.Press("2", Way.Left);
        p.Press("Start", Way.Up);
        // Press closes no ads itself, so whatever is listed here came up during the waits above.
        Assert.NotEmpty(p.AdsSeen);

        p.RunUntil(() => LevelRunning(p, 1), 15, "level 2 running");
        Assert.Equal(1, p.Store.GetInt(ProgressKeys.LevelID));
        Assert.Equal(TruckCatalog.Trucks[1].Name, p.Host.FindWithTag(GameTags.Player)!.Name);
        // The flag matters to the gamepad, which pauses with Start but goes back with B; the
        // keyboard uses Escape for both.
        p.Back(pause: true);
        Assert.True(PauseMenu(p).PauseMenu.ActiveSelf);
        Assert.Equal(0f, p.Host.Time.TimeScale);
        // Checked before a press with no path, which can only work when the focus is already on
        // the control.
        Assert.Equal("Resume", p.Focused);
        p.Press("Resume");
        Assert.Equal(1f, p.Host.Time.TimeScale);

        // Driven to the finish, the finish menu goes on to level 3 by a press.
        var report = p.DriveToTheEnd(LevelCatalog.Levels[1].Limit.Lasts + 10);
        Assert.Equal(RunOutcome.Completed, report.Outcome);
        p.Wait(0.1);
        Assert.Equal("Continue", p.Focused);
        p.Press("Continue");
        p.RunUntil(() => LevelRunning(p, 2), 15, "level 3 running");
        Assert.Equal(3, p.Store.GetInt(ProgressKeys.LevelNum));

        p.Back(pause: true);
        p.Press("Main Menu", Way.Down);
        p.WaitForScene(SceneNames.MainMenuAndGarage);
        Assert.Equal(1f, p.Host.Time.TimeScale);
        Assert.Equal("Play", p.Focused);
    }

    /// <summary>
    /// The first value chooses a dropped item over a clock run out, the last chooses Retry over
    /// Main Menu. The focus on "Retry" is checked for the mouse player as well.
    /// </summary>
    [Theory]
    [InlineData(true, Hand.Mouse, true)]
    [InlineData(false, Hand.Keyboard, true)]
    [InlineData(false, Hand.Gamepad, true)]
    [InlineData(true, Hand.Gamepad, false)]
    public void AFailedRun_Retry_StartsTheLevelAgainFresh_OrMainMenu_LeavesWithTimeAndSoundBack(bool dropCargo, Hand hand, bool retry)
    {
        // Started as --level 1 starts it, on a store that has been through the menu once.
        using var p = Player.Start(hand, SceneNames.Levels, s =>
        {
            s.SetInt(ProgressKeys.FirstRun, 3);
            s.SetInt(ProgressKeys.Truck(0), 3);
            // The level count and the coins must read the same after the failure, which neither
            // opens a level nor pays or costs anything.
            s.SetInt(ProgressKeys.LevelNum, 1);
            s.SetInt(ProgressKeys.Coins, 200);
            s.SetInt(ProgressKeys.Sound, 1);
        });
        var farm = LevelCatalog.Levels[0];
        p.RunUntil(() => LevelRunning(p, 0), 10, "level 1 running");
        p.Wait(1);
        // Kept so that, after Retry, the new level's manager can be told from this one.
        var manager = p.Host.FindFirst<Truck_Game_Manager>()!;
        if (dropCargo)
        {
            // One item is simply put down away from the truck; the level has to notice it and fail
            // by itself.
            var field = LevelGround.For(farm).Place(40f, 14f);
            p.Host.FindAll<Truck_Cargo>()[0].Transform.Position = field + new System.Numerics.Vector3(0f, 0.6f, 0f);
        }
        else
        {
            // The clock nearly run down.
            manager.minutes = 0f;
            // The time left is minutes * 60 + seconds, so both are set. Two seconds then run out
            // within the six allowed below.
            manager.seconds = 2f;
        }

        p.RunUntil(() => manager.failMenu!.ActiveSelf, 6, "the fail menu");
        p.Wait(0.1);
        Assert.True(p.Host.ShowsText(dropCargo ? FailReason.DroppedText : FailReason.TimeOutText));
        Assert.Equal(0f, p.Host.Time.TimeScale);
        Assert.Equal("Retry", p.Focused);
        if (!retry)
        {
            p.Press("Main Menu", Way.Down);
            p.WaitForScene(SceneNames.MainMenuAndGarage);
            Assert.Equal("Main Menu Panel", p.TopPanel);
            Assert.Equal(1f, p.Host.Time.TimeScale);
            // Failing must not leave the game muted or stopped once the player is in the menu.
            Assert.Equal(1f, p.Host.Audio.MasterVolume);
            Assert.Equal(200, p.Store.GetInt(ProgressKeys.Coins));
            Assert.Equal(1, p.Store.GetInt(ProgressKeys.LevelNum));
            return;
        }
        p.Press("Retry");

        // The failed level could still satisfy LevelRunning right after the press, so a different
        // manager is required as well.
        p.RunUntil(() => LevelRunning(p, 0) && p.Host.FindFirst<Truck_Game_Manager>() != manager, 15, "level 1 again");
        p.Wait(2);
        var again = p.Host.FindFirst<Truck_Game_Manager>()!;
        Assert.False(again.failMenu!.ActiveSelf);
        // This flag is static and outlives the scene, so a restart that left it set would carry
        // the old failure into the new run.
        Assert.False(Truck_Game_Manager.dropped_item);
        Assert.Equal(1f, p.Host.Time.TimeScale);
        Assert.Equal(1f, p.Host.Audio.MasterVolume);
        // The full time again, less the countdown and the two seconds just run.
        Assert.InRange(again.minutes * 60f + again.seconds, farm.Limit.Lasts - 9f, farm.Limit.Lasts);
        var truck = p.Host.FindWithTag(GameTags.Player)!.Transform.Position;
        var cargo = p.Host.FindAll<Truck_Cargo>();
        // The full load is back, and each item lies within 8 units of the truck, including the one
        // moved away in the dropped case.
        Assert.Equal(farm.Cargo.Items.Length, cargo.Length);
        Assert.All(cargo, item => Assert.True(System.Numerics.Vector3.Distance(item.Transform.Position, truck) < 8f, "an item is off the truck"));
        Assert.Equal(0, p.Store.GetInt(ProgressKeys.LevelID));
        Assert.Equal(200, p.Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void ProgressErased_EveryLevelLocked_SaysHowToBeginAfresh_AndTheNextStartDoes()
    {
        // A folder of its own for each run; both games below share it, which is how the erased
        // store reaches the second one.
        var folder = Path.Combine(Path.GetTempPath(), "truckgame-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The inner block disposes the first game before the second opens the same folder.
            using (var p = Player.Start(options: new Testing.TestGameOptions { FrameTime = Player.FrameTime, StoreFolder = folder }))
            {
                p.WaitForScene(SceneNames.MainMenuAndGarage, 3);
                p.Press("Settings");
                p.WaitForPanel("Settings Panel");
                p.Press("Erase all progress");
                p.Press("Yes, erase");
                // Erasing removes every entry, LevelNum too, so even level 1 is locked until the
                // game is started again.
                Assert.Empty(p.Store.Snapshot());
                p.Back();
                p.WaitForPanel("Main Menu Panel");
                p.Press("Play");
                p.WaitForPanel("Level Selection Panel");
                p.Press("1");
                Assert.Equal("Level Selection Panel", p.TopPanel);
                Assert.True(p.Host.ShowsText(LevelSelectPage.FirstLockedLine));
                p.Press("Back");
                p.WaitForPanel("Main Menu Panel");
                p.Press("Quit");
                // Quitting is only a request here; the game itself ends when the block disposes
                // it.
                Assert.True(p.Host.QuitRequested);
            }

            // Declared inside the try, so this game is disposed before the finally block deletes
            // the folder it uses.
            using var again = Player.Start(options: new Testing.TestGameOptions { FrameTime = Player.FrameTime, StoreFolder = folder });
            again.WaitForScene(SceneNames.MainMenuAndGarage, 3);
            // The same coins as a fresh install: the start fills an empty store again, which opens
            // level 1.
            Assert.Equal(1400, again.Store.GetInt(ProgressKeys.Coins));
            again.Press("Play");
            again.WaitForPanel("Level Selection Panel");
            again.Press("1");
            Assert.Equal("Start Panel", again.TopPanel);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void FreeDrive_FromTheMenu_ItsButtonsClearOfTheTopBanner_AndBackByThePauseMenu()
    {
        using var p = Player.Start(Hand.Keyboard);
        p.WaitForScene(SceneNames.MainMenuAndGarage, 3);
        p.Press("Free Drive", Way.Down);
        p.WaitForScene(SceneNames.FreeDriveYard);
        p.Wait(3);

        // The top banner the menu put up stays through the yard, as through a level.
        var banner = Assert.Single(p.Ads.Banners, b => b.IsOnScreen && b.Size == AdSize.Banner);
        var at = p.Ads.Layout.BannerRect(banner.Position, banner.Size);
        var height = p.Host.Screen.Height;
        // One buffer serves all the parts, as GetWorldCorners overwrites its four entries each
        // time.
        var corners = new System.Numerics.Vector3[4];
        foreach (var button in new[] { "Camera", "Pause" })
        {
            // Each image under the button is measured, since a child may reach beyond the button's
            // own rectangle.
            foreach (var part in p.Host.Find("Yard Canvas")!.GetComponentsInChildren<RectTransform>().Single(r => r.SceneObject.Name == button).SceneObject.GetComponentsInChildren<Image>())
            {
                part.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
                // Screen pixels from the bottom left, the banner's from the top left.
                var top = height - corners.Max(c => c.Y);
                var left = corners.Min(c => c.X);
                // A part whose highest corner is at 700 on a screen 720 high has its top at 20. It
                // fails if that is above the banner's lower edge while the two also share some
                // width.
                Assert.False(top < at.Y + at.Height && left < at.X + at.Width && corners.Max(c => c.X) > at.X,
                    $"{button}/{part.SceneObject.Name} lies under the top banner");
            }
        }

        p.Back(pause: true);
        p.Press("Main Menu", Way.Down);
        p.WaitForScene(SceneNames.MainMenuAndGarage);
        Assert.Equal(1f, p.Host.Time.TimeScale);
        Assert.Equal("Main Menu Panel", p.TopPanel);
    }
}
