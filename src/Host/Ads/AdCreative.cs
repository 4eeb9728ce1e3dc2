namespace TruckGame.Host.Ads;

/// <summary>The kinds of shape an ad picture is made of.</summary>
public enum AdShapeKind
{
    /// <summary>A filled rectangle.</summary>
    Rect,
    /// <summary>A filled rectangle with rounded corners (radius as a fraction of the picture's height).</summary>
    RoundedRect,
    /// <summary>A filled disc centred in the shape's box, of the box's smaller half-size.</summary>
    Circle,
    /// <summary>A line from the box's top-left to its bottom-right corner (negative sizes flip it).</summary>
    Line,
}

/// <summary>
/// One shape of an ad picture, in the picture's own unit box: x and y from 0 (left, top) to 1
/// (right, bottom), so a picture scales to any banner or full-screen frame.
/// </summary>
public sealed record AdShape(AdShapeKind Kind, float X, float Y, float Width, float Height, AdColor Color, float Radius = 0f);

/// <summary>A house ad as plain data: what it says, its colours and a picture drawn from shapes.</summary>
/// <param name="Title">The headline.</param>
/// <param name="Tagline">One line under the headline.</param>
/// <param name="CallToAction">The button text.</param>
/// <param name="Background">The frame's colour.</param>
/// <param name="Accent">The button's and highlights' colour.</param>
/// <param name="TextColor">The text's colour over the background.</param>
/// <param name="Picture">The picture's shapes, drawn in order over <paramref name="PictureBackground"/>.</param>
/// <param name="PictureBackground">The picture's own backdrop.</param>
public sealed record AdCreative(
    string Title,
    string Tagline,
    string CallToAction,
    AdColor Background,
    AdColor Accent,
    AdColor TextColor,
    IReadOnlyList<AdShape> Picture,
    AdColor PictureBackground);
