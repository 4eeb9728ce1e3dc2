/*
 * Checks which addresses the application passes to its URL opener. Each address test swaps in a
 * LoggingUrlOpener before calling OpenUrl, then reads both the returned flag and the opener's
 * Opened list, so a refusal must be reported and also leave the opener untouched.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Application;

public class OpenUrlTests
{
    [Theory]
    [InlineData("https://example.com/truck")]
    [InlineData("http://example.com/?a=1&b=2")]
    [InlineData("  https://example.com/  ")]
    public void WebAddress_IsHandedToTheOpener_AsIs(string address)
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var opener = new LoggingUrlOpener();
        host.Application.UrlOpener = opener;
        Assert.True(host.Application.OpenUrl(address));
        // Comparing with the trimmed address shows that surrounding spaces don't cause a refusal
        // and don't reach the opener's Uri.
        Assert.Equal(new Uri(address.Trim()), Assert.Single(opener.Opened));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("-oProxyCommand=calc")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingElse_IsRefused_WithALogLine(string? address)
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var opener = new LoggingUrlOpener();
        host.Application.UrlOpener = opener;
        // Capture starts just before the call, so Single demands exactly one line from the
        // refusal.
        using var log = host.Log.Capture();
        Assert.False(host.Application.OpenUrl(address));
        Assert.Empty(opener.Opened);
        // A null address interpolates as nothing, so the null and empty rows expect the same line,
        // with an empty pair of quotes.
        Assert.Equal($"refused to open \"{address}\": only http and https addresses are opened", Assert.Single(log.Lines));
    }

    [Fact]
    public void Platform_IsTheDesktop()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        Assert.Equal("Desktop", host.Application.Platform);
        Assert.False(host.Application.IsMobilePlatform);
    }
}
