using System.Globalization;
using System.Text;
using TruckGame.Host.Ads;

namespace TruckGame.Soak.Monkey;

/// <summary>What the monkey did and what it found.</summary>
internal sealed class MonkeyReport
{
    public int Seed { get; init; }

    public long Frames { get; set; }

    /// <summary>Frames the game was held under a full-screen ad.</summary>
    public long SuspendedFrames { get; set; }

    /// <summary>Game seconds the hosts simulated, summed over the starts.</summary>
    public double GameSeconds { get; set; }

    public TimeSpan Wall { get; set; }

    /// <summary>Starts of the game (1 + restarts after a quit or a crash).</summary>
    public int Starts { get; set; }

    public int Quits { get; set; }

    /// <summary>Starts by how they began (scene, touch controls, a good driver).</summary>
    public Dictionary<string, int> StartKinds { get; } = new(StringComparer.Ordinal);

    /// <summary>Scene loads by scene name.</summary>
    public Dictionary<string, int> ScenesEntered { get; } = new(StringComparer.Ordinal);

    public Dictionary<FullScreenAdKind, int> AdsShown { get; } = [];

    public int RewardsEarned { get; set; }

    public int Purchases { get; set; }

    /// <summary>Coins gained, by the size of the step (the cheat key's 14000, a video's 1000, a level's pay).</summary>
    public Dictionary<int, int> CoinGains { get; } = [];

    public int LevelsFinished { get; set; }

    public int LevelsFailed { get; set; }

    public int LevelsUnlocked { get; set; }

    public int Erases { get; set; }

    public int Saves { get; set; }

    /// <summary>Exceptions out of a frame (the host's own faults; the game would have crashed).</summary>
    public List<string> Exceptions { get; } = [];

