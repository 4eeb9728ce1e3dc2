using System.Net.Sockets;

namespace TruckGame.Host.Raylib;

/// <summary>
/// Whether an X display can be reached, asked before raylib is: raylib's X11 start-up ends the
/// whole process when it cannot open the display, instead of failing.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Null when the display looks usable, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "DISPLAY is not set";
        }
        // A local display ":N" or ":N.S" listens on /tmp/.X11-unix/XN; other forms are taken on trust.
        if (!display.StartsWith(':'))
        {
            return null;
        }
        var number = display[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit))
        {
            return $"DISPLAY \"{display}\" is not a display name";
        }
        var path = "/tmp/.X11-unix/X" + number;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return null;
        }
        catch (SocketException)
        {
            return $"no X server answers on {display}";
        }
    }
}
