/*
 * Checks where a banner ad is placed and when it is drawn. The layout tests call
 * AdLayout.BannerRect directly for given screen sizes, while the last test runs a banner view in
 * an OfflineWorld and reads the calls recorded by its canvas.
 */
using System.Numerics;
using TruckGame.Host.Ads;

namespace TruckGame.Host.Tests.Ads;

public class OfflineBannerTests
{
    /// <summary>
    /// With a 480 × 75 banner on 1920 × 1080, centred x is (1920 - 480) / 2 = 720, right x is 1920
    /// - 480 = 1440 and bottom y is 1080 - 75 = 1005.
    /// </summary>
    public static TheoryData<AdPosition, float, float> Anchors => new()
    {
        { AdPosition.Top, 720, 0 },
        { AdPosition.Bottom, 720, 1005 },
        { AdPosition.TopLeft, 0, 0 },
        { AdPosition.TopRight, 1440, 0 },
        { AdPosition.BottomLeft, 0, 1005 },
        { AdPosition.BottomRight, 1440, 1005 },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void BannerRect_SticksToItsAnchor_ScaledWithTheUi(AdPosition position, float x, float y)
    {
        // 1920 × 1080 is 1.5 times the 1280 × 720 reference: a 320 × 50 banner is 480 × 75.
        var layout = new AdLayout(new Vector2(1920, 1080));

        Assert.Equal(new AdRect(x, y, 480, 75), layout.BannerRect(position, AdSize.Banner));
    }

    [Fact]
    public void BannerRect_OnAWideScreen_ScalesByTheShorterSide()
    {
        // The width would allow a scale of 2 but the height only 1, so the 300 × 250 ad keeps its
        // size and starts at y = 720 - 250 = 470.
        var layout = new AdLayout(new Vector2(2560, 720));

        Assert.Equal(new AdRect(0, 470, 300, 250), layout.BannerRect(AdPosition.BottomLeft, AdSize.MediumRectangle));
    }

    [Fact]
    public void Banner_IsDrawnOnceLoaded_WhileShown_WhereItWasMoved()
    {
        using var world = new OfflineWorld(screen: new Vector2(1920, 1080));
        var view = world.Service.CreateBannerView("unit", AdSize.Banner, AdPosition.TopRight);
        view.LoadAd(new AdRequest.Builder().Build());

        world.Frame();
        Assert.Empty(world.Canvas.Calls);
        // Loading takes simulated time: nothing is drawn in the first frame, and 1.1 s is enough
        // to finish.
        world.Seconds(1.1);
        world.Frame();
        Assert.Equal(new AdRect(1440, 0, 480, 75), world.Canvas.Calls[0].Rect);
        Assert.Contains("Ad", world.Canvas.Texts);

        view.SetPosition(AdPosition.Top);
        world.Frame();
        Assert.Equal(new AdRect(720, 0, 480, 75), world.Canvas.Calls[0].Rect);

        view.Hide();
        world.Frame();
        Assert.Empty(world.Canvas.Calls);
        Assert.False(world.Service.IsSuspending);
    }
}
