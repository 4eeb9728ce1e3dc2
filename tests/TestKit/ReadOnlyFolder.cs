using System.Diagnostics;

namespace TruckGame.Testing;

/// <summary>
/// Makes a folder that may be read but not written, for tests of a data folder without write
/// permission. Permissions stop an ordinary user; the superuser, as CI runs, ignores them, so there
/// the folder is made immutable instead where the file system allows it.
/// </summary>
public static class ReadOnlyFolder
{
    /// <summary>Makes <paramref name="folder"/> unwritable; false when that cannot be done here (the test should then stop).</summary>
    public static bool TryMake(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!IsWritable(folder))
        {
            return true;
        }
        if (OperatingSystem.IsLinux() && Chattr("+i", folder) && !IsWritable(folder))
        {
            return true;
        }
        Undo(folder);
        return false;
    }

    /// <summary>Makes <paramref name="folder"/> writable again (for clean-up).</summary>
    public static void Undo(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
        {
            return;
        }
        if (OperatingSystem.IsLinux())
        {
            Chattr("-i", folder);
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool IsWritable(string folder)
    {
        var probe = Path.Combine(folder, "write-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    private static bool Chattr(string change, string folder)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, folder]) { RedirectStandardError = true, UseShellExecute = false });
            if (chattr == null)
            {
                return false;
            }
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this machine.
            return false;
        }
    }
}
