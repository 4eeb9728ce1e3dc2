using System.Globalization;

namespace TruckGame.App;

/// <summary>
/// A parsed X display name, the value of DISPLAY: <c>[protocol/][host]:number[.screen]</c>.
/// </summary>
/// <remarks>
/// No host, "unix" as host, or the protocol "unix" or "local" mean the server's local socket
/// (/tmp/.X11-unix/X&lt;number&gt;); any other host means TCP port 6000 + number on it, as Xlib reads it.
/// </remarks>
internal sealed record XDisplayName(string Text, bool Local, string? Host, int Number)
{
    /// <summary>The first TCP port of X servers.</summary>
    public const int BaseTcpPort = 6000;

    /// <summary>The TCP port of a remote display.</summary>
    public int Port => BaseTcpPort + Number;

    /// <summary>The local socket's path.</summary>
    public string SocketPath => string.Create(CultureInfo.InvariantCulture, $"/tmp/.X11-unix/X{Number}");

    /// <summary>Parses <paramref name="text"/>; null with the reason when it is not a display name this game can reach.</summary>
    public static (XDisplayName? Name, string? Problem) Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return (null, "DISPLAY is not set");
        }
        var notAName = $"DISPLAY \"{text}\" is not a display name (such as :0 or host:0)";
        var rest = text;
        string? protocol = null;
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            protocol = rest[..slash];
            rest = rest[(slash + 1)..];
            if (protocol is not ("tcp" or "inet" or "inet6" or "unix" or "local"))
            {
                return (null, notAName);
            }
        }
        var colon = rest.LastIndexOf(':');
        if (colon < 0)
        {
            return (null, notAName);
        }
        var host = rest[..colon];
        var number = rest[(colon + 1)..];
        var dot = number.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0)
        {
            var screen = number[(dot + 1)..];
            number = number[..dot];
            if (!IsDigits(screen))
            {
                return (null, notAName);
            }
        }
        if (!IsDigits(number) || number.Length > 5 || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n > ushort.MaxValue - BaseTcpPort)
        {
            return (null, notAName);
        }
        if (host.EndsWith(':'))
        {
            // "host::0" is a DECnet address.
            return (null, $"DISPLAY \"{text}\" is a DECnet display, which this game cannot reach");
        }
        if (host.StartsWith('[') && host.EndsWith(']'))
        {
            host = host[1..^1];
        }
        var local = protocol is "unix" or "local" || host is "" or "unix";
        if (!local && (host.Length == 0 || host.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))))
        {
            return (null, notAName);
        }
        return (new XDisplayName(text, local, local ? null : host, n), null);
    }

    private static bool IsDigits(string s) => s.Length > 0 && s.All(char.IsAsciiDigit);
}
