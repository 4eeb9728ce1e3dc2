using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The host's user interface: canvases, hit-testing and pointer events, and drawing the canvases
/// over the 3D view.
/// </summary>
/// <remarks>
/// In the pointer phase of each frame the topmost element under the pointer is found (canvases by
/// sort order, then elements in reverse hierarchy order: the last drawn is on top) and the pointer's
/// press, drag, release, click, enter and exit go to the nearest handler at or above it. Press,
/// drag and release go to the handlers found when the pointer went down, wherever it is by then;
/// a click needs the release over the element it went down on. A drag is sent in every frame in
/// which the held pointer moved. Nothing is delivered while input is blocked. Then the keyboard and
/// gamepad navigate the topmost <see cref="FocusScope"/> (see <see cref="Focused"/>). In the
/// drawing phase the canvases are drawn after the 3D view, and a ring round the focused control.
/// Main thread only.
/// </remarks>
public sealed partial class UserInterface : IHostSystem
{
    private static readonly Comparison<Canvas> BySortOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order);

    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<Graphic> _drawList = [];
    private readonly PointerEventData _event = new();
    private long _nextOrder;

    internal UserInterface(GameHost host) => _host = host;

    /// <summary>Every canvas that has come to life and not been removed.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The elements drawn this frame, bottom first.</summary>
    public IReadOnlyList<Graphic> DrawList => _drawList;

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
    public Graphic? HitTest(Vector2 screenPoint)
    {
        RebuildDrawList();
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var g = _drawList[i];
            if (g.RaycastTarget && g.RectTransform.ContainsScreenPoint(screenPoint))
            {
                return g;
            }
        }
        return null;
    }

    /// <summary>Fills the draw list: canvases by sort order, each in hierarchy order, enabled elements of active objects.</summary>
    private void RebuildDrawList()
    {
        _drawList.Clear();
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled)
            {
                _sorted.Add(c);
            }
        }
        _sorted.Sort(BySortOrder);
        foreach (var c in _sorted)
        {
            Collect(c.SceneObject);
        }
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } g)
            {
                _drawList.Add(g);
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject);
        }
    }

    void IHostSystem.Draw()
    {
        RebuildDrawList();
        if (_drawList.Count == 0)
        {
            return;
        }
        var painter = _host.Graphics.Painter;
        var s = _host.Screen.UIScale;
        var toPainter = Matrix3x2.CreateScale(1f / s, -1f / s) * Matrix3x2.CreateTranslation(0f, _host.Screen.Height / s);
        var flip = Matrix3x2.CreateScale(1f, -1f);
        foreach (var g in _drawList)
        {
            g.GetComponent<Selectable>()?.UpdateTint();
            var rt = g.RectTransform;
            var r = rt.Rect;
            var transform = flip * rt.LocalToScreen * toPainter;
            painter.PushTransform(transform);
            try
            {
                g.Paint(painter, new Rect(r.XMin, -r.YMax, r.Width, r.Height));
            }
            catch (Exception ex)
            {
                _host.ReportFault(g, "UI draw", ex);
            }
            finally
            {
                painter.PopTransform();
            }
        }
        DrawFocusRing(painter, toPainter);
    }
}
