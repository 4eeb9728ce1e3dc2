using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// Shows the gearbox's gear as players count it (the first gear "1") or "R" while reverse is
/// selected, with the reverse letter in its own colour.
/// </summary>
public sealed class GearReadout : Component
{
    /// <summary>Text shown while reverse is selected.</summary>
    public const string ReverseText = "R";

    public TextLabel label = null!;
    /// <summary>The gear, 0-based as the gearbox counts it.</summary>
    public Func<int>? gear;
    public Func<bool>? reverse;
    public Color forwardColor = Color.White;
    public Color reverseColor = new(1f, 0.66f, 0.16f);
    private int shown = int.MinValue;

    protected override void OnFrame()
    {
        if (gear == null)
        {
            return;
        }
        var backwards = reverse?.Invoke() ?? false;
        // Reverse is kept as -1, below any gear.
        var g = backwards ? -1 : gear() + 1;
        if (g == shown)
        {
            return;
        }
        shown = g;
        label.Text = backwards ? ReverseText : NumberText.Of(g);
        label.Color = backwards ? reverseColor : forwardColor;
    }
}
