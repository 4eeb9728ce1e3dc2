using System.Diagnostics;
using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Soak.Checks;

namespace TruckGame.Soak.Kill;

/// <summary>
/// Kills the game with SIGKILL at random moments of play, over and over, and after every kill
/// checks the data folder: the store opens without an unreadable file, it holds a state that
/// existed (for the monkey child: the last journaled save or the one before it; for the real game:
/// a state the rules allow after the one before), every value is within its meaning, and the next
/// start of the real game is clean (exit 0, no error line, the folder's lock free again).
/// </summary>
internal sealed class KillRun
{
    public const string MonkeyChild = "monkey child";

    public const string RealGame = "real game";

    private readonly KillOptions _options;
    private readonly KillReport _report;
    private int _remaining;

    private KillRun(KillOptions options)
    {
        _options = options;
        _report = new KillReport { Seed = options.Seed, Lanes = options.Lanes };
        _remaining = options.Kills;
    }

    public static KillReport Run(KillOptions options) => new KillRun(options).Run();

    private KillReport Run()
    {
        if (Directory.Exists(_options.WorkFolder))
        {
            Directory.Delete(_options.WorkFolder, recursive: true);
        }
        var clock = Stopwatch.StartNew();
        var lanes = Enumerable.Range(0, _options.Lanes).Select(i => Task.Factory.StartNew(() => RunLane(i), TaskCreationOptions.LongRunning)).ToArray();
        Task.WaitAll(lanes);
        _report.Wall = clock.Elapsed;
        return _report;
    }

    private bool Claim() => Interlocked.Decrement(ref _remaining) >= 0;

    private void RunLane(int lane)
    {
        var root = Path.Combine(_options.WorkFolder, "lane" + lane.ToString(CultureInfo.InvariantCulture));
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(Path.Combine(root, "journals"));
        var random = new Random(_options.Seed * 1000 + lane);
        var lane0 = new LaneState(lane, root, folder);
        var made = 0;
        while (Claim())
        {
            // A child that ends by itself before its moment is checked all the same, then another is started.
            while (!KillOnce(lane0, random))
            {
            }
            made++;
            if (made % 25 == 0)
            {
                _options.Progress?.Invoke(string.Create(CultureInfo.InvariantCulture, $"lane {lane}: {made} kills, {_report.Failures.Count} failures so far"));
            }
        }
    }

    /// <summary>One child, started, killed (unless it ends first), checked, then a clean start; true when it was killed.</summary>
    private bool KillOnce(LaneState lane, Random random)
    {
        lane.Run++;
        lane.RunFailures = 0;
        var real = random.NextDouble() < _options.RealGameShare;
        var delay = random.Next(_options.LongestDelayMs + 1);
        // Half the monkey child's kills aim at a save: the kill follows its n-th "saving" at once, inside the write.
        var atSave = !real && random.Next(2) == 0 ? random.Next(1, 25) : 0;
        var journal = Path.Combine(lane.Root, "journals", "run" + lane.Run.ToString(CultureInfo.InvariantCulture) + ".txt");
        var moment = atSave > 0 ? $"at save {atSave}" : $"after {delay} ms";
        var what = $"lane {lane.Index} run {lane.Run} ({(real ? RealGame : MonkeyChild)}, kill {moment})";
        ChildProcess child;
        // Half the real game's runs drive a level with its autopilot (it pays and unlocks at the finish), half start to the menu.
        var level = real && random.Next(2) == 0 ? random.Next(Math.Clamp(lane.Known.GetValueOrDefault(ProgressKeys.LevelNum), 1, StoreRules.LevelCount)) + 1 : 0;
        var known = lane.Known;
        if (level > 0)
        {
            // A level run lasts a few seconds headless: let some kills come after its finish.
            delay = random.Next(_options.LongestDelayMs * 3 / 2 + 1);
        }
        if (real)
        {
            string[] args = level > 0
                ? ["--headless", "--data-dir", lane.Folder, "--level", level.ToString(CultureInfo.InvariantCulture), "--autopilot"]
                : ["--headless", "--data-dir", lane.Folder, "--frames", "10000000"];
            child = ChildProcess.Start(_options.GameDll, args);
        }
        else
        {
            child = ChildProcess.Start(_options.SoakDll,
                ["victim", "--data-dir", lane.Folder, "--journal", journal, "--seed", random.Next().ToString(CultureInfo.InvariantCulture)],
                Victim.ReadyLine);
            if (!child.WaitReady(TimeSpan.FromMinutes(1)))
            {
                child.Kill();
                Fail(lane, what, $"the monkey child never said it was ready; it printed: {Last(child.Lines)}", null);
                child.Dispose();
                return false;
            }
        }
        bool killed;
        string scene0;
        using (child)
        {
            killed = atSave > 0
                ? child.WaitForLines(Victim.SavingLine, atSave, Math.Max(10_000, _options.LongestDelayMs * 5)) || !child.HasExited
                : !child.WaitExit(delay);
            scene0 = real ? "" : MonkeyScene(child.Lines);
            if (killed)
            {
                child.Kill();
            }
            else if (child.ExitCode != 0)
            {
                Fail(lane, what, $"it ended by itself with exit code {child.ExitCode}: {Last(child.Lines)}", null);
            }
            foreach (var line in child.Lines.Where(l => l.StartsWith(Victim.ErrorPrefix, StringComparison.Ordinal) || l.StartsWith("error: ", StringComparison.Ordinal)))
            {
                Fail(lane, what, "it logged " + line, null);
            }
        }
        var (midSave, tempLeft, restored) = CheckFolder(lane, what, real ? null : journal);
        if (real)
        {
            scene0 = RealGameScene(level, known, lane.Known);
        }
        var row = killed ? (real ? RealGame : MonkeyChild, scene0) : default;
        CleanStart(lane, what);
        _report.Update(r =>
        {
            if (!killed)
            {
                r.EndedByThemselves++;
                return;
            }
            var counts = r.RowFor(row.Item1, row.Item2);
            counts.Kills++;
            counts.MidSave += midSave ? 1 : 0;
            counts.TempLeft += tempLeft ? 1 : 0;
            counts.Restored += restored ? 1 : 0;
            counts.Failures += lane.RunFailures;
        });
        return killed;
    }

