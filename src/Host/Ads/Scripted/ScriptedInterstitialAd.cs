namespace TruckGame.Host.Ads;

/// <summary>An interstitial of the <see cref="ScriptedAdService"/>; the test raises its events.</summary>
public sealed class ScriptedInterstitialAd : IInterstitialAd
{
    private readonly ScriptedAdService _service;
    private readonly List<AdRequest> _loads = [];
    private volatile bool _loaded;

    internal ScriptedInterstitialAd(ScriptedAdService service, int number, string adUnitId)
    {
        _service = service;
        Name = "interstitial#" + number;
        AdUnitId = adUnitId;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>"interstitial#n", as in the journal.</summary>
    public string Name { get; }

    /// <summary>The ad unit identifier it was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>The requests of its loads, oldest first.</summary>
    public IReadOnlyList<AdRequest> Loads => _loads;

    /// <summary>How many shows went up.</summary>
    public int ShowCount { get; private set; }

    /// <summary>Whether the ad object was destroyed.</summary>
    public bool Destroyed { get; private set; }

    /// <inheritdoc />
    public void LoadAd(AdRequest request)
    {
        _loads.Add(request);
        _service.Record($"{Name} load {request}");
        switch (_service.InterstitialLoads)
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
            // A shown ad is spent.
            _loaded = false;
            ShowCount++;
        }
    }

    /// <inheritdoc />
    public void Destroy()
    {
        Destroyed = true;
        _loaded = false;
        _service.Record(Name + " destroy");
    }

    /// <summary>Marks the ad loaded, then raises the loaded event on the calling thread.</summary>
    public void RaiseLoaded()
    {
        _loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Raises the failed-to-load event on the calling thread.</summary>
    public void RaiseFailedToLoad(AdError? error = null) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error ?? AdError.NoFill));

    /// <summary>Raises the opening event on the calling thread.</summary>
    public void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);

    /// <summary>Raises the closed event on the calling thread.</summary>
    public void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
