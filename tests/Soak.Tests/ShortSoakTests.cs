/*
 * Runs the monkey and the kill check in short form and judges them by their reports. The monkey
 * tests cover its invariants and its repeatability from a seed, while the kill test starts from
 * the built DLLs and works in a temporary folder. Most asserts pass the whole report as their
 * message, so a failure shows what went wrong.
 */
using TruckGame.Soak.Kill;
using TruckGame.Soak.Monkey;

namespace TruckGame.Soak.Tests;

/// <summary>
/// Short forms of the long-running checks (scripts/soak-monkey.sh and scripts/soak-kill.sh run
/// the long ones): the seeded monkey for 20 000 frames, and a handful of kills.
/// </summary>
public sealed class ShortSoakTests
{
    [Fact]
    public void Monkey_20000Frames_KeepsEveryInvariant()
    {
        var report = MonkeyRun.Run(new MonkeyOptions { Seed = 7, Frames = 20_000 });

        Assert.True(report.Exceptions.Count == 0 && report.Errors.Count == 0 && report.StoreProblems.Count == 0 && report.SoftLocks.Count == 0 && report.LowestCoins >= 0,
            report.ToString());
        // It played, rather than sat: the menu was reached and many controls were worked.
        Assert.True(report.ScenesEntered.ContainsKey(Shared.SceneNames.MainMenuAndGarage) && report.Clicks.Count >= 10 && report.Saves > 0, report.ToString());
    }

    [Fact]
    public void Monkey_SameSeed_SameRun()
    {
        var first = MonkeyRun.Run(new MonkeyOptions { Seed = 11, Frames = 5000 });
        var second = MonkeyRun.Run(new MonkeyOptions { Seed = 11, Frames = 5000 });

        // A seed is only useful for replaying a failure if nothing else steers the run, so the
        // final store and the counts must all match.
        Assert.Equal(first.FinalStore, second.FinalStore);
        Assert.Equal(first.Clicks, second.Clicks);
        Assert.Equal(first.AdsShown, second.AdsShown);
        Assert.Equal(first.Saves, second.Saves);
    }

    [Fact]
    public void Kill_AHandfulOfKills_LeaveAStateThatExistedAndACleanNextStart()
    {
        // A new name for each run keeps parallel or repeated runs out of each other's files.
        var work = Path.Combine(Path.GetTempPath(), "truckgame-soak-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var report = KillRun.Run(new KillOptions
            {
                Kills = 5,
                Lanes = 1,
                Seed = 3,
                SoakDll = BuildOutputs.SoakDll(),
                GameDll = BuildOutputs.GameDll(),
                WorkFolder = work,
                LongestDelayMs = 1500,
            });

            Assert.True(report.Passed && report.Kills == 5 && report.CleanStarts >= 5, report.ToString());
        }
        finally
        {
            // The run may fail before the folder exists, and deleting a missing folder would throw
            // and hide the first error.
            if (Directory.Exists(work))
            {
                Directory.Delete(work, recursive: true);
            }
        }
    }
}
