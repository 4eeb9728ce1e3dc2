namespace TruckGame.Host;

/// <summary>Text in the user interface, aligned in its rectangle, in the game's scalable font.</summary>
/// <remarks>The pointer passes through labels unless <see cref="Graphic.RaycastTarget"/> is set.</remarks>
public sealed class TextLabel : Graphic
{
    /// <summary>Makes a label the pointer passes through.</summary>
    public TextLabel() => RaycastTarget = false;

    /// <summary>The text; lines split at '\n'.</summary>
    public string Text { get; set; } = "";

    /// <summary>Text height, reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>A soft dark copy drawn beneath the text so it reads over any background; null for none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>
    /// An edge all round the text (copies a little out on four sides), for text that lies straight
    /// on a picture as light as itself; null for none.
    /// </summary>
    public Color? OutlineColor { get; set; }

    /// <inheritdoc />
    protected internal override void Paint(IPainter2D painter, in Rect rect)
    {
        if (Text.Length == 0)
        {
            return;
        }
        if (ShadowColor is Color shadow)
        {
            var offset = MathF.Max(1f, FontSize * 0.06f);
            painter.Text(Text, rect with { X = rect.X + offset, Y = rect.Y + offset }, FontSize, shadow * StateTint, Alignment);
        }
        if (OutlineColor is Color outline)
        {
            var d = MathF.Max(1f, FontSize * 0.07f);
            var c = outline * StateTint;
            painter.Text(Text, rect with { X = rect.X - d }, FontSize, c, Alignment);
            painter.Text(Text, rect with { X = rect.X + d }, FontSize, c, Alignment);
            painter.Text(Text, rect with { Y = rect.Y - d }, FontSize, c, Alignment);
            painter.Text(Text, rect with { Y = rect.Y + d }, FontSize, c, Alignment);
        }
        painter.Text(Text, rect, FontSize, DrawColor, Alignment);
    }
}
