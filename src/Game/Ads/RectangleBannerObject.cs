using TruckGame.Host.Ads;

namespace TruckGame.Ads;

public enum RectangleBannerAdPosition
{
    TOP = 0,
    BOTTOM = 1,
}

/// <summary>A medium rectangle at the bottom-left corner that starts hidden until the game asks for it.</summary>
public sealed class RectangleBannerObject : BannerSlot<RectangleBannerAdPosition>
{
    private protected override AdSize Size => AdSize.MediumRectangle;

    private protected override bool StartsHidden => true;

    private protected override AdPosition AnchorFor(RectangleBannerAdPosition bannerAdPosition) => AdPosition.BottomLeft;
}