    /// <summary>Error lines of the log (a component that threw is logged once per place), by text.</summary>
    public Dictionary<string, int> Errors { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Warnings { get; } = new(StringComparer.Ordinal);

    /// <summary>Stored states that broke a rule, with the rule.</summary>
    public List<string> StoreProblems { get; } = [];

    public List<string> SoftLocks { get; } = [];

    public long LongestStillFrames { get; set; }

    public string LongestStillSeen { get; set; } = "";

    public long LowestCoins { get; set; } = long.MaxValue;

    public long HighestCoins { get; set; } = long.MinValue;

    /// <summary>Managed heap after a full collection, bytes, at each reading (one per game hour and at the end).</summary>
    public List<(long Frame, string Scene, long Heap, long WorkingSet)> Memory { get; } = [];

    public Dictionary<string, int> Clicks { get; set; } = [];

    public Dictionary<string, int> Actions { get; set; } = [];

    /// <summary>The stored state at the end.</summary>
    public string FinalStore { get; set; } = "";

    /// <summary>Managed heap after a full collection, bytes, each time the menu had settled after a load (same place, comparable across hours).</summary>
    public List<(long Frame, string Scene, long Heap, long WorkingSet)> MenuMemory { get; } = [];

    /// <summary>
    /// Per game hour: the median of the menu readings (what a leak would raise: the same place
    /// every time, whatever truck the showroom shows), and the peak of the periodic readings taken
    /// in whatever scene was up.
    /// </summary>
    public List<(long Hour, long? MenuMedian, int MenuReadings, long Peak, long PeakWorkingSet)> Hours =>
        [.. Enumerable.Range(0, (int)((Frames + MonkeyOptions.FramesPerHour - 1) / MonkeyOptions.FramesPerHour)).Select(h =>
        {
            bool In((long Frame, string, long, long) m) => (m.Frame - 1) / MonkeyOptions.FramesPerHour == h;
            var menu = MenuMemory.Where(In).Select(m => m.Heap).Order().ToArray();
            var periodic = Memory.Where(In).ToArray();
            return ((long)h, menu.Length > 0 ? (long?)menu[menu.Length / 2] : null, menu.Length,
                periodic.Length > 0 ? periodic.Max(m => m.Heap) : 0, periodic.Length > 0 ? periodic.Max(m => m.WorkingSet) : 0);
        })];

    /// <summary>
    /// Per way into the menu (the scene before it, a good driver's start or not): the first and
    /// last game hour's median heap of the menu readings, where both hours have one.
    /// </summary>
    public List<(string Group, long First, int FirstReadings, long Last, int LastReadings)> MenuGroups
    {
        get
        {
            var lastHour = (Frames - 1) / MonkeyOptions.FramesPerHour;
            long? Median(IEnumerable<long> heaps)
            {
                var sorted = heaps.Order().ToArray();
                return sorted.Length > 0 ? sorted[sorted.Length / 2] : null;
            }
            return [.. MenuMemory.GroupBy(m => m.Scene, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g =>
            {
                var first = g.Where(m => (m.Frame - 1) / MonkeyOptions.FramesPerHour == 0).Select(m => m.Heap).ToArray();
                var last = g.Where(m => (m.Frame - 1) / MonkeyOptions.FramesPerHour == lastHour).Select(m => m.Heap).ToArray();
                return (g.Key, Median(first) ?? 0, first.Length, Median(last) ?? 0, last.Length);
            }).Where(g => g.Item3 > 0 && g.Item5 > 0)];
        }
    }

    /// <summary>
    /// Managed heap after a full collection with no game running, bytes: once after the warm-up
    /// that fills the content caches (frame 0), then each time a start of the game has ended.
    /// </summary>
    public List<(long Frame, string Scene, long Heap, long WorkingSet)> BetweenStarts { get; } = [];

    /// <summary>
    /// The heap with no game running at the end over the same reading when the first start had
    /// ended (in the first game hour, as a rule), less one; null for a run shorter than two game
    /// hours (not judged then). With no game up the reading holds only what outlives a start:
    /// content caches (the warm-up filled them; the first start adds the few it did not reach)
    /// and anything leaked.
    /// </summary>
    public double? MemoryGrowth =>
        Frames >= 2 * MonkeyOptions.FramesPerHour && BetweenStarts.Count >= 3
            ? (double)BetweenStarts[^1].Heap / BetweenStarts[1].Heap - 1.0
            : null;

    /// <summary>Whether every check held.</summary>
    public bool Passed => Exceptions.Count == 0 && Errors.Count == 0 && StoreProblems.Count == 0 && SoftLocks.Count == 0
        && (MemoryGrowth is not double g || g <= 0.10) && (Frames == 0 || LowestCoins >= 0);

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        void Line(string text) => s.AppendLine(text);
        Line(string.Create(c, $"monkey seed {Seed}: {Frames} frames = {Frames / 216000.0:0.00} game hours at 1/60 s ({SuspendedFrames} under full-screen ads), {GameSeconds / 3600:0.00} h simulated by the hosts"));
        Line(string.Create(c, $"  wall time {Wall.TotalSeconds:0.0} s, {Wall.TotalMilliseconds / Math.Max(1, Frames):0.000} ms a frame; an 8-hour run takes about {Wall.TotalHours / Math.Max(1, Frames) * 8 * 216000:0.00} h"));
        Line($"  starts {Starts}, quits and window closes {Quits}, saves {Saves}");
        Line($"  starts by kind: {Join(StartKinds)}");
        Line($"  scenes entered: {Join(ScenesEntered)}");
        Line($"  full-screen ads shown: {Join(AdsShown)}; rewards earned {RewardsEarned}");
        Line($"  purchases {Purchases}; coin gains by size: {Join(CoinGains)}; erases {Erases}");
        Line($"  levels finished {LevelsFinished}, failed {LevelsFailed}, unlocked {LevelsUnlocked}");
        Line(string.Create(c, $"  coins lowest {(LowestCoins == long.MaxValue ? "-" : LowestCoins.ToString(c))}, highest {(HighestCoins == long.MinValue ? "-" : HighestCoins.ToString(c))}"));
        Line($"  actions: {Join(Actions)}");
        Line($"  clicks (most first): {string.Join(", ", Clicks.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).Take(25).Select(p => $"{p.Key} {p.Value}"))}");
        foreach (var (hour, median, readings, peak, ws) in Hours)
        {
            var menu = median is long m ? string.Create(c, $"{m / 1048576.0:0.0} MB median of {readings} menu readings") : "no menu reading";
            Line(string.Create(c, $"  memory in game hour {hour + 1}: heap {menu}; peak of the periodic readings {peak / 1048576.0:0.0} MB, peak working set {ws / 1048576.0:0.0} MB"));
        }
        if (Memory.Count > 0)
        {
            var (frame, scene, heap, set) = Memory[^1];
            Line(string.Create(c, $"  memory at the end (frame {frame}, {scene}): heap {heap / 1048576.0:0.0} MB, working set {set / 1048576.0:0.0} MB"));
        }
        foreach (var (group, first, n1, last, n2) in MenuGroups)
        {
            Line(string.Create(c, $"  menu heap {group}: first game hour {first / 1048576.0:0.0} MB ({n1} readings), last {last / 1048576.0:0.0} MB ({n2}), {((double)last / first - 1) * 100:+0.0;-0.0} %"));
        }
        Line($"  heap with no game running (after the warm-up, then after each start): {string.Join(", ", BetweenStarts.Select(b => string.Create(c, $"{b.Heap / 1048576.0:0.0}")))} MB");
        Line(MemoryGrowth is double g
            ? string.Create(c, $"  heap with no game running, at the end vs after the first start (frame {BetweenStarts[1].Frame}): {g * 100:+0.0;-0.0} % (limit +10 %)")
            : "  memory not judged (a run under two game hours)");
        Line(string.Create(c, $"  longest stretch of input without change: {LongestStillFrames} frames (soft-lock at {Checks.SoftLockWatch.LockFrames}), ending {LongestStillSeen}"));
        Line($"  final store: {FinalStore}");
        Line($"  exceptions {Exceptions.Count}, error lines {Errors.Count}, store problems {StoreProblems.Count}, soft-locks {SoftLocks.Count}, warnings {Warnings.Count}");
        foreach (var e in Exceptions.Take(10))
        {
            Line("  EXCEPTION " + e);
        }
        foreach (var (e, n) in Errors.Take(10))
        {
            Line($"  ERROR x{n}: {e}");
        }
        foreach (var p in StoreProblems.Take(10))
        {
            Line("  STORE " + p);
        }
        foreach (var l in SoftLocks.Take(10))
        {
            Line("  SOFT-LOCK " + l);
        }
        foreach (var (w, n) in Warnings.Take(10))
        {
            Line($"  warning x{n}: {w}");
        }
        Line(Passed ? "  PASSED" : "  FAILED");
        return s.ToString();
    }

    private static string Join<TKey>(Dictionary<TKey, int> counts)
        where TKey : notnull =>
        counts.Count == 0 ? "none" : string.Join(", ", counts.OrderBy(p => p.Key.ToString(), StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}"));
}
