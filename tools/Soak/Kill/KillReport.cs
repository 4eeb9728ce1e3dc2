using System.Globalization;
using System.Text;

namespace TruckGame.Soak.Kill;

/// <summary>The kill check's table: kills by child and scene, what the folder held after them, and the failures.</summary>
internal sealed class KillReport
{
    private readonly object _gate = new();

    public int Seed { get; init; }

    public int Lanes { get; init; }

    public TimeSpan Wall { get; set; }

    /// <summary>Kills by (child, scene at the kill).</summary>
    public Dictionary<(string Child, string Scene), Row> Rows { get; } = [];

    /// <summary>Every distinct stored state found after a kill.</summary>
    public HashSet<string> StatesSeen { get; } = new(StringComparer.Ordinal);

    public int EndedByThemselves { get; set; }

    public int CleanStarts { get; set; }

    public int JournaledSaves { get; set; }

    public List<string> Failures { get; } = [];

    public int Kills => Rows.Values.Sum(r => r.Kills);

    public bool Passed => Failures.Count == 0;

    /// <summary>Runs <paramref name="change"/> under the report's lock (lanes report from their own threads).</summary>
    public void Update(Action<KillReport> change)
    {
        lock (_gate)
        {
            change(this);
        }
    }

    public Row RowFor(string child, string scene)
    {
        if (!Rows.TryGetValue((child, scene), out var row))
        {
            Rows[(child, scene)] = row = new Row();
        }
        return row;
    }

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(string.Create(c, $"kill -9 check, seed {Seed}, {Lanes} lanes: {Kills + EndedByThemselves} runs, {Kills} kills, in {Wall.TotalMinutes:0.0} min"));
        s.AppendLine("  child          scene at the kill        kills  mid-save  temp left  restored from backup  failures");
        foreach (var ((child, scene), r) in Rows.OrderBy(p => p.Key.Child, StringComparer.Ordinal).ThenBy(p => p.Key.Scene, StringComparer.Ordinal))
        {
            s.AppendLine(string.Create(c, $"  {child,-14} {scene,-24} {r.Kills,5}  {r.MidSave,8}  {r.TempLeft,9}  {r.Restored,20}  {r.Failures,8}"));
        }
        s.AppendLine(string.Create(c, $"  total          {"",-24} {Kills,5}  {Rows.Values.Sum(r => r.MidSave),8}  {Rows.Values.Sum(r => r.TempLeft),9}  {Rows.Values.Sum(r => r.Restored),20}  {Rows.Values.Sum(r => r.Failures),8}"));
        s.AppendLine(string.Create(c, $"  distinct stored states found after a kill: {StatesSeen.Count}; saves journaled by the monkey child: {JournaledSaves}"));
        s.AppendLine(string.Create(c, $"  children that ended by themselves before their kill: {EndedByThemselves}; clean starts of the real game after a kill: {CleanStarts}"));
        s.AppendLine(string.Create(c, $"  failures: {Failures.Count}"));
        foreach (var f in Failures.Take(20))
        {
            s.AppendLine("  FAIL " + f);
        }
        s.AppendLine(Passed ? "  PASSED" : "  FAILED");
        return s.ToString();
    }

    /// <summary>One row of the table.</summary>
    internal sealed class Row
    {
        public int Kills { get; set; }

        /// <summary>Kills that caught a save between its journal line and its end (the folder holds the state before it).</summary>
        public int MidSave { get; set; }

        /// <summary>Kills after which a temporary file was left (a save cut before its rename).</summary>
        public int TempLeft { get; set; }

        /// <summary>Kills after which the store came back from its backup (cut between the two renames).</summary>
        public int Restored { get; set; }

        public int Failures { get; set; }
    }
}
