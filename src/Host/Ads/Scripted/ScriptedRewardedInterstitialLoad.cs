namespace TruckGame.Host.Ads;

/// <summary>A rewarded-interstitial load of the <see cref="ScriptedAdService"/>, waiting for the test to answer it.</summary>
public sealed class ScriptedRewardedInterstitialLoad
{
    private readonly ScriptedAdService _service;
    private readonly Action<IRewardedInterstitialAd?, AdError?> _onLoaded;
    private int _answered;

    internal ScriptedRewardedInterstitialLoad(ScriptedAdService service, int number, string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded)
    {
        _service = service;
        Number = number;
        AdUnitId = adUnitId;
        Request = request;
        _onLoaded = onLoaded;
    }

    /// <summary>1 for the first load asked for, and so on.</summary>
    public int Number { get; }

    /// <summary>The ad unit identifier the load was asked for.</summary>
    public string AdUnitId { get; }

    /// <summary>The load's request.</summary>
    public AdRequest Request { get; }

    /// <summary>The ad handed out by <see cref="Fill"/>, if it was filled.</summary>
    public ScriptedRewardedInterstitialAd? Ad { get; private set; }

    /// <summary>Completes the load with a fresh ad, on the calling thread; a load is answered once.</summary>
    public ScriptedRewardedInterstitialAd Fill()
    {
        if (Interlocked.Exchange(ref _answered, 1) != 0)
        {
            throw new InvalidOperationException("This load was already answered.");
        }
        Ad = new ScriptedRewardedInterstitialAd(_service, Number);
        _onLoaded(Ad, null);
        return Ad;
    }

    /// <summary>Completes the load with a failure, on the calling thread; a load is answered once.</summary>
    public void Fail(AdError? error = null)
    {
        if (Interlocked.Exchange(ref _answered, 1) != 0)
        {
            throw new InvalidOperationException("This load was already answered.");
        }
        _onLoaded(null, error ?? AdError.NoFill);
    }
}
