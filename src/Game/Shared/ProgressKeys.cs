using System.Globalization;

namespace TruckGame.Shared;

/// <summary>
/// Every key of the stored progress, spelled exactly as the save format has it, and the two
/// conventions for a set flag. Nothing else in the game writes a key as a literal.
/// </summary>
public static class ProgressKeys
{
    /// <summary>A set flag for "FirstRun", "Level0", the "Truck" family, "NightMode" and "ShowFPS".</summary>
    public const int Set3 = 3;

    /// <summary>A set flag for "Sound", "RemoveAds", "_RemoveAds" and "GDPR".</summary>
    public const int Set1 = 1;

    // Progress and economy.

    /// <summary>3 once the first-run initialisation has run.</summary>
    public const string FirstRun = "FirstRun";

    /// <summary>The coin balance.</summary>
    public const string Coins = "Coins";

    /// <summary>Unlocked levels: 1 + levels completed in order; 21 once all twenty are.</summary>
    public const string LevelNum = "LevelNum";

    /// <summary>Index, from 0, of the level to play.</summary>
    public const string LevelID = "LevelID";

    /// <summary>Completions that unlocked a level.</summary>
    public const string PassedLevels = "PassedLevels";

    /// <summary>All completions, replays included.</summary>
    public const string TotalPassed = "TotalPassed";

    /// <summary>3 after the first run; read by nothing.</summary>
    public const string Level0 = "Level0";

    /// <summary>Index, from 0, of the truck shown in the showroom and driven in the levels.</summary>
    public const string TruckID = "TruckID";

    /// <summary>Prefix of the truck ownership family: "Truck" + index, 3 when owned.</summary>
    public const string TruckPrefix = "Truck";

    // Settings.

    /// <summary>1 sound on, 0 sound off; other values change nothing.</summary>
    public const string Sound = "Sound";

    /// <summary>Control scheme: 0 arrow buttons, 1 steering wheel, 2 tilt (two l, as stored).</summary>
    public const string Controll = "Controll";

    /// <summary>3 night, 0 day.</summary>
    public const string NightMode = "NightMode";

    /// <summary>0, 506, 720 or 1080: a screen resolution; other values leave it alone.</summary>
    public const string Resolution = "Resolution";

    /// <summary>3 shows the frame-rate readout.</summary>
    public const string ShowFPS = "ShowFPS";

    // Advertising.

    /// <summary>1 asks every ad request for non-personalised ads.</summary>
    public const string GDPR = "GDPR";

    /// <summary>1 ads removed, 0 allowed.</summary>
    public const string RemoveAds = "RemoveAds";

    /// <summary>1 holds back interstitials and rewarded interstitials (a key of its own beside "RemoveAds").</summary>
    public const string _RemoveAds = "_RemoveAds";

    /// <summary>Level-complete ad counter, 0 to 4.</summary>
    public const string LC_ads = "LC_ads";

    /// <summary>Pause ad counter, 0 to 3.</summary>
    public const string Pau_ads = "Pau_ads";

    // Scene bookkeeping.

    /// <summary>3 before the second load of a level scene, 7 once it has happened.</summary>
    public const string Loaded = "Loaded";

    /// <summary>The ownership key of truck <paramref name="index"/>: "Truck" + the index in decimal, no sign or leading zeros.</summary>
    public static string Truck(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return TruckPrefix + index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every fixed key (the "Truck" family aside), for lint checks and debugging.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        FirstRun, Coins, LevelNum, LevelID, PassedLevels, TotalPassed, Level0, TruckID,
        Sound, Controll, NightMode, Resolution, ShowFPS,
        GDPR, RemoveAds, _RemoveAds, LC_ads, Pau_ads,
        Loaded,
    ];
}
