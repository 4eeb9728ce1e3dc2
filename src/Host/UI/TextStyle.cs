namespace TruckGame.Host;

/// <summary>How an overlay label draws its text: alignment, size and colour.</summary>
public sealed class TextStyle
{
    /// <summary>Where the text sits in the label's rectangle.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Text height, screen pixels.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>Text colour.</summary>
    public Color TextColor { get; set; } = Color.White;
}
