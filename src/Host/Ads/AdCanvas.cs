using System.Numerics;

namespace TruckGame.Host.Ads;

/// <summary>A colour of an ad creative, 8 bits a channel.</summary>
public readonly record struct AdColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static AdColor White { get; } = new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static AdColor Black { get; } = new(0, 0, 0);

    /// <summary>The colour from "#rrggbb" or "#rrggbbaa".</summary>
    public static AdColor FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
        {
            throw new FormatException($"\"{hex}\" is not #rrggbb or #rrggbbaa.");
        }
        var v = uint.Parse(s, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return s.Length == 6
            ? new((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>The same colour with alpha <paramref name="a"/>.</summary>
    public AdColor WithAlpha(byte a) => this with { A = a };
}

/// <summary>An axis-aligned rectangle in screen pixels, origin at the top left.</summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    /// <summary>Whether <paramref name="point"/> lies inside (edges included).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The centre point.</summary>
    public Vector2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The rectangle shrunk by <paramref name="by"/> on every side.</summary>
    public AdRect Inset(float by) => new(X + by, Y + by, Width - 2f * by, Height - 2f * by);
}

/// <summary>How text is placed against its position.</summary>
public enum AdTextAlign
{
    /// <summary>The position is the text's top-left corner.</summary>
    Left,
    /// <summary>The position is the middle of the text's top edge.</summary>
    Centre,
    /// <summary>The position is the text's top-right corner.</summary>
    Right,
}

/// <summary>
/// What the offline ad service draws through: a few immediate-mode primitives in screen pixels,
/// origin at the top left. The window backend adapts its 2D drawing to it; tests record it.
/// </summary>
/// <remarks>
/// Called on the main thread only: in the drawing-on-top phase of a game frame, and while a
/// full-screen ad suspends the game between <see cref="BeginOwnFrame"/> and <see cref="EndOwnFrame"/>.
/// </remarks>
public interface IAdCanvas
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2 Size { get; }

    /// <summary>Starts a frame of the ad's own while the game is suspended (nothing else draws it).</summary>
    void BeginOwnFrame();

    /// <summary>Ends and presents a frame started by <see cref="BeginOwnFrame"/>.</summary>
    void EndOwnFrame();

    /// <summary>Fills a rectangle.</summary>
    void FillRect(AdRect rect, AdColor color);

    /// <summary>Fills a rectangle with corners rounded to <paramref name="radius"/> pixels.</summary>
    void FillRoundedRect(AdRect rect, float radius, AdColor color);

    /// <summary>Fills a disc.</summary>
    void FillCircle(Vector2 centre, float radius, AdColor color);

    /// <summary>Draws a straight line <paramref name="thickness"/> pixels wide.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, AdColor color);

    /// <summary>Draws one line of text whose capital height is about <paramref name="size"/> × 0.7 pixels.</summary>
    void Text(string text, Vector2 position, float size, AdColor color, AdTextAlign align);
}
