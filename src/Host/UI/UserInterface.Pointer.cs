/*
 * Turns the host's raw pointer state into enter, exit, press, drag, release and click calls on
 * scene components. PointerEvents compares this frame's hit and position with what earlier frames
 * left in the fields, finds handlers with FindHandler and delivers through Send. The press fields
 * are one state, filled together on pointer down and emptied together by ClearPress. _lastPosition
 * is written after the sends, because Send computes the delta from it.
 */
using System.Numerics;

namespace TruckGame.Host;

public sealed partial class UserInterface
{
    private SceneObject? _hovered;
    private SceneObject? _pressedOn;
    private IPointerHandler? _pressHandler;
    private IPointerHandler? _dragHandler;
    private IPointerHandler? _releaseHandler;
    private IPointerHandler? _clickHandler;
    private Vector2 _lastPosition;
    private Vector2 _pressPosition;

    /// <summary>The object the held pointer went down on, or null.</summary>
    public SceneObject? PressedObject => _pressedOn;

    void IHostSystem.PointerEvents()
    {
        var input = _host.Input;
        var position = PointerPosition;
        if (input.Blocked)
        {
            // While input is blocked _hovered keeps its value, so an exit still owed goes out in
            // the first unblocked frame whose hit differs.
            CancelPress(position);
            Navigate();
            return;
        }
        var hit = HitTest(position)?.SceneObject;
        if (hit != _hovered)
        {
            // Objects are compared here, not handlers: moving between two children of one handler
            // sends it an exit and then an enter.
            Send(FindHandler(_hovered, PointerEventKind.Exit), PointerEventKind.Exit, position);
            _hovered = hit;
            Send(FindHandler(hit, PointerEventKind.Enter), PointerEventKind.Enter, position);
        }
        if (input.PointerPressed)
        {
            _pressedOn = hit;
            _pressPosition = position;
            _pressHandler = FindHandler(hit, PointerEventKind.Press);
            _dragHandler = FindHandler(hit, PointerEventKind.Drag);
            _releaseHandler = FindHandler(hit, PointerEventKind.Release);
            _clickHandler = FindHandler(hit, PointerEventKind.Click);
            Send(_pressHandler, PointerEventKind.Press, position);
        }
        else if (input.PointerHeld && _pressedOn != null && position != _lastPosition)
        {
            Send(_dragHandler, PointerEventKind.Drag, position);
        }
        // Not an else branch, so a press and release in the same frame still give both events.
        if (input.PointerReleased && _pressedOn != null)
        {
            Send(_releaseHandler, PointerEventKind.Release, position);
            // Pressing one child and releasing over another still clicks when both lead up to the
            // same handler. A handler disabled in the meantime is passed over by FindHandler and
            // gets no click.
            if (_clickHandler != null && FindHandler(hit, PointerEventKind.Click) == _clickHandler)
            {
                Send(_clickHandler, PointerEventKind.Click, position);
            }
            ClearPress();
        }
        _lastPosition = position;
        Navigate();
    }

    private void CancelPress(Vector2 position)
    {
        if (_pressedOn != null)
        {
            // An ad took the input mid-press: the press ends where it is, without a click.
            Send(_releaseHandler, PointerEventKind.Release, position);
            ClearPress();
        }
        _lastPosition = position;
    }

    private void ClearPress()
    {
        _pressedOn = null;
        _pressHandler = null;
        _dragHandler = null;
        _releaseHandler = null;
        _clickHandler = null;
    }

    /// <summary>The nearest component at or above <paramref name="obj"/> that takes <paramref name="kind"/>.</summary>
    private static IPointerHandler? FindHandler(SceneObject? obj, PointerEventKind kind)
    {
        // A null object skips the loop. Within one object the earliest matching component wins.
        for (var t = obj?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerHandler h && components[i].IsActiveAndEnabled && h.Handles(kind))
                {
                    return h;
                }
            }
        }
        return null;
    }

    private void Send(IPointerHandler? handler, PointerEventKind kind, Vector2 position)
    {
        if (handler == null)
        {
            return;
        }
        // One event object is refilled for every send, so a handler that keeps the reference sees
        // it change later.
        _event.Kind = kind;
        _event.Position = position;
        _event.PressPosition = _pressPosition;
        _event.Delta = position - _lastPosition;
        _event.PointerPress = _pressedOn;
        try
        {
            handler.OnPointerEvent(_event);
        }
        catch (Exception ex)
        {
            // The exception stops here, so the caller still reaches ClearPress after a failed
            // release or click.
            _host.ReportFault(handler, "pointer " + kind, ex);
        }
    }
}
