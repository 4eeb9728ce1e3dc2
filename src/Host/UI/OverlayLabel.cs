namespace TruckGame.Host;

/// <summary>Immediate-mode text for overlay draws, in screen pixels with the origin at the top left.</summary>
/// <remarks>Call from <see cref="Component.OnOverlayDraw"/>; outside the drawing phases it draws nothing that is shown.</remarks>
public static class OverlayLabel
{
    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/> (screen pixels, top-left origin) with <paramref name="style"/>.</summary>
    public static void Draw(GameHost host, in Rect rect, string text, TextStyle style)
    {
        var painter = host.Graphics.Painter;
        var k = 1f / painter.PixelsPerUnit;
        var r = new Rect(rect.X * k, rect.Y * k, rect.Width * k, rect.Height * k);
        painter.Text(text, r, style.FontSize * k, style.TextColor, style.Alignment);
    }
}
