/*
 * Checks the level flags at two depths. Two tests call CommandLine.Parse directly and look at the
 * options and exit code it returns. The third runs the built game through GameProcess in a fresh
 * temp folder, judges the last line it prints, then opens the progress store in that folder to see
 * what the run left behind.
 */
using TruckGame.App;
using TruckGame.Host;

namespace TruckGame.Tests.App;

/// <summary>The --level, --autopilot and --touch flags.</summary>
public class LevelFlagTests
{
    [Theory]
    [InlineData("--level", "0")]
    [InlineData("--level", "21")]
    [InlineData("--level", "x")]
    [InlineData("--autopilot")]
    [InlineData("--level", "2", "--scene", "Empty")]
    [InlineData("--autopilot", "--bench", "--level", "2")]
    public void BadLevelFlags_ExitTwo_WithAMessage(params string[] args)
    {
        var error = new StringWriter();
        var (options, exit) = CommandLine.Parse(args, TextWriter.Null, error);
        Assert.Null(options);
        Assert.Equal(2, exit);
        // Only the first line of the message counts, and it must name args[0], so each row begins
        // with the flag to be blamed: for "--level 2 --scene Empty" that line has to contain
        // "--level".
        Assert.Contains(args[0], error.ToString().Split('\n')[0], StringComparison.Ordinal);
    }

    [Fact]
    public void LevelFlags_AreParsed()
    {
        var (options, exit) = CommandLine.Parse(["--headless", "--level", "20", "--autopilot", "--touch", "--truck", "3"], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exit);
        Assert.Equal(20, options!.Level);
        Assert.True(options.Autopilot);
        Assert.True(options.Touch);
        Assert.Equal(3, options.Truck);
    }

    [Fact]
    public void HeadlessAutopilot_CompletesLevelOne_AndPrintsOneLineLast_AndStoresTheLevel()
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-level-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (exit, output) = GameProcess.Run(["--headless", "--level", "1", "--autopilot", "--data-dir", dir]);
            Assert.Equal(0, exit);
            // GameProcess.Run appends standard error after standard output, so the summary is last
            // only when the run wrote nothing to standard error.
            var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last().Trim();
            Assert.StartsWith("level 1 \"Farm Road\", truck \"Courier\": completed, time ", last, StringComparison.Ordinal);
            Assert.EndsWith("cargo delivered 4 of 4", last, StringComparison.Ordinal);
            using var log = new Log(toConsole: false);
            var store = FileProgressStore.Open(dir, log);
            // Level 1 on the command line is expected as LevelID 0 in the store.
            Assert.Equal(0, store.GetInt("LevelID"));
            Assert.Equal(1, store.GetInt("TotalPassed"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
