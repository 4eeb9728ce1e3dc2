namespace TruckGame.Host.Ads;

/// <summary>A rewarded ad of the <see cref="ScriptedAdService"/>; the test raises its events.</summary>
public sealed class ScriptedRewardedAd : ScriptedAd, IRewardedAd
{
    internal ScriptedRewardedAd(ScriptedAdService service, int number, string adUnitId)
        : base(service, "rewarded#" + number, adUnitId)
    {
    }

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    /// <inheritdoc />
    public event EventHandler<RewardEventArgs>? OnUserEarnedReward;

    private protected override ScriptedLoad LoadPolicy => Service.RewardedLoads;

    /// <inheritdoc />
    public void Show() => ShowLoaded();

    /// <summary>Raises the failed-to-show event on the calling thread.</summary>
    public void RaiseFailedToShow(AdError? error = null) =>
        OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(error ?? new AdError(AdError.ShowFailedCode, "Ad failed to show.")));

    /// <summary>Raises the user-earned-reward event on the calling thread.</summary>
    public void RaiseEarnedReward(Reward? reward = null) => OnUserEarnedReward?.Invoke(this, new RewardEventArgs(reward ?? new Reward(10, "coins")));
}
