namespace TruckGame.Host.Ads;

/// <summary>A rewarded ad of the <see cref="ScriptedAdService"/>; the test raises its events.</summary>
public sealed class ScriptedRewardedAd : IRewardedAd
{
    private readonly ScriptedAdService _service;
    private readonly List<AdRequest> _loads = [];
    private volatile bool _loaded;

    internal ScriptedRewardedAd(ScriptedAdService service, int number, string adUnitId)
    {
        _service = service;
        Name = "rewarded#" + number;
        AdUnitId = adUnitId;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    /// <inheritdoc />
    public event EventHandler<RewardEventArgs>? OnUserEarnedReward;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>"rewarded#n", as in the journal.</summary>
    public string Name { get; }

    /// <summary>The ad unit identifier it was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>The requests of its loads, oldest first.</summary>
    public IReadOnlyList<AdRequest> Loads => _loads;

    /// <summary>How many shows went up.</summary>
    public int ShowCount { get; private set; }

    /// <inheritdoc />
    public void LoadAd(AdRequest request)
    {
        _loads.Add(request);
        _service.Record($"{Name} load {request}");
        switch (_service.RewardedLoads)
        {
            case ScriptedLoad.Fill:
                RaiseLoaded();
                break;
            case ScriptedLoad.Fail:
                RaiseFailedToLoad();
                break;
        }
    }

    /// <inheritdoc />
    public bool IsLoaded() => _loaded;

    /// <inheritdoc />
    public void Show()
    {
        _service.Record(Name + " show");
        if (_loaded)
        {
            _loaded = false;
            ShowCount++;
        }
    }

    /// <summary>Marks the ad loaded, then raises the loaded event on the calling thread.</summary>
    public void RaiseLoaded()
    {
        _loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Raises the failed-to-load event on the calling thread.</summary>
    public void RaiseFailedToLoad(AdError? error = null) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error ?? AdError.NoFill));

    /// <summary>Raises the failed-to-show event on the calling thread.</summary>
    public void RaiseFailedToShow(AdError? error = null) =>
        OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(error ?? new AdError(AdError.ShowFailedCode, "Ad failed to show.")));

    /// <summary>Raises the user-earned-reward event on the calling thread.</summary>
    public void RaiseEarnedReward(Reward? reward = null) => OnUserEarnedReward?.Invoke(this, new RewardEventArgs(reward ?? new Reward(10, "coins")));

    /// <summary>Raises the closed event on the calling thread.</summary>
    public void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
