using System.Globalization;
using System.Text;
using TruckGame.Host;

namespace TruckGame.Soak.Kill;

/// <summary>
/// The store of the kill check's child: every save is first written to a journal (a line with the
/// whole state), then handed to the game's own store. So whatever moment the child is killed at,
/// the state on disk must be the journal's last line or the one before it.
/// </summary>
/// <remarks>
/// The journal is written before the save and pushed to the operating system at once; a kill -9
/// does not lose what the operating system already has.
/// </remarks>
internal sealed class JournalStore : IProgressStore, IDisposable
{
    private readonly IProgressStore _inner;
    private readonly StreamWriter _journal;
    private bool _erased;

    private readonly Action? _beforeSave;

    /// <summary>Journals <paramref name="inner"/>'s saves to <paramref name="journalPath"/>; <paramref name="beforeSave"/> runs after the journal line, just before the save.</summary>
    public JournalStore(IProgressStore inner, string journalPath, Action? beforeSave = null)
    {
        _inner = inner;
        _beforeSave = beforeSave;
        _journal = new StreamWriter(new FileStream(journalPath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        _journal.WriteLine(Line(OpenRecord, _inner.Snapshot()));
    }

    /// <summary>The first line of a start: the state it opened.</summary>
    public const string OpenRecord = "open";

    /// <summary>A save about to be made.</summary>
    public const string SaveRecord = "save";

    /// <summary>A save about to be made after the player erased all progress.</summary>
    public const string EraseRecord = "erase";

    public string? Location => _inner.Location;

    public bool HasUnsavedChanges => _inner.HasUnsavedChanges;

    public int GetInt(string key) => _inner.GetInt(key);

    public int GetInt(string key, int defaultValue) => _inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteAll()
    {
        _erased = true;
        _inner.DeleteAll();
    }

    public IReadOnlyDictionary<string, int> Snapshot() => _inner.Snapshot();

    public void Save()
    {
        if (!_inner.HasUnsavedChanges)
        {
            return;
        }
        _journal.WriteLine(Line(_erased ? EraseRecord : SaveRecord, _inner.Snapshot()));
        _erased = false;
        _beforeSave?.Invoke();
        _inner.Save();
    }

    public void Dispose() => _journal.Dispose();

    /// <summary>A journal line: the record's kind, then key=value pairs in key order.</summary>
    public static string Line(string kind, IReadOnlyDictionary<string, int> state) =>
        kind + string.Concat(state.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => string.Create(CultureInfo.InvariantCulture, $" {p.Key}={p.Value}"))) + " " + LineEnd;

    // Ends every line, so a line the kill cut short is never read as a state.
    private const string LineEnd = ";";

    /// <summary>Reads a journal line back; null for a line that is not one (cut short by the kill).</summary>
    public static (string Kind, Dictionary<string, int> State)? Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || parts[0] is not (OpenRecord or SaveRecord or EraseRecord) || parts[^1] != LineEnd)
        {
            return null;
        }
        var state = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var pair in parts[1..^1])
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !int.TryParse(pair.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                return null;
            }
            state[pair[..eq]] = value;
        }
        return (parts[0], state);
    }
}
