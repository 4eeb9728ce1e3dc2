using System.Numerics;

namespace TruckGame.Host;

/// <summary>Where aligned text goes: shared by every painter so headless and window agree.</summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the text size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Number of characters in the longest '\n'-separated line.</summary>
    public static int WidestLine(string text)
    {
        var widest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                widest = Math.Max(widest, current);
                current = 0;
            }
            else
            {
                current++;
            }
        }
        return Math.Max(widest, current);
    }

    /// <summary>Number of '\n'-separated lines.</summary>
    public static int LineCount(string text)
    {
        var lines = 1;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
            }
        }
        return lines;
    }

    /// <summary>Height of the text block at <paramref name="size"/>.</summary>
    public static float Height(string text, float size) => size + (LineCount(text) - 1) * size * LineSpacing;

    /// <summary>The block of <paramref name="width"/> × <paramref name="height"/> aligned inside <paramref name="rect"/> (y down).</summary>
    public static Rect Align(in Rect rect, float width, float height, TextAlign align)
    {
        var (h, v) = Split(align);
        var x = h switch { 0 => rect.X, 1 => rect.X + (rect.Width - width) * 0.5f, _ => rect.XMax - width };
        var y = v switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - height) * 0.5f, _ => rect.YMax - height };
        return new Rect(x, y, width, height);
    }

    /// <summary>The block placed so that its alignment point is at <paramref name="anchor"/> (y down).</summary>
    public static Rect Place(Vector2 anchor, float width, float height, TextAlign align) => Align(new Rect(anchor.X, anchor.Y, 0f, 0f), width, height, align);

    /// <summary>The horizontal (0 left, 1 centre, 2 right) and vertical (0 upper, 1 middle, 2 lower) parts of an alignment.</summary>
    public static (int Horizontal, int Vertical) Split(TextAlign align) => ((int)align % 3, (int)align / 3);
}
