namespace TruckGame.Host.Ads;

/// <summary>A loaded rewarded interstitial: shown once, with a reward callback.</summary>
/// <remarks>Calls on the main thread; events and the reward callback on any thread (see <see cref="IAdService"/>).</remarks>
public interface IRewardedInterstitialAd
{
    /// <summary>The player closed the ad; it is spent.</summary>
    event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;

    /// <summary>The ad could not go up; it is spent.</summary>
    event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when the player has watched it to the end.</summary>
    void Show(Action<Reward> onUserEarnedReward);
}
