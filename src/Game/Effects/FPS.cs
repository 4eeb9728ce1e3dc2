using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Effects;

/// <summary>
/// The frame-rate readout: the smoothed frame time and frame rate in the top strip of the screen,
/// shown only when stored "ShowFPS" is 3 at creation.
/// </summary>
/// <remarks>
/// The smoothed time starts at 0 and closes a tenth of its gap each frame, so the first readouts
/// show too short a frame time. The text is formatted only when the smoothed time changes.
/// </remarks>
public sealed class FPS : Component
{
    private float deltaTime;
    public Color color;
    private readonly TextStyle style = new() { Alignment = TextAlign.UpperLeft };
    private float shownDeltaTime = float.NaN;
    private string text = "";

    protected override void OnCreate() => Enabled = Progress.GetInt(ProgressKeys.ShowFPS) == ProgressKeys.Set3;

    protected override void OnFrame() => deltaTime += (Time.DeltaTime - deltaTime) * 0.1f;

    protected override void OnOverlayDraw()
    {
        var w = Host.Screen.Width;
        var h = Host.Screen.Height;
        // A fifteenth of the height, rounded down.
        var s = h * 2 / 30;
        style.FontSize = s;
        style.TextColor = color;
        if (deltaTime != shownDeltaTime)
        {
            shownDeltaTime = deltaTime;
            text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
        }
        OverlayLabel.Draw(Host, new Rect(0f, 0f, w, s), text, style);
    }

    /// <summary>The smoothed frame time, seconds.</summary>
    internal float SmoothedDeltaTime => deltaTime;
}
