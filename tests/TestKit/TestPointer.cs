using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Testing;

/// <summary>
/// The mouse of a test game, in screen pixels from the top left as a player's mouse reports them.
/// Every call runs the frames the host needs to see it (one per press, move or release), so the
/// UI's real hit-testing and pointer events have happened when it returns.
/// </summary>
public sealed class TestPointer
{
    private readonly TestGame _game;
    private readonly ScriptedDevices _devices;

    internal TestPointer(TestGame game, ScriptedDevices devices)
    {
        _game = game;
        _devices = devices;
    }

    /// <summary>Where the pointer is, screen pixels from the top left.</summary>
    public Vector2 Position => _devices.PointerPosition;

    /// <summary>Whether the button is held.</summary>
    public bool IsDown => _devices.PointerDown;

    /// <summary>Moves the pointer without pressing; one frame.</summary>
    public void Move(Vector2 screenPos)
    {
        _devices.PointerPosition = screenPos;
        _game.RunFrames(1);
    }

    /// <summary>Moves the pointer to <paramref name="screenPos"/> and presses; one frame.</summary>
    public void Press(Vector2 screenPos)
    {
        _devices.PointerPosition = screenPos;
        _devices.PointerDown = true;
        _game.RunFrames(1);
    }

    /// <summary>Moves the held pointer to <paramref name="screenPos"/> in <paramref name="steps"/> even frames.</summary>
    public void Drag(Vector2 screenPos, int steps = 1)
    {
        if (!_devices.PointerDown)
        {
            throw new TestGameException("Drag needs the pointer held: call Press first.");
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        var from = _devices.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            _devices.PointerPosition = Vector2.Lerp(from, screenPos, (float)i / steps);
            _game.RunFrames(1);
        }
    }

    /// <summary>Lets the button go where the pointer is; one frame.</summary>
    public void Release()
    {
        _devices.PointerDown = false;
        _game.RunFrames(1);
    }

    /// <summary>Moves the pointer to <paramref name="screenPos"/> and lets go there in the same frame; one frame.</summary>
    public void Release(Vector2 screenPos)
    {
        _devices.PointerPosition = screenPos;
        Release();
    }

    /// <summary>Presses and releases at <paramref name="screenPos"/>; two frames.</summary>
    public void Click(Vector2 screenPos)
    {
        Press(screenPos);
        Release();
    }

    /// <summary>
    /// Clicks a UI element at its on-screen centre through the host's hit-testing; two frames.
    /// Fails when the element is not shown, not clickable, not interactable or under something else.
    /// </summary>
    public void Click(Component element)
    {
        var at = Aim(element, PointerEventKind.Click);
        Press(at);
        Release();
    }

    /// <summary>Presses (and holds) a UI element at its on-screen centre, as a pedal is held; one frame.</summary>
    public void Press(Component element) => Press(Aim(element, PointerEventKind.Press));

    /// <summary>
    /// The centre of <paramref name="element"/> in screen pixels from the top left, checked to be
    /// the topmost thing there that takes <paramref name="kind"/>.
    /// </summary>
    public Vector2 Aim(Component element, PointerEventKind kind)
    {
        ArgumentNullException.ThrowIfNull(element);
        var host = _game.Host;
        var name = Describe(element.SceneObject);
        if (!element.SceneObject.IsAlive || !element.SceneObject.ActiveInHierarchy)
        {
            throw new TestGameException($"'{name}' is not shown (removed or inactive).");
        }
        if (host.Input.Blocked)
        {
            throw new TestGameException($"cannot click '{name}': input is blocked (an ad is showing?).");
        }
        var rect = element.SceneObject.GetComponent<RectTransform>()
            ?? throw new TestGameException($"'{name}' is not a UI element (no RectTransform).");
        var wanted = UiQueries.HandlerAt(element.SceneObject, kind)
            ?? throw new TestGameException($"'{name}' does not take a pointer {kind} (no button, toggle or relay on it or above it).");
        if (wanted is Selectable { Interactable: false } s)
        {
            throw new TestGameException($"'{Describe(s.SceneObject)}' is not interactable.");
        }
        var r = rect.Rect;
        var ui = Vector2.Transform(new Vector2(r.XMin + r.Width * 0.5f, r.YMin + r.Height * 0.5f), rect.LocalToScreen);
        var hit = host.UI.HitTest(ui);
        if (hit == null)
        {
            throw new TestGameException($"nothing the pointer can hit at the centre of '{name}' ({ui.X:0},{ui.Y:0} from the bottom left): off screen, or not a pointer target.");
        }
        if (UiQueries.HandlerAt(hit.SceneObject, kind) != wanted)
        {
            throw new TestGameException($"'{Describe(hit.SceneObject)}' is on top of '{name}' at its centre.");
        }
        return host.UI.ToUiSpace(ui);
    }

    private static string Describe(SceneObject obj) =>
        obj.Transform.Parent is { } parent ? parent.SceneObject.Name + "/" + obj.Name : obj.Name;
}
