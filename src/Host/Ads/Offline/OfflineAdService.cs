using System.Numerics;

namespace TruckGame.Host.Ads;

/// <summary>
/// The desktop's advertising service: an ad network of our own that serves the game's house ads.
/// Loads fill after a short delay at a set fill rate; events and completions are raised on
/// thread-pool threads, as a real network raises them; banners are drawn on top of the game and
/// a full-screen ad suspends the game until the player closes it.
/// </summary>
/// <remarks>
/// Operations are called on the main thread. Its network clock advances by real frame time in
/// game frames and in suspended ones, never by the wall clock, so a headless run is repeatable.
/// While a full-screen ad is up no game frame runs, game and real time stand still for the game,
/// the time scale is left alone and the game's input state is not touched: the ad polls the input
/// device itself. It claims <see cref="GameHost.Suspender"/> when made.
/// </remarks>
public sealed partial class OfflineAdService : IAdService, IHostSystem, IGameSuspender
{
    private readonly GameHost _host;
    private readonly IReadOnlyList<AdCreative> _creatives;
    private readonly Random _random;
    private readonly List<OfflineBannerView> _banners = [];
    private readonly RawInput _raw = new();
    private FullScreenAd? _current;

    /// <summary>Creates the service over <paramref name="creatives"/> (at least one) and makes it the host's suspender.</summary>
    public OfflineAdService(GameHost host, IReadOnlyList<AdCreative> creatives, OfflineAdOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(creatives);
        if (creatives.Count == 0)
        {
            throw new ArgumentException("The offline network needs at least one creative.", nameof(creatives));
        }
        _host = host;
        _creatives = creatives;
        Options = options ?? new OfflineAdOptions();
        _random = new Random(Options.Seed);
        host.Suspender = this;
        // Drawn with the game's own 2D painter unless a test hands over a canvas of its own.
        Canvas = new PainterAdCanvas(host.Graphics);
    }

    /// <summary>How the network behaves; changes apply to later loads.</summary>
    public OfflineAdOptions Options { get; }

    /// <summary>Where the ads are drawn; null draws nothing (headless).</summary>
    public IAdCanvas? Canvas { get; set; }

    /// <summary>Screen size in pixels when no canvas is set (the layout of headless runs).</summary>
    public Vector2 ScreenSize { get; set; } = new(AdLayout.ReferenceWidth, AdLayout.ReferenceHeight);

    /// <summary>The layout for the screen as it is now.</summary>
    public AdLayout Layout => new(Canvas?.Size ?? ScreenSize);

    /// <summary>The full-screen ad that is up, or null.</summary>
    public FullScreenAd? Current => _current;

    /// <summary>The banner views alive, oldest first.</summary>
    public IReadOnlyList<OfflineBannerView> Banners => _banners;

    /// <inheritdoc />
    public bool IsSuspending => _current != null;

    /// <inheritdoc />
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var status = new InitializationStatus([new("OfflineHouseAds", new(AdapterState.Ready, "Offline house ads", 0))]);
        Schedule(Options.InitializationDelaySeconds, () => Raise(() => onComplete(status)));
    }

    /// <inheritdoc />
    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new OfflineBannerView(this, adUnitId, size, position);
        _banners.Add(view);
        return view;
    }

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new OfflineInterstitialAd(this, adUnitId);

    /// <inheritdoc />
    public IRewardedAd CreateRewardedAd(string adUnitId) => new OfflineRewardedAd(this, adUnitId);

    /// <inheritdoc />
    public void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ScheduleLoad(adUnitId,
            creative => onLoaded(new OfflineRewardedInterstitialAd(this, creative), null),
            error => onLoaded(null, error));
    }

    /// <inheritdoc />
    public void DrawOnTop()
    {
        if (Canvas is not { } canvas)
        {
            return;
        }
        var layout = Layout;
        foreach (var view in _banners)
        {
            if (view.IsOnScreen && view.Creative is { } creative)
            {
                AdPainter.DrawBanner(canvas, layout.BannerRect(view.Position, view.Size), creative, layout.Scale);
            }
        }
        if (_current != null)
        {
            AdPainter.DrawFullScreen(canvas, layout, _current);
        }
    }

    /// <inheritdoc />
    public void EndFrame() => AdvanceNetwork(_host.Time.UnscaledDeltaTime);

    /// <inheritdoc />
    public void RunSuspendedFrame(float realDeltaTime)
    {
        AdvanceNetwork(realDeltaTime);
        if (_current is not { } ad)
        {
            return;
        }
        _host.Input.Device.Poll(_raw, realDeltaTime);
        ad.Advance(realDeltaTime);
        if (ad.TakeInput(_raw, Layout))
        {
            Close(ad);
            return;
        }
        if (Canvas is { } canvas)
        {
            canvas.BeginOwnFrame();
            AdPainter.DrawFullScreen(canvas, Layout, ad);
            canvas.EndOwnFrame();
        }
    }

    /// <summary>Puts a full-screen ad up, unless one is up already; returns whether it went up.</summary>
    internal bool Open(FullScreenAd ad)
    {
        if (_current != null)
        {
            return false;
        }
        // A pointer or key already down when the ad opens belongs to the game, not to the ad.
        _host.Input.Device.Poll(_raw, 0f);
        ad.Begin(_raw);
        _current = ad;
        return true;
    }

    internal void Remove(OfflineBannerView view) => _banners.Remove(view);

    internal AdCreative NextCreative() => _creatives[_random.Next(_creatives.Count)];

    private void Close(FullScreenAd ad)
    {
        _current = null;
        ad.Closed();
    }
}
