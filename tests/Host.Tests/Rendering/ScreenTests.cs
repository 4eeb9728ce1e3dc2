/*
 * Checks that the window's size and the requested drawing size are kept apart, and that the
 * drawing is scaled and centred in the window with mouse positions mapped back through the same
 * rectangle.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class ScreenTests
{
    [Fact]
    public void ResolutionRequest_SetsTheDrawing_NotTheWindowNorFullScreen()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        host.Screen.SetWindowSize(1600, 900);
        host.Screen.SetResolution(1280, 720, fullScreen: true);
        Assert.Equal((1280, 720), (host.Screen.Width, host.Screen.Height));
        Assert.Equal((1600, 900), (host.Screen.WindowWidth, host.Screen.WindowHeight));
        Assert.True(host.Screen.RequestedFullScreen);
        Assert.False(host.Screen.FullScreen);
        // A width of 0 is no valid request: the earlier 1280 stays in force.
        host.Screen.SetResolution(0, 720, fullScreen: false);
        Assert.Equal(1280, host.Screen.Width);
        host.Screen.ClearResolution();
        Assert.Equal(1600, host.Screen.Width);
    }

    [Fact]
    public void Drawing_FitsTheWindow_Letterboxed_AndTheMouseMapsBack()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        host.Screen.SetWindowSize(1000, 1000);
        host.Screen.SetResolution(1280, 720, fullScreen: false);
        // The smaller scale wins: 1000 / 1280 = 0.78125, so the height is 720 × 0.78125 = 562.5
        // and the bar above it (1000 − 562.5) / 2 = 218.75.
        Assert.Equal(new Rect(0f, 218.75f, 1000f, 562.5f), host.Screen.PresentRect);
        Assert.Equal(new Vector2(640f, 360f), host.Screen.WindowToScreen(new Vector2(500f, 500f)));
        Assert.Equal(new Vector2(0f, 0f), host.Screen.WindowToScreen(new Vector2(0f, 218.75f)));
    }
}
