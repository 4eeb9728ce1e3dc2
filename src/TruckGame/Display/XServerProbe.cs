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
/// <remarks>
/// The accepted connection is handed back to be held until the window is open: a server such as
/// Xvfb resets when its last client leaves, and a reset under way refuses the window's own
/// connection. For the same reason a server that hangs up in the middle of the handshake (another
/// client's departure reset it) is asked again, within the limit.
/// </remarks>
internal static class XServerProbe
{
    /// <summary>How long a server has to answer the whole handshake.</summary>
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(5);

    private const int Attempts = 3;
    private static readonly TimeSpan PauseBeforeAgain = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// The connection to the display named in the environment once an X server accepted it (to be
    /// disposed when the window is open), else why there is none.
    /// </summary>
    public static (IDisposable? Connection, string? Problem) Connect(Func<string, string?> environment, TimeSpan limit)
    {
        var (display, problem) = XDisplayName.Parse(environment("DISPLAY"));
        if (display == null)
        {
            return (null, problem);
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
                var (socket, answer) = probe.Result;
                return (socket, answer);
            }
            // Whatever it still finds is not wanted.
            _ = probe.ContinueWith(static t => t.Result.Socket?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        catch (AggregateException ex) when (ex.InnerException is OperationCanceledException)
        {
            // The limit ran out inside a look-up, a connect or a read.
        }
        return (null, $"the X server on {display.Text} did not answer within {limit.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s");
    }

    /// <summary>Null when the display named in the environment answers as an X server, else why not.</summary>
    public static string? Problem(Func<string, string?> environment, TimeSpan limit)
    {
        var (connection, problem) = Connect(environment, limit);
        connection?.Dispose();
        return problem;
    }

    private static async Task<(Socket? Socket, string? Problem)> ProbeAsync(XDisplayName display, string? authority, CancellationToken cancel)
    {
        var (socket, problem, hungUp) = await OnceAsync(display, authority, cancel).ConfigureAwait(false);
        for (var attempt = 1; hungUp && attempt < Attempts; attempt++)
        {
            await Task.Delay(PauseBeforeAgain, cancel).ConfigureAwait(false);
            (socket, problem, hungUp) = await OnceAsync(display, authority, cancel).ConfigureAwait(false);
        }
        return (socket, problem);
    }

    // One try at every address of the display: the first that takes the connection gives the answer.
    private static async Task<(Socket? Socket, string? Problem, bool HungUp)> OnceAsync(XDisplayName display, string? authority, CancellationToken cancel)
    {
        var hostName = Dns.GetHostName();
        if (display.Local)
        {
            // Xlib tries the abstract socket first (Linux), then the socket file.
            var cookie = XAuthority.Find(authority, display, null, hostName);
            foreach (var path in OperatingSystem.IsLinux() ? new[] { "\0" + display.SocketPath, display.SocketPath } : [display.SocketPath])
            {
                if (await HandshakeAsync(new UnixDomainSocketEndPoint(path), AddressFamily.Unix, ProtocolType.Unspecified, display, cookie, cancel).ConfigureAwait(false) is { } answer)
                {
                    return answer;
                }
            }
            return (null, $"no X server answers on {display.Text}", false);
        }
        IPAddress[] addresses;
        try
        {
            addresses = await Dns.GetHostAddressesAsync(display.Host!, cancel).ConfigureAwait(false);
        }
        catch (SocketException)
        {
            addresses = [];
        }
        if (addresses.Length == 0)
        {
            return (null, $"the host of DISPLAY \"{display.Text}\" is not known", false);
        }
        foreach (var address in addresses)
        {
            var cookie = XAuthority.Find(authority, display, address, hostName);
            if (await HandshakeAsync(new IPEndPoint(address, display.Port), address.AddressFamily, ProtocolType.Tcp, display, cookie, cancel).ConfigureAwait(false) is { } answer)
            {
                return answer;
            }
        }
        return (null, $"no X server answers on {display.Text}", false);
    }

    // Null when nothing takes the connection at endPoint; else the open socket when an X server
    // accepted the handshake, or why not (and whether the server hung up part-way).
    private static async Task<(Socket? Socket, string? Problem, bool HungUp)?> HandshakeAsync(EndPoint endPoint, AddressFamily family, ProtocolType protocol, XDisplayName display, byte[]? cookie, CancellationToken cancel)
    {
        var socket = new Socket(family, SocketType.Stream, protocol);
        try
        {
            await socket.ConnectAsync(endPoint, cancel).ConfigureAwait(false);
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
        catch (OperationCanceledException)
        {
            socket.Dispose();
            throw;
        }
        var keep = false;
        try
        {
            await socket.SendAsync(SetupRequest(cookie), SocketFlags.None, cancel).ConfigureAwait(false);
            var header = new byte[8];
            if (!await ReadAsync(socket, header, cancel).ConfigureAwait(false))
            {
                return (null, $"the server on {display.Text} closed the connection without answering", true);
            }
            var status = header[0];
            var major = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(2));
            var extra = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6)) * 4;
            if (status == 1 && major == 11)
            {
                keep = true;
                return (socket, null, false);
            }
            if (status is 0 or 2 && (status == 2 || major == 11))
            {
                // Refused (0) or asking for more authentication (2): the reason follows.
                var reason = new byte[extra];
                var length = status == 0 ? Math.Min((int)header[1], extra) : extra;
                var text = await ReadAsync(socket, reason, cancel).ConfigureAwait(false) ? Encoding.ASCII.GetString(reason, 0, length).TrimEnd('\0', ' ', '\n') : "";
                return (null, $"the X server on {display.Text} refused the connection" + (text.Length > 0 ? $": {text}" : ""), false);
            }
            return (null, $"the server on {display.Text} does not speak X", false);
        }
        catch (SocketException ex)
        {
            return (null, $"the connection to {display.Text} failed: {ex.Message}", ex.SocketErrorCode is SocketError.ConnectionReset or SocketError.Shutdown or SocketError.ConnectionAborted);
        }
        finally
        {
            if (!keep)
            {
                socket.Dispose();
            }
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
