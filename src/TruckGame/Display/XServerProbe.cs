using System.Buffers.Binary;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TruckGame.App;

/// <summary>
/// Asks the X server named by DISPLAY whether it would open a window, before raylib is touched:
/// raylib's X11 start-up takes the whole process down (or waits for ever) when the display cannot
/// be opened, instead of failing. The probe connects and makes the X connection handshake, with
/// the same authority cookie Xlib would send, within a time limit.
/// </summary>
internal static class XServerProbe
{
    /// <summary>How long a server has to answer the whole handshake.</summary>
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(5);

    /// <summary>Null when the display named in the environment answers as an X server, else why not.</summary>
    public static string? Problem(Func<string, string?> environment, TimeSpan limit)
    {
        var (display, problem) = XDisplayName.Parse(environment("DISPLAY"));
        if (display == null)
        {
            return problem;
        }
        var authority = XAuthority.FilePath(environment);
        // The work runs on its own task so that nothing in it (a name look-up included) can
        // outlast the limit.
        using var cancel = new CancellationTokenSource(limit);
        var probe = Task.Run(() => ProbeAsync(display, authority, cancel.Token));
        try
        {
            if (probe.Wait(limit + TimeSpan.FromSeconds(1)))
            {
                return probe.Result;
            }
        }
        catch (AggregateException ex) when (ex.InnerException is OperationCanceledException)
        {
            // The limit ran out inside a look-up, a connect or a read.
        }
        catch (AggregateException ex) when (ex.InnerException is SocketException or IOException)
        {
            return $"no X server answers on {display.Text}: {ex.InnerException.Message}";
        }
        return $"the X server on {display.Text} did not answer within {limit.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s";
    }

    private static async Task<string?> ProbeAsync(XDisplayName display, string? authority, CancellationToken cancel)
    {
        if (display.Local)
        {
            // Xlib tries the abstract socket first (Linux), then the socket file.
            string? last = null;
            foreach (var path in OperatingSystem.IsLinux() ? new[] { "\0" + display.SocketPath, display.SocketPath } : [display.SocketPath])
            {
                var cookie = XAuthority.Find(authority, display, null, Dns.GetHostName());
                last = await HandshakeAsync(new UnixDomainSocketEndPoint(path), AddressFamily.Unix, ProtocolType.Unspecified, display, cookie, cancel).ConfigureAwait(false);
                if (last == null)
                {
                    return null;
                }
            }
            return last;
        }
        IPAddress[] addresses;
        try
        {
            addresses = await Dns.GetHostAddressesAsync(display.Host!, cancel).ConfigureAwait(false);
        }
        catch (SocketException)
        {
            return $"the host of DISPLAY \"{display.Text}\" is not known";
        }
        if (addresses.Length == 0)
        {
            return $"the host of DISPLAY \"{display.Text}\" is not known";
        }
        string? problem = null;
        foreach (var address in addresses)
        {
            var cookie = XAuthority.Find(authority, display, address, Dns.GetHostName());
            problem = await HandshakeAsync(new IPEndPoint(address, display.Port), address.AddressFamily, ProtocolType.Tcp, display, cookie, cancel).ConfigureAwait(false);
            if (problem == null)
            {
                return null;
            }
        }
        return problem;
    }

    /// <summary>Connects to <paramref name="endPoint"/> and makes the handshake; null when the server accepts.</summary>
    internal static async Task<string?> HandshakeAsync(EndPoint endPoint, AddressFamily family, ProtocolType protocol, XDisplayName display, byte[]? cookie, CancellationToken cancel)
    {
        using var socket = new Socket(family, SocketType.Stream, protocol);
        try
        {
            await socket.ConnectAsync(endPoint, cancel).ConfigureAwait(false);
        }
        catch (SocketException)
        {
            return $"no X server answers on {display.Text}";
        }
        try
        {
            await socket.SendAsync(SetupRequest(cookie), SocketFlags.None, cancel).ConfigureAwait(false);
            var header = new byte[8];
            if (!await ReadAsync(socket, header, cancel).ConfigureAwait(false))
            {
                return $"the server on {display.Text} closed the connection without answering";
            }
            var status = header[0];
            var major = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(2));
            var extra = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6)) * 4;
            if (status == 1 && major == 11)
            {
                return null;
            }
            if (status is 0 or 2 && (status == 2 || major == 11))
            {
                // Refused (0) or asking for more authentication (2): the reason follows.
                var reason = new byte[extra];
                var length = status == 0 ? Math.Min((int)header[1], extra) : extra;
                var text = await ReadAsync(socket, reason, cancel).ConfigureAwait(false) ? Encoding.ASCII.GetString(reason, 0, length).TrimEnd('\0', ' ', '\n') : "";
                return $"the X server on {display.Text} refused the connection" + (text.Length > 0 ? $": {text}" : "");
            }
            return $"the server on {display.Text} does not speak X";
        }
        catch (SocketException ex)
        {
            return $"the connection to {display.Text} failed: {ex.Message}";
        }
    }

    // The connection set-up request, least significant byte first.
    private static byte[] SetupRequest(byte[]? cookie)
    {
        var name = cookie == null ? [] : Encoding.ASCII.GetBytes(XAuthority.CookieName);
        var data = cookie ?? [];
        var request = new byte[12 + Pad(name.Length) + Pad(data.Length)];
        request[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), 0);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        name.CopyTo(request, 12);
        data.CopyTo(request, 12 + Pad(name.Length));
        return request;
    }

    private static int Pad(int length) => (length + 3) & ~3;

    private static async Task<bool> ReadAsync(Socket socket, byte[] buffer, CancellationToken cancel)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = await socket.ReceiveAsync(buffer.AsMemory(read), SocketFlags.None, cancel).ConfigureAwait(false);
            if (n == 0)
            {
                return false;
            }
            read += n;
        }
        return true;
    }
}
