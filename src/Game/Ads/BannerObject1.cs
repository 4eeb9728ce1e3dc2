using TruckGame.Host.Ads;

namespace TruckGame.Ads;

public enum BannerAdPosition1
{
    TOPLeft = 0,
    TopRight = 1,
}

/// <summary>A top banner created at the top-right corner and moved to top centre when shown.</summary>
public sealed class BannerObject1 : BannerSlot<BannerAdPosition1>
{
    private protected override AdSize Size => AdSize.Banner;

    private protected override AdPosition? MoveOnShow => AdPosition.Top;

    private protected override AdPosition AnchorFor(BannerAdPosition1 bannerAdPosition) => AdPosition.TopRight;
}
