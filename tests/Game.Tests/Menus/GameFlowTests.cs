/*
 * Plays one unbroken session from a fresh progress store: the menu, level 1, level 2, then the
 * menu again. One autopilot is started before the first level and does the driving in both, while
 * the test presses the buttons in between. Drive waits for the pilot's report on a level, and the
 * test then checks the coins, unlocked levels, time scale and volume which that run hands on to
 * the next step.
 */
using System.Globalization;
using TruckGame.Content.Levels;
using TruckGame.Level;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Tests.Level;

namespace TruckGame.Tests.Menus;

/// <summary>The whole game from a fresh data folder, worked only by clicks at the buttons a player would use.</summary>
[Collection(Ads.AdsCollection.Name)]
public class GameFlowTests
{
    [Fact]
    public void FreshStart_Level1_NextLevel_Level2_Exit_MenuShowsTheNewBalanceAndLevel3Unlocked()
    {
        using var visit = MenuVisit.Open(options: new TestGameOptions { FrameTime = LevelGame.FrameTime });
        var game = visit.Game;
        var host = visit.Host;
        var pilot = LevelAutopilot.Start(host);
        Assert.Equal(1400, visit.Store.GetInt(ProgressKeys.Coins));
        Assert.True(host.ShowsText("1400"));
        Assert.True(visit.Menu.soundbtn!.IsOn);

        visit.ChooseLevel(1);
        // Counted before Start is clicked, so the difference below holds just the loads that the
        // click sets off.
        var loads = host.SceneLoads;
        visit.Click("Start");
        game.RunUntil(() => host.ActiveSceneName == SceneNames.Levels, MenuVisit.StartFrames, "the level scene");
        game.RunFrames(2);
        // The chase camera loads the level once more on its first entry.
        Assert.Equal(loads + 2, host.SceneLoads);
        Assert.Equal(TruckCatalogName(0), host.FindWithTag(GameTags.Player)!.Name);
        Assert.Equal(1f, host.Time.TimeScale);

        var first = Drive(game, pilot, 0);
        Assert.Equal(RunOutcome.Completed, first.Outcome);
        Assert.Equal(1f, host.Audio.MasterVolume);
        // A finished level leaves game time standing, so the way back to the menu has to set it
        // running again, as checked further down.
        Assert.Equal(0f, host.Time.TimeScale);
        var afterFirst = visit.Store.GetInt(ProgressKeys.Coins);
        Assert.True(afterFirst > 1400);
        Assert.Equal(2, visit.Store.GetInt(ProgressKeys.LevelNum));

        game.ClickButton("Continue");
        // LevelID counts from 0 while LevelNum is the number of unlocked levels: level 2 is stored
        // as 1 when LevelNum is 2.
        Assert.Equal(1, visit.Store.GetInt(ProgressKeys.LevelID));
        var second = Drive(game, pilot, 1);
        Assert.Equal(RunOutcome.Completed, second.Outcome);
        Assert.Equal(3, visit.Store.GetInt(ProgressKeys.LevelNum));
        var balance = visit.Store.GetInt(ProgressKeys.Coins);
        Assert.True(balance > afterFirst);

        game.ClickButton("Main Menu");
        game.RunUntil(() => host.ActiveSceneName == SceneNames.MainMenuAndGarage && visit.TopPanel == "Main Menu Panel", 10 * LevelGame.FramesPerSecond, "the menu");
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.Equal(1f, host.Audio.MasterVolume);
        Assert.True(host.ShowsText(balance.ToString(CultureInfo.InvariantCulture)));

        visit.ClickTo("Play", "Level Selection Panel");
        var locks = host.FindFirst<TruckGame.Menus.My_Level_Selection>()!.Locks;
        // Index 2 is level 3, opened by LevelNum 3; index 3 is level 4, still locked.
        Assert.False(locks[2].ActiveSelf);
        Assert.True(locks[3].ActiveSelf);
        visit.Click("3");
        Assert.Equal(2, visit.Store.GetInt(ProgressKeys.LevelID));
    }

    private static string TruckCatalogName(int index) => TruckGame.Content.Trucks.TruckCatalog.Trucks[index].Name;

    // The autopilot's report of a fresh run of level <paramref name="level"/>, from its (double) load on.
    private static RunReport Drive(TestGame game, LevelAutopilot pilot, int level)
    {
        var limit = LevelCatalog.Levels[level].Limit.Lasts + 20;
        // Matching the level number keeps level 1's report from ending the wait for level 2. The
        // budget is the level's own limit plus 20 seconds, turned into frames.
        game.RunUntil(() => pilot.Report is { } r && r.Level == level + 1, (int)(limit * LevelGame.FramesPerSecond), "level " + (level + 1) + "'s report");
        return pilot.Report!;
    }
}
