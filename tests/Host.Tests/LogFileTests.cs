/*
 * Checks how Log treats its file when it opens: the previous log is set aside, lines held earlier
 * are written, and a symbolic link at the path is replaced. xUnit makes a new instance for each
 * test, so each gets its own temporary folder, deleted in Dispose.
 */
namespace TruckGame.Host.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "truckgame-log-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogPath => Path.Combine(_folder, "truckgame.log");

    private void RunOnce(string line)
    {
        // Disposing the log closes the file, so the next run, the reads and the folder's deletion
        // find it free.
        using var log = new Log(toConsole: false);
        log.OpenFile(LogPath);
        log.Info(line);
    }

    [Fact]
    public void PreviousLog_IsKeptAsDotOne_OnTheNextStart()
    {
        RunOnce("first run");
        RunOnce("second run");
        RunOnce("third run");
        Assert.Contains("third run", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.Contains("second run", File.ReadAllText(LogPath + ".1"), StringComparison.Ordinal);
        // One old log is kept: the third start puts the second run in ".1", over the first.
        Assert.DoesNotContain("first run", File.ReadAllText(LogPath + ".1"), StringComparison.Ordinal);
    }

    [Fact]
    public void HeldLines_ReachTheFile_WhenItOpens()
    {
        using var log = new Log(toConsole: false);
        log.Info("before holding");
        log.HoldLinesForFile();
        log.Warning("while the start is checked");
        log.OpenFile(LogPath);
        log.Info("after opening");
        log.Dispose();
        var lines = File.ReadAllLines(LogPath);
        // "before holding" is missing because it was logged with neither a file nor holding in
        // place.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("warning: while the start is checked", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("after opening", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void PlantedLink_IsNotFollowed()
    {
        var target = Path.Combine(_folder, "elsewhere.txt");
        File.WriteAllText(target, "precious");
        File.CreateSymbolicLink(LogPath, target);
        RunOnce("a run");
        Assert.Equal("precious", File.ReadAllText(target));
        // A null LinkTarget means the path now holds an ordinary file, so the run was written
        // there and not to the link's target.
        Assert.Null(new FileInfo(LogPath).LinkTarget);
        Assert.Contains("a run", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }
}
