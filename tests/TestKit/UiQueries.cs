using TruckGame.Host;

namespace TruckGame.Testing;

/// <summary>Finding UI elements as a player sees them: by the text on them.</summary>
public static class UiQueries
{
    /// <summary>The one live, shown button whose label (on it or below it) reads <paramref name="label"/>.</summary>
    public static Button FindButton(this GameHost host, string label) => FindByLabel<Button>(host, label);

    /// <summary>The one live, shown toggle whose label reads <paramref name="label"/>.</summary>
    public static Toggle FindToggle(this GameHost host, string label) => FindByLabel<Toggle>(host, label);

    /// <summary>The one shown text label reading <paramref name="text"/>.</summary>
    public static TextLabel FindText(this GameHost host, string text)
    {
        var found = host.FindAll<TextLabel>().Where(t => t.IsActiveAndEnabled && t.Text == text).ToArray();
        return found.Length switch
        {
            1 => found[0],
            0 => throw new TestGameException($"no text \"{text}\" is shown; shown texts: {ShownTexts(host)}"),
            _ => throw new TestGameException($"{found.Length} texts read \"{text}\"."),
        };
    }

    /// <summary>Whether a shown text label reads <paramref name="text"/>.</summary>
    public static bool ShowsText(this GameHost host, string text) =>
        host.FindAll<TextLabel>().Any(t => t.IsActiveAndEnabled && t.Text == text);

    /// <summary>The label text of a button or other element: its own or its children's text labels, joined.</summary>
    public static string LabelOf(Component element) =>
        string.Join(" ", element.SceneObject.GetComponentsInChildren<TextLabel>().Select(t => t.Text).Where(t => t.Length > 0));

    /// <summary>The nearest component at or above <paramref name="obj"/> that takes <paramref name="kind"/>, as the UI finds it.</summary>
    public static IPointerHandler? HandlerAt(SceneObject obj, PointerEventKind kind)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is IPointerHandler h && c.IsActiveAndEnabled && h.Handles(kind))
                {
                    return h;
                }
            }
        }
        return null;
    }

    private static T FindByLabel<T>(GameHost host, string label)
        where T : Component
    {
        var shown = host.FindAll<T>().Where(b => b.IsActiveAndEnabled).ToArray();
        var found = shown.Where(b => LabelOf(b) == label).ToArray();
        return found.Length switch
        {
            1 => found[0],
            0 => throw new TestGameException(
                $"no {typeof(T).Name} labelled \"{label}\" is shown; shown: {string.Join(", ", shown.Select(b => "\"" + LabelOf(b) + "\""))}"),
            _ => throw new TestGameException($"{found.Length} {typeof(T).Name}s are labelled \"{label}\"."),
        };
    }

    private static string ShownTexts(GameHost host) =>
        string.Join(", ", host.FindAll<TextLabel>().Where(t => t.IsActiveAndEnabled).Select(t => "\"" + t.Text + "\""));
}
