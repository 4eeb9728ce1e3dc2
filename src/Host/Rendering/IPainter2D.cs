using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Immediate-mode 2D drawing on top of the 3D view: rectangles, rounded panels, lines, circles,
/// pictures and text, in reference pixels.
/// </summary>
/// <remarks>
/// Coordinates are reference pixels of the 1280 × 720 user-interface layout, origin at the top
/// left, y down, scaled to the screen as the canvases are: <see cref="Size"/> is the whole drawing
/// area (1280 × 720 on a 16:9 screen; wider or taller on other shapes). Draw calls are valid
/// during the drawing phases of a frame (<see cref="IHostSystem.Draw"/>, overlay calls and
/// <see cref="IHostSystem.DrawOnTop"/>) and between <see cref="Graphics.BeginHeldFrame"/> and <see cref="Graphics.EndHeldFrame"/>;
/// later calls paint over earlier ones. Main thread only.
/// </remarks>
public interface IPainter2D
{
    /// <summary>The drawing area in reference pixels.</summary>
    Vector2 Size { get; }

    /// <summary>Screen pixels per reference pixel.</summary>
    float PixelsPerUnit { get; }

    /// <summary>Multiplies <paramref name="transform"/> onto the current transform until the matching <see cref="PopTransform"/>.</summary>
    void PushTransform(in Matrix3x2 transform);

    /// <summary>Goes back to the transform before the last <see cref="PushTransform"/>.</summary>
    void PopTransform();

    /// <summary>A filled rectangle.</summary>
    void FillRect(in Rect rect, Color color);

    /// <summary>A filled rectangle with corners rounded by <paramref name="radius"/>.</summary>
    void FillRoundedRect(in Rect rect, float radius, Color color);

    /// <summary>The outline of a rectangle, <paramref name="thickness"/> wide, corners rounded by <paramref name="radius"/>.</summary>
    void Outline(in Rect rect, float thickness, Color color, float radius = 0f);

    /// <summary>A straight line.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>A filled circle.</summary>
    void Circle(Vector2 center, float radius, Color color);

    /// <summary>A ring between two radii, from <paramref name="startDegrees"/> to <paramref name="endDegrees"/> clockwise from the top.</summary>
    void Ring(Vector2 center, float innerRadius, float outerRadius, Color color, float startDegrees = 0f, float endDegrees = 360f);

    /// <summary>A filled triangle.</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A picture stretched over <paramref name="rect"/> and multiplied by <paramref name="tint"/>.</summary>
    void Picture(Picture picture, in Rect rect, Color tint);

    /// <summary>Text of height <paramref name="size"/> placed by <paramref name="align"/> around <paramref name="anchor"/>.</summary>
    void Text(string text, Vector2 anchor, float size, Color color, TextAlign align = TextAlign.UpperLeft);

    /// <summary>Text of height <paramref name="size"/> aligned inside <paramref name="rect"/> (lines split at '\n').</summary>
    void Text(string text, in Rect rect, float size, Color color, TextAlign align);

    /// <summary>Width of the text's widest line at <paramref name="size"/>, reference pixels.</summary>
    float MeasureText(string text, float size);
}

/// <summary>Where text sits: vertically upper, middle or lower; horizontally left, centre or right.</summary>
public enum TextAlign
{
    /// <summary>Top left.</summary>
    UpperLeft,
    /// <summary>Top, centred.</summary>
    UpperCenter,
    /// <summary>Top right.</summary>
    UpperRight,
    /// <summary>Middle, left.</summary>
    MiddleLeft,
    /// <summary>Centred both ways.</summary>
    MiddleCenter,
    /// <summary>Middle, right.</summary>
    MiddleRight,
    /// <summary>Bottom left.</summary>
    LowerLeft,
    /// <summary>Bottom, centred.</summary>
    LowerCenter,
    /// <summary>Bottom right.</summary>
    LowerRight,
}