    /// <summary>Checks the folder a kill left; returns whether a save was cut, a temporary file left and the backup used.</summary>
    private (bool MidSave, bool TempLeft, bool Restored) CheckFolder(LaneState lane, string what, string? journal)
    {
        var tempLeft = File.Exists(Path.Combine(lane.Folder, FileProgressStore.FileName + ".tmp"));
        var (state, errors, warnings) = OpenCopy(lane);
        foreach (var e in errors)
        {
            Fail(lane, what, "after the kill opening the store logged: " + e, state);
        }
        var restored = warnings.Any(w => w.Contains("restored from the backup", StringComparison.Ordinal));
        var midSave = false;
        var erased = false;
        if (journal != null)
        {
            var entries = File.Exists(journal)
                ? File.ReadAllLines(journal).Select(JournalStore.Parse).OfType<(string Kind, Dictionary<string, int> State)>().ToList()
                : [];
            _report.Update(r => r.JournaledSaves += Math.Max(0, entries.Count - 1));
            if (entries.Count == 0)
            {
                // Killed before the store was open: nothing may have changed.
                if (!StoreRules.Same(state, lane.Known))
                {
                    Fail(lane, what, $"killed before its store was open, yet the folder changed from {StoreRules.Describe(lane.Known)}", state);
                }
            }
            else
            {
                if (!StoreRules.Same(entries[0].State, lane.Known))
                {
                    Fail(lane, what, $"it opened {StoreRules.Describe(entries[0].State)}, but the folder held {StoreRules.Describe(lane.Known)}", state);
                }
                for (var k = 1; k < entries.Count; k++)
                {
                    var step = entries[k];
                    erased |= step.Kind == JournalStore.EraseRecord;
                    foreach (var p in StoreRules.Check(step.State).Concat(StoreRules.CheckStep(entries[k - 1].State, step.State, step.Kind == JournalStore.EraseRecord)))
                    {
                        Fail(lane, what, $"save {k}: {p}", step.State);
                    }
                }
                var last = entries[^1].State;
                var before = entries.Count >= 2 ? entries[^2].State : null;
                midSave = before != null && !StoreRules.Same(state, last) && StoreRules.Same(state, before);
                if (!StoreRules.Same(state, last) && !midSave)
                {
                    Fail(lane, what, $"the folder holds a state that was never saved; last journaled {StoreRules.Describe(last)}"
                        + (before != null ? $", before it {StoreRules.Describe(before)}" : ""), state);
                }
            }
        }
        Judge(lane, what, state, erased);
        return (midSave, tempLeft, restored);
    }

