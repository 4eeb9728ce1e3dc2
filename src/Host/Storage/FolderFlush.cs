using System.Runtime.InteropServices;

namespace TruckGame.Host;

/// <summary>
/// Flushes a folder's entries to the device, so that a rename in it survives a power cut.
/// </summary>
/// <remarks>
/// .NET cannot open a folder for flushing, so on Linux and macOS this opens it read-only through
/// the C library and calls fsync. On Windows nothing is done: NTFS journals the rename itself and a
/// folder handle would need backup semantics; the file's data is flushed before the rename on
/// every platform.
/// </remarks>
internal static class FolderFlush
{
    private const int ReadOnly = 0;
    private const int IOError = 5;

    /// <summary>Flushes <paramref name="folder"/>; false when it was not (Windows, or a folder that cannot be opened or flushed).</summary>
    /// <exception cref="IOException">The device reported an error while flushing.</exception>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return false;
        }
        int fd;
        try
        {
            fd = Open(folder, ReadOnly);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library by that name (an unusual system): the file data is flushed already.
            return false;
        }
        if (fd < 0)
        {
            // A folder that may be written but not read cannot be flushed; the rename stands.
            return false;
        }
        try
        {
            // Some file systems cannot flush a folder (EINVAL); only a device error means the
            // save may not have reached the disk.
            if (Fsync(fd) == 0)
            {
                return true;
            }
            if (Marshal.GetLastPInvokeError() == IOError)
            {
                throw new IOException($"the device reported an error while flushing the folder {folder}", IOError);
            }
            return false;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
