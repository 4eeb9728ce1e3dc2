/*
 * Drives GameLauncher.Run in-process, apart from one test that starts the real program, and
 * compares the exit code and the files on disk with what was there before. Tests plant an old log,
 * an old store or a broken one in a temp folder, launch, then read the folder back. Options builds
 * the launch settings and Environment stands in for the process's variables, so a bad display or
 * home can be tried without changing the test's own.
 */
using TruckGame.App;
using TruckGame.Host;
using TruckGame.Testing;

namespace TruckGame.Tests.App;

/// <summary>Start-up on a hostile machine: every refusal is a message and an exit code, and a refused start writes nothing.</summary>
public sealed class StartupTests : IDisposable
{
    private const string PreviousLog = "the previous run's log\n";
    private const string PreviousStore = "{\"TruckID\": 1}";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "truckgame-startup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Has to come before the delete, which a read-only folder would refuse. It runs after
        // every test, so Undo must also cope with a folder that was never made read-only, or was
        // already restored.
        ReadOnlyFolder.Undo(_dir);
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    private string LogPath => Path.Combine(_dir, GameLauncher.LogFileName);

    private string StorePath => Path.Combine(_dir, FileProgressStore.FileName);

    private void PlantPreviousRun()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(LogPath, PreviousLog);
        File.WriteAllText(StorePath, PreviousStore);
    }

    /// <summary>
    /// Truck 5 differs from the planted TruckID 1, so a refused start that still stored its truck
    /// would change the store file and be noticed.
    /// </summary>
    private LaunchOptions Options(bool headless = true, string? scene = "Empty") => new(headless, 5, null, _dir, scene, Truck: 5);

    /// <summary>
    /// A name that is not listed finds the default tuple, whose Value is null, and so reads as an
    /// unset variable.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] values) =>
        name => values.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    [InlineData("unknown scene", 2)]
    [InlineData("folder in use", 4)]
    [InlineData("no display", 3)]
    public void RefusedStart_LeavesTheLogAndTheStoreAsTheyWere(string refusal, int exitCode)
    {
        if (refusal == "no display" && !OperatingSystem.IsLinux())
        {
            return;
        }
        PlantPreviousRun();
        // Held until the test ends, so the launch finds the folder taken. In the other rows it is
        // null, which using accepts.
        using var otherCopy = refusal == "folder in use" ? DataFolderLock.Take(_dir) : null;
        var options = refusal switch
        {
            "unknown scene" => Options(scene: "NoSuchScene"),
            "no display" => Options(headless: false),
            _ => Options(),
        };

        // Every row gets the unusable display, but the two headless rows must still be refused for
        // their own reason and exit code.
        Assert.Equal(exitCode, GameLauncher.Run(options, Environment(("DISPLAY", "garbage"))));

        Assert.Equal(PreviousLog, File.ReadAllText(LogPath));
        // A start that goes ahead moves the old log to this name; a refused one must not get that
        // far.
        Assert.False(File.Exists(LogPath + ".1"));
        Assert.Equal(PreviousStore, File.ReadAllText(StorePath));
    }

    [Fact]
    public void Start_KeepsThePreviousLog_AndTheNewLogHasTheLinesFromBeforeItOpened()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(LogPath, PreviousLog);
        // JSON cut off in the middle, so that opening the store fails and has something to report
        // before the log file exists.
        File.WriteAllText(StorePath, "{\"TruckID\": ");

        Assert.Equal(0, GameLauncher.Run(Options()));

        Assert.Equal(PreviousLog, File.ReadAllText(LogPath + ".1"));
        var log = File.ReadAllText(LogPath);
        // The store was opened, and its bad file moved aside, before the log file was.
        Assert.Contains($"stored progress {StorePath} could not be read", log, StringComparison.Ordinal);
        Assert.Contains("started: scene \"Empty\"", log, StringComparison.Ordinal);
        Assert.Contains("ran 5 frames", log, StringComparison.Ordinal);
    }

    // Each of these once ended in a stack trace (exit 134).
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("relative/home", null)]
    [InlineData(null, "relative/data")]
    [InlineData("/proc", null)]
    [InlineData("{file}", null)]
    public void UnusableHome_WithoutDataDir_IsRefused_WithExitFour(string? home, string? xdgDataHome)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        // Attribute arguments must be constants, so "{file}" stands for a path known only now: a
        // home that is a file, not a folder.
        var environment = Environment(("HOME", home?.Replace("{file}", file, StringComparison.Ordinal)!), ("XDG_DATA_HOME", xdgDataHome!));

        // Without a DataDir the launcher has to work out the folder from HOME and XDG_DATA_HOME.
        Assert.Equal(4, GameLauncher.Run(Options() with { DataDir = null }, environment));
        // The planted file must remain the only entry, so nothing was created beside it.
        Assert.Equal(["a-file"], Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void UnusableHome_InTheRealProgram_IsOneLine_NotAStackTrace()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var (exit, output) = GameProcess.Run(["--headless", "--frames", "1"], env =>
        {
            env["HOME"] = "/proc";
            env.Remove("XDG_DATA_HOME");
        });
        Assert.Equal(4, exit);
        // Single fails on a second line, which is how a stack trace would show.
        var line = Assert.Single(output.Trim().Split('\n'));
        Assert.StartsWith("Not started: the data folder /proc/.local/share/TruckGame cannot be made: ", line, StringComparison.Ordinal);
        Assert.EndsWith(". Give a folder with --data-dir DIR.", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ReadOnlyFolder_WithABadStoreAndALeftoverTemp_IsPlayedWithoutSaving_AndLeftUntouched()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(StorePath, "{\"TruckID\": ");
        File.WriteAllText(StorePath + ".tmp", "{\"Truck");
        File.WriteAllText(LogPath, PreviousLog);
        // Taken before the folder is locked down, and compared only after Undo.
        var before = Snapshot();
        if (!ReadOnlyFolder.TryMake(_dir))
        {
            return;
        }

        Assert.Equal(0, GameLauncher.Run(Options()));

        ReadOnlyFolder.Undo(_dir);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// One name=content entry per file, sorted because GetFiles promises no order. An added,
    /// removed, renamed or altered file changes the string.
    /// </summary>
    private string Snapshot() =>
        string.Join("\n", Directory.GetFiles(_dir).Order(StringComparer.Ordinal).Select(f => $"{Path.GetFileName(f)}={File.ReadAllText(f)}"));
}