    /// <summary>Runs the real game on the folder as a player's next start; it must start, run and end cleanly.</summary>
    private void CleanStart(LaneState lane, string what)
    {
        using var game = ChildProcess.Start(_options.GameDll,
            ["--headless", "--data-dir", lane.Folder, "--frames", _options.CleanStartFrames.ToString(CultureInfo.InvariantCulture)]);
        if (!game.WaitExit(120_000))
        {
            game.Kill();
            Fail(lane, what, $"the next start did not end within two minutes: {Last(game.Lines)}", null);
            return;
        }
        var lines = game.Lines;
        if (game.ExitCode != 0)
        {
            Fail(lane, what, $"the next start exited with code {game.ExitCode}: {Last(lines)}", null);
        }
        foreach (var line in lines.Where(l => l.StartsWith("error: ", StringComparison.Ordinal)))
        {
            Fail(lane, what, "the next start logged " + line, null);
        }
        var (state, errors, _) = OpenCopy(lane);
        foreach (var e in errors)
        {
            Fail(lane, what, "after the next start opening the store logged: " + e, state);
        }
        Judge(lane, what + ", next start", state, erased: false);
        _report.Update(r => r.CleanStarts++);
    }

    /// <summary>The rules for a state found in the folder, on its own and after the state known before.</summary>
    private void Judge(LaneState lane, string what, IReadOnlyDictionary<string, int> state, bool erased)
    {
        foreach (var p in StoreRules.Check(state).Concat(StoreRules.CheckStep(lane.Known, state, erased, oneSave: false)))
        {
            Fail(lane, what, p, state);
        }
        _report.Update(r => r.StatesSeen.Add(StoreRules.Describe(state)));
        lane.Known = state;
    }

    /// <summary>
    /// Opens a copy of the folder's store files exactly as the game opens its store, leaving the
    /// folder itself as the kill left it for the next start to find.
    /// </summary>
    private static (IReadOnlyDictionary<string, int> State, IReadOnlyList<string> Errors, IReadOnlyList<string> Warnings) OpenCopy(LaneState lane)
    {
        var scratch = Path.Combine(lane.Root, "scratch");
        if (Directory.Exists(scratch))
        {
            Directory.Delete(scratch, recursive: true);
        }
        Directory.CreateDirectory(scratch);
        foreach (var suffix in (string[])["", ".bak", ".tmp"])
        {
            var name = FileProgressStore.FileName + suffix;
            var path = Path.Combine(lane.Folder, name);
            if (File.Exists(path))
            {
                File.Copy(path, Path.Combine(scratch, name));
            }
        }
        using var log = new Log(toConsole: false);
        using var capture = log.Capture();
        var store = FileProgressStore.Open(scratch, log);
        return (store.Snapshot(), capture.LinesAt(LogLevel.Error), capture.LinesAt(LogLevel.Warning));
    }

    private void Fail(LaneState lane, string what, string problem, IReadOnlyDictionary<string, int>? state)
    {
        lane.RunFailures++;
        _report.Update(r => r.Failures.Add($"{what}: {problem}" + (state != null ? $" [folder: {StoreRules.Describe(state)}]" : "")));
    }

    /// <summary>The monkey child's scene at the kill: the last one it said it loaded.</summary>
    private static string MonkeyScene(IReadOnlyList<string> lines) =>
        lines.LastOrDefault(l => l.StartsWith(Victim.ScenePrefix, StringComparison.Ordinal)) is string s ? s[Victim.ScenePrefix.Length..] : "(first frame)";

    /// <summary>
    /// Where the real game was at the kill: a start to the menu, or a level run, told apart by
    /// whether the kill came after the finish point had stored the completion.
    /// </summary>
    private static string RealGameScene(int level, IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after) =>
        level == 0 ? "start to the menu"
        : after.GetValueOrDefault(ProgressKeys.TotalPassed) > before.GetValueOrDefault(ProgressKeys.TotalPassed) ? "level, after its finish"
        : "level, before its finish";

    private static string Last(IReadOnlyList<string> lines) => string.Join(" | ", lines.TakeLast(4));

    /// <summary>A lane's data folder and the state last found in it.</summary>
    private sealed class LaneState(int index, string root, string folder)
    {
        public int Index { get; } = index;

        public string Root { get; } = root;

        public string Folder { get; } = folder;

        public int Run { get; set; }

        /// <summary>Failures found for the current run.</summary>
        public int RunFailures { get; set; }

        public IReadOnlyDictionary<string, int> Known { get; set; } = new Dictionary<string, int>(StringComparer.Ordinal);
    }
}
