using System.Numerics;

namespace TruckGame.Host;

public sealed partial class UserInterface
{
    // A held direction moves once, then again after the delay and at the repeat rate (real seconds).
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.16f;
    // A stick counts as pushed beyond this, and as let go below half of it.
    private const float StickThreshold = 0.5f;

    private readonly List<Selectable> _candidates = [];
    private Selectable? _focused;
    private FocusScope? _scope;
    private Vector2 _heldDirection;
    private float _repeatTimer;
    private Vector2 _lastHoverPosition = new(float.NaN, float.NaN);

    /// <summary>
    /// The control with the keyboard and gamepad focus, or null. Set it to move the focus; the
    /// navigation phase moves it into the topmost panel when it is outside.
    /// </summary>
    public Selectable? Focused
    {
        get => _focused is { IsRemoved: false } f ? f : null;
        set => _focused = value;
    }

    /// <summary>The topmost panel that navigation is confined to this frame, or null when none is shown.</summary>
    public FocusScope? ActiveScope => _scope;

    /// <summary>Whether the keyboard and gamepad move the focus and press controls (on by default).</summary>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>Colour of the ring drawn round the focused control.</summary>
    public Color FocusRingColor { get; set; } = new(1f, 0.82f, 0.25f);

    /// <summary>
    /// The navigation phase, after the pointer's: the focus is kept inside the topmost panel, the
    /// pointer moving over a control focuses it, and then the keys act: arrows (held: repeating)
    /// or a gamepad's stick move the focus, Enter or Space (a gamepad's A) press the focused
    /// control, Escape or Backspace (a gamepad's B) go back a panel.
    /// </summary>
    private void Navigate()
    {
        if (!NavigationEnabled)
        {
            return;
        }
        var input = _host.Input;
        CollectCandidates();
        if (_candidates.Count == 0)
        {
            _heldDirection = Vector2.Zero;
            return;
        }
        if (Focused is not { } focused || !_candidates.Contains(focused))
        {
            Focused = _scope?.FirstSelected is { } first && _candidates.Contains(first) ? first : _candidates[0];
        }
        FocusUnderMovedPointer();
        if (input.Blocked)
        {
            return;
        }
        var direction = Step(ReadDirection(input), _host.Time.UnscaledDeltaTime);
        if (direction != Vector2.Zero)
        {
            MoveFocus(direction);
        }
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space))
        {
            Focused?.Submit();
        }
        else if (input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.Backspace))
        {
            _scope?.Cancel.Invoke(_host);
        }
    }

    /// <summary>Moves the focus to the nearest control of the topmost panel in <paramref name="direction"/> (screen axes, y up); returns whether it moved.</summary>
    public bool MoveFocus(Vector2 direction)
    {
        if (Focused is not { } from || from.Graphic is not { } fromGraphic)
        {
            return false;
        }
        var origin = Centre(fromGraphic);
        var dir = Vector2.Normalize(direction);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == from || c.Graphic is not { } g)
            {
                continue;
            }
            var offset = Centre(g) - origin;
            var along = Vector2.Dot(offset, dir);
            if (along <= 1f)
            {
                continue;
            }
            // Straight ahead is preferred to nearer but far to the side.
            var across = MathF.Abs(offset.X * dir.Y - offset.Y * dir.X);
            var score = along + 2.5f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best == null)
        {
            return false;
        }
        Focused = best;
        return true;
    }

    private static Vector2 Centre(Graphic g)
    {
        var r = g.RectTransform.Rect;
        return Vector2.Transform(r.Center, g.RectTransform.LocalToScreen);
    }

    private static Vector2 ReadDirection(InputState input)
    {
        var keys = new Vector2(
            (input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (input.GetKey(KeyCode.LeftArrow) ? 1f : 0f),
            (input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (input.GetKey(KeyCode.DownArrow) ? 1f : 0f));
        if (keys != Vector2.Zero)
        {
            return keys.X != 0f && keys.Y != 0f ? keys with { X = 0f } : keys;
        }
        // The stick (and WASD through the axes): the stronger axis decides.
        var x = input.GetAxis("Horizontal");
        var y = input.GetAxis("Vertical");
        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        if (MathF.Max(ax, ay) < StickThreshold)
        {
            return Vector2.Zero;
        }
        return ax > ay ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, MathF.Sign(y));
    }

    // Once when a direction is first held, then repeating while it is held.
    private Vector2 Step(Vector2 direction, float dt)
    {
        if (direction == Vector2.Zero)
        {
            _heldDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _repeatTimer = RepeatDelay;
            return direction;
        }
        _repeatTimer -= dt;
        if (_repeatTimer > 0f)
        {
            return Vector2.Zero;
        }
        _repeatTimer += RepeatInterval;
        return direction;
    }

    private void FocusUnderMovedPointer()
    {
        var position = PointerPosition;
        if (position == _lastHoverPosition)
        {
            return;
        }
        var firstLook = float.IsNaN(_lastHoverPosition.X);
        _lastHoverPosition = position;
        if (firstLook || _hovered == null)
        {
            return;
        }
        foreach (var c in _candidates)
        {
            if (c.SceneObject == _hovered)
            {
                Focused = c;
                return;
            }
        }
    }

    /// <summary>The controls the focus can go to: shown, interactable, hit by the pointer, inside the topmost scope (none without one).</summary>
    private void CollectCandidates()
    {
        _candidates.Clear();
        _scope = null;
        RebuildDrawList();
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var g = _drawList[i];
            if (g.GetComponentInParent<FocusScope>() is { IsActiveAndEnabled: true } scope && (scope.Modal || AsCandidate(g) != null))
            {
                _scope = scope;
                break;
            }
        }
        if (_scope == null)
        {
            // Navigation is for panels that ask for it: a driving screen's buttons never take the focus.
            return;
        }
        foreach (var g in _drawList)
        {
            if (AsCandidate(g) is { } s && s.GetComponentInParent<FocusScope>() == _scope && !_candidates.Contains(s))
            {
                _candidates.Add(s);
            }
        }
    }

    private static Selectable? AsCandidate(Graphic g)
    {
        if (!g.RaycastTarget)
        {
            return null;
        }
        var components = g.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable s && s.IsInteractableNow && s.Graphic == g)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>
    /// Draws the focus ring round the focused control, over everything of the user interface; not
    /// while the control is outside the panel that has the keys (under a loading overlay, say,
    /// where the ring would shine through a shade that takes every press).
    /// </summary>
    private void DrawFocusRing(IPainter2D painter, in Matrix3x2 toPainter)
    {
        if (Focused is not { } f || f.Graphic is not { } g || !_drawList.Contains(g) || !_candidates.Contains(f))
        {
            return;
        }
        var rt = g.RectTransform;
        var r = rt.Rect;
        var flip = Matrix3x2.CreateScale(1f, -1f);
        painter.PushTransform(flip * rt.LocalToScreen * toPainter);
        try
        {
            const float gap = 4f;
            var ring = new Rect(r.XMin - gap, -r.YMax - gap, r.Width + 2f * gap, r.Height + 2f * gap);
            var radius = g is Image image ? image.CornerRadius + gap : gap;
            painter.Outline(ring, 4f, FocusRingColor, radius);
        }
        finally
        {
            painter.PopTransform();
        }
    }
}
