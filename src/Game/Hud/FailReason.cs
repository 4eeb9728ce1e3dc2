using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// Says on the fail menu, in plain words, why the run failed: the cargo fell off, or time ran out
/// (the run manager fails on nothing else).
/// </summary>
public sealed class FailReason : Component
{
    /// <summary>Shown when a cargo item touched the ground.</summary>
    public const string DroppedText = "Cargo fell off the truck.";

    /// <summary>Shown otherwise: the timer reached 00:00.</summary>
    public const string TimeOutText = "Time ran out.";

    public TextLabel label = null!;
    public Func<bool>? dropped;

    protected override void OnFrame()
    {
        if (dropped != null)
        {
            label.Text = dropped() ? DroppedText : TimeOutText;
        }
    }
}
