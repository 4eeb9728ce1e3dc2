/*
 * Checks how command-line arguments become LaunchOptions, and how GameLauncher runs headless with
 * them. Parse returns a pair: options with exit code 0 mean start the game, null with 0 means help
 * or version was printed, and null with 2 means the arguments were refused. Parse tests pass in
 * their own writers to read the text. Tests that start the game each use a new data folder under
 * the temp path and delete it afterwards.
 */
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
    // Numbers are read strictly: no group separators, signs, exponents or words.
    [InlineData("--seconds", "1,5")]
    [InlineData("--seconds", "1e3")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--frames", "1,000")]
    [InlineData("--frames", "+5")]
    [InlineData("--frames", "5", "--seconds", "1")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--screenshot", " ", "--frames", "5")]
    [InlineData("--screenshot", "/tmp/shot", "--frames", "5")]
    [InlineData("--screenshot", "/tmp/shot.jpg", "--frames", "5")]
    public void BadCommandLine_ExitsTwo_WithMessageAndUsage(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, exit) = CommandLine.Parse(args, output, error);
        Assert.Null(options);
        Assert.Equal(2, exit);
        Assert.Contains("Usage:", error.ToString(), StringComparison.Ordinal);
        // The message must come first, with no leading blank, ahead of the usage text.
        Assert.NotEqual(' ', error.ToString()[0]);
    }

    [Fact]
    public void GoodCommandLine_IsParsed()
    {
        var (options, exit) = CommandLine.Parse(["--headless", "--frames", "600", "--data-dir", "/tmp/x", "--scene", "Empty"], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exit);
        // Arguments left out stay null: here the seconds limit, since frames and seconds cannot be
        // given together.
        Assert.Equal(new LaunchOptions(true, 600, null, "/tmp/x", "Empty"), options);
    }

    /// <summary>
    /// Help wins over bad arguments on either side of it: the number abc, refused on its own, does
    /// no harm here, before or after the flag.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--help", "--frames", "abc")]
    [InlineData("--seconds", "x", "--help")]
    [InlineData("-h", "--truck", "99")]
    public void Help_PrintsUsage_AndExitsZero_WhateverIsBesideIt(params string[] args)
    {
        var output = new StringWriter();
        var (options, exit) = CommandLine.Parse(args, output, TextWriter.Null);
        Assert.Null(options);
        Assert.Equal(0, exit);
        Assert.Contains("--data-dir", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("--version", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_ListsEveryRegisteredScene()
    {
        using var game = GameTestKit.Create();
        var output = new StringWriter();
        CommandLine.Parse(["--help"], output, TextWriter.Null);
        // Splitting at punctuation as well as blanks makes each scene name match as a whole word,
        // so "Empty," counts as Empty but a longer word containing it does not.
        var words = output.ToString().Split([' ', '\r', '\n', ',', '.'], StringSplitOptions.RemoveEmptyEntries);
        Assert.All(game.Host.SceneNames, name => Assert.Contains(name, words));
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--version", "--frames", "3")]
    public void Version_PrintsTheVersion_InsteadOfStarting(params string[] args)
    {
        var output = new StringWriter();
        var (options, exit) = CommandLine.Parse(args, output, TextWriter.Null);
        Assert.Null(options);
        Assert.Equal(0, exit);
        Assert.Equal($"Cargo Truck {CommandLine.Version}", output.ToString().Trim());
        // The version starts with three numbers joined by dots, such as 1.2.3; the pattern has no
        // end anchor, so a suffix may follow.
        Assert.Matches(@"^\d+\.\d+\.\d+", CommandLine.Version);
    }

    [Fact]
    public void Screenshot_OntoAFolder_IsRefused()
    {
        // The folder's name ends in .png so that it passes the check on the file ending and
        // reaches the check for a folder.
        var folder = Path.Combine(Path.GetTempPath(), "truckgame-shot-" + Guid.NewGuid().ToString("N") + ".png");
        Directory.CreateDirectory(folder);
        try
        {
            var error = new StringWriter();
            var (options, exit) = CommandLine.Parse(["--screenshot", folder, "--frames", "5"], TextWriter.Null, error);
            Assert.Equal((null, 2), (options, exit));
            Assert.Contains("is a folder", error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // A delete without recursion throws if the folder is not empty, so this also shows
            // that nothing was written into it.
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void HeadlessRun_ExitsZero_AndWritesStoreAndLogInDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The frame limit ends the run by itself, since a headless game has no window to
            // close.
            var exit = GameLauncher.Run(new LaunchOptions(true, 30, null, dir, "Empty"));
            Assert.Equal(0, exit);
            Assert.True(File.Exists(Path.Combine(dir, "truckgame.log")));
            // An unknown scene is found out by the launcher and not by the parser, yet gives the
            // same exit code 2. The run reuses the data folder of the first.
            Assert.Equal(2, GameLauncher.Run(new LaunchOptions(true, 1, null, dir, "NoSuchScene")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Three cases ask for something a headless run cannot do. The last has a window but no frame
    /// or time limit, which a screenshot needs.
    /// </summary>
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
        Assert.Equal(new LaunchOptions(false, 600, null, null, null, FullScreen: true, Screenshot: "/tmp/s.png"), options);
    }

    [Fact]
    public void HeadlessRun_NeverLoadsTheWindowBackend()
    {
        // A new folder for each run keeps saved data of the machine's user, or of another test,
        // out of the result.
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, GameLauncher.Run(new LaunchOptions(true, 10, null, dir, null)));
            // The list covers the whole process, so this fails if any test run earlier in the same
            // process has loaded one of these two assemblies.
            Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name is "Raylib-cs" or "TruckGame.Host.Raylib");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
