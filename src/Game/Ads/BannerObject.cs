using TruckGame.Host.Ads;

namespace TruckGame.Ads;

public enum BannerAdPosition
{
    TOPLeft = 0,
    TopRight = 1,
}

/// <summary>A top banner whose corner comes from the request's argument, the other way round from its names.</summary>
public sealed class BannerObject : BannerSlot<BannerAdPosition>
{
    private protected override AdSize Size => AdSize.Banner;

    // TopRight lands at the top-left corner and anything else at the top-right: kept as the game has always placed it.
    private protected override AdPosition AnchorFor(BannerAdPosition bannerAdPosition) =>
        bannerAdPosition == BannerAdPosition.TopRight ? AdPosition.TopLeft : AdPosition.TopRight;
}
