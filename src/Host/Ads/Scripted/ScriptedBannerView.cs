namespace TruckGame.Host.Ads;

/// <summary>A banner view of the <see cref="ScriptedAdService"/>; the test raises its events.</summary>
public sealed class ScriptedBannerView : ScriptedAd, IBannerView
{
    internal ScriptedBannerView(ScriptedAdService service, int number, string adUnitId, AdSize size, AdPosition position)
        : base(service, "banner#" + number, adUnitId)
    {
        Size = size;
        Position = position;
    }

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>Its size.</summary>
    public AdSize Size { get; }

    /// <summary>Its anchor now.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>Whether the view is on screen as far as the service knows.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>Whether the view was destroyed.</summary>
    public bool Destroyed { get; private set; }

    private protected override ScriptedLoad LoadPolicy => Service.BannerLoads;

    /// <inheritdoc />
    public void Show()
    {
        Visible = true;
        Service.Record(Name + " show");
    }

    /// <inheritdoc />
    public void Hide()
    {
        Visible = false;
        Service.Record(Name + " hide");
    }

    /// <inheritdoc />
    public void SetPosition(AdPosition position)
    {
        Position = position;
        Service.Record($"{Name} move {position}");
    }

    /// <inheritdoc />
    public void Destroy()
    {
        Destroyed = true;
        Service.Record(Name + " destroy");
    }

    /// <summary>Raises the opening event on the calling thread.</summary>
    public void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);
}
