using System.Buffers.Binary;
using System.Net;
using System.Text;

namespace TruckGame.App;

/// <summary>
/// The MIT-MAGIC-COOKIE-1 cookie for a display, read from the X authority file ($XAUTHORITY, else
/// ~/.Xauthority) as Xlib chooses it, so that the probe is let in wherever the window would be.
/// </summary>
internal static class XAuthority
{
    /// <summary>The only authorisation the probe offers: the one X servers hand out by default.</summary>
    public const string CookieName = "MIT-MAGIC-COOKIE-1";

    // Far above any real file: one entry is a few dozen bytes.
    private const int MaximumFileBytes = 1 << 20;

    private const ushort FamilyInternet = 0;
    private const ushort FamilyInternet6 = 6;
    private const ushort FamilyLocal = 256;
    private const ushort FamilyWild = 65535;

    /// <summary>The authority file's path, or null when the environment names none.</summary>
    public static string? FilePath(Func<string, string?> environment)
    {
        if (environment("XAUTHORITY") is { Length: > 0 } path)
        {
            return path;
        }
        return environment("HOME") is { Length: > 0 } home ? Path.Combine(home, ".Xauthority") : null;
    }

    /// <summary>
    /// The cookie for <paramref name="display"/> reached at <paramref name="address"/> (null for the
    /// local socket), or null when the file is missing, unreadable or has none: the server may
    /// then let anyone in.
    /// </summary>
    public static byte[]? Find(string? path, XDisplayName display, IPAddress? address, string hostName)
    {
        if (path == null || Read(path) is not byte[] bytes)
        {
            return null;
        }
        // A loopback address is the local machine, which the file lists by host name.
        var local = address == null || IPAddress.IsLoopback(address);
        var number = Encoding.ASCII.GetBytes(display.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var hostBytes = Encoding.ASCII.GetBytes(hostName);
        var span = bytes.AsSpan();
        while (span.Length >= 2)
        {
            var family = BinaryPrimitives.ReadUInt16BigEndian(span);
            span = span[2..];
            if (!TryField(ref span, out var entryAddress) || !TryField(ref span, out var entryNumber)
                || !TryField(ref span, out var name) || !TryField(ref span, out var data))
            {
                return null;
            }
            var addressMatches = family switch
            {
                FamilyWild => true,
                FamilyLocal => local && entryAddress.SequenceEqual(hostBytes),
                FamilyInternet or FamilyInternet6 => address != null && entryAddress.SequenceEqual(address.GetAddressBytes()),
                _ => false,
            };
            if (addressMatches && (entryNumber.Length == 0 || entryNumber.SequenceEqual(number)) && name.SequenceEqual(Encoding.ASCII.GetBytes(CookieName)))
            {
                return data.ToArray();
            }
        }
        return null;
    }

    private static bool TryField(ref Span<byte> span, out Span<byte> field)
    {
        field = default;
        if (span.Length < 2)
        {
            return false;
        }
        var length = BinaryPrimitives.ReadUInt16BigEndian(span);
        if (span.Length < 2 + length)
        {
            return false;
        }
        field = span.Slice(2, length);
        span = span[(2 + length)..];
        return true;
    }

    // Only a regular file of a sane size: a pipe or a device (which report no length) must not hang the start.
    private static byte[]? Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || (info.Attributes & FileAttributes.Directory) != 0)
            {
                return null;
            }
            var target = info.LinkTarget != null ? info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo : info;
            if (target is not { Exists: true } || target.Length is 0 or > MaximumFileBytes)
            {
                return null;
            }
            return File.ReadAllBytes(target.FullName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
