using TruckGame.Host.Ads;
using TruckGame.Host;

namespace TruckGame.Ads;

/// <summary>The game's advertising service: the offline network with the house ads.</summary>
public static class GameAdService
{
    /// <summary>Makes the offline network with the house ads for <paramref name="host"/> (give it as <see cref="HostOptions.AdService"/>).</summary>
    public static IAdService Create(GameHost host) => Create(host, null);

    /// <summary>Makes the offline network with the house ads and <paramref name="options"/>.</summary>
    public static IAdService Create(GameHost host, OfflineAdOptions? options)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new OfflineAdService(host, HouseAds.All, options);
    }

    /// <summary>
    /// The host's service. The host makes it from its options; a host made without one has none,
    /// and the ad manager says so in the log.
    /// </summary>
    public static IAdService? EnsureInstalled(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Ads;
    }
}
