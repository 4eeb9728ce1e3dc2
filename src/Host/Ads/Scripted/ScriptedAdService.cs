namespace TruckGame.Host.Ads;

/// <summary>
/// An advertising service for tests: it records every call in <see cref="Calls"/> and raises
/// events only when the test says, on the thread the test raises them from.
/// </summary>
/// <remarks>
/// Calls are journalled as "kind#n operation details" ("banner#1 create unit=b size=320x50
/// at=TopRight", "interstitial#2 load npa=1"), numbered per kind from 1 in creation order.
/// The journal and the lists of created ads are safe to read from any thread.
/// </remarks>
public sealed class ScriptedAdService : IAdService, IHostSystem
{
    private readonly object _gate = new();
    private readonly List<string> _calls = [];
    private readonly List<ScriptedBannerView> _banners = [];
    private readonly List<ScriptedInterstitialAd> _interstitials = [];
    private readonly List<ScriptedRewardedAd> _rewarded = [];
    private readonly List<ScriptedRewardedInterstitialLoad> _rewardedInterstitialLoads = [];
    private readonly List<Action<InitializationStatus>> _pendingInitializations = [];

    /// <summary>Raised with each call as it is journalled, on the calling thread (to interleave it with other records).</summary>
    public event Action<string>? CallRecorded;

    /// <summary>When set, <see cref="Initialize"/> completes at once with this status.</summary>
    public InitializationStatus? CompleteInitializationWith { get; set; }

    /// <summary>How banner loads are answered by themselves.</summary>
    public ScriptedLoad BannerLoads { get; set; }

    /// <summary>How interstitial loads are answered by themselves.</summary>
    public ScriptedLoad InterstitialLoads { get; set; }

    /// <summary>How rewarded loads are answered by themselves.</summary>
    public ScriptedLoad RewardedLoads { get; set; }

    /// <summary>How rewarded-interstitial loads are answered by themselves.</summary>
    public ScriptedLoad RewardedInterstitialLoads { get; set; }

    /// <summary>Every call so far, oldest first (a copy).</summary>
    public IReadOnlyList<string> Calls
    {
        get { lock (_gate) { return [.. _calls]; } }
    }

    /// <summary>How many times initialisation was asked for.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>Banner views created, oldest first (a copy).</summary>
    public IReadOnlyList<ScriptedBannerView> Banners
    {
        get { lock (_gate) { return [.. _banners]; } }
    }

    /// <summary>Interstitial ad objects created, oldest first (a copy).</summary>
    public IReadOnlyList<ScriptedInterstitialAd> Interstitials
    {
        get { lock (_gate) { return [.. _interstitials]; } }
    }

    /// <summary>Rewarded ad objects created, oldest first (a copy).</summary>
    public IReadOnlyList<ScriptedRewardedAd> Rewarded
    {
        get { lock (_gate) { return [.. _rewarded]; } }
    }

    /// <summary>Rewarded-interstitial loads asked for, oldest first (a copy).</summary>
    public IReadOnlyList<ScriptedRewardedInterstitialLoad> RewardedInterstitialLoadRequests
    {
        get { lock (_gate) { return [.. _rewardedInterstitialLoads]; } }
    }

    /// <summary>The adapter map used when a test completes initialisation without giving one.</summary>
    public static InitializationStatus DefaultStatus { get; } = new([new("ScriptedAdapter", new(AdapterState.Ready, "scripted", 0))]);

    /// <inheritdoc />
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Record("initialize");
        InitializeCount++;
        if (CompleteInitializationWith is { } status)
        {
            onComplete(status);
            return;
        }
        lock (_gate)
        {
            _pendingInitializations.Add(onComplete);
        }
    }

    /// <summary>Runs the waiting initialisation callbacks with <paramref name="status"/>, on the calling thread.</summary>
    public void CompleteInitialization(InitializationStatus? status = null)
    {
        Action<InitializationStatus>[] waiting;
        lock (_gate)
        {
            waiting = [.. _pendingInitializations];
            _pendingInitializations.Clear();
        }
        foreach (var callback in waiting)
        {
            callback(status ?? DefaultStatus);
        }
    }

    /// <inheritdoc />
    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ScriptedBannerView view;
        lock (_gate)
        {
            view = new ScriptedBannerView(this, _banners.Count + 1, adUnitId, size, position);
            _banners.Add(view);
        }
        Record($"{view.Name} create unit={adUnitId} size={size} at={position}");
        return view;
    }

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitialAd(string adUnitId)
    {
        ScriptedInterstitialAd ad;
        lock (_gate)
        {
            ad = new ScriptedInterstitialAd(this, _interstitials.Count + 1, adUnitId);
            _interstitials.Add(ad);
        }
        Record($"{ad.Name} create unit={adUnitId}");
        return ad;
    }

    /// <inheritdoc />
    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        ScriptedRewardedAd ad;
        lock (_gate)
        {
            ad = new ScriptedRewardedAd(this, _rewarded.Count + 1, adUnitId);
            _rewarded.Add(ad);
        }
        Record($"{ad.Name} create unit={adUnitId}");
        return ad;
    }

    /// <inheritdoc />
    public void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded)
    {
        ScriptedRewardedInterstitialLoad load;
        lock (_gate)
        {
            load = new ScriptedRewardedInterstitialLoad(this, _rewardedInterstitialLoads.Count + 1, adUnitId, request, onLoaded);
            _rewardedInterstitialLoads.Add(load);
        }
        Record($"rewarded-interstitial load unit={adUnitId} {request}");
        switch (RewardedInterstitialLoads)
        {
            case ScriptedLoad.Fill:
                load.Fill();
                break;
            case ScriptedLoad.Fail:
                load.Fail();
                break;
        }
    }

    internal void Record(string call)
    {
        lock (_gate)
        {
            _calls.Add(call);
        }
        CallRecorded?.Invoke(call);
    }
}
