namespace TruckGame.Host;

/// <summary>How the 3D picture's edges are smoothed.</summary>
public enum Antialiasing
{
    /// <summary>No smoothing: the cheapest.</summary>
    Off,

    /// <summary>A light edge filter as the picture goes into the window: one extra pass over the screen.</summary>
    EdgeFilter,

    /// <summary>
    /// Four samples per pixel, from the window's next start (a window asks for it when it opens),
    /// at full render scale only (a scaled picture goes through a target without it); costly on a
    /// software renderer.
    /// </summary>
    Multisample,
}

/// <summary>
/// The player's drawing settings for slow machines. The window applies them at the end of each
/// frame they change in; a headless host only keeps them.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class RenderOptions
{
    /// <summary>The smallest render scale: below half the window's size the picture is too coarse to drive by.</summary>
    public const float MinimumScale = 0.5f;

    private float _scale = 1f;

    /// <summary>The 3D is drawn at this fraction of the window's size, 0.5 to 1, and scaled up; the 2D stays sharp. Out-of-range values are clamped.</summary>
    public float RenderScale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Clamp(value, MinimumScale, 1f) : 1f;
    }

    /// <summary>Whether each frame waits for the display's refresh (no tearing; the rate is the display's).</summary>
    public bool VSync { get; set; } = true;

    /// <summary>How edges are smoothed.</summary>
    public Antialiasing Antialiasing { get; set; }
}
