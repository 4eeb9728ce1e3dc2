namespace TruckGame.Host.Ads;

/// <summary>A banner view of the <see cref="ScriptedAdService"/>; the test raises its events.</summary>
public sealed class ScriptedBannerView : IBannerView
{
    private readonly ScriptedAdService _service;
    private readonly List<AdRequest> _loads = [];

    internal ScriptedBannerView(ScriptedAdService service, int number, string adUnitId, AdSize size, AdPosition position)
    {
        _service = service;
        Name = "banner#" + number;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <inheritdoc />
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>"banner#n", as in the journal.</summary>
    public string Name { get; }

    /// <summary>The ad unit identifier it was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>Its size.</summary>
    public AdSize Size { get; }

    /// <summary>Its anchor now.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>Whether the view is on screen as far as the service knows.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>Whether the view was destroyed.</summary>
    public bool Destroyed { get; private set; }

    /// <summary>The requests of its loads, oldest first.</summary>
    public IReadOnlyList<AdRequest> Loads => _loads;

    /// <inheritdoc />
    public void LoadAd(AdRequest request)
    {
        _loads.Add(request);
        _service.Record($"{Name} load {request}");
        switch (_service.BannerLoads)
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
    public void Show()
    {
        Visible = true;
        _service.Record(Name + " show");
    }

    /// <inheritdoc />
    public void Hide()
    {
        Visible = false;
        _service.Record(Name + " hide");
    }

    /// <inheritdoc />
    public void SetPosition(AdPosition position)
    {
        Position = position;
        _service.Record($"{Name} move {position}");
    }

    /// <inheritdoc />
    public void Destroy()
    {
        Destroyed = true;
        _service.Record(Name + " destroy");
    }

    /// <summary>Raises the loaded event on the calling thread.</summary>
    public void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    /// <summary>Raises the failed-to-load event on the calling thread.</summary>
    public void RaiseFailedToLoad(AdError? error = null) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error ?? AdError.NoFill));

    /// <summary>Raises the opening event on the calling thread.</summary>
    public void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);

    /// <summary>Raises the closed event on the calling thread.</summary>
    public void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
