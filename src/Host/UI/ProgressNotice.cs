namespace TruckGame.Host;

/// <summary>
/// Tells the player on screen, in every scene, that stored progress is not being saved and where it
/// should go, for as long as that lasts.
/// </summary>
/// <remarks>Drawn on top of the scene and its user interface, under the ads, in the bottom-left corner.</remarks>
internal sealed class ProgressNotice(GameHost host) : IHostSystem
{
    // Reference pixels of the 1280 × 720 layout.
    private const float Margin = 12f;
    private const float Padding = 8f;
    private const float FontSize = 18f;

    private static readonly Color Panel = new(0.55f, 0.05f, 0.05f, 0.85f);

    private string? _shownProblem;
    private string _text = "";

    void IHostSystem.DrawOnTop()
    {
        var saving = host.Saving;
        if (saving.Reason == null)
        {
            return;
        }
        // Built when the problem changes, not every frame.
        if (!string.Equals(_shownProblem, saving.Reason, StringComparison.Ordinal))
        {
            _shownProblem = saving.Reason;
            _text = $"Progress is not being saved ({saving.Reason}): {saving.Location}";
        }
        var painter = host.Graphics.Painter;
        var size = painter.Size;
        var width = Math.Min(painter.MeasureText(_text, FontSize) + 2 * Padding, size.X - 2 * Margin);
        var height = FontSize + 2 * Padding;
        var panel = new Rect(Margin, size.Y - Margin - height, width, height);
        painter.FillRoundedRect(panel, 6f, Panel);
        painter.Text(_text, new Rect(panel.X + Padding, panel.Y, panel.Width - 2 * Padding, panel.Height), FontSize, Color.White, TextAlign.MiddleLeft);
    }
}
