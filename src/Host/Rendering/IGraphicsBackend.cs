namespace TruckGame.Host;

/// <summary>What draws the frame: the window's GPU renderer. Headless there is none.</summary>
/// <remarks>
/// Called by <see cref="Graphics"/> on the main thread, once per frame in this order:
/// <see cref="BeginFrame"/>, <see cref="RenderView"/> for each enabled camera by depth,
/// <see cref="BeginPainting"/>, then 2D drawing through <see cref="Painter"/> (UI, overlay calls,
/// ads), then <see cref="Present"/> at the end of the frame. While the game is suspended,
/// <see cref="BeginHeldFrame"/> replaces the first three.
/// </remarks>
public interface IGraphicsBackend : IDisposable
{
    /// <summary>The 2D painter drawing into the frame.</summary>
    IPainter2D Painter { get; }

    /// <summary>Starts a frame at the screen's drawing resolution; the backend also reports the window size to the screen here.</summary>
    void BeginFrame(Screen screen);

    /// <summary>Draws the 3D scene as one camera sees it.</summary>
    void RenderView(RenderView view);

    /// <summary>Ends the 3D part of the frame; 2D drawing follows.</summary>
    void BeginPainting();

    /// <summary>Shows the frame (and takes a screenshot when one was asked for).</summary>
    void Present();

    /// <summary>Whether <see cref="BeginHeldFrame"/> can show the last 3D picture; if not, the views are drawn again as they stood.</summary>
    bool KeepsLastPicture { get; }

    /// <summary>Starts a frame that shows the last drawn 3D picture unchanged, for 2D drawing on top (when <see cref="KeepsLastPicture"/>).</summary>
    void BeginHeldFrame(Screen screen);
}
