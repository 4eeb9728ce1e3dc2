namespace TruckGame.Host.Ads;

/// <summary>The kinds of full-screen ad the offline network shows.</summary>
public enum FullScreenAdKind
{
    /// <summary>Closable after a few seconds; pays nothing.</summary>
    Interstitial,
    /// <summary>Pays when watched to the end; skipping forfeits.</summary>
    RewardedVideo,
    /// <summary>Like the rewarded video, shown between levels.</summary>
    RewardedInterstitial,
}

/// <summary>
/// A full-screen ad while it is up: its timers, whether it has paid, and the player's input on it.
/// It closes on a click (press and release) on its close button, or on Escape or Backspace (a
/// gamepad's Start or B, going back as everywhere else) pressed and released while it is up, once
/// closing is allowed.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class FullScreenAd
{
    /// <summary>Shown beside the close button once the ad can be closed: the keys that close it too.</summary>
    public const string CloseKeysHint = "Esc or gamepad B";

    private readonly Action? _onEarned;
    private readonly Action _onClosed;
    private bool _pointerWasHeld;
    private bool _pressBeganOnClose;
    private bool _escapeWasHeld;
    private bool _escapeBeganHere;

    internal FullScreenAd(FullScreenAdKind kind, AdCreative creative, float closeDelay, float rewardAfter, Action? onEarned, Action onClosed)
    {
        Kind = kind;
        Creative = creative;
        CloseDelay = closeDelay;
        RewardAfter = rewardAfter;
        _onEarned = onEarned;
        _onClosed = onClosed;
    }

    /// <summary>Which kind of ad it is.</summary>
    public FullScreenAdKind Kind { get; }

    /// <summary>What it shows.</summary>
    public AdCreative Creative { get; }

    /// <summary>Real seconds it has been up.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Real seconds before it can be closed.</summary>
    public float CloseDelay { get; }

    /// <summary>Real seconds of watching that pay; 0 for an ad that pays nothing.</summary>
    public float RewardAfter { get; }

    /// <summary>Whether it pays when watched to the end.</summary>
    public bool IsRewarded => RewardAfter > 0f;

    /// <summary>Whether it has paid.</summary>
    public bool Earned { get; private set; }

    /// <summary>Whether the close button works yet (a rewarded ad can always be skipped, forfeiting its reward).</summary>
    public bool CanClose => Elapsed >= CloseDelay;

    /// <summary>Whole seconds, rounded up, until it can be closed.</summary>
    public int SecondsToClose => (int)MathF.Ceiling(MathF.Max(0f, CloseDelay - Elapsed));

    /// <summary>Whole seconds, rounded up, until it pays.</summary>
    public int SecondsToReward => (int)MathF.Ceiling(MathF.Max(0f, RewardAfter - Elapsed));

    /// <summary>How far through its rewarded run it is, 0 to 1 (1 for one that pays nothing).</summary>
    public float Progress => IsRewarded ? Math.Clamp(Elapsed / RewardAfter, 0f, 1f) : 1f;

    internal void Begin(RawInput input)
    {
        _pointerWasHeld = input.PointerHeld;
        _escapeWasHeld = BackHeld(input);
    }

    internal void Advance(float realDeltaTime)
    {
        Elapsed += realDeltaTime;
        if (IsRewarded && !Earned && Elapsed >= RewardAfter - 1e-6f)
        {
            Earned = true;
            _onEarned?.Invoke();
        }
    }

    /// <summary>Reads this frame's input; true when the player has closed the ad.</summary>
    internal bool TakeInput(RawInput input, AdLayout layout)
    {
        var close = layout.CloseButton(Kind);
        var pointer = input.PointerHeld;
        var pressed = pointer && !_pointerWasHeld;
        var released = !pointer && _pointerWasHeld;
        _pointerWasHeld = pointer;
        if (pressed)
        {
            _pressBeganOnClose = close.Contains(input.PointerPosition);
        }
        var clicked = released && _pressBeganOnClose && close.Contains(input.PointerPosition);
        if (released)
        {
            _pressBeganOnClose = false;
        }

        var escape = BackHeld(input);
        if (escape && !_escapeWasHeld)
        {
            _escapeBeganHere = true;
        }
        var escaped = !escape && _escapeWasHeld && _escapeBeganHere;
        _escapeWasHeld = escape;
        if (!escape)
        {
            _escapeBeganHere = false;
        }

        // Closing on release leaves nothing held for the game to see as a press when it resumes.
        return CanClose && (clicked || escaped);
    }

    internal void Closed() => _onClosed();

    private static bool BackHeld(RawInput input) => input.Keys[(int)KeyCode.Escape] || input.Keys[(int)KeyCode.Backspace];
}
