namespace TruckGame.Host.Ads;

/// <summary>A rewarded ad: a full-screen video that pays a reward when watched to its end.</summary>
/// <remarks>Calls on the main thread; events on any thread (see <see cref="IAdService"/>).</remarks>
public interface IRewardedAd
{
    /// <summary>The ad is ready to show.</summary>
    event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>The load failed.</summary>
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <summary>A show could not start.</summary>
    event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    /// <summary>The player watched to the end; raised once per show at most.</summary>
    event EventHandler<RewardEventArgs>? OnUserEarnedReward;

    /// <summary>The player closed the ad; it is spent.</summary>
    event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Asks the network for an ad.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Whether an ad is loaded and not yet shown; safe to read while another thread loads.</summary>
    bool IsLoaded();

    /// <summary>Shows the loaded ad; raises <see cref="OnAdFailedToShow"/> when it cannot.</summary>
    void Show();
}
