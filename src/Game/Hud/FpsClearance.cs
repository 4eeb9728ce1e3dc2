using System.Numerics;
using TruckGame.Effects;
using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// Keeps a top-left group of readouts clear of the frame-rate readout: while an enabled
/// <see cref="FPS"/> is in the scene, the group moves down by the readout's strip (a fifteenth of
/// the screen's height) and a gap; otherwise it stays at the top.
/// </summary>
/// <remarks>Recomputed only when the screen's size changes.</remarks>
public sealed class FpsClearance : Component
{
    /// <summary>Space between the strip and the group, reference pixels.</summary>
    public float gap = 10f;

    public RectTransform group = null!;
    private bool shown;
    private int width = -1;
    private int height = -1;

    /// <summary>How far the group is moved down, reference pixels.</summary>
    internal float Offset { get; private set; }

    protected override void OnFirstFrame()
    {
        shown = Host.FindFirst<FPS>() is { Enabled: true };
        Place();
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        var screen = Host.Screen;
        if (screen.Width == width && screen.Height == height)
        {
            return;
        }
        width = screen.Width;
        height = screen.Height;
        // The readout's own strip: h × 2 / 30 screen pixels, in whole pixels.
        Offset = shown ? height * 2 / 30 / screen.UIScale + gap : 0f;
        group.AnchoredPosition = new Vector2(group.AnchoredPosition.X, -Offset);
    }
}
