namespace TruckGame.Host.Ads;

/// <summary>An interstitial of the <see cref="ScriptedAdService"/>; the test raises its events.</summary>
public sealed class ScriptedInterstitialAd : ScriptedAd, IInterstitialAd
{
    internal ScriptedInterstitialAd(ScriptedAdService service, int number, string adUnitId)
        : base(service, "interstitial#" + number, adUnitId)
    {
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>Whether the ad object was destroyed.</summary>
    public bool Destroyed { get; private set; }

    private protected override ScriptedLoad LoadPolicy => Service.InterstitialLoads;

    /// <inheritdoc />
    public void Show() => ShowLoaded();

    /// <inheritdoc />
    public void Destroy()
    {
        Destroyed = true;
        Unload();
        Service.Record(Name + " destroy");
    }

    /// <summary>Raises the opening event on the calling thread.</summary>
    public void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);
}
