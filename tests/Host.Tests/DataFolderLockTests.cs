/*
 * Checks that a data folder can be held only once at a time and that a refusal names the holder
 * when it can. The test class is built anew for each test, so each gets its own temporary folder,
 * deleted afterwards.
 */
namespace TruckGame.Host.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "truckgame-lock-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SecondTake_IsRefused_NamingTheHolder_UntilTheFirstLetsGo()
    {
        using (DataFolderLock.Take(_folder))
        {
            var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(_folder));
            // Both takes come from this process, so the holder is its own id; being the same
            // process earns no second lock.
            Assert.Equal(Environment.ProcessId, refused.Holder);
            Assert.Contains($"(process {Environment.ProcessId})", refused.Message, StringComparison.Ordinal);
        }
        // Passes by not throwing: leaving the using block must have released the folder.
        using var again = DataFolderLock.Take(_folder);
    }

    [Fact]
    public void HolderNote_ThatIsNotANumberOrNotAFile_LeavesTheHolderUnnamed()
    {
        using var held = DataFolderLock.Take(_folder);
        var note = Path.Combine(_folder, DataFolderLock.OwnerFileName);
        // The second plant links the note to a device that never ends, so reading it to its end
        // would hang the test.
        foreach (var plant in new Action[] { () => File.WriteAllText(note, "not a number"), () => File.CreateSymbolicLink(note, "/dev/zero") })
        {
            // The old note has to go first, since a symbolic link can't be created over an
            // existing file.
            File.Delete(note);
            plant();
            Assert.Null(Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(_folder)).Holder);
        }
    }
}
