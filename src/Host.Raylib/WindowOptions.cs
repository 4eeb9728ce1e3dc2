namespace TruckGame.Host.Raylib;

/// <summary>How the window opens; the player's drawing settings are the host's <see cref="RenderOptions"/>.</summary>
public sealed class WindowOptions
{
    /// <summary>Client width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>Client height in pixels.</summary>
    public int Height { get; set; } = 720;

    /// <summary>The window's title.</summary>
    public string Title { get; set; } = "Cargo Truck";

    /// <summary>Whether to start borderless full screen (at the desktop's own resolution).</summary>
    public bool FullScreen { get; set; }

    /// <summary>Most frames per second; 0 for no cap (measurements).</summary>
    public int FrameRateCap { get; set; } = 120;

    /// <summary>Whether to open the audio device.</summary>
    public bool Audio { get; set; } = true;

    /// <summary>Folder that F12 screenshots go to.</summary>
    public string ScreenshotFolder { get; set; } = ".";
}
