using System.Numerics;
using TruckGame.Host.Ads;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Ads;

/// <summary>A headless host with the offline ad network drawing into a recording canvas.</summary>
internal sealed class OfflineWorld : IDisposable
{
    public static readonly AdCreative Creative = new("Test Truck", "A tagline", "Go",
        new AdColor(10, 20, 30), new AdColor(200, 100, 0), AdColor.White,
        [new(AdShapeKind.Rect, 0f, 0.5f, 1f, 0.5f, new AdColor(0, 128, 0))], new AdColor(100, 180, 255));

    public OfflineWorld(double fillRate = 1, Vector2? screen = null, int seed = 7)
    {
        Game = TestGame.Create(new TestGameOptions
        {
            Configure = o => o.AdService = host => new OfflineAdService(host, [Creative], new OfflineAdOptions
            {
                FillRate = fillRate,
                LoadDelaySeconds = 1,
                InitializationDelaySeconds = 0.5,
                Seed = seed,
            }),
        });
        Host = Game.Host;
        Canvas = new RecordingAdCanvas(screen ?? new Vector2(1280, 720));
        Service = (OfflineAdService)Host.Ads!;
        Service.Canvas = Canvas;
        Game.BeforeEachFrame = Canvas.Clear;
        Game.AfterEachFrame = Service.WaitForRaisedEvents;
        Frames = Host.CreateObject("Counter").AddComponent<FrameCounter>();
        Host.RunFrame();
    }

    public TestGame Game { get; }

    public GameHost Host { get; }

    public OfflineAdService Service { get; }

    public RecordingAdCanvas Canvas { get; }

    public FrameCounter Frames { get; }

    /// <summary>Runs frames for <paramref name="seconds"/> of the network's clock, then lets the raised events land.</summary>
    public void Seconds(double seconds)
    {
        var end = Service.NetworkTime + seconds - 1e-9;
        while (Service.NetworkTime < end)
        {
            Canvas.Clear();
            Host.RunFrame();
        }
        Service.WaitForRaisedEvents();
    }

    /// <summary>One frame on a clear canvas, then the raised events land.</summary>
    public void Frame() => Game.RunFrames(1);

    /// <summary>Presses and releases the pointer at <paramref name="at"/>, one frame each.</summary>
    public void Click(Vector2 at) => Game.Pointer.Click(at);

    /// <summary>Presses and releases a key, one frame each.</summary>
    public void Tap(KeyCode key)
    {
        Game.Keys.Hold(key);
        Frame();
        Game.Keys.Release(key);
        Frame();
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Counts game frames and notes the pointer presses the game saw.</summary>
internal sealed class FrameCounter : Component
{
    public int frames;
    public int pointerPresses;
    public int escapeDowns;

    protected internal override void OnFrame()
    {
        frames++;
        if (Input.PointerPressed)
        {
            pointerPresses++;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            escapeDowns++;
        }
    }
}

/// <summary>Records the events an ad raised and the threads they came on.</summary>
internal sealed class EventLog
{
    private readonly List<(string Event, int Thread)> _events = [];

    public void Add(string name)
    {
        lock (_events)
        {
            _events.Add((name, Environment.CurrentManagedThreadId));
        }
    }

    public IReadOnlyList<string> Names
    {
        get { lock (_events) { return _events.Select(e => e.Event).ToArray(); } }
    }

    public IReadOnlyList<int> Threads
    {
        get { lock (_events) { return _events.Select(e => e.Thread).ToArray(); } }
    }

    public static EventLog Watch(IInterstitialAd ad)
    {
        var log = new EventLog();
        ad.OnAdLoaded += (_, _) => log.Add("loaded");
        ad.OnAdFailedToLoad += (_, e) => log.Add("failed " + e);
        ad.OnAdOpening += (_, _) => log.Add("opening");
        ad.OnAdClosed += (_, _) => log.Add("closed");
        return log;
    }

    public static EventLog Watch(IRewardedAd ad)
    {
        var log = new EventLog();
        ad.OnAdLoaded += (_, _) => log.Add("loaded");
        ad.OnAdFailedToLoad += (_, e) => log.Add("failed " + e);
        ad.OnAdFailedToShow += (_, e) => log.Add("show failed " + e);
        ad.OnUserEarnedReward += (_, e) => log.Add($"reward {e.Reward.Amount} {e.Reward.Type}");
        ad.OnAdClosed += (_, _) => log.Add("closed");
        return log;
    }
}
