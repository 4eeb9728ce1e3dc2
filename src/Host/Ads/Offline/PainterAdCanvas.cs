/*
 * Forwards the ads' drawing calls to the host's 2D painter, converting rectangles, colours and
 * text alignment on the way. It keeps no drawing state: the painter is read from the graphics
 * object on each call, so the size is the painter's current one. OfflineAdService brackets a
 * full-screen ad with the own-frame pair in suspended frames, while its DrawOnTop draws without
 * that pair.
 */
using System.Numerics;

namespace TruckGame.Host.Ads;

/// <summary>Draws the offline ads through the host's 2D painter, in its reference pixels, so ads scale with the UI.</summary>
public sealed class PainterAdCanvas(Graphics graphics) : IAdCanvas
{
    /// <inheritdoc />
    public Vector2 Size => graphics.Painter.Size;

    /// <inheritdoc />
    public void BeginOwnFrame() => graphics.BeginHeldFrame();

    /// <inheritdoc />
    public void EndOwnFrame() => graphics.EndHeldFrame();

    /// <inheritdoc />
    public void FillRect(AdRect rect, AdColor color) => graphics.Painter.FillRect(ToRect(rect), ToColor(color));

    /// <inheritdoc />
    public void FillRoundedRect(AdRect rect, float radius, AdColor color) => graphics.Painter.FillRoundedRect(ToRect(rect), radius, ToColor(color));

    /// <inheritdoc />
    public void FillCircle(Vector2 centre, float radius, AdColor color) => graphics.Painter.Circle(centre, radius, ToColor(color));

    /// <inheritdoc />
    public void Line(Vector2 from, Vector2 to, float thickness, AdColor color) => graphics.Painter.Line(from, to, thickness, ToColor(color));

    /// <inheritdoc />
    public void Text(string text, Vector2 position, float size, AdColor color, AdTextAlign align) =>
        graphics.Painter.Text(text, position, size, ToColor(color), align switch
        {
            AdTextAlign.Centre => TextAlign.UpperCenter,
            AdTextAlign.Right => TextAlign.UpperRight,
            _ => TextAlign.UpperLeft,
        });

    /// <summary>
    /// Copies the four numbers with no scaling or offset, so callers must lay out in the painter's
    /// own coordinates.
    /// </summary>
    private static Rect ToRect(AdRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Alpha is passed on last, after red, green and blue, so a translucent colour keeps its alpha.
    /// </summary>
    private static Color ToColor(AdColor c) => Color.FromBytes(c.R, c.G, c.B, c.A);
}
