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

    public long LowestCoins { get; set; } = long.MaxValue;

    public long HighestCoins { get; set; } = long.MinValue;

    /// <summary>Managed heap after a full collection, bytes, at each reading (one per game hour and at the end).</summary>
    public List<(long Frame, string Scene, long Heap, long WorkingSet)> Memory { get; } = [];

    public Dictionary<string, int> Clicks { get; set; } = [];

    public Dictionary<string, int> Actions { get; set; } = [];

    /// <summary>The stored state at the end.</summary>
    public string FinalStore { get; set; } = "";

    /// <summary>Heap at the end over the heap at the first hour's reading; null without two readings.</summary>
    public double? MemoryGrowth => Memory.Count >= 2 ? (double)Memory[^1].Heap / Memory[0].Heap - 1.0 : null;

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
        foreach (var (frame, scene, heap, ws) in Memory)
        {
            Line(string.Create(c, $"  memory at frame {frame} ({scene}): heap {heap / 1048576.0:0.0} MB, working set {ws / 1048576.0:0.0} MB"));
        }
        if (MemoryGrowth is double g)
        {
            Line(string.Create(c, $"  heap at the end vs the first reading: {g * 100:+0.0;-0.0} % (limit +10 %)"));
        }
        Line(string.Create(c, $"  longest stretch without change: {LongestStillFrames} frames (soft-lock at {Checks.SoftLockWatch.LockFrames})"));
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
