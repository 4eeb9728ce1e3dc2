using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// Shows a whole number that something else keeps (a speed, a delivered count) in a label, read
/// from <see cref="value"/> each frame and written only when it changes.
/// </summary>
/// <remarks>Without a source the label keeps its set-up text.</remarks>
public sealed class NumberReadout : Component
{
    public TextLabel label = null!;
    public Func<int>? value;
    private int shown = int.MinValue;

    protected override void OnFrame()
    {
        if (value == null)
        {
            return;
        }
        var v = value();
        if (v == shown)
        {
            return;
        }
        shown = v;
        label.Text = NumberText.Of(v);
    }
}
