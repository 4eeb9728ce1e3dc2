using TruckGame.Host.Ads;

namespace TruckGame.Ads;

public enum BannerAdPosition2
{
    TOP = 0,
    BOTTOM = 1,
}

/// <summary>A banner created at the top-left corner and moved to bottom centre when shown.</summary>
public sealed class BannerObject2 : BannerSlot<BannerAdPosition2>
{
    private protected override AdSize Size => AdSize.Banner;

    private protected override AdPosition? MoveOnShow => AdPosition.Bottom;

    private protected override AdPosition AnchorFor(BannerAdPosition2 bannerAdPosition) => AdPosition.TopLeft;
}
