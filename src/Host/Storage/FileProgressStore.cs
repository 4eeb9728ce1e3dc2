using System.Globalization;
using System.Text.Json;

namespace TruckGame.Host;

/// <summary>
/// Stored progress kept in a JSON file in the player's data folder, written so that a crash or a
/// power cut at any moment leaves a whole earlier or later state.
/// </summary>
/// <remarks>
/// A save writes a temporary file in the same folder, flushes it to the device, moves the current
/// file to the backup name, renames the temporary file over it and flushes the folder. A load takes
/// the current file, or the backup when the current one is missing (a crash between the two
/// renames) or unreadable. Only regular files up to <see cref="MaximumFileBytes"/> are read; an
/// unreadable one (bad text, a folder, a link, a pipe or device) is moved aside under a new name
/// and reported, never silently overwritten. When it cannot be moved yet (a read-only folder), the
/// store starts from the backup or empty and no save happens until the move succeeds.
/// Opening never throws for what it finds in the folder; saving throws the file system's errors.
/// </remarks>
public sealed class FileProgressStore : MemoryProgressStore
{
    /// <summary>File name of the stored progress inside the data folder.</summary>
    public const string FileName = "progress.json";

    /// <summary>Largest file read as stored progress, bytes: every key of the game fits in a few kilobytes.</summary>
    public const int MaximumFileBytes = 1 << 20;

    // The C library's EISDIR (Linux and macOS), which a rename over a folder reports too.
    private const int FolderInTheWay = 21;

    private readonly Log _log;
    private readonly List<string> _toMoveAside = [];

    private FileProgressStore(string folder, Log log)
    {
        Folder = folder;
        _log = log;
    }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>Full path of the current file.</summary>
    public string FilePath => Path.Combine(Folder, FileName);

    /// <inheritdoc />
    public override string? Location => FilePath;

    private string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    /// <summary>Opens the store in <paramref name="folder"/>, creating the folder if needed.</summary>
    /// <exception cref="IOException">The folder could not be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder could not be created.</exception>
    public static FileProgressStore Open(string folder, Log log)
    {
        Directory.CreateDirectory(folder);
        var store = new FileProgressStore(folder, log);
        store.Load();
        return store;
    }

    private void Load()
    {
        RemoveLeftoverTemp();
        if (TryLoad(FilePath, "stored progress"))
        {
            return;
        }
        if (TryLoad(BackupPath, "stored progress backup"))
        {
            _log.Warning($"stored progress restored from the backup {BackupPath}");
            // Make the restored state the current file again.
            HasUnsavedChanges = true;
        }
    }

    private void RemoveLeftoverTemp()
    {
        if (!Exists(TempPath))
        {
            return;
        }
        if (IsFolder(TempPath))
        {
            // Saving needs the name; a folder there is set aside like an unreadable file.
            SetAside(TempPath, "stored progress temporary file", "it is a folder, not a file");
            return;
        }
        try
        {
            // A save that never reached its rename: the current file is still the truth. Deleting
            // removes a link or a pipe itself, never what it leads to.
            File.Delete(TempPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save replaces it.
            _log.Warning($"a leftover {TempPath} could not be removed: {ex.Message}");
        }
    }

    // True when the file at path was read; false when there is none or it was unreadable (then
    // set aside, or queued to be set aside before the next save).
    private bool TryLoad(string path, string what)
    {
        if (!Exists(path))
        {
            return false;
        }
        if (TryRead(path, out var values, out var reason))
        {
            Fill(values);
            return true;
        }
        SetAside(path, what, reason);
        return false;
    }

    private void SetAside(string path, string what, string reason)
    {
        try
        {
            var aside = MoveAside(path);
            _log.Error($"{what} {path} could not be read ({reason}); moved it to {aside}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _toMoveAside.Add(path);
            _log.Error($"{what} {path} could not be read ({reason}) nor moved aside ({ex.Message}); it is left as it is and nothing is saved until it can be moved");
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
        // An unreadable file is never overwritten: it goes aside first, or nothing is written.
        while (_toMoveAside.Count > 0)
        {
            var path = _toMoveAside[0];
            if (Exists(path))
            {
                var aside = MoveAside(path);
                _log.Error($"the unreadable {path} is moved to {aside} at last");
            }
            _toMoveAside.RemoveAt(0);
        }
        var bytes = Serialize(Values);
        // Made afresh and exclusively, so a link planted under the temporary name is never followed.
        if (IsFolder(TempPath))
        {
            throw new IOException($"{TempPath} is a folder", FolderInTheWay);
        }
        File.Delete(TempPath);
        using (var stream = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath))
        {
            File.Move(FilePath, BackupPath, overwrite: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
        FolderFlush.Flush(Folder);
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
        if (NotAFile(path) is string what)
        {
            reason = what;
            return false;
        }
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Never more than the limit, whatever the file claims to hold.
            var buffer = new byte[MaximumFileBytes + 1];
            var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (length > MaximumFileBytes)
            {
                reason = "it is larger than any stored progress";
                return false;
            }
            bytes = buffer[..length];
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

    // Why path is not a regular file of a size worth reading, or null. Checked without opening it:
    // opening a pipe waits for a writer, and a link may lead to a device that never ends.
    private static string? NotAFile(string path)
    {
        var info = new FileInfo(path);
        var attributes = info.Attributes;
        if ((attributes & FileAttributes.Directory) != 0)
        {
            return "it is a folder, not a file";
        }
        if (info.LinkTarget != null)
        {
            return "it is a link, not a file";
        }
        if (info.Length == 0)
        {
            // A pipe, socket or device reports no length either.
            return "it is empty or not a regular file";
        }
        return info.Length > MaximumFileBytes ? "it is larger than any stored progress" : null;
    }

    internal static bool TryParse(ReadOnlySpan<byte> bytes, Dictionary<string, int> values, out string reason)
    {
        // Editors on some systems start UTF-8 text with a byte-order mark; the text is the same.
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }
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

    // A folder itself, not a link to one.
    private static bool IsFolder(string path) => Directory.Exists(path) && new FileInfo(path).LinkTarget == null;

    // Whether anything at all is at path, a dangling link included.
    private static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var n = 2; Exists(target); n++)
        {
            target = string.Create(CultureInfo.InvariantCulture, $"{path}.unreadable-{stamp}-{n}");
        }
        // A rename moves a link or a pipe itself, never what it leads to.
        if (IsFolder(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        return target;
    }
}
