/*
 * Checks that progress opened from a folder that refuses writes comes from the backup, and that
 * the bad main file is neither lost nor overwritten. The one test lays down a broken main file, a
 * good backup and a cut-off temp file, locks the folder, and runs a host on the store it opens. It
 * then unlocks the folder and saves again.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

/// <summary>A data folder that may be read but not written (skipped where no folder can be made so).</summary>
public sealed class ReadOnlyFolderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "truckgame-readonly-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(toConsole: false);

    public void Dispose()
    {
        _log.Dispose();
        // Write access has to come back before the delete, and also when the test failed while the
        // folder was locked.
        ReadOnlyFolder.Undo(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void BadFileAndLeftoverTemp_InAReadOnlyFolder_OpenFromTheBackup_AndAreNeverOverwritten()
    {
        Directory.CreateDirectory(_folder);
        var main = Path.Combine(_folder, FileProgressStore.FileName);
        File.WriteAllText(main, "{\"Coins\": ");
        File.WriteAllText(main + ".bak", "{\"Coins\": 300}");
        File.WriteAllText(main + ".tmp", "{\"Coins\": 9");
        // The three files must exist before the lock. Where locking fails the test returns early
        // and counts as passed.
        if (!ReadOnlyFolder.TryMake(_folder))
        {
            return;
        }
        using var capture = _log.Capture();

        var store = FileProgressStore.Open(_folder, _log);
        Assert.Equal(300, store.GetInt("Coins"));
        Assert.Contains("nor moved aside", Assert.Single(capture.LinesAt(LogLevel.Error)), StringComparison.Ordinal);

        using var host = new GameHost(new HostOptions { Log = _log, Progress = store });
        store.SetInt("Coins", 301);
        host.RunFrame();
        Assert.Equal("not saving: the data folder may not be written, " + main, host.Saving.Problem);

        // Writable again: the unreadable file goes aside first, then the save lands.
        ReadOnlyFolder.Undo(_folder);
        host.SaveProgress();
        Assert.Null(host.Saving.Problem);
        Assert.Equal("{\"Coins\": ", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, FileProgressStore.FileName + ".unreadable-*"))));
        // A fresh store must read 301, which proves the save reached the disk; the old backup
        // would give 300.
        Assert.Equal(301, FileProgressStore.Open(_folder, _log).GetInt("Coins"));
    }
}
