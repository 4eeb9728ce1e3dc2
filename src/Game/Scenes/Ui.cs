using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>Small helpers for building screen-space user interfaces in scene set-up code.</summary>
internal static class Ui
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A root canvas object.</summary>
    public static SceneObject Canvas(GameHost host, string name, int sortOrder = 0)
    {
        var obj = host.CreateObject(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>An element anchored at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.Host.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj;
    }

    /// <summary>An element stretched over its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var obj = parent.Host.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        return obj;
    }

    /// <summary>
    /// The edge of text that lies straight on the 3D scene with no plate behind it: the scene can
    /// be as light as the text (a snowfield), where the usual soft shadow is not enough.
    /// </summary>
    public static readonly Color OutlineOverScene = new(0f, 0f, 0f, 0.55f);

    /// <summary>A text label filling <paramref name="obj"/>.</summary>
    public static TextLabel Label(SceneObject obj, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter, bool shadow = true) =>
        obj.AddComponent<TextLabel>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = align;
            l.ShadowColor = shadow ? new Color(0f, 0f, 0f, 0.45f) : null;
        });
}
