using System.Diagnostics;
using System.Globalization;

namespace TruckGame.Host.Tests;

/// <summary>
/// Kills a process that keeps saving stored progress, at random moments, and checks what is left.
/// </summary>
/// <remarks>
/// The writer reports every save it has finished, so each run waits for a number of reports, not
/// for an amount of time: how fast the machine is changes where in a save the kill lands, never
/// whether the test passes.
/// </remarks>
public sealed class StoreCrashTests : IDisposable
{
    // Independent data folders killed side by side, each through its own sequence of runs.
    private const int Chains = 4;
    private const int RunsPerChain = 16;

    // Generous guard against a writer that hangs; a healthy one answers in milliseconds.
    private static readonly TimeSpan ReportTimeout = TimeSpan.FromMinutes(2);

    private readonly string _root = Path.Combine(Path.GetTempPath(), "truckgame-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public async Task KilledWriter_AlwaysLeavesWholeState_ThatNeverGoesBack()
    {
        var writer = WriterPath();
        Assert.True(File.Exists(writer), "build the StoreWriter project first: " + writer);
        var chains = Enumerable.Range(0, Chains).Select(c => Task.Run(() => RunChain(writer, c, Path.Combine(_root, "chain" + c)))).ToArray();
        var runs = await Task.WhenAll(chains);
        var beforeAnySave = runs.Sum(r => r.BeforeAnySave);
        var afterSaves = runs.Sum(r => r.AfterSaves);
        // Both kinds of kill took place (the plan is seeded, so this only guards the plan itself).
        Assert.True(beforeAnySave >= 4 && afterSaves >= 30, $"{beforeAnySave} kills before any save, {afterSaves} after");
    }

    private static (int BeforeAnySave, int AfterSaves) RunChain(string writer, int chain, string folder)
    {
        var random = new Random(1234 + chain);
        var last = 0;
        var (beforeAnySave, afterSaves) = (0, 0);
        for (var run = 0; run < RunsPerChain; run++)
        {
            var where = $"chain {chain}, run {run}";
            // One run in four is killed before it may save; the others after 1 to 6 reported saves.
            var savesBeforeKill = random.Next(4) == 0 ? 0 : random.Next(1, 7);
            using var process = Process.Start(new ProcessStartInfo("dotnet", [writer, folder])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            int loaded, reported;
            try
            {
                loaded = ReadReport(process, "loaded", where);
                Assert.True(loaded == last, $"{where}: the writer found generation {loaded} where {last} was left");
                reported = loaded;
                if (savesBeforeKill > 0)
                {
                    process.StandardInput.WriteLine("go");
                    process.StandardInput.Flush();
                    for (var s = 0; s < savesBeforeKill; s++)
                    {
                        reported = ReadReport(process, "saved", where);
                    }
                    // The writer is busy with its next saves meanwhile; vary where the kill lands.
                    Thread.SpinWait(random.Next(0, 20_000));
                }
            }
            finally
            {
                // Also when a check above fails: no writer outlives its run.
                process.Kill();
                process.WaitForExit();
            }
            // Saves the writer finished and reported before it died (whole lines only).
            var rest = process.StandardOutput.ReadToEnd();
            foreach (var line in rest[..(rest.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                reported = Parse(line, "saved", where);
            }

            using var log = new Log(toConsole: false);
            using var capture = log.Capture();
            var store = FileProgressStore.Open(folder, log);
            var generation = store.GetInt("Generation");
            Assert.True(capture.LinesAt(LogLevel.Error).Count == 0, $"{where}: {string.Join("; ", capture.Lines)}");
            foreach (var key in new[] { "A", "B", "C" })
            {
                Assert.True(store.GetInt(key) == generation, $"{where}: {key} = {store.GetInt(key)} in generation {generation}");
            }
            if (savesBeforeKill == 0)
            {
                Assert.True(generation == loaded, $"{where}: killed before any save, yet the store went from {loaded} to {generation}");
                beforeAnySave++;
            }
            else
            {
                // Every reported save is kept; at most one more may have landed unreported (killed
                // between its rename and its report).
                Assert.True(generation == reported || generation == reported + 1,
                    $"{where}: generation {generation} after the writer reported {reported}");
                afterSaves++;
            }
            last = generation;
        }
        return (beforeAnySave, afterSaves);
    }

    private static int ReadReport(Process process, string word, string where)
    {
        var read = process.StandardOutput.ReadLineAsync();
        Assert.True(read.Wait(ReportTimeout), $"{where}: the writer sent no \"{word}\" line");
        Assert.True(read.Result != null, $"{where}: the writer ended before its \"{word}\" line");
        return Parse(read.Result, word, where);
    }

    private static int Parse(string line, string word, string where)
    {
        var parts = line.Split(' ');
        Assert.True(parts.Length == 2 && parts[0] == word, $"{where}: expected \"{word} N\" from the writer, got \"{line}\"");
        return int.Parse(parts[1], CultureInfo.InvariantCulture);
    }

    private static string WriterPath()
    {
        // The writer is built beside the tests (a project reference that only orders the build).
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "TruckGame.sln")))
        {
            root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar))!;
        }
        return Path.Combine(root, "tests", "StoreWriter", "bin", config, "net10.0", "StoreWriter.dll");
    }
}
