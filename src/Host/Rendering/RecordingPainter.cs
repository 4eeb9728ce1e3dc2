using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The headless painter: draws nothing and records each call of the current frame, so tests can
/// see what was drawn where.
/// </summary>
/// <remarks>
/// Text is measured as if every character were 0.55 × size wide. The record is cleared when a
/// frame's drawing begins; its buffer is reused, so recording allocates nothing once warm.
/// </remarks>
public sealed class RecordingPainter : IPainter2D
{
    /// <summary>Width of one character per unit of text size, as this painter measures.</summary>
    public const float CharacterWidth = 0.55f;

    private readonly List<PaintCommand> _commands = [];
    private readonly Stack<Matrix3x2> _transforms = new();
    private readonly Screen _screen;
    private Matrix3x2 _transform = Matrix3x2.Identity;

    /// <summary>Makes a painter for <paramref name="screen"/>.</summary>
    public RecordingPainter(Screen screen) => _screen = screen;

    /// <summary>The calls since the frame's drawing began, in order.</summary>
    public IReadOnlyList<PaintCommand> Commands => _commands;

    /// <inheritdoc />
    public Vector2 Size => _screen.ReferenceArea;

    /// <inheritdoc />
    public float PixelsPerUnit => _screen.UIScale;

    /// <summary>Forgets the recorded calls and the transforms.</summary>
    public void Reset()
    {
        _commands.Clear();
        _transforms.Clear();
        _transform = Matrix3x2.Identity;
    }

    /// <inheritdoc />
    public void PushTransform(in Matrix3x2 transform)
    {
        _transforms.Push(_transform);
        _transform = transform * _transform;
    }

    /// <inheritdoc />
    public void PopTransform() => _transform = _transforms.Count > 0 ? _transforms.Pop() : Matrix3x2.Identity;

    /// <inheritdoc />
    public void FillRect(in Rect rect, Color color) => Add(PaintKind.FillRect, rect, color, null, 0f);

    /// <inheritdoc />
    public void FillRoundedRect(in Rect rect, float radius, Color color) => Add(PaintKind.FillRoundedRect, rect, color, null, radius);

    /// <inheritdoc />
    public void Outline(in Rect rect, float thickness, Color color, float radius = 0f) => Add(PaintKind.Outline, rect, color, null, thickness);

    /// <inheritdoc />
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(PaintKind.Line, Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color, null, thickness);

    /// <inheritdoc />
    public void Circle(Vector2 center, float radius, Color color) =>
        Add(PaintKind.Circle, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), color, null, radius);

    /// <inheritdoc />
    public void Ring(Vector2 center, float innerRadius, float outerRadius, Color color, float startDegrees = 0f, float endDegrees = 360f) =>
        Add(PaintKind.Ring, new Rect(center.X - outerRadius, center.Y - outerRadius, outerRadius * 2f, outerRadius * 2f), color, null, outerRadius - innerRadius);

    /// <inheritdoc />
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(PaintKind.Triangle, Rect.FromMinMax(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))), color, null, 0f);

    /// <inheritdoc />
    public void Picture(Picture picture, in Rect rect, Color tint) => Add(PaintKind.Picture, rect, tint, picture.Name, 0f);

    /// <inheritdoc />
    public void Text(string text, Vector2 anchor, float size, Color color, TextAlign align = TextAlign.UpperLeft)
    {
        var w = MeasureText(text, size);
        var h = TextLayout.Height(text, size);
        Add(PaintKind.Text, TextLayout.Place(anchor, w, h, align), color, text, size);
    }

    /// <inheritdoc />
    public void Text(string text, in Rect rect, float size, Color color, TextAlign align)
    {
        var w = MeasureText(text, size);
        var h = TextLayout.Height(text, size);
        Add(PaintKind.Text, TextLayout.Align(rect, w, h, align), color, text, size);
    }

    /// <inheritdoc />
    public float MeasureText(string text, float size) => TextLayout.WidestLine(text) * size * CharacterWidth;

    private void Add(PaintKind kind, in Rect rect, Color color, string? text, float size)
    {
        var min = Vector2.Transform(rect.Position, _transform);
        var max = Vector2.Transform(rect.Position + rect.Size, _transform);
        _commands.Add(new PaintCommand(kind, Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)), color, text, size, _transform));
    }
}
