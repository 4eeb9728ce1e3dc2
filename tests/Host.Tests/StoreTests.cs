/*
 * Checks that the progress store keeps integers on disk and still opens when its files are
 * damaged, missing or not files at all. Most tests write through one store, or plant a bad file,
 * and then open a second store on the same folder, so that values come from disk and not from
 * memory. A save keeps the previous state in a ".bak" file, which is loaded when the main file
 * cannot be used. Files that cannot be read are renamed aside and reported in the log.
 */
namespace TruckGame.Host.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each gets its own folder. The
    /// path is only chosen here; the folder does not exist until a store or a test creates it,
    /// which is why Dispose checks first.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "truckgame-store-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(toConsole: false);

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private string MainFile => Path.Combine(_folder, FileProgressStore.FileName);

    [Fact]
    public void Values_SurviveReopen_AndAbsentReadsZero()
    {
        var store = FileProgressStore.Open(_folder, _log);
        store.SetInt("Coins", 1400);
        store.SetInt("Negative", int.MinValue);
        store.Save();
        var again = FileProgressStore.Open(_folder, _log);
        Assert.Equal(1400, again.GetInt("Coins"));
        Assert.Equal(int.MinValue, again.GetInt("Negative"));
        Assert.Equal(0, again.GetInt("Never"));
        // GetInt gives 0 for an absent key as well as for a stored 0; HasKey tells the two apart.
        Assert.False(again.HasKey("Never"));
    }

    [Fact]
    public void DeleteAll_IsWritten()
    {
        var store = FileProgressStore.Open(_folder, _log);
        store.SetInt("Coins", 5);
        store.Save();
        store.DeleteAll();
        store.Save();
        // The backup still holds Coins = 5 from the first save, so an empty main file must count
        // as a valid state and not trigger the fallback.
        Assert.Empty(FileProgressStore.Open(_folder, _log).Snapshot());
    }

    /// <summary>
    /// Each row breaks the one accepted form, a single JSON object whose values are 32-bit
    /// integers. For example 4294967296 is 2 to the power 32, and the trailing data row is one good
    /// object followed by another.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "truncated", "{\n  \"Coins\": 1400,\n  \"Lev" },
        { "garbage", "\u0001\u0002 not json at all" },
        { "text value", "{\"Coins\": \"lots\"}" },
        { "fraction", "{\"Coins\": 1.5}" },
        { "beyond 32 bits", "{\"Coins\": 4294967296}" },
        { "array", "[1, 2, 3]" },
        { "trailing data", "{\"Coins\": 1} {\"Coins\": 2}" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableFile_IsMovedAsideAndReported_StartingEmpty(string why, string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(MainFile, content);
        using var capture = _log.Capture();

        // No backup exists in this folder, so the only possible result is an empty store.
        var store = FileProgressStore.Open(_folder, _log);

        Assert.True(store.Snapshot().Count == 0, why);
        Assert.False(File.Exists(MainFile), why);
        var aside = Assert.Single(Directory.GetFiles(_folder, FileProgressStore.FileName + ".unreadable-*"));
        // The content must be kept unchanged under the new name, so that it can still be recovered
        // by hand.
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(capture.LinesAt(LogLevel.Error));
        Assert.Contains(aside, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Folder_IsFlushedAfterTheRename_WhereTheSystemAllows()
    {
        // The folder must exist first, since a missing one makes Flush return false on every
        // system.
        Directory.CreateDirectory(_folder);
        // Windows journals the rename itself; elsewhere the C library's fsync on the folder is called.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FolderFlush.Flush(_folder));
        Assert.False(FolderFlush.Flush(Path.Combine(_folder, "missing")));
    }

    [Fact]
    public void FileWithByteOrderMark_IsRead()
    {
        Directory.CreateDirectory(_folder);
        // Written as raw bytes so that the three bytes of the UTF-8 mark come exactly before the
        // JSON text.
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. "{\"Coins\": 1400}"u8]);
        using var capture = _log.Capture();
        Assert.Equal(1400, FileProgressStore.Open(_folder, _log).GetInt("Coins"));
        Assert.Empty(capture.Lines);
    }

    public static TheoryData<string> NotAFile => new() { "folder", "link to a device", "dangling link", "pipe", "too large" };

    // Each of these once hung the start, ate memory without end, or blocked every save.
    [Theory]
    [MemberData(nameof(NotAFile))]
    public void ThingThatIsNotAStoreFile_IsMovedAside_AndSavingWorks(string what)
    {
        // The "or" belongs to the pattern, so both kinds are skipped outside Linux; they rely on
        // /dev/zero and the mkfifo command.
        if (!OperatingSystem.IsLinux() && what is "link to a device" or "pipe")
        {
            return;
        }
        // A leftover temporary file is only deleted, unless it is a folder.
        var names = what == "folder" ? new[] { FileProgressStore.FileName, FileProgressStore.FileName + ".bak", FileProgressStore.FileName + ".tmp" }
            : [FileProgressStore.FileName, FileProgressStore.FileName + ".bak"];
        foreach (var name in names)
        {
            // Each name starts in an empty folder. Otherwise files left by the previous round
            // would be opened too and could add further error lines.
            if (Directory.Exists(_folder))
            {
                Directory.Delete(_folder, recursive: true);
            }
            Directory.CreateDirectory(_folder);
            var path = Path.Combine(_folder, name);
            Plant(what, path);
            using var capture = _log.Capture();

            var store = FileProgressStore.Open(_folder, _log);
            store.SetInt("Coins", 5);
            store.Save();

            var line = Assert.Single(capture.LinesAt(LogLevel.Error));
            Assert.Contains(path, line, StringComparison.Ordinal);
            Assert.Single(Directory.GetFileSystemEntries(_folder, name + ".unreadable-*"));
            // Reading 5 through a new store proves that the planted thing no longer blocked the
            // save.
            Assert.Equal(5, FileProgressStore.Open(_folder, _log).GetInt("Coins"));
        }
    }

    private static void Plant(string what, string path)
    {
        switch (what)
        {
            case "folder":
                // The inner folder makes the planted one non-empty, so a plain, non-recursive
                // delete could not remove it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link to a device":
                // This device supplies zero bytes without end, so a read up to the end of the file
                // would never return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case "pipe":
                // Opening a pipe for reading normally blocks until something opens it for writing,
                // and nothing here does.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "too large":
                using (var big = File.Create(path))
                {
                    big.Write("{\"Coins\": 1"u8);
                    // Extends the file to one byte over the limit without writing the bytes in
                    // between.
                    big.SetLength(FileProgressStore.MaximumFileBytes + 1);
                }
                break;
        }
    }

    [Fact]
    public void UnreadableFile_FallsBackToBackup_WhenBackupIsWhole()
    {
        var store = FileProgressStore.Open(_folder, _log);
        store.SetInt("Coins", 100);
        store.Save();
        store.SetInt("Coins", 200);
        store.Save();
        // Cuts off the main file. The second save moved the state with 100 into the backup, so 100
        // is expected and not 200.
        File.WriteAllText(MainFile, "{\"Coins\": 2");

        var again = FileProgressStore.Open(_folder, _log);
        Assert.Equal(100, again.GetInt("Coins"));
    }

    [Fact]
    public void MissingMainFile_AfterCrashBetweenRenames_LoadsBackup()
    {
        var store = FileProgressStore.Open(_folder, _log);
        store.SetInt("Coins", 100);
        store.Save();
        store.SetInt("Coins", 200);
        store.Save();
        // Imitates a stop after the old main file became the backup but before the new one took
        // its place.
        File.Delete(MainFile);
        Assert.Equal(100, FileProgressStore.Open(_folder, _log).GetInt("Coins"));
    }

    [Fact]
    public void Host_WritesAtEndOfFrameWithChanges_Only()
    {
        var store = FileProgressStore.Open(_folder, _log);
        using var host = new GameHost(new HostOptions { Log = _log, Progress = store });
        host.RunFrames(3);
        Assert.Equal(0, store.SaveCount);
        store.SetInt("Coins", 7);
        host.RunFrame();
        Assert.Equal(1, store.SaveCount);
        // Setting the value already held does not count as a change, so the next three frames must
        // not write.
        store.SetInt("Coins", 7);
        host.RunFrames(3);
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(7, FileProgressStore.Open(_folder, _log).GetInt("Coins"));
    }
}
