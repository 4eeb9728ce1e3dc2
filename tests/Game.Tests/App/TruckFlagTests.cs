/*
 * Checks the truck flags first through CommandLine.Parse alone, then through a whole headless run
 * by GameLauncher.Run in the test's own process. That run is judged by what it leaves in its temp
 * folder: the TruckID in the store and the scene named in the log. Because it shares the process
 * with the ad tests, the class joins their collection, and xUnit does not run tests of one
 * collection in parallel.
 */
using TruckGame.App;
using TruckGame.Host;

namespace TruckGame.Tests.App;

/// <summary>The --truck and --drive-demo flags.</summary>
// The runs here make the one ad manager of a game, whose class-level state the ad tests share.
[Collection(TruckGame.Tests.Ads.AdsCollection.Name)]
public class TruckFlagTests
{
    [Theory]
    [InlineData("--truck", "8")]
    [InlineData("--truck", "-1")]
    [InlineData("--truck", "two")]
    [InlineData("--drive-demo", "--scene", "Empty")]
    public void BadTruckFlags_ExitTwo_WithAMessage(params string[] args)
    {
        var error = new StringWriter();
        // "--headless" goes last so that args[0] stays the flag under test, which picks the
        // expected word below.
        var (options, exit) = CommandLine.Parse([.. args, "--headless"], TextWriter.Null, error);
        Assert.Null(options);
        Assert.Equal(2, exit);
        var text = error.ToString();
        Assert.Contains(args[0] == "--truck" ? "truck" : "--drive-demo", text.Split('\n')[0], StringComparison.Ordinal);
        Assert.Contains("Usage:", text, StringComparison.Ordinal);
    }

    [Fact]
    public void TruckAndDemo_AreParsed()
    {
        var (options, exit) = CommandLine.Parse(["--headless", "--truck", "7", "--drive-demo", "--frames", "10"], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exit);
        Assert.Equal(7, options!.Truck);
        Assert.True(options.DriveDemo);
    }

    [Fact]
    public void TruckFlag_StoresTruckID_AndTheDemoStartsOnTheTestTrack()
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-truck-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (options, _) = CommandLine.Parse(["--headless", "--truck", "5", "--drive-demo", "--frames", "20", "--data-dir", dir], TextWriter.Null, TextWriter.Null);
            Assert.Equal(0, GameLauncher.Run(options!));
            using var log = new Log(toConsole: false);
            Assert.Equal(5, FileProgressStore.Open(dir, log).GetInt("TruckID"));
            // No --scene was given, so the track must have been chosen by --drive-demo.
            Assert.Contains("scene \"Test_Track\"", File.ReadAllText(Path.Combine(dir, "truckgame.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
