namespace TruckGame.Host.Ads;

/// <summary>How the offline ad network behaves.</summary>
public sealed class OfflineAdOptions
{
    /// <summary>Share of loads that fill, 0 to 1; the rest fail with no fill, so failures can be seen too.</summary>
    public double FillRate { get; set; } = 0.85;

    /// <summary>Real seconds from a load to its answer (the network's round trip).</summary>
    public double LoadDelaySeconds { get; set; } = 1.5;

    /// <summary>Real seconds from asking for initialisation to its completion.</summary>
    public double InitializationDelaySeconds { get; set; } = 0.5;

    /// <summary>Seed of the fill decisions and the choice of creative, so a run can be repeated.</summary>
    public int Seed { get; set; } = 20261229;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseDelaySeconds { get; set; } = 5f;

    /// <summary>Real seconds a rewarded video must be watched to pay.</summary>
    public float RewardedVideoSeconds { get; set; } = 15f;

    /// <summary>Real seconds a rewarded interstitial must be watched to pay.</summary>
    public float RewardedInterstitialSeconds { get; set; } = 10f;

    /// <summary>What a watched rewarded ad pays, as the network reports it.</summary>
    public Reward Reward { get; set; } = new(1, "reward");
}
