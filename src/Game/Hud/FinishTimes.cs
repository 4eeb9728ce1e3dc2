using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// The finish menu's time row: this run's time, and beside it the level's best, or "NEW BEST!"
/// in its own colour when this run set it. Written once, when the run's result is known.
/// </summary>
public sealed class FinishTimes : Component
{
    /// <summary>What the best column says when this run is the best.</summary>
    public const string NewBestText = "NEW BEST!";

    /// <summary>Shown while the result is not known.</summary>
    public const string NoTimeText = "--:--.-";

    public TextLabel time = null!;
    public TextLabel best = null!;
    public Color newBestColor = new(0.45f, 0.95f, 0.45f);
    /// <summary>Whether the result is known.</summary>
    public Func<bool>? ready;
    /// <summary>This run's time, as text.</summary>
    public Func<string>? runTime;
    /// <summary>The best time before this run, as text; null when there was none.</summary>
    public Func<string?>? bestTime;
    /// <summary>Whether this run set the best time.</summary>
    public Func<bool>? newBest;
    private bool written;

    protected override void OnFrame()
    {
        if (written || ready == null || !ready())
        {
            return;
        }
        written = true;
        time.Text = runTime?.Invoke() ?? NoTimeText;
        if (newBest?.Invoke() == true)
        {
            best.Text = NewBestText;
            best.Color = newBestColor;
        }
        else
        {
            best.Text = bestTime?.Invoke() ?? NoTimeText;
        }
    }
}
