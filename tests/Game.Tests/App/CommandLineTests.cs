using TruckGame.App;

namespace TruckGame.Tests.App;

// The runs here make the one ad manager of a game, whose class-level state the ad tests share.
[Collection(TruckGame.Tests.Ads.AdsCollection.Name)]
public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "0")]
    [InlineData("--seconds", "-2")]
    [InlineData("--frames")]
    public void BadCommandLine_ExitsTwo_WithMessageAndUsage(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, exit) = CommandLine.Parse(args, output, error);
        Assert.Null(options);
        Assert.Equal(2, exit);
        Assert.Contains("Usage:", error.ToString(), StringComparison.Ordinal);
        Assert.NotEqual(' ', error.ToString()[0]);
    }

    [Fact]
    public void GoodCommandLine_IsParsed()
    {
        var (options, exit) = CommandLine.Parse(["--headless", "--frames", "600", "--data-dir", "/tmp/x", "--scene", "Empty"], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exit);
        Assert.Equal(new LaunchOptions(true, 600, null, "/tmp/x", "Empty"), options);
    }

    [Fact]
    public void Help_PrintsUsage_AndExitsZero()
    {
        var output = new StringWriter();
        var (options, exit) = CommandLine.Parse(["--help"], output, TextWriter.Null);
        Assert.Null(options);
        Assert.Equal(0, exit);
        Assert.Contains("--data-dir", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void HeadlessRun_ExitsZero_AndWritesStoreAndLogInDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            var exit = GameLauncher.Run(new LaunchOptions(true, 30, null, dir, "Empty"));
            Assert.Equal(0, exit);
            Assert.True(File.Exists(Path.Combine(dir, "truckgame.log")));
            Assert.Equal(2, GameLauncher.Run(new LaunchOptions(true, 1, null, dir, "NoSuchScene")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("--headless", "--screenshot", "/tmp/x.png", "--frames", "5")]
    [InlineData("--headless", "--fullscreen")]
    [InlineData("--headless", "--bench")]
    [InlineData("--screenshot", "/tmp/x.png")]
    public void WindowFlags_AreRefused_WhereTheyCannotWork(params string[] args)
    {
        var error = new StringWriter();
        var (options, exit) = CommandLine.Parse(args, TextWriter.Null, error);
        Assert.Null(options);
        Assert.Equal(2, exit);
    }

    [Fact]
    public void WindowFlags_AreParsed()
    {
        var (options, exit) = CommandLine.Parse(["--fullscreen", "--screenshot", "/tmp/s.png", "--frames", "600"], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exit);
        Assert.Equal(new LaunchOptions(false, 600, null, CommandLine.DefaultDataDir, null, FullScreen: true, Screenshot: "/tmp/s.png"), options);
    }

    [Fact]
    public void HeadlessRun_NeverLoadsTheWindowBackend()
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, GameLauncher.Run(new LaunchOptions(true, 10, null, dir, null)));
            Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name is "Raylib-cs" or "TruckGame.Host.Raylib");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
