using System.Globalization;

namespace TruckGame.Host;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on <see cref="FileName"/>, held while the
/// game runs, with the holder's process number in <see cref="OwnerFileName"/> beside it.
/// </summary>
/// <remarks>
/// The operating system drops the lock when the process ends, however it ends, so a crash or a
/// kill never leaves the folder locked. The process number is a separate file because a file held
/// exclusively cannot be read by the copy that is turned away. The lock file is left in place:
/// deleting it on the way out would let a third copy lock a new file while a second still waits
/// on the old one.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file held locked.</summary>
    public const string FileName = "truckgame.lock";

    /// <summary>The file naming the holder's process.</summary>
    public const string OwnerFileName = "truckgame.lock.owner";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream)
    {
        _stream = stream;
    }

    /// <summary>Takes the lock on <paramref name="folder"/>, which must exist.</summary>
    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    /// <exception cref="IOException">The lock file could not be made (a read-only disk, among others).</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            throw new DataFolderInUseException(folder, ReadOwner(folder), ex);
        }
        var taken = new DataFolderLock(stream);
        try
        {
            // Best effort: the lock holds without it, only the message of a turned-away copy is poorer.
            var owner = Path.Combine(folder, OwnerFileName);
            File.Delete(owner);
            File.WriteAllText(owner, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The folder may allow the lock file (it was there) but not a new file.
        }
        return taken;
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _stream.Dispose();

    // A sharing violation on Windows; the lock already taken (EWOULDBLOCK) on Linux and macOS.
    private static bool IsHeldElsewhere(IOException ex) =>
        ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    // The holder's process number, or null when its note is missing or is not one.
    private static int? ReadOwner(string folder)
    {
        var path = Path.Combine(folder, OwnerFileName);
        try
        {
            var info = new FileInfo(path);
            // Only a small regular file: a planted pipe or device must not hang the message.
            if (!info.Exists || info.LinkTarget != null || info.Length is 0 or > 32)
            {
                return null;
            }
            return int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>Another process holds the data folder's lock.</summary>
public sealed class DataFolderInUseException : IOException
{
    /// <summary>Creates the exception for <paramref name="folder"/>, held by <paramref name="holder"/> when known.</summary>
    public DataFolderInUseException(string folder, int? holder, Exception inner)
        : base(holder is int pid
            ? string.Create(CultureInfo.InvariantCulture, $"the data folder {folder} is in use by another copy of the game (process {pid})")
            : $"the data folder {folder} is in use by another copy of the game", inner)
    {
        Holder = holder;
    }

    /// <summary>The holding process, when its note could be read.</summary>
    public int? Holder { get; }
}
