using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The screen as the game sees it: the drawing resolution, the window's size and full screen.
/// </summary>
/// <remarks>
/// A resolution request sets the drawing resolution: the game draws at that size and the window
/// shows the picture scaled to fit, letterboxed; the player's desktop mode is never changed. Full
/// screen is the player's choice (a flag and F11), so a request's full-screen wish is only
/// recorded. Without a request the drawing resolution follows the window. Main thread only.
/// </remarks>
public sealed class Screen
{
    /// <summary>The size the user interface is laid out for, pixels.</summary>
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    private int _windowWidth;
    private int _windowHeight;

    internal Screen(int width, int height)
    {
        _windowWidth = width;
        _windowHeight = height;
    }

    /// <summary>Drawing width in pixels.</summary>
    public int Width => RequestedWidth ?? _windowWidth;

    /// <summary>Drawing height in pixels.</summary>
    public int Height => RequestedHeight ?? _windowHeight;

    /// <summary>The window's client width in pixels (the same as <see cref="Width"/> headless without a request).</summary>
    public int WindowWidth => _windowWidth;

    /// <summary>The window's client height in pixels.</summary>
    public int WindowHeight => _windowHeight;

    /// <summary>The requested drawing width, or null when the drawing follows the window.</summary>
    public int? RequestedWidth { get; private set; }

    /// <summary>The requested drawing height, or null when the drawing follows the window.</summary>
    public int? RequestedHeight { get; private set; }

    /// <summary>Whether the last resolution request asked for full screen (recorded, not acted on).</summary>
    public bool RequestedFullScreen { get; private set; }

    /// <summary>Whether the window fills the desktop; the player's choice (F11 or --fullscreen).</summary>
    public bool FullScreen { get; set; }

    /// <summary>How many screen pixels one reference pixel of the user interface takes.</summary>
    public float UIScale => MathF.Max(1e-3f, MathF.Min(Width / ReferenceSize.X, Height / ReferenceSize.Y));

    /// <summary>The drawing area in reference pixels (at least 1280 × 720; wider or taller to fill the screen).</summary>
    public Vector2 ReferenceArea => new(Width / UIScale, Height / UIScale);

    /// <summary>Sets the drawing resolution; sizes below 1 are ignored.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width < 1 || height < 1)
        {
            return;
        }
        RequestedWidth = width;
        RequestedHeight = height;
        RequestedFullScreen = fullScreen;
    }

    /// <summary>Drops a resolution request: the drawing follows the window again.</summary>
    public void ClearResolution()
    {
        RequestedWidth = null;
        RequestedHeight = null;
    }

    /// <summary>Tells the screen the window's client size (the backend, each frame).</summary>
    public void SetWindowSize(int width, int height)
    {
        _windowWidth = Math.Max(1, width);
        _windowHeight = Math.Max(1, height);
    }

    /// <summary>
    /// Where the drawing lands in the window: scaled to fit, centred, pixels from the window's top left.
    /// </summary>
    public Rect PresentRect
    {
        get
        {
            float sw = Width, sh = Height, ww = _windowWidth, wh = _windowHeight;
            var scale = MathF.Min(ww / sw, wh / sh);
            var w = sw * scale;
            var h = sh * scale;
            return new Rect((ww - w) * 0.5f, (wh - h) * 0.5f, w, h);
        }
    }

    /// <summary>A window position (pixels from the top left) as a drawing position (pixels from the top left).</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var r = PresentRect;
        return new Vector2((window.X - r.X) / r.Width * Width, (window.Y - r.Y) / r.Height * Height);
    }
}
