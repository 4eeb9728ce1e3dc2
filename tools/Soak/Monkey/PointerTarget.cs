using System.Numerics;
using TruckGame.Host;
using TruckGame.Testing;

namespace TruckGame.Soak.Monkey;

/// <summary>Something on screen the pointer can work: a button or toggle to click, a relay to press and hold (pedals, a wheel).</summary>
/// <param name="Element">The control.</param>
/// <param name="At">A point on it, screen pixels from the top left, where the UI's hit-testing finds it on top.</param>
/// <param name="Hold">Whether it is worked by holding (a relay) rather than clicking.</param>
internal readonly record struct PointerTarget(Component Element, Vector2 At, bool Hold)
{
    /// <summary>The label a player reads on it, or its object's name when it has none.</summary>
    public string Label
    {
        get
        {
            var label = UiQueries.LabelOf(Element);
            return label.Length > 0 ? label : Element.SceneObject.Name;
        }
    }

    /// <summary>
    /// Every control shown now that the pointer can reach, each at a random point on it that the
    /// hit-testing confirms (a control under another one is not offered).
    /// </summary>
    public static List<PointerTarget> FindAll(GameHost host, Random random)
    {
        var found = new List<PointerTarget>();
        if (host.Input.Blocked)
        {
            return found;
        }
        foreach (var s in host.FindAll<Selectable>())
        {
            if (s.IsInteractableNow && TryAim(host, s, PointerEventKind.Click, random, out var at))
            {
                found.Add(new PointerTarget(s, at, Hold: false));
            }
        }
        foreach (var r in host.FindAll<PointerRelay>())
        {
            if (r.IsActiveAndEnabled && r.Handles(PointerEventKind.Press) && TryAim(host, r, PointerEventKind.Press, random, out var at))
            {
                found.Add(new PointerTarget(r, at, Hold: true));
            }
        }
        return found;
    }

    private static bool TryAim(GameHost host, Component element, PointerEventKind kind, Random random, out Vector2 at)
    {
        at = default;
        var rect = element.GetComponent<RectTransform>();
        var wanted = UiQueries.HandlerAt(element.SceneObject, kind);
        if (rect == null || wanted == null)
        {
            return false;
        }
        var r = rect.Rect;
        // A player's click lands anywhere on a control, not only its centre; the centre is the fallback.
        Span<Vector2> tries =
        [
            new(r.XMin + r.Width * (0.15f + 0.7f * random.NextSingle()), r.YMin + r.Height * (0.15f + 0.7f * random.NextSingle())),
            new(r.XMin + r.Width * 0.5f, r.YMin + r.Height * 0.5f),
        ];
        foreach (var local in tries)
        {
            var ui = Vector2.Transform(local, rect.LocalToScreen);
            if (host.UI.HitTest(ui) is { } hit && UiQueries.HandlerAt(hit.SceneObject, kind) == wanted)
            {
                at = host.UI.ToUiSpace(ui);
                return true;
            }
        }
        return false;
    }
}
