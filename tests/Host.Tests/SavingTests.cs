namespace TruckGame.Host.Tests;

/// <summary>Saves that fail: retried with a growing pause, logged once, shown on screen, never fatal.</summary>
public sealed class SavingTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "truckgame-saving-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(toConsole: false);

    public SavingTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string Obstacle => Path.Combine(_folder, FileProgressStore.FileName + ".tmp");

    private static bool NoticeShown(GameHost host) =>
        host.Graphics.Recorder.Commands.Any(c => c.Kind == PaintKind.Text && c.Text!.StartsWith("Progress is not being saved", StringComparison.Ordinal));

    [Fact]
    public void FailingSave_IsRetriedWithGrowingPause_LoggedOnce_AndShownUntilItWorksAgain()
    {
        var store = FileProgressStore.Open(_folder, _log);
        using var host = new GameHost(new HostOptions { Log = _log, Progress = store });
        using var capture = _log.Capture();
        // A folder where the temporary file must go: every save fails.
        Directory.CreateDirectory(Obstacle);
        var frames = 0;
        void Run(int n)
        {
            for (var i = 0; i < n; i++)
            {
                store.SetInt("Coins", ++frames);
                host.RunFrame();
            }
        }

        Run(100 * 60);

        // 100 s of frames that all changed something: tries at 0, 1, 3, 7, 15, 31, 63 s, then every minute.
        Assert.Equal(7, host.Saving.FailedTries);
        var error = Assert.Single(capture.LinesAt(LogLevel.Error));
        Assert.Contains(store.FilePath, error, StringComparison.Ordinal);
        Assert.Equal($"not saving: a folder is in the way, {store.FilePath}", host.Saving.Problem);
        Assert.True(NoticeShown(host));

        Directory.Delete(Obstacle);
        // The next try is at most a minute away.
        host.RunFrames(60 * 60);

        Assert.Null(host.Saving.Problem);
        Assert.False(NoticeShown(host));
        Assert.Equal(1, capture.Count($"stored progress is being saved again to {store.FilePath}"));
        Assert.Single(capture.LinesAt(LogLevel.Error));
        Assert.Equal(frames, FileProgressStore.Open(_folder, _log).GetInt("Coins"));
    }

    [Fact]
    public void QuitSave_IsTried_EvenDuringThePause()
    {
        var store = FileProgressStore.Open(_folder, _log);
        var host = new GameHost(new HostOptions { Log = _log, Progress = store });
        Directory.CreateDirectory(Obstacle);
        store.SetInt("Coins", 1);
        host.RunFrame();
        Directory.Delete(Obstacle);
        store.SetInt("Coins", 2);
        host.RunFrame();
        Assert.NotNull(host.Saving.Problem);
        host.Dispose();
        Assert.Equal(2, FileProgressStore.Open(_folder, _log).GetInt("Coins"));
    }

    private sealed class FullDisk : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device", 28);

        public override void Write(string? value) => throw new IOException("No space left on device", 28);

        public override void WriteLine(string? value) => throw new IOException("No space left on device", 28);
    }

    private sealed class FullDiskStore : MemoryProgressStore
    {
        protected override void Write() => throw new IOException("No space left on device", 28);
    }

    [Fact]
    public void FullDisk_UnderTheStoreAndTheLog_EndsNothing()
    {
        using var log = new Log(toConsole: false);
        log.UseFile(new FullDisk(), "/full/truckgame.log");
        using var capture = log.Capture();
        var store = new FullDiskStore();
        using (var host = new GameHost(new HostOptions { Log = log, Progress = store }))
        {
            for (var i = 0; i < 120; i++)
            {
                store.SetInt("Coins", i);
                host.RunFrame();
            }
            Assert.Equal("not saving: the disk is full, memory", host.Saving.Problem);
        }
        Assert.Null(log.FilePath);
        Assert.Single(capture.LinesAt(LogLevel.Error));
        Assert.Contains("/full/truckgame.log could not be written", Assert.Single(capture.LinesAt(LogLevel.Warning)), StringComparison.Ordinal);
    }
}
