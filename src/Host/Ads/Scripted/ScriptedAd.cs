namespace TruckGame.Host.Ads;

/// <summary>
/// What the ad objects of the <see cref="ScriptedAdService"/> share: a journalled load, a loaded
/// flag, and the loaded, failed-to-load and closed events, raised when the test says.
/// </summary>
public abstract class ScriptedAd
{
    private readonly List<AdRequest> _loads = [];
    private volatile bool _loaded;

    private protected ScriptedAd(ScriptedAdService service, string name, string adUnitId)
    {
        Service = service;
        Name = name;
        AdUnitId = adUnitId;
    }

    /// <summary>The ad is ready (banner: holds an ad).</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>The load failed.</summary>
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <summary>The player closed the ad (banner: came back from it).</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>"kind#n", as in the journal.</summary>
    public string Name { get; }

    /// <summary>The ad unit identifier it was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>The requests of its loads, oldest first.</summary>
    public IReadOnlyList<AdRequest> Loads => _loads;

    /// <summary>How many shows went up.</summary>
    public int ShowCount { get; private set; }

    private protected ScriptedAdService Service { get; }

    /// <summary>How loads of this kind are answered by themselves.</summary>
    private protected abstract ScriptedLoad LoadPolicy { get; }

    /// <summary>Journals the load, then answers it as the service's policy for the kind says.</summary>
    public void LoadAd(AdRequest request)
    {
        _loads.Add(request);
        Service.Record($"{Name} load {request}");
        switch (LoadPolicy)
        {
            case ScriptedLoad.Fill:
                RaiseLoaded();
                break;
            case ScriptedLoad.Fail:
                RaiseFailedToLoad();
                break;
        }
    }

    /// <summary>Whether an ad is loaded and not yet shown.</summary>
    public bool IsLoaded() => _loaded;

    /// <summary>Marks the ad loaded, then raises the loaded event on the calling thread.</summary>
    public void RaiseLoaded()
    {
        _loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Raises the failed-to-load event on the calling thread.</summary>
    public void RaiseFailedToLoad(AdError? error = null) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error ?? AdError.NoFill));

    /// <summary>Raises the closed event on the calling thread.</summary>
    public void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);

    /// <summary>Journals a show; a loaded ad goes up and is spent.</summary>
    private protected void ShowLoaded()
    {
        Service.Record(Name + " show");
        if (_loaded)
        {
            _loaded = false;
            ShowCount++;
        }
    }

    private protected void Unload() => _loaded = false;
}
