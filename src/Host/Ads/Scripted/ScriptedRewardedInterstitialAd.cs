namespace TruckGame.Host.Ads;

/// <summary>A loaded rewarded interstitial of the <see cref="ScriptedAdService"/>; the test raises its events.</summary>
public sealed class ScriptedRewardedInterstitialAd : IRewardedInterstitialAd
{
    private readonly ScriptedAdService _service;
    private volatile Action<Reward>? _onReward;

    internal ScriptedRewardedInterstitialAd(ScriptedAdService service, int number)
    {
        _service = service;
        Name = "rewarded-interstitial#" + number;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;

    /// <summary>"rewarded-interstitial#n", as in the journal.</summary>
    public string Name { get; }

    /// <summary>How many times it was asked to show.</summary>
    public int ShowCount { get; private set; }

    /// <inheritdoc />
    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        _service.Record(Name + " show");
        ShowCount++;
        _onReward = onUserEarnedReward;
    }

    /// <summary>Runs the reward callback of the latest show on the calling thread; false if it was never shown.</summary>
    public bool RaiseEarnedReward(Reward? reward = null)
    {
        var callback = _onReward;
        callback?.Invoke(reward ?? new Reward(1, "reward"));
        return callback != null;
    }

    /// <summary>Raises the dismissed event on the calling thread.</summary>
    public void RaiseDismissed() => OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);

    /// <summary>Raises the failed-to-present event on the calling thread.</summary>
    public void RaiseFailedToPresent(AdError? error = null) =>
        OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs(error ?? new AdError(AdError.ShowFailedCode, "Ad failed to present.")));
}
