using System.Diagnostics;

namespace TruckGame.Host;

/// <summary>
/// Opens a web address with the desktop's own opener (xdg-open on Linux, open on macOS, explorer on
/// Windows), started directly with the address as its one argument: no shell sees it.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    /// <inheritdoc />
    public bool Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
        return process != null;
    }

    /// <summary>The desktop's opener program.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
