using System.Numerics;

namespace TruckGame.Host;

/// <summary>One recorded draw call of a <see cref="RecordingPainter"/>.</summary>
/// <param name="Kind">Which call.</param>
/// <param name="Rect">The rectangle (bounds of circles, rings and lines), in reference pixels after the transform's translation and scale.</param>
/// <param name="Color">The colour or tint.</param>
/// <param name="Text">The text of a text call, else null.</param>
/// <param name="Size">Text size, line thickness, corner radius or ring width.</param>
/// <param name="Transform">The transform in force.</param>
public readonly record struct PaintCommand(PaintKind Kind, Rect Rect, Color Color, string? Text, float Size, Matrix3x2 Transform);

/// <summary>Which draw call a <see cref="PaintCommand"/> records.</summary>
public enum PaintKind
{
    /// <summary><see cref="IPainter2D.FillRect"/>.</summary>
    FillRect,
    /// <summary><see cref="IPainter2D.FillRoundedRect"/>.</summary>
    FillRoundedRect,
    /// <summary><see cref="IPainter2D.Outline"/>.</summary>
    Outline,
    /// <summary><see cref="IPainter2D.Line"/>.</summary>
    Line,
    /// <summary><see cref="IPainter2D.Circle"/>.</summary>
    Circle,
    /// <summary><see cref="IPainter2D.Ring"/>.</summary>
    Ring,
    /// <summary><see cref="IPainter2D.FillTriangle"/>.</summary>
    Triangle,
    /// <summary><see cref="IPainter2D.Picture"/>.</summary>
    Picture,
    /// <summary>Either text call.</summary>
    Text,
}
