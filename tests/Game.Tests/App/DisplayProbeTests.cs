/*
 * Checks the parsing of DISPLAY names and the probe that asks an X server for a connection before
 * a window is opened. Parser tests compare names with expected parts or refusal reasons. Probe
 * tests start a FakeXServer, point a made-up environment at its display number and read the
 * problem text, where null means the server is usable. The fake server accepts in the background,
 * and the test's reply function decides from the received cookie whether it accepts, refuses,
 * hangs up or stays silent. They return early on systems other than Linux, because the local
 * sockets used are abstract ones.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using TruckGame.App;

namespace TruckGame.Tests.App;

/// <summary>
/// The display probe talks X to whatever DISPLAY names, in every form, and turns away what would
/// take raylib down: no server, a refusal, silence, a server of another protocol.
/// </summary>
public sealed class DisplayProbeTests
{
    /// <summary>
    /// An upper limit for servers expected to answer or fail at once; its length keeps a slow
    /// machine from turning such a case into a timeout.
    /// </summary>
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A name without a host, or with unix as its host, is local. The screen number after the dot
    /// is dropped, so :12.1 gives display 12. The last colon separates the host, so ::1:7 is host
    /// ::1 with display 7.
    /// </summary>
    [Theory]
    [InlineData(":0", true, null, 0)]
    [InlineData(":12.1", true, null, 12)]
    [InlineData("unix:3", true, null, 3)]
    [InlineData("unix/:4", true, null, 4)]
    [InlineData("localhost:5", false, "localhost", 5)]
    [InlineData("127.0.0.1:2.0", false, "127.0.0.1", 2)]
    [InlineData("::1:7", false, "::1", 7)]
    [InlineData("tcp/example.org:1", false, "example.org", 1)]
    public void DisplayNames_AreReadAsXlibReadsThem(string text, bool local, string? host, int number)
    {
        // Parse gives either a name or a problem, with the other one null.
        var (name, problem) = XDisplayName.Parse(text);
        Assert.Null(problem);
        Assert.Equal(new XDisplayName(text, local, host, number), name);
    }

    [Theory]
    [InlineData(null, "not set")]
    [InlineData("", "not set")]
    [InlineData("garbage", "not a display name")]
    [InlineData(":", "not a display name")]
    [InlineData(":x", "not a display name")]
    [InlineData(":0.", "not a display name")]
    [InlineData(":99999", "not a display name")]
    [InlineData("a b:0", "not a display name")]
    [InlineData("ftp/host:0", "not a display name")]
    [InlineData("/tmp/launch-x/org.x:0", "not a display name")]
    [InlineData("host::0", "DECnet")]
    public void BadDisplayNames_AreRefused_WithTheReason(string? text, string reason)
    {
        var (name, problem) = XDisplayName.Parse(text);
        Assert.Null(name);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds what the server does, the display name with {0} for its number, and the
    /// expected problem, or null when the server must be accepted.
    /// </summary>
    public static TheoryData<string, string, string?> Servers => new()
    {
        { "answers", ":{0}", null },
        { "answers", "unix:{0}", null },
        { "answers", ":{0}.0", null },
        { "answers", "127.0.0.1:{0}", null },
        { "answers", "localhost:{0}", null },
        { "refuses", ":{0}", "refused the connection: No protocol specified" },
        { "closes", ":{0}", "closed the connection without answering" },
        { "speaks HTTP", ":{0}", "does not speak X" },
        { "speaks HTTP", "127.0.0.1:{0}", "does not speak X" },
        { "is not there", ":{0}", "no X server answers" },
        { "is not there", "127.0.0.1:{0}", "no X server answers" },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public void Probe_AcceptsOnlyAServerThatAnswersTheHandshake(string server, string form, string? problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // Forms starting with a colon or with unix reach a local socket; the others name a host
        // and need a TCP listener.
        var tcp = !form.StartsWith(':') && !form.StartsWith("unix", StringComparison.Ordinal);
        using var fake = FakeXServer.Start(tcp, server switch
        {
            "answers" => _ => FakeXServer.Accepted,
            "refuses" => _ => FakeXServer.Refused("No protocol specified"),
            "closes" => _ => [],
            "speaks HTTP" => _ => "HTTP/1.1 400 Bad Request\r\n\r\n"u8.ToArray(),
            _ => static _ => null,
        });
        // Starting the server and closing it again gives a number at which nothing listens any
        // more.
        if (server == "is not there")
        {
            fake.Dispose();
        }
        var display = string.Format(System.Globalization.CultureInfo.InvariantCulture, form, fake.Number);
        var found = XServerProbe.Problem(Environment(display), Patient);
        if (problem == null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Probe_GivesUpOnAServerThatNeverAnswers()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // The server takes the request and says nothing, ever: the limit ends the wait.
        using var fake = FakeXServer.Start(tcp: false, _ => null);
        // The short limit keeps the test quick, and 300 milliseconds must appear in the message as
        // 0.3 s.
        var found = XServerProbe.Problem(Environment($":{fake.Number}"), TimeSpan.FromMilliseconds(300));
        Assert.Contains("did not answer within 0.3 s", found, StringComparison.Ordinal);
    }

    [Fact]
    public void Probe_SendsTheCookieXlibWouldChoose()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // Both cookies are 16 bytes long, so only their contents tell them apart.
        var right = "0123456789abcdef"u8.ToArray();
        var wrong = "fedcba9876543210"u8.ToArray();
        using var fake = FakeXServer.Start(tcp: false, cookie => cookie.AsSpan().SequenceEqual(right) ? FakeXServer.Accepted : FakeXServer.Refused("Invalid MIT-MAGIC-COOKIE-1 key"));
        var file = Path.Combine(Path.GetTempPath(), "truckgame-xauth-" + Guid.NewGuid().ToString("N"));
        // The entry has to carry this machine's name, as the probe tells its own entries from
        // those of other machines by it.
        var host = Dns.GetHostName();
        try
        {
            // Another display's cookie first, then an entry of another machine, then ours.
            File.WriteAllBytes(file, [.. Entry(256, host, $"{fake.Number + 1}", wrong), .. Entry(256, "elsewhere", $"{fake.Number}", wrong), .. Entry(256, host, $"{fake.Number}", right)]);
            // Acceptance proves the choice: the server refuses anything but the right cookie, and
            // the two entries ahead of it hold the wrong one.
            Assert.Null(XServerProbe.Problem(Environment($":{fake.Number}", file), Patient));

            // With a wrong cookie in the matching entry, the refusal and its reason must come
            // through to the caller.
            File.WriteAllBytes(file, Entry(256, host, $"{fake.Number}", wrong));
            Assert.Contains("Invalid MIT-MAGIC-COOKIE-1 key", XServerProbe.Problem(Environment($":{fake.Number}", file), Patient), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Stands in for the process environment, so the machine's own DISPLAY and authority file have
    /// no influence. Variables other than these two read as unset.
    /// </summary>
    private static Func<string, string?> Environment(string display, string? authority = null) => name => name switch
    {
        "DISPLAY" => display,
        // No authority file unless the test gives one: the fake server lets anyone in.
        "XAUTHORITY" => authority ?? "/nonexistent/.Xauthority",
        _ => null,
    };

    /// <summary>
    /// Builds one authority file entry: the family as two bytes, then address, number, protocol
    /// name and cookie, each led by a two-byte length. Numbers have the high byte first, so family
    /// 256 becomes 1, 0 and the 18-character protocol name gets the length 0, 18.
    /// </summary>
    private static byte[] Entry(ushort family, string address, string number, byte[] cookie)
    {
        var parts = new[] { Encoding.ASCII.GetBytes(address), Encoding.ASCII.GetBytes(number), Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"), cookie };
        var bytes = new List<byte> { (byte)(family >> 8), (byte)family };
        foreach (var part in parts)
        {
            bytes.Add((byte)(part.Length >> 8));
            bytes.Add((byte)part.Length);
            bytes.AddRange(part);
        }
        return [.. bytes];
    }

    /// <summary>
    /// A pretend X server on an abstract local socket (no file on disk) or on 127.0.0.1, at a
    /// display number nothing else uses. It reads each connection's set-up request and answers
    /// with what <c>reply</c> gives for its cookie: null for silence, empty to hang up.
    /// </summary>
    private sealed class FakeXServer : IDisposable
    {
        public static readonly byte[] Accepted = [1, 0, 11, 0, 0, 0, 0, 0];

        /// <summary>
        /// Closed only by Dispose, which is also what ends the accept loop.
        /// </summary>
        private readonly Socket _listener;
        private readonly Func<byte[], byte[]?> _reply;
        /// <summary>
        /// Holds accepted connections until Dispose, and serves as the lock for itself and for
        /// _disposed.
        /// </summary>
        private readonly List<Socket> _clients = [];
        private bool _disposed;

        private FakeXServer(Socket listener, int number, Func<byte[], byte[]?> reply)
        {
            _listener = listener;
            _reply = reply;
            Number = number;
            // Started last, because Serve and the answers it starts read the fields set above.
            _ = Task.Run(Serve);
        }

        /// <summary>
        /// The display number for the client to use. For TCP it is the port less 6000, since X
        /// clients add 6000 to the number to find the port.
        /// </summary>
        public int Number { get; }

        /// <summary>
        /// Builds a refusal with its reason. The text is padded to a multiple of four bytes, and
        /// the length field counts units of four: "No protocol specified" has 21 bytes, padded to
        /// 24, which gives 6 units and a reply of 32 bytes. The reason's own length is kept in one
        /// byte, so it must not exceed 255.
        /// </summary>
        public static byte[] Refused(string reason)
        {
            var text = Encoding.ASCII.GetBytes(reason);
            var padded = (text.Length + 3) & ~3;
            var reply = new byte[8 + padded];
            reply[1] = (byte)text.Length;
            reply[2] = 11;
            BinaryPrimitives.WriteUInt16LittleEndian(reply.AsSpan(6), (ushort)(padded / 4));
            text.CopyTo(reply, 8);
            return reply;
        }

        /// <summary>
        /// Returns a server that is already listening, so a client may connect as soon as it knows
        /// the number.
        /// </summary>
        public static FakeXServer Start(bool tcp, Func<byte[], byte[]?> reply)
        {
            if (tcp)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // A free port above the X range's start: the ephemeral ports are.
                socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
                socket.Listen();
                // The system picks the port, so the number follows from it: port 45123 becomes
                // display 39123.
                return new FakeXServer(socket, ((IPEndPoint)socket.LocalEndPoint!).Port - 6000, reply);
            }
            // Starts at a random number from 40000 to 49999 and moves up by one while binding
            // fails, so test runs side by side rarely meet and get past each other when they do.
            for (var number = 40000 + Random.Shared.Next(10000); ; number++)
            {
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                try
                {
                    // The leading zero character puts the name in Linux's abstract namespace,
                    // where it vanishes with the socket and leaves no file to delete.
                    socket.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
                    socket.Listen();
                    return new FakeXServer(socket, number, reply);
                }
                catch (SocketException)
                {
                    socket.Dispose();
                }
            }
        }

        /// <summary>
        /// May be called twice: the test of a missing server disposes by hand, and its using
        /// statement does so again.
        /// </summary>
        public void Dispose()
        {
            lock (_clients)
            {
                if (_disposed)
                {
                    return;
                }
                _disposed = true;
                // Closing the listener makes the waiting accept throw, which ends Serve.
                _listener.Dispose();
                foreach (var client in _clients)
                {
                    client.Dispose();
                }
            }
        }

        private async Task Serve()
        {
            while (true)
            {
                Socket client;
                try
                {
                    client = await _listener.AcceptAsync();
                }
                catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
                {
                    // The listener is closed or broken, so there is nothing left to accept.
                    return;
                }
                lock (_clients)
                {
                    // A client can be accepted just as Dispose runs. Dispose has then been through
                    // the list already, so the client must be closed here or it would stay open.
                    if (_disposed)
                    {
                        client.Dispose();
                        return;
                    }
                    _clients.Add(client);
                }
                // Each client is answered in its own task, so one that sends slowly does not hold
                // up the next.
                _ = Task.Run(() => Answer(client));
            }
        }

        /// <summary>
        /// Reads one set-up request, hands its cookie to the reply function and sends back what
        /// that gives.
        /// </summary>
        private async Task Answer(Socket client)
        {
            try
            {
                // The fixed part is 12 bytes, with the length of the protocol name at offset 6 and
                // that of the cookie at offset 8. Both are read low byte first, so the client must
                // send them in that order.
                var header = await Read(client, 12);
                var name = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6));
                var data = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(8));
                // Name and cookie are each padded to a multiple of four: an 18-byte name takes 20
                // bytes and a 16-byte cookie 16, so 36 are read.
                var rest = await Read(client, ((name + 3) & ~3) + ((data + 3) & ~3));
                // The cookie starts after the padded name and is cut to its true length. A client
                // that sends none gives an empty array, not null.
                var reply = _reply(rest[((name + 3) & ~3)..][..data]);
                if (reply == null)
                {
                    // The socket stays open in _clients, so the client sees silence and not a
                    // hang-up.
                    return;
                }
                if (reply.Length > 0)
                {
                    await client.SendAsync(reply);
                }
                // Reached after a reply and for an empty one; in the second case the client sees
                // the connection end without a byte.
                client.Shutdown(SocketShutdown.Both);
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException or EndOfStreamException)
            {
                // The probe hung up first.
            }
        }

        /// <summary>
        /// Reads exactly count bytes, since a stream may deliver a request in pieces. A count of
        /// zero returns an empty array at once, which a request without name and cookie needs.
        /// </summary>
        private static async Task<byte[]> Read(Socket client, int count)
        {
            var buffer = new byte[count];
            var read = 0;
            while (read < count)
            {
                var n = await client.ReceiveAsync(buffer.AsMemory(read));
                if (n == 0)
                {
                    // Receiving zero bytes means that the other side has closed, so the rest will
                    // never come; Answer catches this and gives up quietly.
                    throw new EndOfStreamException();
                }
                read += n;
            }
            return buffer;
        }
    }
}
