using System.Diagnostics;
using System.Globalization;

namespace TruckGame.Host.Tests;

/// <summary>Kills a process that keeps saving stored progress, at random moments, and checks what is left.</summary>
public sealed class StoreCrashTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "truckgame-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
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

    [Fact]
    public void KilledWriter_AlwaysLeavesWholeState_ThatNeverGoesBack()
    {
        var writer = WriterPath();
        Assert.True(File.Exists(writer), "build the StoreWriter project first: " + writer);
        var random = new Random(1234);
        var last = 0;
        var advanced = 0;
        for (var kill = 0; kill < 60; kill++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet", [writer, _folder])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // The writer prints the generation it found once it has loaded; then it only writes.
            var started = int.Parse(process.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            Assert.True(started >= last, $"kill {kill}: the writer found generation {started} after {last}");
            Thread.Sleep(random.Next(0, 40));
            process.Kill();
            process.WaitForExit();

            using var log = new Log(toConsole: false);
            using var capture = log.Capture();
            var store = FileProgressStore.Open(_folder, log);
            var generation = store.GetInt("Generation");
            Assert.True(capture.LinesAt(LogLevel.Error).Count == 0, $"kill {kill}: {string.Join("; ", capture.Lines)}");
            Assert.True(generation >= started, $"kill {kill}: generation went back from {started} to {generation}");
            foreach (var key in new[] { "A", "B", "C" })
            {
                Assert.True(store.GetInt(key) == generation, $"kill {kill}: {key} = {store.GetInt(key)} in generation {generation}");
            }
            if (generation > last)
            {
                advanced++;
            }
            last = generation;
        }
        Assert.True(advanced >= 30, $"only {advanced} of 60 runs got a save in before the kill");
    }
}
