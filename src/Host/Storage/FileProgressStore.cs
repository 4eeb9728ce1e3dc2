using System.Globalization;
using System.Text.Json;

namespace TruckGame.Host;

/// <summary>
/// Stored progress kept in a JSON file in the player's data folder, written so that a crash or a
/// power cut at any moment leaves a whole earlier or later state.
/// </summary>
/// <remarks>
/// A save writes a temporary file in the same folder, flushes it to the device, moves the current
/// file to the backup name and renames the temporary file over it. A load takes the current file,
/// or the backup when the current one is missing (a crash between the two renames) or unreadable.
/// An unreadable file is moved aside under a new name and reported, never silently overwritten.
/// </remarks>
public sealed class FileProgressStore : MemoryProgressStore
{
    /// <summary>File name of the stored progress inside the data folder.</summary>
    public const string FileName = "progress.json";

    private readonly Log _log;

    private FileProgressStore(string folder, Log log)
    {
        Folder = folder;
        _log = log;
    }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>Full path of the current file.</summary>
    public string FilePath => Path.Combine(Folder, FileName);

    private string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    /// <summary>Opens the store in <paramref name="folder"/>, creating the folder if needed.</summary>
    public static FileProgressStore Open(string folder, Log log)
    {
        Directory.CreateDirectory(folder);
        var store = new FileProgressStore(folder, log);
        store.Load();
        return store;
    }

    private void Load()
    {
        if (File.Exists(TempPath))
        {
            // A save that never reached its rename: the current file is still the truth.
            File.Delete(TempPath);
        }
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var values, out var reason))
            {
                Fill(values);
                return;
            }
            var aside = MoveAside(FilePath);
            _log.Error($"stored progress {FilePath} could not be read ({reason}); moved it to {aside}");
        }
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, out var values, out var reason))
            {
                Fill(values);
                _log.Warning($"stored progress restored from the backup {BackupPath}");
                // Make the restored state the current file again.
                HasUnsavedChanges = true;
                return;
            }
            var aside = MoveAside(BackupPath);
            _log.Error($"stored progress backup {BackupPath} could not be read ({reason}); moved it to {aside}");
        }
    }

    private void Fill(Dictionary<string, int> values)
    {
        foreach (var (key, value) in values)
        {
            Values[key] = value;
        }
    }

    /// <inheritdoc />
    protected override void Write()
    {
        var bytes = Serialize(Values);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath))
        {
            File.Move(FilePath, BackupPath, overwrite: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
        // The folder itself is not flushed: .NET offers no portable way to open a directory for
        // fsync, and the file data is already on the device before either rename.
    }

    internal static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteNumber(key, values[key]);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    internal static bool TryRead(string path, out Dictionary<string, int> values, out string reason)
    {
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException ex)
        {
            reason = ex.Message;
            return false;
        }
        catch (UnauthorizedAccessException ex)
        {
            reason = ex.Message;
            return false;
        }
        return TryParse(bytes, values, out reason);
    }

    internal static bool TryParse(ReadOnlySpan<byte> bytes, Dictionary<string, int> values, out string reason)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                reason = "not a JSON object";
                return false;
            }
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    if (reader.Read())
                    {
                        reason = "data after the end of the object";
                        return false;
                    }
                    reason = "";
                    return true;
                }
                var key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
                {
                    reason = string.Create(CultureInfo.InvariantCulture, $"the value of \"{key}\" is not a 32-bit integer");
                    return false;
                }
                values[key] = value;
            }
            reason = "the file ends before the object does";
            return false;
        }
        catch (JsonException ex)
        {
            reason = ex.Message;
            return false;
        }
        catch (InvalidOperationException ex)
        {
            reason = ex.Message;
            return false;
        }
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.unreadable-{stamp}-{n}";
        }
        File.Move(path, target);
        return target;
    }
}
