namespace TruckGame.Host;

/// <summary>Stored progress kept in memory only (tests, or a data folder that cannot be used).</summary>
public class MemoryProgressStore : IProgressStore
{
    /// <summary>The values.</summary>
    protected Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public bool HasUnsavedChanges { get; protected set; }

    /// <inheritdoc />
    public virtual string? Location => null;

    /// <summary>Number of times the store has been written out.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key) => Values.GetValueOrDefault(key);

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        Values[key] = value;
        HasUnsavedChanges = true;
    }

    /// <inheritdoc />
    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (Values.Count == 0)
        {
            return;
        }
        Values.Clear();
        HasUnsavedChanges = true;
    }

    /// <inheritdoc />
    public void Save()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }
        Write();
        HasUnsavedChanges = false;
        SaveCount++;
    }

    /// <summary>Writes the values to storage; nothing for a store in memory.</summary>
    protected virtual void Write()
    {
    }

    /// <inheritdoc />
    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(Values, StringComparer.Ordinal);
}
