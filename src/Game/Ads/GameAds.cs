using Quillon;
using TruckGame.Host;

namespace TruckGame.Ads;

/// <summary>The game's advertising at start-up: the one ad manager, made before the first scene.</summary>
public static class GameAds
{
    /// <summary>Name of the ad manager's object.</summary>
    public const string ManagerObject = "AdManager";

    /// <summary>
    /// Makes the ad manager with the game's ad units on an object kept across scene loads, so that
    /// every way into a scene (the loading screen, <c>--scene</c>, <c>--level</c>) finds it, and
    /// points the manager's class-level "no ad" lines at <paramref name="host"/>'s log for as long
    /// as no manager is registered. Call it once, before the first scene loads.
    /// </summary>
    public static AdManager_Quillon Start(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        AdManager_Quillon.UseClassLog(host.Log);
        var obj = host.CreateObject(ManagerObject);
        var manager = obj.AddComponent<AdManager_Quillon>(GameAdUnits.Configure);
        return manager;
    }

    /// <summary>
    /// Forgets the manager and its slots when the run's host goes (the manager's class-level state
    /// lives once per program, and a later host must not reach this one's objects through it).
    /// </summary>
    public static void End() => AdManager_Quillon.ResetClassState();
}
