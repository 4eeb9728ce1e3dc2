namespace TruckGame.Host;

/// <summary>Draws the <see cref="Icon"/> shapes with painter primitives, scaled into a rectangle.</summary>
public static partial class IconPainter
{
    /// <summary>Draws <paramref name="icon"/> centred in <paramref name="rect"/> (top-left origin, y down) in <paramref name="color"/>.</summary>
    public static void Paint(IPainter2D painter, Icon icon, in Rect rect, Color color)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        if (size <= 0f || icon == Icon.None)
        {
            return;
        }
        painter.FillRoundedRect(rect, size * 0.2f, color);
    }
}
