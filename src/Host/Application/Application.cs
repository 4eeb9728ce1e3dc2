namespace TruckGame.Host;

/// <summary>The application around the game: quitting, opening a web address, the platform's identity.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class Application
{
    private readonly GameHost _host;

    internal Application(GameHost host) => _host = host;

    /// <summary>What opens web addresses; headless, a stand-in that only logs.</summary>
    public IUrlOpener UrlOpener { get; set; } = new LoggingUrlOpener();

    /// <summary>The platform the game runs on ("Desktop" here).</summary>
    public string Platform => _host.Platform;

    /// <summary>Whether the platform is a phone (off on the desktop, so the game's mobile-only branches stay off).</summary>
    public bool IsMobilePlatform => _host.IsMobilePlatform;

    /// <summary>Ends the game after this frame; stored progress is written on the way out.</summary>
    public void Quit() => _host.Quit();

    /// <summary>
    /// Opens <paramref name="address"/> in the platform's browser. Only absolute http and https
    /// addresses are opened; anything else is refused with a log line.
    /// </summary>
    /// <returns>Whether the address was handed to the opener and it started.</returns>
    public bool OpenUrl(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            _host.Log.Warning($"refused to open \"{address}\": only http and https addresses are opened");
            return false;
        }
        try
        {
            if (UrlOpener.Open(uri))
            {
                _host.Log.Info($"opened {uri.AbsoluteUri}");
                return true;
            }
            _host.Log.Warning($"could not open {uri.AbsoluteUri}");
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            _host.Log.Warning($"could not open {uri.AbsoluteUri}: {ex.Message}");
        }
        return false;
    }

    /// <summary>Whether <paramref name="address"/> is an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
