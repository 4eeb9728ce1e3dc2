/*
 * Checks that progress which cannot be written is tried again later, reported once and never ends
 * the game. The file-based tests give a game a folder of their own and make saves fail by putting
 * a directory where the temporary file belongs; removing it lets saving recover. The last test
 * uses a store and a log writer that throw instead. Results are read from Host.Saving, the game's
 * log, the painted text and a store opened afresh on the folder.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

/// <summary>Saves that fail: retried with a growing pause, logged once, shown on screen, never fatal.</summary>
public sealed class SavingTests : IDisposable
{
    /// <summary>
    /// Unique to each test, because xUnit creates the class anew for every one; the constructor
    /// makes the folder and Dispose removes it with its contents.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "truckgame-saving-" + Guid.NewGuid().ToString("N"));

    public SavingTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Obstacle => Path.Combine(_folder, FileProgressStore.FileName + ".tmp");

    private TestGame GameOnFolder() => TestGame.Create(new TestGameOptions { StoreFolder = _folder });

    /// <summary>
    /// Reads the value through a second store opened on the folder, so it shows what reached the
    /// disk and not what the running game holds in memory.
    /// </summary>
    private int StoredCoins()
    {
        using var log = new Log(toConsole: false);
        return FileProgressStore.Open(_folder, log).GetInt("Coins");
    }

    /// <summary>
    /// Searches the recorded paint commands, so the notice counts only if it was really drawn as
    /// text.
    /// </summary>
    private static bool NoticeShown(GameHost host) =>
        host.Graphics.Recorder.Commands.Any(c => c.Kind == PaintKind.Text && c.Text!.StartsWith("Progress is not being saved", StringComparison.Ordinal));

    [Fact]
    public void FailingSave_IsRetriedWithGrowingPause_LoggedOnce_AndShownUntilItWorksAgain()
    {
        using var game = GameOnFolder();
        var host = game.Host;
        var store = (FileProgressStore)game.Store;
        // A folder where the temporary file must go: every save fails.
        Directory.CreateDirectory(Obstacle);
        var frames = 0;
        for (var i = 0; i < 100 * 60; i++)
        {
            // A new value in each frame means there is always something left to save, so only the
            // pause holds back the next try.
            store.SetInt("Coins", ++frames);
            host.RunFrame();
        }

        // 100 s of frames that all changed something: tries at 0, 1, 3, 7, 15, 31, 63 s, then every minute.
        Assert.Equal(7, host.Saving.FailedTries);
        // Seven failed tries leave one error, which names the file. The eighth would come 60 s
        // after the one at 63 s, beyond the 100 s run here.
        Assert.Contains(store.FilePath, Assert.Single(game.Errors), StringComparison.Ordinal);
        Assert.Equal($"not saving: a folder is in the way, {store.FilePath}", host.Saving.Problem);
        Assert.True(NoticeShown(host));

        Directory.Delete(Obstacle);
        // The next try is at most a minute away.
        game.RunFrames(60 * 60);

        Assert.Null(host.Saving.Problem);
        Assert.False(NoticeShown(host));
        Assert.Single(game.LogLines, l => l.Contains($"stored progress is being saved again to {store.FilePath}", StringComparison.Ordinal));
        Assert.Single(game.Errors);
        // Nothing changed after the loop, so the recovered save must hold its last value, 6000.
        Assert.Equal(frames, StoredCoins());
    }

    [Fact]
    public void QuitSave_IsTried_EvenDuringThePause()
    {
        // Not declared with using, as disposing the game is the very step under test.
        var game = GameOnFolder();
        Directory.CreateDirectory(Obstacle);
        game.Store.SetInt("Coins", 1);
        game.RunFrames(1);
        Directory.Delete(Obstacle);
        game.Store.SetInt("Coins", 2);
        // The obstacle is gone, but this frame falls within the one-second pause after the first
        // failure, so nothing is tried and the problem remains.
        game.RunFrames(1);
        Assert.NotNull(game.Host.Saving.Problem);
        // Disposal saves without waiting for the pause to end, which brings the value 2 to disk.
        game.Dispose();
        Assert.Equal(2, StoredCoins());
    }

    [Fact]
    public void NotSaving_FoundAtStart_IsShownFromTheFirstFrame()
    {
        using var game = GameOnFolder();
        game.Host.Saving.ReportNotSaving("the data folder may not be written", 0);
        game.RunFrames(1);
        Assert.True(NoticeShown(game.Host));
        Assert.Equal($"not saving: the data folder may not be written, {((FileProgressStore)game.Store).FilePath}", game.Host.Saving.Problem);
        Assert.Single(game.Errors);
    }

    /// <summary>
    /// Throws on each of the writes it overrides, so a log using it fails as soon as it writes a
    /// line.
    /// </summary>
    private sealed class FullDisk : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device", 28);

        public override void Write(string? value) => throw new IOException("No space left on device", 28);

        public override void WriteLine(string? value) => throw new IOException("No space left on device", 28);
    }

    /// <summary>
    /// Keeps the memory store's behaviour except for the write itself, so no real disk has to be
    /// filled.
    /// </summary>
    private sealed class FullDiskStore : MemoryProgressStore
    {
        protected override void Write() => throw new IOException("No space left on device", 28);
    }

    [Fact]
    public void FullDisk_UnderTheStoreAndTheLog_EndsNothing()
    {
        var store = new FullDiskStore();
        using var game = TestGame.Create(new TestGameOptions { Configure = o => o.Progress = store });
        var log = game.Host.Log;
        log.UseFile(new FullDisk(), "/full/truckgame.log");
        // Two seconds of frames, enough for the first try and the retry one second later. An
        // exception escaping from either would end the test here.
        for (var i = 0; i < 120; i++)
        {
            store.SetInt("Coins", i);
            game.RunFrames(1);
        }
        Assert.Equal("not saving: the disk is full, memory", game.Host.Saving.Problem);
        // Disposed before the remaining checks, so that they also cover what happens at shutdown.
        game.Host.Dispose();
        // After a failed write the log lets go of its file, and the failure is reported in one
        // line.
        Assert.Null(log.FilePath);
        Assert.Single(game.Errors);
        Assert.Single(game.LogLines, l => l.Contains("/full/truckgame.log could not be written", StringComparison.Ordinal));
    }
}
