namespace TruckGame.Host;

/// <summary>A coloured rectangle, rounded panel, picture or procedural icon in the user interface.</summary>
public sealed class Image : Graphic
{
    /// <summary>A picture stretched over the rectangle, tinted by the colour; null draws a flat panel.</summary>
    public Picture? Picture { get; set; }

    /// <summary>An icon drawn in code over the rectangle in the colour (over the panel when <see cref="PanelColor"/> is set).</summary>
    public Icon Icon { get; set; }

    /// <summary>When an icon is set, the colour of a panel drawn beneath it; null for none.</summary>
    public Color? PanelColor { get; set; }

    /// <summary>Corner radius of the panel, reference pixels; half the smaller side makes a circle or a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Width of an outline drawn instead of filling, reference pixels; 0 fills.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How much of the panel is filled, from the left, 0..1 (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <inheritdoc />
    protected internal override void Paint(IPainter2D painter, in Rect rect)
    {
        var color = DrawColor;
        if (Icon != Icon.None)
        {
            if (PanelColor is Color panel)
            {
                PaintPanel(painter, rect, panel * StateTint);
            }
            IconPainter.Paint(painter, Icon, rect, color);
            return;
        }
        if (Picture != null)
        {
            painter.Picture(Picture, rect, color);
            return;
        }
        var fill = MathUtil.Clamp01(FillAmount);
        var r = fill < 1f ? rect with { Width = rect.Width * fill } : rect;
        PaintPanel(painter, r, color);
    }

    private void PaintPanel(IPainter2D painter, in Rect rect, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        if (OutlineWidth > 0f)
        {
            painter.Outline(rect, OutlineWidth, color, CornerRadius);
        }
        else if (CornerRadius > 0f)
        {
            painter.FillRoundedRect(rect, CornerRadius, color);
        }
        else
        {
            painter.FillRect(rect, color);
        }
    }
}
