using TruckGame.Ads;
using TruckGame.Host.Ads;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace Quillon;

public sealed partial class AdManager_Quillon
{
    public static AdManager_Quillon? instance;
    public static string? appID_Quillon;
    public static List<string> arrayOfBannerID_Quillon = [];
    public static List<string> arrayOfBannerID2_Quillon = [];
    public static List<string> arrayOfRectangleBannerID_Quillon = [];
    public static List<string> arrayOfInterstitialID_Quillon = [];
    public static List<string> arrayOfRewardedInterstitialID_Quillon = [];
    public static List<string> arrayOfRewardedVideoID_Quillon = [];
    public static List<BannerObject> arrayOfBanners_Quillon = [];
    public static List<BannerObject1> arrayOfBanners1_Quillon = [];
    public static List<BannerObject2> arrayOfBanners2_Quillon = [];
    public static List<RectangleBannerObject> arrayOfRectangleBanners_Quillon = [];
    public static List<InterstitialObject> arrayOfInititials_Quillon = [];
    public static List<RewardedInterstitialObject> arrayOfRewardedInititials_Quillon = [];
    public static List<RewardedVideoObject> arrayOfRewardedVideo_Quillon = [];
    public static RewarderVideoEvent? rewarderVideoEvent;
    public static bool isRewardBasedAd = false;

    /// <summary>The fixed rewarded-interstitial ad unit, taken from the configuration of the latest instance.</summary>
    public static string fixedRewardedInterstitialID_Quillon = "";

    private static AdSlotContext? slotContext;
    private static Action<InitializationStatus>? initializationCallback;

    /// <summary>Where the slots reach the host: the registered instance, whose object runs their timed sequences.</summary>
    internal static AdSlotContext SlotContext()
    {
        if (slotContext != null)
        {
            return slotContext;
        }
        var manager = instance ?? throw new InvalidOperationException("Ad slots need the registered ad manager.");
        var service = manager.service ?? manager.Host.Ads
            ?? throw new InvalidOperationException("Ad slots need an advertising service in the host.");
        return slotContext = new AdSlotContext(manager, service);
    }

    /// <summary>The class set-up of a fresh run: empty lists, no instance (each test starts from it).</summary>
    internal static void ResetClassState()
    {
        instance = null;
        appID_Quillon = null;
        arrayOfBannerID_Quillon = [];
        arrayOfBannerID2_Quillon = [];
        arrayOfRectangleBannerID_Quillon = [];
        arrayOfInterstitialID_Quillon = [];
        arrayOfRewardedInterstitialID_Quillon = [];
        arrayOfRewardedVideoID_Quillon = [];
        arrayOfBanners_Quillon = [];
        arrayOfBanners1_Quillon = [];
        arrayOfBanners2_Quillon = [];
        arrayOfRectangleBanners_Quillon = [];
        arrayOfInititials_Quillon = [];
        arrayOfRewardedInititials_Quillon = [];
        arrayOfRewardedVideo_Quillon = [];
        rewarderVideoEvent = null;
        isRewardBasedAd = false;
        fixedRewardedInterstitialID_Quillon = "";
        slotContext = null;
        initializationCallback = null;
        classLog = null;
    }

    private static Log? classLog;

    /// <summary>
    /// Where the class-level operations write their "no ad" lines while no manager is registered
    /// (the game's log, given at start-up); a registered manager writes to its own host's log.
    /// </summary>
    public static void UseClassLog(Log? log) => classLog = log;

    private static Log? ManagerLog => instance?.Host.Log ?? classLog;

    private static bool ReadsSet1(string key) => instance != null && instance.Host.Progress.GetInt(key) == ProgressKeys.Set1;
}
