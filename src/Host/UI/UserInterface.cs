using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The host's user interface: canvases, hit-testing and pointer events, and drawing the canvases
/// over the 3D view.
/// </summary>
/// <remarks>
/// In the pointer phase of each frame the topmost element under the pointer is found (canvases by
/// sort order, then elements in reverse hierarchy order: the last drawn is on top) and the pointer's
/// press, drag, release, click, enter and exit go to the nearest handler at or above it. Nothing is
/// delivered while input is blocked. In the drawing phase the canvases are drawn after the 3D view.
/// Main thread only.
/// </remarks>
public sealed partial class UserInterface : IHostSystem
{
    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = [];
    private long _nextOrder;

    internal UserInterface(GameHost host) => _host = host;

    /// <summary>Every canvas that has come to life and not been removed.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas c)
    {
        c.Order = _nextOrder++;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    /// <summary>The pointer's position in UI screen space (pixels, bottom-left origin).</summary>
    public Vector2 PointerPosition => ToUiSpace(_host.Input.PointerPosition);

    /// <summary>A position with a top-left origin turned into UI screen space (bottom-left origin), or back.</summary>
    public Vector2 ToUiSpace(Vector2 topLeftOrigin) => new(topLeftOrigin.X, _host.Screen.Height - topLeftOrigin.Y);

    /// <summary>The topmost element under <paramref name="screenPoint"/> (pixels, bottom-left origin) that the pointer can hit, or null.</summary>
    public Graphic? HitTest(Vector2 screenPoint) => throw new NotImplementedException();

    void IHostSystem.PointerEvents()
    {
    }

    void IHostSystem.Draw()
    {
    }
}
