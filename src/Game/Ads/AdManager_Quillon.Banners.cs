using TruckGame.Ads;

namespace Quillon;

public sealed partial class AdManager_Quillon
{
    private const string NoBannerLine = "Not A single Banner Ad Loaded Yet!";

    public static void ShowBanner(BannerAdPosition bannerAdPosition) => ShowFirstLoaded(arrayOfBanners_Quillon, bannerAdPosition);

    public static void HideBanner() => HideFirstShown(arrayOfBanners_Quillon);

    public static void ShowBanner1(BannerAdPosition1 bannerAdPosition) => ShowFirstLoaded(arrayOfBanners1_Quillon, bannerAdPosition);

    public static void HideBanner1() => HideFirstShown(arrayOfBanners1_Quillon);

    public static void ShowBanner2(BannerAdPosition2 bannerAdPosition) => ShowFirstLoaded(arrayOfBanners2_Quillon, bannerAdPosition);

    public static void HideBanner2() => HideFirstShown(arrayOfBanners2_Quillon);

    public static void ShowRectangleBanner(RectangleBannerAdPosition bannerAdPosition) =>
        ShowFirstLoaded(arrayOfRectangleBanners_Quillon, bannerAdPosition);

    public static void HideRectangleBanner() => HideFirstShown(arrayOfRectangleBanners_Quillon);

    // Hides the list's shown slot first, so a second show of the same slot hides and shows it again.
    // The position is passed on but read by no slot: each class keeps its own anchor.
    private static void ShowFirstLoaded<TPosition>(IReadOnlyList<BannerSlot<TPosition>> slots, TPosition bannerAdPosition)
        where TPosition : struct, Enum
    {
        if (isAdsRemoved())
        {
            return;
        }
        HideFirstShown(slots);
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].IsLoaded())
            {
                slots[i].Show(bannerAdPosition);
                return;
            }
        }
        ManagerLog?.Info(NoBannerLine);
    }

    // One call hides at most one slot: the first shown, in list order.
    private static void HideFirstShown<TPosition>(IReadOnlyList<BannerSlot<TPosition>> slots)
        where TPosition : struct, Enum
    {
        if (isAdsRemoved())
        {
            return;
        }
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].IsShowing())
            {
                slots[i].Hide();
                return;
            }
        }
    }
}
