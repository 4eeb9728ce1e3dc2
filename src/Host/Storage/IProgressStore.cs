namespace TruckGame.Host;

/// <summary>
/// The player's stored progress: named 32-bit signed integers that outlive the game.
/// </summary>
/// <remarks>
/// Main thread only. Reading an absent key yields 0. Changes are written to storage by the host at
/// the end of a frame in which something changed, and on quit.
/// </remarks>
public interface IProgressStore
{
    /// <summary>The stored value, or 0 when the key is absent.</summary>
    int GetInt(string key);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, creating the key if needed.</summary>
    void SetInt(string key, int value);

    /// <summary>Whether the key is present.</summary>
    bool HasKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>True while there are changes not yet written.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Writes the changes, if any, to storage.</summary>
    void Save();

    /// <summary>Where the values are kept (a file path), or null for a store in memory.</summary>
    string? Location { get; }

    /// <summary>A copy of every key and value.</summary>
    IReadOnlyDictionary<string, int> Snapshot();
}
