/*
 * Plays levels through with the game's physics and checks what a run leaves behind: its report,
 * the stored progress, the menus and the log. Each test starts its own LevelGame, seeding the
 * store through the progress callback or changing the scene through tweak where it needs to. It
 * then either lets Drive take the run to its report or steps frames until a state is reached, and
 * only then reads the results. Truck_Game_Manager.dropped_item is static, so it is read while the
 * run that set it is still open. The Runs table also serves LevelLintTests, which demands truck 0
 * and some other truck for each level.
 */
using System.Globalization;
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Hud;
using TruckGame.Input;
using TruckGame.Level;
using TruckGame.Scenes;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Tests.Ads;
using TruckGame.Vehicle;

namespace TruckGame.Tests.Level;

/// <summary>Whole runs of the levels with real physics: completed by the autopilot, failed by a drop, by careless driving and by the clock.</summary>
[Collection(AdsCollection.Name)]
public class LevelRunTests
{
    /// <summary>
    /// Log line that stands for an interstitial being asked for while none is loaded. The drop
    /// failure must log it and the time-out must not, so this text has to match the logged one to
    /// the letter.
    /// </summary>
    private const string NoInterstitialLine = "Not A single Interstitial Ad Loaded Yet!";

    /// <summary>Level, truck, stored "LevelNum" before the run. Truck 0 is the default; 4, the ten-wheeler, is the slowest through the levels.</summary>
    public static TheoryData<int, int, int> Runs
    {
        get
        {
            // The third value decides whether the run unlocks a level. Level 0 with 1 stored is
            // the newest open level, so completing it stores 2; level 0 with 3 stored is a replay
            // and leaves the 3 alone.
            var runs = new TheoryData<int, int, int>
            {
                { 0, 0, 1 },
                { 0, 4, 3 },
                { 1, 0, 2 },
                { 1, 4, 2 },
                { 2, 0, 3 },
                { 2, 4, 9 },
            };
            // Every further level the same way: the default truck unlocking the next, the slowest replaying it.
            for (var level = 3; level < LevelCatalog.Levels.Count; level++)
            {
                runs.Add(level, 0, level + 1);
                // For the last level the stored count equals level + 1, so there this row unlocks
                // too instead of replaying; the test works that out from the numbers and needs no
                // special case.
                runs.Add(level, 4, LevelCatalog.Levels.Count);
            }
            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Autopilot_CompletesTheLevel_InTime_WithAllCargo_AndThePayAndUnlockAreStored(int level, int truck, int levelNum)
    {
        // The seeded counters are distinct and not zero, so the checks below prove that the run
        // adds to what was stored and does not overwrite it.
        using var run = LevelGame.Start(level, truck, autopilot: true, progress: s =>
        {
            s.SetInt(ProgressKeys.LevelNum, levelNum);
            s.SetInt(ProgressKeys.Coins, 100);
            s.SetInt(ProgressKeys.PassedLevels, 5);
            s.SetInt(ProgressKeys.TotalPassed, 7);
        });
        var design = LevelCatalog.Levels[level];

        // Drive is allowed five seconds more than the level's limit; the check of report.Seconds
        // against LimitSeconds is what holds the run to its time.
        var report = run.Drive(design.Limit.Lasts + 5);

        Assert.Equal(RunOutcome.Completed, report.Outcome);
        Assert.InRange(report.Seconds, 1, report.LimitSeconds);
        Assert.Equal(design.Cargo.Items.Length, report.Cargo);
        Assert.Equal(report.Cargo, report.Delivered);
        Assert.False(Truck_Game_Manager.dropped_item);
        // Level indices count from 0 and "LevelNum" from 1, so level 2 unlocks the next one just
        // when 3 is stored.
        var unlocks = level + 1 == levelNum;
        var store = run.Store;
        // Pay is the score per delivered item plus the level's award, on top of the 100 coins
        // seeded. Four items at 50 with an award of 200 would leave 100 + 200 + 200 = 500.
        Assert.Equal(100 + report.Delivered * design.Cargo.Score + design.Award, store.GetInt(ProgressKeys.Coins));
        Assert.Equal(unlocks ? levelNum + 1 : levelNum, store.GetInt(ProgressKeys.LevelNum));
        // "PassedLevels" moves from 5 to 6 only when the run unlocks a level, while "TotalPassed"
        // goes from 7 to 8 on a replay as well.
        Assert.Equal(unlocks ? 6 : 5, store.GetInt(ProgressKeys.PassedLevels));
        Assert.Equal(8, store.GetInt(ProgressKeys.TotalPassed));
        Assert.Equal(1, store.GetInt(ProgressKeys.LC_ads));
        Assert.True(run.Host.Find("Finish Menu")!.ActiveSelf);
        Assert.False(run.Manager.failMenu!.ActiveSelf);
        Assert.Equal(0f, run.Host.Time.TimeScale);
        // The finish menu tells what the run paid and carried.
        run.Game.RunFrames(1);
        Assert.Equal((store.GetInt(ProgressKeys.Coins) - 100).ToString(CultureInfo.InvariantCulture), run.MenuText("Finish Menu", "Award"));
        Assert.Equal(CargoReadout.Text(report.Delivered, report.Cargo), run.MenuText("Finish Menu", "Cargo"));
    }

    /// <summary>Stored best time (hundredths) and cargo before the run; whether the run beats each.</summary>
    public static TheoryData<int, int, bool, bool> BestRuns => new()
    {
        { 0, 0, true, true },            // the first completion is the best so far
        { 1, 99, false, false },         // a best no run can beat stays as it is
        { int.MaxValue, 2, true, true },
        { int.MaxValue, 99, true, false },
    };

    /// <summary>
    /// The extremes make the outcome independent of the exact run: no completion is quicker than
    /// one hundredth of a second, and any is quicker than int.MaxValue. Time and cargo are judged
    /// apart, so the last row improves the time but keeps the stored 99.
    /// </summary>
    [Theory]
    [MemberData(nameof(BestRuns))]
    public void Completion_StoresABetterTimeAndCargo_AndTheFinishMenuSaysWhenTheTimeIsANewBest(int storedTime, int storedCargo, bool newTime, bool newCargo)
    {
        using var run = LevelGame.Start(1, autopilot: true, progress: s =>
        {
            s.SetInt(BestRunKeys.Time(1), storedTime);
            s.SetInt(BestRunKeys.Cargo(1), storedCargo);
        });

        var report = run.Drive(LevelCatalog.Levels[1].Limit.Lasts + 5);
        run.Game.RunFrames(2);

        Assert.Equal(RunOutcome.Completed, report.Outcome);
        // The store and the menu work in whole hundredths, so the reported seconds go through the
        // same conversion before they are compared.
        var time = BestRun.ToHundredths(report.Seconds);
        Assert.Equal(newTime ? time : storedTime, run.Store.GetInt(BestRunKeys.Time(1)));
        Assert.Equal(newCargo ? report.Delivered : storedCargo, run.Store.GetInt(BestRunKeys.Cargo(1)));
        Assert.Equal(BestRun.TimeText(time), run.MenuText("Finish Menu", "Time"));
        // After a new best the menu shows the new-best text in place of a time; otherwise it shows
        // the older, better time that was stored.
        Assert.Equal(newTime ? FinishTimes.NewBestText : BestRun.TimeText(storedTime), run.MenuText("Finish Menu", "Best"));
        // No other level's best is touched.
        Assert.Equal(0, run.Store.GetInt(BestRunKeys.Time(0)));
    }

    [Fact]
    public void LastLevel_Completed_UnlocksAll_AndTheFinishMenuOffersNoContinue()
    {
        // Index 19, the stored 20 and the expected 21 are tied to a catalog of twenty levels,
        // while the time limit below is read from the last entry. A change in the number of levels
        // means changing these three numbers too.
        using var run = LevelGame.Start(19, autopilot: true, progress: s => s.SetInt(ProgressKeys.LevelNum, 20));

        var report = run.Drive(LevelCatalog.Levels[^1].Limit.Lasts + 5);
        run.Game.RunFrames(2);

        Assert.Equal(RunOutcome.Completed, report.Outcome);
        // Unlocking past the end still counts up, so 21 is one more than the last level's number.
        Assert.Equal(21, run.Store.GetInt(ProgressKeys.LevelNum));
        Assert.True(run.Host.Find("Finish Menu")!.ActiveSelf);
        Assert.False(run.Host.ShowsText(LevelPanelsSetup.NextLevelLabel));
        Assert.NotNull(run.Game.FindButton("Retry"));
        Assert.NotNull(run.Game.FindButton("Main Menu"));
    }

    [Fact]
    public void Readouts_ShowTheRunsOwnSpeedGearCargoAndWayToTheFinish()
    {
        using var run = LevelGame.Start(0, autopilot: true);
        // The readouts are compared from the moment the driving controls appear; the wait gives up
        // after eight seconds' worth of frames.
        run.Game.RunUntil(() => run.Host.FindFirst<Truck_Input_System>()!.Ui_Controls.ActiveSelf, 8 * LevelGame.FramesPerSecond, "\"GO!\"");
        var loaded = run.Cargo.Length;
        Assert.Equal(CargoReadout.Text(loaded, loaded), run.HudText("Cargo", "Value"));
        var arrow = run.Host.FindFirst<FinishArrow>()!;
        var startDistance = int.Parse(arrow.distanceLabel.Text, CultureInfo.InvariantCulture);

        run.Game.RunSeconds(4);

        var drive = run.Truck.GetComponent<Truck_Controller>()!;
        Assert.True(drive.CurrentSpeed > 5f, $"the autopilot drives at {drive.CurrentSpeed} mph");
        Assert.Equal(((int)MathF.Round(drive.CurrentSpeed)).ToString(CultureInfo.InvariantCulture), run.HudText("Speed", "Value"));
        // CurrentGear counts from 0 and the readout from 1, so gear 0 is shown as "1".
        Assert.Equal((drive.CurrentGear + 1).ToString(CultureInfo.InvariantCulture), run.HudText("Speed", "Gear"));
        Assert.True(arrow.shown.ActiveSelf);
        var finish = run.Host.FindFirst<Finish_Point_Trigger>()!.Transform.Position;
        var truck = run.Truck.Transform.Position;
        // The distance is measured flat, over X and Z, so a difference in height does not count:
        // 30 m and 40 m apart on the two axes reads 50.
        var metres = new System.Numerics.Vector2(finish.X - truck.X, finish.Z - truck.Z).Length();
        // The tolerance of 1 allows for the label and this measurement rounding to neighbouring
        // whole metres.
        Assert.Equal(MathF.Round(metres), int.Parse(arrow.distanceLabel.Text, CultureInfo.InvariantCulture), 1f);
        Assert.True(metres < startDistance, $"the finish is {metres:0} m away, {startDistance} m at the start");

        // One item forced off the bed: the readout counts it gone.
        run.Cargo[0].Transform.Position = truck + new System.Numerics.Vector3(12f, 3f, 0f);
        run.Game.RunFrames(2);
        Assert.Equal(CargoReadout.Text(loaded - 1, loaded), run.HudText("Cargo", "Value"));
    }

    [Fact]
    public void FinishMenu_Continue_ReloadsTheSceneSetUpForTheNextLevel()
    {
        using var run = LevelGame.Start(0, autopilot: true);
        run.Drive(LevelCatalog.Levels[0].Limit.Lasts);

        run.Game.ClickButton("Continue");

        // "LevelID" holds an index from 0, so 1 is the second level. It is stored by the click,
        // before the wait for the reloaded scene.
        Assert.Equal(1, run.Store.GetInt(ProgressKeys.LevelID));
        // The pattern copes with there being no spawner at the moment of the reload; the wait ends
        // once the second level's entry is active.
        run.Game.RunUntil(() => run.Host.FindFirst<Truck_Spawner>() is { } s && s.spawnObjects[1].ActiveSelf, 5 * LevelGame.FramesPerSecond, "the next level's set-up");
        // The finish menu had stopped time at scale 0, so the reload has to bring it back to 1 or
        // the next level would stand still.
        Assert.Equal(1f, run.Host.Time.TimeScale);
        Assert.Equal(LevelCatalog.Levels[1].Name, run.Host.FindFirst<LevelRoute>()!.levelName);
    }

    [Fact]
    public void ItemForcedOffTheBed_FailsTheRun_MenuAfterTheWait_WithAnInterstitial_TimeAndSoundStopped()
    {
        using var run = LevelGame.Start(0, autopilot: true);
        run.Game.RunUntil(() => run.Host.FindFirst<Truck_Input_System>()!.Ui_Controls.ActiveSelf, 8 * LevelGame.FramesPerSecond, "\"GO!\"");
        run.Game.RunFrames(LevelGame.FramesPerSecond);

        var item = run.Cargo[0];
        var ground = LevelGround.For(LevelCatalog.Levels[0]);
        var field = ground.Place(40f, 14f);
        item.Transform.Position = field + new System.Numerics.Vector3(0f, 0.6f, 0f);
        // onetime_ads marks the moment the failure is noticed. The fail menu comes later, so the
        // state in between can be checked first.
        run.Game.RunUntil(() => run.Manager.onetime_ads, LevelGame.FramesPerSecond, "the drop failure");

        Assert.True(Truck_Game_Manager.dropped_item);
        Assert.False(run.Truck.GetComponent<Truck_Controller>()!.canControl);
        Assert.Contains("fail---------------------------------------------------------------", run.Game.LogLines);
        // The line is still missing here and present once the menu is up, which places the ad
        // request within the wait.
        Assert.DoesNotContain(NoInterstitialLine, run.Game.LogLines);
        // RunUntil returns the number of frames it took: 1.3 × 50 = 65, with one frame of play
        // either way.
        var wait = run.Game.RunUntil(() => run.Manager.failMenu!.ActiveSelf, 3 * LevelGame.FramesPerSecond, "the fail menu");
        // 1.3 s of game time at 50 frames a second.
        Assert.InRange(wait, 64, 66);
        Assert.Contains(NoInterstitialLine, run.Game.LogLines);
        Assert.Equal(0f, run.Host.Time.TimeScale);
        Assert.Equal(0f, run.Host.Audio.MasterVolume);
        run.Game.RunFrames(2);
        Assert.Equal(RunOutcome.CargoDropped, run.Pilot!.Report!.Outcome);
        Assert.Equal(FailReason.DroppedText, run.MenuText("Fail Menu", "Reason"));
        Assert.Equal(0, run.Store.GetInt(BestRunKeys.Time(0)));
    }

    [Fact]
    public void CarelessDriving_ThrowsCargoOff_AndFailsTheRun()
    {
        // The hill pass in the road train at three times the route's speeds (twice and four times
        // do the same): the barrels go over the trailer's low sides in the bends.
        using var run = LevelGame.Start(1, 6, autopilot: true);
        // Set on the pilot before Drive begins, so the whole run is driven at the raised speeds.
        run.Pilot!.speedScale = 3f;

        var report = run.Drive(LevelCatalog.Levels[1].Limit.Lasts);

        Assert.Equal(RunOutcome.CargoDropped, report.Outcome);
        Assert.True(Truck_Game_Manager.dropped_item);
        Assert.True(run.Manager.failMenu!.ActiveSelf);
    }

    [Fact]
    public void TimeOut_ReadsZero_AndShowsTheFailMenu_WithoutAnAd()
    {
        // Both time tables are replaced by arrays of the same length, so the lookup by level still
        // works and gives 0 minutes and 3 seconds. The autopilot cannot finish in that, and six
        // seconds of frames are enough to see the clock run out.
        using var run = LevelGame.Start(0, autopilot: true, tweak: h =>
        {
            var manager = h.FindFirst<Truck_Game_Manager>()!;
            manager.minute = [.. manager.minute.Select(_ => 0f)];
            manager.second = [.. manager.second.Select(_ => 3f)];
        });

        run.Game.RunUntil(() => run.Manager.failMenu!.ActiveSelf, 6 * LevelGame.FramesPerSecond, "the fail menu");

        Assert.Equal("00:00", run.Manager.timerText!.Text);
        Assert.False(Truck_Game_Manager.dropped_item);
        Assert.Contains("timeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeeee", run.Game.LogLines);
        // Unlike a dropped item, running out of time brings up the fail menu without asking for an
        // interstitial.
        Assert.DoesNotContain(NoInterstitialLine, run.Game.LogLines);
        Assert.Equal(0f, run.Host.Time.TimeScale);
        Assert.Equal(0f, run.Host.Audio.MasterVolume);
        run.Game.RunFrames(2);
        Assert.Equal(RunOutcome.TimeRanOut, run.Pilot!.Report!.Outcome);
        Assert.Equal(FailReason.TimeOutText, run.MenuText("Fail Menu", "Reason"));
    }
}
