using TruckGame.Host.Ads;
using TruckGame.Host;

namespace TruckGame.Ads;

/// <summary>Gives a host the game's advertising service unless it has one (a test's scripted service, say).</summary>
public static class GameAdService
{
    /// <summary>The host's service, adding the offline network with the house ads when there is none.</summary>
    public static IAdService EnsureInstalled(GameHost host, OfflineAdOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetSystem<IAdService>() ?? host.AddSystem(new OfflineAdService(host, HouseAds.All, options));
    }
}
